/*
 * Shared event objects through which senders and listeners meet without knowing each other. Being
 * static, they outlive scenes, so a listener should remove itself when its owner is destroyed.
 */
namespace Game.Core;

/// <summary>The game's named events; they and their listeners live for the whole run.</summary>
public static class GameEvents
{
    public static readonly EventVoid onEnemyHit = new("onEnemyHit");
    public static readonly EventData<float, Vector2> onEnemyHitDetailed = new("onEnemyHitDetailed");
    public static readonly EventVoid onPause = new("onPause");
    public static readonly EventVoid onPauseExit = new("onPauseExit");
    /// <summary>
    /// Log lines show UnlockableByName, not the field's name.
    /// </summary>
    public static readonly EventData<string> unlockableName = new("UnlockableByName");
    public static readonly EventData<bool> OnTimeLineStateChanged = new("OnTimeLineStateChanged");
    public static readonly EventData<string> OnOmbrelEventTrigger = new("OnOmbrelEventTrigger");
}
