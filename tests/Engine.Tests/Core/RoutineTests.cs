/*
 * Routines are started on a Host component and advanced with Step, and each test checks on which
 * frame or in which phase they resume. MakeHost loads a scene holding one host; the tests start
 * its iterators, or local ones, and follow them through the returned Routine handle, where
 * IsRunning tells whether it is still going and WasStopped whether it was cut short. Starting by
 * name goes through Receiver methods, while starting from an iterator needs no attribute.
 */
using System.Collections;
using Engine;

namespace Engine.Tests.Core;

public class RoutineTests : EngineTest
{
    private sealed class Host : Behaviour
    {
        public readonly List<int> resumedAtFrame = new();
        public int argument;

        /// <summary>
        /// Yields whatever wait it is given and records the frame of the resume, so an empty list
        /// means it is still waiting.
        /// </summary>
        public IEnumerator WaitThen(object wait)
        {
            yield return wait;
            resumedAtFrame.Add(Time.FrameCount);
        }

        [Receiver]
        public IEnumerator Counted(int times)
        {
            argument = times;
            for (int i = 0; i < times; i++)
            {
                yield return null;
                resumedAtFrame.Add(Time.FrameCount);
            }
        }

        /// <summary>
        /// Lacks the Receiver attribute on purpose, so starting it by name must fail.
        /// </summary>
        public IEnumerator NotAReceiver()
        {
            yield return null;
        }
    }

    private static Host MakeHost()
    {
        Host host = null;
        LoadScene(() => host = new GameObject("host").AddComponent<Host>());
        return host;
    }

    [Theory]
    [InlineData(1f, 0.5f, 30)]
    [InlineData(0.35f, 0.35f, 60)]
    [InlineData(1f, 0f, 1)]
    [InlineData(1f, -1f, 1)]
    public void WaitSecondsFollowsScaledTime(float timeScale, float seconds, int framesUntilResume)
    {
        // A wait of 0.35 s at scale 0.35 takes one real second, or 60 frames. Zero and negative
        // waits still cost one frame and do not resume at once.
        var host = MakeHost();
        Time.TimeScale = timeScale;
        host.StartRoutine(host.WaitThen(new WaitSeconds(seconds)));
        Step(framesUntilResume - 1);
        Assert.Empty(host.resumedAtFrame);
        Step();
        Assert.Single(host.resumedAtFrame);
    }

    [Fact]
    public void AtTimeScaleZeroScaledWaitsHoldAndRealTimeWaitsRun()
    {
        var host = MakeHost();
        Time.TimeScale = 0f;
        var scaled = host.StartRoutine(host.WaitThen(new WaitSeconds(0.1f)));
        var real = host.StartRoutine(host.WaitThen(new WaitRealSeconds(0.1f)));
        // About one real second passes, far more than 0.1 s, but no scaled time does.
        Step(60);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        Time.TimeScale = 1f;
        // Seven frames are about 0.117 s, just enough for the scaled wait, which starts counting
        // only now.
        Step(7);
        Assert.False(scaled.IsRunning);
    }

    [Fact]
    public void FirstSegmentRunsSynchronouslyAndNullWaitsOneFrame()
    {
        var host = MakeHost();
        Step();
        var routine = host.StartRoutine("Counted", 2);
        // Already set before any step, because StartRoutine runs the body up to its first yield
        // before it returns.
        Assert.Equal(2, host.argument);
        int started = Time.FrameCount;
        Step(2);
        Assert.Equal(new[] { started + 1, started + 2 }, host.resumedAtFrame);
        Assert.False(routine.IsRunning);
        // A routine that reaches its end is not counted as stopped.
        Assert.False(routine.WasStopped);
    }

    [Fact]
    public void FramesUntilAndWhileWaits()
    {
        var host = MakeHost();
        bool flag = false;
        var frames = host.StartRoutine(host.WaitThen(new WaitFrames(3)));
        var until = host.StartRoutine(host.WaitThen(new WaitUntil(() => flag)));
        // The opposite condition under the opposite wait, so both waits end once flag turns true.
        var whileFalse = host.StartRoutine(host.WaitThen(new WaitWhile(() => !flag)));
        Step(2);
        Assert.True(frames.IsRunning);
        Step();
        Assert.False(frames.IsRunning);
        Assert.True(until.IsRunning && whileFalse.IsRunning);
        flag = true;
        Step();
        Assert.False(until.IsRunning);
        Assert.False(whileFalse.IsRunning);
    }

    [Fact]
    public void NestedRoutineIsAwaitedAndAHandleCanBeAwaited()
    {
        var host = MakeHost();
        var order = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitFrames(2);
            order.Add("inner");
        }
        IEnumerator Outer()
        {
            // Yielding a bare iterator runs it as a nested routine, and Outer resumes only when it
            // has finished.
            yield return Inner();
            order.Add("outer");
        }
        // Must be assigned before Watcher starts, since Watcher reads it in its first segment,
        // which runs inside StartRoutine.
        var outer = host.StartRoutine(Outer());
        IEnumerator Watcher()
        {
            yield return outer;
            order.Add("watcher");
        }
        host.StartRoutine(Watcher());
        Step(4);
        Assert.Equal(new[] { "inner", "outer", "watcher" }, order);
    }

    [Fact]
    public void EndOfFrameAndFixedStepWaits()
    {
        var host = MakeHost();
        var seen = new List<string>();
        IEnumerator EndOfFrame()
        {
            yield return Wait.EndOfFrame;
            seen.Add("end:" + Runtime.IsBuildingScene);
        }
        IEnumerator Physics()
        {
            yield return Wait.FixedStep;
            seen.Add("fixed:" + Time.InFixedStep);
        }
        // Makes one fixed step fall due in the single frame played below.
        Time.FixedDeltaTime = Frame;
        host.StartRoutine(EndOfFrame());
        host.StartRoutine(Physics());
        // Update and EndFrame are called separately here, so the list can be read between them:
        // the fixed wait resumes within Update, the other only in EndFrame.
        Runtime.Update(Frame);
        Assert.Equal(new[] { "fixed:True" }, seen);
        Runtime.EndFrame();
        Assert.Equal(new[] { "fixed:True", "end:False" }, seen);
    }

    [Fact]
    public void StopRules()
    {
        var host = MakeHost();
        var byHandle = host.StartRoutine(host.WaitThen(new WaitSeconds(10f)));
        host.StartRoutine("Counted", 100);
        host.StopRoutine(byHandle);
        Assert.False(byHandle.IsRunning);
        Assert.True(byHandle.WasStopped);
        // Stopping by handle ends that routine alone and leaves the named one running.
        Assert.True(host.IsRoutineRunning("Counted"));
        host.StopRoutine("Counted");
        Assert.False(host.IsRoutineRunning("Counted"));

        // A disabled host keeps its routines; a deactivated or destroyed one loses them.
        var survives = host.StartRoutine(host.WaitThen(new WaitSeconds(10f)));
        host.Enabled = false;
        Step();
        Assert.True(survives.IsRunning);
        host.GameObject.SetActive(false);
        Assert.False(survives.IsRunning);

        host.GameObject.SetActive(true);
        // The object is active again but the component is still disabled, and it can start a
        // routine all the same.
        var destroyed = host.StartRoutine(host.WaitThen(new WaitSeconds(10f)));
        var ended = false;
        // Ended is raised for a routine cut off by destruction too, with WasStopped already true
        // inside the handler.
        destroyed.Ended += r => ended = r.WasStopped;
        EngineObject.Destroy(host.GameObject);
        Step();
        Assert.True(ended);
    }

    [Fact]
    public void StoppingByNameOrByDeactivationStopsEveryOneAndAllocatesNothing()
    {
        var host = MakeHost();
        long allocated = 0;
        Routine[] routines = null;
        // The second round is measured: the first one pays for loading the code.
        for (int round = 0; round < 2; round++)
        {
            host.GameObject.SetActive(true);
            routines = new[] { host.StartRoutine("Counted", 100), host.StartRoutine("Counted", 100), host.StartRoutine(host.WaitThen(new WaitSeconds(10f))) };
            // Taken after the routines have started, so only the stopping is measured.
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.StopRoutine("Counted");
            // Read into a local and asserted later, to keep the assertion's own allocations out of
            // the measured span.
            bool lastRuns = routines[2].IsRunning;
            host.GameObject.SetActive(false);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(lastRuns);
        }
        Assert.All(routines, r => Assert.False(r.IsRunning));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void StartingByNameReachesOnlyReceivers()
    {
        var host = MakeHost();
        // A refused start returns null and logs an error instead of throwing, so callers must
        // check the handle.
        Assert.Null(host.StartRoutine("NotAReceiver"));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("NotAReceiver"));
    }

    [Fact]
    public void AThrowingRoutineIsLoggedAndEnds()
    {
        var host = MakeHost();
        IEnumerator Bad()
        {
            // Puts the throw into a later step, so that the frame loop has to catch it and not the
            // StartRoutine call.
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
        var r = host.StartRoutine(Bad());
        Step(2);
        Assert.False(r.IsRunning);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Exception && e.ContextName == "host");
    }
}
