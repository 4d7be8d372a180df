/*
 * Checks the timing helpers of the game core: delayed and lazy callbacks, condition routines,
 * cooldowns and the string builder cache. The callback tests run routines on a Requester, which
 * notes the frame number of each call, and then compare those numbers with the expected ones. The
 * lazy callback tests fill its request table first, and its Update makes the requests when their
 * frames come.
 */
using Engine;
using Game.Core;

namespace Game.Tests.Core;

public class CallbackUtilTests : CoreTest
{
    /// <summary>Asks for lazy callbacks in given frames, each with its delay, and records the frames it was called back in.</summary>
    private sealed class Requester : Behaviour
    {
        /// <summary>
        /// Keyed by absolute frame number, with the delay in frames as the value.
        /// </summary>
        public readonly Dictionary<int, int> requests = new();
        public readonly List<int> calledIn = new();

        public void Called() => calledIn.Add(Time.FrameCount);

        protected override void Update()
        {
            if (requests.TryGetValue(Time.FrameCount, out int delay)) CallbackUtil.LazyCallback(Called, this, delay);
        }
    }

    private static Requester MakeHost() => new GameObject("Host").AddComponent<Requester>();

    /// <summary>
    /// Zero and negative delays call back within the current frame; a delay of n calls back in
    /// frame start + n.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void FrameDelayCallsBackAfterThatManyFrames(int frames, int framesLater)
    {
        var host = MakeHost();
        Step();
        int start = Time.FrameCount;
        host.StartRoutine(CallbackUtil.DelayedCallback(frames, host.Called));
        Step(6);
        Assert.Equal(new[] { start + framesLater }, host.calledIn);
    }

    [Fact]
    public void SecondsDelayFollowsScaledTime()
    {
        var host = MakeHost();
        Time.TimeScale = 0.5f;
        host.StartRoutine(CallbackUtil.DelayedCallback(0.1f, host.Called));
        // At half speed a frame adds 0.01 s of scaled time, so 0.1 s takes about ten frames:
        // nothing after 9, one call after 11.
        Step(9);
        Assert.Empty(host.calledIn);
        Step(2);
        Assert.Single(host.calledIn);
    }

    [Fact]
    public void ArgumentsGivenAtCreationArePassedAtTheEnd()
    {
        var host = MakeHost();
        var seen = new List<string>();
        host.StartRoutine(CallbackUtil.DelayedCallback(1, (string s) => seen.Add(s), "one"));
        host.StartRoutine(CallbackUtil.DelayedCallback(0.02f, (int a, int b, int c) => seen.Add((a + b + c).ToString()), 1, 2, 3));
        host.StartRoutine(CallbackUtil.DelayedCallback(new WaitFrames(2), (string a, string b) => seen.Add(a + b), "t", "wo"));
        Step(3);
        Assert.Equal(new[] { "one", "6", "two" }, seen);
    }

    [Fact]
    public void ConditionRoutinesCheckFromTheFirstStep()
    {
        var host = MakeHost();
        int doCalls = 0, waitCalls = 0, limit = 3;
        // DoUntil tests its condition before acting, so a condition that already holds means no
        // action at all. WaitUntil likewise calls back without waiting for a frame.
        host.StartRoutine(CallbackUtil.DoUntil(() => doCalls++, () => true));
        host.StartRoutine(CallbackUtil.WaitUntil(() => true, () => waitCalls++));
        Assert.Equal((0, 1), (doCalls, waitCalls));

        host.StartRoutine(CallbackUtil.DoUntil(() => doCalls++, () => doCalls >= limit));
        var hold = host.StartRoutine(CallbackUtil.HoldUntil(() => doCalls >= limit));
        Assert.Equal(1, doCalls);
        Step(5);
        Assert.Equal(limit, doCalls);
        Assert.False(hold.IsRunning);
    }

    /// <summary>
    /// Requests made while one is pending merge into a single call. In the second row the shorter
    /// delay of 2 does not pull the call forward to 14: it comes at 12 + 5 = 17. In the fourth, a
    /// request in the due frame 12 still postpones the call to 17. In the third, frame 13 is too
    /// late to merge, so there are two calls.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 5, 12, 5 }, new[] { 17 })]
    [InlineData(new[] { 10, 5, 12, 2 }, new[] { 17 })]
    [InlineData(new[] { 10, 2, 13, 5 }, new[] { 12, 18 })]
    [InlineData(new[] { 10, 2, 12, 5 }, new[] { 17 })]
    [InlineData(new[] { 10, 0 }, new[] { 10 })]
    public void LazyCallbackRunsOnceAfterTheLatestRequest(int[] frameAndDelay, int[] expected)
    {
        var host = MakeHost();
        for (int i = 0; i < frameAndDelay.Length; i += 2) host.requests[frameAndDelay[i]] = frameAndDelay[i + 1];
        Step(25);
        Assert.Equal(expected, host.calledIn);
    }

    [Fact]
    public void LazyCallbackIsServedAgainAfterItsHostWasSwitchedOff()
    {
        var host = MakeHost();
        // Due in frame 8, but lost when the host is switched off after frame 4. It must not stay
        // marked as pending, or the request of frame 9 would not be served in frame 14.
        host.requests[3] = 5;
        host.requests[9] = 5;
        Step(4);
        host.GameObject.SetActive(false);
        Step(2);
        host.GameObject.SetActive(true);
        Step(10);
        Assert.Equal(new[] { 14 }, host.calledIn);
    }

    [Fact]
    public void CooldownCountsDownByTheFrameTime()
    {
        Step();
        // The last step may go below zero (0.01 - 0.02), but a value already at or below zero
        // comes back as 0.
        Assert.Equal(-0.01f, Cooldown.Cool(0.01f), 5);
        Assert.Equal(0.48f, Cooldown.Cool(0.5f), 5);
        Assert.Equal(0f, Cooldown.Cool(0f));
        Assert.Equal(0f, Cooldown.Cool(-1f));
        Assert.True(Cooldown.IsCooled(0f));
        Assert.False(Cooldown.IsCooled(0.001f));
    }

    [Fact]
    public void CooldownStampIsCooledOnlyAfterTheExactEnd()
    {
        // Quarter seconds add up without rounding, so the clock reads exactly 12, the end of 10 +
        // 2. That moment still counts as cooling; 12.25 does not.
        Time.FixedFrameTime = 0.25f;
        Runtime.Steps(48, 0.25f);
        Assert.Equal(12f, Time.TimeSinceLevelLoad);
        Assert.False(Cooldown.IsCooled(10f, 2f));
        Runtime.Step(0.25f);
        Assert.True(Cooldown.IsCooled(10f, 2f));
    }

    [Fact]
    public void StringBuilderCacheReusesOnlySmallBuilders()
    {
        var small = StringBuilderCache.Acquire(100);
        small.Append("abc");
        StringBuilderCache.Release(small);
        var again = StringBuilderCache.Acquire(50);
        Assert.Same(small, again);
        Assert.Equal(0, again.Length);
        Assert.NotSame(again, StringBuilderCache.Acquire(50));

        StringBuilderCache.Release(again);
        // A request for 400 characters bypasses the cached builder, and a builder grown by 500
        // characters is not kept on release.
        Assert.NotSame(again, StringBuilderCache.Acquire(400));
        var grown = StringBuilderCache.Acquire(10).Append(new string('x', 500));
        StringBuilderCache.Release(grown);
        Assert.NotSame(grown, StringBuilderCache.Acquire(10));
        Assert.Equal("7 = 7", StringBuilderCache.Format("{0} = {1}", 7, 7.0));
    }
}
