namespace Engine.Tween;

/// <summary>
/// One running tween. Settings chain: <c>Tweens.MoveBy(obj, up, 1f).SetDelay(0.5f).SetEase(Ease.OutQuad).SetOnComplete("Landed")</c>.
/// Progress uses scaled game time unless told to ignore the time scale. Moves of an interface element move
/// its anchored position (canvas units, x and y of the vector).
/// </summary>
public sealed class Tweener
{
    internal TweenKind kind;
    internal Vector3 from, to;
    internal float fromAlpha, toAlpha;
    internal float fromValue, toValue;
    internal float lastEased;
    internal bool started;
    internal Action<float> onUpdate;
    internal Engine.UI.RectTransform rect;

    internal Tweener(GameObject target, TweenKind kind, float duration)
    {
        Target = target;
        this.kind = kind;
        Duration = Math.Max(0f, float.IsNaN(duration) ? 0f : duration);
    }

    public GameObject Target { get; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>Seconds since the delay ended.</summary>
    public float Elapsed { get; internal set; }
    internal float waited;

    public string CompleteMessage { get; private set; }
    public object CompleteArgument { get; private set; }
    public Action OnComplete { get; private set; }

    public bool IsDone { get; internal set; }

    public Tweener SetDelay(float seconds)
    {
        Delay = Math.Max(0f, seconds);
        return this;
    }

    public Tweener SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tweener SetIgnoreTimeScale(bool ignore = true)
    {
        IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>When done, <paramref name="message"/> is sent to the target object (its receiver methods).</summary>
    public Tweener SetOnComplete(string message, object argument = null)
    {
        CompleteMessage = message;
        CompleteArgument = argument;
        return this;
    }

    public Tweener SetOnComplete(Action callback)
    {
        OnComplete = callback;
        return this;
    }

    /// <summary>Stops here, without finishing and without the completion message.</summary>
    public void Cancel() => IsDone = true;
}
