/*
 * Decides from the walker's movement whether the weapon is raised or lowered, moves it into and
 * out of the sprint pose, eases its angles and jolts the view on a shot. UpdateRaisedState sets
 * canShoot through Raise and Lower; SprintClips reads that flag, and the reload code checks it
 * before starting a reload on an empty magazine. SmoothGunAngles turns the weapon's own transform,
 * while WeaponKick turns the camera and adds recoil to the mouse look.
 */
using Engine;
using Engine.Animation;

namespace Game.Weapons;

public partial class WeaponBehavior
{
    // ----- view-model placement, read by the aim and sway components -----
    public float weaponUnzoomXPosition = -0.02f;
    public float weaponUnzoomYPosition = 0.0127f;
    public float weaponUnzoomZPosition;
    public float weaponZoomXPosition = -0.07f;
    public float weaponZoomYPosition = 0.032f;
    public float weaponZoomZPosition;
    public float weaponBackstabXPosition = -0.07f;
    public float weaponBackstabYPosition = 0.032f;
    public float weaponBackstabZPosition;
    public float weaponSprintXPosition = 0.075f;
    public float weaponSprintYPosition = 0.0075f;
    public float weaponSprintZPosition;
    public float zoomFOVDz = 53f;
    public bool shootFromBlock;
    public float swayAmountUnzoomed = 1f;
    public float swayAmountZoomed = 1f;
    public float idleSwayAmt = 1f;
    public float swimIdleSwayAmt = 1f;
    public float zoomIdleSwayAmt = 1f;
    public bool pivotWhenZoomed = true;
    public float sprintBobAmountX = 1f;
    public float sprintBobAmountY = 1f;
    public float walkBobAmountX = 1f;
    public float walkBobAmountY = 1f;
    public float zBobWalk = 0.5f;
    public float zBobSprint = 0.5f;
    public float pivotBob = 2f;
    public float pivotBobSpeed = 1f;
    public float strafeSideUnzoom = 0.5f;
    public float strafeSideZoom = 0.2f;
    public float strafeSideSprint = 0.2f;
    /// <summary>The gun's push-back after a shot, at the hip and aimed.</summary>
    public float kickBackAmtUnzoom = -0.025f;
    public float kickBackAmtZoom = -0.0175f;
    public float pullBackAmt;

    // ----- kick and view climb -----
    public Quaternion kickRotation = Quaternion.Identity;
    public float kickUp = 7f;
    public float kickSide = 2f;
    /// <summary>
    /// Rewritten by WeaponKick from kickUp and the stance, so a value set from elsewhere lasts only
    /// until the next kick.
    /// </summary>
    public float kickUpAmt;
    public float kickSideAmt;
    public bool useViewClimb;
    public float viewClimbUp = 1f;
    public float viewClimbSide = 1f;
    public float viewClimbRight = 0.75f;
    public float viewKickIncrease = 1.75f;
    /// <summary>Never written: the firing roll of the sway stays 0.</summary>
    public float randZkick;
    /// <summary>
    /// Speed per axis that the smoothing in SmoothGunAngles carries from one call to the next;
    /// resetting it mid-turn makes the motion jerk.
    /// </summary>
    public Vector3 gunAngleVel;

    /// <summary>Raised (may fire) or lowered for sprinting, climbing or hiding.</summary>
    private void UpdateRaisedState()
    {
        var walker = FPSWalkerComponent;
        // Hiding is decided before the other rules. Only hiding for a climb lowers the weapon;
        // otherwise it counts as raised, so canShoot being true does not mean the weapon is
        // visible.
        if (walker.hideWeapon)
        {
            CancelWeaponPull();
            hideAnimState = true;
            if (walker.lowerGunForClimb)
            {
                if (IronsightsComponent is not null) IronsightsComponent.climbMove = IsMelee ? -1.4f : -0.4f;
                Lower();
            }
            else Raise();
            return;
        }
        // Remembers that the weapon was hidden, so the ready pose is restored once when hiding
        // ends and not on each call.
        if (hideAnimState)
        {
            ShowReadyPose();
            hideAnimState = false;
        }
        if (IronsightsComponent is not null) IronsightsComponent.climbMove = 0f;
        if (StaysRaised(walker))
        {
            // Clearing this lets CancelReload again count a reload that is more than half done.
            sprintReloadState = false;
            Raise();
        }
        else if ((walker.forwardSprintOnly && walker.inputY != 0f) || (!walker.forwardSprintOnly && walker.moving)
            || (walker.prone && walker.inputX != 0f))
            Lower();
        else Raise();
    }

    /// <summary>
    /// Without sprinting or being prone the answer is true at once; otherwise one exception is
    /// enough. Holding fire raises the weapon in a sprint but not while prone, and zoom counts for
    /// guns only.
    /// </summary>
    private bool StaysRaised(Player.FPSRigidBodyWalker walker)
    {
        if (!walker.sprintActive && !walker.prone) return true;
        return (Reloading && !walker.sprintReload) || walker.crouched || (FPSPlayerComponent.zoomed && !IsMelee) || walker.cancelSprint
            || (!walker.grounded && walker.jumping) || walker.fallingDistance > 0.75f || (InputComponent.fireHold && !walker.prone);
    }

    private void Raise()
    {
        // Stamped only on the change from lowered to raised; stamping on each call would keep
        // restarting the recovery time.
        if (!sprintState) recoveryTime = Time.TimeSinceStart;
        sprintState = true;
        canShoot = true;
    }

    private void Lower()
    {
        sprintState = false;
        canShoot = false;
    }

    private void ShowReadyPose()
    {
        if (usesAnimator)
        {
            RunAnimator(firing_Bool, false);
            RunAnimator(hideWeapon_Trigger);
            return;
        }
        if (WeaponAnimationComponent?["Ready"] is not { } ready) return;
        WeaponAnimationComponent.CrossFade("Ready", 0.001f, PlayMode.StopAll);
        // Jumps to the clip's last frame, so the finished pose shows without the ready motion
        // playing again.
        ready.NormalizedTime = 1f;
    }

    /// <summary>The sprint pose clip runs forward to lower the weapon and backward to raise it, stamping each change.</summary>
    private void SprintClips()
    {
        var walker = FPSWalkerComponent;
        bool risingFromProne = walker.midPos < walker.standingCamHeight && walker.proneRisen;
        bool pose = !canShoot && !walker.hideWeapon && !walker.crouched && !risingFromProne && !Reloading && !walker.cancelSprint && walker.moving;
        // When the component or clip is missing, sprintAnimState stays as it was, so the change is
        // tried again on the next call.
        if (pose == sprintAnimState || AnimationComponent is null || SprintClip is not { } clip) return;
        if (PlayerWeaponsComponent is not null) PlayerWeaponsComponent.sprintSwitchTime = Time.TimeSinceStart;
        float speed = PistolSprintAnim ? 4f : 2f;
        if (pose)
        {
            // A clip that ran backward past its start can hold a negative time, and the forward
            // run would first have to climb back to 0, delaying the pose.
            if (clip.NormalizedTime < 0f) clip.NormalizedTime = 0f;
            clip.Speed = speed;
            if (PlayerWeaponsComponent is { switching: true } && Reloading) WeaponAnimationComponent?.CrossFade("Reload", 0.35f);
        }
        else
        {
            // The mirror case: from a time of 3, two whole clip lengths would play back before the
            // weapon began to rise.
            if (clip.NormalizedTime > 1f) clip.NormalizedTime = 1f;
            clip.Speed = -speed;
        }
        AnimationComponent.CrossFade(clip.Name, 0.35f);
        sprintAnimState = pose;
    }

    /// <summary>The gun's angles follow their target the short way round.</summary>
    private void SmoothGunAngles()
    {
        float dt = Time.SmoothDeltaTime;
        if (dt <= 0f || unarmed) return;
        // From 350 to a target of 10 the angle travels 20 degrees through 360, not 340 degrees
        // back.
        gunAngles.X = Mathf.SmoothDampAngle(gunAngles.X, gunAnglesTarget.X, ref gunAngleVel.X, 0.14f, float.PositiveInfinity, dt);
        gunAngles.Y = Mathf.SmoothDampAngle(gunAngles.Y, gunAnglesTarget.Y, ref gunAngleVel.Y, 0.14f, float.PositiveInfinity, dt);
        gunAngles.Z = Mathf.SmoothDampAngle(gunAngles.Z, gunAnglesTarget.Z, ref gunAngleVel.Z, 0.14f, float.PositiveInfinity, dt);
        myTransform.LocalRotation = Rotation.Euler(gunAngles);
    }

    /// <summary>The view kick of one gun shot: a random jolt the camera takes a tenth of, and the view climb.</summary>
    public void WeaponKick()
    {
        if (ThirdPerson || mainCamTransform is null) return;
        var walker = FPSWalkerComponent;
        bool steady = (FPSPlayerComponent.zoomed || walker.prone) && !IsMelee;
        // Applies when the shot is not steady. With kickUp 7, a steady shot uses 7, a hip shot
        // 12.25 and a crouched shot on the move 19.25; the pitch jolt is then drawn from 1.5 to 2
        // times that amount.
        float f = walker.crouched && (horizontal != 0f || vertical != 0f) ? 2.75f : 1.75f;
        kickUpAmt = steady ? kickUp : kickUp * f;
        kickSideAmt = steady ? kickSide : kickSide * f;
        float side = Random.Range(-2f * kickSideAmt, 2f * kickSideAmt);
        float up = Random.Range(1.5f * kickUpAmt, 2f * kickUpAmt);
        var angles = mainCamTransform.LocalEulerAngles;
        kickRotation = Rotation.Euler(angles.X - up, angles.Y - side, angles.Z);
        mainCamTransform.LocalRotation = Quaternion.Slerp(mainCamTransform.LocalRotation, kickRotation, 0.1f);
        // Keeps the full jolt, not the tenth the camera took, and is stored before the view climb
        // can be skipped.
        lastKick = new Vector2(up, side);
        if (!useViewClimb || MouseLookComponent is null || MouseLookComponent.dzAiming) return;
        // With viewKickIncrease 1.75, 5 shots fired and shotsBeforeRecoil 3, the growth is 3 to
        // the power 0.69, about 2.12. The upward climb is then scaled by about 0.35 and the
        // sideways climb by about 1.06.
        float growth = ViewClimbGrowth(useRecoilIncrease, walker.prone, bulletsJustFired, shotsBeforeRecoil, viewKickIncrease);
        if (viewClimbUp > 0f) MouseLookComponent.recoilY += up * 0.125f * viewClimbUp * (useRecoilIncrease ? growth / 6f : 1f);
        // The random side part averages out over many shots, but viewClimbRight is added with the
        // same sign each time, so a long burst drifts one way.
        if (viewClimbSide > 0f || viewClimbRight > 0f)
            MouseLookComponent.recoilX += (viewClimbRight + side * 0.25f * viewClimbSide) * (useRecoilIncrease ? 0.5f * growth : 1f);
    }

    /// <summary>The pitch and side jolt of the last kick, in degrees.</summary>
    [Transient] public Vector2 lastKick;

    /// <summary>1; with recoil growth 0.5 prone, 1.2 for the first shots of a run and a growing factor after.</summary>
    public static float ViewClimbGrowth(bool increases, bool prone, int shotsSoFar, int shotsBefore, float increase) =>
        !increases ? 1f : prone ? 0.5f : shotsSoFar <= shotsBefore ? 1.2f : MathF.Pow(shotsSoFar - shotsBefore + 1, 1.2f / increase);
}
