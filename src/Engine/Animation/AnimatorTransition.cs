namespace Engine.Animation;

/// <summary>
/// A move to <see cref="Destination"/> when every condition holds and, with <see cref="HasExitTime"/>, once the
/// source's normalized time passes <see cref="ExitTime"/> (every loop when it is below 1). The two states blend
/// over <see cref="Duration"/> seconds; the destination starts at <see cref="Offset"/> (normalized).
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorTransition(AnimatorState destination) => Destination = destination;

    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;
    public float Duration { get; set; } = 0.1f;
    public float Offset { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state already playing.</summary>
    public bool CanTransitionToSelf { get; set; }

    public AnimatorTransition When(AnimatorConditionMode mode, string parameter, float threshold = 0f)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }

    /// <summary>Needs a bool or trigger set.</summary>
    public AnimatorTransition When(string parameter) => When(AnimatorConditionMode.If, parameter);
    public AnimatorTransition WhenNot(string parameter) => When(AnimatorConditionMode.IfNot, parameter);

    public AnimatorTransition AfterExitTime(float exitTime)
    {
        HasExitTime = true;
        ExitTime = exitTime;
        return this;
    }

    public AnimatorTransition Over(float seconds)
    {
        Duration = MathF.Max(0f, seconds);
        return this;
    }
}
