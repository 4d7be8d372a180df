namespace Engine.Animation;

/// <summary>A state of a layer: a clip played at a speed, looping or holding its end, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(AnimatorLayer layer, string name, AnimationClip clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        NameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
        Loop = clip?.IsLooping ?? false;
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }
    public int NameHash { get; }
    public int FullPathHash { get; }
    public AnimationClip Clip { get; set; }
    public float Speed { get; set; } = 1f;
    public bool Loop { get; set; }
    public string Tag { get; set; } = string.Empty;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Length in seconds; a state without a clip lasts one second.</summary>
    public float Length => Clip is null || Clip.Length <= 0f ? 1f : Clip.Length;

    public AnimatorTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(destination);
        transitions.Add(t);
        return t;
    }
}
