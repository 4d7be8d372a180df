using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Keeps the cursor locked and hidden while it is in the scene and the game runs; while paused the cursor is
/// left free for the screens (the look frees it then), and so it is while the results lie over the running level.
/// </summary>
public class MouseHider : Behaviour
{
    protected override void Update()
    {
        if (Time.TimeScale <= 0f) return;
        bool results = ServiceLocator.gameplayCanvas is { } display && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy;
        Cursor.LockState = results ? CursorLockMode.None : CursorLockMode.Locked;
        Cursor.Visible = results;
    }
}
