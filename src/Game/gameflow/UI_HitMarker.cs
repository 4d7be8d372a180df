using Engine;
using Engine.Animation;
using Engine.UI;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// The hit marker, reached through the enemy-hit event rather than the registry: each hit the player lands grows
/// the mask one step (entry 0 is the resting size, the last step holds), and a pause without hits fades it out.
/// </summary>
public class UI_HitMarker : Behaviour
{
    public float _timeToFadeOut = 0.6f;
    public Image mask;
    public Animator anim;
    public string animFadeOutTrigger = "FadeOut";
    public string animFadeInTrigger = "FadeIn";
    public List<Vector2> maskSizeSteps;
    public bool isShowing;
    public float timetoFadeoutCache;
    public int currentStep;

    [Transient] private EventVoid.OnEvent hitListener;

    protected override void Start()
    {
        isShowing = false;
        timetoFadeoutCache = _timeToFadeOut;
        currentStep = 0;
        hitListener = ReceivedHit;
        GameEvents.onEnemyHit.Add(hitListener);
    }

    protected override void OnDestroy()
    {
        if (hitListener is not null) GameEvents.onEnemyHit.Remove(hitListener);
    }

    protected override void Update()
    {
        if (!isShowing) return;
        if (timetoFadeoutCache > 0f)
        {
            timetoFadeoutCache -= Time.DeltaTime;
            return;
        }
        FadeOut();
        Reset();
    }

    public void ReceivedHit()
    {
        if (currentStep == 0) FadeIn();
        if (maskSizeSteps is not null && currentStep + 1 < maskSizeSteps.Count)
        {
            currentStep++;
            SetMaskStep();
        }
        if (isShowing) timetoFadeoutCache = _timeToFadeOut;
    }

    public void FadeIn()
    {
        if (anim.IsAlive()) anim.SetTrigger(animFadeInTrigger);
        isShowing = true;
    }

    public void FadeOut()
    {
        if (anim.IsAlive()) anim.SetTrigger(animFadeOutTrigger);
        isShowing = false;
    }

    /// <summary>Ready for the next burst; the mask keeps its size until the next first hit.</summary>
    public void Reset()
    {
        timetoFadeoutCache = _timeToFadeOut;
        currentStep = 0;
    }

    public void SetMaskStep()
    {
        if (!mask.IsAlive() || maskSizeSteps is null || currentStep >= maskSizeSteps.Count) return;
        if (mask.GetComponent<RectTransform>() is { } rect) rect.SizeDelta = maskSizeSteps[currentStep];
    }

    /// <summary>Appends the mask's current size as a new step, for tuning the steps by hand.</summary>
    public void AddCurrentMaskScale()
    {
        maskSizeSteps ??= new List<Vector2>();
        if (mask.IsAlive() && mask.GetComponent<RectTransform>() is { } rect) maskSizeSteps.Add(rect.SizeDelta);
    }
}
