using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Game.Core;
using Game.Gameflow;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// The player's weapon inventory on the weapon root: the ordered weapons (index = weapon number, 0 the empty
/// hands), which one is held, the switch between them, the grenade slot and offhand throw, drops and pickups.
/// </summary>
public partial class PlayerWeapons : Behaviour
{
    /// <summary>Seconds a switch blocks weapon input and firing.</summary>
    public const float SwitchLockout = 0.87f;
    /// <summary>Seconds after the level loads before weapon input is taken.</summary>
    public const float InputGate = 2f;
    /// <summary>The slot of ammunition grants that adds grenades.</summary>
    public const int GrenadeSlot = 8;
    /// <summary>The grenade that never receives the online free magazine.</summary>
    public const string FragGrenadeName = "Frag Grenade_cube";

    public GameObject playerObj;
    public DataComps datacomps;
    public PlayerPowers playerPowers;
    public bool hasPlayerPowers;
    public GameObject cameraObj;
    public InputControl InputComponent;
    public int grenadeAmmoIncreaseAD = 2;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public FPSPlayer FPSPlayerComponent;
    /// <summary>Behaviour of the held weapon.</summary>
    public WeaponBehavior CurrentWeaponBehaviorComponent;
    public Ironsights IronsightsComponent;
    public CameraControl CameraControlComponent;
    public ClipPlayer WeaponMeshAnimationComponent;
    public ClipPlayer WeaponObjAnimationComponent;
    public ClipPlayer CurWeaponObjAnimationComponent;
    public ClipPlayer CameraAnimationComponent;
    public int firstWeapon;
    public int maxWeapons = 10;
    public int backupWeapon = 1;
    public int grenadeWeapon;
    public int totalWeapons;
    public int currentWeapon;
    public int currentGrenade;
    public List<GameObject> weaponOrder = new();
    public List<string> weaponID;
    public List<ModularWeapon> modularWeapons;
    public List<WeaponBehavior> weaponBehaviors = new();
    public List<GameObject> grenadeOrder = new();
    public GameObject ammoGuiObjInstance;
    public Transform weaponPivot;
    public Transform mainCamTransform;
    /// <summary>Muzzle-flash colour under water, set by the water zone the camera is in.</summary>
    public Color waterMuzzleFlashColor = new(1f, 1f, 1f, 1f);
    public float switchTime;
    public float sprintSwitchTime;
    /// <summary>A switch began less than <see cref="SwitchLockout"/> ago.</summary>
    public bool switching;
    public bool displayingGrenade;
    public float grenDisplayTime;
    public bool sprintSwitching;
    public bool proneMove;
    public bool dropWeapon;
    public bool deadDropped;
    public AudioClip changesnd;
    public bool audioPaused;
    public AudioSource[] aSources = Array.Empty<AudioSource>();
    public AudioSource aSource;
    public Transform sunLightObj;
    public Color shadeColor = new(0.5f, 0.5f, 0.5f, 1f);
    public int prevWepToGrenIndex;
    public bool pullGrenadeState;
    /// <summary>The offhand grenade has been thrown: the inventory goes back to the weapon held before it.</summary>
    public bool grenadeThrownState;
    public bool offhandThrowActive;
    public WeaponBehavior GrenadeWeaponBehaviorComponent;
    public float shellParentTime = 0.5f;
    public float shellDzParentTime = 0.1f;
    public float shellBtParentTime = 0.2f;

    protected override void Awake()
    {
        ServiceLocator.playerWeapons = this;
        weaponID = new List<string>();
        modularWeapons = new List<ModularWeapon>();
    }

    protected override void Start()
    {
        datacomps = ServiceLocator.dataComps;
        mainCamTransform = Camera.Main?.Transform;
        if (playerObj.IsAlive())
        {
            InputComponent = playerObj.GetComponent<InputControl>();
            IronsightsComponent = playerObj.GetComponent<Ironsights>() ?? GetComponent<Ironsights>();
        }
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        FPSPlayerComponent = ServiceLocator.fpsPlayer;
        CameraControlComponent = ServiceLocator.cameraControl;
        if (weaponOrder.Count > 0)
        {
            if (!ValidIndex(firstWeapon))
            {
                Log.Warning(Name + ": first weapon " + firstWeapon + " is not in the weapon order; the hands are empty", this);
                firstWeapon = 0;
            }
            CurrentWeaponBehaviorComponent = BehaviourAt(firstWeapon);
            if (!ValidIndex(backupWeapon)) Log.Warning("backup Weapon index is incorrect", this);
            else if (BehaviourAt(backupWeapon) is { } backup)
            {
                backup.droppable = false;
                backup.addsToTotalWeaps = false;
            }
        }
        aSources = GetComponents<AudioSource>();
        if (playerObj.IsAlive())
        {
            aSource = playerObj.AddComponent<AudioSource>();
            aSource.SpatialBlend = 0f;
            aSource.PlayOnAwake = false;
        }
        var ammoTemplate = FPSPlayerComponent?.ammoGuiObj;
        if (ammoTemplate.IsAlive()) ammoGuiObjInstance = Instantiate(ammoTemplate, Vector3.Zero, Transform.Rotation);
        for (int i = 0; i < weaponOrder.Count; i++)
            if (BehaviourAt(i) is { } weapon) weapon.weaponNumber = i;
        currentGrenade = 0;
        GrenadeWeaponBehaviorComponent = grenadeOrder.Count > 0 ? grenadeOrder[0]?.GetComponent<WeaponBehavior>() : null;
        grenadeWeapon = GrenadeWeaponBehaviorComponent?.weaponNumber ?? -1;
        if (weaponOrder.Count > 0) StartRoutine(SelectWeapon(Owned(firstWeapon) ? firstWeapon : 0, false, false));
        UpdateTotalWeapons();
        if (!sunLightObj.IsAlive())
            sunLightObj = Array.Find(GameObject.FindAll<Light>(), l => l.Type == LightType.Directional && l.GameObject.ActiveInHierarchy)?.Transform;
        playerPowers = GetComponent<PlayerPowers>();
        hasPlayerPowers = playerPowers is not null;
    }

    /// <summary>The inventory follows the main camera.</summary>
    protected override void LateUpdate()
    {
        if (mainCamTransform.IsAlive()) Transform.Position = mainCamTransform.Position;
    }

    /// <summary>Recounts the owned weapons that count toward the total (entry 0 never does).</summary>
    public void UpdateTotalWeapons()
    {
        int total = 0;
        for (int i = 1; i < weaponOrder.Count; i++)
            if (BehaviourAt(i) is { haveWeapon: true, addsToTotalWeaps: true }) total++;
        totalWeapons = total;
    }

    /// <summary>Ammunition from a gun pickup: grenades for the grenade slot, else one magazine's worth of reserve.</summary>
    public void giveAmmo(int weaponNumber)
    {
        var weapon = ValidIndex(weaponNumber) ? BehaviourAt(weaponNumber) : null;
        if (weapon is null)
        {
            Log.Warning(Name + ": no weapon " + weaponNumber + " to give ammunition to", this);
            return;
        }
        weapon.ammo += weaponNumber == GrenadeSlot ? grenadeAmmoIncreaseAD : weapon.bulletsPerClip;
    }

    /// <summary>Every modular weapon becomes owned with a full reserve (the debug menu's gift).</summary>
    public void GiveAllWeaponsAndAmmo()
    {
        foreach (var weapon in weaponBehaviors)
        {
            if (weapon is null) continue;
            weapon.haveWeapon = true;
            weapon.ammo = weapon.maxAmmo;
        }
    }

    public bool ValidIndex(int index) => index >= 0 && index < weaponOrder.Count;

    public WeaponBehavior BehaviourAt(int index) =>
        ValidIndex(index) && weaponOrder[index].IsAlive() ? weaponOrder[index].GetComponent<WeaponBehavior>() : null;

    private bool Owned(int index) => BehaviourAt(index) is { haveWeapon: true };
}
