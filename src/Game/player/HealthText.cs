using Engine;

namespace Game.Player;

/// <summary>The player's hit points on screen, redrawn only when the value or the screen width changed.</summary>
public class HealthText : Behaviour
{
    public float healthGui;
    public bool showNegativeHP = true;
}
