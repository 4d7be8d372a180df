using System.Globalization;
using Engine.Desktop.UI;
using Raylib_cs;

namespace Engine.Desktop.Hosting;

/// <summary>
/// The frame rate in a corner of the window, for players who want to see it: frames per second and the
/// average frame time over the last half second. The text changes only when the figures are renewed.
/// </summary>
internal sealed class FrameRateReadout
{
    public const double RenewSeconds = 0.5;
    private const int PixelSize = 16, Margin = 8, Padding = 5;

    private double windowSeconds;
    private int windowFrames;
    private string text = "";

    public bool Visible { get; set; }

    /// <summary>The text shown, such as "60 fps  16.7 ms".</summary>
    public string Text => text;

    public void Count(double frameSeconds)
    {
        windowSeconds += frameSeconds;
        windowFrames++;
        if (windowSeconds < RenewSeconds) return;
        if (Visible) text = Format(windowFrames / windowSeconds, windowSeconds / windowFrames * 1000d);
        windowSeconds = 0d;
        windowFrames = 0;
    }

    public static string Format(double framesPerSecond, double milliseconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0} fps  {1:0.0} ms", framesPerSecond, milliseconds);

    public void Draw(UIRenderer fonts, int screenHeight)
    {
        if (!Visible || text.Length == 0) return;
        var font = fonts.DefaultFont(PixelSize, bold: true);
        var size = Raylib.MeasureTextEx(font, text, PixelSize, 0f);
        int x = Margin, y = screenHeight - Margin - PixelSize - 2 * Padding;
        Raylib.DrawRectangle(x, y, (int)MathF.Ceiling(size.X) + 2 * Padding, PixelSize + 2 * Padding, new Raylib_cs.Color(0, 0, 0, 150));
        Raylib.DrawTextEx(font, text, new Vector2(x + Padding, y + Padding), PixelSize, 0f, new Raylib_cs.Color(255, 255, 255, 240));
    }
}
