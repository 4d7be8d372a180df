/*
 * Checks how frame time is turned into fixed steps and clock readings. Counter loads a scene with
 * one StepCounter, whose FixedUpdate counts its calls and keeps the delta it saw. The tests then
 * change the Time settings, run frames and read the counter or the clocks.
 */
using Engine;

namespace Engine.Tests.Core;

public class TimeStepTests : EngineTest
{
    private sealed class StepCounter : Behaviour
    {
        public int steps;
        public float lastDelta;

        protected override void FixedUpdate()
        {
            steps++;
            // Inside FixedUpdate, DeltaTime is expected to be the fixed step, not the frame time.
            lastDelta = Time.DeltaTime;
        }
    }

    private static StepCounter Counter()
    {
        StepCounter counter = null;
        LoadScene(() => counter = new GameObject("c").AddComponent<StepCounter>());
        return counter;
    }

    [Theory]
    [InlineData(1f, 0.02f, 50)]
    [InlineData(0f, 0.02f, 0)]
    [InlineData(0.5f, 0.02f, 25)]
    [InlineData(1f, 0.01f, 100)]
    [InlineData(0.35f, 0.02f * 0.35f, 50)]
    public void PhysicsStepsAreConsumedFromScaledTime(float timeScale, float step, int stepsPerSecond)
    {
        var counter = Counter();
        Time.TimeScale = timeScale;
        Time.FixedDeltaTime = step;
        Step(60);
        // Sixty frames make one real second, so the count is timeScale / step, for example 0.35 /
        // 0.007 = 50, give or take one step.
        Assert.InRange(counter.steps, Math.Max(0, stepsPerSecond - 1), stepsPerSecond + 1);
        if (stepsPerSecond > 0) Assert.Equal(step, counter.lastDelta, 5);
    }

    [Fact]
    public void ChangingTheStepMidRunTakesEffectAtOnce()
    {
        var counter = Counter();
        Step(60);
        int atDefault = counter.steps;
        Time.FixedDeltaTime = 0.005f;
        Step(60);
        // One second at 0.005 gives 200 further steps.
        Assert.InRange(counter.steps - atDefault, 199, 201);
    }

    [Fact]
    public void ALongFrameIsCappedSoPhysicsDoesNotBurst()
    {
        var counter = Counter();
        // With no fixed frame time set, the 5 seconds passed to Step count, and are cut to
        // MaximumDeltaTime.
        Time.FixedFrameTime = null;
        Runtime.Step(5f);
        Assert.InRange(counter.steps, 16, 17);
        Assert.Equal(Time.MaximumDeltaTime, Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void ClocksRunAsTheirNamesSay()
    {
        Counter();
        Time.TimeScale = 0.5f;
        Step(60);
        Assert.Equal(0.5f, Time.TimeSinceStart, 3);
        Assert.Equal(1f, Time.UnscaledTime, 3);
        Assert.Equal(1.0, Time.AudioTime, 3);
        Assert.Equal(0.5f, Time.TimeSinceLevelLoad, 3);
        Assert.Equal(60, Time.FrameCount);
        // A new scene restarts the level clock and leaves TimeSinceStart at 0.5.
        LoadScene(() => { }, "again");
        Assert.Equal(0f, Time.TimeSinceLevelLoad);
        Assert.Equal(0.5f, Time.TimeSinceStart, 3);
    }

    [Fact]
    public void TimeScaleRefusesNegativeValues()
    {
        Time.TimeScale = -2f;
        Assert.Equal(0f, Time.TimeScale);
    }
}
