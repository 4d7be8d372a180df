namespace Engine.UI;

public enum ImageType
{
    Simple,

    /// <summary>Nine patches: the sprite's border stays unstretched.</summary>
    Sliced,

    /// <summary>A share of the image given by the fill amount, method and origin.</summary>
    Filled,
}
