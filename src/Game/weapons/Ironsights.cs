using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// Places the view model each frame: where the held gun sits (hip, aimed, sprinting, idle sway, recoil push-back),
/// how wide the cameras see, and the bob amounts the camera-bob components use for the player's stance. It also
/// plays the sights-up and sights-down sounds. The partial files hold the targets and the bob.
/// </summary>
public partial class Ironsights : Behaviour
{
    public SmoothMouseLook SmoothMouseLook;
    public PlayerWeapons PlayerWeaponsComponent;
    public FPSRigidBodyWalker FPSWalker;
    public FPSPlayer FPSPlayerComponent;
    public InputControl InputComponent;
    public VerticalBob VerticalBob;
    public HorizontalBob HorizontalBob;
    /// <summary>The held weapon, handed over by the inventory at each switch.</summary>
    public WeaponBehavior WeaponBehaviorComponent;
    public WeaponPivot WeaponPivotComponent;
    /// <summary>The held weapon's own clips (its sprint poses).</summary>
    public ClipPlayer GunAnimationComponent;
    public GameObject playerObj;
    public GameObject weaponObj;
    public GameObject CameraObj;
    public GameObject WeapCameraObj;
    public GameObject gunObj;
    /// <summary>The transform that is moved: the held weapon.</summary>
    public Transform gun;

    // ----- position state -----
    public float nextPosX, nextPosY, nextPosZ;
    public float zPosRecNext;
    public float newPosX, newPosY, newPosZ;
    public float zPosRec;
    public Vector3 dampVel;
    public float recZDamp;

    public float sprintStrafeRoll = 2f;
    public float walkStrafeRoll = 1f;
    public float lookRoll = 1f;
    public float btLookRoll = 1f;
    public float swimLookRoll = 1f;
    public float rollReturnSpeed = 4f;
    public float rollReturnSpeedSwim = 2f;
    public float idleBobAmt = 1f;
    public float swimBobAmt = 1f;
    public float strafeSideAmt;
    public float pivotBobAmt;

    // ----- offsets and working values -----
    public float horizontalGunPosAmt = -0.02f;
    public float weaponSprintXPositionAmt;
    public float gunup = 0.015f;
    public float gunRunSide = 1f;
    public float gunRunUp = 1f;
    public float sprintBob;
    public float sprintBobAmtX;
    public float sprintBobAmtY;
    public float yDampSpeed = 0.18f;
    public float zDampSpeed = 0.1f;
    public float bobDir = 1f;
    public float bobMove;
    public float sideMove;
    /// <summary>Vertical offset of a weapon being switched in.</summary>
    public float switchMove;
    public float climbMove;
    public float jumpmove;
    public float jumpAmt;
    public float idleX, idleY;
    /// <summary>Sideways swing and raise from the look input, written by the gun sway.</summary>
    public float side, raise;
    public float gunAnimTime;
    public float proneSwayX = 1f, proneSwayY = 1f;
    public AudioSource aSource;
    public float gunPosBack, gunPosUp, gunPosSide;

    protected override void Start()
    {
        SmoothMouseLook ??= ServiceLocator.smoothMouseLook;
        PlayerWeaponsComponent ??= ServiceLocator.playerWeapons;
        FPSWalker ??= ServiceLocator.fpsRigidBodyWalker;
        FPSPlayerComponent ??= ServiceLocator.fpsPlayer;
        InputComponent ??= ServiceLocator.inputControl;
        playerObj ??= ServiceLocator.cameraControl?.playerObj;
        weaponObj ??= GameObject;
        CameraObj ??= Camera.Main?.GameObject;
        if (WeapCameraObj is null && CameraObj.IsAlive()) WeapCameraObj = FindWeaponCamera(CameraObj.Transform);
        aSource = GameObject.AddComponent<AudioSource>();
        aSource.SpatialBlend = 0f;
        aSource.PlayOnAwake = false;
        newFov = nextFov = defaultFov;
    }

    private static GameObject FindWeaponCamera(Transform main)
    {
        for (int i = 0; i < main.ChildCount; i++)
            if (main.GetChild(i).GetComponent<Camera>() is { } camera) return camera.GameObject;
        return null;
    }

    /// <summary>The clip player of the weapon being readied (its sprint poses); an absent one is ignored.</summary>
    public void UpdateGunAnimationComponent(ClipPlayer clips)
    {
        if (clips is not null) GunAnimationComponent = clips;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime, smooth = Time.SmoothDeltaTime;
        if (Time.TimeScale <= 0f || dt <= 0f || smooth <= 0f || !FPSWalker.IsAlive() || FPSPlayerComponent is null) return;
        UpdateBobAmounts(smooth);
        var weapon = WeaponBehaviorComponent;
        if (!gunObj.IsAlive() || !gun.IsAlive() || weapon is null) return;
        Smooth(dt);
        UpdateFov(dt);
        UpdateRecoilPush(weapon);
        UpdateTargets(weapon, smooth);
        gun.LocalPosition = new Vector3(newPosX, newPosY, newPosZ + zPosRec);
    }

    /// <summary>Positions ease to their targets; right after the view was moved by script a standing player's gun jumps there.</summary>
    private void Smooth(float dt)
    {
        bool scripted = SmoothMouseLook is not null && Time.TimeSinceStart < SmoothMouseLook.playerMovedTime + 0.1f;
        if (scripted && !FPSWalker.moving)
        {
            newPosX = nextPosX;
            newPosY = nextPosY;
            newPosZ = nextPosZ;
            zPosRec = zPosRecNext;
            return;
        }
        newPosX = Mathf.SmoothDamp(newPosX, nextPosX, ref dampVel.X, yDampSpeed, float.PositiveInfinity, dt);
        newPosY = Mathf.SmoothDamp(newPosY, nextPosY, ref dampVel.Y, yDampSpeed, float.PositiveInfinity, dt);
        newPosZ = Mathf.SmoothDamp(newPosZ, nextPosZ, ref dampVel.Z, zDampSpeed, float.PositiveInfinity, dt);
        zPosRec = Mathf.SmoothDamp(zPosRec, zPosRecNext, ref recZDamp, 0.25f, float.PositiveInfinity, dt);
    }

    private void UpdateRecoilPush(WeaponBehavior weapon)
    {
        if (Time.TimeSinceStart - weapon.shootStartTime < 0.1f)
            zPosRecNext = FPSPlayerComponent.zoomed ? weapon.kickBackAmtZoom : weapon.kickBackAmtUnzoom;
        else zPosRecNext = weapon.fireHoldMult * weapon.pullBackAmt;
    }
}
