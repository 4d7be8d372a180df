/*
 * Builds the on-screen displays from templates and times the hit marker. MakeHeadsUpObjects has to
 * run first, since it fills the instances and texts the other methods switch or write to; a
 * missing template leaves its instance unset, and later steps skip it. A hit only stamps hitTime
 * and clears hitMarkerState; UpdateHitmarker, called repeatedly, compares the stamp with the clock
 * and switches the marker on or off.
 */
using Engine;
using Engine.Audio;
using Engine.UI;

namespace Game.Player;

/// <summary>The player's heads-up objects made from their templates at start, and the hit marker.</summary>
public partial class FPSPlayer
{
    private const float HitMarkerTime = 0.3f;
    /// <summary>
    /// Far enough in the past that no marker shows at the start: at time 0 the last hit is already
    /// 10 s old.
    /// </summary>
    public float hitTime = -10f;
    public bool hitMarkerState;
    public AudioClip hitMarker;
    public GameObject helpGuiObj;
    public GameObject helpGuiObjInstance;
    public bool showHelpText = true;
    public GameObject CrosshairGuiObj;
    public GameObject CrosshairGuiObjInstance;
    public GameObject hitmarkerGuiObj;
    public GameObject hitmarkerGuiObjInstance;
    public bool crosshairEnabled = true;
    public bool crosshairVisibleState = true;
    public Color reticleColor = Color.White;
    public Color pickupReticleColor = Color.White;

    /// <summary>Records a hit by the player's weapons; the hit marker shows for the next 0.3 seconds.</summary>
    public void UpdateHitTime()
    {
        hitTime = Time.TimeSinceStart;
        // Clearing the flag lets a second hit inside the window play the sound again and extend
        // the marker: hits at 10.0 and 10.2 keep it up until 10.5.
        hitMarkerState = false;
    }

    /// <summary>Shows the hit marker (with its sound) within 0.3 seconds of a hit, except for melee strikes.</summary>
    public void UpdateHitmarker()
    {
        var weapon = WeaponBehaviorComponent;
        if (Time.TimeSinceStart - hitTime < HitMarkerTime)
        {
            bool melee = weapon.IsAlive() && (weapon.meleeSwingDelay != 0f || weapon.meleeActive);
            if (hitMarkerState || melee) return;
            if (hitmarkerGuiObjInstance.IsAlive()) hitmarkerGuiObjInstance.SetActive(true);
            Play(hitmarkfx, hitMarker);
            hitMarkerState = true;
        }
        else if (hitMarkerState)
        {
            if (hitmarkerGuiObjInstance.IsAlive()) hitmarkerGuiObjInstance.SetActive(false);
            hitMarkerState = false;
        }
    }

    // Texts, help text, crosshair and hit marker from their templates.
    private void MakeHeadsUpObjects()
    {
        if (showHelpText && helpGuiObj.IsAlive()) helpGuiObjInstance = Instantiate(helpGuiObj, Vector3.Zero, Transform.Rotation);
        if (CrosshairGuiObj.IsAlive()) CrosshairGuiObjInstance = Instantiate(CrosshairGuiObj, new Vector3(0.5f, 0.5f, 0f), Quaternion.Identity);
        if (hitmarkerGuiObj.IsAlive()) hitmarkerGuiObjInstance = Instantiate(hitmarkerGuiObj, new Vector3(0.5f, 0.5f, 0f), Quaternion.Identity);
        if (hitmarkerGuiObjInstance.IsAlive()) hitmarkerGuiObjInstance.SetActive(false);
        // Needs the crosshair and hit marker instances made above, as it takes its images and
        // anchors from them.
        TakeCrosshairParts();
        pickupReticleColor.A = 0.5f;
        // Only a starting value: CrosshairVisibility sets this alpha again to 0.75 or 0 whenever
        // it runs.
        reticleColor.A = crosshairEnabled ? 1f : 0f;

        if (healthGuiObj.IsAlive()) healthGuiObjInstance = Instantiate(healthGuiObj, Vector3.Zero, Transform.Rotation);
        if (healthGuiObjInstance.IsAlive())
        {
            HealthText = healthGuiObjInstance.GetComponentInChildren<HealthText>();
            HealthText2 = healthGuiObjInstance.GetComponentsInChildren<HealthText>();
            healthGuiText = HealthText?.GetComponent<Text>();
        }
        // Comes after the texts are looked up, so that they can receive the first value.
        ShowHitPoints();
        timeBeforeHPDiminishes_Wait = new WaitSeconds(timeBeforeHPDiminishes);
        UpdateHPBar();
        // Hidden only after it has been filled, so the texts are found and set even when health is
        // not shown.
        if (!showHealth && healthGuiObjInstance.IsAlive()) healthGuiObjInstance.SetActive(false);

        if (usePlayerHunger && hungerGuiObj.IsAlive())
        {
            hungerGuiObjInstance = Instantiate(hungerGuiObj, Vector3.Zero, Transform.Rotation);
            HungerText = hungerGuiObjInstance.GetComponentInChildren<HungerText>();
            HungerText2 = hungerGuiObjInstance.GetComponentsInChildren<HungerText>();
            ShowHunger();
        }
        if (usePlayerThirst && thirstGuiObj.IsAlive())
        {
            thirstGuiObjInstance = Instantiate(thirstGuiObj, Vector3.Zero, Transform.Rotation);
            ThirstText = thirstGuiObjInstance.GetComponentInChildren<ThirstText>();
            ThirstText2 = thirstGuiObjInstance.GetComponentsInChildren<ThirstText>();
            ShowThirst();
        }
    }
}
