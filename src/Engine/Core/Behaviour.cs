namespace Engine;

/// <summary>
/// A component with its own enabled flag, separate from its object's activation, and a host for timed routines.
/// Routines stop when the host is destroyed or its object deactivated; disabling the host alone leaves them running.
/// </summary>
public abstract partial class Behaviour : Component
{
    internal List<Routine> routines;

    public bool Enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value || destroyed) return;
            enabledSelf = value;
            Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>Starts a routine; its first segment runs now, up to its first wait.</summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine) => Routines.Start(this, routine);

    /// <summary>Starts the routine method named <paramref name="methodName"/>, which must be declared a receiver.</summary>
    public Routine StartRoutine(string methodName, object argument = null) => Routines.StartByName(this, methodName, argument);

    public void StopRoutine(Routine routine) => Routines.Stop(routine);

    /// <summary>Stops every routine this host started by <paramref name="methodName"/>.</summary>
    public void StopRoutine(string methodName) => Routines.StopByName(this, methodName);

    public void StopAllRoutines() => Routines.StopAll(this);

    public bool IsRoutineRunning(string methodName) => Routines.IsRunning(this, methodName);
}
