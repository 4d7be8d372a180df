using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Player;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The movement test level: flat ground, low ceilings for crouching and going prone, slopes below and above the
/// slope limit, walls to lean around, stairs, a jump pad, a moving platform and an elevator, a ladder up a tower
/// with an edge to pull over and a high drop, and a pool to swim in, all inside a walled edge. The player starts
/// facing the spinners.
/// </summary>
public static class Gym
{
    public static readonly Vector3 PlayerStart = new(0f, 0f, -6f);
    public const float GroundSize = 120f;

    private static Material stone, wood, metal, water, pad;

    public static void Build()
    {
        Materials();
        Ground();
        GymEdge.Build(GroundSize, PlayerStart, stone);
        Spinners();
        var player = Player();

        LowCeilings();
        Slopes();
        LeanWalls();
        Stairs();
        JumpPad();
        Platforms();
        Tower();
        Pool();

        GymPlayerBody.Build();
        GymScenery.Build();
        GymPatrol.Build();
        GymHud.Build();
        GymCinema.Build();
        GymDrag.Build(player);
    }

    // The build steps below are open to tests that need one station of the gym, not the whole of it.

    internal static void Materials()
    {
        stone = GymScenery.Lit(Color.White, 0.05f);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.6f, 0.6f, 0.58f), 0.18f, 11);
        wood = GymScenery.Lit(Color.White, 0.15f);
        wood.MainTexture = ProceduralTextures.Grain(128, new Color(0.7f, 0.5f, 0.3f), new Color(0.48f, 0.31f, 0.17f), 6, 7);
        metal = GymScenery.Lit(new Color(0.55f, 0.6f, 0.66f), 0.7f);
        water = new Material(MaterialShader.Lit, "Water") { RenderMode = RenderMode.AlphaBlend, Color = new Color(0.2f, 0.45f, 0.75f, 0.45f) };
        pad = GymScenery.Lit(new Color(0.25f, 0.85f, 0.4f), 0.4f);
    }

    internal static GameObject Ground() =>
        Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(GroundSize, 1f, GroundSize), tag: GameTags.Dirt);

    private static void Spinners()
    {
        for (int i = 0; i < 3; i++)
        {
            var crate = new GameObject("Spinner " + i);
            crate.Transform.Position = new Vector3(-3f + 3f * i, 1f, 6f);
            var spin = crate.AddComponent<rotateItem>();
            spin.rotx = 0f;
            spin.rotz = 0f;
            spin.roty = 45f * (i + 1);
        }
    }

    /// <summary>The player set-up at the start with the gym's sounds and footstep surfaces, and the hidden cursor.</summary>
    internal static GameObject Player()
    {
        var player = PlayerSetup.Spawn(PlayerStart);
        new GameObject("Cursor").AddComponent<MouseHider>();
        Sounds(player);
        GymFootsteps.Build(player);
        return player;
    }

    /// <summary>A crouch tunnel (standing does not fit, crouching does) beside a prone crawl (only prone fits).</summary>
    private static void LowCeilings()
    {
        Tunnel("Crouch Tunnel", new Vector3(-10f, 0f, -10f), 1.6f);
        Tunnel("Prone Crawl", new Vector3(-15f, 0f, -10f), 1.2f);
    }

    private static void Tunnel(string name, Vector3 at, float clearance)
    {
        Blocks.Box(name + " Roof", at + new Vector3(0f, clearance + 0.25f, 0f), new Vector3(3f, 0.5f, 8f), tag: GameTags.Stone, material: stone);
        Blocks.Box(name + " Left", at + new Vector3(-1.75f, (clearance + 0.5f) / 2f, 0f), new Vector3(0.5f, clearance + 0.5f, 8f), tag: GameTags.Stone, material: stone);
        Blocks.Box(name + " Right", at + new Vector3(1.75f, (clearance + 0.5f) / 2f, 0f), new Vector3(0.5f, clearance + 0.5f, 8f), tag: GameTags.Stone, material: stone);
    }

    /// <summary>A 25-degree ramp the player walks up and a 55-degree one, past the 40-degree limit, that he cannot.</summary>
    private static void Slopes()
    {
        Ramp("Gentle Ramp", new Vector3(10f, 0f, -10f), 25f);
        Ramp("Steep Ramp", new Vector3(15f, 0f, -10f), 55f);
    }

    private static void Ramp(string name, Vector3 foot, float degrees)
    {
        const float length = 8f, thickness = 0.4f;
        float radians = degrees * MathF.PI / 180f;
        var centre = foot + new Vector3(0f, MathF.Sin(radians) * length / 2f - thickness / 2f, MathF.Cos(radians) * length / 2f);
        Blocks.Box(name, centre, new Vector3(3f, thickness, length), new Vector3(-degrees, 0f, 0f), GameTags.Wood, wood);
    }

    /// <summary>A wall corner to lean around, and a pillar too close to lean past.</summary>
    private static void LeanWalls()
    {
        Blocks.Box("Lean Wall", new Vector3(6f, 1.5f, -14f), new Vector3(0.5f, 3f, 6f), tag: GameTags.Stone, material: stone);
        Blocks.Box("Lean Wall Return", new Vector3(8.25f, 1.5f, -11.25f), new Vector3(5f, 3f, 0.5f), tag: GameTags.Stone, material: stone);
    }

    private static void Stairs()
    {
        for (int i = 0; i < 10; i++)
        {
            float height = 0.2f * (i + 1);
            Blocks.Box("Stair " + i, new Vector3(-20f, height / 2f, -12f + 0.4f * i), new Vector3(3f, height, 0.4f), tag: GameTags.Wood, material: wood);
        }
        Blocks.Box("Stair Landing", new Vector3(-20f, 1f, -6f), new Vector3(3f, 2f, 8f), tag: GameTags.Wood, material: wood);
    }

    internal static void JumpPad()
    {
        var trigger = Blocks.Trigger("Jump Pad", new Vector3(0f, 0.3f, -14f), new Vector3(2f, 0.6f, 2f));
        var padLook = trigger.AddComponent<MeshRenderer>();
        padLook.Mesh = Primitives.Box(new Vector3(2f, 0.1f, 2f));
        padLook.SharedMaterial = pad;
        var jump = trigger.AddComponent<Player.JumpPad>();
        Blocks.Box("Jump Pad Landing", new Vector3(0f, 1.5f, -26f), new Vector3(6f, 3f, 6f), tag: GameTags.Stone, material: stone);
        var target = new GameObject("Jump Pad Target");
        target.Transform.Position = new Vector3(0f, 3f + PlayerSetup.BodyCentreHeight, -26f);
        jump.target = target.Transform;
    }

    /// <summary>A platform gliding diagonally and an elevator going up and down by four metres.</summary>
    private static void Platforms()
    {
        var platform = Blocks.Box("Moving Platform", new Vector3(22f, 0.25f, -8f), new Vector3(3f, 0.5f, 3f), tag: GameTags.Metal, material: metal);
        platform.AddComponent<Rigidbody>().IsKinematic = true;
        var mover = platform.AddComponent<MovingPlatform>();
        mover.pointA = Marker("Platform A", new Vector3(26f, 0f, -12f));
        mover.pointB = Marker("Platform B", new Vector3(18f, 0f, -4f));
        mover.speed = 0.03f;

        var elevator = Blocks.Box("Elevator", new Vector3(28f, 4.25f, -14f), new Vector3(3f, 0.5f, 3f), tag: GameTags.Metal, material: metal);
        elevator.AddComponent<Rigidbody>().IsKinematic = true;
        var lift = elevator.AddComponent<MovingElevator>();
        lift.pointB = Marker("Elevator Bottom", new Vector3(28f, 0.25f, -14f));
        lift.speed = 0.03f;
    }

    /// <summary>A seven-metre tower with a ladder up its face, an edge to pull over at the top, and the drop.</summary>
    internal static void Tower()
    {
        const float height = 7f;
        var foot = new Vector3(-8f, 0f, -22f);
        Blocks.Box("Tower", foot + new Vector3(0f, height / 2f, 0f), new Vector3(4f, height, 4f), tag: GameTags.Stone, material: stone);
        for (int i = 0; i < 12; i++)
            Blocks.Box("Rung " + i, foot + new Vector3(0f, 0.5f + i * 0.55f, 2.05f), new Vector3(1.2f, 0.06f, 0.1f), material: metal).GetComponent<BoxCollider>().Enabled = false;
        Blocks.Trigger("Ladder", foot + new Vector3(0f, height / 2f, 2.5f), new Vector3(1.4f, height, 1f)).AddComponent<Ladder>();

        var edge = Blocks.Trigger("Tower Edge", foot + new Vector3(0f, height + 0.4f, 2.2f), new Vector3(1.4f, 0.8f, 0.8f));
        edge.AddComponent<EdgeClimbTrigger>();
        var reset = Blocks.Trigger("Tower Edge Reset", foot + new Vector3(0f, 1f, 4.5f), new Vector3(3f, 2f, 1f));
        reset.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = edge.GetComponent<Collider>();
    }

    /// <summary>Water three metres deep to wade into from the ground: deep enough to swim and dive.</summary>
    internal static void Pool()
    {
        var pool = Blocks.Trigger("Pool", new Vector3(-24f, 1.5f, 8f), new Vector3(8f, 3f, 8f));
        pool.Tag = GameTags.Water;
        GymWater.Build(pool);
        var surface = pool.AddComponent<MeshRenderer>();
        surface.Mesh = Primitives.Box(new Vector3(8f, 3f, 8f));
        surface.SharedMaterial = water;
        surface.ShadowCastingMode = ShadowCastingMode.Off;
    }

    private static Transform Marker(string name, Vector3 position)
    {
        var marker = new GameObject(name);
        marker.Transform.Position = position;
        return marker.Transform;
    }

    /// <summary>The temporary audio objects that one-shots play on, and the jump and landing sounds.</summary>
    private static void Sounds(GameObject playerSetUp)
    {
        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -20f, 0f);
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = CoreTemplates.TempAudio(), poolSize = 6 });

        var player = playerSetUp.GetComponentInChildren<FPSPlayer>();
        var walker = playerSetUp.GetComponentInChildren<FPSRigidBodyWalker>();
        player.jumpfx = Synth.ToClip("jump", Synth.Decay(Synth.LowPass(Synth.Noise(0.18f, 21), 900f), 0.05f));
        player.catchBreath = Synth.ToClip("catch breath", Synth.Decay(Synth.LowPass(Synth.Noise(0.8f, 22), 500f), 0.3f));
        player.gasp = Synth.ToClip("gasp", Synth.Decay(Synth.HighPass(Synth.Noise(0.5f, 23), 700f), 0.2f));
        walker.landfx = Synth.ToClip("land", Synth.Decay(Synth.LowPass(Synth.Noise(0.3f, 24), 220f), 0.08f));
    }
}
