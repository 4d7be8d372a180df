using Engine;

namespace Game.Player;

/// <summary>Keeps the cursor locked and hidden while it is in the scene.</summary>
public class MouseHider : Behaviour
{
    protected override void Update()
    {
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
    }
}
