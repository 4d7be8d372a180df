/*
 * Checks how ClipPlayer advances, blends and applies clips to transforms and component members.
 * Hold and Ramp build one-second clips that move a child named Arm, and Rig puts them on a fresh
 * player; a test then steps the engine and reads the arm's pose or the clip's state. With constant
 * curves the pose shows the blend weights, with the ramp it shows the time inside the clip. Step
 * counts rest on a frame of a sixtieth of a second, so 30 steps are half a second.
 */
using Engine;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class ClipPlayerTests : EngineTest
{
    /// <summary>
    /// The pose stays the same through the clip, so a blend of two such clips reads directly as
    /// their weights: 0 and 2 mixed evenly give 1.
    /// </summary>
    private static AnimationClip Hold(string name, float x, float yaw, WrapMode wrap = WrapMode.Loop)
    {
        var clip = new AnimationClip(name, wrap) { Length = 1f };
        clip.SetPosition("Arm", AnimationCurve.Constant(x), null, null);
        clip.SetRotation("Arm", null, AnimationCurve.Constant(yaw), null);
        return clip;
    }

    /// <summary>
    /// Position X equals the seconds into the clip. No length is set here, and the tests count on
    /// it being one second, the time of the last key.
    /// </summary>
    private static AnimationClip Ramp(string name, WrapMode wrap) =>
        new AnimationClip(name, wrap).SetPosition("Arm", AnimationCurve.Linear((0f, 0f), (1f, 1f)), null, null);

    /// <summary>
    /// The curves find their target by name below the player, so the child must be called "Arm".
    /// Automatic play goes off before any step runs, so a clip starts only when a test plays it.
    /// </summary>
    private static (ClipPlayer Player, Transform Arm) Rig(params AnimationClip[] clips)
    {
        var root = new GameObject("Rig");
        var arm = new GameObject("Arm", root.Transform).Transform;
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        foreach (var clip in clips) player.AddClip(clip);
        return (player, arm);
    }

    [Fact]
    public void CrossFadeBlendsBothPosesHalfWay()
    {
        var (player, arm) = Rig(Hold("a", 0f, 0f), Hold("b", 2f, 90f));
        player.Play("a");
        Step();
        Assert.Equal(0f, arm.LocalPosition.X, 4);

        player.CrossFade("b", 0.5f);
        // 15 steps are 0.25 s, half of the 0.5 s fade. Both weights are then 0.5, which gives X =
        // 0.5 * 0 + 0.5 * 2 = 1 and a yaw of 45.
        Step(15);
        Assert.Equal(0.5f, player["a"].Weight, 3);
        Assert.Equal(1f, arm.LocalPosition.X, 2);
        Assert.Equal(45f, arm.LocalEulerAngles.Y, 1);

        // 45 steps in all pass the end of the fade, where the faded-out clip stops and its time
        // goes back to 0.
        Step(30);
        Assert.False(player.IsPlayingClip("a"));
        Assert.Equal(2f, arm.LocalPosition.X, 4);
        Assert.Equal(0f, player["a"].Time);
    }

    [Fact]
    public void NegativeSpeedPlaysBackToTheStartAndStops()
    {
        var (player, arm) = Rig(Ramp("ramp", WrapMode.Once));
        var state = player["ramp"];
        state.Speed = -1f;
        // The end position is set before Play, so the test also needs Play to keep a time that was
        // already set.
        state.NormalizedTime = 1f;
        player.Play("ramp");
        Step(30);
        Assert.InRange(arm.LocalPosition.X, 0.45f, 0.55f);
        // 70 steps cover more than the one second of the clip, so the time must stop at 0 and not
        // run below it.
        Step(40);
        Assert.Equal(0f, state.NormalizedTime);
        Assert.False(player.IsPlaying);
        Assert.Equal(0f, arm.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(WrapMode.Loop, 0.75f)]
    [InlineData(WrapMode.PingPong, 0.25f)]
    [InlineData(WrapMode.ClampForever, 1f)]
    public void WrapModesMapTimeIntoTheClip(WrapMode wrap, float expected)
    {
        // A ramp 0..1 over 1 s read at 1.75 s: loop 0.75, ping-pong 0.25 on the way back, clamp holds 1.
        var (player, arm) = Rig(Ramp("ramp", wrap));
        player.Play("ramp");
        // The step adds one frame before the pose is sampled, so the time starts one frame short
        // of 1.75.
        player["ramp"].Time = 1.75f - Frame;
        Step();
        Assert.Equal(expected, arm.LocalPosition.X, 3);
        Assert.True(player.IsPlaying);
        // Only the sampling wraps: the state's own time keeps counting past 1 in each of the three
        // modes.
        Assert.Equal(1.75f, player["ramp"].NormalizedTime, 3);
    }

    [Fact]
    public void OnceClipStopsAtItsEndPoseAndRewinds()
    {
        var (player, arm) = Rig(Ramp("ramp", WrapMode.Once));
        player.Play("ramp");
        Step(70);
        Assert.False(player.IsPlaying);
        // The state rewinds to 0 but the arm stays at 1, so a stopped clip must not be sampled
        // again after its rewind.
        Assert.Equal(1f, arm.LocalPosition.X, 4);
        Assert.Equal(0f, player["ramp"].Time);
    }

    [Fact]
    public void HigherLayersTakeTheirWeightFirst()
    {
        var (player, arm) = Rig(Hold("base", 0f, 0f), Hold("overlay", 4f, 0f));
        player["overlay"].Layer = 1;
        player.Play("base");
        // Layer 1 takes its 0.25 first and the base layer gets the 0.75 that is left: 0.25 * 4 +
        // 0.75 * 0 = 1. The fade time of 0 sets the weight at once.
        player.Blend("overlay", 0.25f, 0f);
        Step();
        Assert.Equal(1f, arm.LocalPosition.X, 4);
        Assert.True(player.IsPlayingClip("base"));

        // StopAll reaches across layers, so the base clip ends although it lies on layer 0, and
        // the overlay's weight rises from 0.25 to 1.
        player.Play("overlay", PlayMode.StopAll);
        Step();
        Assert.False(player.IsPlayingClip("base"));
        Assert.Equal(1f, player["overlay"].Weight);
        Assert.Equal(4f, arm.LocalPosition.X, 4);
    }

    [Fact]
    public void PlayersKeptAtTheSameNormalizedTimeStayInStep()
    {
        var (first, firstArm) = Rig(Ramp("walk", WrapMode.Loop));
        var (second, secondArm) = Rig(Ramp("walk", WrapMode.Loop));
        first.Play("walk");
        second.Play("walk");
        Step(7);
        second["walk"].NormalizedTime = first["walk"].NormalizedTime;
        Step(50);
        Assert.Equal(first["walk"].NormalizedTime, second["walk"].NormalizedTime, 5);
        Assert.Equal(firstArm.LocalPosition.X, secondArm.LocalPosition.X, 5);
    }

    [Fact]
    public void PlayAutomaticallyStartsTheDefaultClipAndMissingClipsAreRefusedOnce()
    {
        var root = new GameObject("Auto");
        new GameObject("Arm", root.Transform);
        var player = root.AddComponent<ClipPlayer>();
        // The clip is added before the first step, in time for automatic play, which this test
        // leaves at its default.
        player.AddClip(Ramp("idle", WrapMode.Loop));
        Step();
        Assert.True(player.IsPlayingClip("idle"));

        Assert.False(player.Play("missing"));
        Assert.False(player.CrossFade("missing"));
        // Both calls fail, yet the log holds a single entry for the missing name.
        Assert.Equal(1, Log.Entries.Count(e => e.Message.Contains("missing")));
    }

    [Fact]
    public void ClipsDriveFloatFieldsAndPropertiesOfComponents()
    {
        var root = new GameObject("Camera");
        var angles = root.AddComponent<AngleHolder>();
        var clip = new AnimationClip("CameraJump")
            .SetFieldCurve("", typeof(AngleHolder), nameof(AngleHolder.pitchAngle), AnimationCurve.Linear((0f, 0f), (1f, 10f)))
            .SetFieldCurve("", typeof(AngleHolder), nameof(AngleHolder.RollAngle), AnimationCurve.Linear((0f, 0f), (1f, -4f)));
        var player = root.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        player.AddClip(clip);
        player.Play("CameraJump");
        // Half of the one-second ramps gives 5 and -2; 40 more steps pass the end, where the last
        // key's 10 remains.
        Step(30);
        Assert.Equal(5f, angles.pitchAngle, 1);
        Assert.Equal(-2f, angles.RollAngle, 1);
        Step(40);
        Assert.Equal(10f, angles.pitchAngle, 3);
    }

    [Fact]
    public void UnscaledPlayersMoveWhileTheGameIsPaused()
    {
        var (scaled, scaledArm) = Rig(Ramp("r", WrapMode.Loop));
        var (unscaled, unscaledArm) = Rig(Ramp("r", WrapMode.Loop));
        unscaled.UpdateMode = AnimationUpdateMode.Unscaled;
        scaled.Play("r");
        unscaled.Play("r");
        Time.TimeScale = 0f;
        Step(30);
        Assert.Equal(0f, scaledArm.LocalPosition.X, 4);
        Assert.Equal(0.5f, unscaledArm.LocalPosition.X, 2);
    }

    [Fact]
    public void CopiesPlayTheirOwnStates()
    {
        var template = GameObject.Template("Walker");
        new GameObject("Arm", template.Transform);
        var player = template.AddComponent<ClipPlayer>();
        player.PlayAutomatically = false;
        // The speed is set on the template's state. Each copy must take over the value 2 but hold
        // a state object of its own, or playing one would move the other.
        player.AddClip(Ramp("walk", WrapMode.Loop)).Speed = 2f;

        var a = EngineObject.Instantiate(template).GetComponent<ClipPlayer>();
        var b = EngineObject.Instantiate(template).GetComponent<ClipPlayer>();
        a.Play("walk");
        Step(10);
        Assert.True(a.IsPlaying);
        Assert.False(b.IsPlaying);
        Assert.Equal(2f, b["walk"].Speed);
        Assert.NotSame(a["walk"], b["walk"]);
        Assert.Equal(10 * Frame * 2f, a.Transform.Find("Arm").LocalPosition.X, 0.01f);
    }
}
