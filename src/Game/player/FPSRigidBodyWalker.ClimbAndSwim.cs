/*
 * Turns look pitch and the move, jump and crouch controls into vertical motion on ladders and in
 * water, and hurts a player who stays under too long. ClimbSwimVerticalSpeed leaves its result in
 * verticalSpeedAmt, which ClimbVelocityChange reads, so it must run first for a current ladder
 * speed. SwimVerticalMotion eases a separate speed and adds it to the body.
 */
using Engine;
using Engine.Physics;

namespace Game.Player;

/// <summary>The walker's climbing and swimming: vertical speed on ladders and in water, diving and drowning.</summary>
public partial class FPSRigidBodyWalker
{
    public float holdBreathDuration = 15f;
    public float drownDamage = 7f;
    public bool inWater;
    public bool holdingBreath;
    public bool belowWater;
    public bool swimming;
    public bool canWaterJump = true;
    public float swimmingVerticalSpeed;
    public float swimStartTime;
    public float diveStartTime;
    public bool drowning;
    /// <summary>
    /// The earliest time for the next drowning damage, not the moment drowning began.
    /// </summary>
    public float drownStartTime;
    public bool climbing;
    public bool noClimbingSfx;
    public float verticalSpeedAmt = 4f;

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
            // With a climbSpeed of 4, a pitch of 48 gives 1.2, -48 gives -0.8, and a level look
            // still rises at 0.2.
            verticalSpeedAmt = Mathf.Clamp(0.2f + 0.25f * climbSpeed * pitch / 48f, -climbSpeed, climbSpeed);
        }
        else if (belowWater)
        {
            // With a swimSpeed of 4, a level look rises at 1, a pitch of -12 holds depth and -24
            // sinks at 1. Looking down at the ground gives 0 instead of pushing into it.
            verticalSpeedAmt = pitch <= -15f && GroundBelow() ? 0f : 1f + swimSpeed * pitch / 48f;
        }
        else
        {
            // At the surface only a steep downward look dives.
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
        // Returns the difference, not the target: with no input, a fall at 2 yields +2 and stops
        // the body.
        return target - RigidbodyComponent.Velocity.Y;
    }

    private void Drowning(float now)
    {
        if (holdingBreath)
        {
            // With 15 seconds of breath, drowning is set after 10, so surfacing then brings one
            // gasp; damage starts after 15 and repeats about every 1.75 seconds.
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
                // Going from 0 to 3 takes 0.75 seconds.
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
        // Jump must be released at the surface first, so holding it on the way up does not trigger
        // a water jump.
        if (!belowWater && !input.jumpHold) canWaterJump = true;
        RigidbodyComponent.AddForce(new Vector3(0f, swimmingVerticalSpeed, 0f), ForceMode.VelocityChange);
    }
}
