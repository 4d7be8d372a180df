namespace Engine.UI;

/// <summary>A string drawn in a font inside the rectangle, aligned, wrapped or clipped, with the rich-text subset.</summary>
public sealed class Text : Graphic
{
    private string value = string.Empty;
    private int fontSize = 14;
    private bool supportRichText = true;
    [Transient] private readonly List<TextRun> runs = new();
    [Transient] private bool runsStale = true;

    public string Value
    {
        get => value;
        set
        {
            var next = value ?? string.Empty;
            if (next == this.value) return;
            this.value = next;
            runsStale = true;
        }
    }

    public Font Font { get; set; } = Font.Default;

    /// <summary>Height of a line of text in canvas units.</summary>
    public int FontSize { get => fontSize; set => fontSize = Math.Clamp(value, 1, 512); }

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public HorizontalWrapMode HorizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;
    public VerticalWrapMode VerticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    public bool SupportRichText
    {
        get => supportRichText;
        set
        {
            supportRichText = value;
            runsStale = true;
        }
    }

    /// <summary>The styled runs of the value (the whole value as one run without rich text).</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            if (!runsStale) return runs;
            runsStale = false;
            if (supportRichText) RichText.Parse(value, runs);
            else
            {
                runs.Clear();
                if (value.Length > 0) runs.Add(new TextRun(value, null, false, null));
            }
            return runs;
        }
    }

    /// <summary>Drawn as glyphs by the renderer; it has no triangles of its own.</summary>
    public override void Build(UIMesh mesh) => mesh.Clear();
}
