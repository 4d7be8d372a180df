using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// Switches the player's cameras between two cameras (the world camera and a weapon camera drawing the held
/// weapon) and one camera drawing both, applying the chosen set-up once each time it changes. It also makes the
/// minimap through the player at start and brings the weapon camera back after a pause.
/// </summary>
public class ReconfigurePrefab : Behaviour
{
    public bool TwoCameraSetup = true;
    public FPSPlayer FPSPlayerComponent;
    public GameObject WeaponCamera;
    public GameObject MainCamera;
    public GameObject WeaponObj;
    public float twoCamWeaponScale = 1f;
    public float oneCamWeaponScale = 1f;
    public float oneCamNearPlane = 0.01f;
    public float twoCamNearPlane = 0.1f;
    public float weaponCamNearPlane = 0.45f;
    public bool shadeWeaponByRaycast = true;
    public WeaponBehavior[] WeaponBehaviorComponents = Array.Empty<WeaponBehavior>();
    public LayerMask mainTwoCamMask = LayerMask.Everything;
    public LayerMask mainOneCamMask = LayerMask.Everything;
    public bool TwoCamState;
    public bool OneCamState;

    protected override void Start()
    {
        if (WeaponObj is not null) WeaponBehaviorComponents = WeaponObj.GetComponentsInChildren<WeaponBehavior>(true);
        FPSPlayerComponent = ServiceLocator.fpsPlayer ?? FPSPlayerComponent;
        if (FPSPlayerComponent is not null) mainTwoCamMask = new LayerMask(FPSPlayerComponent.InstantiateMiniMap(mainTwoCamMask.Value));
        GameEvents.onPauseExit.Add(GameUnPaused);
    }

    protected override void OnDestroy() => GameEvents.onPauseExit.Remove(GameUnPaused);

    protected override void Update()
    {
        if (TwoCameraSetup ? TwoCamState : OneCamState) return;
        Apply(TwoCameraSetup);
        TwoCamState = TwoCameraSetup;
        OneCamState = !TwoCameraSetup;
    }

    /// <summary>After a pause the weapon camera is switched on again.</summary>
    public void GameUnPaused()
    {
        if (WeaponCamera.IsAlive()) WeaponCamera.SetActive(true);
    }

    private void Apply(bool twoCameras)
    {
        var main = MainCamera?.GetComponent<Camera>();
        if (main is not null)
        {
            main.CullingMask = (twoCameras ? mainTwoCamMask : mainOneCamMask).Value;
            main.NearClipPlane = twoCameras ? twoCamNearPlane : oneCamNearPlane;
        }
        if (WeaponObj is not null)
        {
            float scale = twoCameras ? twoCamWeaponScale : oneCamWeaponScale;
            WeaponObj.Transform.LocalScale = new Vector3(scale, scale, scale);
        }
        // The weapon camera's collider keeps the view model out of walls only while it draws the weapon itself.
        var weaponCollider = WeaponCamera?.GetComponent<Collider>();
        if (weaponCollider is not null) weaponCollider.Enabled = twoCameras;
        foreach (var weapon in WeaponBehaviorComponents)
            if (weapon.IsAlive()) weapon.shadeWeapon = twoCameras && shadeWeaponByRaycast;
        if (WeaponCamera is null) return;
        var weaponCamera = WeaponCamera.GetComponent<Camera>();
        if (weaponCamera is not null) weaponCamera.NearClipPlane = weaponCamNearPlane;
        WeaponCamera.SetActive(twoCameras);
    }
}
