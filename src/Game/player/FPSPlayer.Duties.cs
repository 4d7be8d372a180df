/*
 * Drives the player's life cycle: Start gathers references and builds the on-screen objects,
 * Update runs the duties of each frame, and OnDestroy hands back what Start and the slow motion
 * changed outside this object. Pausing and slow motion both write the global time scale, so each
 * checks for a scale of 0 before acting. Zooming, hits, hunger, thirst and damage are tracked as
 * time stamps compared with Time.TimeSinceStart, plus flags that make an action run once per press
 * or event. The frame order matters: zoom state is settled before the crosshair reads it, and the
 * use button's fresh-press flag is refreshed last.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Gameflow;

namespace Game.Player;

public partial class FPSPlayer
{
    private const float SlowMotionEaseRate = 3f;
    private const float HitMarkerTime = 0.3f;
    private const float UseTapTime = 0.4f;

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
    public bool menuDisplayed;
    public Physics2DIgnoreLayers[] physics2DIgnoreLayers = Array.Empty<Physics2DIgnoreLayers>();

    // The physics step length this player last set, so it can hand back the unscaled one when it goes.
    [Transient] private bool physicsStepScaled;

    /// <summary>
    /// The order counts here: dataComps is taken before FindReferences, which reads the pause
    /// manager from it, and the bars and heart sprite are resolved before MakeHeadsUpObjects
    /// updates the health bar.
    /// </summary>
    protected override void Start()
    {
        GameEvents.OnTimeLineStateChanged.Add(TimelineStateChanged);
        foreach (var pair in physics2DIgnoreLayers) Physics2D.IgnoreLayerCollision(pair.IgnoreFrom, pair.IgnoreTo);
        dataComps = ServiceLocator.dataComps;
        var canvas = ServiceLocator.gameplayCanvas;
        // A bar that is already assigned wins; otherwise dataComps is asked first and the gameplay
        // canvas second.
        hpBar ??= dataComps?.hpBar ?? canvas?.hpBar;
        hpBarDiminishing ??= canvas?.hpBarDiminishing;
        if (!heartSpriteBounce_ref.IsAlive()) heartSpriteBounce_ref = canvas?.spriteBounceHP ?? dataComps?.heartSpriteBounce_ref;
        if (heartSpriteBounce_ref.IsAlive())
        {
            maxScaleSprite = heartSpriteBounce_ref.maxScale;
            minScaleSprite = heartSpriteBounce_ref.minScale;
            animTimeSprite = heartSpriteBounce_ref.animTime;
        }

        // Counts as offline until the callback answers, so code that runs earlier sees false.
        isConnected = false;
        SaveData.HasConnection(online => isConnected = online);

        if (removePrefabRoot) DissolveParent(Transform);
        FindReferences();

        // The order of the AudioSource components decides their roles when none are assigned: the
        // first plays general effects, the second the hit marker. With a single source, hitmarkfx
        // stays null and Play skips it.
        var sources = GetComponents<AudioSource>();
        otherfx ??= sources.Length > 0 ? sources[0] : null;
        hitmarkfx ??= sources.Length > 1 ? sources[1] : null;
        // A spatial blend of 0 plays the sound flat, without distance or direction.
        if (otherfx is not null) otherfx.SpatialBlend = 0f;
        if (hitmarkfx is not null) hitmarkfx.SpatialBlend = 0f;

        Time.TimeScale = 1f;
        // This is the unscaled step that slow motion multiplies and OnDestroy restores. It has to
        // be read before the first SlowMotion call, or a shortened step would become the base.
        initialFixedTime = Time.FixedDeltaTime;
        usePressTime = 0f;
        useReleaseTime = -8f;
        IgnorePlayerLayerPairs();

        if (levelLoadFadeObj.IsAlive())
            Instantiate(levelLoadFadeObj).GetComponent<LevelLoadFade>()?.FadeAndLoadLevel(new Color(0f, 0f, 0f, 1f), LevelFadeLength, true);
        MakeHeadsUpObjects();
        // The event belongs to the PauseManager type, not to an instance, so it would go on
        // calling a destroyed player if OnDestroy did not remove the handler.
        PauseManager.toggleObjectsWhenLoadingStarted += ToggleMinimap;
        UpdateExtraLives();
    }

    protected override void OnDestroy()
    {
        GameEvents.OnTimeLineStateChanged.Remove(TimelineStateChanged);
        PauseManager.toggleObjectsWhenLoadingStarted -= ToggleMinimap;
        // A scaled step would outlive the slow motion that set it (a death screen freezes the easing back).
        if (physicsStepScaled) Time.FixedDeltaTime = initialFixedTime;
    }

    protected override void Update()
    {
        // A destroyed component is passed on as null, so the methods below need only a null check.
        var input = InputComponent.IsAlive() ? InputComponent : null;
        var walker = FPSWalkerComponent.IsAlive() ? FPSWalkerComponent : null;
        if (input is not null && input.pausePress && !menuDisplayed) PauseKey();
        if (allowBulletTime) SlowMotion(input, walker);
        // The delay is how long the button must be held for its release to end the zoom. With 0
        // practically any release does; with 999 none does in practice, so only a second press
        // ends it. With 0.4 a tap of 0.2 s leaves the zoom on, while a hold of 0.6 s ends it on
        // release.
        if (IronsightsComponent.IsAlive())
            zoomDelay = IronsightsComponent.zoomMode switch { Ironsights.zoomType.hold => 0f, Ironsights.zoomType.toggle => 999f, _ => 0.4f };
        Regenerate();
        Hunger();
        Thirst();
        if (WeaponBehaviorComponent.IsAlive() && input is not null)
        {
            // Zoom sets zoomed and zoomStopTime, which CrosshairVisibility reads in the same
            // frame.
            Zoom(input, walker);
            UpdateHitmarker();
            CrosshairVisibility();
        }
        if (input is not null) UseControl(input, walker);
    }

    // Ejected shells (layer 12) touch neither the player (11) nor each other; layer 8 touches only what it must.
    private static void IgnorePlayerLayerPairs()
    {
        Physics.IgnoreLayerCollision(11, 12);
        Physics.IgnoreLayerCollision(12, 12);
        foreach (int layer in new[] { 2, 13, 12, 11, 10 }) Physics.IgnoreLayerCollision(8, layer);
    }

    /// <summary>
    /// Pauses while time runs; unpauses only a pause of its own, so the death and no-connection screens keep
    /// the time scale they set.
    /// </summary>
    private void PauseKey()
    {
        if (Time.TimeScale > 0f)
        {
            paused = true;
            if (dataComps.IsAlive()) dataComps.PauseSwitch = true;
            // The running scale is kept, not assumed to be 1: a pause at 0.4 during slow motion
            // resumes at 0.4.
            pauseTime = Time.TimeScale;
            Time.TimeScale = 0f;
        }
        else if (paused)
        {
            paused = false;
            if (dataComps.IsAlive()) dataComps.PauseSwitch = false;
            Time.TimeScale = pauseTime;
        }
    }

    /// <summary>
    /// While requested the time scale eases toward the slow-motion speed, the physics step scaled alike; otherwise
    /// any scale between 0 and 0.95 snaps back to 1. A time scale of 0 (a screen over the game) is left alone.
    /// </summary>
    private void SlowMotion(InputControl input, FPSRigidBodyWalker walker)
    {
        // The key only flips the request; the scale itself changes further down. The speed
        // multiplier never drops below 1, so sloMoMoveSpeed can speed the player up but not slow
        // him.
        if (input is not null && input.bulletTimePress)
        {
            bulletTimeActive = !bulletTimeActive;
            if (walker is not null) walker.moveSpeedMult = bulletTimeActive ? MathF.Max(sloMoMoveSpeed, 1f) : 1f;
        }
        // Pitch follows the time scale even on frames that return early below, so the sounds slow
        // down with the game.
        if (otherfx is not null) otherfx.Pitch = Time.TimeScale;
        if (hitmarkfx is not null) hitmarkfx.Pitch = Time.TimeScale;
        if (Time.TimeScale <= 0f || restarting) return;

        // The step shrinks with the scale, so physics keeps its rate in real time: a base of 0.02
        // at scale 0.5 gives 0.01. The scale is changed after this line, so the step follows one
        // frame later.
        Time.FixedDeltaTime = initialFixedTime * Time.TimeScale;
        physicsStepScaled = true;
        // While the walker blocks the sounds, the easing is skipped too, and the last line of the
        // method puts a slowed scale back to 1.
        bool soundsBlocked = walker is not null && walker.blockPlaySlowMoSound;
        if (bulletTimeActive && !soundsBlocked)
        {
            // The flag plays the entry sound once per activation and tells the exit branch that
            // there is something to end.
            if (!bullettimefxstate)
            {
                Play(otherfx, enterBulletTimeFx);
                bullettimefxstate = true;
            }
            // A constant rate, not a fraction of the distance: a frame of 0.02 s moves the scale
            // by at most 0.06 and cannot pass the target.
            Time.TimeScale = Mathf.MoveTowards(Time.TimeScale, bulletTimeSpeed, SlowMotionEaseRate * Time.DeltaTime);
            return;
        }
        if (bullettimefxstate && !soundsBlocked)
        {
            Play(otherfx, exitBulletTimeFx);
            if (walker is not null) walker.moveSpeedMult = 1f;
            bullettimefxstate = false;
        }
        // A scale of 0.9 becomes 1 at once, while 0.97 is left as it is. There is no easing on the
        // way out.
        if (1f - MathF.Abs(Time.TimeScale) > 0.05f) Time.TimeScale = 1f;
    }

    /// <summary>Slow motion for up to 1 second of game time; nothing while slow motion is already on.</summary>
    public System.Collections.IEnumerator ActivateBulletTime(float duration)
    {
        // Longer requests are cut to 1 second; a duration of 0 or less still switches slow motion
        // on until the first check has failed.
        duration = MathF.Min(duration, 1f);
        if (bulletTimeActive) yield break;
        bulletTimeActive = true;
        float start = Time.TimeSinceStart;
        // Time is checked about every 0.1 s, so the end can come slightly late. Switching slow
        // motion off with the key also ends the loop at the next check.
        var check = new WaitSeconds(0.1f);
        while (bulletTimeActive && Time.TimeSinceStart - start <= duration) yield return check;
        bulletTimeActive = false;
    }

    // Regeneration stops at its own ceiling rather than overshooting it by the last frame's share.
    private void Regenerate()
    {
        if (!regenerateHealth || hitPoints >= maxRegenHealth || Time.TimeSinceStart - timeLastDamaged <= healthRegenDelay) return;
        // With a ceiling of 100, 99.5 hit points and 1.2 due this frame, only 0.5 is healed.
        HealPlayer(MathF.Min(healthRegenRate * Time.DeltaTime, maxRegenHealth - hitPoints), false);
    }

    private void Hunger()
    {
        if (!usePlayerHunger)
        {
            Show(hungerGuiObjInstance, false);
            return;
        }
        Show(hungerGuiObjInstance, true);
        float now = Time.TimeSinceStart;
        // UpdateHunger stamps lastHungerTime, so this adds one point per interval, not one per
        // frame.
        if (now - lastHungerTime > hungerInterval) UpdateHunger(1f);
        // Starving hurts only with the meter full, at most once per starveInterval, and not once
        // hit points have reached 0.
        if (hungerPoints < maxHungerPoints || now - lastStarveTime <= starveInterval || hitPoints <= 0f) return;
        HealPlayer(starveDmgAmt, true);
        PainFlash(PainColor);
        if (hitPoints < 1f) SendMessage("Die");
        // Counts as damage taken, so the regeneration delay starts again with each starvation hit.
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
        // The same gate as for hunger: a full meter, the damage interval passed and hit points
        // left.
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
        // The clamp keeps the meter within 0 and its maximum: food worth -5 at 2 points leaves 0,
        // not -3.
        hungerPoints = Mathf.Clamp(hungerPoints + amount, 0f, maxHungerPoints);
        ShowHunger();
        lastHungerTime = Time.TimeSinceStart;
    }

    /// <summary>Adds to the thirst meter (drink lowers it); nothing once dead.</summary>
    public void UpdateThirst(float amount)
    {
        if (hitPoints < 1f) return;
        thirstPoints = Mathf.Clamp(thirstPoints + amount, 0f, maxThirstPoints);
        ShowThirst();
        // Drinking restarts the interval as well, so the next point comes a full thirstInterval
        // after the drink.
        lastThirstTime = Time.TimeSinceStart;
    }

    /// <summary>
    /// A press toggles the zoom; a release ends it after a hold longer than the zoom mode's delay. Releasing the
    /// control also lowers a raised block.
    /// </summary>
    private void Zoom(InputControl input, FPSRigidBodyWalker walker)
    {
        var weapon = WeaponBehaviorComponent;
        bool reloading = IronsightsComponent.IsAlive() && IronsightsComponent.reloading;
        bool proneMove = walker is not null && walker.proneMove;
        bool hidden = walker is not null && walker.hideWeapon;
        float now = Time.TimeSinceStart;
        // Anything that fails here counts as a release, even with the button still down. A reload
        // therefore runs the release branch, and a button held through it toggles the zoom again
        // afterwards.
        if (input.zoomHold && weapon.canZoom && !blockState && !reloading && !proneMove && !hidden)
        {
            // zoomStartState limits the toggle to once per press; without it the zoom would
            // flicker each frame the button is held.
            if (!zoomStartState)
            {
                zoomStartState = true;
                zoomEndState = false;
                zoomStart = now;
                zoomed = !zoomed;
                weapon.SetScopeMaterialWhenZoomed(zoomed);
            }
        }
        else
        {
            // Only a real release clears the block, so after blockState is set the button must be
            // let go before it can zoom again.
            if (!input.zoomHold) blockState = false;
            if (!zoomEndState)
            {
                zoomEndState = true;
                zoomStartState = false;
                zoomEnd = now;
                // The delay is scaled because the stamps are in game time: at scale 0.5, 0.4
                // becomes 0.2 game seconds, which is still 0.4 s for the person holding the
                // button.
                if (zoomEnd - zoomStart > zoomDelay * Time.TimeScale) zoomed = false;
            }
        }
        // Crawling ends the zoom in each mode, whatever the delay, and resets both flags so that
        // the next allowed hold counts as a new press.
        if (proneMove)
        {
            zoomed = false;
            zoomStartState = false;
            zoomEndState = true;
        }
        // zoomBtnState makes the stop time be stamped once, on the frame the zoom ends. Stamping
        // it each unzoomed frame would keep the crosshair's 0.2 s wait from ever running out.
        if (zoomed) zoomBtnState = false;
        else if (!zoomBtnState)
        {
            zoomStopTime = now;
            zoomBtnState = true;
        }
    }

    /// <summary>Records a hit by the player's weapons; the hit marker shows for the next 0.3 seconds.</summary>
    public void UpdateHitTime()
    {
        hitTime = Time.TimeSinceStart;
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

    private void UseControl(InputControl input, FPSRigidBodyWalker walker)
    {
        if (input.useHold && !useState)
        {
            usePressTime = Time.TimeSinceStart;
            // The target is fixed at the press, from the hit left before this frame's UseRay call.
            objToPickup = hit.Collider;
            useState = true;
        }
        else if (!input.useHold && useState)
        {
            useReleaseTime = Time.TimeSinceStart;
            useState = false;
        }
        if (WeaponBehaviorComponent.IsAlive()) UseRay(walker);
        // Must come after UseRay: the flag still says the button was up last frame, and together
        // with useHold that marks a fresh press. Set earlier, a press would never look fresh to
        // the ally orders.
        pickUpBtnState = !input.useHold;
    }

    private void ShowHunger()
    {
        float shown = Mathf.Round(hungerPoints);
        if (HungerText.IsAlive()) HungerText.hungerGui = shown;
        // A template may hold a second text showing the same number; with only one, the length
        // check skips this.
        if (HungerText2 is { Length: > 1 } && HungerText2[1].IsAlive()) HungerText2[1].hungerGui = shown;
    }

    private void ShowThirst()
    {
        float shown = Mathf.Round(thirstPoints);
        if (ThirstText.IsAlive()) ThirstText.thirstGui = shown;
        if (ThirstText2 is { Length: > 1 } && ThirstText2[1].IsAlive()) ThirstText2[1].thirstGui = shown;
    }

    /// <summary>Shows or hides the minimap; a level load hides it.</summary>
    public void ToggleMinimap(bool toggle)
    {
        if (miniMapCanvasObj.IsAlive()) miniMapCanvasObj.SetActive(toggle);
    }

    // Texts, help text, crosshair and hit marker from their templates.
    private void MakeHeadsUpObjects()
    {
        if (showHelpText && helpGuiObj.IsAlive()) helpGuiObjInstance = Instantiate(helpGuiObj, Vector3.Zero, Transform.Rotation);
        if (CrosshairGuiObj.IsAlive()) CrosshairGuiObjInstance = Instantiate(CrosshairGuiObj, new Vector3(0.5f, 0.5f, 0f), Quaternion.Identity);
        if (hitmarkerGuiObj.IsAlive()) hitmarkerGuiObjInstance = Instantiate(hitmarkerGuiObj, new Vector3(0.5f, 0.5f, 0f), Quaternion.Identity);
        if (hitmarkerGuiObjInstance.IsAlive()) hitmarkerGuiObjInstance.SetActive(false);
        TakeCrosshairParts();
        pickupReticleColor.A = 0.5f;
        reticleColor.A = crosshairEnabled ? 1f : 0f;

        if (healthGuiObj.IsAlive()) healthGuiObjInstance = Instantiate(healthGuiObj, Vector3.Zero, Transform.Rotation);
        if (healthGuiObjInstance.IsAlive())
        {
            HealthText = healthGuiObjInstance.GetComponentInChildren<HealthText>();
            HealthText2 = healthGuiObjInstance.GetComponentsInChildren<HealthText>();
            healthGuiText = HealthText?.GetComponent<Text>();
        }
        ShowHitPoints();
        timeBeforeHPDiminishes_Wait = new WaitSeconds(timeBeforeHPDiminishes);
        UpdateHPBar();
        if (!showHealth && healthGuiObjInstance.IsAlive()) healthGuiObjInstance.SetActive(false);

        // The display is made only if hunger is on at start. Switching it on later runs the meter,
        // but Show finds no object to display.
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

    // The player set-up's root only groups the parts for placing; its children become roots of their own.
    /// <summary>Makes the children of <paramref name="child"/>'s parent scene roots and destroys that parent.</summary>
    internal static void DissolveParent(Transform child)
    {
        // Siblings are freed along with the child itself. Each move lowers ChildCount, which ends
        // the loop, and the parent is destroyed only once empty because its children would go with
        // it.
        var root = child.Parent;
        if (root is null) return;
        while (root.ChildCount > 0) root.GetChild(root.ChildCount - 1).SetParent(null, true);
        Destroy(root.GameObject);
    }

    /// <summary>
    /// References already assigned are mostly kept, and the order follows their dependencies: the
    /// camera leads to the mouse look, and the camera control to the weapon object and the
    /// ironsights, which fall back to this object's own component.
    /// </summary>
    private void FindReferences()
    {
        var camera = GameObject.FindWithTag("MainCamera");
        if (camera is not null) mainCamTransform = camera.Transform;
        InputComponent ??= ServiceLocator.inputControl;
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        CameraControlComponent ??= ServiceLocator.cameraControl;
        WorldRecenterComponent ??= GetComponent<WorldRecenter>();
        if (mainCamTransform is not null && mainCamTransform.Parent is not null)
            MouseLookComponent ??= mainCamTransform.Parent.GetComponent<SmoothMouseLook>();
        if (CameraControlComponent is not null)
        {
            weaponObj ??= CameraControlComponent.weaponObj;
            IronsightsComponent ??= CameraControlComponent.IronsightsComponent;
        }
        IronsightsComponent ??= GetComponent<Ironsights>();
        if (weaponObj is not null) WeaponEffectsComponent ??= weaponObj.GetComponent<Weapons.WeaponEffects>();
        PlayerWeaponsComponent ??= ServiceLocator.playerWeapons;
        if (!pauseManager.IsAlive() && dataComps.IsAlive()) pauseManager = dataComps.pauseMan_ref;
        NPCMgrObj = GameObject.Find("NPC Manager");
        if (NPCMgrObj is not null) NPCRegistryComponent = NPCMgrObj.GetComponent<Npcs.NPCRegistry>();
    }

    private static void Show(GameObject obj, bool on)
    {
        // Hunger and Thirst call this each frame, so SetActive is reached only when the state
        // really changes.
        if (obj.IsAlive() && obj.ActiveSelf != on) obj.SetActive(on);
    }

    private static void Play(AudioSource source, AudioClip clip)
    {
        if (source is not null && clip is not null) source.PlayOneShot(clip, 1f);
    }
}
