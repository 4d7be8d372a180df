/*
 * Switches an object on and off along a sequence's timeline. Start notes the object's own active
 * flag in the track state, Evaluate sets the flag from the clips at each given time, and Stop
 * applies the end mode, which may need the noted flag.
 */
namespace Engine.Sequencing;

/// <summary>Keeps its object active during its clips and inactive between them; afterwards it leaves the object as the end mode says.</summary>
public sealed class ActivationTrack : SequenceTrack
{
    /// <summary>
    /// Holds end times, not durations.
    /// </summary>
    private readonly List<(float Start, float End)> clips = new();

    public ActivationTrack(GameObject target, string name = null) : base(name, target) { }

    public ActivationEndState EndState { get; set; } = ActivationEndState.Revert;
    public IReadOnlyList<(float Start, float End)> Clips => clips;
    public override float End
    {
        get
        {
            float end = 0f;
            foreach (var clip in clips) end = MathF.Max(end, clip.End);
            return end;
        }
    }

    public ActivationTrack AddClip(float start, float duration)
    {
        // A start of 2 and a duration of 3 is stored as 2 to 5. A negative duration becomes 0, and
        // such a clip never activates the object.
        clips.Add((start, start + MathF.Max(0f, duration)));
        return this;
    }

    internal override void Start(SequencePlayer player, SequenceTrackState state) => state.WasActive = state.Target?.ActiveSelf ?? false;

    internal override void Evaluate(SequencePlayer player, SequenceTrackState state, float previous, float time, bool fireSignals)
    {
        if (!state.Target.IsAlive()) return;
        bool active = false;
        // The start is included and the end is not, so clips 1 to 2 and 2 to 3 join without a gap.
        // Overlapping clips simply add up.
        foreach (var (start, end) in clips) active |= time >= start && time < end;
        state.Target.SetActive(active);
    }

    internal override void Stop(SequencePlayer player, SequenceTrackState state)
    {
        if (!state.Target.IsAlive()) return;
        // LeaveAsIs has no case: the object keeps the flag it has.
        switch (EndState)
        {
            case ActivationEndState.Active: state.Target.SetActive(true); break;
            case ActivationEndState.Inactive: state.Target.SetActive(false); break;
            case ActivationEndState.Revert: state.Target.SetActive(state.WasActive); break;
        }
    }
}
