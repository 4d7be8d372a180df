namespace Game.World;

public enum InteractiveBreakbaleState
{
    Live = 0,
    Death = 1,
    /// <summary>Ignores damage; nothing sets it yet.</summary>
    Immune = 2,
}
