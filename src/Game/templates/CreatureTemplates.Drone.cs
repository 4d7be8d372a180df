/*
 * Assembles the drone template: a shared creature frame with its body raised to hover height, then
 * the orb, collider, health bar and brain. The brain alternates between a shielded hover and an
 * exposed dive once the player is sighted, and its death fires the pen gate's key. The body, not
 * the root, rises and sinks, so the collider, eye and sparks hang from it. A placed drone gets its
 * patrol target afterwards through SetBeacon.
 */
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Game.Npcs;
using Game.Npcs.Brains;
using static Game.Templates.CreatureAnimation;
using static Game.Templates.CreatureLooks;

namespace Game.Templates;

// The drone: an orb that hovers over its spot, now and then dives low with its eye on the player, and climbs back.
public static partial class CreatureTemplates
{
    public const string DronePatrol = "Patrol", DroneShielded = "Shielded", DroneExposed = "Exposed";

    /// <summary>The scene trigger key the drone's death fires once; the pen opens its far gate on it.</summary>
    public const string PenGateKey = "PenGate";
    /// <summary>
    /// The dive height is used twice, as the level the exposed drone flies to and as the threshold
    /// it is compared with before the shield returns.
    /// </summary>
    public const float DroneHoverHeight = 2.5f, DroneHoverAmplitude = 0.4f, DroneDiveHeight = 1f;

    public static GameObject Drone()
    {
        var frame = Frame<Enemy>("Drone", CreatureSounds.Asset(40f, 420f), DroneController(), (0.4f, 1f, 2f));
        // Starts the body at the level Hover keeps, so the drone does not have to climb from the
        // ground when it first patrols.
        frame.Body.LocalPosition = new Vector3(0f, DroneHoverHeight, 0f);
        DroneBody(frame);
        // The collider rides with the hovering body and hands its hits to the drone.
        var collider = frame.Body.GameObject.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        Collide(frame.Body, collider, frame);
        // The aim rig begins without influence; the RigWeight entry for the exposed state is what
        // gives it weight.
        frame.AimRig.Weight = 0f;
        HealthBar(frame, 0.6f);
        DroneBrain(frame);
        return frame.Root;
    }

    private static void DroneBody(CreatureFrame frame)
    {
        var core = Joint(frame.Body, "Core", Vector3.Zero);
        Part(core, "Shell", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.8f, 0.7f, 0.8f), Violet);
        var ring = Joint(frame.Body, "Ring", Vector3.Zero);
        Part(ring, "Band", PrimitiveType.Cylinder, Vector3.Zero, new Vector3(1.1f, 0.05f, 1.1f), DarkViolet);
        for (int i = 0; i < 3; i++)
        {
            float angle = i * 120f;
            // The fins stand at 0, 120 and 240 degrees, 0.6 from the centre. Each is also turned
            // by its own angle, so its long side points outward.
            var direction = Rotation.Euler(0f, angle, 0f).Rotate(Vector3.UnitZ);
            Part(ring, "Fin " + i, PrimitiveType.Box, direction * 0.6f, new Vector3(0.06f, 0.25f, 0.3f), DarkViolet, new Vector3(0f, angle, 0f));
        }
        var eye = Joint(frame.Body, "Eye", new Vector3(0f, -0.05f, 0.28f));
        Part(eye, "Lens", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.26f, 0.26f, 0.26f), EyeCyan);
        AimWith(frame, eye);
    }

    /// <summary>Blue sparks round the body while the shield is up.</summary>
    private static ParticleSystem ShieldSparks(CreatureFrame frame)
    {
        var sparks = new GameObject("Shield sparks", frame.Body).AddComponent<ParticleSystem>();
        // Left off at the start, because the particle action in DroneBrain switches the sparks
        // with the shield.
        sparks.PlayOnAwake = false;
        sparks.Looping = true;
        sparks.RateOverTime = 30f;
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.6f;
        sparks.StartLifetime = new ValueRange(0.2f, 0.4f);
        sparks.StartSpeed = new ValueRange(0.2f, 0.8f);
        sparks.StartSize = new ValueRange(0.04f, 0.09f);
        sparks.StartColor = new Color(0.5f, 0.9f, 1f);
        // At 30 a second, each living 0.2 to 0.4 seconds, only about 6 to 12 sparks exist at once,
        // well below this cap.
        sparks.MaxParticles = 40;
        // Works on a new material built from the default one, so the additive mode does not spread
        // to other particle systems.
        sparks.Renderer.SharedMaterial = new Material(ParticleSystemRenderer.DefaultParticleMaterial) { Name = "Shield sparks", RenderMode = RenderMode.Additive };
        return sparks;
    }

    /// <summary>Points the placed drone's patrol at <paramref name="beacon"/>, which it watches until it sights the player.</summary>
    public static void SetBeacon(GameObject drone, Transform beacon)
    {
        // Actions are added to the template's root, so pass the drone's root object: a child would
        // yield no setters and the loop would do nothing.
        foreach (var setter in drone.GetComponents<AISetTarget>()) setter.newTarget = beacon;
    }

    private static void DroneBrain(CreatureFrame frame)
    {
        frame.Character.hurtState = HurtName;
        var patrol = frame.State(DronePatrol, frame.Add<AISetTarget>(a => a.setOnStart = true), Hover(frame), LookAt(frame, 3f));
        // Immunity is switched on when the shielded state starts and set again when it ends. The
        // same instance goes to the particle action below, which listens to its start and finish,
        // so sparks and immunity change together.
        var shield = frame.Add<AISetCharacterImmunity>(a =>
        {
            a.setImmunityOnStart = true;
            a.immuneOnStart = true;
            a.setImmunityOnEnd = true;
        });
        frame.Add<AIAutoParticles>(a => a.particleActions = new[]
        {
            new ParticleAction
            {
                specificParticles = true, particles = new[] { ShieldSparks(frame) }, aiAction = shield,
                triggerOnActionStarted = true, onStartedToggle = true, triggerOnActionFinished = true, onFinishedToggle = false,
            },
        });
        var shielded = frame.State(DroneShielded, shield, Hover(frame), LookAt(frame, 3f));
        var exposed = frame.State(DroneExposed,
            frame.Add<AIFlyToHeight>(a =>
            {
                a.targetHeight = DroneDiveHeight;
                a.levitationSpeed = 1.6f;
            }),
            frame.Add<AIRigWeights>(a => a.rigWeights = new[]
            {
                new RigWeight { brainState_Name = DroneExposed, rigWeightStates = new[] { new RigWeightState { rig = frame.AimRig, targetValues = new Vector2(1f, 0f) } } },
            }),
            LookAt(frame, 3f));
        // A hurt drone goes back to the shielded state, so a hit during the dive cuts the exposure
        // short.
        var hurt = HurtState(frame, DroneShielded, 0.3f);
        var dying = frame.State(DyingName, DeadPose(frame),
            frame.Add<AIFlyToHeight>(a =>
            {
                a.targetHeight = 0.4f;
                a.levitationSpeed = 3f;
            }),
            frame.Add<AIBulletTime>(a =>
            {
                a.triggerOnState = TriggerOnState.ON_ENTER;
                a.bulletTimeDuration = 0.9f;
                a.timeForActivation = 0.2f;
            }),
            frame.Add<AITriggerOmbrelEvent>(a =>
            {
                // Fired on entering the dying state rather than on removal, so the gate does not
                // wait for the 2.5 that the wreck remains.
                a.key = PenGateKey;
                a.triggerOnState = TriggerOnState.ON_ENTER;
                a.triggerOnlyOnce = true;
            }),
            frame.Add<AISetDefaultView>(a => a.triggerOnState = TriggerOnState.ON_ENTER));
        frame.State(GoneName, frame.Add<AIAutoDestroy>());

        Go(patrol, Sighting(frame, 16f, 4), DroneShielded);
        // Sighting here only keeps the target fresh: it names no state.
        Go(shielded, Sighting(frame, 16f, 4), "");
        // A random wait of 3 to 6 seconds keeps the moment of the dive from being predictable.
        Go(shielded, frame.Add<AIDecisionWaitRandom>(d => d.minMaxWaitSeconds = new Vector2(3f, 6f)), DroneExposed);
        var low = frame.Add<AIDecisionStatCompare>(d =>
        {
            d.characterStat = CharacterStat.HEIGHT;
            d.comparison = ComparisonModes.LowerThan;
            d.compareValue = DroneDiveHeight;
        });
        // Both must hold before the shield returns: the body is below the dive height and 1.8 has
        // passed. Height alone could end the exposure as soon as the drone got low.
        Go(exposed, frame.Add<AIDecisionMultipleDecisions>(d =>
        {
            d.check = AICheck.AND;
            d.decisions = new AIDecision[] { low, Wait(frame, 1.8f) };
        }), DroneShielded);
        DyingWhenSpent(frame, hurt);
        Go(dying, Wait(frame, 2.5f), GoneName);
    }

    /// <summary>
    /// Each call adds a new component, so the patrol and shielded states own separate hover actions
    /// with equal settings. The body drifts between 2.1 and 2.9.
    /// </summary>
    private static AIFlying Hover(CreatureFrame frame) => frame.Add<AIFlying>(a =>
    {
        a.levitatingHeight = DroneHoverHeight;
        a.levitatingAmplitude = DroneHoverAmplitude;
        a.levitationSpeed = 0.6f;
    });

    private static AnimatorController DroneController()
    {
        const string ring = BodyName + "/Ring", core = BodyName + "/Core";
        var idle = new AnimationClip("drone idle", WrapMode.Loop) { Length = 2f };
        // A full turn ends where it began, so the loop shows no jump, and linear keys hold the
        // spin at a steady 180 degrees a second.
        idle.SetRotation(ring, Hold(0f), AnimationCurve.Linear((0f, 0f), (2f, 360f)), Hold(0f));

        var hurt = new AnimationClip("drone hurt") { Length = 0.3f };
        var flicker = Keys((0f, 1f), (0.08f, 0.8f), (0.3f, 1f));
        // One curve drives all three axes, so the core shrinks evenly to 0.8 and recovers.
        hurt.SetScale(core, flicker, flicker, flicker);
        hurt.SetRotation(ring, Hold(0f), Keys((0f, 0f), (0.3f, 200f)), Keys((0f, 0f), (0.1f, 25f), (0.3f, 0f)));

        var dead = new AnimationClip("drone dead") { Length = 0.5f };
        dead.SetRotation(ring, Keys((0f, 0f), (0.5f, 60f)), Hold(0f), Keys((0f, 0f), (0.5f, 30f)));
        dead.SetRotation(core, Keys((0f, 0f), (0.5f, 40f)), null, null);
        // The drone has no walk or strike clip of its own, so idle fills both places and the ring
        // keeps turning in those states.
        return Controller("Drone", idle, idle, idle, hurt, dead);
    }
}
