namespace Engine.Rendering;

/// <summary>An image the renderer can sample. <see cref="Version"/> rises when its pixels change.</summary>
public abstract class Texture
{
    protected Texture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Repeat;
    public int Version { get; protected set; }

    public override string ToString() => Name + " (" + GetType().Name + " " + Width + "x" + Height + ")";
}
