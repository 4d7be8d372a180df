/*
 * Steps enumerators by hand so that game code can pause and go on later. Start puts a routine in
 * both the shared running list and its host's own list, then runs it at once up to its first wait.
 * Resume walks the shared list for one phase, stops routines whose host is destroyed or inactive,
 * asks Ready whether the wait is over and, if so, calls Advance, which runs the body and has
 * SetWait record the next wait on the routine. An ended routine leaves its host's list at once but
 * stays in the shared list until Compact.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// Runs every timed routine. Each frame (after the per-frame step), each physics step and each end of frame
/// it resumes the routines whose wait is over. Waiting routines cost a comparison and allocate nothing.
/// </summary>
internal static class Routines
{
    /// <summary>
    /// Start only appends here and ended entries stay in place during a walk, which keeps Resume's
    /// indexes valid.
    /// </summary>
    private static readonly List<Routine> running = new(256);
    /// <summary>
    /// Physics steps counted so far, compared with the count that a fixed-step wait recorded when
    /// it was yielded.
    /// </summary>
    private static int fixedStepCount;

    /// <summary>
    /// Includes routines that have ended but have not been compacted away yet.
    /// </summary>
    public static int Count => running.Count;

    /// <summary>
    /// The first segment runs inside this call, so the returned routine may already have ended.
    /// </summary>
    public static Routine Start(Behaviour host, IEnumerator body, string methodName = null)
    {
        if (body is null) return null;
        // Resume stops any routine it finds on an inactive host, so one is not accepted here
        // either.
        if (!host.IsAlive() || !host.gameObject.activeInHierarchy)
        {
            Log.Warning("Routine could not start: " + host.Name + " is inactive.", host?.gameObject);
            return null;
        }
        var routine = new Routine(host, body, methodName);
        host.routines ??= new List<Routine>(2);
        host.routines.Add(routine);
        running.Add(routine);
        // Runs after both lists hold the routine, so the body can already be found and stopped
        // through its host.
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// Takes the first receiver that returns an enumerator and whose parameters accept the
    /// argument; other overloads are passed over. The name is kept on the routine for StopByName
    /// and IsRunning.
    /// </summary>
    public static Routine StartByName(Behaviour host, string methodName, object argument)
    {
        foreach (var method in host.typeInfo.Receivers(methodName))
        {
            if (!typeof(IEnumerator).IsAssignableFrom(method.ReturnType)) continue;
            if (!Messages.TryBind(method, argument, out var args)) continue;
            var body = Messages.Invoke(host, method, args) as IEnumerator;
            return Start(host, body, methodName);
        }
        Log.Error("No routine receiver named '" + methodName + "' on " + host.GetType().Name + ".", host.gameObject);
        return null;
    }

    public static void Stop(Routine routine)
    {
        if (routine is null || !routine.IsRunning) return;
        routine.End(stopped: true);
    }

    /// <summary>
    /// The index is tested again on each turn because an Ended handler may stop further routines
    /// and shrink the list.
    /// </summary>
    public static void StopByName(Behaviour host, string methodName)
    {
        if (host.routines is null) return;
        // Backwards by index: ending a routine removes it from the host's list, and a copy would allocate.
        for (int i = host.routines.Count - 1; i >= 0; i--)
            if (i < host.routines.Count && host.routines[i].methodName == methodName) host.routines[i].End(stopped: true);
    }

    public static void StopAll(Behaviour host)
    {
        if (host.routines is null || host.routines.Count == 0) return;
        // Only the routines running now: one that an ended routine's handler starts is kept.
        for (int i = host.routines.Count - 1; i >= 0; i--)
            if (i < host.routines.Count) host.routines[i].End(stopped: true);
    }

    public static bool IsRunning(Behaviour host, string methodName)
    {
        if (host.routines is null) return false;
        foreach (var routine in host.routines)
            if (routine.IsRunning && routine.methodName == methodName) return true;
        return false;
    }

    public static void ResumeFrame() => Resume(0);
    public static void ResumeFixedStep()
    {
        // Counted before the walk: a wait yielded at count 7 stores 7 and is over when the next
        // step makes it 8. One yielded during step 8 stores 8 and waits for step 9.
        fixedStepCount++;
        Resume(1);
    }

    public static void ResumeEndOfFrame() => Resume(2);

    private static void Resume(int which)
    {
        // Routines started during the walk land beyond this count. They have already run their
        // first segment and are first looked at in a later walk.
        int count = running.Count;
        bool anyEnded = false;
        for (int i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsRunning) { anyEnded = true; continue; }
            // The step and end-of-frame walks touch only routines waiting for them; the frame walk looks at every
            // host, so a routine whose host went away still stops before it could next resume.
            if (which != 0 && routine.kind != WaitFor(which)) continue;
            var host = routine.host;
            if (host.destroyed || !host.gameObject.activeInHierarchy)
            {
                routine.End(stopped: true);
                anyEnded = true;
                continue;
            }
            // Ready can itself end the routine when a condition throws, hence the second look at
            // IsRunning below.
            if (Ready(routine, which)) Advance(routine);
            if (!routine.IsRunning) anyEnded = true;
        }
        // Removal waits until the walk is over, as it would shift the entries still to be visited.
        if (anyEnded) Compact();
    }

    private static Routine.WaitKind WaitFor(int which) => which == 1 ? Routine.WaitKind.FixedStep : Routine.WaitKind.EndOfFrame;

    private static bool Ready(Routine r, int which)
    {
        switch (r.kind)
        {
            case Routine.WaitKind.EndOfFrame: return which == 2;
            case Routine.WaitKind.FixedStep: return which == 1 && fixedStepCount > r.untilFrame;
        }
        // The remaining kinds resume only in the frame walk and only after the frame they were
        // yielded in: a null yielded in frame 10 resumes in frame 11, even if frame 10's walk is
        // still to come.
        if (which != 0 || Time.FrameCount <= r.fromFrame) return false;
        // The small tolerance keeps rounding in the time sums from delaying a due wait by a frame.
        // An awaited routine counts as over whether it finished or was stopped.
        return r.kind switch
        {
            Routine.WaitKind.NextFrame => true,
            Routine.WaitKind.ScaledTime => Time.TimeSinceStartPrecise >= r.until - 1e-6,
            Routine.WaitKind.RealTime => Time.UnscaledTimePrecise >= r.until - 1e-6,
            Routine.WaitKind.Frames => Time.FrameCount >= r.untilFrame,
            Routine.WaitKind.Until => Check(r, r.condition, true),
            Routine.WaitKind.While => Check(r, r.condition, false),
            Routine.WaitKind.Custom => CustomWaitOver(r),
            Routine.WaitKind.Routine => !r.awaited.IsRunning,
            _ => true,
        };
    }

    /// <summary>
    /// A throwing condition ends the routine, so it is not called and logged again every frame. A
    /// null condition ends up in the same catch.
    /// </summary>
    private static bool Check(Routine r, Func<bool> condition, bool expected)
    {
        try
        {
            return condition() == expected;
        }
        catch (Exception e)
        {
            Log.Exception(e, r.host.gameObject);
            r.End(stopped: true);
            return false;
        }
    }

    /// <summary>A custom wait that throws ends its routine, as a throwing routine body does.</summary>
    private static bool CustomWaitOver(Routine r)
    {
        try
        {
            return !r.custom.KeepWaiting;
        }
        catch (Exception e)
        {
            Log.Exception(e, r.host.gameObject);
            r.End(stopped: true);
            return false;
        }
    }

    /// <summary>Runs the routine's next segment and records what it waits for.</summary>
    private static void Advance(Routine r)
    {
        // Loops only while the yielded value needs no waiting, so the body carries on within the
        // same call.
        while (true)
        {
            bool more;
            try
            {
                more = r.body.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e, r.host.gameObject);
                r.End(stopped: true);
                return;
            }
            // The body may have stopped its own routine while it ran; whatever it yielded is then
            // dropped.
            if (!r.IsRunning) return;
            if (!more)
            {
                r.End(stopped: false);
                return;
            }
            if (SetWait(r, r.body.Current)) return;
        }
    }

    /// <summary>Returns false when the yielded value needs no waiting and the routine goes straight on.</summary>
    private static bool SetWait(Routine r, object yielded)
    {
        // Ready compares this with the current frame so that a wait cannot end in the frame it
        // began.
        r.fromFrame = Time.FrameCount;
        r.condition = null;
        r.custom = null;
        r.awaited = null;
        switch (yielded)
        {
            case null:
                r.kind = Routine.WaitKind.NextFrame;
                return true;
            case WaitSeconds s:
                r.kind = Routine.WaitKind.ScaledTime;
                r.until = Time.TimeSinceStartPrecise + s.Seconds;
                return true;
            case WaitRealSeconds s:
                r.kind = Routine.WaitKind.RealTime;
                r.until = Time.UnscaledTimePrecise + s.Seconds;
                return true;
            case WaitFrames f:
                r.kind = Routine.WaitKind.Frames;
                // Zero or less still waits one frame: 0 yielded in frame 10 gives 11, and 3 gives
                // 13.
                r.untilFrame = Time.FrameCount + Math.Max(1, f.Frames);
                return true;
            case WaitUntil u:
                r.kind = Routine.WaitKind.Until;
                r.condition = u.Condition;
                return true;
            case WaitWhile w:
                r.kind = Routine.WaitKind.While;
                r.condition = w.Condition;
                return true;
            case Routine other:
                if (!other.IsRunning) return false;
                r.kind = Routine.WaitKind.Routine;
                r.awaited = other;
                return true;
            // A nested enumerator becomes a routine of its own on the same host, without a name,
            // so stopping the parent by name leaves it running. If it ends in its first segment,
            // the parent goes straight on.
            case IEnumerator nested:
                var child = Start(r.host, nested);
                if (child is null || !child.IsRunning) return false;
                r.kind = Routine.WaitKind.Routine;
                r.awaited = child;
                return true;
            case IWait custom:
                r.kind = Routine.WaitKind.Custom;
                r.custom = custom;
                return true;
        }
        if (Wait.IsEndOfFrame(yielded))
        {
            r.kind = Routine.WaitKind.EndOfFrame;
            return true;
        }
        if (Wait.IsFixedStep(yielded))
        {
            r.kind = Routine.WaitKind.FixedStep;
            // Holds a physics step count here, not a frame number.
            r.untilFrame = fixedStepCount;
            return true;
        }
        // A value of any other type waits one frame, like null.
        r.kind = Routine.WaitKind.NextFrame;
        return true;
    }

    /// <summary>
    /// Keeps the order of the remaining routines, so they go on resuming in the order they were
    /// started.
    /// </summary>
    private static void Compact() => running.RemoveAll(r => !r.IsRunning);

    internal static void Reset()
    {
        // Walks a copy because an Ended handler may start a routine and so change the list.
        foreach (var r in running.ToArray()) r.End(stopped: true);
        running.Clear();
        fixedStepCount = 0;
    }
}
