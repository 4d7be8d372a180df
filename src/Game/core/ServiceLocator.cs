/*
 * Lets components reach one another without scene references, through static properties that each
 * wrap a private field. A getter passes its field through Live, so a caller needs only a null test
 * to cover both a service that never registered and one that was destroyed. Registration belongs
 * in the creation pass and reading in the start pass, as AdManager does with Awake and Start,
 * because the creation order is not fixed.
 */
using Engine;
using Game.Gameflow;
using Game.Npcs;
using Game.Player;
using Game.Weapons;

namespace Game.Core;

/// <summary>
/// Where the scene's single-instance services are found. Each service writes its own slot when it is created;
/// slots are never cleared, the last writer wins, and a slot whose service was destroyed reads as empty.
/// </summary>
public static class ServiceLocator
{
    /// <summary>
    /// Static fields outlive a scene, so one may still refer to a destroyed service until the next
    /// one registers. Read them through the properties, even inside this class.
    /// </summary>
    private static CameraControl m_cameraControl;
    private static DataComps m_dataComps;
    private static PlayerWeapons m_playerWeapons;
    private static FPSRigidBodyWalker m_fpsRigidBodyWalker;
    private static InputControl m_inputControl;
    private static FPSPlayer m_FPSPlayer;
    private static WeaponEffects m_WeaponEffects;
    private static SmoothMouseLook m_SmoothMouseLook;
    private static AdManager m_adManager;
    private static KillAllEnemiesMission m_killAllEnemies;
    private static WaveSurvival m_waveSurvival;
    private static AudioManager audioManager_SL;
    private static GameplayCanvas m_gameplayCanvas;
    private static ParticlePoolingManager m_particlePoolingManager;
    private static NPCRegistry m_npcRegistry;
    private static UI_HitMarker m_uiHitMArker;
    private static PlayerPowers playerPowers;

    /// <summary>
    /// Liveness is tested at each read, so two reads can differ; take the value into a local before
    /// testing and using it. The setter stores whatever it is given.
    /// </summary>
    public static CameraControl cameraControl { get => Live(m_cameraControl); set => m_cameraControl = value; }
    public static DataComps dataComps { get => Live(m_dataComps); set => m_dataComps = value; }
    public static PlayerWeapons playerWeapons { get => Live(m_playerWeapons); set => m_playerWeapons = value; }
    public static FPSRigidBodyWalker fpsRigidBodyWalker { get => Live(m_fpsRigidBodyWalker); set => m_fpsRigidBodyWalker = value; }
    public static InputControl inputControl { get => Live(m_inputControl); set => m_inputControl = value; }
    /// <summary>
    /// AdManager falls back on this when its own player reference is dead; if this is null too, a
    /// revive only logs a warning.
    /// </summary>
    public static FPSPlayer fpsPlayer { get => Live(m_FPSPlayer); set => m_FPSPlayer = value; }
    public static WeaponEffects weaponEffects { get => Live(m_WeaponEffects); set => m_WeaponEffects = value; }
    public static SmoothMouseLook smoothMouseLook { get => Live(m_SmoothMouseLook); set => m_SmoothMouseLook = value; }
    public static AdManager adManager { get => Live(m_adManager); set => m_adManager = value; }
    public static KillAllEnemiesMission killAllEnemies { get => Live(m_killAllEnemies); set => m_killAllEnemies = value; }
    public static WaveSurvival waveSurvival { get => Live(m_waveSurvival); set => m_waveSurvival = value; }
    /// <summary>
    /// Differs from its field only in the case of the first letter; the lower-case name skips the
    /// liveness test.
    /// </summary>
    public static AudioManager AudioManager_SL { get => Live(audioManager_SL); set => audioManager_SL = value; }
    /// <summary>
    /// SaveData waits for its start pass to read this. When it is null, the slot buttons are
    /// skipped but the hub's slot objects are still switched.
    /// </summary>
    public static GameplayCanvas gameplayCanvas { get => Live(m_gameplayCanvas); set => m_gameplayCanvas = value; }
    public static ParticlePoolingManager particlePoolingManager { get => Live(m_particlePoolingManager); set => m_particlePoolingManager = value; }
    public static NPCRegistry npcRegistry { get => Live(m_npcRegistry); set => m_npcRegistry = value; }
    public static UI_HitMarker _UI_HitMarker { get => Live(m_uiHitMArker); set => m_uiHitMArker = value; }
    public static PlayerPowers _PlayerPowers { get => Live(playerPowers); set => playerPowers = value; }

    // A destroyed service reads as absent, so a reader's liveness test and a plain use agree.
    private static T Live<T>(T service) where T : EngineObject => service.IsAlive() ? service : null;
}
