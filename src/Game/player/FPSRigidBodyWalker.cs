/*
 * Drives the player's body from two callbacks that share their state through fields. Awake
 * publishes the walker in ServiceLocator, and Start fills missing references and derives sizes
 * from the standing capsule. Update handles what belongs to a rendered frame: facing, stances,
 * friction and jumping. FixedUpdate first sets the probe points and reads the velocity, then takes
 * either the air or the ground branch, and only after that adjusts height and lean, probes the
 * ground and pushes the body. The branch therefore acts on the grounded value from before this
 * step's casts.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// Moves the player's physical body. Once per frame: stances, friction, jumping and landing; in every physics
/// step: input shaping, sprint and stamina, speed, capsule height, lean, the ground probe and the velocity change.
/// Each concern has its own file beside this one, which holds the references and the order of the steps.
/// </summary>
public partial class FPSRigidBodyWalker : Behaviour
{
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
    public GameObject VisibleBody;
    public bool displayVisibleBody = true;
    public bool lowerGunForClimb = true;
    public bool lowerGunForSwim = true;
    public bool lowerGunForHold = true;
    public bool holdingObject;
    public float dropTime;
    public bool hideWeapon;
    public CapsuleCollider capsule;
    public SphereCollider sphereCol;
    public bool usingJumpPad;
    public float eyeHeight = -0.4f;
    public Vector3 eyePos;

    /// <summary>Something else steers the body for now (a jump pad's throw): no movement, gravity or limits.</summary>
    [Transient] internal bool carried;
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>
    /// Registered in Awake because Footsteps and HorizontalBob look the walker up in their Start.
    /// </summary>
    protected override void Awake() => ServiceLocator.fpsRigidBodyWalker = this;

    /// <summary>
    /// References that are already assigned are kept; only empty ones are looked up.
    /// </summary>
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
        // The lean collider belongs to the same player, so without this the two capsules would
        // push against each other.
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
        // Height beyond 2.24 units: a standing height of 2.8 gives 0.56, and 2.24 gives 0.
        playerHeightMod = standingCapsuleheight - 2.24f;
        capsuleCheckRadius = 0.9f * capsule.Radius;
        if (leanCol is not null) leanCol.Radius = capsuleCheckRadius;
        capsuleCastHeight = 0.45f * capsule.Height;
        rayCastHeight = 1.3f * capsule.Height;
        // Scales the jump with body height, since the divisor equals 2.24 / height. At 2.8 it is 1
        // - 0.56 / 2.8 = 0.8, making the jump speed 1.25 times larger. It needs the capsule height
        // set above, and must run once because it changes the field in place.
        jumpSpeed /= 1f - playerHeightMod / capsule.Height;
        lowpos = Transform.Position.Y;
        fallStartLevel = lowpos;
        // A material already on the capsule is reused; otherwise a new one is assigned to it, so
        // this field and the collider refer to the same material.
        playerPhysicMaterial = capsule.Material ??= new PhysicsMaterial("Player");
        VisibleBody?.SetActive(displayVisibleBody);
        sprintDelay = sprintMode switch { sprintType.hold => 0f, sprintType.toggle => 999f, _ => 0.4f };
    }

    private float Now => Time.TimeSinceStart;

    /// <summary>
    /// World height of the capsule's lowest point, taken along Y only. Position 1, centre 0 and
    /// height 2 give 0.
    /// </summary>
    private float CapsuleBottom => Transform.Position.Y + capsule.Center.Y - capsule.Height * 0.5f;

    private bool Alive => FPSPlayerComponent.hitPoints >= 1f;

    private bool Restarting => FPSPlayerComponent.restarting;

    protected override void Update()
    {
        // Runs ahead of the input check below, so the cooldown goes on even without an input
        // component.
        TackleCooldown();
        DebugTackle();
        capsuleCheckRadius = 0.9f * capsule.Radius;
        var position = Transform.Position;
        // Eye height is counted from the body's position: with a centred capsule of height 2 and
        // eyeHeight -0.4, the eyes sit 1 - 0.4 = 0.6 along myUpVec.
        eyePos = position + myUpVec * (position.Y - CapsuleBottom + eyeHeight);
        // While the third-person view orbits around the player, the body keeps facing where it did.
        bool orbiting = ServiceLocator.cameraControl is { rotating: true };
        // Only the camera's yaw is copied, so looking up or down doesn't tip the body.
        if (CameraObj is not null && !orbiting) Transform.Rotation = Rotation.Euler(0f, CameraObj.Transform.EulerAngles.Y, 0f);

        var input = InputComponent;
        if (input is null) return;
        if (allowCrouch) CrouchControl(input);
        if (allowProne) ProneControl(input);
        // crouchRisen makes this a one-time change: the damping is set when the camera first
        // passes half the crouching height, not on every frame above it.
        if (CameraHeightAboveBody > 0.5f * crouchingCamHeight && !crouchRisen)
        {
            crouchRisen = true;
            camDampSpeed = 0.1f;
        }
        Friction();
        JumpAndLanding(input);
    }

    /// <summary>A one-shot at the main camera, not positional.</summary>
    private void PlayAtCamera(AudioClip clip, float volume = 1f)
    {
        // A missing clip or camera just means no sound, so callers needn't check their clips.
        if (clip is null || mainCamTransform is null) return;
        PlayAudioAtPos.PlayClipAt(clip, mainCamTransform.Position, volume, 0f, 1f, 1f, 500f);
    }

    protected override void FixedUpdate()
    {
        if (Time.TimeScale <= 0f) return;
        float dt = Time.DeltaTime;
        float now = Now;
        // Fetched anew in each step, so the walker follows the player component when its weapon
        // behaviour changes.
        WeaponBehaviorComponent = FPSPlayerComponent.WeaponBehaviorComponent;
        var input = InputComponent;
        var position = Transform.Position;
        float r = capsuleCheckRadius;
        float h = capsule.Height;

        p1 = position;
        // The upper probe point follows the current capsule height: for a height of 2 it lies 0.8
        // up when prone and 0.9 up otherwise.
        p2 = prone ? p1 + upVec * 0.4f * h : p1 + myUpVec * 0.45f * h;
        capsuleCastHeight = 0.45f * h;
        // Low stances probe from the body's position over a short distance, while standing starts
        // lower and reaches further. With r = 0.5, the low stances use a distance of 0.125, and
        // standing sweeps from 0.15 below to 0.375 above the position.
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

        // Rebuilt in each physics step, so a value written from elsewhere lasts only until the
        // next one. A tackle hides the weapon whatever the lowerGun options say.
        hideWeapon = (holdingBreath && lowerGunForSwim) || (climbing && lowerGunForClimb) || (holdingObject && lowerGunForHold) || playerIsTackling;

        // A tackle takes the air branch even on the ground, which leaves out landing, sprint,
        // stamina and the speed updates while it lasts.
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
        // Applies only when both axes pass 0.5: input (0.7, 0.7) gets diagonalStrafeAmt, while (1,
        // 0.3) keeps 1. It is set ahead of Move so that the factor matches this step's input.
        limitStrafeSpeed = MathF.Abs(inputX) > 0.5f && MathF.Abs(inputY) > 0.5f ? diagonalStrafeAmt : 1f;
        // Carried by a jump pad's throw or held at the end of a dash: nothing to push.
        if (carried || RigidbodyComponent.IsKinematic) return;
        Move(input, now);
        GravityAndLimits(input, now);
    }
}
