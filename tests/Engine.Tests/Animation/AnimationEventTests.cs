/*
 * Checks when clip events fire, in which order, and which methods they reach. Play puts a recorder
 * and a player on a new object and starts the clip at a chosen speed and time, then RunFor
 * advances the runtime in frames of a chosen length. The long frames matter: events must be found
 * by the span of time a frame crosses, not by landing on their exact time.
 */
using Engine;
using Engine.Animation;

namespace Engine.Tests.Animation;

public class AnimationEventTests : EngineTest
{
    private static AnimationClip Marked(WrapMode wrap)
    {
        var clip = new AnimationClip("marked", wrap) { Length = 1f };
        clip.AddEvent(0.1f, "Mark", "early").AddEvent(0.5f, "Mark", "middle").AddEvent(0.9f, "Mark", "late");
        return clip;
    }

    private static EventRecorder Play(AnimationClip clip, float speed = 1f, float startTime = 0f)
    {
        var go = new GameObject("Marked");
        var recorder = go.AddComponent<EventRecorder>();
        var player = go.AddComponent<ClipPlayer>();
        // Automatic play is turned off so that the speed and start time are in place before the
        // explicit Play.
        player.PlayAutomatically = false;
        var state = player.AddClip(clip);
        state.Speed = speed;
        state.Time = startTime;
        player.Play(clip.Name);
        return recorder;
    }

    private static void RunFor(float seconds, float frame)
    {
        Time.FixedFrameTime = frame;
        // Rounding keeps a quotient such as 3 / 0.2 from losing a frame to float error. A length
        // that does not divide evenly is approximated: 2 s in frames of 0.3 gives 7 frames, or 2.1
        // s.
        int frames = (int)MathF.Round(seconds / frame);
        Runtime.Steps(frames, frame);
    }

    /// <summary>
    /// Three seconds of a one-second clip make three passes, and each ping-pong direction counts as
    /// one. At speed 4 a 0.3 s frame covers 1.2 s of clip, so a single frame can cross the same
    /// event twice, and 12 passes are expected.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 1f, 1f / 60f, 3)]
    [InlineData(WrapMode.Loop, 1f, 0.2f, 3)]
    [InlineData(WrapMode.Loop, 1f, 0.3f, 3)]
    [InlineData(WrapMode.Loop, 4f, 0.3f, 12)]
    [InlineData(WrapMode.Loop, -1f, 0.2f, 3)]
    [InlineData(WrapMode.PingPong, 1f, 0.2f, 3)]
    [InlineData(WrapMode.PingPong, 1f, 1f / 60f, 3)]
    [InlineData(WrapMode.Once, 1f, 0.3f, 1)]
    [InlineData(WrapMode.ClampForever, 1f, 0.2f, 1)]
    public void EachEventFiresOncePerPass(WrapMode wrap, float speed, float frame, int passes)
    {
        var recorder = Play(Marked(wrap), speed);
        RunFor(3f, frame);
        Assert.Equal(passes, recorder.Count("early"));
        Assert.Equal(passes, recorder.Count("middle"));
        Assert.Equal(passes, recorder.Count("late"));
    }

    [Fact]
    public void EventsComeInPlayOrder()
    {
        var recorder = Play(Marked(WrapMode.PingPong));
        // Two seconds cover one pass forward and one back, so the second half of the list mirrors
        // the first.
        RunFor(2f, 0.25f);
        Assert.Equal(new[] { "early", "middle", "late", "late", "middle", "early" }, recorder.received);
    }

    [Fact]
    public void EventsAtTheEdgesOfAOnceClipFireForwardAndBackward()
    {
        var clip = new AnimationClip("edges") { Length = 1f };
        clip.AddEvent(0f, "Mark", "start").AddEvent(1f, "Mark", "end");
        var forward = Play(clip);
        // Frames of 0.3 step from 0.9 to 1.2, past the clip's end, so the event at 1 must fire
        // although the time never lands on it.
        RunFor(2f, 0.3f);
        Assert.Equal(new[] { "start", "end" }, forward.received);

        var backward = Play(clip, speed: -1f, startTime: 1f);
        RunFor(2f, 0.3f);
        Assert.Equal(new[] { "end", "start" }, backward.received);
    }

    [Fact]
    public void EventsReachOnlyReceiverMethods()
    {
        var clip = new AnimationClip("calls") { Length = 0.5f };
        clip.AddEvent(0.2f, "Count").AddEvent(0.3f, "Hidden");
        var go = new GameObject("Target");
        var target = go.AddComponent<EventTarget>();
        var player = go.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        // No Play call is made, so this also relies on the player starting the clip by itself.
        Step(40);
        Assert.Equal(1, target.counted);
        Assert.Equal(0, target.hidden);
    }

    private sealed class EventTarget : Behaviour
    {
        public int counted;
        public int hidden;

        /// <summary>
        /// The attribute is what makes a method reachable by events. Count is private and still
        /// called, while Hidden differs only in lacking the attribute and must stay at zero.
        /// </summary>
        [Receiver]
        private void Count() => counted++;

        private void Hidden() => hidden++;
    }
}
