/*
 * Holds the state an NPC thinks with and takes it from being enabled to its first loop. OnEnable
 * gathers components and player links and, unless the NPC is marked spawned, calls SpawnNPC; Start
 * then registers the NPC or removes it by chance. SpawnNPC chooses hunt, watch or patrol from the
 * flags and the route, and the ticks go on reading and writing the same fields. Callers steer a
 * running brain through GoToPosition, ChangeFaction, Stun and the public flags, while
 * StopBrainRoutines resets the loop state in one go.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Navigation;
using Engine.Physics;
using Game.Core;
using Game.Player;
using Game.Weapons;

namespace Game.Npcs;

/// <summary>
/// The brain of a tick-driven NPC: soldiers and creatures that patrol, notice, chase and shoot, and allies that
/// follow the player and obey orders. It thinks every 0.3 s (watch, patrol or attack), fires through its
/// <see cref="NPCAttack"/>, and runs footsteps, model yaw and status effects beside. Its timed loops are clocks
/// the brain steps each frame, so a fight starts no engine routine and allocates nothing.
/// </summary>
public partial class AI : Behaviour
{
    public const int SearchMaskValue = 1059841;

    // What the brain plays: clips of the clip player, or the parameters of the state machine.
    public const string IdleClip = "idle", WalkClip = "walk", RunClip = "run", ShootClip = "shoot";
    public const string IdleBool = "Idle", WalkBool = "Walk", RunBool = "Run", AttackingParameter = "Attacking";
    public const string NavmeshMissing =
        "<color=red>NPC can't find Navmesh:</color> Please bake Navmesh for this scene or reposition NPC closer to navmesh.";

    // Start-up and links.
    public bool spawned;
    /// <summary>
    /// The player links come from the service locator in OnEnable and are null when there is no
    /// camera rig, so code that uses them has to check.
    /// </summary>
    public GameObject playerObj;
    public Transform playerTransform;
    public GameObject NPCMgrObj;
    public GameObject weaponObj;
    public FPSRigidBodyWalker FPSWalker;
    public NPCAttack NPCAttackComponent;
    public PlayerWeapons PlayerWeaponsComponent;
    private WeaponBehavior WeaponBehaviorComponent;
    public CharacterDamage TargetCharacterDamageComponent;
    public CharacterDamage CharacterDamageComponent;
    public NPCSpawner NPCSpawnerComponent;
    public NPCRegistry NPCRegistryComponent;
    public AI TargetAIComponent;
    public NavMeshAgent agent;
    [Transient] public Collider[] colliders = Array.Empty<Collider>();
    private bool collisionState;

    // Animation.
    public ClipPlayer AnimationComponent;
    public Animator AnimatorComponent;
    public float animSpeed;
    public bool useMecanim;
    public bool recycleNpcObjOnDeath;
    public Transform objectWithAnims;
    public float randomSpawnChance = 1f;
    public Rigidbody _rigid;

    // Movement.
    public float runSpeed = 6f;
    public float baseRunSpeed;
    public float walkSpeed = 1f;
    public float walkAnimSpeed = 1f;
    public float runAnimSpeed = 1f;
    /// <summary>
    /// The speed the current tick wants. TravelToPoint passes it to the agent, and SetSpeed
    /// compares it with walkSpeed to choose the gait, so it must be set before either is called.
    /// </summary>
    private float speedAmt = 1f;
    /// <summary>
    /// Refreshed on each tick that finds the followed player far away; the change down to a walk is
    /// measured from it.
    /// </summary>
    private float lastRunTime;
    public float idleYaw;
    public float movingYaw;
    private float yawAmt;

    // Faction and reaction.
    public int factionNum = 1;
    public bool ignoreFriendlyFire;
    public bool playerAttacked;
    /// <summary>
    /// Starting at -16 keeps the 6 s window of widened range shut for a fresh NPC, even at clock
    /// zero.
    /// </summary>
    public float attackedTime = -16f;
    public Transform myTransform;
    private Vector3 upVec = Vector3.UnitY;
    public bool huntPlayer;

    // Route.
    public bool patrolOnce;
    public bool walkOnPatrol = true;
    private Transform curWayPoint;
    public WaypointGroup waypointGroup;
    /// <summary>
    /// Counts from 1, so 1 means the first entry of the route. A number outside the route makes the
    /// NPC stand watch instead.
    /// </summary>
    public int firstWaypoint = 1;
    public bool standWatch;

    // Allies.
    public bool followPlayer;
    public bool followOnUse;
    public bool leadPlayer;
    public bool orderedMove;
    public bool playerFollow;
    public float commandedTime;
    public float talkedTime;
    /// <summary>
    /// Direction of travel on the route, kept between ticks so that the NPC turns only at an end.
    /// </summary>
    private bool countBackwards;
    /// <summary>
    /// One arrival radius for waypoints, guard posts and the followed player. Raising it also
    /// raises the distance at which a follower starts to run, which is twice this value.
    /// </summary>
    public float pickNextDestDist = 2.5f;
    /// <summary>
    /// The place the watch returns to: where the NPC was enabled, then its first waypoint, an
    /// ordered point, or the waypoint where its patrol ended.
    /// </summary>
    private Vector3 startPosition;
    private float spawnTime;

    // Voice.
    public float vocalVol = 0.7f;
    public AudioClip stayFx1, stayFx2, followFx1, followFx2, moveToFx1, moveToFx2, jokeFx, jokeFx2;
    public int jokeActivate = 33;
    private float jokePlaying;
    private int jokeCount;
    public AudioClip[] tauntSnds = Array.Empty<AudioClip>();
    public bool cancelAttackTaunt;
    private float lastTauntTime;
    public float tauntDelay = 2f;
    public float tauntChance = 0.5f;
    public float tauntVol = 0.7f;
    public AudioClip[] alertSnds = Array.Empty<AudioClip>();
    public float alertVol = 0.7f;
    private bool alertTaunt;
    [Transient] public AudioSource vocalFx;

    // Footsteps.
    [Transient] private AudioSource footstepsFx;
    public AudioClip[] footSteps = Array.Empty<AudioClip>();
    public float footStepVol = 0.5f;
    public float walkStepTime = 1f;
    public float runStepTime = 1f;
    /// <summary>
    /// Written by SetSpeed along with the gait: walkStepTime, runStepTime, or -1 while the NPC is
    /// not moving along a path.
    /// </summary>
    private float stepInterval = -1f;
    public float stepTime;

    // Combat ranges.
    public float shootRange = 15f;
    public float attackRange = 30f;
    public float listenRange = 30f;
    public float shotDuration;
    public float shootAnimSpeed = 1f;
    /// <summary>
    /// The range in force, recomputed from attackRange by LookAround. A lasting change has to go
    /// into attackRange, or the next watch or patrol tick overwrites it.
    /// </summary>
    public float attackRangeAmt = 30f;
    public float sneakRangeMod = 0.4f;
    private float shootAngle = 3f;
    public float delayShootTime = 0.35f;
    public float randShotDelay = 0.75f;
    public float eyeHeight = 0.4f;
    public bool drawDebugGizmos;

    // Target state.
    public Transform target;
    public bool targetVisible;
    public float lastVisibleTime;
    public Vector3 targetPos;
    public float targetRadius;
    /// <summary>
    /// Watch and patrol give no movement orders until the clock is past this time; -16 lets a fresh
    /// NPC move at once.
    /// </summary>
    public float attackTime = -16f;
    /// <summary>
    /// False while a shot is under way, which makes TravelToPoint ignore its orders. It must come
    /// back to true or the NPC stays where it is.
    /// </summary>
    private bool attackFinished = true;
    private bool turning;
    public bool cancelRotate;
    public bool followed;
    public float targetDistance;
    public Vector3 targetDirection;
    [Transient] private readonly RaycastHit[] hits = new RaycastHit[16];
    public bool sightBlocked;
    public bool playerIsBehind;
    public float targetEyeHeight;
    private bool pursueTarget;
    public Vector3 lastVisibleTargetPosition;
    public float timeout;
    public bool heardPlayer;
    public bool heardTarget;
    public bool damaged;
    public bool damagedState;
    public float lastDamageTime;
    public LayerMask searchMask;
    public RaycastHit attackHit;

    // Status effects (seconds left).
    public float isStunned, isFrozen, isSlowed, isBurning, isBannerBuffed, isSpecialAttacking;
    public float burnDPS = 10f;
    public GameObject burningEffectTemplate;
    public GameObject burningEffectInstance;
    private float agentStartStoppingDistance;
    private float step = 0.3f;

    /// <summary>Shown on the minimap above the NPC when the scene registers this resource.</summary>
    public const string CharacterIconResource = "characterIcon";

    /// <summary>True while the brain's tick loop, attack, shot or turn is under way (for tests and debug panels).</summary>
    public bool Attacking => attackRunning;
    public bool Shooting => !attackFinished;
    public bool Turning => rotateRunning;
    public float SpeedAmt => speedAmt;
    public float StepInterval => stepInterval;
    public Transform CurrentWaypoint => curWayPoint;
    public Vector3 StartPosition => startPosition;

    /// <summary>
    /// Runs on each enabling, so timers and one-time flags are reset here. The links, the agent and
    /// the animated object must be in place before SpawnNPC at the end, which uses them all. The
    /// registry is linked only in Start.
    /// </summary>
    protected override void OnEnable()
    {
        myTransform = Transform;
        upVec = Vector3.UnitY;
        startPosition = myTransform.Position;
        timeout = 0f;
        attackedTime = -16f;
        // A 3 s clip gives -6, a moment before the clock starts.
        if (jokeFx is not null) jokePlaying = -2f * jokeFx.Length;
        collisionState = false;
        // Gives each enabling its own single retry for a navmesh that is not there yet.
        meshRetried = false;
        MakeVoices();
        searchMask = new LayerMask(SearchMaskValue);
        SetUpAnimation();

        var rig = ServiceLocator.cameraControl;
        playerObj = rig?.playerObj;
        playerTransform = playerObj?.Transform;
        PlayerWeaponsComponent = ServiceLocator.playerWeapons;
        FPSWalker = ServiceLocator.fpsRigidBodyWalker;
        NPCAttackComponent = GetComponent<NPCAttack>();
        CharacterDamageComponent = GetComponent<CharacterDamage>();
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null)
        {
            agent.Speed = runSpeed;
            agent.Acceleration = 60f;
        }
        colliders = GetComponentsInChildren<Collider>();
        attackRangeAmt = attackRange;
        IdlePose();

        // A spawned NPC is prepared but not started here; it needs a separate call to SpawnNPC.
        if (spawned) return;
        // Clears loop state left from before a disable, so that SpawnNPC starts from a brain at
        // rest.
        StopBrainRoutines();
        SpawnNPC();
    }

    // Made once: a re-enabled or revealed NPC keeps the two it has.
    private void MakeVoices()
    {
        footstepsFx ??= Voice(footStepVol);
        vocalFx ??= Voice(vocalVol);
    }

    /// <summary>
    /// A fully positional source whose volume falls off in a straight line up to 10 units, with no
    /// pitch shift from movement.
    /// </summary>
    private AudioSource Voice(float volume)
    {
        var source = GameObject.AddComponent<AudioSource>();
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source.Pitch = 1f;
        source.DopplerLevel = 0f;
        source.MaxDistance = 10f;
        source.RolloffMode = AudioRolloffMode.Linear;
        source.PlayOnAwake = false;
        return source;
    }

    private void SetUpAnimation()
    {
        // Without a separate model the NPC's own transform stands in, and SpawnNPC then leaves the
        // yaw loop off.
        objectWithAnims ??= Transform;
        if (useMecanim)
        {
            AnimatorComponent ??= objectWithAnims.GameObject.GetComponentInChildren<Animator>();
            return;
        }
        AnimationComponent ??= objectWithAnims.GameObject.GetComponentInChildren<ClipPlayer>();
        if (AnimationComponent is null) return;
        AnimationComponent.WrapMode = WrapMode.Loop;
        var shoot = AnimationComponent[ShootClip];
        if (shoot is not null)
        {
            // Set after the player-wide loop mode, so that a shot plays through once while the
            // gaits repeat.
            shoot.WrapMode = WrapMode.Once;
            shoot.Speed = shootAnimSpeed;
        }
        // Puts the gaits on a low layer, so that a clip on a higher one can play over them. A clip
        // the model lacks is skipped.
        foreach (var name in new[] { IdleClip, WalkClip, RunClip })
            if (AnimationComponent[name] is { } state) state.Layer = -1;
        if (AnimationComponent[WalkClip] is { } walk) walk.Speed = walkAnimSpeed;
        if (AnimationComponent[RunClip] is { } run) run.Speed = runAnimSpeed;
        AnimationComponent.Stop();
    }

    private void IdlePose()
    {
        if (useMecanim)
        {
            SetBools(idle: true, walk: false, run: false);
            return;
        }
        AnimationComponent?.CrossFade(IdleClip, 0.3f);
    }

    private void SetBools(bool idle, bool walk, bool run)
    {
        if (AnimatorComponent is null) return;
        AnimatorComponent.SetBool(IdleBool, idle);
        AnimatorComponent.SetBool(WalkBool, walk);
        AnimatorComponent.SetBool(RunBool, run);
    }

    protected override void Start()
    {
        NPCMgrObj = GameObject.Find(NPCRegistry.ManagerName);
        NPCRegistryComponent = NPCMgrObj?.GetComponent<NPCRegistry>();
        // With a chance of 1 the NPC stays, and with 0.3 about three in ten do. The draw comes
        // before the NPC joins Npcs, so a removed one is not listed. Its loops need stopping
        // because OnEnable may already have started them.
        if (Random.Value > randomSpawnChance)
        {
            CharacterDamageComponent?.RemovedBeforeStart();
            StopBrainRoutines();
            Destroy(GameObject);
            return;
        }
        NPCRegistryComponent?.Npcs.Add(this);
        LoadCharacterIcon();
        _rigid ??= GetComponent<Rigidbody>();
    }

    private void LoadCharacterIcon()
    {
        // The icon is optional: a scene that does not register the resource gets none, without an
        // error.
        if (!Resources.Exists(CharacterIconResource)) return;
        var icon = Instantiate(Resources.Load(CharacterIconResource), Transform);
        // Ten units up and turned 90 degrees about X, the icon lies flat for a view from above. As
        // a child it moves with the NPC.
        icon.Transform.Position = Transform.Position + new Vector3(0f, 10f, 0f);
        icon.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        var look = icon.GetComponentInChildren<Gameflow.CharacterIcon>();
        if (look is null) return;
        // Factions 2 and 3 show as enemies and 1 as an ally; any other number keeps the icon's own
        // look. The faction is read once, so a later ChangeFaction does not recolour the icon.
        if (factionNum is 2 or 3) look.SetMaterial(Gameflow.CharacterIconType.Enemy);
        else if (factionNum == 1) look.SetMaterial(Gameflow.CharacterIconType.Ally);
    }

    /// <summary>Starts the NPC: hunting, standing watch or patrolling its route.</summary>
    public void SpawnNPC()
    {
        if (agent is not null) agentStartStoppingDistance = agent.StoppingDistance;
        StartStatusEffects();
        if (agent is null || !agent.IsOnNavMesh)
        {
            // A loading scene bakes its mesh once its objects are enabled: look again on the next frame first.
            if (agent is not null && !meshRetried)
            {
                // The flag allows one retry only: a second miss falls through to the log message
                // and leaves the brain without a loop, though its status effects have been
                // started.
                meshRetried = true;
                waitingForMesh = true;
                return;
            }
            Log.Info(NavmeshMissing, GameObject);
            return;
        }
        spawnTime = Time.TimeSinceStart;
        StartFootSteps();
        // Only a model on a separate object can be turned without turning the NPC itself.
        if (objectWithAnims != Transform) yawRunning = true;

        if (huntPlayer)
        {
            var rig = ServiceLocator.cameraControl;
            // Looked up again because the player may have changed since OnEnable. Where the
            // locator has nothing, the known link is kept.
            playerObj = rig?.playerObj ?? playerObj;
            playerTransform = playerObj?.Transform;
            FPSWalker = ServiceLocator.fpsRigidBodyWalker ?? FPSWalker;
            factionNum = 2;
            target = playerTransform;
            targetEyeHeight = PlayerEyeHeight();
            // Overwrites the NPC's own setting, so every range later derived from attackRange is
            // hunt-wide too.
            attackRange = 2048f;
            // The hunter starts out knowing where the player is: this point lies at eye height
            // above the player's transform, along the player's own up axis.
            if (playerTransform is not null) lastVisibleTargetPosition = playerTransform.Position + playerTransform.Up * targetEyeHeight;
            // A hunt has neither watch nor patrol loop; the attack started next drives the NPC.
            loop = Loop.None;
            StartAttack();
            speedAmt = runSpeed;
            if (playerTransform is not null) TravelToPoint(playerTransform.Position);
            return;
        }

        var points = waypointGroup?.wayPoints;
        // Anything short of a valid first waypoint means a watch. The bounds are tested before the
        // list is indexed, so their order matters.
        if (standWatch || points is null || firstWaypoint < 1 || firstWaypoint > points.Count || points[firstWaypoint - 1] is null)
        {
            TravelToPoint(startPosition);
            StartLoop(Loop.Watch);
            return;
        }
        curWayPoint = points[firstWaypoint - 1];
        // The first leg is ordered at a run; the patrol tick then chooses the speed from
        // walkOnPatrol.
        speedAmt = runSpeed;
        // Moves the post from the spawn place to the route, so a patrol that loses its waypoint
        // falls back to guarding here.
        startPosition = curWayPoint.Position;
        TravelToPoint(startPosition);
        StartLoop(Loop.Patrol);
    }

    /// <summary>
    /// Only records the order; a later tick carries it out. With runToPos false, a watching NPC
    /// walks to its new post, but a patrolling one keeps to its route, since the patrol acts on
    /// orderedMove.
    /// </summary>
    public void GoToPosition(Vector3 position, bool runToPos)
    {
        cancelRotate = true;
        orderedMove = runToPos;
        startPosition = position;
    }

    /// <summary>
    /// The longer stun wins and times do not add up: with 3 s left, Stun(2) leaves 3 and Stun(5)
    /// gives 5.
    /// </summary>
    public void Stun(float time) => isStunned = MathF.Max(isStunned, time);

    /// <summary>
    /// The old target was chosen under the old faction, so it is dropped; the next search uses the
    /// new number.
    /// </summary>
    public void ChangeFaction(int factionChange)
    {
        factionNum = factionChange;
        target = null;
    }

    /// <summary>Ends every loop of the brain (death, a fresh start).</summary>
    public void StopBrainRoutines()
    {
        // Only the loops end: the seconds left on status effects, the target and any order keep
        // their values.
        loop = Loop.None;
        waitingForAttack = false;
        attackRunning = false;
        shotStage = ShotStage.None;
        // Back to true although a shot may have been cut off, because false would block movement
        // after a fresh start.
        attackFinished = true;
        rotateRunning = false;
        turning = false;
        footstepsRunning = false;
        statusRunning = false;
        yawRunning = false;
        waitingForMesh = false;
    }

    /// <summary>
    /// A quarter of the capsule's height, measured from the player's transform: a capsule 2 units
    /// high gives 0.5. Without a capsule it is 0.
    /// </summary>
    private float PlayerEyeHeight() => FPSWalker?.capsule is null ? 0f : 0.25f * FPSWalker.capsule.Height;

    /// <summary>
    /// The player can be aimed at through the body or through the lean object, and both must count
    /// as the player.
    /// </summary>
    private bool IsPlayerTarget => target is not null && (target == playerTransform || IsLeanTarget);

    private bool IsLeanTarget => target is not null && FPSWalker?.leanObj is not null && target == FPSWalker.leanObj.Transform;

    /// <summary>The target brain exists and is enabled.</summary>
    private bool TargetBrainEnabled => TargetAIComponent.IsAlive() && TargetAIComponent.IsActiveAndEnabled;

    private static float Now => Time.TimeSinceStart;
}
