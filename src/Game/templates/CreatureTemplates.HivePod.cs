/*
 * Builds the hive pod template and its two-state brain. HivePod takes the common frame without a
 * walker, so it gets no navigation agent, then hangs a shell, a lid, spikes and hidden shards
 * under the body. Intact has no actions, only a transition on the hit points; Broken sets the dead
 * pose, switches the shell and lid off and the shards on, and the start of that last action sets
 * off the spores. PodController's clips find the joints by path, so joint names and clip paths
 * must change together.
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

// The hive pod: a pulsing egg sac that never moves and, once its hit points are gone, breaks open.
public static partial class CreatureTemplates
{
    /// <summary>
    /// Transitions name their target state by string, so PodBroken must be the same text in
    /// frame.State and in the transition.
    /// </summary>
    public const string PodIntact = "Intact", PodBroken = "Broken";

    public static GameObject HivePod()
    {
        var frame = Frame<DestroyableCharacter>("Hive pod", CreatureSounds.Asset(120f, 90f), PodController(), null);
        var shell = Joint(frame.Body, "Shell", new Vector3(0f, 0.5f, 0f));
        Part(shell, "Sac", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1.2f, 1f, 1.2f), Green);
        for (int i = 0; i < 4; i++)
        {
            // Yaws of 45, 135, 225 and 315 degrees put the glows midway between the spikes, which
            // stand at 0, 90, 180 and 270.
            var direction = Rotation.Euler(0f, i * 90f + 45f, 0f).Rotate(Vector3.UnitZ);
            Part(shell, "Glow " + i, PrimitiveType.Sphere, direction * 0.52f + new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.3f, 0.16f), EyeYellow);
        }
        var lid = Joint(frame.Body, "Lid", new Vector3(0f, 0.98f, 0f));
        Part(lid, "Cap", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.7f, 0.25f, 0.7f), DarkGreen);
        AimWith(frame, lid);
        // At weight 0 the aim constraint has no pull on the lid, and neither state below raises
        // it.
        frame.AimRig.Weight = 0f;
        Spikes(frame);
        var shards = Shards(frame);
        var collider = frame.Root.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0f, 0.55f, 0f);
        collider.Radius = 0.65f;
        Collide(frame.Root.Transform, collider, frame);

        // No hurt state: a hit only takes hit points, and the intact state watches them.
        var intact = frame.State(PodIntact);
        var hide = frame.Add<AIObjectToggler>(a =>
        {
            a.objects = new[] { shell.GameObject, lid.GameObject };
            a.onEnterStatus = false;
        });
        // Held in a variable because it has two users: Broken runs it, and the particle action
        // below waits for it to start.
        var show = frame.Add<AIObjectToggler>(a =>
        {
            a.objects = new[] { shards.GameObject };
            a.onEnterStatus = true;
        });
        frame.Add<AIAutoParticles>(a => a.particleActions = new[]
        {
            new ParticleAction { specificParticles = true, particles = new[] { Spores(frame) }, aiAction = show, triggerOnActionStarted = true, onStartedToggle = true },
        });
        // Broken is an end state: it gets no transition and no AIAutoDestroy, so the shards stay
        // where the pod stood.
        frame.State(PodBroken, DeadPose(frame), hide, show);
        intact.Transitions.Add(new AITransition(HitPointsAtMost(frame, 0f), PodBroken));
        return frame.Root;
    }

    /// <summary>Four thorns round the sac; hits on them reach the pod.</summary>
    private static void Spikes(CreatureFrame frame)
    {
        for (int i = 0; i < 4; i++)
        {
            float yaw = i * 90f;
            var direction = Rotation.Euler(0f, yaw, 0f).Rotate(Vector3.UnitZ);
            var spike = Part(frame.Body, "Spike " + i, PrimitiveType.Cone, direction * 0.62f + new Vector3(0f, 0.45f, 0f), new Vector3(0.18f, 0.45f, 0.18f), Bone,
                new Vector3(90f, yaw, 0f));
            var box = spike.GameObject.AddComponent<BoxCollider>();
            // Unit size is enough, because the part's scale brings the box down to 0.18 by 0.45 by
            // 0.18 along with the cone.
            box.Size = new Vector3(1f, 1f, 1f);
            // The spike is not the root, so Collide gives it an AIDamageableCollider that points
            // at the pod's character.
            Collide(spike, box, frame);
        }
    }

    /// <summary>The broken shell, hidden until the pod breaks.</summary>
    private static Transform Shards(CreatureFrame frame)
    {
        var shards = Joint(frame.Body, "Shards", Vector3.Zero);
        for (int i = 0; i < 6; i++)
        {
            // Yaws run from 15 to 315 in steps of 60. Heights cycle through 0.2, 0.25 and 0.3
            // while the lean alternates between -25 and -35 degrees, so shard 4 is 0.25 high and
            // leans -25.
            float yaw = i * 60f + 15f;
            var direction = Rotation.Euler(0f, yaw, 0f).Rotate(Vector3.UnitZ);
            Part(shards, "Shard " + i, PrimitiveType.Box, direction * 0.55f + new Vector3(0f, 0.12f, 0f), new Vector3(0.35f, 0.2f + 0.05f * (i % 3), 0.08f), DarkGreen,
                new Vector3(-25f - 10f * (i % 2), yaw, 0f));
        }
        shards.GameObject.SetActive(false);
        return shards;
    }

    /// <summary>A puff of spores when the pod breaks.</summary>
    private static ParticleSystem Spores(CreatureFrame frame)
    {
        var spores = new GameObject("Spores", frame.Body).AddComponent<ParticleSystem>();
        spores.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        spores.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        // Off, so that placing a pod releases nothing; the particle action starts the system.
        spores.PlayOnAwake = false;
        spores.Looping = false;
        spores.Duration = 2f;
        // With no steady rate, the burst of 40 at time 0 is the whole puff.
        spores.RateOverTime = 0f;
        spores.Bursts.Add(new ParticleBurst(0f, 40));
        spores.ShapeAngle = 40f;
        spores.StartLifetime = new ValueRange(1.2f, 2.2f);
        spores.StartSpeed = new ValueRange(0.6f, 1.8f);
        spores.StartSize = new ValueRange(0.08f, 0.18f);
        spores.StartColor = new Color(0.85f, 0.9f, 0.3f);
        spores.GravityModifier = -0.05f;
        spores.SimulationSpace = SimulationSpace.World;
        spores.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        return spores;
    }

    /// <summary>
    /// Controller takes its clips in the order idle, walk, strike, hurt, dead; the pod has no use
    /// for the middle three and passes idle for them.
    /// </summary>
    private static AnimatorController PodController()
    {
        const string shell = BodyName + "/Shell", lid = BodyName + "/Lid";
        var idle = new AnimationClip("pod idle", WrapMode.Loop) { Length = 1.8f };
        idle.SetScale(shell, Wave(1.8f, 1f, 0.04f), Wave(1.8f, 1f, 0.06f, 1f), Wave(1.8f, 1f, 0.04f));

        var dead = new AnimationClip("pod broken") { Length = 0.6f };
        dead.SetScale(shell, Keys((0f, 1f), (0.6f, 1.15f)), Keys((0f, 1f), (0.6f, 0.45f)), Keys((0f, 1f), (0.6f, 1.15f)));
        // The height curve starts at 0.98, the lid joint's rest height, so the clip begins without
        // a jump; change both together.
        dead.SetPosition(lid, Keys((0f, 0f), (0.6f, 0.7f)), Keys((0f, 0.98f), (0.3f, 1.4f), (0.6f, 0.15f)), null);
        dead.SetRotation(lid, null, null, Keys((0f, 0f), (0.6f, 120f)));
        return Controller("Hive pod", idle, idle, idle, idle, dead);
    }
}
