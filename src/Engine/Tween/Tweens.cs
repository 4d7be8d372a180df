namespace Engine.Tween;

/// <summary>Starts tweens: moves by an offset or to a point, fades, and plain values. Any number run at once on one object.</summary>
public static class Tweens
{
    /// <summary>Moves the object's world position (an interface element's anchored position) by <paramref name="offset"/> over <paramref name="time"/> seconds.</summary>
    public static Tweener MoveBy(GameObject target, Vector3 offset, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.Ensure().Add(new Tweener(target, TweenKind.MoveBy, time) { to = offset });
    }

    /// <summary>Moves the object's world position to <paramref name="point"/>, from where it is when the tween starts.</summary>
    public static Tweener MoveTo(GameObject target, Vector3 point, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.Ensure().Add(new Tweener(target, TweenKind.MoveTo, time) { to = point });
    }

    /// <summary>Fades to <paramref name="alpha"/>: the object's canvas group, else its graphics and renderer colours and its children's.</summary>
    public static Tweener Fade(GameObject target, float alpha, float time)
    {
        ArgumentNullException.ThrowIfNull(target);
        return TweenSystem.Ensure().Add(new Tweener(target, TweenKind.Fade, time) { toAlpha = Math.Clamp(alpha, 0f, 1f) });
    }

    /// <summary>Runs a number from <paramref name="from"/> to <paramref name="to"/>, handing each step to <paramref name="onUpdate"/>.</summary>
    public static Tweener Value(GameObject owner, float from, float to, float time, Action<float> onUpdate) =>
        TweenSystem.Ensure().Add(new Tweener(owner, TweenKind.Value, time) { fromValue = from, toValue = to, onUpdate = onUpdate });

    /// <summary>Stops every tween on the object, without completion messages.</summary>
    public static void Cancel(GameObject target)
    {
        var system = TweenSystem.Instance;
        if (system is null) return;
        var running = system.Running;
        for (int i = 0; i < running.Count; i++)
            if (running[i].Target == target) running[i].Cancel();
    }

    public static bool IsTweening(GameObject target)
    {
        var system = TweenSystem.Instance;
        if (system is null) return false;
        var running = system.Running;
        for (int i = 0; i < running.Count; i++)
            if (running[i].Target == target && !running[i].IsDone) return true;
        return false;
    }
}
