/*
 * Collects curve bindings and timed events for players to read, and works out how long the clip
 * lasts. The transform and active setters all go through SetCurve, while SetFieldCurve adds its
 * binding directly because it also needs a component type and a field name. The adding methods
 * return the clip, so calls can be chained. Length is worked out from the current contents on each
 * read until a value is assigned.
 */
namespace Engine.Animation;

/// <summary>
/// Key-framed curves on a hierarchy and timed events, made in code. The length is the last key's time unless
/// set; the wrap mode says how players repeat it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> bindings = new();
    private readonly List<AnimationEvent> events = new();
    /// <summary>
    /// Negative means no length was assigned; the setter cannot store a negative number, so 0
    /// counts as assigned.
    /// </summary>
    private float length = -1f;

    public AnimationClip(string name, WrapMode wrapMode = WrapMode.Once)
    {
        Name = name ?? string.Empty;
        WrapMode = wrapMode;
    }

    public string Name { get; }
    public WrapMode WrapMode { get; set; }
    public IReadOnlyList<CurveBinding> Bindings => bindings;
    public IReadOnlyList<AnimationEvent> Events => events;
    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public float Length
    {
        get
        {
            // An assigned length wins even when keys or events lie beyond it. Otherwise the latest
            // end counts: curves ending at 1.2 and an event at 1.5 give 1.5, and an empty clip
            // gives 0.
            if (length >= 0f) return length;
            float longest = 0f;
            foreach (var b in bindings) longest = MathF.Max(longest, b.Duration);
            foreach (var e in events) longest = MathF.Max(longest, e.Time);
            return longest;
        }
        set => length = MathF.Max(0f, value);
    }

    /// <summary>
    /// Appends a binding without replacing an earlier one for the same path and target. Curves y
    /// and z may stay null for targets driven by one value, as SetActive does.
    /// </summary>
    public AnimationClip SetCurve(string path, CurveTarget target, AnimationCurve x, AnimationCurve y = null, AnimationCurve z = null)
    {
        // A field binding made here would have no component type or field name to find its member
        // by.
        if (target == CurveTarget.Field) throw new ArgumentException("Field curves name their component and field: use SetFieldCurve.");
        bindings.Add(new CurveBinding(path, target, x, y, z));
        return this;
    }

    public AnimationClip SetPosition(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) => SetCurve(path, CurveTarget.LocalPosition, x, y, z);
    /// <summary>
    /// Pitch, yaw and roll travel in the binding's x, y and z curves, in that order.
    /// </summary>
    public AnimationClip SetRotation(string path, AnimationCurve pitch, AnimationCurve yaw, AnimationCurve roll) => SetCurve(path, CurveTarget.LocalRotation, pitch, yaw, roll);
    public AnimationClip SetScale(string path, AnimationCurve x, AnimationCurve y, AnimationCurve z) => SetCurve(path, CurveTarget.LocalScale, x, y, z);
    public AnimationClip SetActive(string path, AnimationCurve on) => SetCurve(path, CurveTarget.Active, on);

    /// <summary>Drives the float field or property <paramref name="fieldName"/> of the first <paramref name="componentType"/> on the object at <paramref name="path"/>.</summary>
    public AnimationClip SetFieldCurve(string path, Type componentType, string fieldName, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(componentType);
        ArgumentException.ThrowIfNullOrEmpty(fieldName);
        bindings.Add(new CurveBinding(path, CurveTarget.Field, curve, componentType: componentType, fieldName: fieldName));
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, object argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(functionName);
        events.Add(new AnimationEvent(time, functionName, argument));
        // Sorting after each add keeps Events in time order whatever the order of calls. List.Sort
        // is not stable, so events at the same time have no guaranteed order among themselves.
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }
}
