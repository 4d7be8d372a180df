/*
 * Turns linear progress into eased progress through Evaluate, which clamps the input and picks a
 * curve. Nearly all families are written once as an in-curve, which Out mirrors and InOut joins to
 * its mirror at half size. Bounce is written the other way round, as an out-curve that gets
 * mirrored into the in-curve.
 */
namespace Engine.Tween;

/// <summary>The easing curves as functions of progress 0..1, each 0 at 0 and 1 at 1.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far BackIn dips below zero: about -0.1, near t = 0.42.
    /// </summary>
    private const float Back = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // NaN is replaced first because Math.Clamp would let it through.
        t = Math.Clamp(float.IsNaN(t) ? 0f : t, 0f, 1f);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(Power(2), t),
            Ease.InOutQuad => InOut(Power(2), t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(Power(3), t),
            Ease.InOutCubic => InOut(Power(3), t),
            Ease.InQuart => MathF.Pow(t, 4),
            Ease.OutQuart => Out(Power(4), t),
            Ease.InOutQuart => InOut(Power(4), t),
            Ease.InQuint => MathF.Pow(t, 5),
            Ease.OutQuint => Out(Power(5), t),
            Ease.InOutQuint => InOut(Power(5), t),
            Ease.InSine => Sine(t),
            Ease.OutSine => Out(Sine, t),
            Ease.InOutSine => InOut(Sine, t),
            Ease.InExpo => Expo(t),
            Ease.OutExpo => Out(Expo, t),
            Ease.InOutExpo => InOut(Expo, t),
            Ease.InCirc => Circ(t),
            Ease.OutCirc => Out(Circ, t),
            Ease.InOutCirc => InOut(Circ, t),
            Ease.InBack => BackIn(t),
            Ease.OutBack => Out(BackIn, t),
            Ease.InOutBack => InOut(BackIn, t),
            Ease.InElastic => Elastic(t),
            Ease.OutElastic => Out(Elastic, t),
            Ease.InOutElastic => InOut(Elastic, t),
            Ease.InBounce => Out(BounceOut, t),
            Ease.OutBounce => BounceOut(t),
            Ease.InOutBounce => InOut(static x => 1f - BounceOut(1f - x), t),
            _ => t,
        };
    }

    /// <summary>
    /// Any n other than 2, 3 or 4 gives the fifth power.
    /// </summary>
    private static Func<float, float> Power(int n) => n switch
    {
        2 => static x => x * x,
        3 => static x => x * x * x,
        4 => static x => x * x * x * x,
        _ => static x => x * x * x * x * x,
    };

    /// <summary>The mirror image of an in-curve.</summary>
    private static float Out(Func<float, float> easeIn, float t) => 1f - easeIn(1f - t);

    /// <summary>
    /// With a quadratic in-curve, t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(Func<float, float> easeIn, float t) =>
        t < 0.5f ? easeIn(t * 2f) * 0.5f : 1f - easeIn((1f - t) * 2f) * 0.5f;

    private static float Sine(float t) => 1f - MathF.Cos(t * MathF.PI * 0.5f);

    /// <summary>
    /// The power alone gives 2^-10 at 0, so the guard makes the curve start at exactly 0.
    /// </summary>
    private static float Expo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * (t - 1f));

    private static float Circ(float t) => 1f - MathF.Sqrt(1f - t * t);

    private static float BackIn(float t) => t * t * ((Back + 1f) * t - Back);

    /// <summary>
    /// The ends are returned as they are, since the formula leaves about -0.0005 at 0.
    /// </summary>
    private static float Elastic(float t) =>
        t <= 0f || t >= 1f ? t : -MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f);

    /// <summary>
    /// Four parabolas that meet at 1, with low points of 0.75, 0.9375 and 0.984375 between the
    /// bounces.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
