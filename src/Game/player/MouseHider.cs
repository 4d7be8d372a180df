using Engine;

namespace Game.Player;

/// <summary>
/// Keeps the cursor locked and hidden while it is in the scene and the game runs; while paused the cursor is
/// left free for the screens (the look frees it then).
/// </summary>
public class MouseHider : Behaviour
{
    protected override void Update()
    {
        if (Time.TimeScale <= 0f) return;
        Cursor.LockState = CursorLockMode.Locked;
        Cursor.Visible = false;
    }
}
