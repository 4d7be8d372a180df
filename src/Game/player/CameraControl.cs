/*
 * Runs the player's view from LateUpdate in a fixed order: the toggle is read, leftover clip
 * angles are cleared, the follow point tempLerpPos and the dip landValue are updated, and then
 * FirstPerson or ThirdPerson turns them into transforms. The parent pivot carries the position,
 * while this transform carries small angles or, in third person, the distance back from the
 * player. Entering third person is immediate, but leaving passes through tpSwitching, a zoom-in
 * that ends in ExitThirdPerson. Angles are exchanged with SmoothMouseLook at both switches so that
 * the view keeps its direction.
 */
using Game.Weapons;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Game.Core;

namespace Game.Player;

/// <summary>
/// Places the player's camera every frame. It sits on the main camera, whose parent is the look pivot. In first
/// person the pivot follows the body smoothly (lean, stance height and bob) and the camera adds the clip, bob,
/// roll and landing-dip angles; in third person the pivot orbits the player at a zoom distance that a sphere
/// cast keeps clear of walls. A tap of the toggle switches views; holding it orbits.
/// </summary>
public partial class CameraControl : Behaviour
{
    private const float ToggleTapTime = 0.2f;
    private const float ThirdPersonStartDistance = 3f;
    /// <summary>
    /// Fall distance from which a landing dips the view even without a jump.
    /// </summary>
    private const float LandDipFallHeight = 1.25f;

    public GameObject gun;
    public GameObject playerObj;
    public GameObject weaponObj;
    public Transform myTransform;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public Ironsights IronsightsComponent;
    public SmoothMouseLook MouseLookComponent;
    public FPSPlayer FPSPlayerComponent;
    public InputControl InputComponent;
    public ClipPlayer AnimationComponent;
    public WorldRecenter WorldRecenterComponent;

    /// <summary>Angles the camera clips drive; 0 while no clip plays.</summary>
    public float CameraYawAmt;
    public float CameraPitchAmt;
    public float CameraRollAmt;
    public Vector3 bobAngles;
    public Quaternion tempCamAngles = Quaternion.Identity;
    public float returnSpeedAmt = 4f;

    public bool landState;
    public float landStartTime;
    public float landElapsedTime;
    public float landTime = 0.35f;
    public float landAmt = 20f;
    public float landValue;

    /// <summary>The landing dip, handed to the view-model as its jump amount.</summary>
    public float gunDown;

    /// <summary>Sideways and vertical offsets of the first-person camera, written by the bob components.</summary>
    public float dampOriginX;
    public float dampOriginY;

    public bool allowThirdPerson = true;
    public Vector3 dampVel;
    public float camSmoothSpeed = 0.075f;
    public float lerpSpeedAmt;
    public Transform playerObjTransform;
    public Transform mainCameraTransform;

    /// <summary>Time of the last scripted move or teleport: the camera jumps to the player for 0.75 seconds after it (and at the start of the game).</summary>
    public float movingTime;
    public Vector3 targetPos;
    public Vector3 targetPos2;
    public Vector3 camPos;
    public Vector3 tempLerpPos;
    public float rollAmt;
    public float lookRollAmt;
    public float currentRoll;

    public float horizontalRotateSpeed = 5f;
    public float verticalRotateSpeed = 5f;
    public Vector2 offset = new(0.4f, 0.2f);
    public Vector2 offsetAmt;
    public float minZoom = 1.45f;
    public float maxZoom = 10f;
    public float vertical;
    public float horizontal;
    public float verticalMin = -25f;
    public float verticalMax = 85f;
    public bool thirdPersonActive;
    public float tpPressTime;
    /// <summary>
    /// True while the toggle is up. It turns false on the first held frame, whose time goes into
    /// tpPressTime, and true again once the release is handled.
    /// </summary>
    public bool tpPressState = true;
    /// <summary>
    /// Set once the toggle has been held past the tap time in settled third person; the release
    /// then sets rotated instead of switching views.
    /// </summary>
    public bool rotating;
    public bool idleRotating;
    public bool rotated;

    /// <summary>Third-person distance chosen by the scroll wheel (0 in first person).</summary>
    public float zoomDistance;
    public float sphereSizeTpCol = 0.3f;
    public float rayTestPadding = -0.5f;
    public float smoothedDistance;
    public float targetDistance;
    public float currentDistance;
    public RaycastHit hit;
    public Vector3 direction;
    public Quaternion camRotation = Quaternion.Identity;
    /// <summary>
    /// True during the zoom-in that leads back to first person; thirdPersonActive stays true until
    /// that ends.
    /// </summary>
    public bool tpSwitching;
    public float fpZoomHeadHeight = 1.27f;
    public float tpModeSwitchZoomDist = 0.65f;
    public float distanceVelocity;
    public bool viewUnderwater;
    public LayerMask clipMask = LayerMask.Everything;

    /// <summary>A turn given to the camera from outside the rig (the pain kick), easing back at the return speed.</summary>
    public Quaternion kickRotation = Quaternion.Identity;

    // The rotation the rig itself gave the camera last; what differs from it was turned by someone else.
    private Quaternion rigRotation = Quaternion.Identity;

    protected override void Awake() => ServiceLocator.cameraControl = this;

    protected override void Start()
    {
        myTransform = Transform;
        mainCameraTransform = Transform;
        playerObjTransform = playerObj?.Transform;
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        FPSPlayerComponent ??= ServiceLocator.fpsPlayer;
        InputComponent ??= ServiceLocator.inputControl;
        // An assigned component wins, then one on the parent pivot, then the one in the service
        // locator.
        MouseLookComponent ??= Transform.Parent?.GameObject.GetComponent<SmoothMouseLook>() ?? ServiceLocator.smoothMouseLook;
        IronsightsComponent ??= weaponObj?.GetComponentInChildren<Ironsights>() ?? GetComponent<Ironsights>();
        AnimationComponent ??= GetComponent<ClipPlayer>();
        WorldRecenterComponent ??= playerObj?.GetComponent<WorldRecenter>();
        zoomDistance = currentDistance = 0f;
        // Seeds the follow point with the pivot's position, so that a glide does not begin at the
        // world origin.
        tempLerpPos = Pivot.Position;
    }

    /// <summary>The look pivot this camera hangs from: it carries the position and the view rotation.</summary>
    private Transform Pivot => Transform.Parent ?? Transform;

    /// <summary>Makes the camera jump to the player instead of gliding (teleports, scripted moves).</summary>
    public void SnapToPlayer() => movingTime = Time.TimeSinceStart;

    protected override void LateUpdate()
    {
        // A paused or zero-length frame leaves the rig as it was, since the smoothing steps below
        // have no time to work with.
        if (Time.TimeScale <= 0f || Time.DeltaTime <= 0f || Time.SmoothDeltaTime <= 0f || Time.TimeSinceStart <= 0f) return;
        if (!playerObjTransform.IsAlive() || !FPSWalkerComponent.IsAlive()) return;

        ThirdPersonToggle();
        CameraClipAngles();
        FollowPlayer();
        LandingDip();
        if (thirdPersonActive) ThirdPerson();
        else FirstPerson();
    }

    /// <summary>
    /// Acts on release, because only then can a tap be told from a hold. A press at 10.0 released
    /// at 10.15 switches the view; released at 10.5 it ends an orbit in settled third person and
    /// does nothing in first person.
    /// </summary>
    private void ThirdPersonToggle()
    {
        if (!allowThirdPerson || !InputComponent.IsAlive()) return;
        float now = Time.TimeSinceStart;
        if (InputComponent.toggleCameraHold)
        {
            if (tpPressState)
            {
                tpPressTime = now;
                tpPressState = false;
            }
            if (now - tpPressTime > ToggleTapTime && thirdPersonActive && !tpSwitching) rotating = true;
            return;
        }
        if (tpPressState) return;

        tpPressState = true;
        if (rotating)
        {
            rotating = false;
            rotated = true;
        }
        else if (now - tpPressTime <= ToggleTapTime)
        {
            // A tap during the zoom-in cancels it and stays in third person. In settled third
            // person a tap only starts the zoom-in.
            if (!thirdPersonActive || tpSwitching) EnterThirdPerson();
            else tpSwitching = true;
        }
    }

    private void EnterThirdPerson()
    {
        // A cancelled exit keeps the current angles and zoom distance; only a real entry takes the
        // angles from the mouse look. The orbit pitch has the opposite sign to inputY.
        if (!thirdPersonActive)
        {
            horizontal = MouseLookComponent?.rotationX ?? 0f;
            vertical = -(MouseLookComponent?.inputY ?? 0f);
            zoomDistance = ThirdPersonStartDistance;
        }
        thirdPersonActive = true;
        tpSwitching = false;
        if (MouseLookComponent.IsAlive()) MouseLookComponent.thirdPerson = true;
        if (FPSWalkerComponent.VisibleBody is { } body) body.SetActive(true);
    }

    private void ExitThirdPerson()
    {
        thirdPersonActive = false;
        tpSwitching = false;
        rotating = false;
        // With the distances back at 0, the next entry glides out from the player, and
        // DragRigidbody, which adds zoomDistance to its reach, gets nothing extra.
        zoomDistance = targetDistance = currentDistance = smoothedDistance = 0f;
        distanceVelocity = 0f;
        offsetAmt = Vector2.Zero;
        Transform.LocalPosition = Vector3.Zero;
        if (MouseLookComponent.IsAlive())
        {
            MouseLookComponent.thirdPerson = false;
            MouseLookComponent.rotationX = horizontal;
            // Stores the pitch without recoil, so that rotationY plus recoilY gives the orbit's
            // pitch back: vertical 20 and recoilY 2 give rotationY -22, and -22 + 2 is -20.
            MouseLookComponent.rotationY = -vertical - MouseLookComponent.recoilY;
        }
        // The body returns to the walker's own setting, as some setups show it in first person
        // too.
        if (FPSWalkerComponent.VisibleBody is { } body) body.SetActive(FPSWalkerComponent.displayVisibleBody);
    }

    private void CameraClipAngles()
    {
        // Clears what the last clip left behind; otherwise FirstPerson would go on adding a stale
        // tilt.
        if (AnimationComponent is null || !AnimationComponent.IsPlaying) CameraYawAmt = CameraPitchAmt = CameraRollAmt = 0f;
    }

    private void FollowPlayer()
    {
        var walker = FPSWalkerComponent;
        // Lean shifts the follow point in first person only; the orbit stays centred on the
        // player.
        targetPos = thirdPersonActive
            ? playerObjTransform.Position
            : playerObjTransform.Position + playerObjTransform.Right * walker.leanPos;
        // Recentring moves the player in one step, and a glide would sweep the camera across that
        // gap. The window shrinks with slow motion: at half time scale it is 0.05 seconds.
        bool recentred = WorldRecenterComponent.IsAlive() && Time.TimeSinceStart - WorldRecenterComponent.worldRecenterTime < 0.1f * Time.TimeScale;
        if (recentred || Time.TimeSinceStart - movingTime < 0.75f)
        {
            tempLerpPos = targetPos;
            // The velocity goes too, or speed from before the jump would carry the camera off the
            // player once smoothing resumes.
            dampVel = Vector3.Zero;
            return;
        }
        // The smoothing time itself changes by no more than the frame time per frame, so going
        // from 0.075 to 0.01 for a parented player takes about 0.065 seconds and the follow
        // tightens without a jerk.
        lerpSpeedAmt = Mathf.MoveTowards(lerpSpeedAmt, walker.playerParented ? 0.01f : camSmoothSpeed, Time.DeltaTime);
        tempLerpPos = VectorMath.SmoothDamp(tempLerpPos, targetPos, ref dampVel, lerpSpeedAmt, float.PositiveInfinity, Time.DeltaTime);
    }

    private void FirstPerson()
    {
        var walker = FPSWalkerComponent;
        var pivot = Pivot;
        // Sideways bob runs along the player's right, vertical bob along the world's up axis.
        pivot.Position = tempLerpPos + playerObjTransform.Right * dampOriginX + Vector3.UnitY * dampOriginY;

        bool underwater = viewUnderwater;
        var sights = IronsightsComponent;
        // Without an Ironsights component the roll factors fall back to 1 and the return speed to
        // returnSpeedAmt. Being underwater takes precedence over running or walking.
        rollAmt = sights is null ? 1f : underwater ? sights.swimLookRoll : walker.canRun ? sights.sprintStrafeRoll : sights.walkStrafeRoll;
        lookRollAmt = (sights is null ? 1f : underwater ? sights.swimLookRoll : sights.lookRoll) * -100f;
        float returnSpeed = sights is null ? returnSpeedAmt : underwater ? sights.rollReturnSpeedSwim : sights.rollReturnSpeed;
        float lookDelta = MouseLookComponent?.horizontalDelta ?? 0f;
        // Strafing and turning both tilt the view. A strafe input of 1 with rollAmt 1 gives -1; a
        // horizontalDelta of 20 with lookRoll 1 gives 20 * -100 * 0.0005, another -1. The sum is
        // limited to 10 either way before easing.
        float rollTarget = -walker.inputXSmoothed * rollAmt + lookDelta * lookRollAmt * 0.0005f;
        currentRoll = Mathf.Lerp(currentRoll, Mathf.Clamp(rollTarget, -10f, 10f), Time.DeltaTime * returnSpeed);

        tempCamAngles = Rotation.Euler(
            CameraPitchAmt + bobAngles.X + landValue,
            CameraYawAmt + bobAngles.Y,
            CameraRollAmt + bobAngles.Z + currentRoll);
        // Reads back the remaining kick plus any turn others gave the camera since the last frame.
        // This must come before rigRotation is replaced, or the rig's own change in bob or dip
        // would be taken for a kick.
        kickRotation = Quaternion.Normalize(Quaternion.Inverse(rigRotation) * Transform.LocalRotation);
        // At a return speed of 4, a frame of 0.02 seconds removes 8 percent of the kick. The clamp
        // stops frames longer than 0.25 seconds from overshooting.
        kickRotation = Rotation.Slerp(kickRotation, Quaternion.Identity, Mathf.Clamp01(returnSpeedAmt * Time.DeltaTime));
        rigRotation = tempCamAngles;
        Transform.LocalRotation = tempCamAngles * kickRotation;
        Transform.LocalPosition = Vector3.Zero;
    }

    private void ThirdPerson()
    {
        var look = MouseLookComponent;
        if (look.IsAlive())
        {
            look.thirdPerson = true;
            horizontal = look.rotationX + look.recoilX;
            vertical = Mathf.Clamp(-look.inputY, verticalMin, verticalMax);
            // Writes the limited pitch back, so that rotationY cannot run on past the orbit's
            // limits.
            look.rotationY = -vertical - look.recoilY;
        }

        float scroll = Input.GetAxis(InputNames.MouseScrollWheel);
        // The wheel is ignored during the zoom-in. Otherwise a scroll of 0.1 brings the camera 0.5
        // closer, within the zoom limits.
        if (!tpSwitching) zoomDistance = Mathf.Clamp(zoomDistance - 5f * scroll, minZoom, maxZoom);

        var pivot = Pivot;
        var centre = tempLerpPos + Vector3.UnitY * dampOriginY;
        camRotation = Rotation.Euler(vertical, horizontal, 0f);
        // The shoulder offset slides to zero while switching, so the camera is in line with the
        // pivot by the time first person takes over.
        offsetAmt = VectorMath.MoveTowards(offsetAmt, tpSwitching ? Vector2.Zero : offset, 6f * Time.DeltaTime);
        // The offset is a proportion of the distance, because the vector is normalised before use.
        // With (0.4, 0.2) and a distance of 3, the camera sits about 1.10 sideways, 0.55 up and
        // 2.74 back.
        var wanted = new Vector3(offsetAmt.X, offsetAmt.Y, -1f);
        direction = Vector3.Normalize(camRotation.Rotate(wanted));

        float wantedDistance = tpSwitching ? tpModeSwitchZoomDist : zoomDistance;
        targetDistance = AdjustLineOfSight(centre, direction, wantedDistance);
        // Eases towards the clear distance over about 0.1 seconds, so a wall coming into the way
        // pulls the camera in quickly but not in one frame.
        currentDistance = Mathf.SmoothDamp(currentDistance, targetDistance, ref distanceVelocity, 0.1f, float.PositiveInfinity, Time.DeltaTime);
        smoothedDistance = currentDistance;

        pivot.SetPositionAndRotation(centre, camRotation);
        // This is the cast direction in the pivot's own space. The two agree only because the
        // pivot has just been given camRotation.
        Transform.LocalPosition = Vector3.Normalize(wanted) * currentDistance;
        // Third person shows a quarter of the landing dip and drops any kick. rigRotation is still
        // kept up to date, so that the first frame back in first person does not read the
        // difference as a kick.
        rigRotation = Rotation.Euler(landValue * 0.25f, 0f, 0f);
        kickRotation = Quaternion.Identity;
        Transform.LocalRotation = rigRotation;

        // Comes after the placement because ExitThirdPerson resets the local position set above.
        // With the default of 0.65, the switch happens once the distance is between 0.45 and 0.85.
        if (tpSwitching && MathF.Abs(currentDistance - tpModeSwitchZoomDist) < 0.2f) ExitThirdPerson();
    }

    /// <summary>The camera distance along <paramref name="dir"/> that stays clear of walls: 0.5 in front of a hit.</summary>
    public float AdjustLineOfSight(Vector3 centre, Vector3 dir, float distance)
    {
        // A sphere instead of a ray keeps some room around the line of sight; triggers do not
        // block it.
        if (!Physics.SphereCast(centre, sphereSizeTpCol, dir, out hit, distance, QueryTriggers.Ignore, clipMask)) return distance;
        // A hit at 2 gives 1.5. A hit at 0.3 would give -0.2, which the clamp turns into 0 so the
        // camera never passes through the pivot.
        return Mathf.Clamp(hit.Distance + rayTestPadding, 0f, distance);
    }

    private void LandingDip()
    {
        var walker = FPSWalkerComponent;
        float now = Time.TimeSinceStart;
        if (walker.fallingDistance >= LandDipFallHeight || walker.jumping)
        {
            // Armed in the air; the dip itself starts on landing.
            landState = true;
            // Renewed on each airborne frame, so after landing the elapsed time counts from the
            // last moment in the air.
            landStartTime = now;
            landValue = Mathf.MoveTowards(landValue, 0f, landAmt * Time.DeltaTime);
        }
        else if (landState)
        {
            landElapsedTime = now - landStartTime;
            // With the defaults the dip grows at 20 per second for 0.175 seconds, to about 3.5,
            // and shrinks for as long again. It is then set to exactly 0, which removes any
            // remainder from uneven frames.
            if (landElapsedTime < landTime * 0.5f) landValue += landAmt * Time.DeltaTime;
            else if (landElapsedTime < landTime) landValue = MathF.Max(0f, landValue - landAmt * Time.DeltaTime);
            else
            {
                landValue = 0f;
                landState = false;
            }
        }
        gunDown = landValue;
    }
}
