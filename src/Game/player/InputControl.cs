/*
 * Gathers button, mouse and gamepad state into public fields once per frame. Awake publishes the
 * component in ServiceLocator, and Start fetches the player whose restarting flag gates the
 * polling. Update merges each control's sources, such as direction buttons with the stick, through
 * the helpers ApplyDeadzone, AccelerateInput and DirectionalPad. Readers like the walker only look
 * at the fields, so a new control needs a field here and a line in Update.
 */
using Engine;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The one place that reads the player's controls: once per frame it polls the named buttons and axes and copies
/// them into plain fields that the player, weapons, look and camera read. It runs before other components so
/// that every reader sees this frame's values.
/// </summary>
[ExecutionOrder(-100)]
public partial class InputControl : Behaviour
{
    /// <summary>
    /// How far an analogue trigger must be pulled to count as held; a reading of exactly 0.1
    /// doesn't count yet.
    /// </summary>
    private const float TriggerThreshold = 0.1f;

    public FPSPlayer FPSPlayerComponent;

    /// <summary>
    /// Values from GetButton stay true for as long as the button is down, while those from
    /// GetButtonDown or GetButtonUp are true for a single frame. Physics steps don't match frames
    /// one to one, so code in FixedUpdate can miss a single-frame value or see it twice.
    /// </summary>
    public bool fireHold;
    public bool firePress;
    public bool reloadPress;
    public bool fireModePress;
    public bool jumpHold;
    public bool jumpPress;
    public bool crouchHold;
    public bool proneHold;
    public bool sprintHold;
    public bool zoomHold;
    public bool zoomPress;
    public bool leanLeftHold;
    public bool leanRightHold;
    public bool useHold;
    public bool usePress;
    public bool usePressUp;
    public bool toggleCameraHold;
    public bool toggleCameraDown;
    public bool grenadeHold;
    public bool deadzonePress;
    public bool meleePress;
    public bool flashlightPress;
    public bool holsterPress;
    public bool dropPress;
    public bool bulletTimePress;
    public bool moveHold;
    public bool movePress;
    public bool throwHold;
    public bool helpPress;
    public bool menuPress;
    public bool pausePress;
    public bool selectNextPress;
    public bool selectPrevPress;
    public bool selectGrenPress;
    public bool selectWeap1Press;
    public bool selectWeap2Press;
    public bool selectWeap3Press;
    public bool selectWeap4Press;
    public bool selectWeap5Press;
    public bool selectWeap6Press;
    public bool selectWeap7Press;
    public bool selectWeap8Press;
    public bool selectWeap9Press;
    public bool selectWeap0Press;
    public float mouseWheel;

    public bool leftHold;
    public bool rightHold;
    public bool forwardHold;
    public bool backHold;
    /// <summary>
    /// Direction from the buttons alone: -1, 0 or 1, before the stick is added.
    /// </summary>
    public float moveXButton;
    public float moveYButton;

    /// <summary>Radial dead zone of both virtual sticks.</summary>
    public float deadzone = 0.25f;
    /// <summary>
    /// Stick positions after the dead zone, so a stick resting slightly off centre reads zero.
    /// </summary>
    public Vector2 moveInput;
    public Vector2 lookInput;

    /// <summary>Strafe and forward movement: direction buttons plus stick; the sum may reach 2 and is left unclamped.</summary>
    public float moveX;
    public float moveY;

    /// <summary>Horizontal and vertical look: raw mouse plus the accelerated look stick.</summary>
    public float lookX;
    public float lookY;

    public bool xboxDpadLeftHold;
    public bool xboxDpadRightHold;
    public bool xboxDpadUpHold;
    public bool xboxDpadDownHold;
    public bool xboxDpadLeftPress;
    public bool xboxDpadRightPress;
    public bool xboxDpadUpPress;
    public bool xboxDpadDownPress;

    public bool forcePower_hold;
    public bool forcePower_up;
    public float forceSelectAxis;

    /// <summary>
    /// Memory of the pad between frames: true once the current push has been reported as a press.
    /// DirectionalPad alone should change these four, since clearing one during a push would
    /// produce a second press.
    /// </summary>
    public bool xbdpLstate;
    public bool xbdpRstate;
    public bool xbdpUstate;
    public bool xbdpDstate;

    protected override void Awake() => ServiceLocator.inputControl = this;

    protected override void Start() => FPSPlayerComponent = ServiceLocator.fpsPlayer;

    protected override void Update()
    {
        // Without a living player component, or during a restart, polling stops. fireHold is
        // cleared so that held fire doesn't carry on; the other fields keep their last values.
        if (!FPSPlayerComponent.IsAlive() || FPSPlayerComponent.restarting)
        {
            fireHold = false;
            return;
        }

        leftHold = Input.GetButton(InputNames.Left);
        rightHold = Input.GetButton(InputNames.Right);
        forwardHold = Input.GetButton(InputNames.Forward);
        backHold = Input.GetButton(InputNames.Back);
        // Opposite buttons cancel out: left alone gives -1, right alone 1, and both or neither 0.
        moveXButton = leftHold == rightHold ? 0f : leftHold ? -1f : 1f;
        moveYButton = forwardHold == backHold ? 0f : forwardHold ? 1f : -1f;

        // Both axes pass through the dead zone together because it works on the stick's length;
        // handled one by one, small sideways parts of a full push would be lost.
        moveInput = ApplyDeadzone(new Vector2(Input.GetAxis(InputNames.JoystickMoveX), Input.GetAxis(InputNames.JoystickMoveY)), deadzone);
        lookInput = ApplyDeadzone(new Vector2(Input.GetAxis(InputNames.JoystickLookX), Input.GetAxis(InputNames.JoystickLookY)), deadzone);

        // Buttons and stick add up: the right button with the stick at 0.6 gives 1.6, so readers
        // must expect values beyond 1.
        moveX = moveXButton + moveInput.X;
        moveY = moveYButton + moveInput.Y;
        // Mouse movement is already a distance per frame and is added as it is, while the stick is
        // a position and needs the frame time. At 60 frames per second a deflection of 1 adds 1,
        // and 0.5 adds only 0.25.
        lookX = Input.GetAxisRaw(InputNames.MouseX) + AccelerateInput(lookInput.X);
        lookY = Input.GetAxisRaw(InputNames.MouseY) + AccelerateInput(lookInput.Y);

        // The trigger is an axis and the fire control a button, so either one is enough to hold
        // fire; zoom below works the same way.
        fireHold = Input.GetAxisRaw(InputNames.XboxRTrigger) > TriggerThreshold || Input.GetButton(InputNames.Fire);
        zoomHold = Input.GetAxisRaw(InputNames.XboxLTrigger) > TriggerThreshold || Input.GetButton(InputNames.Zoom);

        // The positive direction comes first in each pair of arguments: right before left here, up
        // before down in the next call. Swapping a hold without its latch and press would mix the
        // two directions.
        DirectionalPad(Input.GetAxis(InputNames.XboxDpadX), ref xboxDpadRightHold, ref xboxDpadLeftHold, ref xbdpRstate, ref xbdpLstate,
            ref xboxDpadRightPress, ref xboxDpadLeftPress);
        DirectionalPad(Input.GetAxis(InputNames.XboxDpadY), ref xboxDpadUpHold, ref xboxDpadDownHold, ref xbdpUstate, ref xbdpDstate,
            ref xboxDpadUpPress, ref xboxDpadDownPress);

        mouseWheel = Input.GetAxis(InputNames.MouseScrollWheel);

        firePress = Input.GetButtonDown(InputNames.Fire);
        zoomPress = Input.GetButtonDown(InputNames.Zoom);
        reloadPress = Input.GetButtonDown(InputNames.Reload);
        jumpHold = Input.GetButton(InputNames.Jump);
        jumpPress = Input.GetButtonDown(InputNames.Jump);
        crouchHold = Input.GetButton(InputNames.Crouch);
        proneHold = Input.GetButton(InputNames.Prone);
        sprintHold = Input.GetButton(InputNames.Sprint);
        leanLeftHold = Input.GetButton(InputNames.LeanLeft);
        leanRightHold = Input.GetButton(InputNames.LeanRight);
        useHold = Input.GetButton(InputNames.Use);
        usePress = Input.GetButtonDown(InputNames.Use);
        usePressUp = Input.GetButtonUp(InputNames.Use);
        toggleCameraHold = Input.GetButton(InputNames.ToggleCamera);
        toggleCameraDown = Input.GetButtonDown(InputNames.ToggleCamera);
        grenadeHold = Input.GetButton(InputNames.ThrowGrenade);
        meleePress = Input.GetButtonDown(InputNames.MeleeAttack);
        flashlightPress = Input.GetButtonDown(InputNames.ToggleFlashlight);
        dropPress = Input.GetButtonDown(InputNames.DropWeapon);
        bulletTimePress = Input.GetButtonDown(InputNames.BulletTime);
        deadzonePress = Input.GetButtonDown(InputNames.ToggleDeadzoneAiming);
        menuPress = Input.GetButtonDown(InputNames.MainMenu);
        pausePress = Input.GetButtonDown(InputNames.Pause);
        selectNextPress = Input.GetButtonDown(InputNames.SelectNextWeapon);
        selectPrevPress = Input.GetButtonDown(InputNames.SelectPreviousWeapon);
        forcePower_hold = Input.GetButton(InputNames.ForceToggle);
        forcePower_up = Input.GetButtonUp(InputNames.Force);
        forceSelectAxis = Input.GetAxis(InputNames.ForceSelect);
    }

    /// <summary>Look-stick acceleration: grows with the square of the deflection and scales with the frame time.</summary>
    public float AccelerateInput(float input) => input * 0.25f * (MathF.Abs(input) * 4f) * Time.SmoothDeltaTime * 60f;

    /// <summary>Radial dead zone rescaled so the zone's edge reads 0; a stick reporting more than 1 is not clamped.</summary>
    public static Vector2 ApplyDeadzone(Vector2 stick, float deadzone)
    {
        float length = stick.Length();
        // The test uses the length of the whole stick vector, so (0.2, 0.2), about 0.28 long,
        // passes a zone of 0.25 although neither axis does alone.
        if (length < deadzone) return Vector2.Zero;
        // With a dead zone of 0 a centred stick gets this far, and the check avoids dividing by
        // its zero length.
        var direction = length > 0.00001f ? stick / length : Vector2.Zero;
        // Starts from 0 at the zone's edge instead of jumping: with a zone of 0.25, a length of
        // 0.625 gives 0.375 / 0.75 = 0.5, and 1 stays 1. The dead zone must stay below 1, or the
        // divisor reaches zero.
        return direction * ((length - deadzone) / (1f - deadzone));
    }

    // One side of the pad: a level while pushed, a one-frame press on the first frame of a push.
    private static void DirectionalPad(float axis, ref bool positiveHold, ref bool negativeHold, ref bool positiveLatch,
        ref bool negativeLatch, ref bool positivePress, ref bool negativePress)
    {
        // Any value off zero counts as a push. For axis values 0, 1, 1, 0 over four frames, hold
        // reads false, true, true, false and press reads false, true, false, false.
        if (axis > 0f)
        {
            positiveHold = true;
            negativeHold = false;
            negativeLatch = false;
            negativePress = false;
            // The press must be worked out before the latch is set on the next line; in the other
            // order it would never be true.
            positivePress = !positiveLatch;
            positiveLatch = true;
        }
        else if (axis < 0f)
        {
            negativeHold = true;
            positiveHold = false;
            // Clearing the opposite latch lets a flip straight from one side to the other count as
            // a new press, even if no frame reads 0 in between.
            positiveLatch = false;
            positivePress = false;
            negativePress = !negativeLatch;
            negativeLatch = true;
        }
        else
        {
            positiveHold = negativeHold = false;
            // Releasing the pad clears both latches, which lets the next push in either direction
            // register as a press.
            positiveLatch = negativeLatch = false;
            positivePress = negativePress = false;
        }
    }
}
