/*
 * Poses an object's hierarchy from the one clip that is current at the given time. AddClip keeps
 * the clips sorted by start, which Evaluate relies on to pick the latest one begun; it then fires
 * the events passed since the previous time and applies the pose through a mixer kept in the track
 * state.
 */
using Engine.Animation;

namespace Engine.Sequencing;

/// <summary>Plays clips on its object's hierarchy at given start times; a clip's events fire as it plays.</summary>
public sealed class AnimationTrack : SequenceTrack
{
    private readonly List<(float Start, AnimationClip Clip, float Speed)> clips = new();

    public AnimationTrack(GameObject target, string name = null) : base(name, target) { }

    public IReadOnlyList<(float Start, AnimationClip Clip, float Speed)> Clips => clips;

    public override float End
    {
        get
        {
            float end = 0f;
            // A clip of length 2 at speed 0.5 lasts 4 seconds. The absolute value covers reverse
            // play, and the lower bound avoids dividing by zero.
            foreach (var (start, clip, speed) in clips) end = MathF.Max(end, start + clip.Length / MathF.Max(MathF.Abs(speed), 1e-3f));
            return end;
        }
    }

    public AnimationTrack AddClip(float start, AnimationClip clip, float speed = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        clips.Add((start, clip, speed));
        clips.Sort((a, b) => a.Start.CompareTo(b.Start));
        return this;
    }

    internal override void Evaluate(SequencePlayer player, SequenceTrackState state, float previous, float time, bool fireSignals)
    {
        if (!state.Target.IsAlive()) return;
        // The latest clip that has begun plays; a clip played once holds its end pose until the next begins.
        int current = -1;
        for (int i = 0; i < clips.Count; i++)
            if (clips[i].Start <= time) current = i;
        if (current < 0) return;
        var (start, clip, speed) = clips[current];
        // Built on the first evaluation that has a clip to play, then reused from the state.
        var mixer = (PoseMixer)(state.Data ??= new PoseMixer(state.Target.Transform));
        var wrap = clip.WrapMode == WrapMode.Default ? WrapMode.Once : clip.WrapMode;
        float local = (time - start) * speed;
        // Events fire only when time moves forward. With a start of 2 and speed 1, going from 1.9
        // to 2.1 covers clip time 0 to 0.1, as the part before the start is cut off.
        if (fireSignals && time > previous)
            ClipTiming.FireEvents(clip, state.Target, MathF.Max(0f, previous - start) * speed, local, wrap);
        mixer.Sample(clip, ClipTiming.Wrap(local, clip.Length, wrap), 1f);
        mixer.EndLayer(1f);
        mixer.Apply();
    }
}
