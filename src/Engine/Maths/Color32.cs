/*
 * Stores a colour in four bytes and converts it to Color and to a packed integer. Interpolation
 * goes through Color's floats and returns by its clamping, rounding conversion.
 */
namespace Engine;

/// <summary>A colour as four bytes, the form textures and vertex colours store.</summary>
public struct Color32 : IEquatable<Color32>
{
    public byte R, G, B, A;

    /// <summary>
    /// Leaving out alpha gives an opaque colour.
    /// </summary>
    public Color32(byte r, byte g, byte b, byte a = 255)
    {
        R = r;
        G = g;
        B = b;
        A = a;
    }

    /// <summary>
    /// Dividing by 255 rather than 256 maps 255 to exactly 1.
    /// </summary>
    public static implicit operator Color(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>Interpolates each channel, t clamped to [0, 1], rounding to the nearest byte.</summary>
    public static Color32 Lerp(Color32 a, Color32 b, float t) => Color.Lerp(a, b, t);

    /// <summary>Packed as 0xRRGGBBAA.</summary>
    public readonly uint ToRgba() => (uint)R << 24 | (uint)G << 16 | (uint)B << 8 | A;

    /// <summary>
    /// Each cast keeps only the low eight bits: 0x11223344 shifted right by 16 is 0x1122, which
    /// leaves 0x22 for green.
    /// </summary>
    public static Color32 FromRgba(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    public static bool operator ==(Color32 a, Color32 b) => a.Equals(b);
    public static bool operator !=(Color32 a, Color32 b) => !a.Equals(b);

    public readonly bool Equals(Color32 other) => R == other.R && G == other.G && B == other.B && A == other.A;
    public override readonly bool Equals(object obj) => obj is Color32 other && Equals(other);
    /// <summary>
    /// The packed value holds all four channels, so different colours get different hash codes.
    /// </summary>
    public override readonly int GetHashCode() => (int)ToRgba();

    public override readonly string ToString() =>
        "RGBA(" + Invariant.ToString(R) + ", " + Invariant.ToString(G) + ", " + Invariant.ToString(B) + ", " + Invariant.ToString(A) + ")";
}
