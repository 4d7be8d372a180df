/*
 * Assembles the crawler template: a shared creature frame, then its body, bite, collider, health
 * bar and brain. The brain is wired last because it looks up the head and torso that the body step
 * creates. At run time the brain's named states move the creature and launch the bite, while the
 * animator plays clips that address the same joints by path. Joint names, rest positions and state
 * names therefore have to agree across these methods.
 */
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs.Brains;
using static Game.Templates.CreatureAnimation;
using static Game.Templates.CreatureLooks;

namespace Game.Templates;

// The crawler: a low four-legged hunter that waits, chases on the mesh, turns to face and strikes.
public static partial class CreatureTemplates
{
    public const string CrawlerIdle = "Idle", CrawlerChase = "Chase", CrawlerStrike = "Strike";
    public const float CrawlerSightRange = 14f, CrawlerStopDistance = 1.6f, CrawlerStrikeRange = 2f;

    /// <summary>
    /// The order matters twice: CrawlerBody pairs each name with the x and z at the same index, and
    /// the walk clip treats indices 0 and 3 as one diagonal pair.
    /// </summary>
    private static readonly string[] CrawlerLegs = { "LegFL", "LegFR", "LegBL", "LegBR" };

    public static GameObject Crawler()
    {
        var frame = Frame<Enemy>("Crawler", CreatureSounds.Asset(60f, 220f), CrawlerController(), (0.45f, 0.9f, 3.2f));
        CrawlerBody(frame);
        CrawlerBite(frame);
        var collider = frame.Root.AddComponent<BoxCollider>();
        // The box spans heights 0.1 to 0.8 and reaches from 0.55 behind the root to 0.75 in front,
        // so it takes in the torso and most of the head.
        collider.Center = new Vector3(0f, 0.45f, 0.1f);
        collider.Size = new Vector3(0.8f, 0.7f, 1.3f);
        Collide(frame.Root.Transform, collider, frame);
        HealthBar(frame, 1.05f);
        CrawlerBrain(frame);
        return frame.Root;
    }

    private static void CrawlerBody(CreatureFrame frame)
    {
        // The clips set absolute local positions, so this height of 0.45, like the head's 0.5 and
        // 0.55 below, is repeated in their curves. Move a joint without them and it jumps when a
        // clip plays.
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

        // Left legs have positive x and front legs positive z, in the order of CrawlerLegs. The
        // sign of x then mirrors the shin's offset and its 12 degree splay.
        float[] x = { 0.36f, -0.36f, 0.36f, -0.36f }, z = { 0.35f, 0.35f, -0.35f, -0.35f };
        for (int i = 0; i < CrawlerLegs.Length; i++)
        {
            var leg = Joint(frame.Body, CrawlerLegs[i], new Vector3(x[i], 0.45f, z[i]));
            Part(leg, "Shin", PrimitiveType.Capsule, new Vector3(0.05f * MathF.Sign(x[i]), -0.22f, 0f), new Vector3(0.14f, 0.24f, 0.14f), DarkGreen,
                new Vector3(0f, 0f, 12f * MathF.Sign(x[i])));
            LooseLeg(frame, leg);
        }
    }

    /// <summary>A leg that passes hits to the crawler while it lives and falls off when it dies.</summary>
    private static void LooseLeg(CreatureFrame frame, Transform leg)
    {
        leg.GameObject.Layer = GameLayers.Creatures;
        var collider = leg.GameObject.AddComponent<CapsuleCollider>();
        collider.Center = new Vector3(0f, -0.22f, 0f);
        collider.Radius = 0.08f;
        collider.Height = 0.5f;
        var rigid = leg.GameObject.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the leg stays on its animated joint instead of being
        // dropped by physics while the crawler lives.
        rigid.IsKinematic = true;
        rigid.UseGravity = false;
        rigid.Mass = 2f;
        var part = leg.GameObject.AddComponent<AIRigidHandler>();
        part._AIBrain = frame.Brain;
        part.rigid = rigid;
        part.enableAttachedRigidsWhenHit = true;
        // Registering the leg with the frame lets the death wiring find it as a loose part.
        frame.Legs.Add(part);
    }

    /// <summary>
    /// The bite: an ordered three-step pattern whose strikes play the attack animation; what hurts is the short
    /// fast projectile the strike state launches alongside.
    /// </summary>
    private static void CrawlerBite(CreatureFrame frame)
    {
        var bite = new AIWeapon { itemName = "Crawler bite", weaponEquipType = WeaponEquipType.UNNASIGNED, missile_prefab = CreatureProjectiles.Bite() };
        bite.AIAttackSkill.enemyAttackPattern = EnemyAttackPattern.ORDERED;
        // The skill and the projectile's own explosion both take BiteDamage, so one constant tunes
        // the two together.
        bite.AIAttackSkill.baseDamage = CreatureProjectiles.BiteDamage;
        bite.AIAttackSkill.missileLinearSpeed = 18f;
        // Wind-ups and cooldowns add up to 0.75, 0.7 and 1.3, or 2.75 in all, which just fits the
        // 2.9 wait that ends the strike state. Lengthen a step and that wait needs to grow too.
        foreach (var (windUp, cooldown) in new[] { (0.35f, 0.4f), (0.3f, 0.4f), (0.5f, 0.8f) })
            bite.AIAttackSkill.attackType.Add(new AttackType
            {
                anticipationTime = windUp,
                attackCooldown = cooldown,
                attackDamageMultiplier = 1f,
                canAttack = true,
                characterAttack = new CharacterAttacks(AtkType.Simple, Attack),
            });
        frame.Character.characterEquipment.equippedWeapon_A = bite;
        // The animator is given the same attack type and trigger name as the pattern's steps, so a
        // step can be matched to its animation.
        frame.Animator.characterAttacks = new[] { new CharacterAttacks(AtkType.Simple, Attack) };
    }

    /// <summary>
    /// States are made first and linked afterwards by name. The crawler chases a target sighted
    /// within 14, strikes within 2 and goes back to the chase after 2.9. The chase stops at 1.6,
    /// inside the strike range, so it does not halt just short of being able to strike.
    /// </summary>
    private static void CrawlerBrain(CreatureFrame frame)
    {
        frame.Character.hurtState = HurtName;
        var idle = frame.State(CrawlerIdle, AnimateSpeed(frame));
        var chase = frame.State(CrawlerChase,
            frame.Add<AIFollowTargetNavMesh>(a => a.stopDistance = CrawlerStopDistance),
            LookAt(frame, 6f), AnimateSpeed(frame),
            frame.Add<AISetWalkDirection>(a => a.animParameter = WalkDir));
        var shoot = frame.Add<AIShootAtTarget>(a => a.shootingRate = new Vector2(0.9f, 1.2f));
        // Find needs the head joint, so CrawlerBody has to run before this. The offset puts the
        // muzzle slightly below and in front of the head, near the jaw.
        Launcher(frame, frame.Body.Find("Head"), new Vector3(0f, -0.1f, 0.3f), shoot, null);
        var strike = frame.State(CrawlerStrike, frame.Add<EnemyAttack>(), shoot, LookAt(frame, 6f), AnimateSpeed(frame));
        var hurt = HurtState(frame, CrawlerChase, 0.35f);
        var dying = frame.State(DyingName, FallApart(frame, frame.Body.Find("Torso"), Dimmed));
        frame.State(GoneName, frame.Add<AIAutoDestroy>());

        Go(idle, Sighting(frame, CrawlerSightRange, 4), CrawlerChase);
        Go(chase, Sighting(frame, CrawlerStrikeRange, 0), CrawlerStrike);
        Go(strike, Wait(frame, 2.9f), CrawlerChase);
        Go(dying, Wait(frame, 4f), GoneName);
        var afterStrike = frame.Add<AIDecisionLastState>(d => d.lastState = CrawlerStrike);
        // A second way out of the hurt state: once 0.35 has passed and the state before it was the
        // strike, the crawler resumes striking. AND makes both conditions necessary, so a crawler
        // hurt in the chase does not take this link.
        Go(hurt, frame.Add<AIDecisionMultipleDecisions>(d =>
        {
            d.check = AICheck.AND;
            d.decisions = new AIDecision[] { Wait(frame, 0.35f), afterStrike };
        }), CrawlerStrike);
        DyingWhenSpent(frame, hurt);
    }

    /// <summary>
    /// Each curve argument is one axis, and null supplies no curve for it. Paths start at the body
    /// and must match the joint names made in CrawlerBody.
    /// </summary>
    private static AnimatorController CrawlerController()
    {
        const string torso = BodyName + "/Torso", head = BodyName + "/Head";
        var idle = new AnimationClip("crawler idle", WrapMode.Loop) { Length = 1.6f };
        idle.SetPosition(torso, null, Wave(1.6f, 0.45f, 0.015f), null);
        idle.SetPosition(head, null, Wave(1.6f, 0.5f, 0.02f, 0.6f), Hold(0.55f));

        var walk = new AnimationClip("crawler walk", WrapMode.Loop) { Length = 0.5f };
        // The torso's wave has half the period of the leg swing, so it bobs twice per stride,
        // between 0.44 and 0.48. Both periods fit the 0.5 clip a whole number of times, which
        // keeps the loop seamless.
        walk.SetPosition(torso, null, Wave(0.25f, 0.46f, 0.02f), null);
        // Front left and back right swing together, and the other two run half a cycle behind: a
        // trot.
        for (int i = 0; i < CrawlerLegs.Length; i++)
            walk.SetRotation(BodyName + "/" + CrawlerLegs[i], Wave(0.5f, 0f, 28f, i is 0 or 3 ? 0f : MathF.PI), null, null);

        var strike = new AnimationClip("crawler strike") { Length = 0.6f };
        // The head dips and lunges 0.4 forward by 0.15, then returns to its rest position so that
        // the blend to idle starts from there.
        strike.SetPosition(head, null, Keys((0f, 0.5f), (0.15f, 0.42f), (0.6f, 0.5f)), Keys((0f, 0.55f), (0.15f, 0.95f), (0.6f, 0.55f)));
        strike.SetRotation(torso, Keys((0f, 0f), (0.15f, 8f), (0.6f, 0f)), null, null);

        // As long as the 0.35 given to the hurt state, so the flinch ends as the brain moves on.
        var hurt = new AnimationClip("crawler hurt") { Length = 0.35f };
        hurt.SetRotation(torso, null, null, Keys((0f, 0f), (0.08f, 12f), (0.2f, -8f), (0.35f, 0f)));
        hurt.SetPosition(torso, null, Keys((0f, 0.45f), (0.1f, 0.4f), (0.35f, 0.45f)), null);

        // The last keys are the lying pose, torso rolled 95 degrees and lowered to 0.22. The clip
        // does not loop and the Dead state has no way out, so they are where the body ends up.
        var dead = new AnimationClip("crawler dead") { Length = 0.6f };
        dead.SetRotation(torso, null, null, Keys((0f, 0f), (0.6f, 95f)));
        dead.SetPosition(torso, null, Keys((0f, 0.45f), (0.6f, 0.22f)), null);
        dead.SetPosition(head, null, Keys((0f, 0.5f), (0.6f, 0.2f)), Hold(0.55f));
        return Controller("Crawler", idle, walk, strike, hurt, dead);
    }
}
