using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Keeps the cursor locked and hidden while it is in the scene and the game runs; while paused the cursor is
/// left free for the screens (the look frees it then), and so it is while the results lie over the running level.
/// </summary>
public class MouseHider : Behaviour
{
    /// <summary>A level's own screens that want the cursor while they show (a mode's start screen).</summary>
    public List<GameObject> cursorScreens = new();

    protected override void Update()
    {
        if (Time.TimeScale <= 0f) return;
        bool free = ServiceLocator.gameplayCanvas is { } display && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy;
        for (int i = 0; i < cursorScreens.Count && !free; i++) free = cursorScreens[i].IsAlive() && cursorScreens[i].ActiveInHierarchy;
        Cursor.LockState = free ? CursorLockMode.None : CursorLockMode.Locked;
        Cursor.Visible = free;
    }
}
