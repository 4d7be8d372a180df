using Engine;

namespace Game.Core;

/// <summary>Frame-time countdowns and level-time stamps.</summary>
public static class Cooldown
{
    /// <summary>The time left less this frame's time while above 0 (so it may end up to one frame below 0); else 0.</summary>
    public static float Cool(float timeLeft) => timeLeft > 0f ? timeLeft - Time.DeltaTime : 0f;

    public static bool IsCooled(float timeLeft) => timeLeft <= 0f;

    /// <summary>True once the time since the level was loaded is past the stamp plus the cooldown.</summary>
    public static bool IsCooled(float cachedTimeSinceLevelStart, float cooldown) =>
        Time.TimeSinceLevelLoad > cachedTimeSinceLevelStart + cooldown;
}
