namespace Engine.Rendering;

/// <summary>A texture that a camera draws into (a minimap, a monitor); interfaces show it like any texture.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height) : base(width, height)
    {
        Name = "RenderTexture";
        WrapMode = TextureWrapMode.Clamp;
    }

    /// <summary>Counts the frames drawn into it, so readers can tell fresh contents.</summary>
    internal void MarkDrawn() => Version++;
}
