using Engine;
using Engine.Animation;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Npcs.Brains;
using static Game.Templates.CreatureLooks;

namespace Game.Templates;

/// <summary>
/// The state-machine creatures, built in code: a crawler that chases and strikes, a spitter that wanders round
/// its spot, a drone that hovers and dives, and a hive pod that breaks. Each stands on layer 9 with its brain,
/// data asset, navigation agent (the pod has none), animation and an aim rig.
/// </summary>
public static partial class CreatureTemplates
{
    public const string BodyName = "Body";
    public const string AimPointName = "Aim point";

    /// <summary>Places a template at <paramref name="at"/>, facing <paramref name="yaw"/> degrees.</summary>
    public static GameObject Spawn(GameObject template, Vector3 at, float yaw = 0f) =>
        EngineObject.Instantiate(template, at, Rotation.Euler(0f, yaw, 0f));

    /// <summary>
    /// The parts every creature has: the root with a kinematic body on the creatures' layer, the character, its
    /// brain, the drawn body, an animator over <paramref name="controller"/> and an aim point with its rig.
    /// </summary>
    private static CreatureFrame Frame<TCharacter>(string name, CharacterSO asset, AnimatorController controller, (float Radius, float Height, float Speed)? walker)
        where TCharacter : Character, new()
    {
        var root = GameObject.Template(name);
        root.Layer = GameLayers.Creatures;
        var frame = new CreatureFrame { Root = root };
        var rigid = root.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        frame.Body = new GameObject(BodyName, root.Transform).Transform;
        frame.Body.GameObject.Layer = GameLayers.Creatures;

        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        frame.Animator = root.AddComponent<CharAnimator3D>();
        frame.Animator.anim = animator;
        frame.Brain = root.AddComponent<AIBrain>();
        var character = root.AddComponent<TCharacter>();
        frame.Character = character;
        frame.Brain._character = character;
        switch (character)
        {
            case Enemy enemy:
                enemy._AIBrain = frame.Brain;
                break;
            case DestroyableCharacter destroyable:
                destroyable._AIBrain = frame.Brain;
                break;
        }
        character.characterSO = asset;
        character._rigid = rigid;
        character.charAnimator3D = frame.Animator;
        character.charRendering = frame.Body.GameObject.AddComponent<CharacterRendering>();
        character.faction = Faction.enemy;
        character.receiveDamageFromFaction = Faction.ally;
        character.groundedFramesRefreshRate = 3;
        character.groundedDirectioncheck = new Vector2(0f, -1f);
        character.rayDistance = 0.2f;
        character.groundedRayMask = GameLayers.Mask(GameLayers.Default, GameLayers.Ground);
        if (walker is { } gait)
        {
            var agent = root.AddComponent<NavMeshAgent>();
            agent.Radius = gait.Radius;
            agent.Height = gait.Height;
            agent.Speed = gait.Speed;
            agent.Acceleration = 14f;
            agent.AngularSpeed = 360f;
            character.agent = agent;
            character.maxMovementSpeed = new Vector2(gait.Speed, 0f);
        }

        var aim = new GameObject(AimPointName, root.Transform);
        frame.Aim = aim.AddComponent<BrainAimTarget>();
        frame.Aim._brain = frame.Brain;
        frame.Aim.defaultAimPos = new Vector3(0f, 0.3f, 1.5f);
        frame.Aim.hasDefaultView = true;
        frame.Brain.aimingTarget = frame.Aim;
        frame.AimRig = new GameObject("Aim rig", root.Transform).AddComponent<Rig>();
        return frame;
    }

    /// <summary>Turns <paramref name="part"/> to look at the aim point, as strongly as the aim rig says.</summary>
    private static void AimWith(CreatureFrame frame, Transform part)
    {
        var constraint = part.GameObject.AddComponent<AimConstraint>();
        constraint.Rig = frame.AimRig;
        constraint.Target = frame.Aim.Transform;
    }

    private static void Collide(Transform on, Collider collider, CreatureFrame frame)
    {
        on.GameObject.Layer = GameLayers.Creatures;
        if (on != frame.Root.Transform) on.GameObject.AddComponent<AIDamageableCollider>()._character = frame.Character;
        frame.Character._collider ??= collider;
    }

    private static AIDecisionTargetSighted Sighting(CreatureFrame frame, float radius, int checkRate) => frame.Add<AIDecisionTargetSighted>(d =>
    {
        d.targetFilter = TargetFilter.TAG;
        d.targetTag = GameTags.Player;
        d.targetSighting = TargetSighting.AREA;
        d.areaRadius = radius;
        d.framesToCheckRate = checkRate;
        d.layerMask = GameLayers.Mask(GameLayers.Player);
    });

    private static AIDecisionWait Wait(CreatureFrame frame, float seconds) => frame.Add<AIDecisionWait>(d => d.waitTime = seconds);

    private static AIDecisionStatCompare HitPointsAtMost(CreatureFrame frame, float value) => frame.Add<AIDecisionStatCompare>(d =>
    {
        d.characterStat = CharacterStat.HP;
        d.comparison = ComparisonModes.LowerThan;
        d.compareValue = value;
    });

    private static AISetAnimation Trigger(CreatureFrame frame, string parameter) => frame.Add<AISetAnimation>(a =>
    {
        a.animParameter = parameter;
        a.aIAnimType = AIAnimType.TRIGGER;
        a.callOnEnterState = true;
    });

    private static AISetAnimation DeadPose(CreatureFrame frame) => frame.Add<AISetAnimation>(a =>
    {
        a.animParameter = CreatureAnimation.Dead;
        a.aIAnimType = AIAnimType.BOOLEAN;
        a.onEnterBoolValue = true;
        a.callOnEnterState = true;
    });

    private static AILookAtTarget LookAt(CreatureFrame frame, float turnRate) => frame.Add<AILookAtTarget>(a =>
    {
        a.idealLookAngle = 0.95f;
        a.rotationSpeed = turnRate;
    });

    private static AIAnimateNavAgent AnimateSpeed(CreatureFrame frame) => frame.Add<AIAnimateNavAgent>(a => a.movementParameter = CreatureAnimation.Speed);

    private static void Go(AIState from, AIDecision decision, string trueState, string falseState = "") =>
        from.Transitions.Add(new AITransition(decision, trueState, falseState));

    /// <summary>
    /// A hurt state that flinches and goes back after <paramref name="recover"/> seconds, or to "Dying" when the hit
    /// points are gone. The hit-point test comes last: of the transitions that fire together, the last one wins.
    /// </summary>
    private static AIState HurtState(CreatureFrame frame, string backTo, float recover)
    {
        var hurt = frame.State(HurtName, Trigger(frame, CreatureAnimation.Hurt));
        Go(hurt, Wait(frame, recover), backTo);
        return hurt;
    }

    private static void DyingWhenSpent(CreatureFrame frame, AIState hurt) => Go(hurt, HitPointsAtMost(frame, 0f), DyingName);

    /// <summary>
    /// The actions of a dying creature: the dead pose, its loose parts let go, its death cry at its body, its bar
    /// hidden, and its skin (the first drawn part under <paramref name="skin"/>) dimmed as the pose starts.
    /// </summary>
    private static AIAction[] FallApart(CreatureFrame frame, Transform skin, Material dimmed)
    {
        var pose = DeadPose(frame);
        var renderer = skin.GetComponentInChildren<MeshRenderer>();
        if (renderer is not null)
        {
            var dim = frame.Add<AIAutoMaterial>();
            dim.aiAction = pose;
            dim.triggerOnState = TriggerOnState.ON_ENTER;
            dim.renderer = renderer;
            dim.replaceMaterial = true;
            dim.materialToSet = dimmed;
        }
        var parts = frame.Add<AIRigidHandlersCollection>(a =>
        {
            a.attachedRigidHandlers = frame.Legs.ToArray();
            a.disableGravityOnAwake = true;
        });
        var cry = frame.Add<AIPlaySfx>(a =>
        {
            a.triggerOnState = TriggerOnState.ON_ENTER;
            a.randomClips = frame.Character.characterSO.killed_sfx.ToArray();
            a.randomClip = true;
            a.playsAtLocation = true;
        });
        var bar = frame.Root.GetComponent<AIEnemyHpBar>();
        if (bar?.hPCanvas is null) return new AIAction[] { pose, parts, cry };
        var hideBar = frame.Add<AIObjectToggler>(a =>
        {
            a.objects = new[] { bar.hPCanvas };
            a.onEnterStatus = false;
        });
        return new AIAction[] { pose, parts, cry, hideBar };
    }

    /// <summary>A launch point for <paramref name="shooter"/> under <paramref name="parent"/>, with a muzzle flash when a flash material is given.</summary>
    private static AIMissileManager Launcher(CreatureFrame frame, Transform parent, Vector3 at, AIShootAtTarget shooter, Material flash)
    {
        var point = Joint(parent, "Launcher", at);
        var launcher = point.GameObject.AddComponent<AIMissileManager>();
        launcher.AIshootAtTarget = shooter;
        if (flash is not null) launcher.muzzleFlash = Part(point, "Flash", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.18f, 0.18f, 0.18f), flash).GetComponent<MeshRenderer>();
        return launcher;
    }

    /// <summary>A health bar with a ring of three damage labels over the creature's body, shown while it is hurt.</summary>
    private static void HealthBar(CreatureFrame frame, float height)
    {
        var bar = frame.Add<AIEnemyHpBar>();
        bar.enemy = frame.Character as Enemy;
        bar.hPCanvas = NpcRemains.BarCanvas(frame.Body, height, out bar.HpBar, out bar.hpBarDiminishing, bar.damageTexts);
        bar.hideHPBarWhenUndamaged = true;
        bar.timeBeforeHPDiminishes = 0.3f;
        bar.hpBarDiminishingDuration = 0.6f;
    }

    public const string HurtName = "Hurt";
    public const string DyingName = "Dying";
    public const string GoneName = "Gone";
}
