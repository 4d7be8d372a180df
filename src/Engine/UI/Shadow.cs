namespace Engine.UI;

/// <summary>Draws the text of its object a second time, offset and darker, under the text: keeps it readable over any background.</summary>
public sealed class Shadow : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    /// <summary>Offset in canvas units, x right and y up (the default drops the shadow down and right).</summary>
    public Vector2 EffectDistance { get; set; } = new(1.5f, -1.5f);
}
