/*
 * Turns a text's runs into pieces with pixel offsets from the rectangle's top-left corner, y down.
 * Build first checks whether its inputs match the last layout, then measures and wraps words into
 * lines, drops lines that do not fit when truncating, and finally places the kept lines by
 * alignment. Offsets are relative to the line until that last step, because alignment needs the
 * finished line widths and total height.
 */
using Engine.UI;
using Raylib_cs;

namespace Engine.Desktop.UI;

/// <summary>
/// A text element broken into positioned pieces: its styled runs split into words, wrapped to the rectangle's
/// width when asked, aligned, and cut to the height when truncating. Kept until the text or its size changes.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<Piece> Pieces = new();
    /// <summary>
    /// Holds the pieces of the whole text, not of a single line; the entries in lines mark ranges
    /// of it by start and count.
    /// </summary>
    private readonly List<Piece> line = new();
    private string builtFor;
    private Vector4 builtSize;

    public readonly record struct Piece(string Text, Vector2 Offset, int PixelSize, bool Bold, Engine.Color? Color);

    /// <summary>Lays the text out for a rectangle of <paramref name="width"/> x <paramref name="height"/> pixels at <paramref name="scale"/> pixels per canvas unit.</summary>
    public void Build(Text text, UIFonts fonts, float width, float height, float scale)
    {
        // Packs font size, alignment and both overflow modes into one float by giving each its own
        // decimal range, so one vector comparison covers them with width, height and scale.
        var size = new Vector4(width, height, scale, text.FontSize + (int)text.Alignment * 1000 + (int)text.HorizontalOverflow * 100000 + (int)text.VerticalOverflow * 1000000);
        // Compares the string instance, not its characters, which is cheap each frame; an equal
        // but new string causes a rebuild.
        if (ReferenceEquals(builtFor, text.Value) && builtSize == size) return;
        builtFor = text.Value;
        builtSize = size;
        Pieces.Clear();

        var anchor = text.Alignment.Fraction();
        bool wrap = text.HorizontalOverflow == HorizontalWrapMode.Wrap;
        float y = 0f, lineWidth = 0f, lineHeight = 0f;
        var lines = new List<(int Start, int Count, float Width, float Height)>();
        int lineStart = 0;

        void EndLine()
        {
            // A line with no pieces, such as one between two breaks, still takes the text's own
            // height: size 14 at scale 2 and spacing 1 gives 28 pixels.
            if (lineHeight == 0f) lineHeight = text.FontSize * scale * text.LineSpacing;
            lines.Add((lineStart, line.Count - lineStart, lineWidth, lineHeight));
            y += lineHeight;
            lineStart = line.Count;
            lineWidth = 0f;
            lineHeight = 0f;
        }

        line.Clear();
        foreach (var run in text.Runs)
        {
            bool bold = run.Bold || text.FontStyle == FontStyle.Bold;
            int pixels = Math.Max(1, (int)MathF.Round((run.Size ?? text.FontSize) * scale));
            var font = fonts.Get(text.Font, bold, pixels);
            foreach (var word in Words(run.Text))
            {
                if (word == "\n")
                {
                    EndLine();
                    continue;
                }
                float w = Raylib.MeasureTextEx(font, word, pixels, 0f).X;
                // With width 100, a 30 pixel word after 80 pixels reaches 110, beyond 100.5, and
                // wraps. The half pixel absorbs rounding. Requiring lineWidth above 0 leaves an
                // overlong word on its own line instead of adding an empty line before it.
                // Trailing spaces count in the word's width.
                if (wrap && lineWidth > 0f && lineWidth + w > width + 0.5f)
                {
                    EndLine();
                    // Spaces that caused the wrap are dropped so that they do not indent the new
                    // line.
                    if (word.Trim().Length == 0) continue;
                }
                line.Add(new Piece(word, new Vector2(lineWidth, 0f), pixels, bold, run.Color));
                lineWidth += w;
                lineHeight = Math.Max(lineHeight, pixels * text.LineSpacing);
            }
        }
        // Closes the last open line. Empty text still gets one line, while a final line break adds
        // no extra one.
        if (line.Count > lineStart || lines.Count == 0) EndLine();

        float total = 0f;
        int kept = 0;
        foreach (var l in lines)
        {
            // The first line is kept even when it is taller than the rectangle. For height 50 and
            // lines of 20, the third would reach 60, so two remain.
            if (text.VerticalOverflow == VerticalWrapMode.Truncate && kept > 0 && total + l.Height > height + 0.5f) break;
            total += l.Height;
            kept++;
        }
        // A vertical fraction of 1 means the top and 0 the bottom: height 100 with 40 of text at
        // 0.5 starts at 30. Text taller than the rectangle gives a negative start unless aligned
        // to the top.
        float top = (height - total) * (1f - anchor.Y);
        float at = top;
        for (int i = 0; i < kept; i++)
        {
            var l = lines[i];
            float left = (width - l.Width) * anchor.X;
            for (int j = l.Start; j < l.Start + l.Count; j++)
            {
                var p = line[j];
                // Smaller runs sit on the line's baseline.
                Pieces.Add(p with { Offset = new Vector2(left + p.Offset.X, at + (l.Height - p.PixelSize * text.LineSpacing)) });
            }
            at += l.Height;
        }
    }

    /// <summary>Words with their trailing spaces, and line breaks as their own items.</summary>
    private static IEnumerable<string> Words(string text)
    {
        // Cuts after the last space of a group, so "a  b" gives "a  " and "b". Joined together,
        // the items give back the input, and empty text yields nothing.
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '\n')
            {
                if (i > start) yield return text[start..i];
                yield return "\n";
                start = i + 1;
            }
            else if (text[i] == ' ' && (i + 1 == text.Length || text[i + 1] != ' '))
            {
                yield return text[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < text.Length) yield return text[start..];
    }
}
