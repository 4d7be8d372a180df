/*
 * Works out where the held gun should sit and how wide the view should be. UpdateTargets first
 * picks idle, sprint or walking offsets, then scales the bob, adds the jump offset, and lets Aim
 * or Hip sum everything into nextPosX, nextPosY and nextPosZ. The stance step must come first,
 * because the sums read its fields and Aim replaces its nextFov. Update runs this after Smooth, so
 * the gun starts easing toward new targets on the next frame.
 */
using Engine;

namespace Game.Weapons;

public partial class Ironsights
{
    /// <summary>
    /// The view-model bob term was tuned as 0.12 over the frame time at 60 frames per second; a fixed reference keeps
    /// its size the same at every frame rate.
    /// </summary>
    internal const float BobTravel = 0.12f * 60f;

    /// <summary>Where the gun should sit this frame, the field of view it asks for, and the bob row of the stance.</summary>
    private void UpdateTargets(WeaponBehavior w, float smooth)
    {
        var walker = FPSWalker;
        var player = FPSPlayerComponent;
        float dt = Time.DeltaTime;
        bool firearm = !w.IsMelee && !w.unarmed;
        bool aimingFirearm = player.zoomed && firearm;
        // Also true while the camera is below 85% of standing height, so a player still rising
        // from a crouch counts as lowered.
        bool lowered = walker.crouched || walker.midPos < 0.85f * walker.standingCamHeight;
        bool sprintPose = false;
        if (!walker.moving)
        {
            nextFov = defaultFov;
            horizontalGunPosAmt = w.weaponUnzoomXPosition;
            if (weaponSprintXPositionAmt > 0f) weaponSprintXPositionAmt = MathF.Max(0f, weaponSprintXPositionAmt - 0.25f * dt);
            sprintBob = 96f;
            (bobMove, sideMove) = lowered && !player.zoomed && !reloading ? (-0.005f, -0.0125f) : (0f, 0f);
            IdleSway(w, aimingFirearm);
        }
        else
        {
            idleX = idleY = 0f;
            bool standingSprint = walker.sprintActive && !walker.crouched && !walker.cancelSprint && !lowered;
            // Moving while prone uses the sprint pose too, even without sprinting.
            sprintPose = (standingSprint || walker.prone) && !reloading && walker.fallingDistance < 0.75f && !player.zoomed && !walker.jumping;
            if (sprintPose) SprintPose(w, dt);
            else Walking(w, dt, aimingFirearm, lowered);
        }
        // The sign flips once the horizontal bob's timer passes pi, and it applies to both axes.
        bobDir = HorizontalBob is not null && HorizontalBob.timer > MathF.PI ? -1f : 1f;
        sprintBob = MathF.Max(sprintBob, 1e-3f);
        // sprintBob is a divisor, so a larger value means less bob, while a larger weapon amount
        // means more. With sprintBob 216, an amount of 1 and a dampOrg of 0.3, bobX is 7.2 * 0.3 /
        // 216 = 0.01.
        sprintBobAmtX = sprintBob / NonZero(walker.canRun ? w.sprintBobAmountX : w.walkBobAmountX);
        sprintBobAmtY = sprintBob / NonZero(walker.canRun ? w.sprintBobAmountY : w.walkBobAmountY);
        (proneSwayX, proneSwayY) = walker.prone && walker.moving ? (w.PistolSprintAnim ? (1.5f, 2.5f) : (3.5f, 4.5f)) : (1f, 1f);
        JumpOffset(player.zoomed);
        // Aimed waits for this to fall below 0.35; a weapon with no sprint clip reads 0 and passes
        // at once.
        gunAnimTime = w.SprintClip?.NormalizedTime ?? 0f;

        float bobX = bobDir * BobTravel * (HorizontalBob?.dampOrg ?? 0f) / sprintBobAmtX;
        float bobY = bobDir * BobTravel * VerticalBobOffset / sprintBobAmtY;
        if (Aimed(w)) Aim(w, bobX, bobY, dt);
        else Hip(w, bobX, bobY, dt, sprintPose);
    }

    /// <summary>
    /// An amount of zero is treated as 1, which keeps the divisions by it finite.
    /// </summary>
    private static float NonZero(float value) => MathF.Abs(value) < 1e-6f ? 1f : value;

    private float VerticalBobOffset => VerticalBob is null ? 0f : VerticalBob.dampOrg - VerticalBob.midpoint;

    private void IdleSway(WeaponBehavior w, bool aimingFirearm)
    {
        // Swimming is tested first, so it decides the sway even while aiming.
        var (k, a) = FPSWalker.swimming ? (0.003f, w.swimIdleSwayAmt) : aimingFirearm ? (0.0005f, w.zoomIdleSwayAmt) : (0.0012f, w.idleSwayAmt);
        float t = Time.TimeSinceStart;
        // The two rates differ, so the gun drifts along a looping path instead of a straight line.
        // Out of the water and not aiming, an idleSwayAmt of 1 peaks at 0.0012.
        idleX = MathF.Sin(t * 1.25f) * k * a;
        idleY = MathF.Sin(t * 1.5f) * k * a;
    }

    private void SprintPose(WeaponBehavior w, float dt)
    {
        var walker = FPSWalker;
        sprintBob = 128f;
        if (walker.cancelSprint || (reloading && !walker.sprintReload))
        {
            bobMove = -0.01f;
            gunRunSide = gunRunUp = 1f;
            nextFov = defaultFov;
            if (!walker.prone) switchMove = 0f;
            return;
        }
        // A prone player keeps the default view, and with forwardSprintOnly so does one who isn't
        // pressing forward.
        bool running = !walker.prone && (walker.forwardSprintOnly ? walker.inputY > 0f : walker.moving);
        nextFov = running ? sprintFov : defaultFov;
        if (reloading)
        {
            weaponSprintXPositionAmt = Mathf.MoveTowards(weaponSprintXPositionAmt, 0f, 16f * dt);
            bobMove = sideMove = 0f;
            return;
        }
        weaponSprintXPositionAmt = Mathf.MoveTowards(weaponSprintXPositionAmt, w.weaponSprintXPosition, 16f * dt);
        horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
        gunRunSide = 2f;
        // Vertical bob builds up from 1 to 1.4 over 1.6 seconds of sprinting; Walking sets it back
        // to 1.
        gunRunUp = MathF.Min(1.4f, gunRunUp + 0.25f * dt);
        bobMove = gunup + w.weaponSprintYPosition;
        sideMove = 0f;
    }

    private void Walking(WeaponBehavior w, float dt, bool aimingFirearm, bool lowered)
    {
        weaponSprintXPositionAmt = Mathf.MoveTowards(weaponSprintXPositionAmt, 0f, 16f * dt);
        gunRunSide = gunRunUp = 1f;
        horizontalGunPosAmt = w.weaponUnzoomXPosition + weaponSprintXPositionAmt;
        nextFov = defaultFov;
        // Reloading is tested before aiming, so a zoomed player who reloads gets the reload
        // values.
        if (reloading)
        {
            bobMove = sideMove = 0f;
            sprintBob = 216f;
        }
        else if (aimingFirearm)
        {
            bobMove = 0f;
            sprintBob = 96f;
        }
        else
        {
            sprintBob = 216f;
            (bobMove, sideMove) = lowered ? (-0.01f, -0.0125f) : (-0.008f, 0f);
        }
    }

    private void JumpOffset(bool zoomed)
    {
        var walker = FPSWalker;
        // A long fall counts as a jump. Unzoomed, the gun rises by 0.015 for the first 0.175
        // seconds after airTime, then drops to -0.025.
        if (walker.jumping || walker.fallingDistance > 1.25f)
            jumpmove = zoomed ? -0.01f : Time.TimeSinceStart - walker.airTime < 0.175f ? 0.015f : -0.025f;
        else jumpmove = 0f;
    }

    /// <summary>Zoomed (or blocking) and alive, the weapon ready, not reloading, out of its sprint pose, something in hand.</summary>
    private bool Aimed(WeaponBehavior w) => FPSPlayerComponent.zoomed && FPSPlayerComponent.hitPoints >= 1f
        && Time.TimeSinceStart > w.startTime + w.readyTime && !reloading && gunAnimTime < 0.35f
        && PlayerWeaponsComponent is { currentWeapon: not 0 };

    private void Aim(WeaponBehavior w, float bobX, float bobY, float dt)
    {
        var walker = FPSWalker;
        bool backstab = FPSPlayerComponent.canBackstab;
        strafeSideAmt = Mathf.MoveTowards(strafeSideAmt, dzAiming || reloading ? 0f : w.strafeSideZoom, 16f * dt);
        float aimX = backstab ? w.weaponBackstabXPosition : w.weaponZoomXPosition;
        float aimY = backstab ? w.weaponBackstabYPosition : w.weaponZoomYPosition;
        float aimZ = backstab ? w.weaponBackstabZPosition : w.weaponZoomZPosition;
        // Look swing is cut to two thirds while aiming: a side of 0.03 moves the gun 0.02. Lean,
        // sideMove and horizontalGunPosAmt are left out, unlike in Hip.
        nextPosX = gunPosSide + idleX + aimX + side / 1.5f + walker.inputX * 1.5f * strafeSideAmt + gunRunSide * bobX;
        nextPosY = idleY + aimY + raise / 1.5f + bobMove + switchMove + climbMove + jumpAmt + jumpmove + gunPosUp + gunRunUp * bobY;
        nextPosZ = aimZ + gunPosBack;
        nextFov = dzAiming ? w.zoomFOVDz : w.zoomFOV;
        yDampSpeed = 0.09f;
        zDampSpeed = 0.15f;
        FovSmoothSpeed = 0.09f;
        // Scaling starts from the base sensitivity, so repeating it each frame doesn't compound;
        // Hip restores the base value.
        if (SmoothMouseLook is not null && !w.zoomIsBlock) SmoothMouseLook.sensitivityAmt = SmoothMouseLook.sensitivity * w.zoomSensitivity;
        if (zoomSfxState && !w.IsMelee && !w.unarmed) PlaySights(sightsUpSnd);
        // Cleared for melee weapons as well, so Hip can tell that an aim has ended whatever is
        // held.
        zoomSfxState = false;
        // UpdateBobAmounts runs earlier in Update, so it sees this on the next frame.
        aimedRow = true;
    }

    private void Hip(WeaponBehavior w, float bobX, float bobY, float dt, bool sprinting)
    {
        var walker = FPSWalker;
        aimedRow = false;
        strafeSideAmt = Mathf.MoveTowards(strafeSideAmt, sprinting ? w.strafeSideSprint : w.strafeSideUnzoom, 16f * dt);
        nextPosX = side + idleX + gunPosSide + sideMove + horizontalGunPosAmt + walker.leanAmt / 60f + walker.inputX * 1.5f * strafeSideAmt
            + gunRunSide * bobX * proneSwayX;
        nextPosY = raise + idleY + bobMove + climbMove + switchMove + jumpAmt + jumpmove + gunPosUp + w.weaponUnzoomYPosition
            + gunRunUp * bobY * proneSwayY;
        // Depth takes only 0.003 of the vertical bob, times the weapon's own factor; a prone
        // player who isn't in the sprint pose gets none.
        nextPosZ = sprinting
            ? gunPosBack + w.weaponSprintZPosition + bobY * 0.003f * w.zBobSprint
            : w.weaponUnzoomZPosition + gunPosBack + (walker.prone ? 0f : bobY * 0.003f * w.zBobWalk);
        yDampSpeed = PlayerWeaponsComponent is { switching: true } ? 0.2f : 0.18f;
        zDampSpeed = 0.1f;
        FovSmoothSpeed = 0.18f;
        if (SmoothMouseLook is not null) SmoothMouseLook.sensitivityAmt = SmoothMouseLook.sensitivity;
        // True only on the first hip frame after aiming, so the lowering sound plays once per aim.
        if (!zoomSfxState)
        {
            if (!w.IsMelee && !w.unarmed) PlaySights(sightsDownSnd);
            zoomSfxState = true;
        }
    }
}
