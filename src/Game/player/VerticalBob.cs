/*
 * Turns the walker's movement input into a sine wave that is eased onto the camera rig. Update
 * reads the walker, advances two phases while it moves on the ground, or zeroes them and lets
 * IdleBob supply the height, then damps toward that target and hands height and angles to
 * CameraControl. Start has to find the walker first, because Update returns without it. When the
 * main phase wraps, the weapon pivot's animation plays and Footstep may be raised.
 */
using Game.Weapons;
using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The vertical camera bob, the bob angles and the footstep rhythm: a sine whose phase advances with the
/// movement input while the player walks on the ground, eased onto the camera rig's height and angles.
/// </summary>
public partial class VerticalBob : Behaviour
{
    private const float TwoPi = MathF.PI * 2f;

    // The bob travel is scaled as the original tuning at 60 frames per second did, whatever the frame rate.
    internal const float TravelScale = 0.01f * 60f;

    public FPSRigidBodyWalker FPSWalkerComponent;
    public Ironsights IronsightsComponent;
    public CameraControl CameraControlComponent;
    public FPSPlayer FPSPlayerComponent;
    public GameObject playerObj;
    public float timer;
    public float timerRoll;
    public float bobbingSpeed = BobAmounts.Walk.Speed;
    public float bobbingAmount = BobAmounts.Walk.Vertical;
    public float rollingAmount = BobAmounts.Walk.Roll;
    public float yawingAmount = BobAmounts.Walk.Yaw;
    public float pitchingAmount = BobAmounts.Walk.Pitch;
    public float midpoint;
    public float idleYBob;
    public float translateChange;
    public float translateChangeRoll;
    public float translateChangePitch;
    public float translateChangeYaw;
    public float waveslice;
    public float wavesliceRoll;
    public float dampOrg;
    public float dampTo;
    public float dampVelocity;
    public Vector3 dampVelocity2;
    public float totalAxes;
    public float horizontal;
    public float vertical;
    public float inputSpeed;
    public Vector3 tempLocalEulerAngles;

    /// <summary>Raised on every full bob cycle while walking (footstep sounds, the weapon's step motion).</summary>
    public event Action Footstep;

    protected override void Start()
    {
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        CameraControlComponent ??= ServiceLocator.cameraControl;
        FPSPlayerComponent ??= ServiceLocator.fpsPlayer;
        IronsightsComponent ??= GetComponent<Ironsights>();
        playerObj ??= CameraControlComponent?.playerObj;
        // The damped height starts at the walker's current midPos, or the camera would ease up
        // from zero in the first frames.
        if (FPSWalkerComponent.IsAlive()) dampOrg = FPSWalkerComponent.midPos;
    }

    protected override void Update()
    {
        float dt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || !FPSWalkerComponent.IsAlive()) return;
        var walker = FPSWalkerComponent;

        // Zero means no walking wave this frame and selects the idle branch further down.
        waveslice = 0f;
        horizontal = walker.inputX;
        vertical = walker.inputY;
        midpoint = walker.midPos;

        if (walker.moving && walker.grounded)
        {
            // Sampled before the phase advances: the first walking frame after a stop gives sin(0)
            // = 0 and still takes the idle branch.
            waveslice = MathF.Sin(timer);
            wavesliceRoll = MathF.Sin(timerRoll);
            inputSpeed = MathF.Max(MathF.Abs(walker.inputX), MathF.Abs(walker.inputY));
            timer += bobbingSpeed * inputSpeed * dt;
            // Half the main speed and no input factor, so at full input one roll and yaw swing
            // spans two vertical cycles.
            timerRoll += bobbingSpeed * 0.5f * dt;
            if (timer > TwoPi)
            {
                // Subtracting keeps the overshoot: a phase of 6.30 goes on at about 0.017 instead
                // of 0, which keeps the step rhythm even.
                timer -= TwoPi;
                // The weapon's step dip comes on every cycle; only the footstep sound waits for silent climbing to end.
                FPSPlayerComponent?.WeaponPivotComponent?.PlayAnim();
                if (!walker.noClimbingSfx) Footstep?.Invoke();
            }
            if (timerRoll > TwoPi) timerRoll -= TwoPi;
        }
        else
        {
            // Only the target is zeroed here; the damping below brings the camera angles back
            // smoothly.
            tempLocalEulerAngles = Vector3.Zero;
            timer = 0f;
            timerRoll = 0f;
        }

        if (waveslice != 0f)
        {
            // The cap lets diagonal input, 1 + 1, bob no more than walking straight ahead.
            totalAxes = MathF.Min(MathF.Abs(horizontal) + MathF.Abs(vertical), 1f);
            translateChange = waveslice * bobbingAmount * totalAxes;
            translateChangeRoll = wavesliceRoll * rollingAmount * totalAxes;
            translateChangePitch = waveslice * pitchingAmount * totalAxes;
            translateChangeYaw = wavesliceRoll * yawingAmount;
            tempLocalEulerAngles = new Vector3(translateChangePitch, translateChangeYaw, translateChangeRoll);
            dampTo = midpoint + translateChange * TravelScale;
        }
        else
        {
            IdleBob(walker.swimming);
            totalAxes = 0f;
            translateChange = 0f;
            dampTo = midpoint + idleYBob;
        }

        // dampVelocity carries the speed of the easing from frame to frame, so it has to stay a
        // field and be left alone between calls.
        dampOrg = Mathf.SmoothDamp(dampOrg, dampTo, ref dampVelocity, walker.camDampSpeed, float.PositiveInfinity, dt);
        if (CameraControlComponent.IsAlive())
        {
            CameraControlComponent.dampOriginY = dampOrg;
            CameraControlComponent.bobAngles = VectorMath.SmoothDamp(CameraControlComponent.bobAngles, tempLocalEulerAngles,
                ref dampVelocity2, 0.1f, float.PositiveInfinity, dt);
        }
    }

    private void IdleBob(bool swimming)
    {
        float idle = IronsightsComponent.IsAlive() ? IronsightsComponent.idleBobAmt : 1f;
        float swim = IronsightsComponent.IsAlive() ? IronsightsComponent.swimBobAmt : 1f;
        // On land the height moves at most 0.015 either way over about 5 seconds (2π / 1.25);
        // swimming moves it 0.08 over about 3.8 seconds, each times its Ironsights amount.
        if (!swimming && idle > 0f) idleYBob = MathF.Sin(Time.TimeSinceStart * 1.25f) * 0.015f * idle;
        else if (swimming && swim > 0f) idleYBob = MathF.Sin(Time.TimeSinceStart * 1.65f) * 0.08f * swim;
    }
}
