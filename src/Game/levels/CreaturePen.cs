using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Npcs.Brains;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The creature pen, a section a level places with one call: a 30 x 30 m walled yard with four pillars, an open
/// gate in its south wall and a shut one in its north wall that the drone's death opens, a damage plate inside the
/// gate, a beacon the drone watches, and its creatures (two crawlers, a spitter, a drone and a hive pod) each with a
/// state label. The level around it brings the ground, the navigation surface and the player.
/// </summary>
public static class CreaturePen
{
    public const float Size = 30f;
    public const float WallHeight = 3f;
    public const float GateWidth = 4f;
    public const string FarGateName = "Pen far gate";

    /// <summary>Where the plate lies, from the pen's centre: just inside the gate.</summary>
    public static readonly Vector3 PadOffset = new(0f, 0f, -10f);

    public static GameObject Build(Vector3 centre)
    {
        var pen = new GameObject("Creature pen");
        pen.Transform.Position = centre;
        var stone = Stone();
        Walls(pen.Transform, stone);
        Pillars(pen.Transform, stone);
        FarGate(pen.Transform);
        Pad(pen.Transform);
        Creatures(pen.Transform, Beacon(pen.Transform));
        return pen;
    }

    /// <summary>A dirt floor for the pen where the level has no ground of its own under it, a little larger than the pen.</summary>
    public static GameObject Floor(Vector3 centre)
    {
        var dirt = new Material(MaterialShader.Lit, "Pen floor") { Color = Color.White };
        dirt.MainTexture = ProceduralTextures.Speckle(64, new Color(0.5f, 0.41f, 0.3f), 0.22f, 41);
        dirt.MainTextureScale = new Vector2(10f, 10f);
        var floor = Blocks.Box("Pen floor", centre + new Vector3(0f, -0.5f, 0.5f), new Vector3(Size + 4f, 1f, Size + 3f), tag: GameTags.Dirt, material: dirt);
        floor.Layer = GameLayers.Ground;
        return floor;
    }

    private static Material Stone()
    {
        var stone = new Material(MaterialShader.Lit, "Pen stone") { Color = Color.White };
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.5f, 0.52f, 0.48f), 0.2f, 31);
        stone.MainTextureScale = new Vector2(6f, 1f);
        stone.SetFloat("_Glossiness", 0.05f);
        return stone;
    }

    private static void Walls(Transform pen, Material stone)
    {
        const float half = Size / 2f, thick = 0.5f, y = WallHeight / 2f;
        Wall(pen, "Pen wall east", new Vector3(half, y, 0f), new Vector3(thick, WallHeight, Size), stone);
        Wall(pen, "Pen wall west", new Vector3(-half, y, 0f), new Vector3(thick, WallHeight, Size), stone);
        GatedWall(pen, "south", -half, stone);
        GatedWall(pen, "north", half, stone);
    }

    /// <summary>A wall across the pen at <paramref name="z"/> with a gate in its middle, posts and a lintel.</summary>
    private static void GatedWall(Transform pen, string side, float z, Material stone)
    {
        const float thick = 0.5f, y = WallHeight / 2f;
        float length = (Size - GateWidth) / 2f;
        float centre = GateWidth / 2f + length / 2f;
        Wall(pen, "Pen wall " + side + " east", new Vector3(centre, y, z), new Vector3(length + thick, WallHeight, thick), stone);
        Wall(pen, "Pen wall " + side + " west", new Vector3(-centre, y, z), new Vector3(length + thick, WallHeight, thick), stone);
        Wall(pen, "Pen gate lintel " + side, new Vector3(0f, WallHeight + 0.3f, z), new Vector3(GateWidth + 1.2f, 0.6f, 0.8f), stone);
        Wall(pen, "Pen gate post " + side + " east", new Vector3(GateWidth / 2f + 0.3f, (WallHeight + 0.6f) / 2f, z), new Vector3(0.6f, WallHeight + 0.6f, 0.8f), stone);
        Wall(pen, "Pen gate post " + side + " west", new Vector3(-GateWidth / 2f - 0.3f, (WallHeight + 0.6f) / 2f, z), new Vector3(0.6f, WallHeight + 0.6f, 0.8f), stone);
    }

    /// <summary>The far gate's door: shut until the drone's death fires the gate key.</summary>
    private static void FarGate(Transform pen)
    {
        var metal = new Material(MaterialShader.Lit, "Pen gate") { Color = new Color(0.45f, 0.42f, 0.4f) };
        metal.SetFloat("_Glossiness", 0.6f);
        var door = Blocks.Box(FarGateName, pen.TransformPoint(new Vector3(0f, WallHeight / 2f, Size / 2f)), new Vector3(GateWidth, WallHeight, 0.3f),
            pen.EulerAngles, GameTags.Metal, metal);
        door.Layer = GameLayers.Ground;
        door.Transform.SetParent(pen, true);
        var relay = new GameObject("Far gate relay", pen).AddComponent<EventTriggeredOmbrelEvent>();
        relay.key = CreatureTemplates.PenGateKey;
        relay.ombrelEvent = () => door.SetActive(false);
    }

    /// <summary>A glowing post the drone watches until it sights the player.</summary>
    private static Transform Beacon(Transform pen)
    {
        var beacon = new GameObject("Drone beacon", pen);
        beacon.Transform.LocalPosition = new Vector3(-12f, 0f, -12f);
        var glow = new Material(MaterialShader.Lit, "Beacon") { Color = new Color(0.3f, 1f, 0.95f) };
        glow.SetColor(Material.EmissionColorProperty, new Color(0.2f, 0.7f, 0.65f));
        var post = new GameObject("Post", beacon.Transform).AddComponent<MeshRenderer>();
        post.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        post.Mesh = Primitives.Box(new Vector3(0.25f, 1.5f, 0.25f));
        post.SharedMaterial = glow;
        return beacon.Transform;
    }

    private static void Pillars(Transform pen, Material stone)
    {
        foreach (var (x, z) in new[] { (-6f, 5f), (6f, 5f), (-6f, -4f), (6f, -4f) })
            Wall(pen, "Pen pillar", new Vector3(x, WallHeight / 2f, z), new Vector3(1.2f, WallHeight, 1.2f), stone);
    }

    private static void Wall(Transform pen, string name, Vector3 at, Vector3 size, Material stone)
    {
        var wall = Blocks.Box(name, pen.TransformPoint(at), size, pen.EulerAngles, GameTags.Stone, stone);
        wall.Layer = GameLayers.Ground;
        wall.Transform.SetParent(pen, true);
    }

    private static void Pad(Transform pen)
    {
        var pad = new GameObject("Pen damage pad", pen);
        pad.Transform.LocalPosition = PadOffset;
        var look = new GameObject("Plate", pad.Transform).AddComponent<MeshRenderer>();
        look.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        look.Mesh = Primitives.Box(new Vector3(3f, 0.06f, 3f));
        var glow = new Material(MaterialShader.Lit, "Pen pad") { Color = new Color(0.9f, 0.35f, 0.1f) };
        glow.SetColor(Material.EmissionColorProperty, new Color(0.6f, 0.18f, 0.04f));
        look.SharedMaterial = glow;
        pad.AddComponent<CreaturePenDamagePad>().size = new Vector2(3f, 3f);
    }

    private static void Creatures(Transform pen, Transform beacon)
    {
        Place(pen, CreatureTemplates.Crawler(), "Crawler west", new Vector3(-8f, 0f, 9f), 180f, 1.3f);
        Place(pen, CreatureTemplates.Crawler(), "Crawler east", new Vector3(8f, 0f, 9f), 180f, 1.3f);
        var spitter = Place(pen, CreatureTemplates.Spitter(), "Spitter", new Vector3(0f, 0f, 5f), 180f, 1.9f);
        // The glob goes into the mouth once the spitter's socket has woken and registered.
        spitter.AddComponent<OmbrelEventCaller>().callOnStart = () => CreatureTemplates.EquipGlob(spitter.GetComponent<Character>());
        var drone = Place(pen, CreatureTemplates.Drone(), "Drone", new Vector3(-9f, 0f, -3f), 180f, 0.8f);
        CreatureTemplates.SetBeacon(drone, beacon);
        Place(pen, CreatureTemplates.HivePod(), "Hive pod", new Vector3(10f, 0f, -8f), 200f, 1.6f);
    }

    private static GameObject Place(Transform pen, GameObject template, string name, Vector3 at, float yaw, float labelHeight)
    {
        var creature = CreatureTemplates.Spawn(template, pen.TransformPoint(at), pen.EulerAngles.Y + yaw);
        creature.Name = name;
        var character = creature.GetComponent<Character>();
        CreatureLabel.Attach(character.charRendering.Transform, labelHeight, creature.GetComponent<AIBrain>(), character);
        return creature;
    }
}
