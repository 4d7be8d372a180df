namespace Game.Npcs.Brains;

/// <summary>The moment an action acts at: entering its state, leaving it, or both.</summary>
public enum TriggerOnState
{
    ON_ENTER = 1,
    ON_EXIT = 2,
    BOTH = 3,
}
