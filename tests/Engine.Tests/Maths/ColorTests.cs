/*
 * Pins down how colours behave as floats and as bytes: conversion between Color and Color32, HSV
 * conversion, per-channel arithmetic and packing into one unsigned integer. Float results are
 * compared with a small tolerance or after conversion to Color32, while byte results must match
 * exactly. The tests share no state, so they can run in any order.
 */
namespace Engine.Tests.Maths;

public class ColorTests
{
    /// <summary>
    /// Scaling is by 255 with rounding to the nearest byte: 0.5 gives 127.5 and becomes 128, where
    /// truncation would give 127. Values outside 0 to 1 are clamped before they could wrap round in
    /// a byte.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(1.7f, 255)]
    [InlineData(-0.3f, 0)]
    [InlineData(0.2f, 51)]
    public void ToColor32ClampsAndRoundsEachChannel(float channel, byte expected)
    {
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    [Fact]
    public void EveryByteSurvivesTheTripThroughFloats()
    {
        for (int b = 0; b < 256; b++)
        {
            // The channels get different values, so a conversion that swapped red with green or
            // blue would be noticed.
            var original = new Color32((byte)b, (byte)(255 - b), (byte)(b / 2), (byte)b);
            Color32 back = (Color)original;
            Assert.Equal(original, back);
        }
    }

    /// <summary>
    /// Hue is a fraction of a full turn, not degrees. For (0.4, 0.2, 0.1) the value is 0.4, the
    /// spread 0.3, the saturation 0.3 / 0.4 = 0.75 and the hue (0.2 - 0.1) / 0.3 / 6 = 1/18. Greys
    /// have no hue and report 0.
    /// </summary>
    public static TheoryData<Color, float, float, float> HsvCases => new()
    {
        { Color.Red, 0f, 1f, 1f },
        { Color.Green, 1f / 3f, 1f, 1f },
        { Color.Blue, 2f / 3f, 1f, 1f },
        { Color.Magenta, 5f / 6f, 1f, 1f },
        { Color.Grey, 0f, 0f, 0.5f },
        { Color.Black, 0f, 0f, 0f },
        { new Color(0.4f, 0.2f, 0.1f), 1f / 18f, 0.75f, 0.4f },
    };

    [Theory]
    [MemberData(nameof(HsvCases))]
    public void HsvConversionsGoBothWays(Color color, float h, float s, float v)
    {
        Color.RGBToHSV(color, out float hue, out float saturation, out float value);
        Assert.Equal(h, hue, 1e-5f);
        Assert.Equal(s, saturation, 1e-5f);
        Assert.Equal(v, value, 1e-5f);
        var back = Color.HSVToRGB(hue, saturation, value);
        Assert.Equal(color.R, back.R, 1e-5f);
        Assert.Equal(color.G, back.G, 1e-5f);
        Assert.Equal(color.B, back.B, 1e-5f);
    }

    [Fact]
    public void HueWrapsAtOne()
    {
        Assert.Equal((Color32)Color.Green, (Color32)Color.HSVToRGB(1f + 1f / 3f, 1f, 1f));
        Assert.Equal((Color32)Color.Red, (Color32)Color.HSVToRGB(1f, 1f, 1f));
        Assert.Equal((Color32)Color.Blue, (Color32)Color.HSVToRGB(-1f / 3f, 1f, 1f));
    }

    [Fact]
    public void ArithmeticWorksPerChannel()
    {
        var a = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), a * new Color(0.5f, 0.5f, 0.5f, 0.5f));
        Assert.Equal(new Color(0.4f, 0.8f, 1.2f, 1.6f), a * 2f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), a.WithAlpha(0.25f));
        Assert.Equal(Color.White, Color.Lerp(Color.Black, Color.White, 4f));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.Black, Color.White, 0.5f));
        Assert.Equal(new Color32(128, 0, 0, 255), Color32.Lerp(new Color32(0, 0, 0), new Color32(255, 0, 0), 0.5f));
        Assert.Equal(0u, Color.Clear.A);
    }

    [Fact]
    public void PackedRgbaRoundTrips()
    {
        var c = new Color32(0x12, 0x34, 0x56, 0x78);
        // Red lands in the highest byte and alpha in the lowest.
        Assert.Equal(0x12345678u, c.ToRgba());
        Assert.Equal(c, Color32.FromRgba(0x12345678u));
    }
}
