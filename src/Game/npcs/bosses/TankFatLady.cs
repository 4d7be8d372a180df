/*
 * Steers the tank boss through its phases by way of the FatLadystate setter. Start prepares the
 * wait objects and sets Intro; the intro routine later sets Attacking, which starts Drive, and
 * Update then keeps one AttackCycle going at a time. TakeDamage lowers hp and sets Death on a
 * lethal hit, which the setter turns into Outro at once. From then on Update only moves the outro
 * camera around the wreck.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Navigation;
using Engine.UI;
using Game.Core;
using Game.Gameflow;

namespace Game.Npcs.Bosses;

/// <summary>
/// The tank boss: an intro cut-scene, then it drives between waypoints and lobs shells where the player stood; at
/// zero an outro orbits the wreck, fades to white through a chain of explosions and returns to the level select.
/// </summary>
public partial class TankFatLady : Behaviour
{
    public const string DamagedTrigger = "DamagedOne";
    /// <summary>
    /// Indexes into fatAnimTriggers, which is why Start asks for at least five entries.
    /// </summary>
    public const int IntroTrigger = 0, OutroTrigger = 4;

    private FatLadyState fatLadystate;
    public float hp, startingHp;
    public Image bossHpSlider;
    public Animator fatLadyAnim;
    public string[] fatAnimTriggers = Array.Empty<string>();

    public AudioClip greeting_sfx;
    public AudioClip[] damage_sfx = Array.Empty<AudioClip>();
    public AudioClip defeated_sfx, explodingTank_sfx;
    public AudioSource milAudioS;

    public float atkSpeedmin, atkSpeedmax;
    public int atkSpeedCache;
    public WaitSeconds minAtkSpeed, maxAtkSpeed;
    /// <summary>
    /// Set by Update before it starts an AttackCycle and cleared by Shoot, so cycles don't overlap.
    /// </summary>
    public bool isAttacking;
    public GameObject missile;
    public GameObject missileShoot_p;
    public Transform shootingPoint, rotatingPoint;

    public NavMeshAgent navAgent;
    /// <summary>
    /// Drive sets it and the setter tests it, so assigning Attacking again starts no second drive.
    /// </summary>
    public bool isTraversing;
    public float waypointChangingSpeed;
    public WaitSeconds waypointChangingSpeedTimer;
    public int currentWaypoint;
    public Transform[] waypoints = Array.Empty<Transform>();

    public DataComps dataComps;
    public Transform player_T;
    public AudioSource audioS;

    public GameObject introCamera;
    public bool hasCalledIntro;
    public GameObject[] objsTotoggle = Array.Empty<GameObject>();
    public GameObject OutroCamera, OutroCutSceneParent;
    public Transform outroCamStartPoint;
    public float outroCamSpeed;
    public bool hasCalledOutro;
    public GameObject normalSpeedDestroy_p, fastSpeedDestroy_p;
    public bool callWhiteFadeOnce;
    public Image whiteFade;
    public Color32 lerpedColor, transparentColor, whiteColor;
    public float whiteFadeTimer, timeCounting;
    public Transform bossDestroy_pos, bossParent_T;
    public AudioClip explosion1, explosion2, explosion3;
    public float randomTimeSfx;
    public WaitSeconds randomWait;
    public int explosionsCounter;

    /// <summary>
    /// The value is stored before the switch, so routines started here already see the new state.
    /// The intro and the outro each have a flag of their own and run once.
    /// </summary>
    public FatLadyState FatLadystate
    {
        get => fatLadystate;
        set
        {
            fatLadystate = value;
            switch (value)
            {
                case FatLadyState.Intro:
                    if (hasCalledIntro) return;
                    hasCalledIntro = true;
                    StartRoutine(IntroCutScene());
                    break;
                case FatLadyState.Attacking:
                    if (!isTraversing) StartRoutine(Drive());
                    break;
                case FatLadyState.Death:
                    Toggle(objsTotoggle, false);
                    // The outro's per-frame orbit runs in Outro, so the dying tank goes on into it.
                    fatLadystate = FatLadyState.Outro;
                    BeginOutro();
                    break;
                case FatLadyState.Outro:
                    BeginOutro();
                    break;
            }
        }
    }

    protected override void Start()
    {
        dataComps = ServiceLocator.dataComps;
        // The scene hub's player comes first, with the service locator as fallback. If both are
        // missing, Aim doesn't turn and shells are sent to the shooting point itself.
        player_T = dataComps?.fpsPlayer_ref?.Transform ?? ServiceLocator.fpsPlayer?.Transform;
        waypointChangingSpeedTimer = new WaitSeconds(waypointChangingSpeed);
        minAtkSpeed = new WaitSeconds(atkSpeedmin);
        maxAtkSpeed = new WaitSeconds(atkSpeedmax);
        startingHp = hp;
        audioS = GetComponent<AudioSource>();
        if (fatAnimTriggers.Length <= OutroTrigger)
            Log.Error("TankFatLady needs five animation triggers and has " + fatAnimTriggers.Length + "; the missing ones are skipped.", GameObject);
        if (waypoints.Length == 0) Log.Error("TankFatLady has no waypoints: it stands and fires.", GameObject);
        // Comes last because the fight that follows uses the wait objects and startingHp set
        // above.
        FatLadystate = FatLadyState.Intro;
    }

    protected override void Update()
    {
        if (fatLadystate == FatLadyState.Outro)
        {
            if (OutroCamera is null || outroCamStartPoint is null || bossDestroy_pos is null) return;
            // The orbit holds off until the camera and its start point are active in the scene;
            // BeginOutro switches them on.
            if (!OutroCamera.ActiveInHierarchy || !outroCamStartPoint.GameObject.ActiveInHierarchy) return;
            var cam = OutroCamera.Transform;
            cam.LookAt(bossDestroy_pos.Position);
            if (outroCamSpeed != 0f) cam.RotateAround(bossDestroy_pos.Position, Vector3.UnitY * outroCamSpeed, Time.DeltaTime);
            return;
        }
        if (fatLadystate != FatLadyState.Attacking) return;
        if (!isAttacking)
        {
            isAttacking = true;
            StartRoutine(AttackCycle());
        }
        // TakeDamage doesn't store a lethal result in hp, so this catches hp that starts at zero
        // or is lowered elsewhere.
        if (hp <= 0f) FatLadystate = FatLadyState.Death;
    }

    /// <summary>
    /// The state isn't checked, so hits during the intro count too. Body hits add the hurt
    /// animation and a random sound.
    /// </summary>
    public void TakeDamage(float damage, bool isBody)
    {
        if (isBody)
        {
            fatLadyAnim?.SetTrigger(DamagedTrigger);
            if (damage_sfx.Length > 0 && milAudioS is not null)
            {
                var clip = damage_sfx[Random.Range(0, damage_sfx.Length)];
                if (clip is not null) milAudioS.PlayOneShot(clip, 1f);
            }
        }
        // A lethal hit leaves hp as it was: from 30, a hit of 20 leaves 10; a further hit of 10
        // keeps hp at 10, empties the bar and sets Death.
        if (hp - damage > 0f)
        {
            hp -= damage;
            if (bossHpSlider is not null) bossHpSlider.FillAmount = hp / startingHp;
            return;
        }
        if (bossHpSlider is not null) bossHpSlider.FillAmount = 0f;
        FatLadystate = FatLadyState.Death;
    }

    /// <summary>
    /// An index past the end or an empty name is skipped, so a short trigger list costs an
    /// animation, not an exception.
    /// </summary>
    private void SetTrigger(int index)
    {
        if (index < fatAnimTriggers.Length && !string.IsNullOrEmpty(fatAnimTriggers[index])) fatLadyAnim?.SetTrigger(fatAnimTriggers[index]);
    }

    private static void Toggle(GameObject[] objects, bool on)
    {
        foreach (var go in objects) go?.SetActive(on);
    }

    private static void Show(GameObject go) => go?.SetActive(true);
}
