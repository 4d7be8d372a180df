using Engine;
using Engine.Navigation;
using Engine.Rendering;
using Game.Core;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The second level: a fenced compound of 50 x 40 m. The player comes in through the gatehouse on the south side;
/// a generator shed stands on either flank of the outer yard, an inner wall with an animated gate closes off the
/// inner yard, and the control room sits in its north-east corner. Three intel folders end the level: one in the
/// gatehouse, one in the inner yard and one behind the control room's laser fence.
/// </summary>
public static class Level02
{
    public const int LevelNumber = 2;
    public const float ThreeStarSeconds = 100f;
    public const float TwoStarSeconds = 200f;
    public const float HalfWidth = 25f;
    public const float HalfDepth = 20f;
    public const float FenceHeight = 3f;
    public const float GateHalfWidth = 2.5f;
    /// <summary>The inner wall runs east to west at this z, with the animated gate in its middle.</summary>
    public const float InnerWallZ = 4f;
    public const float InnerWallHeight = 3.5f;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -28f);
    /// <summary>The gatehouse's guard room, west of the gate passage, open to the yard on its north side.</summary>
    public static readonly Vector3 GuardRoom = new(-5f, 0f, -20f);
    public static readonly Vector3 WestShed = new(-18f, 0f, -6f);
    public static readonly Vector3 EastShed = new(18f, 0f, -6f);
    /// <summary>The control room's floor centre; its door is in the middle of the south wall.</summary>
    public static readonly Vector3 ControlRoom = new(12f, 0f, 14f);
    public static readonly Vector3 ControlRoomSize = new(10f, 3.2f, 8f);
    /// <summary>The laser fence crosses the control room at this z; the vault lies north of it.</summary>
    public const float LaserZ = 15.5f;

    internal static Material stone, concrete, metal, wood, dirt, gravel, roof;

    public static void Build()
    {
        Materials();
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.Level03, ThreeStarSeconds, TwoStarSeconds, PlayerStart, 0f));
        LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol);
        Ground();
        Fence();
        Gatehouse();
        Shed("West Shed", WestShed, openTowardEast: true);
        Shed("East Shed", EastShed, openTowardEast: false);
        InnerWall();
        ControlRoomWalls();
        InnerYardCrates();
        Level02Dressing.Build();
        Level02Interactives.Build(kit, Level02Guards.Build());
        new GameObject("Compound navigation").AddComponent<NavMeshSurface>().Settings =
            new NavMeshBuildSettings { AgentRadius = 0.35f, AgentHeight = 1.8f };
    }

    internal static void Materials()
    {
        stone = GymScenery.Lit(Color.White, 0.05f);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.6f, 0.58f, 0.55f), 0.2f, 41);
        concrete = GymScenery.Lit(Color.White, 0.05f);
        concrete.MainTexture = ProceduralTextures.Speckle(64, new Color(0.72f, 0.72f, 0.7f), 0.12f, 42);
        metal = GymScenery.Lit(new Color(0.48f, 0.53f, 0.58f), 0.7f);
        wood = GymScenery.Lit(Color.White, 0.15f);
        wood.MainTexture = ProceduralTextures.Grain(128, new Color(0.68f, 0.5f, 0.3f), new Color(0.45f, 0.3f, 0.17f), 6, 43);
        dirt = GymScenery.Lit(Color.White, 0.02f);
        dirt.MainTexture = ProceduralTextures.Noise(128, 8f, new Color(0.42f, 0.36f, 0.26f), new Color(0.56f, 0.49f, 0.37f), 44);
        gravel = GymScenery.Lit(Color.White, 0.02f);
        gravel.MainTexture = ProceduralTextures.Speckle(64, new Color(0.5f, 0.49f, 0.46f), 0.35f, 45);
        roof = GymScenery.Lit(new Color(0.32f, 0.3f, 0.28f), 0.1f);
    }

    /// <summary>The field outside and the gravel yard inside: what the guards walk on.</summary>
    internal static void Ground()
    {
        Solid("Field", new Vector3(0f, -0.5f, 0f), new Vector3(140f, 1f, 120f), GameTags.Dirt, dirt, GameLayers.Ground);
        Solid("Yard", new Vector3(0f, -0.49f, 0f), new Vector3(2f * HalfWidth, 1f, 2f * HalfDepth), GameTags.Gravel, gravel, GameLayers.Ground);
    }

    /// <summary>A steel fence round the compound: posts every five metres and mesh panels between, open at the gate.</summary>
    internal static void Fence()
    {
        float y = FenceHeight / 2f;
        Panel("North Fence", new Vector3(0f, y, HalfDepth), new Vector3(2f * HalfWidth, FenceHeight, 0.15f));
        Panel("West Fence", new Vector3(-HalfWidth, y, 0f), new Vector3(0.15f, FenceHeight, 2f * HalfDepth));
        Panel("East Fence", new Vector3(HalfWidth, y, 0f), new Vector3(0.15f, FenceHeight, 2f * HalfDepth));
        float side = HalfWidth - GateHalfWidth - 3f;
        Panel("South Fence West", new Vector3(-(HalfWidth - side / 2f), y, -HalfDepth), new Vector3(side, FenceHeight, 0.15f));
        Panel("South Fence East", new Vector3(HalfWidth - side / 2f, y, -HalfDepth), new Vector3(side, FenceHeight, 0.15f));
        for (float x = -HalfWidth; x <= HalfWidth + 0.01f; x += 5f)
        {
            Post(new Vector3(x, 0f, HalfDepth));
            if (MathF.Abs(x) > GateHalfWidth + 3f) Post(new Vector3(x, 0f, -HalfDepth));
        }
        for (float z = -HalfDepth + 5f; z < HalfDepth; z += 5f)
        {
            Post(new Vector3(-HalfWidth, 0f, z));
            Post(new Vector3(HalfWidth, 0f, z));
        }
    }

    /// <summary>
    /// Two concrete blocks either side of the gate passage under one roof; the west one is the guard room, a hollow
    /// block whose north side stands open to the yard.
    /// </summary>
    internal static void Gatehouse()
    {
        const float h = 3.2f, t = 0.3f;
        var room = GuardRoom;
        Solid("Guard Room South Wall", room + new Vector3(0f, h / 2f, -1.5f), new Vector3(4f, h, t), GameTags.Stone, concrete);
        Solid("Guard Room West Wall", room + new Vector3(-2f, h / 2f, 0f), new Vector3(t, h, 3.3f), GameTags.Stone, concrete);
        Solid("Guard Room East Wall", room + new Vector3(2f, h / 2f, 0f), new Vector3(t, h, 3.3f), GameTags.Stone, concrete);
        Solid("Guard Room North Wall", room + new Vector3(-1.4f, h / 2f, 1.5f), new Vector3(1.2f, h, t), GameTags.Stone, concrete);
        Solid("Guard Room Desk", room + new Vector3(0f, 0.4f, -0.9f), new Vector3(1.6f, 0.8f, 0.7f), GameTags.Wood, wood);
        Solid("Gate Block East", new Vector3(-room.X, h / 2f, room.Z), new Vector3(4f, h, 3.3f), GameTags.Stone, concrete);
        Solid("Gatehouse Roof", new Vector3(0f, h + 0.2f, room.Z), new Vector3(2f * -room.X + 4.6f, 0.4f, 3.9f), GameTags.Stone, roof, GameLayers.Ground);
        Solid("Barrier Post", new Vector3(GateHalfWidth - 0.2f, 0.5f, room.Z - 2.2f), new Vector3(0.3f, 1f, 0.3f), GameTags.Metal, metal);
    }

    /// <summary>A three-walled shed with a roof, open toward the middle of the yard.</summary>
    internal static void Shed(string name, Vector3 at, bool openTowardEast)
    {
        const float h = 3f, t = 0.25f, w = 4f, d = 5f;
        float back = openTowardEast ? -w / 2f : w / 2f;
        Solid(name + " Back", at + new Vector3(back, h / 2f, 0f), new Vector3(t, h, d), GameTags.Wood, wood);
        Solid(name + " North", at + new Vector3(0f, h / 2f, d / 2f), new Vector3(w, h, t), GameTags.Wood, wood);
        Solid(name + " South", at + new Vector3(0f, h / 2f, -d / 2f), new Vector3(w, h, t), GameTags.Wood, wood);
        Solid(name + " Roof", at + new Vector3(0f, h + 0.1f, 0f), new Vector3(w + 0.6f, 0.2f, d + 0.6f), GameTags.Metal, roof);
        Solid(name + " Floor", at + new Vector3(0f, 0.05f, 0f), new Vector3(w, 0.1f, d), GameTags.Stone, concrete, GameLayers.Ground);
    }

    /// <summary>The inner wall with the gate opening in its middle; the gate itself is an interactive.</summary>
    internal static void InnerWall()
    {
        float y = InnerWallHeight / 2f, side = HalfWidth - GateHalfWidth;
        Solid("Inner Wall West", new Vector3(-(GateHalfWidth + side / 2f), y, InnerWallZ), new Vector3(side, InnerWallHeight, 0.6f), GameTags.Stone, stone);
        Solid("Inner Wall East", new Vector3(GateHalfWidth + side / 2f, y, InnerWallZ), new Vector3(side, InnerWallHeight, 0.6f), GameTags.Stone, stone);
        Solid("Gate Pillar West", new Vector3(-GateHalfWidth - 0.4f, 2f, InnerWallZ), new Vector3(0.8f, 4f, 1f), GameTags.Stone, concrete);
        Solid("Gate Pillar East", new Vector3(GateHalfWidth + 0.4f, 2f, InnerWallZ), new Vector3(0.8f, 4f, 1f), GameTags.Stone, concrete);
    }

    /// <summary>Four walls with a door in the south one and a flat roof; the laser fence and the vault come with the interactives.</summary>
    internal static void ControlRoomWalls()
    {
        var c = ControlRoom;
        var s = ControlRoomSize;
        const float t = 0.3f, door = 2f;
        float y = s.Y / 2f, side = (s.X - door) / 2f;
        Solid("Control Room North", c + new Vector3(0f, y, s.Z / 2f), new Vector3(s.X, s.Y, t), GameTags.Stone, concrete);
        Solid("Control Room West", c + new Vector3(-s.X / 2f, y, 0f), new Vector3(t, s.Y, s.Z), GameTags.Stone, concrete);
        Solid("Control Room East", c + new Vector3(s.X / 2f, y, 0f), new Vector3(t, s.Y, s.Z), GameTags.Stone, concrete);
        Solid("Control Room South West", c + new Vector3(-(door + side) / 2f, y, -s.Z / 2f), new Vector3(side, s.Y, t), GameTags.Stone, concrete);
        Solid("Control Room South East", c + new Vector3((door + side) / 2f, y, -s.Z / 2f), new Vector3(side, s.Y, t), GameTags.Stone, concrete);
        Solid("Control Room Roof", c + new Vector3(0f, s.Y + 0.15f, 0f), new Vector3(s.X + 0.4f, 0.3f, s.Z + 0.4f), GameTags.Stone, roof);
        Solid("Control Desk", c + new Vector3(-3.5f, 0.45f, -2.5f), new Vector3(1.2f, 0.9f, 2.4f), GameTags.Metal, metal);
        Solid("Vault Shelf", c + new Vector3(0f, 0.4f, s.Z / 2f - 0.6f), new Vector3(2f, 0.8f, 0.6f), GameTags.Wood, wood);
    }

    /// <summary>Supply crates in the inner yard; the folder there lies on the first.</summary>
    internal static void InnerYardCrates()
    {
        var crates = new (Vector3 At, Vector3 Size)[]
        {
            (new(-12f, 0f, 12f), new(1.2f, 1f, 1f)),
            (new(-13.4f, 0f, 12.2f), new(1.2f, 1.4f, 1.2f)),
            (new(-8f, 0f, 16f), new(2f, 1.2f, 1.5f)),
            (new(4f, 0f, 12.5f), new(1.5f, 1.2f, 1.5f)),
        };
        for (int i = 0; i < crates.Length; i++)
        {
            var (at, size) = crates[i];
            Solid("Supply Crate " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), at + new Vector3(0f, size.Y / 2f, 0f), size, GameTags.Wood, wood);
        }
    }

    internal static GameObject Solid(string name, Vector3 centre, Vector3 size, string tag, Material material, int layer = GameLayers.Default)
    {
        var box = Blocks.Box(name, centre, size, tag: tag, material: material);
        box.Layer = layer;
        return box;
    }

    private static void Panel(string name, Vector3 centre, Vector3 size) => Solid(name, centre, size, GameTags.Metal, FenceMesh());

    private static void Post(Vector3 foot) =>
        Blocks.Box("Fence Post", foot + new Vector3(0f, FenceHeight / 2f + 0.1f, 0f), new Vector3(0.18f, FenceHeight + 0.2f, 0.18f), tag: GameTags.Metal, material: metal);

    private static Material fenceMesh;

    /// <summary>A see-through grid of wire: dark lines on a clear field.</summary>
    private static Material FenceMesh()
    {
        if (fenceMesh is not null) return fenceMesh;
        var grid = ProceduralTextures.Checker(64, 16, new Color(0.3f, 0.33f, 0.36f, 0.85f), new Color(0.3f, 0.33f, 0.36f, 0.15f));
        fenceMesh = new Material(MaterialShader.Lit, "Fence mesh") { MainTexture = grid, RenderMode = RenderMode.AlphaBlend };
        return fenceMesh;
    }
}
