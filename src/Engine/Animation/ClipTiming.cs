namespace Engine.Animation;

/// <summary>Wrapping of a play time into a clip, and the events a stretch of play time passes.</summary>
internal static class ClipTiming
{
    /// <summary>Most passes over a clip whose events one frame fires (a stall must not replay a short loop hundreds of times).</summary>
    private const int MaxPassesPerFrame = 8;

    public static float Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        switch (mode)
        {
            case WrapMode.Loop:
                float looped = time % length;
                return looped < 0f ? looped + length : looped;
            case WrapMode.PingPong:
                float doubled = time % (2f * length);
                if (doubled < 0f) doubled += 2f * length;
                return doubled <= length ? doubled : 2f * length - doubled;
            default:
                return Math.Clamp(time, 0f, length);
        }
    }

    /// <summary>
    /// Fires the events that play from <paramref name="from"/> to <paramref name="to"/> (unwrapped seconds) passes:
    /// each event once per pass, the end of a clip that stops there included.
    /// </summary>
    public static void FireEvents(AnimationClip clip, GameObject target, float from, float to, WrapMode mode)
    {
        var events = clip.Events;
        if (events.Count == 0 || from == to || !target.IsAlive()) return;
        float length = clip.Length;
        bool forward = to > from;
        if (length <= 0f || mode is WrapMode.Once or WrapMode.ClampForever or WrapMode.Default)
        {
            // A clip that holds its end passes the end once.
            if (forward && from < length) FireRange(events, target, from, to, true, to >= length, true);
            else if (!forward && from > 0f) FireRange(events, target, to, from, to <= 0f, true, false);
            return;
        }

        int first = (int)MathF.Floor(from / length);
        int last = (int)MathF.Floor(to / length);
        int passes = 0;
        for (int k = first; forward ? k <= last : k >= last; k += forward ? 1 : -1)
        {
            if (++passes > MaxPassesPerFrame) break;
            float start = k * length;
            float lo = MathF.Max(MathF.Min(from, to), start) - start;
            float hi = MathF.Min(MathF.Max(from, to), start + length) - start;
            bool mirrored = mode == WrapMode.PingPong && (k & 1) != 0;
            bool increasing = forward != mirrored;
            float a = mirrored ? length - hi : lo;
            float b = mirrored ? length - lo : hi;
            FireRange(events, target, a, b, increasing, !increasing, increasing);
            if (!target.IsAlive()) return;
        }
    }

    private static void FireRange(IReadOnlyList<AnimationEvent> events, GameObject target, float lo, float hi, bool loInclusive, bool hiInclusive, bool ascending)
    {
        int n = events.Count;
        for (int j = 0; j < n; j++)
        {
            var e = events[ascending ? j : n - 1 - j];
            bool above = loInclusive ? e.Time >= lo : e.Time > lo;
            bool below = hiInclusive ? e.Time <= hi : e.Time < hi;
            if (!above || !below) continue;
            Messages.Send(target, e.FunctionName, e.Argument);
            if (!target.IsAlive()) return;
        }
    }
}
