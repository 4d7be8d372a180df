/*
 * Stores keys sorted by time and evaluates the cubic between the two keys around a given time. The
 * factories differ only in the tangents they compute: Linear takes the slope of each segment,
 * Smooth and Cyclic the slope between a key's two neighbours. They read neighbours in the order
 * given, before the constructor sorts, so points must be passed in rising time. The key array is
 * not changed after construction.
 */
namespace Engine.Animation;

/// <summary>
/// A float over time through key frames, cubic (Hermite) between keys; constant before the first and after
/// the last key.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        // Copies before sorting so the caller's array keeps its order and later changes to it do
        // not reach the curve; null becomes an empty curve.
        this.keys = (Keyframe[])(keys ?? Array.Empty<Keyframe>()).Clone();
        Array.Sort(this.keys, (a, b) => a.Time.CompareTo(b.Time));
    }

    public IReadOnlyList<Keyframe> Keys => keys;
    /// <summary>
    /// The time of the last key, not the distance from the first: keys at 1 and 3 give 3.
    /// </summary>
    public float Duration => keys.Length == 0 ? 0f : keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>Straight lines between (time, value) points.</summary>
    public static AnimationCurve Linear(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // Both ends of a segment get that segment's own slope, which makes the cubic a
            // straight line; a corner key therefore has different in and out slopes.
            float inSlope = i > 0 ? Slope(points[i - 1], points[i]) : 0f;
            float outSlope = i < points.Length - 1 ? Slope(points[i], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>A smooth curve through (time, value) points; the ends start and stop at rest.</summary>
    public static AnimationCurve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new Keyframe[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // For points (0, 0), (1, 2), (2, 2) the middle slope is (2 - 0) / 2 = 1.
            float slope = i > 0 && i < points.Length - 1 ? Slope(points[i - 1], points[i + 1]) : 0f;
            keys[i] = new Keyframe(points[i].Time, points[i].Value, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    /// <summary>A smooth curve through points in [0, period) that repeats: it ends where it began, with the same slope.</summary>
    public static AnimationCurve Cyclic(float period, params (float Time, float Value)[] points)
    {
        // Needs at least one point, since At divides by the count. At extends the points beyond
        // both ends, one period per cycle: with times 0, 1, 2 and period 3, At(-1) is the last
        // point at time -1 and At(3) the first at time 3.
        int n = points.Length;
        (float Time, float Value) At(int j)
        {
            int wrapped = ((j % n) + n) % n;
            int cycle = (int)MathF.Floor((float)j / n);
            return (points[wrapped].Time + cycle * period, points[wrapped].Value);
        }
        // The extra key repeats the first point one period later, closing the loop with equal
        // value and slope.
        var keys = new Keyframe[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float slope = Slope(At(i - 1), At(i + 1));
            var at = At(i);
            keys[i] = new Keyframe(at.Time, at.Value, slope, slope);
        }
        return new AnimationCurve(keys);
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0) return 0f;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;

        int lo = 0, hi = keys.Length - 1;
        // Keeps keys[lo].Time <= time < keys[hi].Time, which the two end checks above establish.
        // For keys at 0, 1, 2, 3 and time 1.5, lo moves to 1, then hi to 2. Where keys share a
        // time, the search passes them all.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float span = b.Time - a.Time;
        // Avoids dividing by a span close to zero.
        if (span <= 1e-7f) return b.Value;
        float t = (time - a.Time) / span;
        float t2 = t * t, t3 = t2 * t;
        // Tangents are per unit of time, so span scales them to the 0 to 1 range of t. From 0 to
        // 10 with flat tangents, t = 0.25 gives 0.15625 * 10 = 1.5625.
        return (2f * t3 - 3f * t2 + 1f) * a.Value
            + (t3 - 2f * t2 + t) * span * a.OutTangent
            + (-2f * t3 + 3f * t2) * b.Value
            + (t3 - t2) * span * b.InTangent;
    }

    /// <summary>
    /// The floor on the time difference keeps the slope finite when two points share a time.
    /// </summary>
    private static float Slope((float Time, float Value) a, (float Time, float Value) b) =>
        (b.Value - a.Value) / MathF.Max(b.Time - a.Time, 1e-6f);
}
