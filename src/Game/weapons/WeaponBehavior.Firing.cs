/*
 * Runs the held weapon's frame, from fire, melee and mode input to the shot itself. Update does
 * its upkeep first, then handles input in a fixed order that ends with Trigger and BurstInProgress
 * asking Fire for shots. Fire may be asked every frame: its gates set the pace, and ShotLeaves
 * plays and records the shot. Two clocks are in use: lastFireTime and nextFireTime follow the
 * audio clock, while shootStartTime and the pull, release and melee timers follow game time.
 * Latches such as semiState and fireModeState make one press count once.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Game.Core;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    public const string FireOneShotRoutine = "FireOneShot";
    public const string ReloadRoutine = "Reload";
    public const string RifleSprintClip = "RifleSprinting";
    public const string PistolSprintClip = "PistolSprinting";

    /// <summary>The held weapon's whole frame; the others are switched off by the inventory.</summary>
    protected override void Update()
    {
        if (!IsHeld) return;
        // Comes before the time checks, so the ammunition text is refreshed while the game is
        // paused too.
        UpdateBulletsUITexts();
        float timeScale = Time.TimeScale;
        bool armedAndAlive = !unarmed && FPSPlayerComponent.hitPoints >= 1f;
        if (timeScale > 0f && Time.DeltaTime > 0f)
        {
            UpdateLookDirection();
            ThirdPersonScale();
            if (!unarmed && FPSWalkerComponent.playerIsTackling && !doReload && !nonReloadWeapon && ammo <= 0) FPSWalkerComponent.hideWeapon = true;
            Shade();
            // Takes back the random roll MuzzFlash gave the flash, before Trigger can fire again
            // further down.
            if (shotOrigin is null && muzzleFlash is not null) muzzleFlash.LocalRotation = Quaternion.Identity;
            UpdateAmmoCounters();
            if (armedAndAlive)
            {
                SuperviseReload();
                UpdateRaisedState();
                EmptyClick();
                FireModeSwitch();
                BarrelSmoke();
                // Cleared after BarrelSmoke has read the count. At a fireRate of 0.1 the count
                // lasts until 0.3 s after the shot, which leaves the smoke's own 0.25 s test a
                // window of 0.05 s.
                if (Time.TimeSinceStart - shootStartTime > fireRate + 0.2f) bulletsJustFired = 0;
                SprintClips();
            }
        }
        // Must come before the return below: at time scale 0 this is what brings the pitches down
        // to 0.
        SetPitches(timeScale);
        if (timeScale <= 0f) return;
        if (!unarmed && FPSPlayerComponent.hitPoints > 0f)
        {
            FadeMuzzleFlash();
            ReloadKey();
            // Order matters from here. ReleaseFire sets doReleaseFire and OffhandStrike sets
            // meleeActive, and Trigger reads both, so a released shot can go out in the same frame
            // and a swing holds back the gun. Trigger only starts a burst; BurstInProgress, right
            // after it, asks for the rounds.
            ReleaseFire();
            OffhandStrike();
            Trigger();
            BurstInProgress();
            if (Time.TimeSinceStart - shootStartTime > 0.2f) shooting = false;
            SmoothGunAngles();
        }
        else if (!unarmed)
        {
            if (doReleaseFire)
            {
                WeaponAnimationComponent?.Stop("Pull");
                PlayerWeaponsComponent.offhandThrowActive = false;
            }
            WeaponAnimationComponent?.Stop("Fire");
        }
        Flashlight();
    }

    /// <summary>Only the inventory's current weapon runs, and only with the player's rig in place.</summary>
    private bool IsHeld => PlayerWeaponsComponent is not null && PlayerWeaponsComponent.CurrentWeaponBehaviorComponent == this
        && FPSPlayerComponent is not null && FPSWalkerComponent is not null && InputComponent is not null && mainCamTransform is not null;

    /// <summary>
    /// Without an ironsights component the weapon counts as not reloading.
    /// </summary>
    private bool Reloading => IronsightsComponent is not null && IronsightsComponent.reloading;

    private bool ThirdPerson => CameraControlComponent is not null && CameraControlComponent.thirdPersonActive;

    /// <summary>The weapon's sprint pose clip, pistol or rifle.</summary>
    public ClipState SprintClip => AnimationComponent?[PistolSprintAnim ? PistolSprintClip : RifleSprintClip];

    /// <summary>How far the weapon's sprint pose has run (0 lowered-free .. 1 fully lowered).</summary>
    private float SprintClipTime => SprintClip?.NormalizedTime ?? 0f;

    private void EmptyClick()
    {
        if (InputComponent.fireHold)
        {
            // cantFireState is a latch: it is set while the button is up and cleared by the click,
            // so holding the trigger on an empty weapon clicks once. A meleeIfNoAmmo weapon stays
            // silent, since OffhandStrike treats that press as a swing.
            if (cantFireState && canShoot && bulletsLeft < 1 && ammo < 1 && doReload && !meleeIfNoAmmo && SprintClipTime < 0.35f)
            {
                PlayOther(noammoSnd);
                cantFireState = false;
                shooting = false;
            }
        }
        else
        {
            waterFireState = false;
            cantFireState = true;
        }
    }

    private void FireModeSwitch()
    {
        if (!InputComponent.fireModePress && !InputComponent.xboxDpadUpPress)
        {
            fireModeState = true;
            return;
        }
        if (!fireModeState || !canShoot || Reloading || SprintClipTime >= 0.35f) return;
        // These resets come before the fireModeSelectable test, so a press also ends a burst and
        // drops an armed release shot on a weapon whose mode is fixed.
        burstShotsFired = 0;
        burstState = false;
        doReleaseFire = false;
        if (!fireModeSelectable) return;
        // With burstAndAuto, presses go from single shots to bursts to automatic and back to
        // single; without it they switch between single shots and whichever of the other two
        // burstFire selects. Trigger tests semiAuto first, so burstFire may stay set while single
        // shots are active.
        if (semiAuto)
        {
            semiAuto = false;
            fireModeState = false;
            // MuzzFlash starts the flash at an alpha of 0.4 to 0.5, so 6.5 per second clears it in
            // about 0.06 to 0.08 s, and 3.5 in about 0.11 to 0.14 s.
            muzzleFlashReduction = projectileCount >= 2 ? 2f : 6.5f;
            if (burstAndAuto && !burstFire) burstFire = true;
        }
        else
        {
            if (!burstAndAuto || !burstFire) semiAuto = true;
            else burstFire = false;
            fireModeState = false;
            muzzleFlashReduction = projectileCount >= 2 ? 2f : 3.5f;
        }
        PlayOther(noammoSnd);
    }

    private void BarrelSmoke()
    {
        if (!useBarrelSmoke || FPSWalkerComponent.holdingBreath || ThirdPerson) return;
        float now = Time.TimeSinceStart;
        // Smoke has two phases. It waits until the last shot is more than 0.25 s old with at least
        // barrelSmokeShots rounds counted, then stays active for 0.5 s, placing and playing the
        // particles on each frame where nothing blocks them. A barrelSmokeShots of 0 turns it off.
        if (emitBarrelSmoke)
        {
            if (now - barrelSmokeTime < 0.5f)
            {
                bool stillFiring = InputComponent.fireHold && !Reloading && now - shootStartTime < 0.1f;
                if (!stillFiring && lastMeleeTime + 2f * meleeAttackTime < now && !FPSWalkerComponent.sprintActive && Liveness.IsAlive(barrelSmokeParticles))
                {
                    var cam = mainCamTransform;
                    // When zoomed without dzAiming the sideways and upward offsets are dropped,
                    // which keeps the smoke in line with the camera's centre.
                    bool offsetSideways = !FPSPlayerComponent.zoomed || FPSPlayerComponent.dzAiming;
                    var at = cam.Position + cam.Forward * smokeForward + weaponLookDirection * barrelSmokeOffset.Z;
                    if (offsetSideways) at += cam.Right * barrelSmokeOffset.X + cam.Up * barrelSmokeOffset.Y;
                    barrelSmokeParticles.Transform.Position = at;
                    barrelSmokeParticles.Play();
                }
            }
            else emitBarrelSmoke = false;
        }
        else if (now - shootStartTime > 0.25f && Liveness.IsAlive(barrelSmokeParticles) && barrelSmokeShots > 0 && bulletsJustFired >= barrelSmokeShots)
        {
            emitBarrelSmoke = true;
            barrelSmokeTime = now;
        }
    }

    private void SetPitches(float timeScale)
    {
        if (otherfx is not null) otherfx.Pitch = timeScale;
        if (firefx is null) return;
        // firePitch is the small variation ShotLeaves picks per shot; at 0.98 and half speed the
        // voices are set to 0.49.
        firefx.Pitch = firePitch * timeScale;
        if (autoFireAsource1 is not null) autoFireAsource1.Pitch = firefx.Pitch;
        if (autoFireAsource2 is not null) autoFireAsource2.Pitch = firefx.Pitch;
    }

    private void FadeMuzzleFlash()
    {
        if (muzzleRendererComponent is not null)
        {
            if (ThirdPerson) muzzleRendererComponent.Enabled = false;
            else if (muzzleRendererComponent.Enabled)
            {
                muzzleFlashColor.A = MathF.Max(0f, muzzleFlashColor.A - muzzleFlashReduction * Time.DeltaTime);
                muzzleRendererComponent.Material.SetColor(Material.TintColorProperty, muzzleFlashColor);
                if (muzzleFlashColor.A <= 0f) muzzleRendererComponent.Enabled = false;
            }
        }
        var light = muzzleLightComponent;
        if (light is null || ThirdPerson || !light.Enabled || light.Intensity <= 0f) return;
        // The light keeps its full intensity for muzzleLightDelay after the shot, then fades at
        // its own rate, independent of the flash.
        if (Time.TimeSinceStart - shootStartTime <= muzzleLightDelay) return;
        light.Intensity -= muzzleLightReduction * Time.DeltaTime;
        if (light.Intensity <= 0f) light.Enabled = false;
    }

    /// <summary>
    /// Runs the cycle of a weapon that fires on letting go: pull, hold, release, shot.
    /// fireOnReleaseState means a pull awaits its release, and releaseAnimState that a shot is
    /// still owed for it. With pullTime 0.5 and releaseTime 0.2, a tap that starts the pull at 10.0
    /// and ends at 10.1 begins its release just after 10.5 and arms the shot just after 10.7.
    /// </summary>
    private void ReleaseFire()
    {
        var inventory = PlayerWeaponsComponent;
        if (!fireOnRelease || ammo < 1 || meleeActive || inventory.displayingGrenade || FPSWalkerComponent.holdingObject) return;
        float now = Time.TimeSinceStart;
        bool isInventoryGrenade = inventory.GrenadeWeaponBehaviorComponent == this;
        // During an offhand throw the fire button is ignored and pullGrenadeState takes its place;
        // it is cleared below once the grenade button is up, so the release can begin on a later
        // frame.
        bool pulling = (InputComponent.fireHold && !inventory.offhandThrowActive) || (isInventoryGrenade && inventory.pullGrenadeState);
        if (pulling)
        {
            if (now - shootStartTime > fireRate && now - releaseTimer > releaseTime)
            {
                // The timer is tested before it is raised, so it can pass maxHoldTime by up to one
                // frame and fireHoldMult can end slightly above 1.
                if (fireHoldTimer < maxHoldTime) fireHoldTimer += Time.DeltaTime;
                fireHoldMult = fireHoldTimer / maxHoldTime;
                if (!pullAnimState && !releaseAnimState) StartPull(inventory.offhandThrowActive, now);
            }
            if (inventory.offhandThrowActive && !InputComponent.grenadeHold) inventory.pullGrenadeState = false;
        }
        else if (fireOnReleaseState && now - pullTimer > pullTime && now > startTime + readyTimeAmt)
        {
            pullAnimState = false;
            releaseTimer = now;
            if (!(Reloading && doReload))
            {
                if (usesAnimator) RunAnimator(firing_Bool, true);
                else if (WeaponAnimationComponent is { } clips && clips["Fire"] is { } fire)
                {
                    fire.Layer = 1;
                    clips.Rewind("Fire");
                    fire.Speed = fireAnimSpeed;
                    clips.CrossFade("Fire", 0.15f, PlayMode.StopAll);
                }
                if (doCamReleaseAnim1) PlayCamera(CameraClipNames.MeleeSwingRight, CamReleaseAnim1speed, 0.35f);
                if (doCamReleaseAnim2) PlayCamera(CameraClipNames.Switch, CamReleaseAnim2speed, 0.1f);
            }
            fireOnReleaseState = false;
        }
        if (!fireOnReleaseState && now - releaseTimer > releaseTime)
        {
            // A magazine reload in progress drops the owed shot: releaseAnimState is cleared below
            // either way.
            if (releaseAnimState && !(Reloading && doReload))
            {
                // This only arms the shot. Trigger asks Fire for it later in the frame, and
                // ShotLeaves clears the flag when it records the shot.
                doReleaseFire = true;
                otherfx?.Stop();
            }
            releaseAnimState = false;
            if (inventory.offhandThrowActive && isInventoryGrenade) inventory.grenadeThrownState = true;
        }
    }

    private void StartPull(bool offhand, float now)
    {
        if (WeaponAnimationComponent is { } clips && clips["Pull"] is { } pull)
        {
            pull.Layer = 1;
            clips.Rewind("Pull");
            pull.Speed = PullAnimSpeed * (offhand ? 1.25f : 1f);
            clips.CrossFade("Pull", 0.35f);
        }
        if (doCamPullAnim1) PlayCamera(CameraClipNames.MeleeSwingRight, CamPullAnim1speed, 0.35f);
        if (doCamPullAnim2) PlayCamera(CameraClipNames.Switch, CamPullAnim2speed, 0.1f);
        PlayOther(pullSnd);
        pullAnimState = releaseAnimState = fireOnReleaseState = true;
        // A shot armed earlier but not yet fired must not carry over into the new pull.
        doReleaseFire = false;
        pullTimer = now;
    }

    private void OffhandStrike()
    {
        if (!offhandMeleeAttack || FPSWalkerComponent.holdingObject) return;
        if (MouseLookComponent is not null && MouseLookComponent.inputY <= -70f && !allowDownwardMelee) return;
        float now = Time.TimeSinceStart;
        // With meleeIfNoAmmo, pressing fire on a gun with neither loaded nor spare rounds counts
        // as the melee button.
        bool press = InputComponent.meleePress || (meleeIfNoAmmo && !IsMelee && bulletsLeft < 1 && ammo < 1 && InputComponent.firePress);
        bool proneMoving = FPSWalkerComponent.prone && FPSWalkerComponent.moving;
        if (press && !meleeActive && now - shootStartTime > fireRate && now - lastMeleeTime > meleeAttackTime
            && !PlayerWeaponsComponent.offhandThrowActive && fireHoldMult == 0f && now > startTime + readyTimeAmt && !proneMoving && !burstState)
        {
            meleeActive = meleeBlendState = true;
            lastMeleeTime = now;
            // Wipes the pacing left by gunfire, so Fire sees a long pause and makes the swing due
            // at once. It has to happen before the call to Fire below.
            nextFireTime = lastFireTime = 0;
            StopReload();
            if (otherfx is not null) otherfx.Clip = null;
            if (!usesAnimator && WeaponAnimationComponent is { } clips)
            {
                // Puts the interrupted clips at their end, so they do not go on under the swing.
                if (clips["Reload"] is { } reload) reload.NormalizedTime = 1f;
                if (clips["Fire"] is { } fire) fire.NormalizedTime = 1f;
            }
            CameraAnimationComponent?.Rewind(CameraClipNames.ReloadAK47);
            CameraAnimationComponent?.Rewind(CameraClipNames.ReloadPistol);
            CameraAnimationComponent?.Rewind(CameraClipNames.ReloadMP5);
            Fire();
        }
        if (now - lastMeleeTime <= meleeAttackTime) return;
        meleeActive = false;
        // The swing stopped any reload, so a shell-by-shell weapon is blended to the end of its
        // Ready clip. meleeBlendState limits this to once per swing.
        if (meleeBlendState && ReloadsShellByShell && WeaponAnimationComponent is { } shellClips && shellClips["Ready"] is { } ready)
        {
            shellClips.CrossFade("Ready", 0.35f);
            ready.NormalizedTime = 1f;
        }
        meleeBlendState = false;
    }

    private void Trigger()
    {
        bool pulled = (InputComponent.fireHold && !fireOnRelease && !meleeActive) || (fireOnRelease && doReleaseFire && !waterFireState);
        if (!pulled)
        {
            // Letting go clears the two press latches but not burstState, so a burst already
            // started runs on.
            burstHold = false;
            semiState = false;
            return;
        }
        if (semiAuto)
        {
            if (semiState) return;
            Fire();
            // Set only after the call, because Fire refuses a semi-automatic shot while semiState
            // is set. It is set even when Fire refused, so one press gives one try.
            semiState = true;
        }
        else if (burstFire)
        {
            if (burstState || burstHold) return;
            burstState = true;
            // Outlasts the burst itself, so a trigger that stays held does not start a second one.
            if (burstShotsFired < burstShots) burstHold = true;
        }
        else Fire();
    }

    private void BurstInProgress()
    {
        if (!burstState || !burstFire) return;
        bool interrupted = !canShoot || Reloading || PlayerWeaponsComponent.switching || Time.TimeSinceStart <= startTime + readyTimeAmt
            || (!usesAnimator && (AnimationComponent?[RifleSprintClip]?.NormalizedTime ?? 0f) > 0.35f);
        if (interrupted) ResetBurst();
        // Fire is asked each frame and its own pacing spaces the rounds. With burstShots at 3, the
        // burst ends on the first frame that finds burstShotsFired at 3. An interruption has
        // already cleared burstState, so no round is asked for then.
        if (burstShotsFired >= burstShots) ResetBurst();
        else if (burstState) Fire();
    }

    private void ResetBurst()
    {
        burstShotsFired = 0;
        burstState = false;
    }

    private void Flashlight()
    {
        if (!useLight) return;
        if (spot is not null && lightBaseObj is not null)
        {
            // The copy must come before the flip: turning by 180 degrees without it would swing
            // the beam back and forth on alternate frames.
            spot.Transform.Rotation = lightBaseObj.Rotation;
            if (flipLightFacing) spot.Transform.Rotate(Vector3.UnitY, 180f);
        }
        if (!InputComponent.flashlightPress && !(InputComponent.zoomPress && useZoomSwitch)) return;
        PlayOther(noammoSnd);
        lightOn = !lightOn;
        ShowLight(lightOn);
    }

    private void ShowLight(bool on)
    {
        if (lightConeMesh is not null) lightConeMesh.Enabled = on;
        if (spot is not null) spot.Enabled = on;
        if (point is not null) point.Enabled = on;
    }

    /// <summary>Tries one shot: the gates in order, then the shot scheduled on the audio clock.</summary>
    public void Fire()
    {
        var walker = FPSWalkerComponent;
        if (!meleeActive)
        {
            // A doReload weapon draws on its loaded rounds, others straight on the reserve; a
            // swing needs neither.
            if (doReload ? bulletsLeft <= 0 : ammo <= 0) return;
            if (semiAuto && semiState) return;
        }
        if (CameraControlComponent is not null && CameraControlComponent.rotating) return;
        if (walker.holdingBreath && !meleeActive && !(fireableUnderwater && !walker.lowerGunForSwim))
        {
            // Shares its latch with EmptyClick, so a trigger held under water clicks once.
            if (cantFireState)
            {
                PlayOther(noammoSnd);
                waterFireState = true;
                cantFireState = false;
            }
            return;
        }
        if (!meleeActive && !ReloadAllowsShot()) return;
        // A released shot or a swing passes the canShoot, switching and recovery gates, but still
        // waits out the ready time after startTime.
        bool released = doReleaseFire || meleeActive;
        if (!(canShoot && !PlayerWeaponsComponent.switching) && !released) return;
        float now = Time.TimeSinceStart;
        if (!(now - recoveryTime > recoveryTimeAmt) && !released) return;
        if (!(now > startTime + readyTimeAmt)) return;

        double t = Time.AudioTime;
        // Keeps a large schedulingTime from letting a shot out before 80 percent of the interval.
        // With fireRate 0.1, schedulingTime 0.02, the last shot at 5.00 and no pause counted, the
        // next is due at 5.10: a frame at 5.07 is refused, while one at 5.085 passes and schedules
        // the sound for 5.10.
        if (lastFireTime + 0.8 * fireRate > t) return;
        // Drops a stale schedule after a pause. Without this, a trigger pulled at 6.0 with a shot
        // due since 5.10 could fire frame after frame until the schedule caught up.
        if (t > lastFireTime + firingPauseMinimumTime) nextFireTime = t;
        // In slow motion a full fireRate of game time must pass as well, so the rate of fire slows
        // with the game.
        if (Time.TimeScale < 1f && now < shootStartTime + fireRate) return;
        if (!(t > nextFireTime - schedulingTime)) return;
        ShotLeaves(now);
    }

    /// <summary>A reload blocks the shot, except a long shell-by-shell one with two steps' worth loaded.</summary>
    private bool ReloadAllowsShot()
    {
        bool reloading = Reloading;
        if (!ReloadsShellByShell && !reloading) return true;
        if (!doReload && ammo > 0) return true;
        if (ReloadsShellByShell && !reloading) return bulletsLeft > 0;
        if (!ReloadsShellByShell) return false;
        // With bulletsToReload at 1, a shot may break into the reload once 2 rounds are loaded and
        // NextShellDue agrees; ShotLeaves then stops the reload.
        return bulletsLeft >= 2 * bulletsToReload && NextShellDue(Time.TimeSinceStart);
    }

    private void ShotLeaves(float now)
    {
        firePitch = Random.Range(0.96f, 1f);
        if (meleeActive)
        {
            firefx?.PlayOneShot(meleeSnd, fireVol);
            silentShots = true;
        }
        else
        {
            // Scheduling is used at normal speed only; at any other time scale the sound plays at
            // once. The due time has to be read here, before nextFireTime moves on below.
            if (Time.TimeScale != 1f) firefx?.PlayOneShot(fireSnd, fireVol);
            else PlayerAltAutoFireSources(nextFireTime);
            silentShots = initialSilentShots;
        }
        // Records the due time instead of the frame's time, so uneven frames do not add up to a
        // drift in the rate of fire.
        lastFireTime = nextFireTime;
        nextFireTime += fireRate;
        if (ReloadsShellByShell) ResetShellBookkeeping();
        StartShot();
        StopReload();
        if (otherfx is not null) otherfx.Clip = null;
        // Neither a melee weapon nor a swing flashes, ejects a shell or counts toward barrel
        // smoke.
        if (!IsMelee && !meleeActive)
        {
            if (!ThirdPerson) MuzzFlash();
            if (spawnShell) StartShell();
            bulletsJustFired++;
        }
        if (FPSWalkerComponent.holdingObject) return;
        shooting = true;
        shootStartTime = now;
        doReleaseFire = false;
    }

    private void ResetShellBookkeeping()
    {
        reloadLastStartTime = reloadEndTime = reloadStartTime = -16f;
        bulletsReloaded = 0;
    }

    /// <summary>Schedules the shot on whichever of the two automatic voices is free, so a shot never cuts off the last.</summary>
    public void PlayerAltAutoFireSources(double playTime)
    {
        if (firefx is not null) firefx.Clip = fireSnd;
        if (autoFireAsource2 is not null) autoFireAsource2.Clip = fireSnd;
        // The first voice also takes the second one's turn when there is no second voice.
        var source = curAutofireAsource ? autoFireAsource1 : autoFireAsource2 ?? autoFireAsource1;
        curAutofireAsource = !curAutofireAsource;
        if (source is null) return;
        source.Clip = fireSnd;
        source.Volume = fireVol;
        source.PlayScheduled(playTime);
    }

    /// <summary>The flash, light, pooled particles and smoke of one shot.</summary>
    public void MuzzFlash()
    {
        if (!muzzleFlash.IsAlive()) return;
        bool underWater = FPSWalkerComponent.holdingBreath;
        // The pooled particles belong to this branch too, so they need a muzzle light and a shot
        // above water; a negative pool index spawns none.
        if (!underWater && muzzleLightComponent is not null)
        {
            muzzleLightComponent.Enabled = true;
            if (MuzzleParticlePoolIndex >= 0 && QuibObjectPool.instance.IsAlive())
                QuibObjectPool.instance.SpawnPooledObj(MuzzleParticlePoolIndex, muzzleFlash.Position, muzzleFlash.Rotation);
            muzzleLightComponent.Intensity = 8f;
        }
        var colour = underWater ? PlayerWeaponsComponent.waterMuzzleFlashColor : Color.White;
        muzzleFlashColor = new Color(colour.R, colour.G, colour.B, Random.Range(0.4f, 0.5f));
        if (muzzleRendererComponent is null) return;
        muzzleRendererComponent.Material.SetColor(Material.TintColorProperty, muzzleFlashColor);
        muzzleFlash.Rotate(Vector3.UnitZ, Random.Range(0f, 360f));
        muzzleRendererComponent.Enabled = true;
    }

    /// <summary>Sets a trigger of the mesh's state machine, unless the name is empty.</summary>
    public void RunAnimator(string trigger)
    {
        if (string.IsNullOrEmpty(trigger) || WeaponAnimatorComponent is null) return;
        WeaponAnimatorComponent.SetTrigger(trigger);
    }

    /// <summary>Sets a bool parameter of the mesh's state machine, unless the name is empty.</summary>
    public void RunAnimator(string name, bool state)
    {
        if (string.IsNullOrEmpty(name) || WeaponAnimatorComponent is null) return;
        WeaponAnimatorComponent.SetBool(name, state);
    }

    /// <summary>Shows the scope's see-through lens while aiming.</summary>
    public void SetScopeMaterialWhenZoomed(bool toggle)
    {
        if (!isScopeTransparentWhenZoomed || !GameObject.ActiveInHierarchy || scopeMeshRenderer is null || zoomMats is null) return;
        if (scopeMaterialIndex < 0 || scopeMaterialIndex >= zoomMats.Length)
        {
            Log.Warning(Name + ": scope material index " + scopeMaterialIndex + " is outside the scope's materials", this);
            return;
        }
        zoomMats[scopeMaterialIndex] = toggle ? weaponScopeTransparentMaterial : weaponScopeNormalMaterial;
        // The whole array is assigned again so that the renderer takes up the changed slot.
        scopeMeshRenderer.Materials = zoomMats;
    }

    /// <summary>
    /// Abandons a pull without a shot: with fireOnReleaseState and releaseAnimState down,
    /// ReleaseFire has nothing left to release. A shot already armed in doReleaseFire is left
    /// alone, and a button still held can start a new pull.
    /// </summary>
    public void CancelWeaponPull()
    {
        pullAnimState = releaseAnimState = fireOnReleaseState = false;
        fireHoldTimer = fireHoldMult = 0f;
    }

    private void PlayOther(AudioClip clip)
    {
        if (clip is not null && otherfx is not null && otherfx.IsActiveAndEnabled) otherfx.PlayOneShot(clip, 1f);
    }

    private void PlayCamera(string clip, float speed, float fade)
    {
        var camera = CameraAnimationComponent;
        if (camera?[clip] is not { } state) return;
        state.Speed = speed;
        // Rewinding first makes a clip that is already running start over instead of carrying on
        // from where it is.
        camera.Rewind(clip);
        camera.CrossFade(clip, fade);
    }

    private void StopRoutineIfRunning(string name)
    {
        if (IsRoutineRunning(name)) StopRoutine(name);
    }
}
