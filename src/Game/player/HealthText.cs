/*
 * Rewrites the label only when healthGui differs from the value last drawn or the width changed,
 * which avoids building a string in every frame.
 */
using Engine;

namespace Game.Player;

/// <summary>The player's hit points on screen ("Health : 100").</summary>
public class HealthText : StatText
{
    public float healthGui;
    public float oldHealthGui = NeverDrawn;
    public bool showNegativeHP = true;

    protected override void Start()
    {
        TakeLabel();
        SetLabelColor(textColor);
        oldHealthGui = NeverDrawn;
    }

    protected override void Update()
    {
        if (healthGui == oldHealthGui && !WidthChanged) return;
        // With showNegativeHP off, -5 reads "Health : 0"; the comparison value below still stores
        // -5.
        Draw(healthGui < 0f && !showNegativeHP ? "Health : 0" : "Health : " + Invariant.ToString(healthGui, "G7"));
        oldHealthGui = healthGui;
    }
}
