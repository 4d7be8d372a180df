/*
 * Holds a colour as four float channels, with conversions to and from HSV, Vector4 and the byte
 * form Color32. Arithmetic works channel by channel, alpha included, and does not clamp, so
 * results may leave 0..1. Range is enforced only where it is needed: Lerp clamps its t, and the
 * conversion to Color32 clamps each channel through ToByte.
 */
namespace Engine;

/// <summary>A colour as linear floats, normally 0..1 (values above 1 are allowed for bright effects).</summary>
public struct Color : IEquatable<Color>
{
    public float R, G, B, A;

    public Color(float r, float g, float b, float a = 1f)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);
    public static Color Yellow => new(1f, 1f, 0f);
    public static Color Cyan => new(0f, 1f, 1f);
    public static Color Magenta => new(1f, 0f, 1f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Gray => Grey;
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public readonly Color WithAlpha(float alpha) => new(R, G, B, alpha);

    /// <summary>Perceived brightness (Rec. 601 weights).</summary>
    public readonly float Grayscale => 0.299f * R + 0.587f * G + 0.114f * B;

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// With t outside 0..1 this extrapolates: from 0 to 1 at t = 1.5 a channel becomes 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>Hue, saturation and value, each 0..1, of an RGB colour (alpha ignored).</summary>
    public static void RGBToHSV(Color color, out float hue, out float saturation, out float value)
    {
        float max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        float min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        float range = max - min;
        value = max;
        // Black has max 0, and the test avoids dividing 0 by 0.
        saturation = max > 0f ? range / max : 0f;
        // Equal channels make a grey, which has no hue; 0 is reported and the divisions by range
        // below are skipped.
        if (range <= 0f)
        {
            hue = 0f;
            return;
        }
        // The largest channel picks the base (red 0, green 2, blue 4) and the difference of the
        // other two moves up to one sector either way. Reds leaning to blue come out negative: (1,
        // 0, 0.5) gives -0.5, or -0.083 after dividing by 6, which Repeat wraps to about 0.917.
        float sector = max == color.R ? (color.G - color.B) / range
            : max == color.G ? 2f + (color.B - color.R) / range
            : 4f + (color.R - color.G) / range;
        hue = Mathf.Repeat(sector / 6f, 1f);
    }

    /// <summary>An opaque colour from hue (wrapping at 1), saturation and value, each 0..1.</summary>
    public static Color HSVToRGB(float hue, float saturation, float value)
    {
        // Splits the hue circle into six sectors, with f the position inside one. Hue 0.25 at full
        // saturation and value gives h = 1.5, sector 1, f = 0.5, p = 0 and q = 0.5, hence (0.5, 1,
        // 0).
        float h = Mathf.Repeat(hue, 1f) * 6f;
        // Should rounding bring h to exactly 6, the sector stays 5 and f becomes 1, so q equals p
        // and the result matches hue 0.
        int sector = Math.Min((int)h, 5);
        float f = h - sector;
        float p = value * (1f - saturation);
        float q = value * (1f - saturation * f);
        float t = value * (1f - saturation * (1f - f));
        return sector switch
        {
            0 => new Color(value, t, p),
            1 => new Color(q, value, p),
            2 => new Color(p, value, t),
            3 => new Color(p, q, value),
            4 => new Color(t, p, value),
            _ => new Color(value, p, q),
        };
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    public static Color operator *(Color c, float f) => new(c.R * f, c.G * f, c.B * f, c.A * f);
    public static Color operator *(float f, Color c) => c * f;
    /// <summary>
    /// Float division does not throw: a zero divisor yields infinities or NaN in the channels.
    /// </summary>
    public static Color operator /(Color c, float f) => new(c.R / f, c.G / f, c.B / f, c.A / f);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);
    public static bool operator ==(Color a, Color b) => a.Equals(b);
    public static bool operator !=(Color a, Color b) => !a.Equals(b);

    public static implicit operator Vector4(Color c) => new(c.R, c.G, c.B, c.A);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Each channel clamped to 0..1 and rounded to the nearest of 256 steps.</summary>
    public static implicit operator Color32(Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Exact comparison without tolerance, so colours that differ only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Color other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(R, G, B, A);

    public override readonly string ToString() =>
        "RGBA(" + Invariant.ToString(R, "F3") + ", " + Invariant.ToString(G, "F3") + ", " + Invariant.ToString(B, "F3") + ", " + Invariant.ToString(A, "F3") + ")";

    /// <summary>
    /// Clamping comes first so that the cast cannot overflow a byte; 0.5 becomes 127.5 and rounds
    /// to 128, while 1.7 is held at 255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Mathf.Clamp01(channel) * 255f, MidpointRounding.AwayFromZero);
}
