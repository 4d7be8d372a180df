/*
 * Builds the pit's melee boss: body, navigation, hit zones, breakable plates, attacks and
 * animation. MeleeBoss creates the root and its component first, since the helpers attach their
 * parts to them and store references back to the boss. The strike names tie the pieces together:
 * one string serves as attack name, animator trigger, animator state and key of the clip cache.
 * The controller and strike clips are built once and shared by later bosses.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Characters;
using Engine.Navigation;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Npcs;
using Game.Npcs.Bosses;
using Game.World;

namespace Game.Templates;

public static partial class BossTemplates
{
    public const float MeleeScale = 1.8f, MeleeHitPoints = 1500f, ChestPlateHitPoints = 300f, ShoulderPlateHitPoints = 120f;
    public const float StrikeSeconds = 1.2f, DetectionRadius = 12f;
    public const string Slam = "Slam", Sweep = "Sweep", Stomp = "Stomp";

    /// <summary>
    /// The pit's brute: the humanoid at 1.8 times size in rust with glowing weak points. It wakes when the player comes
    /// within 12 m, walks after him and slams, sweeps and stomps; its death opens <paramref name="gate"/> and lights <paramref name="exitLight"/>.
    /// </summary>
    public static MeleeBoss MeleeBoss(Vector3 at, float yaw, Image bar, GameObject[] gate, GameObject[] exitLight)
    {
        var root = NpcBodies.Dressed("Pit Boss", 2);
        root.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        // Everything parented below the root inherits this scale, so the local offsets and sizes
        // in HitZones and Attack come out 1.8 times larger in the world.
        root.Transform.LocalScale = new Vector3(MeleeScale, MeleeScale, MeleeScale);
        var agent = root.AddComponent<NavMeshAgent>();
        (agent.Radius, agent.Height, agent.StoppingDistance) = (0.6f, 3.4f, 2.2f);
        var boss = root.AddComponent<MeleeBoss>();
        (boss.hp, boss.walkSpeed, boss.atkRange, boss.atkSpeed) = (MeleeHitPoints, 2.5f, 3.5f, 2.5f);
        boss.navi = agent;
        boss.bossHpSlider = bar;
        // These two arrays are only handed over here; their objects are left in whatever state the
        // scene gave them.
        boss.objsToDisable = gate;
        boss.objsToEnable = exitLight;
        (boss.greeting_sfx, boss.death_sfx) = (BossSounds.Roar, BossSounds.BossDeath);
        var animator = root.AddComponent<Animator>();
        animator.Controller = BruteController;
        // The gait component is given the same parameter name that the controller's Stand and Walk
        // transitions test, so the two must change together.
        root.AddComponent<AgentGait>().movingBool = BruteWalking;
        boss.bossAnim = animator;
        boss.boss_AudioS = root.AddComponent<AudioSource>();

        // A separate object without a parent: it stays at the spawn point when the boss walks off,
        // and its 12 m radius escapes the 1.8 scale, which would otherwise make it 21.6 m.
        var detection = new GameObject("Pit Boss Detection");
        detection.Transform.Position = at;
        detection.Layer = GameLayers.IgnoreRaycast;
        var sphere = detection.AddComponent<SphereCollider>();
        (sphere.Radius, sphere.IsTrigger) = (DetectionRadius, true);
        boss.detectionTrigger = sphere;

        HitZones(boss, root, animator);
        boss.meleeBossAttacks = new[]
        {
            Attack(boss, animator, Slam, 10f, new Vector3(0f, 0.6f, 1.1f), new Vector3(1.4f, 1.2f, 1.4f), wave: true),
            Attack(boss, animator, Sweep, 8f, new Vector3(0f, 0.6f, 0.8f), new Vector3(2.6f, 1f, 1.4f), wave: false),
            Attack(boss, animator, Stomp, 0f, default, default, wave: true),
        };
        return boss;
    }

    /// <summary>
    /// Adds the body's colliders and damage parts, then the armour over the chest. The head counts
    /// double and the legs three quarters. Only head and chest get a glowing weak point.
    /// </summary>
    private static void HitZones(MeleeBoss boss, GameObject root, Animator animator)
    {
        var head = Zone(boss, root, Humanoid.Head, 2f, animator);
        GlowingWeakPoint(head, new Vector3(0f, 0.12f, 0.12f), new Vector3(0.12f, 0.06f, 0.04f));
        var chest = Zone(boss, root, Humanoid.Chest, 1f, animator);
        GlowingWeakPoint(chest, new Vector3(0f, 0.1f, 0.13f), new Vector3(0.1f, 0.1f, 0.03f));
        Zone(boss, root, Humanoid.Spine, 1f, animator);
        foreach (var leg in new[] { Humanoid.UpperLegL, Humanoid.UpperLegR, Humanoid.LowerLegL, Humanoid.LowerLegR }) Zone(boss, root, leg, 0.75f, animator);

        // The chest plate sits at z 0.17, in front of the chest's weak point at 0.13, so it covers
        // the glow until it breaks.
        var plate = Plate(boss, chest.Transform, "Chest Plate", new Vector3(0f, 0.08f, 0.17f), new Vector3(0.5f, 0.42f, 0.06f), ChestPlateHitPoints);
        // The shoulder plates are children of the chest plate, not of the chest bone, so whatever
        // moves, hides or removes the chest plate acts on them too. Their offsets and sizes are
        // given relative to that plate.
        Plate(boss, plate.Transform, "Left Shoulder Plate", new Vector3(-0.42f, 0.22f, -0.12f), new Vector3(0.5f, 0.25f, 4f), ShoulderPlateHitPoints);
        Plate(boss, plate.Transform, "Right Shoulder Plate", new Vector3(0.42f, 0.22f, -0.12f), new Vector3(0.5f, 0.25f, 4f), ShoulderPlateHitPoints);
    }

    /// <summary>
    /// Turns one bone into a hit zone. The collider copies the offset and size of the bone's entry
    /// in Humanoid.Bones, so it matches the visible part. First throws if no entry has that name.
    /// </summary>
    private static MeleeBossDamagePart Zone(MeleeBoss boss, GameObject root, string bone, float multiplier, Animator animator)
    {
        var spec = Humanoid.Bones.First(b => b.Name == bone);
        var t = Humanoid.Bone(root, bone);
        var box = t.GameObject.AddComponent<BoxCollider>();
        (box.Center, box.Size) = (spec.PartOffset, spec.PartSize);
        t.GameObject.Layer = GameLayers.NpcBody;
        var zone = t.GameObject.AddComponent<MeleeBossDamagePart>();
        (zone.boss_ref, zone.enemyType, zone.damageAug) = (boss, CustomEnemyEnum.Boss, multiplier);
        (zone.startingColor, zone.damageColor) = (new Color32(0, 0, 0, 255), new Color32(255, 40, 20, 255));
        // Depends on the body naming its visible child after the bone plus "Part"; if there is no
        // such child, mesh stays null.
        zone.mesh = t.Find(bone + "Part")?.GetComponent<MeshRenderer>();
        (zone.hasAnim, zone.anim, zone.takeDamageAnimTrigger) = (true, animator, BruteHurt);
        return zone;
    }

    /// <summary>
    /// Makes the glow the renderer that the zone's colours apply to. It must run after Zone,
    /// because it moves the body renderer that Zone stored in mesh over to skinMesh and replaces
    /// the start and damage colours.
    /// </summary>
    private static void GlowingWeakPoint(MeleeBossDamagePart zone, Vector3 at, Vector3 size)
    {
        var glow = NpcBodies.Part("Weak Point", zone.Transform, at, size, Color.White);
        glow.GetComponent<MeshRenderer>().SharedMaterial = BossEffects.Glowing(BossEffects.WeakGlow, BossEffects.WeakGlow);
        zone.skinMesh = zone.mesh;
        zone.mesh = glow.GetComponent<MeshRenderer>();
        (zone.startingColor, zone.damageColor) = (new Color32(255, 190, 50, 255), new Color32(255, 30, 10, 255));
    }

    /// <summary>A breakable plate: its burst sits beside it (so breaking the plate does not take the burst with it).</summary>
    private static MeleeBossDamagePart Plate(MeleeBoss boss, Transform parent, string name, Vector3 at, Vector3 size, float hitPoints)
    {
        var go = NpcBodies.Part(name, parent, at, size, BossEffects.Steel);
        // A material of its own, so colour changes on this plate do not spread to the others.
        go.GetComponent<MeshRenderer>().SharedMaterial = new Material(NpcBodies.Lit(BossEffects.Steel));
        go.AddComponent<BoxCollider>();
        go.Layer = GameLayers.NpcBody;
        go.Tag = GameTags.Metal;
        var zone = go.AddComponent<MeleeBossDamagePart>();
        (zone.boss_ref, zone.enemyType, zone.damageAug, zone.isDestructible) = (boss, CustomEnemyEnum.Boss, 0.5f, true);
        zone.DestructiblePartHp = hitPoints;
        (zone.startingColor, zone.damageColor) = (new Color32(0, 0, 0, 255), new Color32(200, 40, 20, 255));
        var burst = BossEffects.Blast(name + " Burst", boss.Transform, new Color(0.9f, 0.85f, 0.7f), 25, 0.2f, 4f, 0.6f);
        // The burst is a child of the boss, so it is moved to the plate by world position. That
        // needs the plate to be in place already.
        burst.Transform.Position = go.Transform.Position;
        burst.AddComponent<AutoTurnOffTimer>().timer = 1.5f;
        // Left switched off until the plate breaks; the timer component is there to turn it off
        // again after 1.5 s.
        burst.SetActive(false);
        zone.destroyParticles = burst;
        zone.destroySfx = BossSounds.PlateBreak;
        zone.colliderToHide = go.GetComponent<BoxCollider>();
        return zone;
    }

    /// <summary>
    /// Assembles one attack from up to two parts: a trigger box for direct contact and a shock
    /// wave. Slam has both, Sweep only the box, and Stomp only the wave, which is why Stomp's own
    /// damage is 0.
    /// </summary>
    private static MeleeBossAttack Attack(MeleeBoss boss, Animator animator, string name, float damage, Vector3 zoneAt, Vector3 zoneSize, bool wave)
    {
        var attack = new MeleeBossAttack { atkName = name, atkDamage = damage, atkAnim = animator, animTrigger = name, attackClip = StrikeClip(name) };
        // A default (zero) size means the attack has no contact zone, so its zone fields stay
        // unset.
        if (zoneSize != default)
        {
            // Position and size are local to the scaled boss: Slam's box is centred 1.1 × 1.8 =
            // 1.98 m ahead and is 1.4 × 1.8 = 2.52 m wide.
            var zoneObj = new GameObject(name + " Zone", boss.Transform);
            (zoneObj.Transform.LocalPosition, zoneObj.Transform.LocalScale) = (zoneAt, zoneSize);
            zoneObj.Layer = GameLayers.IgnoreRaycast;
            zoneObj.AddComponent<BoxCollider>().IsTrigger = true;
            attack.damageZone = zoneObj.AddComponent<DamageZone>();
            attack.damageAutoTurnOff = zoneObj.AddComponent<AutoTurnOffTimer>();
            attack.toggleOnlyduringAnim = true;
            // The box starts inactive, so it cannot touch the player before an attack switches it
            // on.
            zoneObj.SetActive(false);
        }
        if (!wave) return attack;
        (attack.waveImpact, attack.waveImpactDamage, attack.waveImpactDistance, attack.waveImpactDelay) = (true, 12f, 10f, 0.6f);
        // The wave starts at foot height, 1.2 × 1.8 = 2.16 m ahead of the boss. Its 0.6 s delay
        // equals the time of the clip key at which the limb has come down, so changing one calls
        // for changing the other.
        var point = new GameObject(name + " Wave Point", boss.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0f, 1.2f);
        attack.waveEffectsSpawnPoint = point.Transform;
        var shock = BossEffects.Blast(name + " Shock Wave", point.Transform, new Color(0.75f, 0.6f, 0.4f), 60, 0.35f, 9f, 0.7f);
        shock.Transform.LocalRotation = Rotation.Euler(90f, 0f, 0f);
        shock.AddComponent<AutoTurnOffTimer>().timer = 1f;
        shock.SetActive(false);
        attack.wave_p = shock;
        return attack;
    }

    public const string BruteHurt = "Hurt", BruteWalking = "Walking";
    private static AnimatorController bruteController;
    /// <summary>
    /// Holds one clip per strike name, so an attack's attackClip is the very clip that the animator
    /// state plays.
    /// </summary>
    private static readonly Dictionary<string, AnimationClip> strikeClips = new();

    private static AnimatorController BruteController => bruteController ??= MakeBruteController();

    /// <summary>
    /// Gives the strike's clip, building it on first request. Names other than Slam and Sweep fall
    /// through to the leg movement.
    /// </summary>
    private static AnimationClip StrikeClip(string name)
    {
        if (strikeClips.TryGetValue(name, out var clip)) return clip;
        // Slam: both arms overhead and down; sweep: one arm across; stomp: a knee raised and driven down.
        var (bone, x, y) = name switch
        {
            Slam => (Humanoid.UpperArmR, -170f, 0f),
            Sweep => (Humanoid.UpperArmR, -90f, 100f),
            _ => (Humanoid.UpperLegR, -80f, 0f),
        };
        // The limb winds up until 0.45 s, strikes by 0.6 s and recovers by 1.2 s. For Slam, x runs
        // 0, -170, -34, 0. For Sweep, y runs 0, 50, 100, 0, so the arm is still swinging across
        // while it drops.
        clip = new AnimationClip("brute " + name) { Length = StrikeSeconds }.SetCurve(Humanoid.PathOf(bone), CurveTarget.LocalRotation,
            AnimationCurve.Linear((0f, 0f), (0.45f, x), (0.6f, x * 0.2f), (StrikeSeconds, 0f)),
            AnimationCurve.Linear((0f, 0f), (0.45f, y * 0.5f), (0.6f, y), (StrikeSeconds, 0f)), AnimationCurve.Linear((0f, 0f), (StrikeSeconds, 0f)));
        // The first curve moves only the right arm; Slam adds the same x curve for the left, so
        // both come down together.
        if (name == Slam)
            clip.SetCurve(Humanoid.PathOf(Humanoid.UpperArmL), CurveTarget.LocalRotation,
                AnimationCurve.Linear((0f, 0f), (0.45f, x), (0.6f, x * 0.2f), (StrikeSeconds, 0f)), AnimationCurve.Linear((0f, 0f), (StrikeSeconds, 0f)),
                AnimationCurve.Linear((0f, 0f), (StrikeSeconds, 0f)));
        strikeClips[name] = clip;
        return clip;
    }

    /// <summary>
    /// Builds the state machine: the walking bool switches between Stand and Walk, and each strike
    /// or flinch has its own trigger and state.
    /// </summary>
    private static AnimatorController MakeBruteController()
    {
        var c = new AnimatorController("Brute").AddParameter(BruteWalking, AnimatorParameterType.Bool);
        var stand = c.BaseLayer.AddState("Stand", NpcClips.Standard.Idle);
        var walk = c.BaseLayer.AddState("Walk", NpcClips.Standard.Walk);
        c.BaseLayer.DefaultState = stand;
        stand.AddTransition(walk).When(BruteWalking).Over(0.2f);
        walk.AddTransition(stand).WhenNot(BruteWalking).Over(0.2f);
        foreach (var name in new[] { Slam, Sweep, Stomp, BruteHurt })
        {
            c.AddParameter(name, AnimatorParameterType.Trigger);
            // The hurt state takes a standard clip; passing its name to StrikeClip would yield the
            // stomp movement.
            var state = c.BaseLayer.AddState(name, name == BruteHurt ? NpcClips.Standard.HurtChest : StrikeClip(name));
            // Entered from any state, so a trigger can cut into walking or another strike. Each
            // state returns to Stand once its clip has played through, and Stand moves on to Walk
            // if the bool is still set.
            c.BaseLayer.AddAnyStateTransition(state).When(name).Over(0.08f);
            state.AddTransition(stand).AfterExitTime(1f).Over(0.15f);
        }
        return c;
    }
}
