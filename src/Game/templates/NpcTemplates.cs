using Engine;
using Engine.Audio;
using Engine.Characters;
using Engine.Navigation;
using Game.Core;
using Game.Npcs;

namespace Game.Templates;

/// <summary>
/// The tick-driven NPCs as one call each: a soldier of any faction (1 allies in blue-grey who follow on use,
/// 2 rust and olive with helmets on the clip player, 3 violet-grey rebels in hoods on the state machine) with a
/// rifle or a sniper rifle, on a patrol route or standing watch; and the hound. Every level with these NPCs
/// needs one <see cref="Manager"/>, and with hounds a <see cref="NpcRemains.BurstPool"/>.
/// </summary>
public static class NpcTemplates
{
    /// <summary>Eye height above the feet: the humanoid's root is at its feet.</summary>
    public const float SoldierEyeHeight = 1.55f;
    public const float HoundEyeHeight = 0.55f;

    /// <summary>The object named "NPC Manager" with the registry.</summary>
    public static NPCRegistry Manager() => new GameObject(NPCRegistry.ManagerName).AddComponent<NPCRegistry>();

    /// <summary>
    /// A soldier of <paramref name="faction"/> at <paramref name="feet"/>: on <paramref name="route"/> when given
    /// (rebels walk it once), otherwise (or with <paramref name="watch"/>) standing guard where placed. With
    /// <paramref name="template"/> it is a template for spawners, not a soldier of the scene.
    /// </summary>
    public static AI Soldier(Vector3 feet, int faction, NpcWeapon weapon = NpcWeapon.Rifle, WaypointGroup route = null,
        bool watch = false, float yaw = 0f, string name = null, bool template = false)
    {
        // Rebels carry their own ragdoll (its boxes are their hit boxes) and fall in place; the others are replaced by one.
        bool fallsInPlace = faction == 3;
        string named = name ?? DefaultName(faction, weapon);
        var root = fallsInPlace ? NpcBodies.Dressed(named, faction, template: template) : NpcBodies.Soldier(named, faction, template);
        if (fallsInPlace) Humanoid.AddRagdoll(root);
        root.Tag = GameTags.Npc;
        root.Transform.Position = feet;
        root.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        Agent(root, 0.35f, 1.8f);
        var attack = Weapon(root, weapon);
        attack.muzzleFlash = NpcBodies.Rifle(root, weapon == NpcWeapon.SniperRifle ? 0.55f : 0.3f);
        var damage = Damage(root, Humanoid.Bone(root, Humanoid.Chest), 2.1f);
        if (fallsInPlace)
        {
            damage.gunObj = attack.muzzleFlash.Transform.Parent;
            damage.gunItem = NpcRemains.RiflePickup();
            damage.gunStayTime = 20f;
            root.AddComponent<RemoveBody>().bodyStayTime = NpcRemains.BodyStayTime;
        }
        else damage.deadReplacement = NpcRemains.Ragdoll(faction);
        if (faction == 2) damage.spawnManager = NpcRemains.Loot(root);

        if (fallsInPlace) root.AddComponent<Engine.Animation.Animator>().Controller = NpcControllers.Humanoid;
        else
        {
            Humanoid.AddClipPlayer(root, NpcClips.Standard);
            var hurt = root.AddComponent<Engine.Animation.Animator>();
            hurt.Controller = NpcControllers.Hurt;
            root.AddComponent<NPCAnim>().npcAnimator = hurt;
        }
        var brain = root.AddComponent<AI>();
        NpcBodies.BodyParts(root, brain, NpcSounds.HeadShot);
        brain.useMecanim = fallsInPlace;
        brain.factionNum = faction;
        brain.eyeHeight = SoldierEyeHeight;
        brain.walkSpeed = 1.6f;
        brain.runSpeed = 4.5f;
        brain.waypointGroup = route;
        brain.standWatch = watch || route is null;
        brain.patrolOnce = faction == 3;
        brain.footSteps = NpcSounds.Steps;
        brain.walkStepTime = 0.5f;
        brain.runStepTime = 0.33f;
        brain.alertSnds = NpcSounds.Alerts;
        brain.tauntSnds = NpcSounds.Taunts;
        if (weapon == NpcWeapon.SniperRifle)
        {
            brain.shootRange = 45f;
            brain.attackRange = 60f;
            brain.listenRange = 60f;
        }
        if (faction == 1) Ally(brain);
        return brain;
    }

    /// <summary>Hit points with pain and death cries and the health bar at <paramref name="barHeight"/>.</summary>
    private static CharacterDamage Damage(GameObject root, Transform tacklePoint, float barHeight)
    {
        var damage = root.AddComponent<CharacterDamage>();
        damage.tacklePoint = tacklePoint;
        damage.painSounds = NpcSounds.Pain;
        damage.dieSound = NpcSounds.Death;
        NpcRemains.HealthBar(damage, barHeight);
        return damage;
    }

    /// <summary>A hound of faction 3 that bites at arm's length; roams its route when given.</summary>
    public static AI Hound(Vector3 feet, WaypointGroup route = null, float yaw = 0f, string name = "Hound") =>
        Hound(NpcBodies.Hound(name), feet, route, yaw);

    /// <summary>A hound as an object template, for spawners.</summary>
    public static GameObject HoundTemplate() => Hound(NpcBodies.Hound("Hound", template: true), Vector3.Zero, null, 0f).GameObject;

    private static AI Hound(GameObject root, Vector3 feet, WaypointGroup route, float yaw)
    {
        root.Tag = GameTags.Npc;
        root.Transform.Position = feet;
        root.Transform.Rotation = Rotation.Euler(0f, yaw, 0f);
        Agent(root, 0.3f, 0.8f);
        Weapon(root, NpcWeapon.Bite);
        var damage = Damage(root, root.Transform.Find("Body"), 1.2f);
        damage.particlesInsteadOfRagdoll = true;
        damage.hitPoints = 60f;
        root.AddComponent<Engine.Animation.Animator>().Controller = NpcControllers.Hound;
        var brain = root.AddComponent<AI>();
        brain.useMecanim = true;
        brain.factionNum = 3;
        brain.eyeHeight = HoundEyeHeight;
        brain.walkSpeed = 2f;
        brain.runSpeed = 6f;
        brain.shootRange = 1.6f;
        brain.delayShootTime = 0.15f;
        brain.waypointGroup = route;
        brain.standWatch = route is null;
        brain.footSteps = NpcSounds.Steps;
        brain.walkStepTime = 0.3f;
        brain.runStepTime = 0.2f;
        brain.alertSnds = new[] { NpcSounds.Growl };
        NpcBodies.BodyParts(root, brain, null);
        return brain;
    }

    private static string DefaultName(int faction, NpcWeapon weapon) => faction switch
    {
        1 => "Ally",
        3 => "Rebel",
        _ => weapon == NpcWeapon.SniperRifle ? "Sniper" : "Soldier",
    };

    private static void Agent(GameObject root, float radius, float height)
    {
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Radius = radius;
        agent.Height = height;
        agent.AngularSpeed = 360f;
    }

    private static NPCAttack Weapon(GameObject root, NpcWeapon weapon)
    {
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = 1f;
        source.MaxDistance = 120f;
        source.RolloffMode = AudioRolloffMode.Linear;
        var attack = root.AddComponent<NPCAttack>();
        attack.aSource = source;
        switch (weapon)
        {
            case NpcWeapon.Rifle:
                attack.burstShots = 3;
                attack.randomShots = 3;
                attack.damage = 6f;
                attack.firesnd = NpcSounds.Rifle;
                break;
            case NpcWeapon.SniperRifle:
                attack.burstShots = 1;
                attack.damage = 20f;
                attack.inaccuracy = 0.2f;
                attack.firesnd = NpcSounds.Sniper;
                break;
            case NpcWeapon.Bite:
                attack.burstShots = 1;
                attack.damage = 8f;
                attack.isMeleeAttack = true;
                attack.inaccuracy = 0f;
                attack.firesnd = NpcSounds.Bite;
                break;
        }
        return attack;
    }

    private static void Ally(AI brain)
    {
        brain.followOnUse = true;
        brain.followPlayer = true;
        brain.stayFx1 = brain.stayFx2 = NpcSounds.Stay;
        brain.followFx1 = brain.followFx2 = NpcSounds.Follow;
        brain.moveToFx1 = brain.moveToFx2 = NpcSounds.MoveTo;
        brain.jokeFx = NpcSounds.Joke;
    }
}
