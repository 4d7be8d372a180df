/*
 * Keeps the tweens in the order they were added and advances them once per frame in AfterUpdate.
 * Each one waits out its delay, captures its starting values once in Begin, then has its eased
 * progress written by Apply until Finish reports completion. Ending or cancelling a tween only
 * sets its IsDone flag; the list is swept after the pass.
 */
using Engine.UI;

namespace Engine.Tween;

/// <summary>Runs the tweens after the components' per-frame step; finished tweens send their completion message.</summary>
public sealed class TweenSystem : EngineSystem
{
    private readonly List<Tweener> tweens = new();

    public static TweenSystem Instance => Runtime.GetSystem<TweenSystem>();

    /// <summary>
    /// Creates the system on first use; Instance alone can be null before that.
    /// </summary>
    public static TweenSystem Ensure() => Instance ?? Runtime.AddSystem(new TweenSystem());

    public IReadOnlyList<Tweener> Running => tweens;

    internal Tweener Add(Tweener tween)
    {
        tweens.Add(tween);
        return tween;
    }

    protected internal override void AfterUpdate()
    {
        // Tweens added by completion callbacks start next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = tweens[i];
            if (t.IsDone) continue;
            // A Value tween may have no target. A tween whose target has died ends here without
            // completion callbacks.
            if (t.Target is not null && !t.Target.IsAlive())
            {
                t.IsDone = true;
                continue;
            }
            float dt = t.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
            Advance(t, dt);
        }
        // Removing only after the loop keeps the indices valid when a callback cancels tweens.
        tweens.RemoveAll(static t => t.IsDone);
    }

    private static void Advance(Tweener t, float dt)
    {
        if (t.waited < t.Delay)
        {
            t.waited += dt;
            if (t.waited < t.Delay) return;
            // The time past the delay counts toward the tween: a delay of 0.5 with 0.48 waited and
            // a 0.05 frame leaves 0.03.
            dt = t.waited - t.Delay;
        }
        if (!t.started)
        {
            t.started = true;
            Begin(t);
        }
        t.Elapsed += dt;
        // A zero duration finishes on the first step and avoids dividing by zero.
        float progress = t.Duration <= 0f ? 1f : Math.Min(1f, t.Elapsed / t.Duration);
        Apply(t, Easing.Evaluate(t.Ease, progress));
        if (progress < 1f) return;
        // Set before Finish, so callbacks already see this tween as done.
        t.IsDone = true;
        Finish(t);
    }

    /// <summary>Takes the starting values when the delay is over, so a tween follows what happened before it.</summary>
    private static void Begin(Tweener t)
    {
        // Value tweens need nothing here, as their range is given at creation.
        switch (t.kind)
        {
            case TweenKind.MoveTo:
                t.rect = t.Target.GetComponent<RectTransform>();
                t.from = t.rect is not null ? new Vector3(t.rect.AnchoredPosition, 0f) : t.Target.Transform.Position;
                break;
            case TweenKind.MoveBy:
                t.rect = t.Target.GetComponent<RectTransform>();
                break;
            case TweenKind.Fade:
                t.fromAlpha = AlphaTargets.Read(t.Target);
                break;
        }
    }

    private static void Apply(Tweener t, float eased)
    {
        switch (t.kind)
        {
            // With an offset of 10, going from 0.25 to 0.4 eased adds 1.5.
            case TweenKind.MoveBy:
                // Moves add up, so several on one object (or a move beside physics) combine.
                var step = t.to * (eased - t.lastEased);
                if (t.rect is not null) t.rect.AnchoredPosition += new Vector2(step.X, step.Y);
                else t.Target.Transform.Position += step;
                break;
            case TweenKind.MoveTo:
                var at = Vector3.Lerp(t.from, t.to, eased);
                if (t.rect is not null) t.rect.AnchoredPosition = new Vector2(at.X, at.Y);
                else t.Target.Transform.Position = at;
                break;
            case TweenKind.Fade:
                AlphaTargets.Write(t.Target, t.fromAlpha + (t.toAlpha - t.fromAlpha) * eased);
                break;
            case TweenKind.Value:
                // A throwing callback is logged, so the tween and those after it keep running.
                try { t.onUpdate?.Invoke(t.fromValue + (t.toValue - t.fromValue) * eased); }
                catch (Exception e) { Log.Exception(e, t.Target); }
                break;
        }
        // MoveBy measures its next step from here; the steps add up to the full offset because the
        // curve ends at 1.
        t.lastEased = eased;
    }

    /// <summary>
    /// The message goes out before the callback, and only to a living target.
    /// </summary>
    private static void Finish(Tweener t)
    {
        if (t.CompleteMessage is not null && t.Target.IsAlive()) t.Target.SendMessage(t.CompleteMessage, t.CompleteArgument);
        if (t.OnComplete is null) return;
        try { t.OnComplete(); }
        catch (Exception e) { Log.Exception(e, t.Target); }
    }

    /// <summary>
    /// Drops the tweens without any completion message or callback.
    /// </summary>
    protected internal override void Reset() => tweens.Clear();
}
