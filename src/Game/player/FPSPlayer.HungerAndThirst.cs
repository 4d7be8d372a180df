/*
 * Two parallel meters gain one point per elapsed interval, and while one stands at its maximum it
 * takes hit points on a second, shorter timer. Hunger and Thirst run the timers and raise their
 * meter through UpdateHunger and UpdateThirst, which clamp it, refresh the texts and restart the
 * interval. Losses reach HealPlayer as silent negative heals, so the shield, invulnerability and
 * extra lives handled in ApplyDamage play no part.
 */
using Engine;

namespace Game.Player;

/// <summary>The player's hunger and thirst meters: they rise over time and hurt once full.</summary>
public partial class FPSPlayer
{
    public bool usePlayerHunger;
    public float maxHungerPoints = 100f;
    /// <summary>
    /// Seconds per point; with the defaults an empty meter fills in about 700 seconds (100 points
    /// times 7).
    /// </summary>
    public float hungerInterval = 7f;
    public float hungerPoints;
    public float lastHungerTime;
    public float lastStarveTime;
    public float starveInterval = 3f;
    /// <summary>
    /// Negative because HealPlayer takes it as a heal; a positive value would restore hit points.
    /// </summary>
    public float starveDmgAmt = -5f;
    public bool usePlayerThirst;
    public float maxThirstPoints = 100f;
    public float thirstInterval = 7f;
    public float thirstPoints;
    public float lastThirstTime;
    public float lastThirstDmgTime;
    public float thirstDmgInterval = 3f;
    public float thirstDmgAmt = -5f;
    public GameObject hungerGuiObj;
    public GameObject hungerGuiObjInstance;
    public HungerText HungerText;
    public HungerText[] HungerText2;
    public GameObject thirstGuiObj;
    public GameObject thirstGuiObjInstance;
    public ThirstText ThirstText;
    public ThirstText[] ThirstText2;

    private void Hunger()
    {
        if (!usePlayerHunger)
        {
            Show(hungerGuiObjInstance, false);
            return;
        }
        Show(hungerGuiObjInstance, true);
        float now = Time.TimeSinceStart;
        if (now - lastHungerTime > hungerInterval) UpdateHunger(1f);
        if (hungerPoints < maxHungerPoints || now - lastStarveTime <= starveInterval || hitPoints <= 0f) return;
        HealPlayer(starveDmgAmt, true);
        PainFlash(PainColor);
        // The silent loss bypasses the death handling in ApplyDamage, so death is raised here, by
        // name: renaming Die would break this without a compile error.
        if (hitPoints < 1f) SendMessage("Die");
        // Restarts the regeneration delay; losses about 3 seconds apart fall within the default 7,
        // so health cannot regenerate meanwhile.
        timeLastDamaged = now;
        lastStarveTime = now;
    }

    private void Thirst()
    {
        if (!usePlayerThirst)
        {
            Show(thirstGuiObjInstance, false);
            return;
        }
        Show(thirstGuiObjInstance, true);
        float now = Time.TimeSinceStart;
        if (now - lastThirstTime > thirstInterval) UpdateThirst(1f);
        if (thirstPoints < maxThirstPoints || now - lastThirstDmgTime <= thirstDmgInterval || hitPoints <= 0f) return;
        HealPlayer(thirstDmgAmt, true);
        PainFlash(PainColor);
        if (hitPoints < 1f) Die();
        timeLastDamaged = now;
        lastThirstDmgTime = now;
    }

    /// <summary>Adds to the hunger meter (food lowers it); nothing once dead.</summary>
    public void UpdateHunger(float amount)
    {
        if (hitPoints < 1f) return;
        hungerPoints = Mathf.Clamp(hungerPoints + amount, 0f, maxHungerPoints);
        ShowHunger();
        // Eating restarts the interval too, so the next point comes a full hungerInterval later.
        lastHungerTime = Time.TimeSinceStart;
    }

    /// <summary>Adds to the thirst meter (drink lowers it); nothing once dead.</summary>
    public void UpdateThirst(float amount)
    {
        if (hitPoints < 1f) return;
        // A drink of -30 at 100 leaves 70, which stops the losses until 30 points return.
        thirstPoints = Mathf.Clamp(thirstPoints + amount, 0f, maxThirstPoints);
        ShowThirst();
        lastThirstTime = Time.TimeSinceStart;
    }

    private void ShowHunger()
    {
        float shown = Mathf.Round(hungerPoints);
        if (HungerText.IsAlive()) HungerText.hungerGui = shown;
        if (HungerText2 is { Length: > 1 } && HungerText2[1].IsAlive()) HungerText2[1].hungerGui = shown;
    }

    private void ShowThirst()
    {
        float shown = Mathf.Round(thirstPoints);
        if (ThirstText.IsAlive()) ThirstText.thirstGui = shown;
        if (ThirstText2 is { Length: > 1 } && ThirstText2[1].IsAlive()) ThirstText2[1].thirstGui = shown;
    }
}
