/*
 * Draws a straight line for a shot and lowers its opacity in fixed time steps until the line's
 * object is switched off. StartTrail shapes the line and claims an entry in the trails list;
 * FadeTrails, given the current time on each update, steps the entries that are due. An entry
 * whose Line is null is free for the next trail, so Finish clears that field instead of removing
 * the entry.
 */
using Engine;
using Engine.Rendering;

namespace Game.Weapons;

public partial class WeaponEffects
{
    /// <summary>Seconds between two steps of a trail's fade.</summary>
    public const float TrailFadeStep = 0.1f;

    private sealed class FadingTrail
    {
        public LineRenderer Line;
        public float Duration, TimeLeft, NextStep;
        public bool Enemy;
    }

    // Grow-only: a finished entry is reused by the next trail, so fading allocates nothing once warm.
    [Transient] private readonly List<FadingTrail> trails = new();

    /// <summary>A white line from the muzzle to the hit that fades out over <paramref name="duration"/>.</summary>
    public void BulletTrails(GameObject poolTrail, Vector3 initialPos, Vector3 finalPos, float duration, float startWidth, float endWidth) =>
        StartTrail(poolTrail, initialPos, finalPos, duration, startWidth, endWidth, false);

    /// <summary>The same in an orange tint; nothing calls it yet.</summary>
    public void EnemyBulletTrails(GameObject poolTrail, Vector3 initialPos, Vector3 finalPos, float duration, float startWidth, float endWidth) =>
        StartTrail(poolTrail, initialPos, finalPos, duration, startWidth, endWidth, true);

    private void StartTrail(GameObject poolTrail, Vector3 from, Vector3 to, float duration, float startWidth, float endWidth, bool enemy)
    {
        if (!poolTrail.IsAlive() || poolTrail.GetComponent<LineRenderer>() is not { } line) return;
        S_Trail = line;
        line.StartWidth = startWidth;
        line.EndWidth = endWidth;
        line.PositionCount = 2;
        line.SetPosition(0, from);
        line.SetPosition(1, to);
        var trail = EntryFor(line);
        trail.Line = line;
        trail.Duration = duration;
        trail.TimeLeft = duration;
        trail.Enemy = enemy;
        trail.NextStep = Time.TimeSinceStart + TrailFadeStep;
        if (duration > 0f) Tint(trail);
        else Finish(trail);
    }

    /// <summary>
    /// A line that is restarted while fading gets its running entry back; with two entries, the
    /// older one would switch the line off early.
    /// </summary>
    private FadingTrail EntryFor(LineRenderer line)
    {
        FadingTrail free = null;
        foreach (var trail in trails)
        {
            if (trail.Line == line) return trail;
            if (trail.Line is null) free ??= trail;
        }
        if (free is not null) return free;
        free = new FadingTrail();
        trails.Add(free);
        return free;
    }

    private void FadeTrails(float now)
    {
        foreach (var trail in trails)
        {
            if (trail.Line is null || now < trail.NextStep) continue;
            trail.TimeLeft -= TrailFadeStep;
            // Advancing from the planned time, not from now, keeps the whole fade close to
            // Duration: a late call takes one step and the following calls make up the rest.
            trail.NextStep += TrailFadeStep;
            if (trail.TimeLeft > 0f && trail.Line.IsAlive()) Tint(trail);
            else Finish(trail);
        }
    }

    private static void Tint(FadingTrail trail)
    {
        // Duration must be above zero, which StartTrail checks first. With Duration 0.5, two steps
        // leave TimeLeft 0.3, so r is 0.6 and a white line has alpha 0.48 at its start and 0.6 at
        // its end.
        float r = trail.TimeLeft / trail.Duration;
        trail.Line.StartColor = trail.Enemy ? new Color(1f, 0.7f, 0.4f, 0.8f * r) : new Color(1f, 1f, 1f, 0.8f * r);
        trail.Line.EndColor = trail.Enemy ? new Color(1f, 0.7f, 0.4f, 0.5f * r) : new Color(1f, 1f, 1f, r);
    }

    private static void Finish(FadingTrail trail)
    {
        if (trail.Line.IsAlive()) trail.Line.GameObject.SetActive(false);
        trail.Line = null;
    }
}
