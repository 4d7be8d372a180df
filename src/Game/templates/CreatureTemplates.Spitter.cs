/*
 * Builds the spitter template: its body, the glob it shoots, its brain and its clips. Spitter runs
 * the steps in a needed order, since the brain looks up the head and torso by name and hides the
 * health bar only if one is already there. The brain goes from Idle to Combat on sighting the
 * player, and Hurt leads back to Combat or on to Dying and Gone. One aim rig links the parts: the
 * head is bound to it, its weight starts at 0, and Combat drives it. EquipGlob is a separate step
 * for the placed creature.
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

// The spitter: a squat sac-backed creature that wanders round its spot while it faces the player.
public static partial class CreatureTemplates
{
    /// <summary>
    /// Transitions look states up by these names, and the rig weights in Combat carry the name too.
    /// </summary>
    public const string SpitterIdle = "Idle", SpitterCombat = "Combat";

    public static GameObject Spitter()
    {
        var frame = Frame<Enemy>("Spitter", CreatureSounds.Asset(80f, 150f), SpitterController(), (0.4f, 1.5f, 2.2f));
        // It faces the player while it wanders, so the look action turns it, not its walking.
        frame.Character.agent.UpdateRotation = false;
        SpitterBody(frame);
        SpitterGlob(frame);
        var collider = frame.Root.AddComponent<CapsuleCollider>();
        // Half the height of 1.5, so the capsule runs from the ground to 1.5, the same height as
        // the navigation agent.
        collider.Center = new Vector3(0f, 0.75f, 0f);
        collider.Radius = 0.35f;
        collider.Height = 1.5f;
        Collide(frame.Root.Transform, collider, frame);
        // Must come before SpitterBrain: FallApart looks for the bar on the root and leaves out
        // the action that hides it when there is none.
        HealthBar(frame, 1.6f);
        SpitterBrain(frame);
        return frame.Root;
    }

    /// <summary>
    /// Torso, sac, head and legs are all direct children of the body, so none carries another and
    /// each needs its own curves in the clips. The joint names are also what the brain and the
    /// clips search for.
    /// </summary>
    private static void SpitterBody(CreatureFrame frame)
    {
        var torso = Joint(frame.Body, "Torso", new Vector3(0f, 0.6f, 0f));
        Part(torso, "Belly", PrimitiveType.Capsule, Vector3.Zero, new Vector3(0.55f, 0.42f, 0.5f), Violet);
        var sac = Joint(frame.Body, "Sac", new Vector3(0f, 1.12f, -0.08f));
        Part(sac, "Bladder", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.55f, 0.5f, 0.55f), DarkViolet);
        var head = Joint(frame.Body, "Head", new Vector3(0f, 1.02f, 0.24f));
        Part(head, "Face", PrimitiveType.Sphere, Vector3.Zero, new Vector3(0.32f, 0.3f, 0.3f), Violet);
        Part(head, "Mouth", PrimitiveType.Cylinder, new Vector3(0f, -0.03f, 0.16f), new Vector3(0.12f, 0.06f, 0.12f), Bone, new Vector3(90f, 0f, 0f));
        Part(head, "Eye L", PrimitiveType.Sphere, new Vector3(0.08f, 0.07f, 0.12f), new Vector3(0.07f, 0.07f, 0.07f), EyeCyan);
        Part(head, "Eye R", PrimitiveType.Sphere, new Vector3(-0.08f, 0.07f, 0.12f), new Vector3(0.07f, 0.07f, 0.07f), EyeCyan);
        AimWith(frame, head);
        // The socket hangs under the head, so it follows the aim and the forward thrust of the
        // strike. Its equip type and side are the same pair that the glob weapon carries; keep the
        // two in step.
        var socket = Joint(head, "Mouth socket", new Vector3(0f, -0.03f, 0.2f)).GameObject.AddComponent<AIWeapon_Ref>();
        socket._character = frame.Character;
        socket.name = "Spitter mouth";
        socket.weaponEquipType = WeaponEquipType.hand;
        socket.weaponEquipSide = WeaponEquipSide.NONE;
        foreach (var (name, x) in new[] { ("LegL", 0.18f), ("LegR", -0.18f) })
        {
            // The joint sits at the hip and the stump hangs 0.17 below it, so turning the joint
            // swings the leg from its top.
            var leg = Joint(frame.Body, name, new Vector3(x, 0.36f, 0f));
            Part(leg, "Stump", PrimitiveType.Capsule, new Vector3(0f, -0.17f, 0f), new Vector3(0.16f, 0.2f, 0.16f), DarkViolet);
        }
    }

    /// <summary>The glob the spitter lobs, worn in its mouth: a glowing projectile that bursts.</summary>
    private static void SpitterGlob(CreatureFrame frame)
    {
        var gland = GameObject.Template("Glob gland");
        var look = gland.AddComponent<MeshRenderer>();
        look.Mesh = Engine.Rendering.Primitives.Get(PrimitiveType.Sphere);
        look.SharedMaterial = EyeCyan;
        gland.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.1f);
        var glob = new AIWeapon
        {
            itemName = "Spitter glob",
            weaponEquipType = WeaponEquipType.hand,
            weaponEquipSide = WeaponEquipSide.NONE,
            equippable_Prefab = gland,
            missile_prefab = CreatureProjectiles.Glob(),
        };
        glob.AIAttackSkill.baseDamage = CreatureProjectiles.GlobDamage;
        glob.AIAttackSkill.missileLinearSpeed = 12f;
        // Slot A is what the shoot action's WeaponToUse.A and EquipGlob both refer to.
        frame.Character.characterEquipment.equippedWeapon_A = glob;
        frame.AimRig.Weight = 0f;
    }

    /// <summary>Puts the spitter's weapon into its mouth socket; call once the placed spitter has woken.</summary>
    public static bool EquipGlob(Character spitter) => spitter.characterEquipment.TryEquippingWeapon(spitter.characterEquipment.equippedWeapon_A);

    /// <summary>
    /// Combat has no transition of its own, so the way to Dying is through Hurt. Hurt's wait leads
    /// to Combat, whichever state the hit came in.
    /// </summary>
    private static void SpitterBrain(CreatureFrame frame)
    {
        frame.Character.hurtState = HurtName;
        var idle = frame.State(SpitterIdle, AnimateSpeed(frame));
        // Created ahead of its state because both launchers below need a reference to this same
        // action.
        var shoot = frame.Add<AIShootAtTarget>(a =>
        {
            a.shootingRate = new Vector2(2f, 4f);
            a.weaponToUse = WeaponToUse.A;
        });
        var head = frame.Body.Find("Head");
        Launcher(frame, head, new Vector3(0.09f, -0.03f, 0.22f), shoot, EyeCyan);
        Launcher(frame, head, new Vector3(-0.09f, -0.03f, 0.22f), shoot, EyeCyan);
        frame.State(SpitterCombat,
            shoot,
            frame.Add<AIRigWeights>(a => a.rigWeights = new[]
            {
                new RigWeight { brainState_Name = SpitterCombat, rigWeightStates = new[] { new RigWeightState { rig = frame.AimRig, targetValues = new Vector2(1f, 0f) } } },
            }),
            frame.Add<AICombatMovement>(a =>
            {
                a.timeForNewPosition = new FloatRange(1.5f, 3f);
                a.nextDestinationRange = new FloatRange(-4f, 4f);
                a.stopDistance = 0.3f;
            }),
            LookAt(frame, 4f), AnimateSpeed(frame),
            frame.Add<AISetWalkDirection>(a => a.animParameter = WalkDir));
        var hurt = HurtState(frame, SpitterCombat, 0.4f);
        // The torso must already have its part: FallApart takes the first mesh renderer under it,
        // the belly, and dims only that one.
        var dying = frame.State(DyingName, FallApart(frame, frame.Body.Find("Torso"), Dimmed));
        frame.State(GoneName, frame.Add<AIAutoDestroy>());
        // Four seconds leave the 0.8 second dead clip time to finish and the body to lie about 3.2
        // seconds more before Gone destroys it.
        Go(dying, Wait(frame, 4f), GoneName);

        Go(idle, Sighting(frame, CrawlerSightRange, 4), SpitterCombat);
        // Stays after HurtState, which adds the 0.4 second wait: when both fire together the later
        // transition wins, so a spent spitter dies instead of returning to Combat.
        DyingWhenSpent(frame, hurt);
    }

    private static AnimatorController SpitterController()
    {
        const string torso = BodyName + "/Torso", sac = BodyName + "/Sac", head = BodyName + "/Head";
        var idle = new AnimationClip("spitter idle", WrapMode.Loop) { Length = 1.2f };
        // The wave's period equals the clip length, so the loop closes without a jump; the walk
        // clip keeps the same rule at 0.6.
        var pulse = Wave(1.2f, 1f, 0.08f);
        idle.SetScale(sac, pulse, pulse, pulse);

        var walk = new AnimationClip("spitter walk", WrapMode.Loop) { Length = 0.6f };
        walk.SetRotation(BodyName + "/LegL", Wave(0.6f, 0f, 25f), null, null);
        // The extra MathF.PI is half a cycle, so one leg swings forward while the other swings
        // back.
        walk.SetRotation(BodyName + "/LegR", Wave(0.6f, 0f, 25f, MathF.PI), null, null);
        walk.SetRotation(torso, null, null, Wave(0.6f, 0f, 5f));

        var strike = new AnimationClip("spitter strike") { Length = 0.7f };
        // The sac swells to 1.35 at 0.35 seconds and is squeezed to 0.9 by 0.5, with the head
        // furthest forward in between, at 0.45.
        var swell = Keys((0f, 1f), (0.35f, 1.35f), (0.5f, 0.9f), (0.7f, 1f));
        strike.SetScale(sac, swell, swell, swell);
        strike.SetPosition(head, null, null, Keys((0f, 0.24f), (0.45f, 0.4f), (0.7f, 0.24f)));

        var hurt = new AnimationClip("spitter hurt") { Length = 0.4f };
        hurt.SetRotation(torso, null, null, Keys((0f, 0f), (0.1f, -10f), (0.25f, 7f), (0.4f, 0f)));

        var dead = new AnimationClip("spitter dead") { Length = 0.8f };
        dead.SetRotation(torso, Keys((0f, 0f), (0.8f, -80f)), null, null);
        // The first keys here and below repeat the joints' rest positions, such as 0.6 for the
        // torso and 1.12 for the sac. Move a joint in SpitterBody and these must follow, or the
        // body jumps as it dies.
        dead.SetPosition(torso, null, Keys((0f, 0.6f), (0.8f, 0.3f)), null);
        dead.SetPosition(sac, null, Keys((0f, 1.12f), (0.8f, 0.35f)), Keys((0f, -0.08f), (0.8f, -0.6f)));
        dead.SetPosition(head, null, Keys((0f, 1.02f), (0.8f, 0.3f)), Keys((0f, 0.24f), (0.8f, -0.3f)));
        return Controller("Spitter", idle, walk, strike, hurt, dead);
    }
}
