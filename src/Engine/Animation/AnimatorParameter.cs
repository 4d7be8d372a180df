namespace Engine.Animation;

/// <summary>A named value of a state machine; bools and triggers hold 1 or 0.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue = 0f)
{
    public int Id { get; } = Animator.StringToHash(Name);
}
