using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Numbers to text and back in the invariant culture, so saved keys, logs and shown numbers read the same on
/// every machine whatever its regional settings.
/// </summary>
public static class Invariant
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    public static string ToString<T>(T value, string format = null) where T : IFormattable => value.ToString(format, Culture);

    public static string Format(string format, params object[] args) => string.Format(Culture, format, args);

    public static bool TryParse(string text, out float value) => float.TryParse(text, NumberStyles.Float, Culture, out value);

    public static bool TryParse(string text, out int value) => int.TryParse(text, NumberStyles.Integer, Culture, out value);

    /// <summary>The number in text, or <paramref name="fallback"/> when it is not one.</summary>
    public static float ParseFloat(string text, float fallback = 0f) => TryParse(text, out float value) ? value : fallback;

    public static int ParseInt(string text, int fallback = 0) => TryParse(text, out int value) ? value : fallback;

    /// <summary>Writes a number into a builder without an intermediate string, for text rebuilt every frame.</summary>
    public static StringBuilder Append<T>(StringBuilder builder, T value, string format = null) where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[64];
        if (value.TryFormat(buffer, out int written, format, Culture)) return builder.Append(buffer[..written]);
        return builder.Append(value.ToString(format, Culture));
    }
}
