/*
 * Holds the settings and running state that the rest of the weapon works on, and prepares them
 * once in Start. TakeRig comes first, because the ammo display, the audio, the shading and the
 * armed set-up read the links it fetches. The muzzle renderer is then found before the shading
 * materials are gathered and before SetUpArmed hides it. SetUpArmed brings the ammunition counts
 * into range, derives masks, speeds and poses, and shows the counts; an unarmed weapon skips it.
 * The waits used by the swing and reload are built at the end from the configured delays.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Services;
using Game.Core;
using Game.Gameflow;
using Game.Player;

namespace Game.Weapons;

/// <summary>
/// One of the player's weapons: its settings and, while it is the held one, its whole cycle (trigger and fire
/// modes on the audio clock, the shot, the reload, the look direction). The inventory readies it and hands it
/// the player's rig; the partial files hold one concern each.
/// </summary>
public partial class WeaponBehavior : Behaviour
{
    // ----- identity and links -----
    public bool usesAnimator;
    public DataComps dataComps;
    public Sprite weaponIcon;
    public int weaponSlot;
    public int weaponIndex;
    public bool isMeleeWep;
    public bool isRechargableWeapon;
    public HapticType weaponHapticType = HapticType.MediumImpact;
    public GameObject playerObj;
    public GameObject weaponObj;
    public GameObject ammoGuiObj;
    public AmmoText AmmoText1;
    public AmmoText[] AmmoText2 = Array.Empty<AmmoText>();
    public Transform myTransform;
    public Transform mainCamTransform;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public Ironsights IronsightsComponent;
    public FPSPlayer FPSPlayerComponent;
    public InputControl InputComponent;
    public SmoothMouseLook MouseLookComponent;
    public WeaponEffects WeaponEffectsComponent;
    public CameraControl CameraControlComponent;

    // ----- models and animation -----
    public GameObject weaponDropObj;
    public GameObject weaponMesh;
    /// <summary>
    /// Scale recorded in Start and put back by ThirdPersonScale when the view returns to first
    /// person.
    /// </summary>
    public Vector3 initialWeaponMeshScale = Vector3.One;
    public Vector3 weaponMeshInitalPos;
    public bool thirdpersonState;
    /// <summary>The weapon's own clips (the sprint poses).</summary>
    public ClipPlayer AnimationComponent;
    public ClipPlayer WeaponAnimationComponent;
    public Animator WeaponAnimatorComponent;
    public string fire_Trigger = "";
    public string firing_Bool = "";
    public string idle_Trigger = "";
    public string readyWeapon_Trigger = "";
    public string hideWeapon_Trigger = "";
    public string weaponReload_Trigger = "";
    public string weaponOverHeated_Trigger = "";
    public string weaponMelee01_Trigger = "";
    public string weaponMelee02_Trigger = "";
    public string weaponBlock_Trigger = "";
    public ClipPlayer CameraAnimationComponent;

    // ----- inventory and ammunition -----
    public bool haveWeapon;
    /// <summary>In the normal selection cycle (grenades and offhand weapons are not).</summary>
    public bool cycleSelect = true;
    public bool droppable = true;
    public bool addsToTotalWeaps = true;
    public int weaponNumber;
    /// <summary>
    /// Rounds outside the magazine, held to 0..maxAmmo at set-up. Weapons with doReload off fire
    /// directly from this count.
    /// </summary>
    public int ammo = 150;
    /// <summary>
    /// Rounds in the magazine, held to 0..bulletsPerClip at set-up; GunShot takes one per shot,
    /// however many pellets fly.
    /// </summary>
    public int bulletsLeft;
    public int bulletsPerClip = 30;
    /// <summary>
    /// Rounds loaded per reload step. A value different from bulletsPerClip makes
    /// ReloadsShellByShell true.
    /// </summary>
    public int bulletsToReload = 50;
    public int maxAmmo = 999;

    // ----- damage and firing -----
    public int damage = 10;
    /// <summary>
    /// Damage of the hit being handled: offhandMeleeDamage during an offhand strike, otherwise
    /// damage. It applies per pellet, so 8 pellets at 10 can deal 80.
    /// </summary>
    public float damageAmt;
    public int force = 200;
    public float range = 100f;
    public float rangeAmt;
    public float fireRate = 0.097f;
    public IDamageable idamageable;
    /// <summary>
    /// Casts or launches per shot. Two or more also selects the slowest muzzleFlashReduction in
    /// SetUpArmed.
    /// </summary>
    public int projectileCount = 1;
    public int hitCount;
    /// <summary>
    /// 0 makes the weapon fire instant rays; other values name the pool its projectiles come from.
    /// </summary>
    public int projectilePoolIndex;
    public float projSpawnForward = 0.5f;
    public GameObject projectile;
    public Rigidbody projBody;
    public float projectileForce;
    public bool pullProjectileForce;
    /// <summary>
    /// Force added whatever the hold time when pullProjectileForce is on, so a barely drawn shot
    /// still leaves.
    /// </summary>
    public float minimumProjForce = 1.5f;
    public float projectileForceAmt;
    /// <summary>
    /// Least torque about the projectile's own X axis, with up to half as much again at random;
    /// projRotSide does the same about Y.
    /// </summary>
    public float projRotUp;
    public float projRotSide;

    // ----- release fire -----
    public bool fireOnRelease;
    public bool fireOnReleaseState;
    public bool doReleaseFire;
    public bool doCamReleaseAnim1;
    public bool doCamReleaseAnim2;
    public float CamReleaseAnim1speed = 1f;
    public float CamReleaseAnim2speed = 1f;
    public bool doCamPullAnim1;
    public bool doCamPullAnim2;
    public float CamPullAnim1speed = 1f;
    public float CamPullAnim2speed = 1f;
    /// <summary>
    /// Also decides whether GunShot plays the fire animation, not just whether the view kicks.
    /// </summary>
    public bool useWeaponKick = true;
    public float pullTime = 0.5f;
    public float pullTimer = 0.5f;
    public float releaseTime = 0.5f;
    public float releaseTimer = 0.5f;
    public float maxHoldTime = 3f;
    public float fireHoldTimer;
    public float fireHoldMult;
    public bool pullAnimState;
    public bool releaseAnimState;
    public float fuseTime = 2f;

    // ----- fire modes and state -----
    public bool fireModeSelectable;
    public bool fireModeState;
    public bool semiAuto;
    public bool semiState;
    public bool burstFire;
    public bool burstAndAuto;
    public int burstShots = 3;
    public bool burstState;
    public int burstShotsFired;
    public bool burstHold;
    public bool silentShots;
    public bool initialSilentShots;
    public bool fireableUnderwater = true;
    public bool waterFireState;
    public bool unarmed;
    /// <summary>Uses a magazine (false for grenades and other one-shot weapons).</summary>
    public bool doReload = true;
    public bool nonReloadWeapon;
    /// <summary>
    /// True after a left swing, so the next ordinary swing goes right.
    /// </summary>
    public bool swingSide;
    public float shootStartTime = -16f;
    public bool showAimingCrosshair = true;
    public bool showZoomedCrosshair;

    // ----- melee -----
    /// <summary>Delay from swing to hit; above 0 on a melee weapon.</summary>
    public float meleeSwingDelay;
    public bool offhandMeleeAttack;
    public float meleeAttackTime = 0.3f;
    public float offhandMeleeDelay = 0.15f;
    public float offhandMeleeRange = 1.5f;
    /// <summary>
    /// Replaces damage while meleeActive is set, so a gun's offhand strike does not depend on its
    /// bullet damage.
    /// </summary>
    public float offhandMeleeDamage = 100f;
    public bool allowDownwardMelee = true;
    public bool meleeIfNoAmmo;
    public float lastMeleeTime;
    public bool meleeBlendState;
    /// <summary>An offhand strike is running.</summary>
    public bool meleeActive;
    public bool isMeleeTackling;
    public bool dropWillDupe;

    // ----- camera, zoom and blocking (read by the player) -----
    public bool canZoom = true;
    /// <summary>Zooming this weapon raises a block instead of aiming.</summary>
    public bool zoomIsBlock;
    public bool canJumpZoom;
    public bool hitCancelsBlock = true;
    public float blockDefenseAmt = 0.5f;
    public float blockCoverage = 0.45f;
    public bool onlyBlockMelee;
    public float zoomFOV = 55f;
    public float zoomSensitivity = 0.3f;
    public bool isScopeTransparentWhenZoomed;
    public int scopeMaterialIndex;
    public MeshRenderer scopeMeshRenderer;
    public Material weaponScopeNormalMaterial;
    public Material weaponScopeTransparentMaterial;
    public Material[] zoomMats;

    /// <summary>Sprints with the pistol clip instead of the rifle clip.</summary>
    public bool PistolSprintAnim;
    public bool verticalWeapon;
    public bool hideAnimState;

    // ----- animation speeds and ray masks -----
    public float fireAnimSpeed = 1f;
    public float fireAnimFadeSpeed = 0.35f;
    public float meleeAnimSpeed = 1f;
    public float PullAnimSpeed = 1f;
    /// <summary>What shots hit; triggers on it stop them too (the water surface).</summary>
    public LayerMask bulletMask = LayerMask.Everything;
    /// <summary>
    /// Used below the water surface. SetUpArmed overwrites it with bulletMask minus the water
    /// layer, so a value set beforehand is lost on an armed weapon.
    /// </summary>
    public LayerMask liquidMask = LayerMask.Everything;

    // ----- reload and readiness -----
    public int bulletsNeeded;
    public int bulletsReloaded;
    public float reloadTime = 1.75f;
    public float reloadStartTime = -16f;
    /// <summary>Read by the use ray; nothing writes it.</summary>
    public bool reloadState;
    public bool sprintReloadState;
    public float reloadEndTime = -16f;
    public float reloadAnimSpeed = 1.15f;
    public float shellRldAnimSpeed = 0.7f;
    public float readyAnimSpeed = 1f;
    public float readyTime = 0.6f;
    public float offhandThrowReadyMod = 0.4f;
    public float readyTimeAmt;
    public bool isOffhandThrow;
    public float recoveryTimeAmt;
    public float startTime;
    public float reloadLastTime = 1.2f;
    public float reloadLastStartTime = -16f;
    public bool lastReload;
    public bool cantFireState;

    // ----- shot origin -----
    public Transform shotOrigin;
    public float shotOriginHeight = 0.8f;
    /// <summary>
    /// The current pellet's sprayed direction in world space, rewritten by AimPellet.
    /// </summary>
    public Vector3 direction;

    // ----- muzzle effects -----
    public Transform muzzleFlash;
    /// <summary>
    /// Overwritten by SetUpArmed from the pellet count and semiAuto.
    /// </summary>
    public float muzzleFlashReduction = 6.5f;
    /// <summary>
    /// Replaced at set-up by the tint of the muzzle material when a gun has a muzzle renderer.
    /// </summary>
    public Color muzzleFlashColor = new(1f, 1f, 1f, 0f);
    public GameObject muzzleLightObj;
    public float muzzleLightDelay = 0.1f;
    public float muzzleLightReduction = 100f;
    public Renderer muzzleRendererComponent;
    public Light muzzleLightComponent;
    public int MuzzleParticlePoolIndex = -1;
    public bool useBarrelSmoke = true;
    public int barrelSmokeShots;
    public float smokeForward = 0.15f;
    public ParticleSystem barrelSmokeParticles;
    public Vector3 barrelSmokeOffset;
    /// <summary>
    /// Length of the current run of shots; SprayDirection uses it to widen the spread.
    /// </summary>
    public int bulletsJustFired;
    public bool emitBarrelSmoke;
    public float barrelSmokeTime;

    // ----- trails and tracers -----
    public bool leavesTrail;
    public int trailPoolIndex;
    /// <summary>
    /// Left at zero together with both widths, it makes DrawTrail use its own defaults of 1.5, 0
    /// and 0.07.
    /// </summary>
    public float trailDuration;
    public float trailInitialWidth;
    public float trailEndWidth;
    public bool useTracers = true;
    public Vector3 tracerOffset;
    public float tracerDist;
    public float tracerSwimDist;
    public float tracerDistTp;
    public int customTracerPoolIndex = -1;

    // ----- shading and spray -----
    /// <summary>Shade the held weapon by a line toward the sun; the camera set-up chooses it.</summary>
    public bool shadeWeapon;
    /// <summary>
    /// The player's capsule: its radius sizes the melee sphere, with 0.45 used when it is missing,
    /// and launched projectiles ignore it.
    /// </summary>
    public CapsuleCollider capsule;
    public float shotSpread;
    /// <summary>
    /// Spread after stance and aim, before the growth over a run; SprayDirection recomputes it on
    /// each call.
    /// </summary>
    public float shotSpreadAmt;
    public bool useRecoilIncrease;
    public int shotsBeforeRecoil = 4;
    /// <summary>
    /// Divides the growth exponent, so a larger value means slower growth: 2 gives 0.6 and 4 gives
    /// 0.3. It must not be 0 while useRecoilIncrease is on.
    /// </summary>
    public float aimDirRecoilIncrease = 2f;

    // ----- pose state -----
    /// <summary>Pose angles the weapon eases toward (written by the sway and aim components).</summary>
    public Vector3 gunAnglesTarget;
    public Vector3 gunAngles;
    /// <summary>The weapon is raised and may fire.</summary>
    public bool canShoot = true;
    /// <summary>A shot left within the last 0.2 s.</summary>
    public bool shooting;
    public bool sprintAnimState;
    public bool sprintState;
    public float recoveryTime;

    // ----- audio -----
    public AudioSource[] aSources = Array.Empty<AudioSource>();
    public AudioSource firefx;
    public AudioSource otherfx;
    public AudioClip fireSnd;
    public AudioClip meleeSnd;
    public AudioClip reloadSnd;
    public AudioClip reloadLastSnd;
    public AudioClip noammoSnd;
    public AudioClip readySnd;
    public AudioClip pullSnd;
    public AudioClip blockSound;
    public float fireVol = 0.9f;
    public float readySoundDelay;
    public double nextFireTime;
    public double schedulingTime = 0.1;
    public double lastFireTime;
    public double firingPauseMinimumTime = 0.05;
    /// <summary>
    /// The same source as firefx, entry 0, so a change to one changes the other.
    /// </summary>
    public AudioSource autoFireAsource1;
    /// <summary>
    /// Stays unset when the weapon object carries fewer than three audio sources.
    /// </summary>
    public AudioSource autoFireAsource2;
    public bool curAutofireAsource;
    public float firePitch = 1f;

    // ----- flashlight -----
    public bool useLight;
    public Transform lightBaseObj;
    public bool flipLightFacing;
    public bool useZoomSwitch;
    public bool lightOn;
    public MeshRenderer lightConeMesh;
    public Light spot;
    public Light point;

    // ----- events -----
    public WeaponFired weaponFired;
    /// <summary>
    /// When set, LaunchProjectile hands it the target point and the projectile's transform before
    /// the launch impulse is applied.
    /// </summary>
    public LaunchedMissile launchedMissile;
    public WeaponReloading weaponReloading;

    /// <summary>
    /// Built in Start and reused by later swings, so FireOneShot relies on Start having run.
    /// </summary>
    [Transient] private WaitSeconds meleeSwingDelayWait;
    [Transient] private WaitSeconds offhandMeleeDelayWait;
    [Transient] private WaitSeconds sprintActiveWait;
    [Transient] private WaitSeconds reloadWait;
    public float sprintActiveWaitTime = 0.15f;

    protected override void Start()
    {
        TakeRig();
        // Recorded before ThirdPersonScale can shrink the mesh to 0.001; taken later, the tiny
        // scale could be kept as the normal one.
        if (weaponMesh.IsAlive())
        {
            weaponMeshInitalPos = weaponMesh.Transform.LocalPosition;
            initialWeaponMeshScale = weaponMesh.Transform.LocalScale;
        }
        TakeAmmoDisplay();
        TakeAudioSources();
        if (isScopeTransparentWhenZoomed && scopeMeshRenderer.IsAlive())
        {
            zoomMats = scopeMeshRenderer.Materials;
            SetScopeMaterialWhenZoomed(false);
        }
        // Has to come before TakeShadingMaterials, which leaves out muzzleRendererComponent;
        // otherwise the flash would be tinted with the weapon.
        if (muzzleFlash.IsAlive())
        {
            muzzleRendererComponent = muzzleFlash.GetComponent<Renderer>();
            if (muzzleLightObj.IsAlive()) muzzleLightComponent = muzzleLightObj.GetComponent<Light>();
        }
        TakeShadingMaterials();
        if (!unarmed) SetUpArmed();
        meleeSwingDelayWait = new WaitSeconds(meleeSwingDelay);
        offhandMeleeDelayWait = new WaitSeconds(offhandMeleeDelay);
        sprintActiveWait = new WaitSeconds(sprintActiveWaitTime);
        reloadWait = new WaitSeconds(reloadTime);
    }

    /// <summary>The scene hub, the camera rig and the player's parts, from the registry.</summary>
    private void TakeRig()
    {
        // A link that is already alive is kept. Otherwise the tagged object is searched, and the
        // link ends up null if there is none.
        if (!dataComps.IsAlive()) dataComps = GameObject.FindWithTag(GameTags.DataBase)?.GetComponent<DataComps>();
        myTransform = Transform;
        mainCamTransform = Camera.Main?.Transform;
        CameraControlComponent = ServiceLocator.cameraControl;
        // Without a camera control the player, weapon object and camera clips keep whatever they
        // held before.
        if (CameraControlComponent is not null)
        {
            playerObj = CameraControlComponent.playerObj;
            weaponObj = CameraControlComponent.weaponObj;
            CameraAnimationComponent = CameraControlComponent.AnimationComponent;
        }
        // Fills the link when it is empty, so a player assigned beforehand wins over the one found
        // on this object.
        AnimationComponent ??= GetComponent<ClipPlayer>();
        // usesAnimator decides which of the two links is looked up on the mesh; neither is when
        // the mesh is gone.
        if (!usesAnimator && weaponMesh.IsAlive()) WeaponAnimationComponent ??= weaponMesh.GetComponent<ClipPlayer>();
        if (usesAnimator && weaponMesh.IsAlive()) WeaponAnimatorComponent ??= weaponMesh.GetComponent<Animator>();
        FPSPlayerComponent = ServiceLocator.fpsPlayer;
        FPSWalkerComponent = ServiceLocator.fpsRigidBodyWalker;
        PlayerWeaponsComponent = ServiceLocator.playerWeapons;
        InputComponent = ServiceLocator.inputControl;
        MouseLookComponent = ServiceLocator.smoothMouseLook;
        WeaponEffectsComponent = ServiceLocator.weaponEffects;
        // The sights are reached through the player, so they can be fetched only after
        // FPSPlayerComponent has been set.
        if (FPSPlayerComponent is not null) IronsightsComponent = FPSPlayerComponent.IronsightsComponent;
        if (FPSWalkerComponent is not null) capsule = FPSWalkerComponent.capsule;
    }

    private void TakeAmmoDisplay()
    {
        if (PlayerWeaponsComponent is null) return;
        ammoGuiObj = PlayerWeaponsComponent.ammoGuiObjInstance;
        if (!ammoGuiObj.IsAlive()) return;
        AmmoText1 = ammoGuiObj.GetComponentInChildren<AmmoText>(true);
        // Inactive children count too, so a hidden display is still found.
        AmmoText2 = ammoGuiObj.GetComponentsInChildren<AmmoText>(true);
        // With showAmmo off the first text and the second entry of the array are switched off; the
        // length check covers a display with a single text.
        if (FPSPlayerComponent is null || FPSPlayerComponent.showAmmo) return;
        if (AmmoText1 is not null) AmmoText1.Enabled = false;
        if (AmmoText2.Length > 1) AmmoText2[1].Enabled = false;
    }

    /// <summary>Fire on entry 0, reload and clicks on entry 1, the second automatic voice on entry 2.</summary>
    private void TakeAudioSources()
    {
        // weaponObj comes from the camera control in TakeRig. Without it, or without sources on
        // it, the audio links are left as they were.
        if (!weaponObj.IsAlive()) return;
        aSources = weaponObj.GetComponents<AudioSource>();
        if (aSources.Length == 0) return;
        firefx = aSources[0];
        firefx.Clip = fireSnd;
        autoFireAsource1 = aSources[0];
        // The length checks let an object with one or two sources work; the links for the missing
        // entries are left alone.
        if (aSources.Length > 1) otherfx = aSources[1];
        if (aSources.Length > 2) autoFireAsource2 = aSources[2];
    }

    private void SetUpArmed()
    {
        // A melee weapon starts with a full clip and skips the muzzle, which is prepared for guns
        // alone.
        if (meleeSwingDelay != 0f) bulletsLeft = bulletsPerClip;
        else
        {
            if (muzzleRendererComponent is not null)
            {
                muzzleRendererComponent.Enabled = false;
                // Reads the configured tint, which still works with the renderer switched off.
                muzzleFlashColor = muzzleRendererComponent.Material.GetColor(Material.TintColorProperty);
            }
            if (muzzleLightComponent is not null) muzzleLightComponent.Enabled = false;
            // Math.Clamp throws when its upper bound lies below the lower, so Math.Max keeps a
            // negative clip size from failing. With a clip of 30, 45 becomes 30 and -2 becomes 0.
            bulletsLeft = Math.Clamp(bulletsLeft, 0, Math.Max(0, bulletsPerClip));
        }
        // The pellet count is tested first, so a semi-automatic weapon with 8 pellets gets 2, not
        // 3.5.
        muzzleFlashReduction = projectileCount >= 2 ? 2f : semiAuto ? 3.5f : 6.5f;
        // Taking out the water layer lets the second ray in CastThroughWater leave the surface it
        // starts on.
        liquidMask = bulletMask.Without(GameLayers.Water);
        shootStartTime = -1f;
        shotSpreadAmt = shotSpread;
        // The pose starts at its target, so the weapon does not ease in from a zero angle when it
        // first appears.
        gunAngles = gunAnglesTarget;
        if (weaponMesh.IsAlive()) initialRollAngle = weaponMesh.Transform.LocalEulerAngles.Z;
        myTransform.LocalRotation = Rotation.Euler(gunAngles);
        // A negative speed runs the sprint clip backwards, here at one and a half times its normal
        // rate.
        SetSpeed(AnimationComponent, "RifleSprinting", -1.5f);
        if (PistolSprintAnim) SetSpeed(AnimationComponent, "PistolSprinting", -1.5f);
        // On an animator weapon this clip player may be unset, which SetSpeed tolerates, so no
        // test of usesAnimator is needed here.
        SetSpeed(WeaponAnimationComponent, "Fire", fireAnimSpeed);
        SetSpeed(WeaponAnimationComponent, "Ready", readyAnimSpeed);
        SetSpeed(WeaponAnimationComponent, "Reload", reloadAnimSpeed);
        if (ReloadsShellByShell)
        {
            if (usesAnimator) RunAnimator(readyWeapon_Trigger);
            else SetSpeed(WeaponAnimationComponent, "Neutral", 1.5f);
        }
        // Keeps the configured value, so the starting state is still known after silentShots
        // changes.
        initialSilentShots = silentShots;
        recoveryTimeAmt = PistolSprintAnim ? 0.2f : 0.4f;
        ammo = Math.Clamp(ammo, 0, Math.Max(0, maxAmmo));
        // With a clip of 30, a reload step of 50 becomes 30, which equals the clip and so means
        // whole-magazine reloads.
        bulletsToReload = Math.Clamp(bulletsToReload, 0, Math.Max(0, bulletsPerClip));
        // Runs after the counts have been clamped, so the display shows values that are in range.
        UpdateBulletsUITexts();
    }

    /// <summary>Loads a few shells at a time rather than a whole magazine.</summary>
    public bool ReloadsShellByShell => bulletsPerClip != bulletsToReload;

    /// <summary>A knife, the fists or any other weapon whose fire key swings.</summary>
    public bool IsMelee => meleeSwingDelay != 0f;

    public bool CanShoot => canShoot;
    public float ShotOriginHeight => shotOriginHeight;

    /// <summary>
    /// Does nothing when the clip player is missing or has no clip of that name, so weapons need
    /// not carry the full set of clips.
    /// </summary>
    private static void SetSpeed(ClipPlayer clips, string clip, float speed)
    {
        if (clips?[clip] is { } state) state.Speed = speed;
    }
}
