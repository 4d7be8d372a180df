/*
 * Prepares a weapon on selection: InitializeWeapon clears leftover firing state, then either only
 * sets the ready delay or, during an inventory switch, also plays the ready pose and sound. The
 * startTime and readyTimeAmt set here hold back the automatic reload in SuperviseReload.
 */
using System.Collections;
using Engine;
using Engine.Animation;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    /// <summary>Seconds after the level loads during which a selection readies the weapon at once, without the switch.</summary>
    public const float SwitchGate = 2f;

    [Transient] private WaitSeconds readySoundWait;

    /// <summary>Readies the weapon the inventory switched to: the rig and voices, then (after the first seconds) the ready pose and sound.</summary>
    public void InitializeWeapon()
    {
        TakeRig();
        TakeAudioSources();
        if (firefx is not null)
        {
            firefx.SpatialBlend = 0f;
            if (autoFireAsource2 is not null) autoFireAsource2.Clip = fireSnd;
        }
        firingPauseMinimumTime = fireRate;
        // Drops a pull or hold left from earlier use, so a weapon put away half drawn does not
        // return drawn.
        pullAnimState = releaseAnimState = fireOnReleaseState = false;
        fireHoldTimer = fireHoldMult = 0f;
        var walker = FPSWalkerComponent;
        if (walker is not null && !unarmed && walker.playerIsTackling && !doReload && !nonReloadWeapon && ammo <= 0) walker.hideWeapon = true;
        if (useLight) ShowLight(lightOn);
        if (unarmed || (ammo <= 0 && !doReload && !(meleeSwingDelay > 0f))) return;
        var inventory = PlayerWeaponsComponent;
        if (Time.TimeSinceLevelLoad < SwitchGate || inventory is null || !inventory.switching)
        {
            isOffhandThrow = false;
            readyTimeAmt = readyTime * offhandThrowReadyMod;
            return;
        }
        // A reload still waiting from before the switch could otherwise fill the magazine during
        // the ready time.
        StopReload();
        startTime = Time.TimeSinceStart;
        gunAngles = gunAnglesTarget;
        myTransform.LocalRotation = Rotation.Euler(gunAngles);
        if (!usesAnimator && (fireOnRelease || ReloadsShellByShell) && WeaponAnimationComponent is { } clips)
        {
            clips.PlayAutomatically = true;
            if (clips["Ready"] is { } readyClip) readyClip.NormalizedTime = 1f;
            if (clips["Fire"] is { } fireClip) fireClip.NormalizedTime = 1f;
        }
        // An offhand throw plays no ready clip or sound and keeps the readyTimeAmt it already had.
        if (isOffhandThrow) return;
        readyTimeAmt = readyTime;
        if (readySoundDelay > 0f) StartRoutine(PlayReadySoundLater());
        else PlayOther(readySnd);
        if (!usesAnimator && WeaponAnimationComponent?["Ready"] is { } ready)
        {
            WeaponAnimationComponent.Rewind("Ready");
            ready.Speed = readyAnimSpeed;
            WeaponAnimationComponent.CrossFade("Ready", 0.35f);
        }
    }

    private IEnumerator PlayReadySoundLater()
    {
        readySoundWait ??= new WaitSeconds(readySoundDelay);
        // The wait object is reused, so its length is set again in case readySoundDelay has
        // changed.
        readySoundWait.Seconds = readySoundDelay;
        yield return readySoundWait;
        // The weapon may have been put away during the wait.
        if (GameObject.ActiveInHierarchy) PlayOther(readySnd);
    }
}
