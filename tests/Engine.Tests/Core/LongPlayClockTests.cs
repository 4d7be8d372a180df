/*
 * Long play is simulated by running the Time clocks in a bare loop, which makes a week of frames
 * affordable, and only then are components and routines added to see whether a second still lasts
 * a second. The precise double clocks are compared with values worked out from frame and step
 * counts, and the float views with a tolerance that grows with their size. The last two tests feed
 * the settings values that are not finite or far too large and check that the clocks stay finite
 * and the work per frame stays bounded.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

/// <summary>Clocks after hours and days of play, and clock settings that are not numbers.</summary>
public class LongPlayClockTests : EngineTest
{
    private const double Hour = 3600, Day = 24 * Hour, Week = 7 * Day;

    /// <summary>Runs the clocks alone (no components) through <paramref name="seconds"/> of frames; returns the physics steps taken.</summary>
    private static long PlayClocksFor(double seconds)
    {
        long frames = (long)Math.Round(seconds / Frame), steps = 0;
        for (long i = 0; i < frames; i++)
        {
            // Keeps the order the clocks need: the frame begins first, then fixed steps run until
            // none is due, each closed by EndFixedStep before the next check.
            Time.BeginFrame(Frame);
            while (Time.FixedStepDue())
            {
                Time.BeginFixedStep(Time.FixedDeltaTime);
                steps++;
                Time.EndFixedStep();
            }
        }
        return steps;
    }

    [Theory]
    [InlineData(Hour)]
    [InlineData(Day)]
    [InlineData(Week)]
    public void ClocksAgreeToAMillisecondAfterLongPlay(double seconds)
    {
        long steps = PlayClocksFor(seconds);
        // Counts whole frames times the frame length, since the requested seconds may not be an
        // exact number of frames.
        double played = Math.Round(seconds / Frame) * (double)Frame;

        Assert.Equal(played, Time.TimeSinceStartPrecise, 0.001);
        Assert.Equal(played, Time.UnscaledTimePrecise, 0.001);
        Assert.Equal(played, Time.TimeSinceLevelLoadPrecise, 0.001);
        // Physics may trail the frame clock by at most one step; the remainder is what
        // FixedStepFraction reports as a share of a step.
        Assert.InRange(Time.TimeSinceStartPrecise - Time.FixedTimePrecise, 0.0, Time.FixedDeltaTime + 0.001);
        Assert.Equal(steps * (double)Time.FixedDeltaTime, Time.FixedTimePrecise, 0.001);
        Assert.Equal((Time.TimeSinceStartPrecise - Time.FixedTimePrecise) / Time.FixedDeltaTime, Time.FixedStepFraction, 3);

        // The float views go on moving: the physics clock used to stop after six days.
        float fixedBefore = Time.FixedTime, frameBefore = Time.TimeSinceStart;
        // After a week (604,800 s) neighbouring floats are 0.0625 s apart, wider than a single
        // frame, so a quarter of a second is played to make the movement visible.
        PlayClocksFor(0.25);
        Assert.True(Time.FixedTime > fixedBefore && Time.TimeSinceStart > frameBefore);
        // BitIncrement minus the value is the gap to the next float at this size, allowed on top
        // of one step because both views are rounded.
        Assert.InRange(Time.TimeSinceStart - Time.FixedTime, 0f, Time.FixedDeltaTime + MathF.BitIncrement(Time.TimeSinceStart) - Time.TimeSinceStart);
    }

    private sealed class Timekeeper : Behaviour
    {
        public int stepsInSecond;
        /// <summary>
        /// Stays at -1 until the wait has ended, so an early resume can be told from none.
        /// </summary>
        public double resumedAfter = -1;

        protected override void FixedUpdate() => stepsInSecond++;

        public IEnumerator WaitASecond()
        {
            double start = Time.TimeSinceStartPrecise;
            yield return new WaitSeconds(1f);
            resumedAfter = Time.TimeSinceStartPrecise - start;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Day)]
    [InlineData(Week)]
    public void ASecondAfterADayOrAWeekIsTheSameSecondAsAtTheStart(double played)
    {
        PlayClocksFor(played);
        Timekeeper keeper = null;
        GameObject doomed = null;
        LoadScene(() =>
        {
            keeper = new GameObject("keeper").AddComponent<Timekeeper>();
            doomed = new GameObject("doomed");
        });
        Step();
        // Drops steps counted in the warm-up frame, so that only the measured second counts.
        keeper.stepsInSecond = 0;
        keeper.StartRoutine(keeper.WaitASecond());
        EngineObject.Destroy(doomed, 1f);

        // 55 frames are about 0.92 s, so neither the wait nor the delayed destroy may have
        // finished; five more complete the second.
        Step(55);
        Assert.True(doomed.IsAlive(), "a one-second delay ended early");
        Assert.Equal(-1, keeper.resumedAfter);
        Step(5);
        Assert.InRange(keeper.stepsInSecond, 49, 51);
        Assert.Equal(1.0, keeper.resumedAfter, 0.02);
        Assert.False(doomed.IsAlive());
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ClockSettingsThatAreNotNumbersAreRefused(float value)
    {
        // Valid values go in first, so a refused value can be seen to leave the earlier one
        // standing. Log.Clear then resets the warning count.
        Time.TimeScale = 0.5f;
        Time.FixedDeltaTime = 0.01f;
        Time.MaximumDeltaTime = 0.1f;
        Log.Clear();

        Time.TimeScale = value;
        Time.FixedDeltaTime = value;
        Time.MaximumDeltaTime = value;
        Time.FixedFrameTime = value;
        Step(10);

        // Four assignments give three warnings; the finite clocks after ten steps show that the
        // bad FixedFrameTime did no harm either.
        Assert.Equal(3, Log.WarningCount);
        Assert.Equal(0.5f, Time.TimeScale);
        Assert.Equal(0.01f, Time.FixedDeltaTime);
        Assert.Equal(0.1f, Time.MaximumDeltaTime);
        Assert.True(float.IsFinite(Time.TimeSinceStart) && float.IsFinite(Time.FixedTime) && float.IsFinite(Time.UnscaledTime));
    }

    [Fact]
    public void AHugeTimeScaleIsBoundedAndOneFrameRunsOnlyItsBudgetOfSteps()
    {
        var counter = new List<int>();
        LoadScene(() => new GameObject("c").AddComponent<StepCounter>().steps = counter);
        Time.TimeScale = 1e6f;
        Assert.Equal(Time.MaximumTimeScale, Time.TimeScale);
        Assert.Equal(1, Log.WarningCount);

        // With no fixed frame time, the 5 s passed to Runtime.Step count as the frame's length.
        Time.FixedFrameTime = null;
        Runtime.Step(5f);
        Assert.Equal(Time.StepBudget, counter.Count);
        Assert.Equal(17, Time.StepBudget);
        // The dropped backlog is not run on later frames.
        Time.FixedFrameTime = Frame;
        Time.TimeScale = 1f;
        counter.Clear();
        Step(60);
        Assert.InRange(counter.Count, 49, 51);

        // At this step length 5 s would ask for 50,000 steps, so the hard cap per frame decides
        // the count.
        Time.FixedDeltaTime = 0.0001f;
        counter.Clear();
        Time.FixedFrameTime = null;
        Runtime.Step(5f);
        Assert.Equal(Time.MaximumStepsPerFrame, counter.Count);
    }

    private sealed class StepCounter : Behaviour
    {
        /// <summary>
        /// Must be set while the scene is built, because FixedUpdate adds to it without a null
        /// check.
        /// </summary>
        public List<int> steps;

        protected override void FixedUpdate() => steps.Add(Time.FrameCount);
    }
}
