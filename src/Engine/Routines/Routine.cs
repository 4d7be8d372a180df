using System.Collections;

namespace Engine;

/// <summary>A running timed routine, hosted on a behaviour. Keep it to stop the routine or to wait for it.</summary>
public sealed class Routine
{
    internal enum WaitKind
    {
        NextFrame,
        ScaledTime,
        RealTime,
        Frames,
        Until,
        While,
        Custom,
        Routine,
        EndOfFrame,
        FixedStep,
    }

    internal readonly Behaviour host;
    internal readonly IEnumerator body;
    internal readonly string methodName;
    internal WaitKind kind;
    internal int fromFrame;
    internal int untilFrame;
    internal double until;
    internal Func<bool> condition;
    internal IWait custom;
    internal Routine awaited;

    internal Routine(Behaviour host, IEnumerator body, string methodName)
    {
        this.host = host;
        this.body = body;
        this.methodName = methodName;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>True when it ended by being stopped (host destroyed or deactivated, or a stop call) rather than by finishing.</summary>
    public bool WasStopped { get; private set; }

    /// <summary>Raised once when the routine ends, whichever way.</summary>
    public event Action<Routine> Ended;

    internal void End(bool stopped)
    {
        if (!IsRunning) return;
        IsRunning = false;
        WasStopped = stopped;
        host?.routines?.Remove(this);
        try
        {
            Ended?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, host?.gameObject);
        }
        Ended = null;
    }
}
