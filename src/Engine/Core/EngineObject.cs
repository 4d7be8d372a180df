namespace Engine;

/// <summary>
/// Base of everything that lives in a scene: objects and their components. A destroyed object reads as
/// absent through <see cref="Liveness.IsAlive"/>, which is the one presence test the code uses.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyQueued;
    // Set when destruction starts: a destruction callback that destroys the same thing again must not repeat it.
    internal bool destroying;

    public abstract string Name { get; set; }

    /// <summary>True once the object was destroyed (at the end of the frame that asked for it).</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Destroys at the end of this frame, or after <paramref name="delay"/> seconds of scaled time. Idempotent.</summary>
    public static void Destroy(EngineObject target, float delay = 0f)
    {
        if (!target.IsAlive()) return;
        Runtime.QueueDestroy(target, delay);
    }

    /// <summary>Destroys at once, running the destruction callbacks now.</summary>
    public static void DestroyImmediate(EngineObject target)
    {
        if (!target.IsAlive()) return;
        Runtime.DestroyNow(target);
    }

    public static void DontDestroyOnLoad(GameObject target)
    {
        if (!target.IsAlive()) return;
        Runtime.KeepAcrossLoads(target.Transform.Root.GameObject);
    }

    /// <summary>A deep copy of <paramref name="original"/>'s hierarchy at its own pose, in the running scene.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        Instantiation.Clone(original, null, null, null, false, true);

    public static T Instantiate<T>(T original, Transform parent, bool keepWorldPose = false) where T : EngineObject =>
        Instantiation.Clone(original, null, null, parent, keepWorldPose, true);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform parent = null) where T : EngineObject =>
        Instantiation.Clone(original, position, rotation, parent, true, true);

    /// <summary>A copy left inactive, so fields can be set before its creation and enable steps run.</summary>
    public static T InstantiateInactive<T>(T original, Vector3 position, Quaternion rotation, Transform parent = null) where T : EngineObject =>
        Instantiation.Clone(original, position, rotation, parent, true, false);

    public override string ToString() => Name + " (" + GetType().Name + ")";
}
