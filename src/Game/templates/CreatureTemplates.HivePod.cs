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
    public const string PodIntact = "Intact", PodBroken = "Broken";

    public static GameObject HivePod()
    {
        var frame = Frame<DestroyableCharacter>("Hive pod", CreatureSounds.Asset(120f, 90f), PodController(), null);
        var shell = Joint(frame.Body, "Shell", new Vector3(0f, 0.5f, 0f));
        Part(shell, "Sac", PrimitiveType.Sphere, Vector3.Zero, new Vector3(1.2f, 1f, 1.2f), Green);
        for (int i = 0; i < 4; i++)
        {
            var direction = Rotation.Euler(0f, i * 90f + 45f, 0f).Rotate(Vector3.UnitZ);
            Part(shell, "Glow " + i, PrimitiveType.Sphere, direction * 0.52f + new Vector3(0f, 0.1f, 0f), new Vector3(0.16f, 0.3f, 0.16f), EyeYellow);
        }
        var lid = Joint(frame.Body, "Lid", new Vector3(0f, 0.98f, 0f));
        Part(lid, "Cap", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.7f, 0.25f, 0.7f), DarkGreen);
        AimWith(frame, lid);
        var collider = frame.Root.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0f, 0.55f, 0f);
        collider.Radius = 0.65f;
        Collide(frame.Root.Transform, collider, frame);

        // No hurt state: a hit only takes hit points, and the intact state watches them.
        var intact = frame.State(PodIntact);
        frame.State(PodBroken, DeadPose(frame));
        intact.Transitions.Add(new AITransition(frame.Add<AIDecisionStatCompare>(d =>
        {
            d.characterStat = CharacterStat.HP;
            d.comparison = ComparisonModes.LowerThan;
            d.compareValue = 0f;
        }), PodBroken));
        return frame.Root;
    }

    private static AnimatorController PodController()
    {
        const string shell = BodyName + "/Shell", lid = BodyName + "/Lid";
        var idle = new AnimationClip("pod idle", WrapMode.Loop) { Length = 1.8f };
        idle.SetScale(shell, Wave(1.8f, 1f, 0.04f), Wave(1.8f, 1f, 0.06f, 1f), Wave(1.8f, 1f, 0.04f));

        var dead = new AnimationClip("pod broken") { Length = 0.6f };
        dead.SetScale(shell, Keys((0f, 1f), (0.6f, 1.15f)), Keys((0f, 1f), (0.6f, 0.45f)), Keys((0f, 1f), (0.6f, 1.15f)));
        dead.SetPosition(lid, Keys((0f, 0f), (0.6f, 0.7f)), Keys((0f, 0.98f), (0.3f, 1.4f), (0.6f, 0.15f)), null);
        dead.SetRotation(lid, null, null, Keys((0f, 0f), (0.6f, 120f)));
        return Controller("Hive pod", idle, idle, idle, idle, dead);
    }
}
