/*
 * Runs code-defined behaviours over stretches of a sequence. Start calls every clip's factory and
 * stores the results in the track state, Evaluate compares the time with each clip and sends the
 * start, frame and end calls, and Stop ends the clips still entered. Start must come first, since
 * the other two do nothing without that state.
 */
namespace Engine.Sequencing;

/// <summary>
/// Clips whose behaviour is code: each clip's factory makes its behaviour when a player builds the sequence
/// (resolving the player's named references then), and the behaviour runs every frame of the clip.
/// </summary>
public class CustomTrack : SequenceTrack
{
    private readonly List<(float Start, float Duration, Func<SequencePlayer, SequenceClipBehaviour> Create)> clips = new();

    public CustomTrack(GameObject target = null, string name = null) : base(name, target) { }

    public override float End
    {
        get
        {
            float end = 0f;
            foreach (var clip in clips) end = MathF.Max(end, clip.Start + clip.Duration);
            return end;
        }
    }

    public CustomTrack AddClip(float start, float duration, Func<SequencePlayer, SequenceClipBehaviour> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        clips.Add((start, MathF.Max(0f, duration), create));
        return this;
    }

    /// <summary>
    /// Both arrays run parallel to the clip list and get their size in Start, so clips must not be
    /// added while a player is using the track.
    /// </summary>
    private sealed class Running
    {
        public SequenceClipBehaviour[] Behaviours;
        public bool[] Entered;
    }

    private enum Call { Start, Frame, End }

    internal override void Start(SequencePlayer player, SequenceTrackState state)
    {
        var running = new Running { Behaviours = new SequenceClipBehaviour[clips.Count], Entered = new bool[clips.Count] };
        for (int i = 0; i < clips.Count; i++)
        {
            // A factory that throws leaves its slot null, and the clip is then skipped while the
            // others still run.
            try
            {
                running.Behaviours[i] = clips[i].Create(player);
            }
            catch (Exception e)
            {
                Log.Exception(e, player);
            }
        }
        state.Data = running;
    }

    internal override void Evaluate(SequencePlayer player, SequenceTrackState state, float previous, float time, bool fireSignals)
    {
        if (state.Data is not Running running) return;
        for (int i = 0; i < clips.Count; i++)
        {
            var (start, duration, _) = clips[i];
            var behaviour = running.Behaviours[i];
            if (behaviour is null) continue;
            // The end is included, so a clip of duration 0 can still run when the time is exactly
            // its start.
            bool inside = time >= start && time <= start + duration;
            // Clip time is held within the clip: for a clip from 2 to 5, a time of 5.3 gives 3.
            var frame = new SequenceFrame(Math.Clamp(time - start, 0f, duration), duration, state.Target, player);
            // Entering sends the start call and the first frame call in the same evaluation.
            // Entered is cleared on leaving, so a clip starts again if time returns to it.
            if (inside && !running.Entered[i])
            {
                running.Entered[i] = true;
                Run(behaviour, Call.Start, frame);
            }
            if (inside) Run(behaviour, Call.Frame, frame);
            else if (running.Entered[i])
            {
                // Left between two frames: the clip sees its last moment, then ends.
                running.Entered[i] = false;
                Run(behaviour, Call.Frame, frame);
                Run(behaviour, Call.End, frame);
            }
        }
    }

    internal override void Stop(SequencePlayer player, SequenceTrackState state)
    {
        if (state.Data is not Running running) return;
        for (int i = 0; i < clips.Count; i++)
        {
            // Only clips that were started and not yet ended get an end call, and here it comes
            // without a last frame call.
            if (!running.Entered[i] || running.Behaviours[i] is null) continue;
            var frame = new SequenceFrame(Math.Clamp(player.Time - clips[i].Start, 0f, clips[i].Duration), clips[i].Duration, state.Target, player);
            Run(running.Behaviours[i], Call.End, frame);
        }
        // Makes a second Stop, or an Evaluate before the next Start, do nothing.
        state.Data = null;
    }

    /// <summary>
    /// Each call is caught on its own, so a throwing behaviour is logged and neither the other
    /// clips nor its own later calls are lost.
    /// </summary>
    private static void Run(SequenceClipBehaviour behaviour, Call call, SequenceFrame frame)
    {
        try
        {
            switch (call)
            {
                case Call.Start: behaviour.OnClipStart(frame); break;
                case Call.Frame: behaviour.ProcessFrame(frame); break;
                case Call.End: behaviour.OnClipEnd(frame); break;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, frame.Player);
        }
    }
}
