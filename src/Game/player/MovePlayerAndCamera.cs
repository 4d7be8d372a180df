using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// Stages shots and places the player by hand: teleports the player with a given view, hands the main camera to
/// a cinema camera and back, and on every move cancels what the player was doing so play resumes cleanly.
/// Developer keys in debug builds: Insert moves to the mark, Delete hands the camera over and back, End does
/// the same and moves to the mark on the way back.
/// </summary>
public class MovePlayerAndCamera : Behaviour
{
    private const string CameraLandClip = "CameraLand";
    private const float KeyDelayAfterLoad = 0.2f;

    public GameObject CinemaCameraObj;
    public Transform movePos;
    public float moveCamPitch;

    /// <summary>View yaw at the mark; 0 keeps the current view (and ignores the pitch).</summary>
    public float moveCamYaw;
    public bool toggleState;
    public bool toggleGuiState;
    public bool noCrosshair;
    public GameObject FPSWeaponsObj;
    public GameObject FPSPlayerObj;
    public GameObject FPSCameraObj;
    public GameObject MainCameraObj;
    public GameObject VisibleBodyObj;
    public CameraControl CameraControlComponent;
    public SmoothMouseLook MouseLookComponent;
    public FPSPlayer FPSPlayerComponent;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public Ironsights IronsightsComponent;
    public VisibleBody VisibleBodyComponent;

    protected override void Start()
    {
        if (CinemaCameraObj.IsAlive()) CinemaCameraObj.SetActive(false);
        CameraControlComponent = ServiceLocator.cameraControl;
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        PlayerWeaponsComponent = ServiceLocator.playerWeapons;
        MouseLookComponent = ServiceLocator.smoothMouseLook;
        FPSPlayerComponent = ServiceLocator.fpsPlayer;
        if (CameraControlComponent is null || FPSWalkerComponent is null || MouseLookComponent is null || FPSPlayerComponent is null)
        {
            Log.Error("The player move needs the camera rig, movement, look and player in the registry", this);
            Enabled = false;
            return;
        }

        // Unset scene objects default to the player set-up's own.
        FPSPlayerObj ??= CameraControlComponent.playerObj;
        FPSWeaponsObj ??= CameraControlComponent.weaponObj;
        FPSCameraObj ??= FPSWalkerComponent.CameraObj;
        MainCameraObj ??= CameraControlComponent.GameObject;
        VisibleBodyObj ??= FPSWalkerComponent.VisibleBody;

        IronsightsComponent = FPSPlayerObj?.GetComponent<Ironsights>() ?? CameraControlComponent.IronsightsComponent;
        VisibleBodyComponent = FPSWalkerComponent.VisibleBody?.GetComponent<VisibleBody>();
        if (IronsightsComponent is null || VisibleBodyComponent is null)
        {
            Log.Error("The player move needs the aim component and the visible body", this);
            Enabled = false;
            return;
        }
        if (!FPSPlayerComponent.crosshairEnabled) noCrosshair = true;
    }

    protected override void Update()
    {
        if (Time.TimeSinceLevelLoad <= KeyDelayAfterLoad) return;
        DeveloperKeys();
    }

    private void DeveloperKeys()
    {
#if DEBUG
        if (movePos.IsAlive() && Input.GetKeyDown(KeyCode.Insert)) MovePlayer(MarkPosition, moveCamYaw, moveCamPitch);
        if (Input.GetKeyDown(KeyCode.Delete) && CinemaCameraObj.IsAlive()) ReleaseMainCamera();
        if (movePos.IsAlive() && Input.GetKeyDown(KeyCode.End) && CinemaCameraObj.IsAlive()) ReleaseMainCameraAndMovePlayer();
#endif
    }

    /// <summary>Where the body's centre goes at the mark: half a capsule above it.</summary>
    private Vector3 MarkPosition => movePos.Position + Vector3.UnitY * CapsuleHeight * 0.5f;

    private float CapsuleHeight => FPSWalkerComponent.capsule?.Height ?? FPSWalkerComponent.standingCapsuleheight;

    /// <summary>Teleports the body, camera, weapons and visible body so the body's centre is at <paramref name="position"/>.</summary>
    public void MovePlayer(Vector3 position, float yaw, float pitch)
    {
        if (!FPSPlayerObj.IsAlive() || !FPSPlayerObj.ActiveInHierarchy) return;
        CancelPlayerActions();

        float now = Time.TimeSinceStart;
        var rig = CameraControlComponent;
        var look = MouseLookComponent;
        rig.movingTime = now;
        look.playerMovedTime = now;

        var camera = position + Vector3.UnitY * FPSWalkerComponent.standingCamHeight;
        // The rig follows the body's centre and adds the eye height itself.
        rig.tempLerpPos = position;
        rig.targetPos = position;
        rig.camPos = camera;
        rig.dampVel = Vector3.Zero;

        FPSPlayerObj.Transform.Position = position;
        FPSCameraObj.Transform.Position = camera;
        if (WeaponsMoveApart) FPSWeaponsObj.Transform.Position = FPSCameraObj.Transform.Position;

        var feet = position - Vector3.UnitY * CapsuleHeight * 0.5f;
        var body = VisibleBodyComponent;
        if (VisibleBodyObj is not null) VisibleBodyObj.Transform.Position = feet;
        body.tempBodyPosition = feet;
        body.dampvel = Vector3.Zero;
        body.Transform.Rotation = FPSPlayerObj.Transform.Rotation;
        body.modelUpAmt = body.modelUp;

        if (yaw == 0f) return;

        FPSCameraObj.Transform.Rotation = Rotation.Euler(-pitch, yaw, 0f);
        if (WeaponsMoveApart) FPSWeaponsObj.Transform.Rotation = FPSCameraObj.Transform.Rotation;
        look.rotationX = yaw;
        look.rotationY = pitch;
        look.horizontalDelta = 0f;
        look.recoilY = 0f;
        look.recoilX = 0f;
        look.xQuaternion = Quaternion.Identity;
        look.yQuaternion = Quaternion.Identity;
        look.originalRotation = Quaternion.Identity;
    }

    // A weapon rig hanging from the camera rig moves with it; placing it by hand would leave it offset in third person.
    private bool WeaponsMoveApart => FPSWeaponsObj is not null && !FPSWeaponsObj.Transform.IsChildOf(FPSCameraObj.Transform);

    /// <summary>Hands the main camera to the cinema camera's place, or takes it back.</summary>
    public void ReleaseMainCamera() => ToggleMainCamera(moveOnReturn: false);

    /// <summary>As <see cref="ReleaseMainCamera"/>; taking the camera back also moves the player to the mark.</summary>
    public void ReleaseMainCameraAndMovePlayer() => ToggleMainCamera(moveOnReturn: true);

    private void ToggleMainCamera(bool moveOnReturn)
    {
        var main = MainCameraObj.Transform;
        if (!toggleState)
        {
            ToggleGuiDisplay();
            FPSWeaponsObj?.SetActive(false);
            FPSPlayerObj.SetActive(false);
            VisibleBodyObj?.SetActive(false);
            CameraControlComponent.Enabled = false;
            MouseLookComponent.Enabled = false;
            if (CinemaCameraObj.IsAlive())
            {
                main.Position = CinemaCameraObj.Transform.Position;
                main.Rotation = CinemaCameraObj.Transform.Rotation;
            }
            if (MainCameraObj.GetComponent<Camera>() is { } view) view.FieldOfView = IronsightsComponent.defaultFov;
            toggleState = true;
            return;
        }

        main.Rotation = FPSCameraObj.Transform.Rotation;
        main.Position = FPSCameraObj.Transform.Position;
        CameraControlComponent.Enabled = true;
        MouseLookComponent.Enabled = true;
        FPSWeaponsObj?.SetActive(true);
        FPSPlayerObj.SetActive(true);
        VisibleBodyObj?.SetActive(true);
        CancelPlayerActions();
        ToggleGuiDisplay();
        if (moveOnReturn && movePos.IsAlive()) MovePlayer(MarkPosition, moveCamYaw, moveCamPitch);
        toggleState = false;
    }

    /// <summary>Switches between the player's camera rig and the cinema camera object itself.</summary>
    public void ToggleCinemaCamera()
    {
        if (!toggleState)
        {
            ToggleGuiDisplay();
            FPSWeaponsObj?.SetActive(false);
            FPSPlayerObj.SetActive(false);
            FPSCameraObj.SetActive(false);
            VisibleBodyObj?.SetActive(false);
            if (CinemaCameraObj.IsAlive()) CinemaCameraObj.SetActive(true);
            toggleState = true;
            return;
        }

        if (CinemaCameraObj.IsAlive()) CinemaCameraObj.SetActive(false);
        float now = Time.TimeSinceStart;
        CameraControlComponent.movingTime = now;
        MouseLookComponent.playerMovedTime = now;
        FPSCameraObj.SetActive(true);
        FPSWeaponsObj?.SetActive(true);
        FPSPlayerObj.SetActive(true);
        VisibleBodyObj?.SetActive(true);
        CancelPlayerActions();
        ToggleGuiDisplay();
        toggleState = false;
    }

    /// <summary>Ends jumps, landings, stances, sprint, aiming, reloads, grenade throws and charged shots.</summary>
    public void CancelPlayerActions()
    {
        var walker = FPSWalkerComponent;
        var inventory = PlayerWeaponsComponent;
        var weapon = inventory?.CurrentWeaponBehaviorComponent;
        inventory?.StopAllRoutines();
        weapon?.StopAllRoutines();

        EndJump();
        walker.crouched = false;
        walker.crouchState = false;
        walker.crouchRisen = true;
        walker.prone = false;
        walker.proneState = false;
        walker.proneRisen = true;

        if (weapon is not null)
        {
            string sprintClip = weapon.PistolSprintAnim ? "PistolSprinting" : "RifleSprinting";
            weapon.AnimationComponent?.Rewind(sprintClip);
            if (weapon.AnimationComponent?[sprintClip] is { } sprint) sprint.NormalizedTime = 0f;
            weapon.gunAnglesTarget = Vector3.Zero;
        }

        if (inventory is not null)
        {
            inventory.grenadeThrownState = inventory.currentWeapon == inventory.grenadeWeapon && weapon is { cycleSelect: false };
            inventory.offhandThrowActive = false;
            inventory.pullGrenadeState = false;
        }

        if (weapon is not null)
        {
            weapon.fireOnReleaseState = false;
            weapon.doReleaseFire = false;
            weapon.pullAnimState = false;
            weapon.releaseAnimState = false;
            weapon.fireHoldTimer = 0f;
        }

        var sights = IronsightsComponent;
        sights.switchMove = 0f;
        sights.reloading = false;
        FPSPlayerComponent.zoomed = false;
        sights.newFov = sights.defaultFov;
        sights.nextFov = sights.defaultFov;

        walker.cancelSprint = true;
        walker.sprintActive = false;
        EndJump();

        if (weapon is null) return;
        if (weapon.usesAnimator)
        {
            if (weapon.WeaponAnimatorComponent is null) return;
            weapon.RunAnimator(weapon.firing_Bool, false);
            weapon.RunAnimator(weapon.idle_Trigger, false);
        }
        else if (weapon.WeaponAnimationComponent is { } clips)
        {
            clips.Stop();
            clips.CrossFade("Fire", 0.01f);
            if (clips["Fire"] is { } fire) fire.NormalizedTime = 1f;
        }
    }

    private void EndJump()
    {
        var walker = FPSWalkerComponent;
        walker.jumping = false;
        walker.landState = false;
        walker.jumpfxstate = true;
        walker.CameraAnimationComponent?.Rewind(CameraLandClip);
    }

    /// <summary>Hides or shows the crosshair and the help text.</summary>
    public void ToggleGuiDisplay()
    {
        bool show = toggleGuiState;
        if (!noCrosshair && FPSPlayerComponent.CrosshairGuiObjInstance.IsAlive()) FPSPlayerComponent.CrosshairGuiObjInstance.SetActive(show);
        if (FPSPlayerComponent.helpGuiObjInstance.IsAlive()) FPSPlayerComponent.helpGuiObjInstance.SetActive(show);
        toggleGuiState = !show;
    }
}
