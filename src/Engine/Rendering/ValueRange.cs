namespace Engine.Rendering;

/// <summary>A constant or a range picked uniformly; a plain float converts to a constant.</summary>
public readonly struct ValueRange
{
    public float Min { get; }
    public float Max { get; }

    public ValueRange(float min, float max)
    {
        Min = MathF.Min(min, max);
        Max = MathF.Max(min, max);
    }

    public ValueRange(float constant) : this(constant, constant) { }

    public static implicit operator ValueRange(float constant) => new(constant);

    /// <summary>The value at fraction <paramref name="t"/> (0..1) of the range.</summary>
    public float Lerp(float t) => Min + (Max - Min) * t;

    public override string ToString() => Min == Max ? Min.ToString("0.###") : Min.ToString("0.###") + ".." + Max.ToString("0.###");
}
