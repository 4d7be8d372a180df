using Engine;

namespace Game.Player;

/// <summary>The thirst meter on screen, redrawn only when the value or the screen width changed.</summary>
public class ThirstText : Behaviour
{
    public float thirstGui;
}
