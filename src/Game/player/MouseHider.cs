using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Keeps the cursor locked and hidden while it is in the scene and the game runs; while paused the cursor is
/// left free for the screens (the look frees it then), and so it is while the results or the radial weapon panel lie over the running level.
/// </summary>
public class MouseHider : Behaviour
{
    protected override void Update()
    {
        if (Time.TimeScale <= 0f) return;
        bool free = ServiceLocator.gameplayCanvas is { } display && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy;
        // The radial weapon panel is chosen from with the pointer.
        free |= ServiceLocator.dataComps is { } hub && hub.weaponSelect_ref.IsAlive() && hub.weaponSelect_ref.GameObject.ActiveInHierarchy;
        Cursor.LockState = free ? CursorLockMode.None : CursorLockMode.Locked;
        Cursor.Visible = free;
    }
}
