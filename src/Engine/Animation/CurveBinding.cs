namespace Engine.Animation;

/// <summary>
/// Curves of a clip on one property of one object, addressed by its path below the animated root
/// ("" is the root, "Chest/Head" a grandchild). Vector targets use X, Y and Z (a missing axis keeps its rest
/// value); single-value targets use X.
/// </summary>
public sealed class CurveBinding
{
    public CurveBinding(string path, CurveTarget target, AnimationCurve x, AnimationCurve y = null, AnimationCurve z = null,
        Type componentType = null, string fieldName = null)
    {
        Path = path ?? string.Empty;
        Target = target;
        X = x;
        Y = y;
        Z = z;
        ComponentType = componentType;
        FieldName = fieldName;
    }

    public string Path { get; }
    public CurveTarget Target { get; }
    public AnimationCurve X { get; }
    public AnimationCurve Y { get; }
    public AnimationCurve Z { get; }
    public Type ComponentType { get; }
    public string FieldName { get; }

    internal float Duration => MathF.Max(X?.Duration ?? 0f, MathF.Max(Y?.Duration ?? 0f, Z?.Duration ?? 0f));
}
