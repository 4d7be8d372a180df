using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// A number of the player's on screen. Its owner writes the value as often as it likes; the label is rebuilt only
/// when the value or the screen width changed, and its font size follows the screen height in pixels.
/// </summary>
public abstract class StatText : Behaviour
{
    /// <summary>The "last drawn" value before the first draw: no real value equals it, so the first frame draws.</summary>
    public const float NeverDrawn = -512f;

    public Color textColor = Color.White;
    public float horizontalOffset = 0.0425f;
    public float verticalOffset = 0.075f;
    public float fontScale = 0.032f;
    public Text guiTextComponent;
    public float oldWidth;

    /// <summary>The screen height times the scale, halves to the even size.</summary>
    public static int FontSizeFor(float fontScale) => Mathf.RoundToInt(Screen.Height * fontScale);

    protected bool WidthChanged => Screen.Width != oldWidth;

    /// <summary>Takes the label on this object and sizes its font; the next frame draws.</summary>
    protected void TakeLabel()
    {
        guiTextComponent ??= GetComponent<Text>();
        SetFontSize();
        oldWidth = Screen.Width;
    }

    protected void Draw(string text)
    {
        if (guiTextComponent is not null) guiTextComponent.Value = text;
        SetFontSize();
        oldWidth = Screen.Width;
    }

    protected void SetLabelColor(Color color)
    {
        if (guiTextComponent is not null) guiTextComponent.Color = color;
    }

    /// <summary>The label turns opaque white (for scene and animation bindings).</summary>
    public void SetColorToWhite() => SetLabelColor(Color.White);

    /// <summary>
    /// The size is a share of the screen's height in pixels; under a canvas that scales its units with the screen
    /// it is given in those units, or the text would shrink twice in a small window.
    /// </summary>
    private void SetFontSize()
    {
        if (guiTextComponent is null) return;
        float scale = RootCanvasScale(guiTextComponent.Transform);
        guiTextComponent.FontSize = scale > 0f ? Mathf.RoundToInt(FontSizeFor(fontScale) / scale) : FontSizeFor(fontScale);
    }

    private static float RootCanvasScale(Transform from)
    {
        Canvas root = null;
        for (var t = from; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root?.ScaleFactor ?? 1f;
    }
}
