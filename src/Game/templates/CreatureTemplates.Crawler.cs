using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Game.Npcs.Brains;
using static Game.Templates.CreatureAnimation;
using static Game.Templates.CreatureLooks;

namespace Game.Templates;

// The crawler: a low four-legged hunter that waits, chases on the mesh, turns to face and strikes.
public static partial class CreatureTemplates
{
    public const string CrawlerIdle = "Idle", CrawlerChase = "Chase", CrawlerStrike = "Strike";
    public const float CrawlerSightRange = 14f, CrawlerStopDistance = 1.6f, CrawlerStrikeRange = 2f;

    private static readonly string[] CrawlerLegs = { "LegFL", "LegFR", "LegBL", "LegBR" };

    public static GameObject Crawler()
    {
        var frame = Frame<Enemy>("Crawler", CreatureSounds.Asset(60f, 220f), CrawlerController(), (0.45f, 0.9f, 3.2f));
        CrawlerBody(frame);
        var collider = frame.Root.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, 0.45f, 0.1f);
        collider.Size = new Vector3(0.8f, 0.7f, 1.3f);
        Collide(frame.Root.Transform, collider, frame);
        CrawlerBrain(frame);
        return frame.Root;
    }

    private static void CrawlerBody(CreatureFrame frame)
    {
        var torso = Joint(frame.Body, "Torso", new Vector3(0f, 0.45f, 0f));
        Part(torso, "Back", PrimitiveType.Box, Vector3.Zero, new Vector3(0.7f, 0.32f, 1f), Green);
        for (int i = 0; i < 3; i++)
            Part(torso, "Spine " + i, PrimitiveType.Box, new Vector3(0f, 0.2f, 0.3f - 0.3f * i), new Vector3(0.12f, 0.12f, 0.18f), DarkGreen, new Vector3(20f, 0f, 0f));

        var head = Joint(frame.Body, "Head", new Vector3(0f, 0.5f, 0.55f));
        Part(head, "Skull", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.42f, 0.36f, 0.46f), Green);
        Part(head, "Jaw", PrimitiveType.Box, new Vector3(0f, -0.12f, 0.12f), new Vector3(0.3f, 0.08f, 0.26f), Bone);
        Part(head, "Eye L", PrimitiveType.Sphere, new Vector3(0.1f, 0.06f, 0.19f), new Vector3(0.08f, 0.08f, 0.08f), EyeYellow);
        Part(head, "Eye R", PrimitiveType.Sphere, new Vector3(-0.1f, 0.06f, 0.19f), new Vector3(0.08f, 0.08f, 0.08f), EyeYellow);
        AimWith(frame, head);

        float[] x = { 0.36f, -0.36f, 0.36f, -0.36f }, z = { 0.35f, 0.35f, -0.35f, -0.35f };
        for (int i = 0; i < CrawlerLegs.Length; i++)
        {
            var leg = Joint(frame.Body, CrawlerLegs[i], new Vector3(x[i], 0.45f, z[i]));
            Part(leg, "Shin", PrimitiveType.Capsule, new Vector3(0.05f * MathF.Sign(x[i]), -0.22f, 0f), new Vector3(0.14f, 0.24f, 0.14f), DarkGreen,
                new Vector3(0f, 0f, 12f * MathF.Sign(x[i])));
        }
    }

    private static void CrawlerBrain(CreatureFrame frame)
    {
        frame.Character.hurtState = HurtName;
        var idle = frame.State(CrawlerIdle, AnimateSpeed(frame));
        var chase = frame.State(CrawlerChase,
            frame.Add<AIFollowTargetNavMesh>(a => a.stopDistance = CrawlerStopDistance),
            LookAt(frame, 6f), AnimateSpeed(frame),
            frame.Add<AISetWalkDirection>(a => a.animParameter = WalkDir));
        var strike = frame.State(CrawlerStrike, Trigger(frame, Attack), LookAt(frame, 6f), AnimateSpeed(frame));
        var hurt = HurtState(frame, CrawlerChase, 0.35f);
        frame.State(DyingName, DeadPose(frame));

        Go(idle, Sighting(frame, CrawlerSightRange, 4), CrawlerChase);
        Go(chase, Sighting(frame, CrawlerStrikeRange, 0), CrawlerStrike);
        Go(strike, Wait(frame, 0.8f), CrawlerChase);
        var afterStrike = frame.Add<AIDecisionLastState>(d => d.lastState = CrawlerStrike);
        Go(hurt, frame.Add<AIDecisionMultipleDecisions>(d =>
        {
            d.check = AICheck.AND;
            d.decisions = new AIDecision[] { Wait(frame, 0.35f), afterStrike };
        }), CrawlerStrike);
        DyingWhenSpent(frame, hurt);
    }

    private static AnimatorController CrawlerController()
    {
        const string torso = BodyName + "/Torso", head = BodyName + "/Head";
        var idle = new AnimationClip("crawler idle", WrapMode.Loop) { Length = 1.6f };
        idle.SetPosition(torso, null, Wave(1.6f, 0.45f, 0.015f), null);
        idle.SetPosition(head, null, Wave(1.6f, 0.5f, 0.02f, 0.6f), Hold(0.55f));

        var walk = new AnimationClip("crawler walk", WrapMode.Loop) { Length = 0.5f };
        walk.SetPosition(torso, null, Wave(0.25f, 0.46f, 0.02f), null);
        for (int i = 0; i < CrawlerLegs.Length; i++)
            walk.SetRotation(BodyName + "/" + CrawlerLegs[i], Wave(0.5f, 0f, 28f, i is 0 or 3 ? 0f : MathF.PI), null, null);

        var strike = new AnimationClip("crawler strike") { Length = 0.6f };
        strike.SetPosition(head, null, Keys((0f, 0.5f), (0.15f, 0.42f), (0.6f, 0.5f)), Keys((0f, 0.55f), (0.15f, 0.95f), (0.6f, 0.55f)));
        strike.SetRotation(torso, Keys((0f, 0f), (0.15f, 8f), (0.6f, 0f)), null, null);

        var hurt = new AnimationClip("crawler hurt") { Length = 0.35f };
        hurt.SetRotation(torso, null, null, Keys((0f, 0f), (0.08f, 12f), (0.2f, -8f), (0.35f, 0f)));
        hurt.SetPosition(torso, null, Keys((0f, 0.45f), (0.1f, 0.4f), (0.35f, 0.45f)), null);

        var dead = new AnimationClip("crawler dead") { Length = 0.6f };
        dead.SetRotation(torso, null, null, Keys((0f, 0f), (0.6f, 95f)));
        dead.SetPosition(torso, null, Keys((0f, 0.45f), (0.6f, 0.22f)), null);
        dead.SetPosition(head, null, Keys((0f, 0.5f), (0.6f, 0.2f)), Hold(0.55f));
        return Controller("Crawler", idle, walk, strike, hurt, dead);
    }
}
