using Engine;

namespace Game.Player;

/// <summary>The hunger meter on screen, redrawn only when the value or the screen width changed.</summary>
public class HungerText : Behaviour
{
    public float hungerGui;
}
