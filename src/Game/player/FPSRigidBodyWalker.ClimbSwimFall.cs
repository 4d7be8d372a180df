using System.Collections;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>The walker's climbing, swimming, falling, drowning, moving platforms, teleports and the tackle dash.</summary>
public partial class FPSRigidBodyWalker
{
    private const float PlatformContactAngle = 70f;

    public bool debugTackle;
    public bool canTackle;
    public bool playerIsTackling;
    public bool blockPlaySlowMoSound;
    public bool tackleOnCooldown;
    public float tackleCooldown = 2f;
    public float tackleCooldownCache;
    public Transform tackle_T;
    public Animator tackleAnimator;
    public string tackleAnimName;
    public float tackleRange = 10f;
    public float minimumTackleRange = 3f;
    public float closeDistanceForTackle = 0.5f;
    public Transform tackleTarget_T;
    public float lookAtTargetSpeed = 30f;
    public int tackleMaxSpeed;
    public float distanceFromTarget;
    public Vector3 offsetFromTarget;
    public float tackleEndWaitTime = 0.5f;
    public AudioClip dash_sfx;
    public Vector3 tackleColcheck;
    public float heightForColCheck = 0.5f;
    public RaycastHit tackleColCheckHit;
    public LayerMask tackleLayerMask = LayerMask.Everything;

    // Set when the dash was aimed at a target, so a target that goes away ends the dash.
    private bool tackleHadTarget;
    private bool tackleEnding;

    // The platform being ridden and where it was one step ago: its motion carries the player.
    [Transient] private Transform rideTransform;
    [Transient] private Vector3 rideLastPosition;
    [Transient] private Vector3 rideVelocity;

    /// <summary>
    /// Moves the player at once, as a respawn or a scripted move does: velocity and the fall are reset so the
    /// old height deals no fall damage, and the view and camera snap instead of gliding.
    /// </summary>
    public void Teleport(Vector3 position)
    {
        Transform.Position = position;
        if (RigidbodyComponent is not null) RigidbodyComponent.Velocity = Vector3.Zero;
        velocity = Vector3.Zero;
        falling = false;
        fallingDistance = 0f;
        fallStartLevel = position.Y;
        lowpos = position.Y;
        airTime = Now;
        jumping = false;
        if (SmoothMouseLookComponent is not null) SmoothMouseLookComponent.playerMovedTime = Now;
        ServiceLocator.cameraControl?.SnapToPlayer();
    }

    private void Falling(float now)
    {
        if (airTimeState)
        {
            airTimeState = false;
            airTime = now;
        }
        float height = Transform.Position.Y;
        if (!falling)
        {
            falling = true;
            fallStartLevel = height;
        }
        fallingDistance = fallStartLevel - height;
    }

    private void Landing(float now)
    {
        if (!falling) return;
        float height = RestingHeight();
        fallingDistance = 0f;
        landStartTime = now;
        if (fallStartLevel - height > 2f)
        {
            if (!inWater && landfx is not null && !landState)
            {
                PlayAtCamera(landfx);
                landState = true;
            }
            RestartCameraClip("CameraLand");
        }
        // The whole height counts, not only the part beyond the threshold.
        if (height < fallStartLevel - fallDamageThreshold && !inWater && fallDamageMultiplier > 0f)
            FPSPlayerComponent.ApplyDamage((fallStartLevel - height) * fallDamageMultiplier, null, false);
        falling = false;
    }

    /// <summary>
    /// The body's height as it will rest on the ground under it: a fast landing sinks into the ground for a step,
    /// which must not count as fallen height.
    /// </summary>
    private float RestingHeight()
    {
        var position = Transform.Position;
        if (Physics.Raycast(position, -Vector3.UnitY, out var ground, rayCastHeight, QueryTriggers.Ignore, clipMask))
            return MathF.Max(position.Y, ground.Point.Y + (position.Y - CapsuleBottom));
        return position.Y;
    }

    /// <summary>Deals <see cref="fallDamageMultiplier"/> times the distance to the player.</summary>
    public void CalculateFallingDamage(float fallDistance)
    {
        if (fallDamageMultiplier > 0f) FPSPlayerComponent.ApplyDamage(fallDamageMultiplier * fallDistance, null, false);
    }

    private void ClimbSwimVerticalSpeed(InputControl input)
    {
        var body = RigidbodyComponent;
        var v = body.Velocity;
        if (input.moveY <= 0.1f)
        {
            body.Velocity = new Vector3(v.X, 0f, v.Z);
            return;
        }

        float pitch = SmoothMouseLookComponent?.inputY ?? 0f;
        if (climbing)
        {
            verticalSpeedAmt = Mathf.Clamp(0.2f + 0.25f * climbSpeed * pitch / 48f, -climbSpeed, climbSpeed);
        }
        else if (belowWater)
        {
            verticalSpeedAmt = pitch <= -15f && GroundBelow() ? 0f : 1f + swimSpeed * pitch / 48f;
        }
        else
        {
            verticalSpeedAmt = pitch < -55f ? 1f - swimSpeed * MathF.Abs(pitch / 48f) : 0f;
        }
        body.Velocity = new Vector3(v.X, verticalSpeedAmt, v.Z);
    }

    private bool GroundBelow() =>
        Physics.CapsuleCast(p1, p2, 0.9f * capsuleCheckRadius, -Vector3.UnitY, capsuleCastHeight, QueryTriggers.Ignore, clipMask);

    /// <summary>The vertical velocity change on a ladder: toward the climb speed the look and controls ask for.</summary>
    private float ClimbVelocityChange(InputControl input)
    {
        float target;
        if (input.moveY > 0.1f) target = verticalSpeedAmt;
        else if (input.jumpHold)
        {
            target = 0.75f * climbSpeed;
            inputY = 1f;
        }
        else if (input.crouchHold)
        {
            target = -0.75f * climbSpeed;
            inputY = -1f;
        }
        else target = 0f;
        return target - RigidbodyComponent.Velocity.Y;
    }

    private void Drowning(float now)
    {
        if (holdingBreath)
        {
            if (now - diveStartTime > holdBreathDuration / 1.5f) drowning = true;
            if (now - diveStartTime > holdBreathDuration && drownStartTime < now)
            {
                FPSPlayerComponent.ApplyDamage(drownDamage);
                drownStartTime = now + 1.75f;
            }
        }
        else if (drowning)
        {
            PlayAtCamera(FPSPlayerComponent.gasp, 0.75f);
            drowning = false;
        }
    }

    private void SwimVerticalMotion(InputControl input, float now)
    {
        float dt = Time.DeltaTime;
        if (now - swimStartTime < 0.2f)
        {
            // Entering the water sinks the player in instead of bouncing on the surface.
            if (now - landStartTime < 0.3f && !GroundBelow())
                RigidbodyComponent.AddForce(new Vector3(0f, -6f, 0f), ForceMode.VelocityChange);
            return;
        }

        if (input.jumpHold)
        {
            if (belowWater)
            {
                swimmingVerticalSpeed = Mathf.MoveTowards(swimmingVerticalSpeed, 3f, 4f * dt);
                if (holdingBreath) canWaterJump = false;
            }
            else swimmingVerticalSpeed = 0f;
        }
        else if (input.crouchHold)
        {
            swimmingVerticalSpeed = Mathf.MoveTowards(swimmingVerticalSpeed, -3f, 4f * dt);
        }
        else
        {
            swimmingVerticalSpeed = belowWater ? Mathf.MoveTowards(swimmingVerticalSpeed, -0.2f, 4f * dt) : 0f;
        }
        if (!belowWater && !input.jumpHold) canWaterJump = true;
        RigidbodyComponent.AddForce(new Vector3(0f, swimmingVerticalSpeed, 0f), ForceMode.VelocityChange);
    }

    /// <summary>The horizontal velocity of the moving platform or elevator under the feet, which carries the player.</summary>
    /// <summary>The world was shifted under the player: what he rides moved with it, not by its own motion.</summary>
    internal void OriginShifted(Vector3 offset) => rideLastPosition += offset;

    private Vector3 PlatformVelocity() => playerParented ? new Vector3(rideVelocity.X, 0f, rideVelocity.Z) : Vector3.Zero;

    private static bool IsMovingPlatform(GameObject other) =>
        other is not null && (other.GetComponent<Game.World.MovingPlatform>() is not null || other.GetComponent<Game.World.MovingElevator>() is not null);

    /// <summary>
    /// Standing on a moving platform or elevator (the ground under the feet, not a steep edge) makes it carry
    /// the player; the ground ray decides, so walking or jumping off ends the ride.
    /// </summary>
    private void RideCheck(bool rayHitGround, float slope)
    {
        bool onPlatform = rayHitGround && grounded && slope < PlatformContactAngle && IsMovingPlatform(rayHit.GameObject);
        parentState = onPlatform;
        playerParented = onPlatform;
        var ride = onPlatform ? rayHit.Transform : null;
        var position = ride?.Position ?? Vector3.Zero;
        rideVelocity = ride is not null && ride == rideTransform && Time.DeltaTime > 0f
            ? (position - rideLastPosition) / Time.DeltaTime
            : Vector3.Zero;
        rideTransform = ride;
        rideLastPosition = position;
    }

    protected override void OnCollisionStay(Collision collision)
    {
        float limit = CapsuleBottom + capsuleCheckRadius;
        for (int i = 0; i < collision.ContactCount; i++)
        {
            var contact = collision.GetContact(i);
            if (contact.Point.Y >= limit) continue;
            lowpos = MathF.Min(lowpos, contact.Point.Y);
            capsuleTooSteep = VectorMath.Angle(contact.Normal, Vector3.UnitY) > slopeLimit && !inWater
                && lowpos < CapsuleBottom - 0.2f;
        }
    }

    protected override void OnCollisionExit(Collision collision)
    {
        // Only the water volume writes the water flags; a contact ending says nothing about water.
        parentState = false;
        capsuleTooSteep = false;
        lowpos = Transform.Position.Y;
    }

    private void TackleCooldown()
    {
        if (!tackleOnCooldown) return;
        tackleCooldownCache = Cooldown.Cool(tackleCooldownCache);
        if (Cooldown.IsCooled(tackleCooldownCache)) tackleOnCooldown = false;
    }

    /// <summary>The same countdown as the per-frame step's.</summary>
    public void TotalTackleCooldown() => TackleCooldown();

    /// <summary>Starts the dash toward <paramref name="target"/>; refused while the last one cools down.</summary>
    public void MeleeWeaponTackle(Transform target)
    {
        if (tackleOnCooldown) return;
        tackleOnCooldown = true;
        tackleCooldownCache = tackleCooldown;
        var audio = ServiceLocator.AudioManager_SL;
        if (audio is not null && dash_sfx is not null) audio.PlayUISFX(dash_sfx);
        tackleTarget_T = target;
        tackleHadTarget = target is not null;
        tackleEnding = false;
        if (target is not null) SmoothMouseLook.RaiseLookAtTarget(lookAtTargetSpeed, target, true);
        playerIsTackling = true;
    }

    /// <summary>Room for a dash: nothing within the minimum range straight ahead, just below the body's centre.</summary>
    public bool CanTackleAhead()
    {
        tackleColcheck = Transform.Position - Vector3.UnitY * heightForColCheck;
        return !Physics.Raycast(tackleColcheck, Transform.Forward, out tackleColCheckHit, minimumTackleRange, QueryTriggers.Ignore, tackleLayerMask);
    }

    private void TackleDash()
    {
        if (!canTackle || tackleEnding) return;
        if (tackleTarget_T.IsAlive() && tackle_T is not null)
        {
            offsetFromTarget = tackleTarget_T.Position - tackle_T.Position;
            distanceFromTarget = offsetFromTarget.LengthSquared();
        }
        else if (tackleHadTarget)
        {
            EndTackle();
            return;
        }

        if (distanceFromTarget > closeDistanceForTackle)
        {
            float max = tackleMaxSpeed;
            var change = new Vector3(Mathf.Clamp(offsetFromTarget.X, -max, max), Mathf.Clamp(offsetFromTarget.Y, -max, max),
                Mathf.Clamp(offsetFromTarget.Z, -max, max));
            RigidbodyComponent.AddForce(change, ForceMode.VelocityChange);
        }
        else
        {
            EndTackle();
        }
        if (!tackleOnCooldown) EndTackle();
    }

    /// <summary>
    /// Holds the body where the dash ended (still and weightless, as a kinematic body would be, but without
    /// switching its motion type under its contacts) until the routine ends the dash.
    /// </summary>
    private void EndTackle()
    {
        if (tackleEnding) return;
        tackleEnding = true;
        carried = true;
        RigidbodyComponent.Velocity = Vector3.Zero;
        RigidbodyComponent.UseGravity = false;
        StartRoutine(ToggleKinnematic(false));
    }

    /// <summary>Ends the dash after the wait: body held (<paramref name="toggle"/>) or let go, view handed back, cooldown restarted.</summary>
    public IEnumerator ToggleKinnematic(bool toggle)
    {
        yield return new WaitSeconds(tackleEndWaitTime);
        carried = toggle;
        RigidbodyComponent.UseGravity = !toggle;
        if (toggle) RigidbodyComponent.Velocity = Vector3.Zero;
        playerIsTackling = false;
        tackleEnding = false;
        SmoothMouseLook.RaiseLookAtTarget(15f, tackleTarget_T, false);
        yield return new WaitSeconds(0.5f);
        blockPlaySlowMoSound = false;
        tackleCooldownCache = tackleCooldown;
    }

    /// <summary>Developer keys for the dash, in debug builds only: K starts it, L ends it.</summary>
    public void DebugTackle()
    {
#if DEBUG
        if (!debugTackle) return;
        if (Input.GetKeyDown(KeyCode.K))
        {
            playerIsTackling = true;
            hideWeapon = true;
            blockPlaySlowMoSound = true;
            if (tackleTarget_T is not null) SmoothMouseLook.RaiseLookAtTarget(lookAtTargetSpeed, tackleTarget_T, true);
        }
        if (Input.GetKeyDown(KeyCode.L))
        {
            playerIsTackling = false;
            if (tackleTarget_T is not null) SmoothMouseLook.RaiseLookAtTarget(lookAtTargetSpeed, tackleTarget_T, false);
        }
#endif
    }
}
