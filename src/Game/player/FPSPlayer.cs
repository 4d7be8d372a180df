/*
 * Starts the player, finds the components it works with and runs its per-frame duties in a set
 * order. Awake publishes the player through ServiceLocator; Start then subscribes to events,
 * detaches the player from its grouping parent, looks up references and sets the global time and
 * collision rules. Update works from those references and skips the duties whose components are
 * missing. OnDestroy removes the subscriptions and restores a scaled physics step, since both
 * would outlive the player.
 */
using Engine;
using Engine.Audio;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Weapons;

namespace Game.Player;

/// <summary>
/// The player's body and state. This file holds the references, the start-up and the order of the per-frame
/// duties; health and damage, pause and slow motion, hunger and thirst, zoom, the use ray, the heads-up set-up,
/// the crosshair and the minimap each have their own file.
/// </summary>
public partial class FPSPlayer : Behaviour, IDamageable
{
    /// <summary>Whether the device was online when the level started; false until the test answers.</summary>
    public static bool isConnected;
    /// <summary>
    /// Awake overwrites this with the object's own tag, so a value set beforehand is lost.
    /// </summary>
    public string playerTag = "";
    public string gunTag = GameTags.Gun;
    public FPSRigidBodyWalker FPSWalkerComponent;
    public WeaponBehavior WeaponBehaviorComponent;
    public CameraControl CameraControlComponent;
    public PauseManager pauseManager;
    public Transform mainCamTransform;
    public AudioSource otherfx;
    public Ironsights IronsightsComponent;
    public WeaponPivot WeaponPivotComponent;
    public InputControl InputComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    public WorldRecenter WorldRecenterComponent;
    public SmoothMouseLook MouseLookComponent;
    public WeaponEffects WeaponEffectsComponent;
    public NPCRegistry NPCRegistryComponent;
    public GameObject NPCMgrObj;
    public GameObject weaponObj;
    public bool removePrefabRoot = true;
    public AudioClip jumpfx;
    public AudioClip gasp;
    public AudioClip catchBreath;
    public AudioSource hitmarkfx;
    public DataComps dataComps;
    public bool menuDisplayed;
    public Physics2DIgnoreLayers[] physics2DIgnoreLayers = Array.Empty<Physics2DIgnoreLayers>();

    protected override void Awake()
    {
        ServiceLocator.fpsPlayer = this;
        playerTag = Tag;
    }

    protected override void Start()
    {
        GameEvents.OnTimeLineStateChanged.Add(TimelineStateChanged);
        foreach (var pair in physics2DIgnoreLayers) Physics2D.IgnoreLayerCollision(pair.IgnoreFrom, pair.IgnoreTo);
        dataComps = ServiceLocator.dataComps;
        var canvas = ServiceLocator.gameplayCanvas;
        // A bar that is already set wins; otherwise dataComps is asked before the canvas, while
        // the heart sprite below asks the canvas first.
        hpBar ??= dataComps?.hpBar ?? canvas?.hpBar;
        hpBarDiminishing ??= canvas?.hpBarDiminishing;
        if (!heartSpriteBounce_ref.IsAlive()) heartSpriteBounce_ref = canvas?.spriteBounceHP ?? dataComps?.heartSpriteBounce_ref;
        if (heartSpriteBounce_ref.IsAlive())
        {
            maxScaleSprite = heartSpriteBounce_ref.maxScale;
            minScaleSprite = heartSpriteBounce_ref.minScale;
            animTimeSprite = heartSpriteBounce_ref.animTime;
        }

        // The field is static and keeps the last level's answer, so it is cleared before the new
        // test reports through its callback.
        isConnected = false;
        SaveData.HasConnection(online => isConnected = online);

        // The parent is dissolved before the lookup because FindReferences reads the camera's
        // parent, which this step can change.
        if (removePrefabRoot) DissolveParent(Transform);
        FindReferences();

        var sources = GetComponents<AudioSource>();
        // Where no source is assigned, the order of the AudioSource components decides: the first
        // becomes otherfx, the second hitmarkfx. With a single source hitmarkfx stays null.
        otherfx ??= sources.Length > 0 ? sources[0] : null;
        hitmarkfx ??= sources.Length > 1 ? sources[1] : null;
        if (otherfx is not null) otherfx.SpatialBlend = 0f;
        if (hitmarkfx is not null) hitmarkfx.SpatialBlend = 0f;

        Time.TimeScale = 1f;
        // The physics step is global, so this reads whatever the last scene left. OnDestroy puts a
        // scaled step back so that the next player starts from the right base.
        initialFixedTime = Time.FixedDeltaTime;
        usePressTime = 0f;
        useReleaseTime = -8f;
        IgnorePlayerLayerPairs();

        if (levelLoadFadeObj.IsAlive())
            Instantiate(levelLoadFadeObj).GetComponent<LevelLoadFade>()?.FadeAndLoadLevel(new Color(0f, 0f, 0f, 1f), LevelFadeLength, true);
        MakeHeadsUpObjects();
        // The event is static and would go on calling a destroyed player if OnDestroy did not
        // remove this handler.
        PauseManager.toggleObjectsWhenLoadingStarted += ToggleMinimap;
        UpdateExtraLives();
    }

    protected override void OnDestroy()
    {
        GameEvents.OnTimeLineStateChanged.Remove(TimelineStateChanged);
        PauseManager.toggleObjectsWhenLoadingStarted -= ToggleMinimap;
        // A scaled step would outlive the slow motion that set it (a death screen freezes the easing back).
        if (physicsStepScaled) Time.FixedDeltaTime = initialFixedTime;
    }

    protected override void Update()
    {
        // A destroyed component becomes null here, so the code below needs only null tests.
        var input = InputComponent.IsAlive() ? InputComponent : null;
        var walker = FPSWalkerComponent.IsAlive() ? FPSWalkerComponent : null;
        if (input is not null && input.pausePress && !menuDisplayed) PauseKey();
        if (allowBulletTime) SlowMotion(input, walker);
        // Set before Zoom reads it: a release ends the zoom if the hold lasted longer than this
        // delay times the time scale. At normal speed, 0 ends it on practically any release, 999
        // lets it last until the next press, and 0.4 keeps it after a 0.2 second tap but ends it
        // after a 1 second hold.
        if (IronsightsComponent.IsAlive())
            zoomDelay = IronsightsComponent.zoomMode switch { Ironsights.zoomType.hold => 0f, Ironsights.zoomType.toggle => 999f, _ => 0.4f };
        Regenerate();
        Hunger();
        Thirst();
        // Zoom reads the weapon without a check of its own, so it must stay inside this test. The
        // use control below needs only the input and works without a weapon.
        if (WeaponBehaviorComponent.IsAlive() && input is not null)
        {
            Zoom(input, walker);
            UpdateHitmarker();
            CrosshairVisibility();
        }
        if (input is not null) UseControl(input, walker);
    }

    // Ejected shells touch neither the player nor each other; the detached layer touches only what it must.
    private static void IgnorePlayerLayerPairs()
    {
        Physics.IgnoreLayerCollision(GameLayers.Player, GameLayers.Shells);
        Physics.IgnoreLayerCollision(GameLayers.Shells, GameLayers.Shells);
        foreach (int layer in DetachedIgnores) Physics.IgnoreLayerCollision(GameLayers.Detached, layer);
    }

    /// <summary>
    /// Ground is listed too, so an object on the detached layer passes through whatever is on the
    /// ground layer.
    /// </summary>
    private static readonly int[] DetachedIgnores =
        { GameLayers.IgnoreRaycast, GameLayers.NpcBody, GameLayers.Shells, GameLayers.Player, GameLayers.Ground };

    // The player set-up's root only groups the parts for placing; its children become roots of their own.
    /// <summary>Makes the children of <paramref name="child"/>'s parent scene roots and destroys that parent.</summary>
    internal static void DissolveParent(Transform child)
    {
        // Each child set free lowers ChildCount, which ends the loop: three children go as index
        // 2, 1, 0. The parent must be empty before it is destroyed, or the remaining children
        // would go with it.
        var root = child.Parent;
        if (root is null) return;
        while (root.ChildCount > 0) root.GetChild(root.ChildCount - 1).SetParent(null, true);
        Destroy(root.GameObject);
    }

    /// <summary>
    /// Mostly fills only what is still null, so assigned references win. The order matters: the
    /// camera leads to the mouse look, and the camera control to the weapon object, which leads to
    /// the weapon effects.
    /// </summary>
    private void FindReferences()
    {
        var camera = GameObject.FindWithTag(GameTags.MainCamera);
        if (camera is not null) mainCamTransform = camera.Transform;
        InputComponent ??= ServiceLocator.inputControl;
        FPSWalkerComponent ??= ServiceLocator.fpsRigidBodyWalker;
        CameraControlComponent ??= ServiceLocator.cameraControl;
        WorldRecenterComponent ??= GetComponent<WorldRecenter>();
        if (mainCamTransform is not null && mainCamTransform.Parent is not null)
            MouseLookComponent ??= mainCamTransform.Parent.GetComponent<SmoothMouseLook>();
        if (CameraControlComponent is not null)
        {
            weaponObj ??= CameraControlComponent.weaponObj;
            IronsightsComponent ??= CameraControlComponent.IronsightsComponent;
        }
        IronsightsComponent ??= GetComponent<Ironsights>();
        if (weaponObj is not null) WeaponEffectsComponent ??= weaponObj.GetComponent<Weapons.WeaponEffects>();
        PlayerWeaponsComponent ??= ServiceLocator.playerWeapons;
        // Relies on Start having set dataComps before this method runs.
        if (!pauseManager.IsAlive() && dataComps.IsAlive()) pauseManager = dataComps.pauseMan_ref;
        // Replaces an assigned object, even with null if the name is not found; the registry
        // reference changes only when the object exists.
        NPCMgrObj = GameObject.Find("NPC Manager");
        if (NPCMgrObj is not null) NPCRegistryComponent = NPCMgrObj.GetComponent<Npcs.NPCRegistry>();
    }

    /// <summary>
    /// Skips the call when the object already has the wanted state, so repeated calls cost little.
    /// </summary>
    private static void Show(GameObject obj, bool on)
    {
        if (obj.IsAlive() && obj.ActiveSelf != on) obj.SetActive(on);
    }

    /// <summary>
    /// A null source or clip plays nothing, so callers need not check optional sounds.
    /// </summary>
    private static void Play(AudioSource source, AudioClip clip)
    {
        if (source is not null && clip is not null) source.PlayOneShot(clip, 1f);
    }
}
