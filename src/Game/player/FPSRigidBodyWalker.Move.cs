/*
 * Turns the movement input into velocity changes on the rigid body, and fits friction and gravity
 * to the current state. ShapeInput yields the smoothed axes, BaseSpeed and SpeedFactors ease the
 * speed and its multipliers, and Move combines them into a wanted velocity and pushes the body by
 * the difference. GravityAndLimits looks after the vertical side. The steps talk through fields,
 * so shaping and speed have to run before Move for it to use this step's values; canRun, set by
 * RunAndStamina, steers both.
 */
using Engine;
using Engine.Physics;

namespace Game.Player;

/// <summary>The walker's movement: input shaping, friction, speed and its factors, the velocity change and gravity.</summary>
public partial class FPSRigidBodyWalker
{
    public float inputXSmoothed;
    public float inputYSmoothed;
    public float inputX;
    public float inputY;
    public float InputYLerpSpeed;
    public float InputXLerpSpeed;
    public float InputLerpSpeed = 12f;
    public float walkSpeed = 4f;
    public float sprintSpeed = 9f;
    public float swimSpeed = 4f;
    public float climbSpeed = 4f;
    public float moveSpeedMult = 1f;
    public float limitStrafeSpeed;
    public float diagonalStrafeAmt = 0.7071f;
    public float backwardSpeedPercentage = 0.6f;
    public float crouchSpeedPercentage = 0.55f;
    public float crouchSpeedAmt = 1f;
    public float proneSpeedPercentage = 0.45f;
    public float proneSpeedAmt = 1f;
    public float strafeSpeedPercentage = 0.8f;
    public float speedAmtY = 1f;
    public float speedAmtX = 1f;
    public bool zoomSpeed;
    public float zoomSpeedPercentage = 0.6f;
    public float zoomSpeedAmt = 1f;
    public float speed;
    public bool lowerMoveFriction = true;
    public bool frictionState;
    public float verticalSpeedLimit = 9f;
    public bool moving;
    public PhysicsMaterial playerPhysicMaterial;
    public int maxVelocityChange = 5;

    // Scratch of the physics step: not state others read, and not copied with the template.
    [Transient] private Vector3 velocity;
    [Transient] private Vector3 sweepHeight;
    [Transient] private Vector3 sweepBase;
    [Transient] private RaycastHit hit2;
    [Transient] private float capsuleCastDist = 0.4f;
    [Transient] private Vector3 moveDirection;
    [Transient] private Vector3 velocityChange;
    [Transient] private bool wasClimbing;

    /// <summary>
    /// Writes the walking and resting values on a change rather than on each step: low friction
    /// averaged with the ground while moving, full friction at rest to hold the body in place.
    /// frictionState keeps the resting values from being written again.
    /// </summary>
    private void Friction()
    {
        bool wasMoving = moving;
        // Set before the null check, since RunAndStamina and ProneControl read it even when there
        // is no material.
        moving = MathF.Abs(inputY) > 0.15f || MathF.Abs(inputX) > 0.15f;
        if (playerPhysicMaterial is null) return;
        if (climbing || playerParented)
        {
            // The walker drives the velocity itself: against a ladder's wall or on a moving platform any friction
            // would hold the climb back or drag the rider.
            playerPhysicMaterial.FrictionCombine = PhysicsMaterialCombine.Minimum;
            playerPhysicMaterial.StaticFriction = playerPhysicMaterial.DynamicFriction = 0f;
            frictionState = false;
            wasClimbing = true;
            return;
        }
        if (wasClimbing)
        {
            wasClimbing = false;
            wasMoving = !moving;
            frictionState = !moving;
        }
        if (!lowerMoveFriction) return;
        if (moving && (!wasMoving || frictionState))
        {
            playerPhysicMaterial.FrictionCombine = PhysicsMaterialCombine.Average;
            playerPhysicMaterial.StaticFriction = playerPhysicMaterial.DynamicFriction = 0.1f;
            frictionState = false;
        }
        else if (!moving && !frictionState)
        {
            playerPhysicMaterial.FrictionCombine = PhysicsMaterialCombine.Maximum;
            playerPhysicMaterial.StaticFriction = playerPhysicMaterial.DynamicFriction = 1f;
            frictionState = true;
        }
    }

    private void ShapeInput(InputControl input, float dt, float now)
    {
        // A solid hit ahead counts as a wall when the player is not climbing and either it has no
        // rigidbody and he is grounded, or airTime is less than 0.5 s ago. Forward input is then
        // dropped, so he does not keep pushing into it, while backing away still works.
        bool atWall = Physics.CapsuleCast(sweepBase, sweepHeight, 0.45f * capsuleCheckRadius, Transform.Forward, out hit2,
                capsuleCastDist, QueryTriggers.Ignore, clipMask)
            && !climbing && !hit2.Collider.IsTrigger
            && ((hit2.Rigidbody is null && grounded) || now - airTime < 0.5f);
        float pitch = SmoothMouseLookComponent?.inputY ?? 0f;
        bool proneLookingUp = prone && pitch > 25f;

        if (atWall)
        {
            inputY = input.moveY < 0f ? input.moveY : 0f;
            // In a 0.02 s step 128 gives 2.56, clamped to 1, so the smoothed axis reaches its
            // target in one step; the usual 12 covers only 0.24 of the gap.
            InputYLerpSpeed = 128f;
        }
        else
        {
            if (canRun)
            {
                // A sprint sets the smoothed axis too, which skips the input ramp and leaves the
                // acceleration to BaseSpeed.
                if (forwardSprintOnly) inputY = inputYSmoothed = 1f;
                else inputY = inputYSmoothed = input.moveY > 0.05f ? 1f : input.moveY < -0.05f ? -1f : input.moveY;
            }
            else if (proneLookingUp)
            {
                inputY = inputYSmoothed = 0f;
            }
            else
            {
                inputY = input.moveY;
            }
            InputYLerpSpeed = swimming ? 3f : InputLerpSpeed;
        }

        InputXLerpSpeed = swimming ? 3f : InputLerpSpeed;
        if (!canRun && proneLookingUp) inputX = inputXSmoothed = 0f;
        else inputX = input.moveX;

        if (Restarting) inputX = inputY = 0f;
        inputXSmoothed += (inputX - inputXSmoothed) * Mathf.Clamp01(dt * InputXLerpSpeed);
        inputYSmoothed += (inputY - inputYSmoothed) * Mathf.Clamp01(dt * InputYLerpSpeed);
    }

    private void BaseSpeed(float dt)
    {
        if (canRun)
        {
            // The rate is per second: going from walk speed 4 to sprint speed 9 takes about 0.4 s,
            // and a remaining gap of 0.1 or less is left alone.
            if (MathF.Abs(sprintSpeed - speed) > 0.1f) speed = Mathf.MoveTowards(speed, sprintSpeed, 12f * dt);
        }
        else if (swimming)
        {
            speed = Mathf.MoveTowards(speed, swimSpeed, 16f * dt);
        }
        else
        {
            speed = Mathf.MoveTowards(speed, walkSpeed * moveSpeedMult, 16f * dt);
        }
    }

    /// <summary>
    /// Each factor moves by at most 1 per second, so zooming, for example, fades from 1 to 0.6 over
    /// 0.4 s instead of braking the player abruptly.
    /// </summary>
    private void SpeedFactors(float dt)
    {
        bool low = midPos < standingCamHeight;
        zoomSpeedAmt = Mathf.MoveTowards(zoomSpeedAmt, zoomSpeed ? zoomSpeedPercentage : 1f, dt);
        // midPos is low when prone as well, so both factors then apply: 0.55 * 0.45 is about 0.25,
        // and a walk of 4 drops to about 1.
        crouchSpeedAmt = Mathf.MoveTowards(crouchSpeedAmt, crouched || low ? crouchSpeedPercentage : 1f, dt);
        proneSpeedAmt = Mathf.MoveTowards(proneSpeedAmt, prone && low ? proneSpeedPercentage : 1f, dt);
        speedAmtY = Mathf.MoveTowards(speedAmtY, inputY < 0f ? backwardSpeedPercentage : 1f, dt);
        speedAmtX = Mathf.MoveTowards(speedAmtX, inputX != 0f && inputY == 0f ? strafeSpeedPercentage : 1f, dt);
    }

    private void Move(InputControl input, float now)
    {
        // Steering lasts until 0.45 s after airTime, then an airborne body keeps its momentum. A
        // tackle makes this false, which hands the step to TackleDash below.
        bool canMove = (grounded || climbing || swimming || now - airTime < 0.45f)
            && FPSPlayerComponent.hitPoints > 1f && !playerIsTackling && !Restarting;
        if (canMove)
        {
            var local = new Vector3(inputXSmoothed * limitStrafeSpeed, 0f, inputYSmoothed * limitStrafeSpeed);
            // Updated even when the push below is withheld, because GroundRay uses its direction
            // to look ahead on steep ground.
            moveDirection = Transform.TransformDirection(local) * speed * speedAmtX * speedAmtY * crouchSpeedAmt * proneSpeedAmt * zoomSpeedAmt;
            // Contacts and ground ray must both report too steep a slope before the drive is cut,
            // so one steep reading alone does not stop the player.
            if (!(capsuleTooSteep && rayTooSteep && !climbing && !swimming))
            {
                // The platform's velocity is part of the goal, so an idle rider keeps pace with
                // it. Pushing by the difference settles on the goal instead of accelerating
                // without end, and the clamp spreads large changes: from rest to 9 along one axis
                // takes 5 in the first step and 4 in the next.
                var carried = moveDirection + PlatformVelocity();
                velocityChange = carried - velocity;
                velocityChange.X = Mathf.Clamp(velocityChange.X, -maxVelocityChange, maxVelocityChange);
                velocityChange.Z = Mathf.Clamp(velocityChange.Z, -maxVelocityChange, maxVelocityChange);
                // Outside a climb the vertical part is dropped, or walking would cancel a jump or
                // a fall.
                velocityChange.Y = climbing ? ClimbVelocityChange(input) : 0f;
                RigidbodyComponent.AddForce(velocityChange, ForceMode.VelocityChange);
            }
        }
        else if (playerIsTackling)
        {
            TackleDash();
        }

        if ((!Alive || Restarting) && SmoothMouseLookComponent is not null) SmoothMouseLookComponent.Enabled = false;
    }

    private void GravityAndLimits(InputControl input, float now)
    {
        if (climbing)
        {
            RigidbodyComponent.UseGravity = false;
        }
        else if (swimming)
        {
            RigidbodyComponent.UseGravity = false;
            SwimVerticalMotion(input, now);
        }
        else
        {
            RigidbodyComponent.UseGravity = true;
            bool standing = !crouched && !prone && !playerIsTackling;
            // Comes on top of UseGravity: gravity times mass is a force worth a second full
            // gravity, which shortens jumps and speeds up falls. On the ground it is left out
            // while crouched, prone or tackling.
            if (standing || !grounded) RigidbodyComponent.AddForce(Physics.Gravity * RigidbodyComponent.Mass);
        }

        var v = RigidbodyComponent.Velocity;
        // Only the rise is capped; falling speed passes through unchanged.
        if (v.Y > verticalSpeedLimit) RigidbodyComponent.Velocity = new Vector3(v.X, verticalSpeedLimit, v.Z);
    }
}
