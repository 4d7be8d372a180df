/*
 * Compares a parameter value, which the animator looks up by ParameterId and passes to Holds, with
 * a fixed threshold; it keeps no running state, so animators can share it.
 */
namespace Engine.Animation;

/// <summary>A test of one parameter that a transition needs.</summary>
public sealed record AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f)
{
    /// <summary>
    /// Hashed once here to spare the per-step lookup.
    /// </summary>
    public int ParameterId { get; } = Animator.StringToHash(Parameter);

    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        AnimatorConditionMode.NotEqual => value != Threshold,
        _ => false,
    };
}
