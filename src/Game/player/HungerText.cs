/*
 * Rewrites the hunger label only when hungerGui differs from the value last drawn or the width
 * changed; Start resets the drawn value so a fresh label gets its text.
 */
using Engine;

namespace Game.Player;

/// <summary>The hunger meter on screen ("Hunger : 12").</summary>
public class HungerText : StatText
{
    public float hungerGui;
    public float oldHungerGui = NeverDrawn;

    protected override void Start()
    {
        TakeLabel();
        SetLabelColor(textColor);
        oldHungerGui = NeverDrawn;
    }

    protected override void Update()
    {
        if (hungerGui == oldHungerGui && !WidthChanged) return;
        Draw("Hunger : " + Invariant.ToString(hungerGui, "G7"));
        oldHungerGui = hungerGui;
    }
}
