namespace Engine.UI;

/// <summary>A TrueType font in memory. The desktop layer rasterises it at each size it is drawn at.</summary>
public sealed class Font
{
    public Font(string name, byte[] trueTypeData)
    {
        Name = name ?? "Font";
        Data = trueTypeData;
    }

    public string Name { get; }

    /// <summary>The TTF file's bytes; null means the shipped default face.</summary>
    public byte[] Data { get; }

    /// <summary>The font texts use when none is set (the shipped face).</summary>
    public static Font Default { get; } = new("Default", null);

    public override string ToString() => Name + " (Font)";
}
