using Engine;
using Engine.Animation;
using Game.Core;
using Game.Player;

namespace Game.Weapons;

/// <summary>The weapon pivot: plays the view model's step dip on each bob cycle and holds the free-aim switches.</summary>
public class WeaponPivot : Behaviour
{
    public const string PivotClip = "WeaponPivotVert";

    public GunSway GunSwayComponent;
    public FPSPlayer FPSPlayerComponent;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public SmoothMouseLook SmoothMouseLookComponent;
    public InputControl InputComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public Ironsights IronsightsComponent;
    public GameObject playerObj;
    public bool noDeadzoneAiming;
    public bool deadzoneLooking;
    public bool deadzoneZooming;
    public bool swayLeadingMode;
    public bool wasDeadzoneZooming;
    public bool swayLeadingFollowCrosshair = true;
    public float verticalSpeed = 1f;
    public float horizontalSpeed = 1f;
    public float swayAmount = 1f;
    public float neutralSpeed = 0.2f;
    /// <summary>How far free aiming has pushed the weapon off the crosshair; the aim tilts the gun by its vertical part.</summary>
    public Vector2 mouseOffsetTarg;
    public Transform childTransform;
    public Transform myTransform;
    public ClipPlayer PivotAnimComponent;
    public float swayAmt;
    public float maxFreeAimFOV = 15f;

    protected override void Start()
    {
        FPSPlayerComponent ??= ServiceLocator.fpsPlayer;
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        SmoothMouseLookComponent ??= ServiceLocator.smoothMouseLook;
        InputComponent ??= ServiceLocator.inputControl;
        PlayerWeaponsComponent ??= ServiceLocator.playerWeapons;
        IronsightsComponent ??= FPSPlayerComponent?.IronsightsComponent;
        playerObj ??= ServiceLocator.cameraControl?.playerObj;
        PivotAnimComponent ??= GetComponent<ClipPlayer>();
        myTransform = Transform;
        if (myTransform.ChildCount > 0) childTransform = myTransform.GetChild(0);
        GunSwayComponent ??= childTransform?.GetComponent<GunSway>();
        if (GunSwayComponent is not null) swayAmt = GunSwayComponent.swayAmount;
        if (SmoothMouseLookComponent is not null) SmoothMouseLookComponent.dzAiming = deadzoneLooking;
    }

    /// <summary>The step dip of one bob cycle: the pivot clip from its start.</summary>
    public void PlayAnim()
    {
        if (PivotAnimComponent?[PivotClip] is not { } clip) return;
        WeaponBehaviorComponent = PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent;
        PivotAnimComponent.Rewind(PivotClip);
        if (deadzoneZooming && deadzoneLooking) clip.Speed = 0.75f;
        else if (WeaponBehaviorComponent is not null) clip.Speed = WeaponBehaviorComponent.pivotBobSpeed;
        PivotAnimComponent.CrossFade(PivotClip, 0.01f);
    }

    /// <summary>Switches free-aim zooming (no screen offers it).</summary>
    public void ToggleDeadzoneZooming()
    {
        deadzoneZooming = !deadzoneZooming;
        wasDeadzoneZooming = deadzoneZooming;
        if (FPSPlayerComponent is not null) FPSPlayerComponent.dzAiming = deadzoneZooming;
    }

    public void ToggleSwayLeadingMode() => swayLeadingMode = !swayLeadingMode;

    /// <summary>The angle wrapped by a turn either way, then clamped.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
