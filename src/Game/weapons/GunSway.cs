/*
 * Makes the view model lag and swing as the player looks around, and rolls it with bob, lean and
 * shooting. Each frame Update has SwayConstants pick the limits for the weapon and stance, then
 * measures how far the camera has turned from a trailing copy of its angles. The clamped swing
 * goes to Ironsights as side and raise, which it adds to the gun's position. The turn is written
 * to this object's own transform, and Ironsights.LateUpdate tilts that transform further when it
 * is the gun's parent.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>Swings and rolls the view model with the look input and the horizontal bob, and leans it with the player.</summary>
public class GunSway : Behaviour
{
    public FPSRigidBodyWalker FPSWalkerComponent;
    public Ironsights IronsightsComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public HorizontalBob HorizontalBob;
    public FPSPlayer FPSPlayerComponent;
    public InputControl InputComponent;
    public CameraControl CameraControlComponent;
    public GameObject cameraObj;
    public GameObject playerObj;
    public Transform myTransform;
    public float dampSpeed = 0.001f;
    public float dampVelocity1, dampVelocity2, dampVelocity6, dampVelocity7;
    public Vector3 targetRotation;
    /// <summary>
    /// Trails targetRotation; the gap between the two is the turn that drives side and raise.
    /// </summary>
    public Vector3 targetRotation2;
    /// <summary>
    /// A slower follower of the camera's yaw, as targetRotationPitch is of its pitch; their lag
    /// drives localRoll and localPitch.
    /// </summary>
    public float targetRotationRoll;
    public float targetRotationPitch;
    public float localSide, localRaise;
    public float swingAmt = 0.035f;
    public float swingSpeed = 9f;
    public float localRoll, localPitch, rollSpeed;
    public float zAxis1, zAxis2;
    public float gunBobRoll = 10f;
    public float gunBobYaw = 16f;
    public float swayAmount = 1f;
    public float swayVal = 1f;
    public float rollSwayAmount = 1f;
    public float walkBobYawAmount = 1f, walkBobRollAmount = 1f, sprintBobYawAmount = 1f, sprintBobRollAmount = 1f;
    public bool dzAiming;
    public float zDampVel, zDamp;

    protected override void Start()
    {
        FPSPlayerComponent ??= ServiceLocator.fpsPlayer;
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        InputComponent ??= ServiceLocator.inputControl;
        CameraControlComponent ??= ServiceLocator.cameraControl;
        IronsightsComponent ??= FPSPlayerComponent?.IronsightsComponent;
        cameraObj ??= Camera.Main?.GameObject;
        HorizontalBob ??= cameraObj?.GetComponent<HorizontalBob>();
        playerObj ??= CameraControlComponent?.playerObj;
        myTransform = Transform;
        // Starting the followers at the camera's present angles keeps the first frame from reading
        // the whole heading as a sudden turn.
        if (cameraObj.IsAlive()) targetRotation2 = targetRotation = cameraObj.Transform.EulerAngles;
        targetRotationRoll = targetRotation.Y;
        targetRotationPitch = targetRotation.X;
    }

    protected override void Update()
    {
        var player = FPSPlayerComponent;
        if (player is null || FPSWalkerComponent is null || !cameraObj.IsAlive()) return;
        WeaponBehaviorComponent = player.WeaponBehaviorComponent;
        swayVal = player.zoomed ? swayAmount / 2f : swayAmount;
        float dt = Time.DeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || WeaponBehaviorComponent is not { } weapon) return;
        SwayConstants(weapon, player, dt);

        var angles = cameraObj.Transform.EulerAngles;
        zAxis1 = Camera.Main is { } main ? main.Transform.LocalEulerAngles.Z : 0f;
        zAxis2 = cameraObj.Transform.LocalEulerAngles.Z;
        targetRotation = new Vector3(angles.X, angles.Y, Mathf.MoveTowardsAngle(zAxis1, zAxis2, 0.0625f * dt));
        float yawChange = Mathf.DeltaAngle(targetRotation2.Y, targetRotation.Y);
        float pitchChange = Mathf.DeltaAngle(targetRotation2.X, targetRotation.X);
        // For 0.2 seconds, scaled by the time scale, after playerMovedTime the swing keeps its
        // last values, so a scripted turn doesn't throw the gun aside.
        bool scripted = player.MouseLookComponent is { } look && Time.TimeSinceStart < look.playerMovedTime + 0.2f * Time.TimeScale;
        if (!scripted)
        {
            if (dzAiming)
            {
                localSide = -0.002f * InputComponent.lookX;
                localRaise = -0.002f * InputComponent.lookY;
            }
            else
            {
                // Dividing by dt makes this a turning rate, so the swing doesn't depend on the
                // frame rate. With swingSpeed 0.00015 and 2 degrees in 1/60 second it is 0.00015 *
                // 60 * 2 = 0.018.
                localRaise = swingSpeed / dt * pitchChange;
                localSide = -swingSpeed / dt * yawChange;
            }
        }
        if (IronsightsComponent is not null)
        {
            // swingAmt must not be negative here, because Math.Clamp throws when its minimum
            // exceeds its maximum.
            IronsightsComponent.side = Math.Clamp(localSide, -swingAmt, swingAmt);
            IronsightsComponent.raise = Math.Clamp(localRaise, -swingAmt, swingAmt);
        }
        // The cap stops a long frame from overshooting: 0.25 seconds would give 1.25, but blends
        // by exactly 1.
        float lean = MathF.Min(1f, 5f * dt);
        localRoll += Mathf.DeltaAngle(localRoll, -3f * rollSpeed * Mathf.DeltaAngle(targetRotationRoll, targetRotation.Y)) * lean;
        localPitch += Mathf.DeltaAngle(localPitch, -3f * rollSpeed * Mathf.DeltaAngle(targetRotationPitch, targetRotation.X)) * lean;
        // The followers move only after the differences above are taken; moved earlier, they would
        // swallow most of the turn being measured.
        targetRotation2.X = Mathf.SmoothDampAngle(targetRotation2.X, targetRotation.X, ref dampVelocity1, dampSpeed, float.PositiveInfinity, dt);
        targetRotation2.Y = Mathf.SmoothDampAngle(targetRotation2.Y, targetRotation.Y, ref dampVelocity2, dampSpeed, float.PositiveInfinity, dt);
        targetRotationRoll = Mathf.SmoothDampAngle(targetRotationRoll, targetRotation.Y, ref dampVelocity6, 0.075f, float.PositiveInfinity, dt);
        targetRotationPitch = Mathf.SmoothDampAngle(targetRotationPitch, targetRotation.X, ref dampVelocity7, 0.075f, float.PositiveInfinity, dt);
        zDamp = Mathf.SmoothDamp(zDamp, weapon.shooting ? weapon.randZkick : 0f, ref zDampVel, 0.075f, float.PositiveInfinity, dt);
        float bob = HorizontalBob?.dampOrg ?? 0f;
        // The gun already turns with the main camera above it: only the blend's departure from the camera's roll is its own.
        float cameraRoll = Mathf.DeltaAngle(zAxis1, targetRotation.Z);
        // The rotation is assigned whole, not added to, which also clears the tilt LateUpdate
        // applied last frame. A leanPos of 1 rolls the gun by -10 degrees.
        myTransform.LocalRotation = Rotation.Euler(localPitch, localRoll + bob * gunBobYaw,
            cameraRoll - bob * gunBobRoll - FPSWalkerComponent.leanPos * 10f + zDamp);
    }

    private void SwayConstants(WeaponBehavior weapon, FPSPlayer player, float dt)
    {
        // A reload counts as not aiming even while zoomed, and so does any melee weapon.
        bool aiming = player.zoomed && !weapon.IsMelee && !(IronsightsComponent?.reloading ?? false);
        float w = aiming ? weapon.swayAmountZoomed : weapon.swayAmountUnzoomed;
        if (FPSWalkerComponent.canRun)
        {
            swingAmt = swayVal * 0.02f * w;
            swingSpeed = swayVal * 0.000025f * w;
            rollSpeed = 0f;
            // The yaw weight changes sign between walking and sprinting. With amounts of 1 it
            // climbs from -16 to 12 at 60 per second, in about 0.47 seconds; as the test precedes
            // the step, it can pass the bound by up to one step.
            if (gunBobYaw < 12f * sprintBobYawAmount) gunBobYaw += 60f * dt;
            if (gunBobRoll < 15f * sprintBobRollAmount) gunBobRoll += 60f * dt;
            return;
        }
        if (gunBobYaw > -16f * walkBobYawAmount) gunBobYaw -= 60f * dt;
        if (gunBobRoll > 15f * walkBobRollAmount) gunBobRoll -= 60f * dt;
        (swingAmt, swingSpeed, rollSpeed) = aiming
            ? (swayVal * 0.025f * w, swayVal * 0.0001f * w, rollSwayAmount * 0.075f * w)
            : (swayVal * 0.035f * w, swayVal * 0.00015f * w, rollSwayAmount * 0.025f * w);
    }
}
