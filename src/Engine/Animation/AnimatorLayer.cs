/*
 * Builds and stores one layer's states and any-state transitions, which running animators read but
 * do not change. States are added first, then linked by transitions; playback position lives in
 * AnimatorLayerState, so many animators can share a layer.
 */
namespace Engine.Animation;

/// <summary>A layer of a state machine: its states, the one it starts in, the transitions from any state, and its default weight.</summary>
public sealed class AnimatorLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorTransition> anyStateTransitions = new();

    internal AnimatorLayer(string name, float weight)
    {
        Name = name;
        // Copied into each animator when it builds, so later changes do not reach those already
        // running.
        DefaultWeight = weight;
    }

    public string Name { get; }
    public float DefaultWeight { get; set; }
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>The entry state; the first state added unless set.</summary>
    public AnimatorState DefaultState { get; set; }

    public AnimatorState AddState(string name, AnimationClip clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindState(name) is not null) throw new ArgumentException("Layer '" + Name + "' already has a state '" + name + "'.");
        var state = new AnimatorState(this, name, clip);
        states.Add(state);
        // The first state becomes the entry state, so a layer with any state added can start
        // without further setup.
        DefaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        var t = new AnimatorTransition(destination);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState FindState(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// Serves lookups by Animator.StringToHash, accepting the bare state name or the "Layer.State"
    /// path; the first match in order of adding wins.
    /// </summary>
    internal AnimatorState FindState(int hash)
    {
        foreach (var s in states)
            if (s.NameHash == hash || s.FullPathHash == hash) return s;
        return null;
    }
}
