using Engine;
using Engine.UI;

namespace Game.Npcs.Brains;

/// <summary>
/// A creature's world-space health bar: each hit the enemy takes shows its damage on the next label of a ring,
/// drops the fill at once and lets a trailing fill follow after a pause. Stepped each frame, so a hit allocates
/// nothing.
/// </summary>
public class AIEnemyHpBar : Behaviour
{
    public GameObject hPCanvas;
    public Image HpBar;
    public Image hpBarDiminishing;

    /// <summary>The 100 % mark: the enemy's starting hit points, or the scene value when it has no data asset.</summary>
    public float initialHitPoints;
    public bool hideHPBarWhenUndamaged;
    public float hpBarDiminishingDuration;
    public float timeBeforeHPDiminishes;
    [Transient] public WaitSeconds timeBeforeHPDiminishes_Wait;
    public float diminishCounter;
    public bool isHpBar_Diminishing;
    public List<DamageUIText> damageTexts = new();
    public Enemy enemy;
    public int damageTextIndex;

    [Transient] private Action<float> listener;
    [Transient] private bool restartPending;
    [Transient] private float moveAt = -1f;
    [Transient] private float hideAt = -1f;

    protected override void Start()
    {
        if (!enemy.IsAlive())
        {
            GameObject.SetActive(false);
            return;
        }
        listener = ActivateDamageText;
        enemy.enemyDamaged += listener;
        if (enemy.characterSO is not null) initialHitPoints = enemy.characterSO.startingHP;
        timeBeforeHPDiminishes_Wait = new WaitSeconds(timeBeforeHPDiminishes);
        // The labels have taken their places on creation; a bar shown only while hurt waits for the first hit.
        if (hPCanvas is not null && hideHPBarWhenUndamaged) hPCanvas.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (enemy.IsAlive() && listener is not null) enemy.enemyDamaged -= listener;
    }

    public void ActivateDamageText(float damage)
    {
        if (damageTextIndex >= damageTexts.Count) damageTextIndex = 0;
        if (damageTextIndex < damageTexts.Count)
        {
            damageTexts[damageTextIndex]?.Display(DamageUIText.WholeNumber(damage));
            damageTextIndex++;
        }
        UpdateHPBar();
    }

    public void UpdateHPBar()
    {
        if (hPCanvas is not null && !hPCanvas.ActiveSelf) hPCanvas.SetActive(true);
        if (HpBar.IsAlive()) HpBar.FillAmount = initialHitPoints > 0f ? enemy.current_hp / initialHitPoints : 0f;
        hideAt = -1f;
        if (isHpBar_Diminishing)
        {
            // The running trail ends now and a new one starts a frame later from where it stood.
            isHpBar_Diminishing = false;
            restartPending = true;
            return;
        }
        DimishingHPBarCo(false);
    }

    /// <summary>Starts the trailing animation; with <paramref name="reset"/> it waits a frame first.</summary>
    public void DimishingHPBarCo(bool reset)
    {
        if (reset)
        {
            restartPending = true;
            return;
        }
        isHpBar_Diminishing = true;
        if (!hpBarDiminishing.IsAlive() || !HpBar.IsAlive() || hpBarDiminishing.FillAmount < HpBar.FillAmount)
        {
            if (hpBarDiminishing.IsAlive() && HpBar.IsAlive()) hpBarDiminishing.FillAmount = HpBar.FillAmount;
            TrailDone();
            return;
        }
        moveAt = Time.TimeSinceStart + (timeBeforeHPDiminishes_Wait?.Seconds ?? timeBeforeHPDiminishes);
        diminishCounter = 0f;
    }

    protected override void Update()
    {
        if (restartPending)
        {
            restartPending = false;
            DimishingHPBarCo(false);
            return;
        }
        if (hideAt >= 0f && Time.TimeSinceStart >= hideAt)
        {
            hideAt = -1f;
            hPCanvas?.SetActive(false);
        }
        if (!isHpBar_Diminishing || Time.TimeSinceStart < moveAt) return;
        if (HealthBarTrail.Follow(HpBar, hpBarDiminishing, ref diminishCounter, hpBarDiminishingDuration)) TrailDone();
    }

    private void TrailDone()
    {
        isHpBar_Diminishing = false;
        if (hPCanvas is not null && hideHPBarWhenUndamaged) hideAt = Time.TimeSinceStart + timeBeforeHPDiminishes;
    }
}
