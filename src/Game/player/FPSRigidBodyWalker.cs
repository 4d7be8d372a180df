using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// Moves the player's physical body: stances, friction, jumping and landing once per frame; input shaping,
/// sprint and stamina, speed, capsule height, lean, ground detection and the velocity change in every physics
/// step. Climbing, swimming, falling, drowning, platforms and the tackle dash are in the other half of the class.
/// </summary>
public partial class FPSRigidBodyWalker : Behaviour
{
    public enum sprintType { hold = 0, toggle = 1, both = 2 }

    public SmoothMouseLook SmoothMouseLookComponent;
    public FPSPlayer FPSPlayerComponent;
    public InputControl InputComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public GameObject mainObj;
    public GameObject weaponObj;
    public GameObject CameraObj;
    public Transform myTransform;
    public Vector3 upVec;
    public Vector3 myUpVec;
    public Transform mainCamTransform;
    public ClipPlayer CameraAnimationComponent;
    public Rigidbody RigidbodyComponent;
    public bool playerParented;
    public GameObject VisibleBody;
    public bool displayVisibleBody = true;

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
    public float jumpSpeed = 4f;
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

    public bool allowSprinting = true;
    public sprintType sprintMode = sprintType.both;
    public float sprintDelay = 0.4f;
    public bool limitedSprint = true;
    public bool sprintRegenWait = true;
    public float sprintRegenTime = 3f;
    public bool breathFxState;
    public float staminaForSprint = 5f;
    public float staminaForSprintAmt;
    public bool catchBreathSound = true;
    public bool staminaDepleted;
    public bool forwardSprintOnly = true;
    public bool sprintReload;
    public bool jumpCancelsSprint;
    public bool allowProne = true;
    public bool allowJumping = true;
    public bool allowCrouch = true;
    public bool allowLeaning = true;

    public float leanDistance = 0.75f;
    public float standLeanAmt = 1f;
    public float crouchLeanAmt = 1f;
    public float leanFactorAmt = 1f;
    public GameObject leanObj;
    public CapsuleCollider leanCol;
    public float leanAmt;
    public float leanPos;
    public float leanVel;
    public Vector3 leanCheckPos;
    public Vector3 leanCheckPos2;

    public bool lowerGunForClimb = true;
    public bool lowerGunForSwim = true;
    public bool lowerGunForHold = true;
    public bool holdingObject;
    public float dropTime;
    public bool hideWeapon;
    public float holdBreathDuration = 15f;
    public float drownDamage = 7f;
    public int slopeLimit = 40;
    public bool lowerMoveFriction = true;
    public bool frictionState;
    public float verticalSpeedLimit = 9f;
    public bool grounded;
    public bool rayTooSteep;
    public bool capsuleTooSteep;
    public Vector3 velocity;
    public CapsuleCollider capsule;
    public SphereCollider sphereCol;
    public Vector3 sweepHeight;
    public Vector3 sweepBase;
    public bool parentState;

    public bool inWater;
    public bool holdingBreath;
    public bool belowWater;
    public bool swimming;
    public bool canWaterJump = true;
    public float swimmingVerticalSpeed;
    public float swimStartTime;
    public float diveStartTime;
    public bool drowning;
    public float drownStartTime;
    public bool usingJumpPad;

    public float airTime;
    public bool airTimeState;
    public float fallDamageThreshold = 5.5f;
    public float fallDamageMultiplier = 2f;
    public float fallStartLevel;
    public float fallingDistance;
    public bool falling;
    public bool climbing;
    public bool noClimbingSfx;
    public float verticalSpeedAmt = 4f;
    public float antiBunnyHopFactor = 0.35f;
    public bool jumping;
    public float jumpTimer;
    public bool jumpfxstate = true;
    public bool jumpBtn = true;
    public float landStartTime;
    public bool canRun = true;
    public bool sprintActive;
    public float sprintStart = -2f;
    public float sprintEnd;
    public bool sprintEndState;
    public bool sprintStartState;
    public bool cancelSprint;
    public float sprintStopTime;
    public bool sprintStopState = true;
    public float midPos = 0.9f;
    public bool crouched;
    public bool crouchRisen;
    public bool crouchState;
    public bool prone;
    public bool proneRisen;
    public bool proneState;
    public bool proneMove;
    public bool moving;
    public float camDampSpeed;
    public float lowpos;

    public AudioClip landfx;

    /// <summary>Supplies the landing clips and receives the surface under the player.</summary>
    public Footsteps FootstepsComponent;
    public bool landState;
    public LayerMask clipMask = LayerMask.Everything;
    public PhysicsMaterial playerPhysicMaterial;
    public RaycastHit rayHit;
    public RaycastHit capHit;
    public RaycastHit hit2;
    public Vector3 p1;
    public Vector3 p2;
    public float eyeHeight = -0.4f;
    public Vector3 eyePos;
    public float standingCamHeight = 0.89f;
    public float crouchingCamHeight = 0.45f;
    public float proneCamHeight = -0.2f;
    public float standingCapsuleheight = 2f;
    public float crouchingCapsuleHeight = 1.25f;
    public float capsuleCastHeight = 0.75f;
    public float capsuleCastDist = 0.4f;
    public float rayCastHeight = 2.6f;
    public float playerHeightMod;
    public float capsuleCheckRadius = 0.5f;
    public int maxVelocityChange = 5;
    public Vector3 moveDirection;
    public Vector3 velocityChange;

    // The ground cast starts 0.8 of the body radius up with a thinner sphere, so over 0.45 of the height alone it
    // stops short of the feet; the margin lets it reach the ground the body stands on.
    private const float GroundProbeMargin = 0.15f;

    [Transient] private bool wasClimbing;

    /// <summary>Something else steers the body for now (a jump pad's throw): no movement, gravity or limits.</summary>
    [Transient] internal bool carried;
    private static readonly Vector3 Up = Vector3.UnitY;

    protected override void Awake() => ServiceLocator.fpsRigidBodyWalker = this;

    protected override void Start()
    {
        SmoothMouseLookComponent ??= ServiceLocator.smoothMouseLook;
        FPSPlayerComponent ??= ServiceLocator.fpsPlayer;
        InputComponent ??= ServiceLocator.inputControl;
        FootstepsComponent ??= GetComponent<Footsteps>();
        RigidbodyComponent ??= GetComponent<Rigidbody>();
        capsule ??= GetComponent<CapsuleCollider>();
        sphereCol ??= GetComponent<SphereCollider>();
        if (leanObj is not null) leanCol ??= leanObj.GetComponent<CapsuleCollider>();
        if (leanCol is not null) Physics.IgnoreCollision(capsule, leanCol);
        myTransform = Transform;
        mainCamTransform ??= CameraObj?.Transform.GetChild(0);
        CameraAnimationComponent ??= mainCamTransform?.GameObject.GetComponent<ClipPlayer>();

        RigidbodyComponent.FreezeRotation = true;
        RigidbodyComponent.UseGravity = true;
        upVec = Up;
        myUpVec = Transform.Up;

        if (tackle_T is null) canTackle = false;
        moveSpeedMult = 1f;
        staminaForSprintAmt = staminaForSprint;
        capsule.Height = standingCapsuleheight;
        playerHeightMod = standingCapsuleheight - 2.24f;
        capsuleCheckRadius = 0.9f * capsule.Radius;
        if (leanCol is not null) leanCol.Radius = capsuleCheckRadius;
        capsuleCastHeight = 0.45f * capsule.Height;
        rayCastHeight = 1.3f * capsule.Height;
        jumpSpeed /= 1f - playerHeightMod / capsule.Height;
        lowpos = Transform.Position.Y;
        fallStartLevel = lowpos;
        playerPhysicMaterial = capsule.Material ??= new PhysicsMaterial("Player");
        VisibleBody?.SetActive(displayVisibleBody);
        sprintDelay = sprintMode switch { sprintType.hold => 0f, sprintType.toggle => 999f, _ => 0.4f };
    }

    private float Now => Time.TimeSinceStart;
    private float CapsuleBottom => Transform.Position.Y + capsule.Center.Y - capsule.Height * 0.5f;
    private bool Alive => FPSPlayerComponent.hitPoints >= 1f;
    private bool Restarting => FPSPlayerComponent.restarting;

    /// <summary>Bottom sphere centre of the standing test capsule: a sphere of radius r resting 0.1 above the capsule's bottom.</summary>
    private Vector3 TestBottom => new(Transform.Position.X, CapsuleBottom + 0.1f + capsuleCheckRadius, Transform.Position.Z);

    private Vector3 StandingTestTop => TestBottom + Up * (standingCapsuleheight - 0.1f - 2f * capsuleCheckRadius);

    private bool Free(Vector3 bottom, Vector3 top, float radius) =>
        !Physics.CheckCapsule(bottom, top, radius, QueryTriggers.Ignore, clipMask);

    /// <summary>Room to stand up: the standing test capsule, slightly thinner.</summary>
    private bool CanStand => Free(TestBottom, StandingTestTop, 0.9f * capsuleCheckRadius);

    private float CameraHeightAboveBody => mainCamTransform is null ? midPos : mainCamTransform.Position.Y - Transform.Position.Y;

    protected override void Update()
    {
        TackleCooldown();
        DebugTackle();
        capsuleCheckRadius = 0.9f * capsule.Radius;
        var position = Transform.Position;
        eyePos = position + myUpVec * (position.Y - CapsuleBottom + eyeHeight);
        // While the third-person view orbits around the player, the body keeps facing where it did.
        bool orbiting = ServiceLocator.cameraControl is { rotating: true };
        if (CameraObj is not null && !orbiting) Transform.Rotation = Rotation.Euler(0f, CameraObj.Transform.EulerAngles.Y, 0f);

        var input = InputComponent;
        if (input is null) return;
        if (allowCrouch) CrouchControl(input);
        if (allowProne) ProneControl(input);
        if (CameraHeightAboveBody > 0.5f * crouchingCamHeight && !crouchRisen)
        {
            crouchRisen = true;
            camDampSpeed = 0.1f;
        }
        Friction();
        JumpAndLanding(input);
    }

    private void CrouchControl(InputControl input)
    {
        if (!input.crouchHold || swimming || climbing)
        {
            crouchState = false;
            if ((sprintActive || climbing || swimming) && crouched && Free(Transform.Position + Up * 0.75f, StandingTestTop, 0.9f * capsuleCheckRadius))
                StandUp();
            return;
        }
        if (crouchState) return;

        if (crouched)
        {
            if (CanStand) StandUp();
        }
        else if (prone)
        {
            var top = TestBottom + Up * (crouchingCapsuleHeight - 0.1f - 2f * capsuleCheckRadius);
            if (Free(TestBottom, top, capsuleCheckRadius))
            {
                crouched = true;
                crouchRisen = false;
                camDampSpeed = 0.15f;
                prone = false;
                sprintActive = false;
            }
        }
        else
        {
            crouched = true;
            camDampSpeed = 0.1f;
            sprintActive = false;
        }
        crouchState = true;
    }

    private void ProneControl(InputControl input)
    {
        if (!input.proneHold || swimming || climbing)
        {
            proneState = false;
            if ((sprintActive || climbing || swimming) && prone && CanStand)
            {
                prone = false;
                camDampSpeed = 0.2f;
            }
        }
        else if (!proneState)
        {
            if (prone)
            {
                if (CanStand)
                {
                    prone = false;
                    camDampSpeed = 0.2f;
                }
            }
            else
            {
                prone = true;
                camDampSpeed = 0.1f;
                crouched = false;
                sprintActive = false;
            }
            proneRisen = false;
            proneState = true;
            crouchRisen = false;
        }

        if (input.jumpHold && (crouched || prone) && CanStand)
        {
            prone = crouched = false;
            camDampSpeed = 0.2f;
            landStartTime = Now;
        }
        if (CameraHeightAboveBody > 0.95f * standingCamHeight)
        {
            camDampSpeed = 0.1f;
            if (!proneRisen && !prone) proneRisen = true;
        }
        proneMove = moving && prone;
    }

    private void StandUp()
    {
        crouched = false;
        camDampSpeed = 0.2f;
    }

    private void Friction()
    {
        bool wasMoving = moving;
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

    private void JumpAndLanding(InputControl input)
    {
        float now = Now;
        if (!grounded)
        {
            if (now - airTime > 0.2f) landState = false;
        }
        else if (jumping)
        {
            if (now - jumpTimer > 0.1f)
            {
                if (!inWater && landfx is not null && !landState)
                {
                    PlayAtCamera(landfx);
                    landState = true;
                }
                RestartCameraClip("CameraLand");
                jumpfxstate = true;
                jumpBtn = false;
                jumping = false;
            }
        }
        else if (allowJumping)
        {
            var weapon = FPSPlayerComponent.WeaponBehaviorComponent;
            bool weaponAllows = !FPSPlayerComponent.zoomed || (weapon is not null && weapon.canJumpZoom);
            if (input.jumpPress && weaponAllows && jumpBtn && !crouched && !prone && !belowWater && !climbing && canWaterJump
                && now - landStartTime > antiBunnyHopFactor && (!rayTooSteep || inWater))
            {
                jumpTimer = now;
                if (jumpfxstate)
                {
                    PlayAtCamera(FPSPlayerComponent.jumpfx);
                    jumpfxstate = false;
                }
                RestartCameraClip("CameraJump");
                RigidbodyComponent.AddForce(Up * MathF.Sqrt(jumpSpeed * -2f * Physics.Gravity.Y), ForceMode.VelocityChange);
                jumping = true;
            }
            if (!input.jumpHold && now - landStartTime > antiBunnyHopFactor) jumpBtn = true;
        }
    }

    /// <summary>Plays a camera clip from its start, fading out the others.</summary>
    private void RestartCameraClip(string clip)
    {
        var clips = CameraAnimationComponent;
        if (clips is null || !clips.HasClip(clip)) return;
        if (clips.IsPlayingClip(clip)) clips.Rewind(clip);
        clips.CrossFade(clip, 0.35f, PlayMode.StopAll);
    }

    /// <summary>A one-shot at the main camera, not positional.</summary>
    private void PlayAtCamera(AudioClip clip, float volume = 1f)
    {
        if (clip is null || mainCamTransform is null) return;
        PlayAudioAtPos.PlayClipAt(clip, mainCamTransform.Position, volume, 0f, 1f, 1f, 500f);
    }

    protected override void FixedUpdate()
    {
        if (Time.TimeScale <= 0f) return;
        float dt = Time.DeltaTime;
        float now = Now;
        WeaponBehaviorComponent = FPSPlayerComponent.WeaponBehaviorComponent;
        var input = InputComponent;
        var position = Transform.Position;
        float r = capsuleCheckRadius;
        float h = capsule.Height;

        p1 = position;
        p2 = prone ? p1 + upVec * 0.4f * h : p1 + myUpVec * 0.45f * h;
        capsuleCastHeight = 0.45f * h;
        if (prone || crouched)
        {
            capsuleCastDist = 0.25f * r;
            sweepBase = position;
            sweepHeight = position + Up * 0.25f * r;
        }
        else
        {
            capsuleCastDist = 0.2f * playerHeightMod + 0.5f;
            sweepBase = position - Up * 0.3f * r;
            sweepHeight = position + Up * 0.75f * r;
        }
        velocity = RigidbodyComponent.Velocity;

        if (FPSPlayerComponent.hitPoints > 1f) ShapeInput(input, dt, now);

        hideWeapon = (holdingBreath && lowerGunForSwim) || (climbing && lowerGunForClimb) || (holdingObject && lowerGunForHold) || playerIsTackling;

        if (!grounded || playerIsTackling)
        {
            Falling(now);
        }
        else
        {
            airTimeState = true;
            Landing(now);
            Sprint(input, now);
            SprintCancels(input);
            RunAndStamina(now, dt);
            BaseSpeed(dt);
            SpeedFactors(dt);
        }

        StanceHeight(dt);
        Lean(input);
        if ((climbing || swimming) && !jumping && !RigidbodyComponent.IsKinematic) ClimbSwimVerticalSpeed(input);
        if (!FPSPlayerComponent.invulnerable) Drowning(now);
        GroundCast();
        GroundRay();
        limitStrafeSpeed = MathF.Abs(inputX) > 0.5f && MathF.Abs(inputY) > 0.5f ? diagonalStrafeAmt : 1f;
        // Carried by a jump pad's throw or held at the end of a dash: nothing to push.
        if (carried || RigidbodyComponent.IsKinematic) return;
        Move(input, now);
        GravityAndLimits(input, now);
    }

    private void ShapeInput(InputControl input, float dt, float now)
    {
        bool atWall = Physics.CapsuleCast(sweepBase, sweepHeight, 0.45f * capsuleCheckRadius, Transform.Forward, out hit2,
                capsuleCastDist, QueryTriggers.Ignore, clipMask)
            && !climbing && !hit2.Collider.IsTrigger
            && ((hit2.Rigidbody is null && grounded) || now - airTime < 0.5f);
        float pitch = SmoothMouseLookComponent?.inputY ?? 0f;
        bool proneLookingUp = prone && pitch > 25f;

        if (atWall)
        {
            inputY = input.moveY < 0f ? input.moveY : 0f;
            InputYLerpSpeed = 128f;
        }
        else
        {
            if (canRun)
            {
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

    private void Sprint(InputControl input, float now)
    {
        if (!allowSprinting) return;
        bool sprintMoving = inputY != 0f || (!forwardSprintOnly && inputX != 0f);
        if (sprintMoving && input.sprintHold)
        {
            if (!sprintStartState)
            {
                sprintStart = now;
                sprintStartState = true;
                sprintEndState = false;
                sprintActive = !sprintActive;
            }
        }
        else if (sprintMoving)
        {
            if (!sprintEndState)
            {
                sprintEnd = now;
                sprintEndState = true;
                sprintStartState = false;
                if (now - sprintStart > sprintDelay * Time.TimeScale) sprintActive = false;
            }
        }
        else if (!input.sprintHold)
        {
            sprintActive = false;
        }
    }

    private void SprintCancels(InputControl input)
    {
        var weapon = WeaponBehaviorComponent;
        bool onlyStrafing = inputX != 0f && inputY == 0f;
        bool cancel = (sprintActive && input.fireHold)
            || (sprintActive && input.zoomHold && weapon is not null && weapon.canZoom)
            || (FPSPlayerComponent.zoomed && input.fireHold)
            || (forwardSprintOnly && (onlyStrafing || input.moveY <= 0f || inputY < 0f))
            || (jumping && jumpCancelsSprint)
            || swimming || climbing
            || (weapon is not null && weapon.meleeActive)
            || (limitedSprint && staminaForSprintAmt <= 0f);
        if (!cancel && sprintActive && input.reloadPress && !sprintReload && weapon is not null) cancel = weapon.CheckForReload();

        if (cancel)
        {
            sprintActive = false;
            cancelSprint = true;
            if (limitedSprint && staminaForSprintAmt <= 0f && !breathFxState && catchBreathSound && FPSPlayerComponent.catchBreath is not null)
            {
                PlayAtCamera(FPSPlayerComponent.catchBreath);
                breathFxState = true;
            }
        }
        if (cancelSprint && !sprintActive && !input.zoomHold) cancelSprint = false;
        if (limitedSprint && staminaForSprintAmt <= 0f) staminaDepleted = true;
    }

    private void RunAndStamina(float now, float dt)
    {
        bool run = ((inputY > 0f && forwardSprintOnly) || (moving && !forwardSprintOnly))
            && sprintActive && !crouched && !prone && !cancelSprint && grounded;
        if (run)
        {
            canRun = true;
            FPSPlayerComponent.zoomed = false;
            sprintStopState = true;
            if (limitedSprint && staminaForSprintAmt > 0f) staminaForSprintAmt = MathF.Max(0f, staminaForSprintAmt - dt);
            return;
        }

        if (sprintStopState)
        {
            sprintStopTime = now;
            sprintStopState = false;
        }
        canRun = false;
        if (!limitedSprint) return;
        if (sprintRegenWait)
        {
            if (staminaDepleted)
            {
                if (now - sprintStopTime > sprintRegenTime)
                {
                    staminaForSprintAmt = staminaForSprint;
                    staminaDepleted = false;
                    breathFxState = false;
                }
            }
            else
            {
                staminaForSprintAmt = MathF.Min(staminaForSprintAmt + dt, staminaForSprint);
            }
        }
        else
        {
            staminaForSprintAmt = MathF.Min(staminaForSprintAmt + dt, staminaForSprint);
            breathFxState = false;
        }
    }

    private void BaseSpeed(float dt)
    {
        if (canRun)
        {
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

    private void SpeedFactors(float dt)
    {
        bool low = midPos < standingCamHeight;
        zoomSpeedAmt = Mathf.MoveTowards(zoomSpeedAmt, zoomSpeed ? zoomSpeedPercentage : 1f, dt);
        crouchSpeedAmt = Mathf.MoveTowards(crouchSpeedAmt, crouched || low ? crouchSpeedPercentage : 1f, dt);
        proneSpeedAmt = Mathf.MoveTowards(proneSpeedAmt, prone && low ? proneSpeedPercentage : 1f, dt);
        speedAmtY = Mathf.MoveTowards(speedAmtY, inputY < 0f ? backwardSpeedPercentage : 1f, dt);
        speedAmtX = Mathf.MoveTowards(speedAmtX, inputX != 0f && inputY == 0f ? strafeSpeedPercentage : 1f, dt);
    }

    private void StanceHeight(float dt)
    {
        if (Time.TimeSinceLevelLoad <= 0.5f) return;
        float k = playerHeightMod / 2.24f + 1f;
        float h = capsule.Height;
        float height;
        if (!Alive || prone)
        {
            midPos = proneCamHeight;
            height = crouchingCapsuleHeight / 1.15f;
        }
        else if (crouched)
        {
            midPos = crouchingCamHeight;
            height = MathF.Max(h - 4f * k * dt, crouchingCapsuleHeight);
        }
        else
        {
            midPos = standingCamHeight;
            height = MathF.Min(h + 3.6f * k * dt, standingCapsuleheight);
        }
        if (height != h) capsule.Height = height;
    }

    private void Lean(InputControl input)
    {
        if (!allowLeaning || leanDistance <= 0f)
        {
            if (leanCol is not null) leanCol.Enabled = false;
            leanAmt = 0f;
            return;
        }

        leanAmt = 0f;
        bool one = input.leanLeftHold != input.leanRightHold;
        if (Time.TimeSinceLevelLoad > 0.5f && FPSPlayerComponent.hitPoints > 0f && !canRun && !prone && grounded && one)
        {
            var position = Transform.Position;
            float r = capsuleCheckRadius;
            float h = capsule.Height;
            leanCheckPos = crouched ? position : position + Up * r;
            leanFactorAmt = crouched ? crouchLeanAmt : standLeanAmt;
            leanCheckPos2 = position + Up * (0.5f * h - r);
            var side = input.leanRightHold ? Transform.Right : -Transform.Right;
            float reach = leanDistance * leanFactorAmt;
            if (!Physics.CapsuleCast(leanCheckPos, leanCheckPos2, 0.8f * r, side, out capHit, reach, QueryTriggers.Ignore, clipMask))
                leanAmt = input.leanRightHold ? reach : -reach;
        }

        if (sphereCol is not null && sphereCol.Enabled) sphereCol.Center = new Vector3(leanAmt, sphereCol.Center.Y, sphereCol.Center.Z);
        leanPos = Mathf.SmoothDamp(leanPos, leanAmt, ref leanVel, 0.1f, float.PositiveInfinity, Time.DeltaTime);
        if (leanObj is not null)
        {
            var local = leanObj.Transform.LocalPosition;
            leanObj.Transform.LocalPosition = new Vector3(leanPos, local.Y, local.Z);
        }
        if (leanCol is not null)
        {
            leanCol.Enabled = MathF.Abs(leanAmt) > 0.1f;
            float height = crouched ? 0.75f : 1.5f;
            if (leanCol.Height != height) leanCol.Height = height;
        }
    }

    private void GroundCast()
    {
        float r = capsuleCheckRadius;
        bool hit = Physics.CapsuleCast(p1 + myUpVec * 0.8f * capsule.Radius, p2, r, -myUpVec, out capHit,
            capsuleCastHeight + GroundProbeMargin, QueryTriggers.Ignore, clipMask);
        grounded = hit || climbing || swimming;
        if (climbing) PickLanding(FootstepsComponent?.dirtLand);
        else if (hit && !inWater && !swimming) PickLanding(LandingFor(capHit.GameObject?.Tag));
    }

    private AudioClip LandingFor(string tag)
    {
        var steps = FootstepsComponent;
        if (steps is null) return null;
        return tag switch
        {
            GameTags.Water => steps.waterLand,
            GameTags.Wood => steps.woodLand,
            GameTags.Metal => steps.metalLand,
            GameTags.Stone => steps.stoneLand,
            _ => steps.dirtLand,
        };
    }

    private void PickLanding(AudioClip clip)
    {
        if (clip is not null) landfx = clip;
    }

    /// <summary>Tells the footsteps what the ground ray found: the terrain, or the tag of anything else.</summary>
    private void ReportSurface(Collider ground)
    {
        var steps = FootstepsComponent;
        if (steps is null) return;
        var terrain = Engine.Terrain.Terrain.ActiveTerrain;
        if (terrain is not null && ground is not null && ground.GameObject == terrain.GameObject)
        {
            steps.onTerrain = true;
            return;
        }
        steps.materialType = ground?.GameObject.Tag ?? "";
        steps.onTerrain = false;
    }

    private void GroundRay()
    {
        var position = Transform.Position;
        if (!Physics.Raycast(position, -Up, out rayHit, rayCastHeight, QueryTriggers.Ignore, clipMask))
        {
            rayTooSteep = false;
            RideCheck(false, 0f);
            return;
        }
        float slope = rayHit.Normal.LengthSquared() < 1e-8f ? 0f : VectorMath.Angle(rayHit.Normal, Up);
        RideCheck(true, slope);
        ReportSurface(rayHit.Collider);
        if (slope > slopeLimit && !inWater)
        {
            var ahead = position + VectorMath.SafeNormalize(moveDirection) * capsuleCheckRadius;
            rayTooSteep = Physics.Raycast(ahead, -Up, out var second, rayCastHeight, QueryTriggers.Ignore, clipMask)
                && second.Point.Y >= rayHit.Point.Y;
        }
        else
        {
            rayTooSteep = false;
        }
    }

    private void Move(InputControl input, float now)
    {
        bool canMove = (grounded || climbing || swimming || now - airTime < 0.45f)
            && FPSPlayerComponent.hitPoints > 1f && !playerIsTackling && !Restarting;
        if (canMove)
        {
            var local = new Vector3(inputXSmoothed * limitStrafeSpeed, 0f, inputYSmoothed * limitStrafeSpeed);
            moveDirection = Transform.TransformDirection(local) * speed * speedAmtX * speedAmtY * crouchSpeedAmt * proneSpeedAmt * zoomSpeedAmt;
            if (!(capsuleTooSteep && rayTooSteep && !climbing && !swimming))
            {
                var carried = moveDirection + PlatformVelocity();
                velocityChange = carried - velocity;
                velocityChange.X = Mathf.Clamp(velocityChange.X, -maxVelocityChange, maxVelocityChange);
                velocityChange.Z = Mathf.Clamp(velocityChange.Z, -maxVelocityChange, maxVelocityChange);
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
            if (standing || !grounded) RigidbodyComponent.AddForce(Physics.Gravity * RigidbodyComponent.Mass);
        }

        var v = RigidbodyComponent.Velocity;
        if (v.Y > verticalSpeedLimit) RigidbodyComponent.Velocity = new Vector3(v.X, verticalSpeedLimit, v.Z);
    }
}
