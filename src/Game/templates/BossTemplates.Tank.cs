/*
 * Builds the tank boss: hull, turret, rider, armour plates, sounds, cut-scene cameras and shell.
 * Tank creates the root and its TankFatLady component, then passes them to helpers that add
 * objects and store references on the component. The order matters in places: Turret sets the
 * rotating point that Rider is attached to, and Hull supplies the transform through which the
 * plates find their parent. The rider's controller and the plate burst are cached in static fields
 * and shared between tanks.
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

namespace Game.Templates;

/// <summary>The bosses and their parts, built in code: the tank with its rider, the pit's melee boss and the armoured captain.</summary>
public static partial class BossTemplates
{
    public const float TankHitPoints = 1000f, PlateHitPoints = 150f;
    /// <summary>
    /// These names serve as the rider's animator triggers and states, and the same array is handed
    /// to the tank. The order matters as well: MakeRiderController picks the defeat pose by index
    /// 4.
    /// </summary>
    public static readonly string[] TankTriggers = { "Greeting", "Move", "Attack", "Taunt", "Defeated" };

    /// <summary>What the scene hands the tank: where it drives, where its wreck is shown, and its screen parts.</summary>
    public sealed record TankStage(Transform[] Waypoints, Transform WreckPoint, Image Bar, Image WhiteFade, GameObject[] HiddenInCutScenes);

    public static TankFatLady Tank(Vector3 at, float yaw, TankStage stage)
    {
        var root = new GameObject("Tank Boss");
        // Placed before the parts are built, because CutScenes works out the intro camera's world
        // position from the root's position and rotation.
        root.Transform.SetPositionAndRotation(at, Rotation.Euler(0f, yaw, 0f));
        var agent = root.AddComponent<NavMeshAgent>();
        (agent.Speed, agent.Radius, agent.Height, agent.AngularSpeed) = (3.5f, 1.8f, 2.5f, 60f);
        root.AddComponent<AudioSource>().SpatialBlend = 0.6f;
        var tank = root.AddComponent<TankFatLady>();
        (tank.hp, tank.atkSpeedmin, tank.atkSpeedmax, tank.waypointChangingSpeed) = (TankHitPoints, 3f, 5f, 6f);
        tank.navAgent = agent;
        tank.waypoints = stage.Waypoints;
        tank.bossHpSlider = stage.Bar;
        tank.whiteFade = stage.WhiteFade;
        tank.objsTotoggle = stage.HiddenInCutScenes;

        // The hull is returned only so that the plates can be attached beside it.
        var hull = Hull(root.Transform);
        Turret(tank, root.Transform);
        Rider(tank);
        foreach (var (name, offset, size) in Plates) ArmourPlate(tank, hull, name, offset, size);
        Sounds(tank);
        CutScenes(tank, stage);
        tank.missile = TankShell();
        return tank;
    }

    /// <summary>
    /// Centres and sizes in the tank root's space. The hull's front face lies at z 2.5 and the
    /// front plate spans 2.475 to 2.725, so it overlaps slightly and stands proud. The side plates
    /// reach x 1.725, just beyond the tracks' outer edge at 1.65.
    /// </summary>
    private static readonly (string Name, Vector3 At, Vector3 Size)[] Plates =
    {
        ("Front Plate", new(0f, 0.7f, 2.6f), new(2.6f, 0.9f, 0.25f)),
        ("Back Plate", new(0f, 0.7f, -2.6f), new(2.6f, 0.9f, 0.25f)),
        ("Left Plate", new(-1.6f, 0.7f, 0f), new(0.25f, 0.9f, 4.2f)),
        ("Right Plate", new(1.6f, 0.7f, 0f), new(0.25f, 0.9f, 4.2f)),
    };

    private static Transform Hull(Transform root)
    {
        var hull = Solid("Hull", root, new Vector3(0f, 0.9f, 0f), new Vector3(3f, 1.2f, 5f), NpcBodies.Lit(BossEffects.Olive));
        Solid("Left Track", root, new Vector3(-1.35f, 0.35f, 0f), new Vector3(0.6f, 0.7f, 5.2f), NpcBodies.Lit(BossEffects.Soot));
        Solid("Right Track", root, new Vector3(1.35f, 0.35f, 0f), new Vector3(0.6f, 0.7f, 5.2f), NpcBodies.Lit(BossEffects.Soot));
        return hull;
    }

    /// <summary>
    /// Builds the part that turns. Body, barrel, muzzle and later the rider are all children of the
    /// turret object, so rotating that one transform aims them together.
    /// </summary>
    private static void Turret(TankFatLady tank, Transform root)
    {
        var turret = new GameObject("Turret", root);
        // Height 1.5 is the top of the hull: its centre at 0.9 plus half of 1.2.
        turret.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        tank.rotatingPoint = turret.Transform;
        Solid("Turret Body", turret.Transform, new Vector3(0f, 0.35f, 0f), new Vector3(2f, 0.7f, 2.2f), NpcBodies.Lit(BossEffects.DarkOlive));
        var barrel = Solid("Barrel", turret.Transform, new Vector3(0f, 0.45f, 2.1f), new Vector3(0.3f, 0.3f, 2.2f), NpcBodies.Lit(BossEffects.DarkOlive));
        var muzzle = new GameObject("Muzzle", turret.Transform);
        // The barrel ends at z 2.1 + 1.1 = 3.2, so the muzzle is 0.1 in front of it and a shell
        // does not start inside the barrel's collider.
        muzzle.Transform.LocalPosition = new Vector3(0f, 0.45f, 3.3f);
        tank.shootingPoint = muzzle.Transform;
        var flash = BossEffects.Blast("Launch Flash", muzzle.Transform, BossEffects.Flame, 20, 0.3f, 4f, 0.3f);
        flash.AddComponent<AutoTurnOffTimer>().timer = 0.4f;
        // Starts hidden; when a launch shows it, the timer component is there to hide it again
        // after 0.4 s.
        flash.SetActive(false);
        tank.missileShoot_p = flash;
        barrel.GameObject.Layer = GameLayers.Props;
    }

    /// <summary>The rider stands in the hatch; only the torso shows, and it is the zone that hurts most.</summary>
    private static void Rider(TankFatLady tank)
    {
        // Parented to the turret's rotating point, so Turret must have run first.
        var rider = NpcBodies.Dressed("Rider", 2, tank.rotatingPoint);
        rider.Transform.LocalPosition = new Vector3(0f, -0.2f, -0.3f);
        // The legs would otherwise stand inside the turret body, so their bones are switched off.
        foreach (var leg in new[] { Humanoid.UpperLegL, Humanoid.UpperLegR }) Humanoid.Bone(rider, leg).GameObject.SetActive(false);
        var chest = Humanoid.Bone(rider, Humanoid.Chest);
        var body = chest.GameObject.AddComponent<BoxCollider>();
        body.Center = new Vector3(0f, 0.1f, 0f);
        body.Size = new Vector3(0.6f, 0.8f, 0.4f);
        chest.GameObject.Layer = GameLayers.Props;
        // Marks the chest as the rider's body with an amplification of 50, where the armour plates
        // get a reduction of 25 instead.
        var zone = chest.GameObject.AddComponent<TankFatLadyDamagePart>();
        (zone.tankfatLady, zone.isFatLadybody, zone.damageAmplification) = (tank, true, 50f);
        var animator = rider.AddComponent<Animator>();
        animator.Controller = RiderController;
        tank.fatLadyAnim = animator;
        tank.fatAnimTriggers = TankTriggers;
        tank.milAudioS = rider.AddComponent<AudioSource>();
    }

    /// <summary>
    /// Builds one breakable plate. Two components share the object: DestructibleMechPart holds the
    /// plate's own 150 hit points, and TankFatLadyDamagePart links it to the tank. They must be
    /// added in this order, since the dispatch stops at the first.
    /// </summary>
    private static void ArmourPlate(TankFatLady tank, Transform hull, string name, Vector3 at, Vector3 size)
    {
        // The parent is the tank root, not the hull, so offsets are in root space. The material is
        // a copy for this plate alone, so its hit flash leaves the other plates' colour as it is.
        var plate = Solid(name, hull.Parent, at, size, new Material(NpcBodies.Lit(BossEffects.Steel)));
        plate.GameObject.Layer = GameLayers.Props;
        plate.GameObject.Tag = GameTags.Metal;
        // The shot's dispatch takes the first damageable part: the plate itself, which passes the hit on.
        var part = plate.GameObject.AddComponent<DestructibleMechPart>();
        (part.hp, part.animTime, part.destroysOriginalMesh, part.isParentedToOriginalParent) = (PlateHitPoints, 0.15f, true, true);
        (part.metalHit1_sfx, part.metalHit2_sfx) = (BossSounds.MetalHit1, BossSounds.MetalHit2);
        // The flash returns to the steel the plate is painted in.
        part.startingColour = BossEffects.Steel;
        part.destruction_p = PlateBurst;
        // The wreck is made per plate because it depends on the size, while the burst is shared by
        // them all.
        part.destroyedObjLeft = PlateWreck(size);
        var zone = plate.GameObject.AddComponent<TankFatLadyDamagePart>();
        (zone.tankfatLady, zone.damageReduction) = (tank, 25f);
    }

    private static GameObject plateBurst;
    /// <summary>
    /// Created without a parent on first use, so it belongs to no single tank or plate.
    /// </summary>
    private static GameObject PlateBurst => plateBurst ??= BossEffects.Blast("Plate Burst", null, BossEffects.Flame, 30, 0.4f, 5f, 0.7f);

    private static GameObject PlateWreck(Vector3 size)
    {
        var wreck = GameObject.Template("Plate Wreck");
        // The debris is 0.8 of the plate's size: the front plate's 2.6 by 0.9 by 0.25 becomes 2.08
        // by 0.72 by 0.2.
        var bent = NpcBodies.Part("Bent Plate", wreck.Transform, new Vector3(0f, -0.25f, 0f), size * 0.8f, BossEffects.Soot);
        bent.Transform.LocalRotation = Rotation.Euler(12f, 8f, -6f);
        return wreck;
    }

    private static void Sounds(TankFatLady tank)
    {
        tank.greeting_sfx = BossSounds.Greeting;
        tank.damage_sfx = BossSounds.RiderPain;
        tank.defeated_sfx = BossSounds.Defeat;
        tank.explodingTank_sfx = BossSounds.TankExploding;
        (tank.explosion1, tank.explosion2, tank.explosion3) = (BossSounds.Explosion1, BossSounds.Explosion2, BossSounds.Explosion3);
    }

    /// <summary>
    /// Prepares the intro and outro views and the wreck's fires, all switched off until the tank
    /// needs them.
    /// </summary>
    private static void CutScenes(TankFatLady tank, TankStage stage)
    {
        var root = tank.Transform;
        var intro = CutSceneCamera("Tank Intro Camera", null);
        // The offset is turned with the tank, so the camera is 9 m in front, 3 m up and 4 m to the
        // side whatever the yaw. It has no parent and is placed once, so it does not follow the
        // tank when it drives away.
        intro.Transform.Position = root.Position + root.Rotation.Rotate(new Vector3(4f, 3f, 9f));
        intro.Transform.LookAt(root.Position + new Vector3(0f, 1.5f, 0f));
        intro.SetActive(false);
        tank.introCamera = intro;

        // Camera rig and start point share this parent, so switching it on or off controls the
        // whole outro set; the outro camera is not disabled by itself.
        var outroParent = new GameObject("Tank Outro");
        tank.OutroCutSceneParent = outroParent;
        var rig = new GameObject("Outro Rig", outroParent.Transform);
        tank.OutroCamera = CutSceneCamera("Tank Outro Camera", rig.Transform);
        var start = new GameObject("Outro Start", outroParent.Transform);
        // This offset is along the world axes and ignores the wreck point's rotation, unlike the
        // intro camera's.
        start.Transform.Position = stage.WreckPoint.Position + new Vector3(12f, 6f, 0f);
        tank.outroCamStartPoint = start.Transform;
        tank.outroCamSpeed = 25f;
        outroParent.SetActive(false);

        tank.bossDestroy_pos = stage.WreckPoint;
        tank.bossParent_T = root;
        // Two versions of one fire, both children of the tank root. The second is the stronger,
        // with 42 for the burst's whole-number argument against 18.
        tank.normalSpeedDestroy_p = Fire("Wreck Fire", root, 0.6f);
        tank.fastSpeedDestroy_p = Fire("Wreck Blaze", root, 1.4f);
        (tank.transparentColor, tank.whiteColor, tank.whiteFadeTimer) = (new Color32(255, 255, 255, 0), new Color32(255, 255, 255, 255), 3f);
    }

    private static GameObject CutSceneCamera(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        var view = go.AddComponent<Camera>();
        (view.Depth, view.FieldOfView, view.FarClipPlane) = (5f, 55f, 500f);
        // Renders each layer except ViewModel: the shifted bit marks that layer and the complement
        // clears only it.
        view.CullingMask = ~(1 << GameLayers.ViewModel);
        return go;
    }

    private static GameObject Fire(string name, Transform parent, float strength)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var fire = new GameObject("Flames", go.Transform);
        // Strength scales count, size and speed arguments together; the cast drops any fraction of
        // 30 × strength.
        var system = EffectTemplates.Burst(fire, BossEffects.Flame, (int)(30 * strength), 0.5f * strength, 3f * strength, 0.9f, additive: true);
        (system.Looping, system.PlayOnAwake) = (true, true);
        // PlayOnAwake is set on the child, so switching this parent on is enough to start the
        // flames.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Makes a visible block that also has a collider on the Props layer. The white passed to Part
    /// is only a placeholder, as the given material replaces it on the next step.
    /// </summary>
    private static Transform Solid(string name, Transform parent, Vector3 at, Vector3 size, Material material)
    {
        var go = NpcBodies.Part(name, parent, at, size, Color.White);
        go.GetComponent<MeshRenderer>().SharedMaterial = material;
        go.AddComponent<BoxCollider>();
        go.Layer = GameLayers.Props;
        return go.Transform;
    }

    private static AnimatorController riderController;

    /// <summary>The rider's waves and flinches, one trigger each, back to standing when a clip ends.</summary>
    private static AnimatorController RiderController => riderController ??= MakeRiderController();

    /// <summary>
    /// Builds a standing state plus one state per trigger, each reachable from any state, so a new
    /// trigger can interrupt the gesture being played.
    /// </summary>
    private static AnimatorController MakeRiderController()
    {
        var c = new AnimatorController("Tank rider");
        var stand = c.BaseLayer.AddState("Stand", NpcClips.Standard.Idle);
        c.BaseLayer.DefaultState = stand;
        // The damage trigger is not in TankTriggers, so it is appended here to get its own state;
        // without that, the rider would have no flinch.
        foreach (var trigger in TankTriggers.Append(TankFatLady.DamagedTrigger))
        {
            c.AddParameter(trigger, AnimatorParameterType.Trigger);
            // Defeated, at index 4, lifts the arm by only 60 degrees, against 150 for the other
            // gestures; reordering TankTriggers would give the slump to a different one.
            var clip = trigger == TankFatLady.DamagedTrigger ? NpcClips.Standard.HurtChest : ArmClip(trigger, trigger == TankTriggers[4] ? -60f : -150f);
            var state = c.BaseLayer.AddState(trigger, clip);
            c.BaseLayer.AddAnyStateTransition(state).When(trigger).Over(0.1f);
            state.AddTransition(stand).AfterExitTime(1f).Over(0.2f);
        }
        return c;
    }

    /// <summary>One arm raised and lowered over a second: a wave, a shaken fist or a slump.</summary>
    private static AnimationClip ArmClip(string name, float lift) =>
        new AnimationClip("rider " + name).SetCurve(Humanoid.PathOf(Humanoid.UpperArmR), CurveTarget.LocalRotation,
            AnimationCurve.Linear((0f, 0f), (0.3f, lift), (0.7f, lift), (1f, 0f)), AnimationCurve.Linear((0f, 0f), (1f, 0f)), AnimationCurve.Linear((0f, 0f), (1f, 0f)));

}
