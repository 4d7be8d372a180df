/*
 * Redraws the label only when the countdown value or the width has changed. WaveManager writes
 * warmupGui and the two banner flags, so a changed flag shows at the next redraw.
 */
using System.Globalization;
using Engine;
using Game.Player;

namespace Game.Gameflow;

/// <summary>The wave mode's countdown and banners: "Warmup Time : 30", "INCOMING WAVE", "WAVE COMPLETE".</summary>
public class WarmupText : StatText
{
    public const float BannerScale = 1.5f;

    public float warmupGui;
    public float oldWarmup = NeverDrawn;
    public float horizontalOffsetAmt = 0.78f;
    public float verticalOffsetAmt = 0.1f;
    public bool waveBegins;
    public bool waveComplete;

    public WarmupText()
    {
        horizontalOffset = 0.65f;
        verticalOffset = 0.96f;
    }

    protected override void OnEnable()
    {
        TakeLabel();
        horizontalOffsetAmt = horizontalOffset;
        verticalOffsetAmt = verticalOffset;
        // Forgets the last drawn value so that Update draws again after enabling.
        oldWarmup = NeverDrawn;
    }

    protected override void Update()
    {
        if (warmupGui == oldWarmup && !WidthChanged) return;
        // The complete banner wins when both flags are set, and either one hides the countdown.
        if (waveComplete) Banner("WAVE COMPLETE");
        else if (waveBegins) Banner("INCOMING WAVE");
        else Draw(Label(warmupGui));
        SetLabelColor(textColor);
        oldWarmup = warmupGui;
    }

    /// <summary>The countdown line: whole seconds, halves to the even one (29.5 reads 30, 28.5 reads 28).</summary>
    public static string Label(float seconds) =>
        "Warmup Time : " + ((int)MathF.Round(seconds, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    private void Banner(string text)
    {
        Draw(text);
        // Scales the size the component has after Draw, so 20 becomes 30.
        if (guiTextComponent is not null) guiTextComponent.FontSize = Mathf.RoundToInt(guiTextComponent.FontSize * BannerScale);
    }
}
