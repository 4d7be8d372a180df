namespace Engine.Animation;

/// <summary>What a layer is playing: the state, its unwrapped normalized time (a loop keeps counting), length and loop flag.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState state;

    internal AnimatorStateInfo(AnimatorState state, float time, float speed)
    {
        this.state = state;
        Length = state?.Length ?? 0f;
        NormalizedTime = Length > 0f ? time / Length : 0f;
        Speed = speed;
    }

    public bool IsValid => state is not null;
    public string Name => state?.Name ?? string.Empty;
    public int ShortNameHash => state?.NameHash ?? 0;
    public int FullPathHash => state?.FullPathHash ?? 0;
    public float NormalizedTime { get; }
    public float Length { get; }
    public float Speed { get; }
    public bool Loop => state?.Loop ?? false;

    /// <summary>Matches the state's name or its "Layer.State" path.</summary>
    public bool IsName(string name) => state is not null && (name == state.Name || Animator.StringToHash(name) == state.FullPathHash);

    public bool IsTag(string tag) => state is not null && state.Tag == tag;
}
