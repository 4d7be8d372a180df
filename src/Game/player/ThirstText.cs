/*
 * Redraws the thirst label in Update only when thirstGui or the screen width differs from the last
 * draw; Start sets oldThirstGui to NeverDrawn, which makes the first Update draw.
 */
using Engine;

namespace Game.Player;

/// <summary>The thirst meter on screen ("Thirst : 12").</summary>
public class ThirstText : StatText
{
    public float thirstGui;
    public float oldThirstGui = NeverDrawn;

    protected override void Start()
    {
        TakeLabel();
        SetLabelColor(textColor);
        oldThirstGui = NeverDrawn;
    }

    protected override void Update()
    {
        if (thirstGui == oldThirstGui && !WidthChanged) return;
        Draw("Thirst : " + Invariant.ToString(thirstGui, "G7"));
        oldThirstGui = thirstGui;
    }
}
