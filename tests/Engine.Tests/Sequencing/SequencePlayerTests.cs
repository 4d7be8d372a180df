/*
 * Plays sequences frame by frame and checks signals, custom clips, activation, movement,
 * animation, bindings and the playback states. Player creates a SequencePlayer that does not start
 * by itself, so each test sets its references and bindings before calling Play, which builds the
 * tracks. Step then advances the time by one sixtieth of a second per frame, and the expected
 * values are worked out from the number of frames. The end mode decides whether the player stops,
 * holds the last frame or starts again.
 */
using Engine;
using Engine.Animation;
using Engine.Sequencing;

namespace Engine.Tests.Sequencing;

public class SequencePlayerTests : EngineTest
{
    private static SequencePlayer Player(Sequence sequence, SequenceEndMode end = SequenceEndMode.None)
    {
        var player = new GameObject("Director").AddComponent<SequencePlayer>();
        player.Sequence = sequence;
        player.EndMode = end;
        player.PlayOnStart = false;
        return player;
    }

    /// <summary>
    /// The 0.3 second frame steps over the marker at 1, going from about 0.9 to 1.2. A marker
    /// therefore has to fire when the time passes it, not when the two are equal, and may report a
    /// time up to one frame late.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    public void SignalsFireOnceAtTheirTimesAndTheEndStops(float frame)
    {
        var fired = new List<(string Name, float At)>();
        var sequence = new Sequence("intro") { Duration = 2f };
        sequence.AddSignalTrack()
            .AddMarker(0f, p => fired.Add(("start", p.Time)))
            .AddMarker(1f, p => fired.Add(("middle", p.Time)))
            .AddMarker(2f, p => fired.Add(("end", p.Time)));
        var player = Player(sequence);
        int played = 0, stopped = 0;
        player.Played += _ => played++;
        player.Stopped += _ => stopped++;

        Time.FixedFrameTime = frame;
        player.Play();
        Runtime.Steps((int)MathF.Ceiling(3f / frame), frame);

        // The last marker lies exactly at the duration, so it must fire before the end of the
        // sequence stops the player. Stopping then sets the time back to 0.
        Assert.Equal(new[] { "start", "middle", "end" }, fired.Select(f => f.Name));
        Assert.InRange(fired[0].At, 0f, frame + 1e-4f);
        Assert.InRange(fired[1].At, 1f, 1f + frame + 1e-4f);
        Assert.Equal(1, played);
        Assert.Equal(1, stopped);
        Assert.Equal(SequenceState.Stopped, player.State);
        Assert.Equal(0f, player.Time);
    }

    /// <summary>
    /// Records what the player passes to a clip, so that a test can check the calls after the
    /// frames have run.
    /// </summary>
    private sealed class Recorder : SequenceClipBehaviour
    {
        public readonly List<float> times = new();
        public GameObject resolved, bound;
        public int starts, ends;

        public override void OnClipStart(SequenceFrame frame) => starts++;
        public override void ProcessFrame(SequenceFrame frame)
        {
            times.Add(frame.LocalTime);
            bound = frame.TrackTarget;
        }
        public override void OnClipEnd(SequenceFrame frame) => ends++;
    }

    /// <summary>
    /// The clip covers 0.5 to 1.5 seconds, and its local time counts from its own start. Its
    /// factory runs while Play builds the sequence, so the reference must be set before Play, and
    /// recorder stays null until then.
    /// </summary>
    [Fact]
    public void CustomClipsRunWithTheirLocalTimeAndTheTargetsResolvedAtBuild()
    {
        var camera = new GameObject("CutsceneCamera");
        var hero = new GameObject("Hero");
        var sequence = new Sequence("pan") { Duration = 2f };
        Recorder recorder = null;
        sequence.AddCustomTrack(hero).AddClip(0.5f, 1f, p =>
        {
            recorder = new Recorder { resolved = p.GetReference<GameObject>("camera") };
            return recorder;
        });
        var player = Player(sequence, SequenceEndMode.Hold);
        player.SetReference("camera", camera);
        player.Play();
        Step(60);
        Assert.Same(camera, recorder.resolved);
        Assert.Same(hero, recorder.bound);
        Assert.Equal(1, recorder.starts);
        Assert.InRange(recorder.times[0], 0f, Frame + 1e-4f);
        // The clip is processed from frame 30 to frame 60, which makes 31 entries. Entry 30 is the
        // one at 1 second, or 0.5 in local time.
        Assert.Equal(0.5f, recorder.times[30], 2);

        Step(65);
        Assert.Equal(1, recorder.ends);
        // The last processed frame lands exactly on the clip's length, even though frames need
        // not. Clips can rely on seeing their final state.
        Assert.Equal(1f, recorder.times[^1], 4);
        // Held at the end: still playing, on the last frame.
        Assert.Equal(SequenceState.Playing, player.State);
        Assert.Equal(2f, player.Time);
    }

    [Fact]
    public void ActivationAndTransformTracksFollowTheTimeAndRevert()
    {
        var prop = new GameObject("Prop");
        prop.SetActive(false);
        var mover = new GameObject("Mover");
        var sequence = new Sequence("show") { Duration = 2f };
        sequence.AddActivationTrack(prop).AddClip(0.5f, 1f);
        var move = sequence.AddTransformTrack(mover);
        // Without smoothing the movement is linear, which the numbers below depend on.
        move.Smooth = false;
        move.AddKey(0f, Vector3.Zero, Quaternion.Identity).AddKey(2f, new Vector3(4f, 0f, 0f), Rotation.Euler(0f, 90f, 0f));
        var player = Player(sequence);
        player.Play();
        Step(15);
        Assert.False(prop.ActiveSelf);
        // After 45 frames the time is 0.75, inside the activation clip and 0.375 of the way
        // between the keys: 4 * 0.375 = 1.5 units and 90 * 0.375 = 33.75 degrees.
        Step(30);
        Assert.True(prop.ActiveSelf);
        Assert.Equal(1.5f, mover.Transform.Position.X, 2);
        Assert.Equal(33.75f, mover.Transform.EulerAngles.Y, 0);
        // This reaches 95 frames, about 1.58 seconds, just past the clip's end at 1.5 while the
        // sequence is still running.
        Step(50);
        Assert.False(prop.ActiveSelf);
        Step(30);
        Assert.Equal(SequenceState.Stopped, player.State);
        Assert.False(prop.ActiveSelf);
    }

    [Fact]
    public void PauseHoldsTheTimeAndPlayResumes()
    {
        var sequence = new Sequence("s") { Duration = 3f };
        var player = Player(sequence);
        int played = 0, paused = 0;
        player.Played += _ => played++;
        player.Paused += _ => paused++;
        player.Play();
        Step(30);
        player.Pause();
        Step(30);
        Assert.Equal(0.5f, player.Time, 3);
        player.Play();
        Step(30);
        Assert.Equal(1f, player.Time, 3);
        // Played is raised on resuming as well as on the first start, so two Play calls around one
        // Pause give 2 and 1.
        Assert.Equal((2, 1), (played, paused));
        player.Stop();
        Assert.Equal(SequenceState.Stopped, player.State);
    }

    [Fact]
    public void LoopingPlaysTheStartSignalEveryPass()
    {
        int starts = 0;
        var sequence = new Sequence("loop") { Duration = 1f };
        sequence.AddSignalTrack().AddMarker(0f, () => starts++);
        var player = Player(sequence, SequenceEndMode.Loop);
        player.Play();
        // 190 frames last about 3.17 seconds, so passes begin at 0, 1, 2 and 3 and the marker at 0
        // fires four times.
        Step(60 * 3 + 10);
        Assert.Equal(4, starts);
        Assert.Equal(SequenceState.Playing, player.State);
    }

    [Fact]
    public void AnimationTracksPlayClipsOnTheirObject()
    {
        var actor = new GameObject("Actor");
        var arm = new GameObject("Arm", actor.Transform);
        // Only the y curve is given. The path "Arm" is looked up below the actor that the track
        // drives.
        var clip = new AnimationClip("raise").SetPosition("Arm", null, AnimationCurve.Linear((0f, 0f), (1f, 2f)), null);
        var sequence = new Sequence("anim") { Duration = 3f };
        sequence.AddAnimationTrack(actor).AddClip(1f, clip);
        var player = Player(sequence);
        player.Play();
        // At 1.5 seconds the clip, placed at 1, is half done and y is 1. After 60 more frames it
        // has been over for half a second, and the arm must keep its last value of 2.
        Step(90);
        Assert.Equal(1f, arm.Transform.LocalPosition.Y, 2);
        Step(60);
        Assert.Equal(2f, arm.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void BindingsOnThePlayerReplaceTheTracksOwn()
    {
        var authored = new GameObject("Authored");
        var stand = new GameObject("StandIn");
        stand.SetActive(false);
        var sequence = new Sequence("bind") { Duration = 1f };
        var track = sequence.AddActivationTrack(authored);
        track.AddClip(0f, 1f);
        track.EndState = ActivationEndState.LeaveAsIs;
        var player = Player(sequence);
        // The binding belongs to this player and is keyed by the track, so the sequence itself
        // still names the authored object. It is set before Play, when targets are resolved.
        player.SetBinding(track, stand);
        player.Play();
        Step(5);
        Assert.True(stand.ActiveSelf);
        Assert.Same(stand, player.GetBinding(track));
    }
}
