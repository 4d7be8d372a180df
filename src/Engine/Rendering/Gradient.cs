/*
 * Keeps two separate key lists, colour and alpha, and samples both with one generic routine.
 * SetKeys sorts them by time, which Sample relies on when it stops at the first key not before t.
 */
namespace Engine.Rendering;

/// <summary>Colour and alpha keyed over 0..1, blended linearly between keys and held beyond the ends.</summary>
[Serializable]
public sealed class Gradient
{
    private (float Time, Color Color)[] colorKeys;
    private (float Time, float Alpha)[] alphaKeys;

    public Gradient(Color start, Color end)
    {
        SetKeys(new[] { (0f, start), (1f, end) }, new[] { (0f, start.A), (1f, end.A) });
    }

    public Gradient((float Time, Color Color)[] colorKeys, (float Time, float Alpha)[] alphaKeys) => SetKeys(colorKeys, alphaKeys);

    public void SetKeys((float Time, Color Color)[] colors, (float Time, float Alpha)[] alphas)
    {
        // Null or empty input becomes a single key, white or fully opaque, so Sample can read
        // keys[0].
        colorKeys = colors is { Length: > 0 } ? colors.OrderBy(k => k.Time).ToArray() : new[] { (0f, new Color(1f, 1f, 1f, 1f)) };
        alphaKeys = alphas is { Length: > 0 } ? alphas.OrderBy(k => k.Time).ToArray() : new[] { (0f, 1f) };
    }

    public Color Evaluate(float t)
    {
        var c = Sample(colorKeys, t, static k => k.Time, static (a, b, f) => Color.Lerp(a.Color, b.Color, f), static k => k.Color);
        // Replaces the alpha that came with the colour keys.
        c.A = Sample(alphaKeys, t, static k => k.Time, static (a, b, f) => a.Alpha + (b.Alpha - a.Alpha) * f, static k => k.Alpha);
        return c;
    }

    private static TValue Sample<TKey, TValue>(TKey[] keys, float t, Func<TKey, float> time, Func<TKey, TKey, float, TValue> blend, Func<TKey, TValue> value)
    {
        if (t <= time(keys[0])) return value(keys[0]);
        for (int i = 1; i < keys.Length; i++)
        {
            // Keys at 0.2 and 0.6 with t = 0.3 blend by 0.25. Two keys at one time make a step:
            // the first holds at that time, the second just after.
            if (t > time(keys[i])) continue;
            float span = time(keys[i]) - time(keys[i - 1]);
            return blend(keys[i - 1], keys[i], span > 0f ? (t - time(keys[i - 1])) / span : 1f);
        }
        return value(keys[^1]);
    }
}
