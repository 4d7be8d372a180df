/*
 * Starts, steps and cancels reloads and shows the ammunition left. A player's request, or an empty
 * magazine seen by SuperviseReload, starts the routine; Reload then fills a whole magazine after
 * one wait, or loads shells in steps, starting itself again until none are needed. SuperviseReload
 * also cancels a running reload, and CancelReload may still grant the magazine. These paths share
 * bulletsLeft, ammo and the time stamps, so a change to one stamp affects when another path may
 * act.
 */
using System.Collections;
using Engine;
using Game.Player;
using Engine.Animation;
using Engine.Audio;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    /// <summary>Seconds after the level loads before a reload may start.</summary>
    public const float ReloadStartGate = 2f;

    // The slot text is rebuilt only when what it shows changes, so a steady frame writes nothing.
    private int shownBullets = int.MinValue, shownAmmo = int.MinValue;

    /// <summary>Starts a requested reload during a sprint; true when it started.</summary>
    public bool CheckForReload()
    {
        if (!CanRequestReload()) return false;
        // While this is set, CancelReload does not grant a half-done magazine; UpdateRaisedState
        // clears it when the weapon stays raised.
        sprintReloadState = true;
        StartRoutine(ReloadRoutine);
        return true;
    }

    /// <summary>
    /// Needs ammunition in reserve, a magazine that is not full, the fire button up and more than
    /// fireRate seconds since the last shot.
    /// </summary>
    private bool CanRequestReload() => !Reloading && ammo >= 1 && doReload && bulletsLeft < bulletsPerClip
        && Time.TimeSinceStart - shootStartTime > fireRate && InputComponent is not null && !InputComponent.fireHold;

    private void ReloadKey()
    {
        if (!InputComponent.reloadPress || !CanRequestReload()) return;
        sprintReloadState = true;
        StartRoutine(ReloadRoutine);
    }

    /// <summary>Writes the weapon's heads-up slot text: magazine and reserve, or the reserve of a recharging weapon.</summary>
    public void UpdateBulletsUITexts()
    {
        if (!haveWeapon || isMeleeWep) return;
        if (!isRechargableWeapon && !addsToTotalWeaps) return;
        var hub = dataComps;
        if (hub is null || hub.weaponSlotEquippedGun is not { Length: > 0 } || hub.weaponAmmoTxt is not { Length: > 0 }) return;
        // A recharging weapon shows only its reserve, so the fixed -1 keeps magazine changes from
        // forcing a rewrite.
        int bullets = isRechargableWeapon ? -1 : bulletsLeft;
        // Compared only after the slots are known to exist; recording the values earlier would
        // leave the text unwritten once they appear.
        if (bullets == shownBullets && ammo == shownAmmo) return;
        shownBullets = bullets;
        shownAmmo = ammo;
        string text = null;
        int slots = Math.Min(hub.weaponSlotEquippedGun.Length, hub.weaponAmmoTxt.Length);
        for (int i = 0; i < slots; i++)
        {
            if (hub.weaponSlotEquippedGun[i] != weaponIndex || hub.weaponAmmoTxt[i] is null) continue;
            // Built at the first matching slot and reused for others; 12 in the magazine and 90 in
            // reserve give "12/90".
            text ??= isRechargableWeapon ? Invariant.ToString(ammo) : Invariant.ToString(bulletsLeft) + "/" + Invariant.ToString(ammo);
            hub.weaponAmmoTxt[i].Value = text;
        }
    }

    private void UpdateAmmoCounters()
    {
        bool gun = !IsMelee && !unarmed;
        WriteCounter(AmmoText1, gun);
        if (AmmoText2.Length > 1) WriteCounter(AmmoText2[1], gun);
    }

    private void WriteCounter(AmmoText counter, bool gun)
    {
        if (counter is null) return;
        counter.ammoGui = bulletsLeft;
        counter.ammoGui2 = ammo;
        if (gun)
        {
            counter.horizontalOffsetAmt = counter.horizontalOffset;
            counter.verticalOffsetAmt = counter.verticalOffset;
            counter.showMags = doReload;
        }
        else counter.horizontalOffsetAmt = counter.verticalOffsetAmt = 5f;
    }

    /// <summary>Cancels a reload that sprinting, hiding or a shot interrupts, and starts one when the magazine is dry.</summary>
    private void SuperviseReload()
    {
        float now = Time.TimeSinceStart;
        // True while the last shell's motion plays: with reloadLastTime 1.2, a last shell at 10 s
        // keeps it true until 11.2 s.
        lastReload = now < reloadLastStartTime + reloadLastTime;
        var walker = FPSWalkerComponent;
        bool cancel = false;
        if (doReload && !meleeActive)
        {
            bool fire = InputComponent.fireHold;
            // Three causes: sprinting on the move without a sprint reload, firing between shells
            // once two steps are in, or hiding the weapon. With bulletsToReload 1, fire can
            // interrupt from bulletsReloaded 2.
            cancel = (walker.sprintActive && walker.moving && !walker.sprintReload && !fire && !walker.cancelSprint)
                || (fire && ReloadsShellByShell && bulletsReloaded >= 2 * bulletsToReload && NextShellDue(now))
                || walker.hideWeapon;
            if (cancel) CancelReload(now);
        }
        // A cancel cause blocks the automatic start even if no reload was running; otherwise an
        // empty weapon would start a reload in a sprint only to have it cancelled.
        if (cancel || bulletsLeft >= 1) return;
        bool ready = now > startTime + readyTimeAmt;
        if (now - shootStartTime > fireRate && (canShoot || walker.sprintReload) && doReload && ammo >= 1 && !Reloading
            && !PlayerWeaponsComponent.switching && ready)
        {
            StartRoutine(ReloadRoutine);
            if (!usesAnimator && WeaponAnimationComponent is { } clips)
            {
                // A shell weapon is left out because Reload sets this speed itself at each step.
                if (!ReloadsShellByShell) SetSpeed(clips, "Reload", reloadAnimSpeed);
                SetSpeed(clips, "Ready", readyAnimSpeed);
            }
        }
    }

    /// <summary>
    /// A reload time has passed since the last shell went in. The frame step runs before the reload's wait ends, so
    /// this is already true in the frame the next shell is due: at a steady frame rate the two fall on the same
    /// frame, and a strict comparison would always let the shell win.
    /// </summary>
    private bool NextShellDue(float now) => now - reloadEndTime > reloadTime - NextShellTolerance;

    /// <summary>Seconds: far below a frame, above the rounding of the game clock.</summary>
    private const float NextShellTolerance = 1e-4f;

    private void CancelReload(float now)
    {
        if (!Reloading) return;
        IronsightsComponent.reloading = false;
        // Stopped before the shell counts are reset, so the waiting step cannot add ammunition
        // after the cancel.
        StopRoutineIfRunning(ReloadRoutine);
        var clips = WeaponAnimationComponent;
        if (ReloadsShellByShell)
        {
            ResetShellBookkeeping();
            if (clips?["Neutral"] is { } neutral)
            {
                neutral.Speed = 1.5f;
                clips.Play("Neutral");
            }
        }
        SkipCameraReloadClips();
        // Past half the time the magazine counts as loaded: with reloadTime 2, a cancel at 1.2 s
        // fills it and one at 0.8 s does not. The flag set below keeps a later cancel from
        // granting another until it is cleared.
        if (!ReloadsShellByShell && now - reloadStartTime > reloadTime / 2f && !sprintReloadState)
        {
            LoadMagazine();
            sprintReloadState = true;
            return;
        }
        if (otherfx is not null) otherfx.Clip = null;
        if (!ReloadsShellByShell && clips?["Reload"] is { } reload)
        {
            // Runs the clip backward from where it stands, at one and a half times the usual
            // speed, so the hands return the way they came.
            reload.Speed = -1.5f * reloadAnimSpeed;
            clips.CrossFade("Reload", 0.35f);
        }
    }

    private void SkipCameraReloadClips()
    {
        var camera = CameraAnimationComponent;
        if (camera is null) return;
        // Moves each clip to its end, so the camera does not keep acting out a reload that has
        // stopped.
        foreach (var clip in CameraReloadClips)
            if (camera[clip] is { } state) state.NormalizedTime = 1f;
    }

    private static readonly string[] CameraReloadClips =
    {
        CameraClipNames.ReloadMP5, CameraClipNames.ReloadAK47, CameraClipNames.ReloadPistol, CameraClipNames.ReloadSingle, CameraClipNames.Switch,
    };

    /// <summary>Fills the magazine from the reserve, or empties the reserve into it when it holds too little.</summary>
    private void LoadMagazine()
    {
        // Taken before loading, because afterwards the difference no longer tells how many rounds
        // were wanted.
        bulletsNeeded = bulletsPerClip - bulletsLeft;
        (bulletsLeft, ammo) = MagazineReload(bulletsLeft, ammo, bulletsPerClip);
    }

    /// <summary>The magazine and reserve after a magazine reload.</summary>
    public static (int BulletsLeft, int Ammo) MagazineReload(int bulletsLeft, int ammo, int bulletsPerClip)
    {
        // With 10 of 30 loaded, a reserve of 50 gives 30 and 30, while a reserve of 5 gives 15 and
        // 0.
        int need = bulletsPerClip - bulletsLeft;
        return ammo < need ? (bulletsLeft + ammo, 0) : (bulletsPerClip, ammo - need);
    }

    /// <summary>One step of a reload: a whole magazine after the reload time, or one step of shells (the first at once).</summary>
    [Receiver]
    public IEnumerator Reload()
    {
        var walker = FPSWalkerComponent;
        var input = InputComponent;
        if (meleeActive || Time.TimeSinceLevelLoad < ReloadStartGate || walker is null || IronsightsComponent is null) yield break;
        // A sprint counts only while the move input on one axis is past 0.75, so a slight push
        // does not block the reload.
        bool sprinting = walker.sprintActive && (MathF.Abs(input.moveX) > 0.75f || MathF.Abs(input.moveY) > 0.75f);
        if ((sprinting && !walker.cancelSprint && !walker.sprintReload) || walker.hideWeapon || ammo <= 0) yield break;
        FPSPlayerComponent.zoomed = false;
        if (!ReloadsShellByShell)
        {
            weaponReloading?.Invoke();
            PlayOtherClip(reloadSnd);
            string cameraClip = PistolSprintAnim ? CameraClipNames.ReloadPistol
                : weaponNumber is 5 or 6 or 7 ? CameraClipNames.ReloadAK47 : CameraClipNames.ReloadMP5;
            PlayCamera(cameraClip, 1f, 0.35f);
            if (usesAnimator) RunAnimator(weaponReload_Trigger);
            else PlayMeshRewound("Reload", reloadAnimSpeed);
        }
        IronsightsComponent.reloading = true;
        reloadStartTime = Time.TimeSinceStart;
        ResetBurst();
        // The first shell goes in without a wait; once bulletsReloaded is above 0, each step waits
        // reloadTime first.
        if (!ReloadsShellByShell || bulletsReloaded > 0)
        {
            reloadWait.Seconds = reloadTime;
            yield return reloadWait;
        }
        // Read after the wait, so it reflects what the magazine lacks now and not when the step
        // began.
        int need = bulletsPerClip - bulletsLeft;
        bulletsNeeded = need;
        if (!ReloadsShellByShell)
        {
            IronsightsComponent.reloading = false;
            (bulletsLeft, ammo) = MagazineReload(bulletsLeft, ammo, bulletsPerClip);
            UpdateBulletsUITexts();
            yield break;
        }
        // Limits the step so the magazine is not overfilled: 7 of 8 loaded with bulletsToReload 2
        // adds one round.
        int step = Math.Min(need, bulletsToReload);
        if (ammo >= step)
        {
            bulletsLeft += step;
            ammo -= step;
            // Grows by the full step size even when fewer rounds went in, so it measures steps, as
            // the cancel test in SuperviseReload expects.
            bulletsReloaded += bulletsToReload;
        }
        else
        {
            bulletsLeft += ammo;
            ammo = 0;
        }
        if (need <= 0)
        {
            IronsightsComponent.reloading = false;
            bulletsReloaded = 0;
            yield break;
        }
        StartRoutine(ReloadRoutine);
        // need was taken before this step, so a value above bulletsToReload means rounds are still
        // missing. With bulletsToReload 1, a need of 3 leads to another shell and a need of 1
        // makes this the last.
        if (need > bulletsToReload && ammo > 0)
        {
            SetOtherClip(reloadSnd);
            SetSpeed(WeaponAnimationComponent, "Reload", shellRldAnimSpeed);
        }
        else
        {
            SetOtherClip(reloadLastSnd);
            if (usesAnimator) RunAnimator(weaponReload_Trigger);
            else SetSpeed(WeaponAnimationComponent, "Reload", 1f);
            reloadLastStartTime = Time.TimeSinceStart;
            // Ends the reloading state while the last clip still plays; reloadLastStartTime lets
            // lastReload cover that remaining motion.
            IronsightsComponent.reloading = false;
        }
        if (otherfx is not null && otherfx.IsActiveAndEnabled)
        {
            otherfx.Volume = 1f;
            // Follows the time scale, so slow motion lowers the sound: at 0.5 the pitch falls
            // between 0.475 and 0.5.
            otherfx.Pitch = Random.Range(0.95f * Time.TimeScale, Time.TimeScale);
            otherfx.Play();
        }
        if (!usesAnimator && WeaponAnimationComponent?["Reload"] is not null)
        {
            WeaponAnimationComponent.Rewind("Reload");
            WeaponAnimationComponent.CrossFade("Reload", 0.35f);
        }
        PlayCamera(CameraClipNames.ReloadSingle, 1f, 0.35f);
        // NextShellDue measures from here to judge when firing may interrupt.
        reloadEndTime = Time.TimeSinceStart;
    }

    /// <summary>
    /// Unlike CancelReload, this grants no magazine and leaves clips and sound alone.
    /// </summary>
    private void StopReload()
    {
        StopRoutineIfRunning(ReloadRoutine);
        if (IronsightsComponent is not null) IronsightsComponent.reloading = false;
    }

    private void SetOtherClip(AudioClip clip)
    {
        if (otherfx is not null) otherfx.Clip = clip;
    }

    private void PlayOtherClip(AudioClip clip)
    {
        if (otherfx is null || clip is null || !otherfx.IsActiveAndEnabled) return;
        otherfx.Clip = clip;
        otherfx.Volume = 1f;
        otherfx.Play();
    }

    private void PlayMeshRewound(string clip, float speed)
    {
        if (WeaponAnimationComponent?[clip] is not { } state) return;
        state.Speed = speed;
        // Without the rewind, a clip already part way through would go on from there.
        WeaponAnimationComponent.Rewind(clip);
        WeaponAnimationComponent.CrossFade(clip, 0.35f);
    }
}
