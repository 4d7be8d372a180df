using Engine;
using Engine.Audio;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// The player's body and state: hit points, damage and blocking, death and revive (Health), and the start-up and
/// per-frame duties: pause key, slow motion, regeneration, hunger and thirst, zoom, hit marker and use (Duties).
/// </summary>
public partial class FPSPlayer : Behaviour, IDamageable
{
    /// <summary>Whether the device was online when the level started; false until the test answers.</summary>
    public static bool isConnected;

    public string playerTag = "";
    public string gunTag = GameTags.Gun;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public CameraControl CameraControlComponent;
    public GameObject painFadeObj;
    public GameObject levelLoadFadeObj;
    public PauseManager pauseManager;
    public Transform mainCamTransform;
    public GameObject healthGuiObj;
    public GameObject healthGuiObjInstance;
    public HealthText HealthText;
    public HealthText[] HealthText2;
    public Text healthGuiText;

    public float hitPoints = 100f;
    public float maximumHitPoints = 200f;
    public Image hpBar;
    public Image hpBarDiminishing;
    public float hpBarDiminishingDuration;
    public float timeBeforeHPDiminishes;
    [Transient] public WaitSeconds timeBeforeHPDiminishes_Wait;
    public float diminishCounter;
    public bool isHpBar_Diminishing;
    public SpriteBounce heartSpriteBounce_ref;
    public float minScaleSprite;
    public float maxScaleSprite;
    public float animTimeSprite;
    public int livesLeft;
    public bool isPlayerShielded;
    public GameObject shieldObj;
    public bool showHealth = true;
    public bool showHpUnderZero = true;
    public bool invulnerable;
    public float timeLastDamaged;
    public float gotHitTimer = -1f;
    public Color PainColor = new(0.221f, 0f, 0f, 0.44f);
    public Texture2D painTexture;
    public Color painFadeColor;
    public float painScreenKickAmt = 0.016f;

    /// <summary>The share of the way toward its jolt that the last camera kick turned the camera.</summary>
    public float lastKickFraction;
    public AudioClip painLittle;
    public AudioClip painBig;
    public AudioClip painDrown;
    public AudioClip die;
    public AudioClip dieDrown;
    public GameObject blockParticles;
    public float blockParticlesPos;
    public AudioSource otherfx;
    public bool blockState;
    public float blockAngle;
    public bool restarting;

    public Ironsights IronsightsComponent;
    public InputControl InputComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public WorldRecenter WorldRecenterComponent;
    public SmoothMouseLook MouseLookComponent;
    public WeaponEffects WeaponEffectsComponent;
    public NPCRegistry NPCRegistryComponent;
    public GameObject NPCMgrObj;
    public GameObject weaponObj;
    public bool removePrefabRoot = true;

    public bool regenerateHealth;
    public float maxRegenHealth = 100f;
    public float healthRegenDelay = 7f;
    public float healthRegenRate = 25f;

    public bool usePlayerHunger;
    public float maxHungerPoints = 100f;
    public float hungerInterval = 7f;
    public float hungerPoints;
    public float lastHungerTime;
    public float lastStarveTime;
    public float starveInterval = 3f;
    public float starveDmgAmt = -5f;

    public bool usePlayerThirst;
    public float maxThirstPoints = 100f;
    public float thirstInterval = 7f;
    public float thirstPoints;
    public float lastThirstTime;
    public float lastThirstDmgTime;
    public float thirstDmgInterval = 3f;
    public float thirstDmgAmt = -5f;

    public GameObject hungerGuiObj;
    public GameObject hungerGuiObjInstance;
    public HungerText HungerText;
    public HungerText[] HungerText2;
    public GameObject thirstGuiObj;
    public GameObject thirstGuiObjInstance;
    public ThirstText ThirstText;
    public ThirstText[] ThirstText2;

    public bool allowBulletTime = true;
    public float bulletTimeSpeed = 0.35f;
    public float sloMoMoveSpeed = 2f;
    public bool bulletTimeActive;
    public float initialFixedTime;

    public float usePressTime;
    public float useReleaseTime = -8f;
    public bool useState;

    /// <summary>The held use press is spent (a drag grab found nothing or ended); letting go renews it.</summary>
    public bool pressButtonUpState;
    public bool zoomBtnState = true;
    public float zoomStopTime;
    public bool zoomed;
    public float zoomStart = -2f;
    public float zoomEnd;
    public bool zoomStartState;
    public bool zoomEndState;
    public float zoomDelay = 0.4f;
    public float reachDistance = 2.1f;
    public bool pickUpBtnState = true;

    public float hitTime = -10f;
    public bool hitMarkerState;
    public AudioClip enterBulletTimeFx;
    public AudioClip exitBulletTimeFx;
    public AudioClip hitMarker;
    public AudioClip jumpfx;
    public AudioClip gasp;
    public AudioClip catchBreath;
    public AudioSource hitmarkfx;
    public bool bullettimefxstate;
    public bool canBackstab;

    public float pauseTime;
    public bool paused;
    public DataComps dataComps;

    public bool Paused { get => paused; set => paused = value; }
    public bool PlayerShield { get => isPlayerShielded; set => isPlayerShielded = value; }

    protected override void Awake()
    {
        ServiceLocator.fpsPlayer = this;
        playerTag = Tag;
    }
}
