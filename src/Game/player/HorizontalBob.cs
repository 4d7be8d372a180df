/*
 * Turns walking into a side-to-side camera offset. Update advances a sine timer while the walker
 * moves on the ground, scales the wave by the input to get a target, and smooths dampOrg toward
 * it. The result goes to CameraControl's dampOriginX; standing still or being airborne makes the
 * target 0.
 */
using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>The sideways camera bob: a sine paced by the movement input while walking, eased onto the rig's side offset.</summary>
public partial class HorizontalBob : Behaviour
{
    private const float TwoPi = MathF.PI * 2f;

    public FPSRigidBodyWalker FPSWalkerComponent;
    public CameraControl CameraControlComponent;
    public GameObject playerObj;
    public float timer;
    public float bobbingSpeed = BobAmounts.Walk.Speed;
    public float bobbingAmount = BobAmounts.Walk.Horizontal;
    public float translateChange;
    public float waveslice;
    public float dampVelocity;
    public float totalAxes;
    public float dampOrg;
    public float dampTo;
    public float horizontal;
    public float vertical;
    public float inputSpeed;

    protected override void Start()
    {
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        CameraControlComponent ??= ServiceLocator.cameraControl;
        playerObj ??= CameraControlComponent?.playerObj;
    }

    protected override void Update()
    {
        float dt = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || !FPSWalkerComponent.IsAlive()) return;
        var walker = FPSWalkerComponent;

        waveslice = 0f;
        horizontal = walker.inputX;
        vertical = walker.inputY;
        if (walker.moving && walker.grounded)
        {
            // Read before the timer advances, so the first moving frame gives sin 0 = 0 and the
            // sway begins at the centre.
            waveslice = MathF.Sin(timer);
            inputSpeed = MathF.Max(MathF.Abs(walker.inputX), MathF.Abs(walker.inputY));
            timer += bobbingSpeed * inputSpeed * dt;
            // Taking off a full turn keeps the timer small without a jump in the wave.
            if (timer > TwoPi) timer -= TwoPi;
        }
        else
        {
            timer = 0f;
        }

        if (waveslice != 0f)
        {
            // Capped at 1 so that diagonal input (1, 1) sways no wider than (1, 0).
            totalAxes = MathF.Min(MathF.Abs(horizontal) + MathF.Abs(vertical), 1f);
            translateChange = waveslice * bobbingAmount * totalAxes;
            dampTo = translateChange * VerticalBob.TravelScale;
        }
        else
        {
            dampTo = translateChange = totalAxes = 0f;
        }

        // The target drops to 0 at once when walking stops; the smoothing turns that into a glide
        // back.
        dampOrg = Mathf.SmoothDamp(dampOrg, dampTo, ref dampVelocity, 0.1f, float.PositiveInfinity, dt);
        if (CameraControlComponent.IsAlive()) CameraControlComponent.dampOriginX = dampOrg;
    }
}
