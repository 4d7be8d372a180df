/*
 * Draws a wave number and a remaining count into a label, comparing both with the last drawn pair
 * so that a frame with nothing new returns early.
 */
using System.Globalization;
using Game.Player;

namespace Game.Gameflow;

/// <summary>The wave mode's status line: "Wave 2 - Remaining : 5".</summary>
public class WaveText : StatText
{
    public int waveGui;
    public int waveGui2;
    public int oldWave = (int)NeverDrawn;
    public int oldWave2 = (int)NeverDrawn;
    public float horizontalOffsetAmt = 0.78f;
    public float verticalOffsetAmt = 0.1f;

    public WaveText()
    {
        horizontalOffset = 0.95f;
        verticalOffset = 0.075f;
    }

    protected override void OnEnable()
    {
        TakeLabel();
        // Forgetting the drawn pair makes the next Update draw again, even if neither number
        // changed while the label was disabled.
        oldWave = oldWave2 = (int)NeverDrawn;
    }

    protected override void Update()
    {
        // A changed width forces a redraw with the same numbers.
        if (waveGui == oldWave && waveGui2 == oldWave2 && !WidthChanged) return;
        Draw(Label(waveGui, waveGui2));
        SetLabelColor(textColor);
        oldWave = waveGui;
        oldWave2 = waveGui2;
    }

    public static string Label(int wave, int remaining) =>
        "Wave " + wave.ToString(CultureInfo.InvariantCulture) + " - Remaining : " + remaining.ToString(CultureInfo.InvariantCulture);
}
