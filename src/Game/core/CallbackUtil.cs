using System.Collections;
using Engine;

namespace Game.Core;

/// <summary>
/// Builds timed routines that call a callback later; the caller starts them on a host of its choice, and they end
/// with the host like every routine. <see cref="LazyCallback"/> debounces requests per host and callback.
/// </summary>
public static class CallbackUtil
{
    private static Dictionary<Behaviour, Dictionary<Callback, LazyCoroutineData>> lazyCoroutines;

    /// <summary>Waits seconds of scaled game time, then calls back.</summary>
    public static IEnumerator DelayedCallback(float timeToWait, Callback cb)
    {
        yield return new WaitSeconds(timeToWait);
        cb();
    }

    /// <summary>Waits whole frames, then calls back; 0 or less calls back in the step that starts the routine.</summary>
    public static IEnumerator DelayedCallback(int framesToWait, Callback cb)
    {
        for (int i = 0; i < framesToWait; i++) yield return null;
        cb();
    }

    /// <summary>Yields <paramref name="yieldObj"/> once (the runner waits for whatever it stands for), then calls back.</summary>
    public static IEnumerator DelayedCallback(object yieldObj, Callback cb)
    {
        yield return yieldObj;
        cb();
    }

    public static IEnumerator DelayedCallback<T>(float timeToWait, Callback<T> cb, T arg) => DelayedCallback(timeToWait, () => cb(arg));
    public static IEnumerator DelayedCallback<T>(int framesToWait, Callback<T> cb, T arg) => DelayedCallback(framesToWait, () => cb(arg));
    public static IEnumerator DelayedCallback<T>(object yieldObj, Callback<T> cb, T arg) => DelayedCallback(yieldObj, () => cb(arg));

    public static IEnumerator DelayedCallback<T1, T2>(float timeToWait, Callback<T1, T2> cb, T1 arg1, T2 arg2) =>
        DelayedCallback(timeToWait, () => cb(arg1, arg2));
    public static IEnumerator DelayedCallback<T1, T2>(int framesToWait, Callback<T1, T2> cb, T1 arg1, T2 arg2) =>
        DelayedCallback(framesToWait, () => cb(arg1, arg2));
    public static IEnumerator DelayedCallback<T1, T2>(object yieldObj, Callback<T1, T2> cb, T1 arg1, T2 arg2) =>
        DelayedCallback(yieldObj, () => cb(arg1, arg2));

    public static IEnumerator DelayedCallback<T1, T2, T3>(float timeToWait, Callback<T1, T2, T3> cb, T1 arg1, T2 arg2, T3 arg3) =>
        DelayedCallback(timeToWait, () => cb(arg1, arg2, arg3));
    public static IEnumerator DelayedCallback<T1, T2, T3>(int framesToWait, Callback<T1, T2, T3> cb, T1 arg1, T2 arg2, T3 arg3) =>
        DelayedCallback(framesToWait, () => cb(arg1, arg2, arg3));
    public static IEnumerator DelayedCallback<T1, T2, T3>(object yieldObj, Callback<T1, T2, T3> cb, T1 arg1, T2 arg2, T3 arg3) =>
        DelayedCallback(yieldObj, () => cb(arg1, arg2, arg3));

    /// <summary>Each frame from the start: once the condition holds, calls back and ends.</summary>
    public static IEnumerator WaitUntil(Func<bool> condition, Callback cb)
    {
        while (!condition()) yield return null;
        cb();
    }

    /// <summary>Each frame from the start: calls back until the condition holds (never, when it holds at once).</summary>
    public static IEnumerator DoUntil(Callback cb, Func<bool> condition)
    {
        while (!condition())
        {
            cb();
            yield return null;
        }
    }

    /// <summary>Waits frame by frame until the condition holds.</summary>
    public static IEnumerator HoldUntil(Func<bool> condition)
    {
        while (!condition()) yield return null;
    }

    /// <summary>
    /// Calls <paramref name="cb"/> once, <paramref name="framedelay"/> frames after the latest request for the same
    /// callback on the same host; a pending request keeps the largest delay asked for.
    /// </summary>
    public static void LazyCallback(Callback cb, Behaviour host, int framedelay)
    {
        lazyCoroutines ??= new Dictionary<Behaviour, Dictionary<Callback, LazyCoroutineData>>();
        if (!lazyCoroutines.TryGetValue(host, out var byCallback))
        {
            byCallback = new Dictionary<Callback, LazyCoroutineData>();
            lazyCoroutines.Add(host, byCallback);
        }
        if (!byCallback.TryGetValue(cb, out var data))
        {
            data = new LazyCoroutineData { cb = cb };
            byCallback.Add(cb, data);
        }
        data.t = Time.FrameCount;
        data.delay = Math.Max(data.delay, framedelay);
        if (data.routine is not null) return;

        var routine = host.StartRoutine(RunLazy(host, data));
        // A routine that ended without calling back (host destroyed or switched off) must not leave its record
        // marked as running, or later requests would never be served.
        if (routine is null || !routine.IsRunning)
        {
            Forget(host, data);
            return;
        }
        data.routine = routine;
        routine.Ended += _ => Forget(host, data);
    }

    private static IEnumerator RunLazy(Behaviour host, LazyCoroutineData data)
    {
        while (Time.FrameCount < data.t + data.delay) yield return null;
        Forget(host, data);
        data.cb();
    }

    private static void Forget(Behaviour host, LazyCoroutineData data)
    {
        data.routine = null;
        if (lazyCoroutines is null || !lazyCoroutines.TryGetValue(host, out var byCallback)) return;
        if (byCallback.TryGetValue(data.cb, out var current) && current == data) byCallback.Remove(data.cb);
        if (byCallback.Count == 0) lazyCoroutines.Remove(host);
    }

    /// <summary>A debounced request: the callback, the frame of the latest request and the frames to wait after it.</summary>
    private sealed class LazyCoroutineData
    {
        public Routine routine;
        public Callback cb;
        public int t;
        public int delay;
    }
}
