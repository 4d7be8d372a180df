using Engine;

namespace Game.Npcs;

// The world-space health bar: the fill drops at once, the trailing fill follows after a delay, and the bar
// hides again when the NPC wants it shown only while hurt. Stepped each frame, so a hit allocates nothing.
public partial class CharacterDamage
{
    private bool trailRestartPending;
    private float trailDelayUntil = -1f;
    private float hideAt = -1f;

    private void UpdateHPBar()
    {
        if (hPCanvas is not null && !hPCanvas.ActiveSelf) hPCanvas.SetActive(true);
        HpBar.FillAmount = initialHitPoints > 0f ? hitPoints / initialHitPoints : 0f;
        hideAt = -1f;
        if (isHpBar_Diminishing)
        {
            // A running trail starts again from where it is, a frame later.
            isHpBar_Diminishing = false;
            trailRestartPending = true;
            return;
        }
        StartTrail();
    }

    private void StartTrail()
    {
        isHpBar_Diminishing = true;
        if (hpBarDiminishing is null)
        {
            EndTrail();
            return;
        }
        if (hpBarDiminishing.FillAmount < HpBar.FillAmount)
        {
            hpBarDiminishing.FillAmount = HpBar.FillAmount;
            EndTrail();
            return;
        }
        trailDelayUntil = Time.TimeSinceStart + timeBeforeHPDiminishes;
        diminishCounter = -1f;
    }

    private void StepHealthBar()
    {
        if (trailRestartPending)
        {
            trailRestartPending = false;
            StartTrail();
            return;
        }
        if (hideAt >= 0f && Time.TimeSinceStart >= hideAt)
        {
            hideAt = -1f;
            hPCanvas?.SetActive(false);
        }
        if (!isHpBar_Diminishing || hpBarDiminishing is null || Time.TimeSinceStart < trailDelayUntil) return;
        if (diminishCounter < 0f) diminishCounter = 0f;
        if (HealthBarTrail.Follow(HpBar, hpBarDiminishing, ref diminishCounter, hpBarDiminishingDuration)) EndTrail();
    }

    private void EndTrail()
    {
        isHpBar_Diminishing = false;
        if (hPCanvas is not null && hideHPBarWhenUndamaged) hideAt = Time.TimeSinceStart + timeBeforeHPDiminishes;
    }

    /// <summary>The damage as received on the next label of the ring (the backstab factor is not shown).</summary>
    private void ShowDamage(float damage)
    {
        if (damageTexts.Count == 0) return;
        if (damageTextIndex >= damageTexts.Count) damageTextIndex = 0;
        damageTexts[damageTextIndex]?.Display(DamageUIText.WholeNumber(damage));
        damageTextIndex++;
    }
}
