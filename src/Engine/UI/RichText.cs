/*
 * Turns marked-up text into styled runs in one left-to-right scan. Parse gathers characters in a
 * buffer and offers each angle-bracketed span to TryTag, which updates the bold depth, the colour
 * or the size. The buffer is flushed into a run before such an update, so a run carries the style
 * its characters were read under. Strip goes through the same parser and joins the run texts, so
 * both agree on which tags count as understood.
 */
using System.Globalization;

namespace Engine.UI;

/// <summary>
/// The rich-text subset: &lt;color=#rrggbb&gt; (or #rrggbbaa, or a colour name), &lt;b&gt;, &lt;i&gt; (kept upright),
/// &lt;size=n&gt;, each closed by its end tag. Tags that are not understood stay in the text as written.
/// </summary>
public static class RichText
{
    public static void Parse(string text, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        var colors = new Stack<Color?>();
        var sizes = new Stack<float?>();
        // Counts open bold tags rather than holding a flag, so the inner end tag of a nested pair
        // leaves the text bold.
        int bold = 0;
        Color? color = null;
        float? size = null;
        var current = new System.Text.StringBuilder();

        void Flush()
        {
            // Adjacent tags leave the buffer empty here, and no empty run is added for them.
            if (current.Length == 0) return;
            runs.Add(new TextRun(current.ToString(), color, bold > 0, size));
            current.Clear();
        }

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int end = text.IndexOf('>', i + 1);
                if (end > i)
                {
                    var tag = text.AsSpan(i + 1, end - i - 1);
                    // A rejected span costs only its opening bracket, which becomes plain text,
                    // and scanning resumes at the next character. In "1 < 2 <b>x</b>" the first
                    // span tried is " 2 <b", which fails, yet the real bold tag is still found
                    // afterwards.
                    if (TryTag(tag, ref bold, colors, sizes, ref color, ref size, Flush))
                    {
                        i = end + 1;
                        continue;
                    }
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
    }

    /// <summary>The text with the understood tags removed.</summary>
    public static string Strip(string text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return string.Concat(runs.Select(r => r.Text));
    }

    private static bool TryTag(ReadOnlySpan<char> tag, ref int bold, Stack<Color?> colors, Stack<float?> sizes, ref Color? color, ref float? size, Action flush)
    {
        if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { flush(); bold++; return true; }
        // Stops at zero so that a stray end tag cannot cancel a later start tag.
        if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { flush(); bold = Math.Max(0, bold - 1); return true; }
        // Consumed without a flush, because no style changes and the text on both sides can stay
        // in one run.
        if (tag.Equals("i", StringComparison.OrdinalIgnoreCase) || tag.Equals("/i", StringComparison.OrdinalIgnoreCase)) return true;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            // Returns to the colour in force before the matching start tag: with blue nested in
            // red, the first end tag gives red and the second null. An unmatched end tag also
            // gives null.
            color = colors.Count > 0 ? colors.Pop() : null;
            return true;
        }
        if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
        {
            flush();
            size = sizes.Count > 0 ? sizes.Pop() : null;
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(Unquote(tag[6..]), out var c))
        {
            flush();
            colors.Push(color);
            color = c;
            return true;
        }
        // The invariant culture keeps the dot as decimal separator on every machine. Zero,
        // negative and NaN sizes fail the last test, so their tag stays in the text.
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(Unquote(tag[5..]), NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s > 0f)
        {
            flush();
            sizes.Push(size);
            size = s;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Strips one pair of matching quotes. The length test keeps a lone quote character from being
    /// sliced as if it were a pair.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;

    public static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        if (value.Length > 0 && value[0] == '#')
        {
            var hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
            // Six digits get an opaque alpha byte so both forms unpack alike: #FF8000 becomes
            // 0xFF8000FF, giving red 1, green 128/255, blue 0 and alpha 1.
            if (hex.Length == 6) v = (v << 8) | 0xFF;
            color = new Color((v >> 24) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
            return true;
        }
        switch (value.ToString().ToLowerInvariant())
        {
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "cyan": color = Color.Cyan; return true;
            case "magenta": color = Color.Magenta; return true;
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "grey":
            case "gray": color = Color.Grey; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            default: return false;
        }
    }
}
