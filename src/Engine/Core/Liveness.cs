namespace Engine;

public static class Liveness
{
    /// <summary>Present and not destroyed. Safe on a null reference.</summary>
    public static bool IsAlive(this EngineObject target) => target is not null && !target.destroyed;
}
