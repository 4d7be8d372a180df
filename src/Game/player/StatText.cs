using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Game.Player;

/// <summary>
/// A number of the player's on screen. Its owner writes the value as often as it likes; the label is rebuilt only
/// when the value or the screen width changed, and its font size follows the screen height.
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

    private void SetFontSize()
    {
        if (guiTextComponent is not null) guiTextComponent.FontSize = FontSizeFor(fontScale);
    }
}
