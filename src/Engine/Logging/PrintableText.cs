using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Outside text made safe to echo to a terminal or a log: control characters (escape sequences among them) and
/// the invisible direction overrides are shown as escapes instead of acting on the screen, and long text is cut.
/// </summary>
public static class PrintableText
{
    public const int DefaultMaxLength = 200;

    public static string Of(string text, int maxLength = DefaultMaxLength)
    {
        if (text is null) return "";
        var shown = new StringBuilder(Math.Min(text.Length, maxLength) + 8);
        for (int i = 0; i < text.Length; i++)
        {
            if (shown.Length >= maxLength)
            {
                shown.Append("...");
                break;
            }
            char c = text[i];
            if (IsHarmful(c)) shown.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else shown.Append(c);
        }
        return shown.ToString();
    }

    private static bool IsHarmful(char c) =>
        char.IsControl(c) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069' or '\u200E' or '\u200F' or '\u061C';
}
