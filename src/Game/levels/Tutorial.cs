/*
 * Lays out the tutorial lane from a table of constants and links its steps into a mission chain.
 * Build makes the materials, then the level kit with player and weapons, then the lane, the steps
 * and the obstacles. StepVolumes drives the chain: Steps makes one object per entry, holding its
 * instruction, marker and trigger volume, and registers it with TutorialMissions under the same
 * index. Obstacles and volumes read the same constants, so moving an obstacle's z moves its step
 * along with it. Solid makes scenery that blocks the player, Shape makes scenery that is just
 * drawn.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The tutorial: a walled lane of about 60 m that teaches one move per step, in order. Each step shows its
/// instruction, a glowing marker where it ends and a volume that moves the chain on: walk to the flag, crouch
/// under a pipe, jump onto crates, climb a ladder, shoot the target board that drops the barrier, walk to the exit.
/// The player starts on the start marker at the south end, facing north.
/// </summary>
public static partial class Tutorial
{
    public const int LevelNumber = 0;
    public const float ThreeStarSeconds = 120f;
    public const float TwoStarSeconds = 240f;
    /// <summary>
    /// The lane runs from x -5 to 5. Walls, obstacles and step volumes take their width from this,
    /// so that no obstacle leaves a gap at its side.
    /// </summary>
    public const float HalfWidth = 5f;
    public const float WallHeight = 4.5f;
    /// <summary>
    /// Lowest point of the pipe. The pipe's centre and the duct above it are worked out from this
    /// height.
    /// </summary>
    public const float PipeBottom = 1.6f;
    public const float CrateHeight = 0.9f;
    public const float DeckHeight = 4f;
    public static readonly Vector3 PlayerStart = Vector3.Zero;
    /// <summary>
    /// Has to stay above StepVolumes: static fields are initialised in the order they are written,
    /// and that table reads Flag.Z. Declared below it, the flag would still be zero and the first
    /// volume would stand on the player's start.
    /// </summary>
    public static readonly Vector3 Flag = new(0f, 0f, 9f);
    public const float PipeZ = 15f;
    public const float CratesZ = 22f;
    public const float BlockSouthZ = 30f, BlockNorthZ = 34f;
    /// <summary>
    /// The fifth step's volume stands 3 units beyond this line, so that step ends after the player
    /// has passed the barrier.
    /// </summary>
    public const float BarrierZ = 44f;
    public const float ExitZ = 54f;
    public const float EndZ = 58f;

    /// <summary>Where each step's volume stands, in chain order.</summary>
    public static readonly Vector3[] StepVolumes =
    {
        new(0f, 1f, Flag.Z),
        new(0f, 1f, PipeZ + 2f),
        new(0f, CrateHeight + 1f, CratesZ),
        new(0f, DeckHeight + 1f, BlockNorthZ - 1.2f),
        new(0f, 1f, BarrierZ + 3f),
        new(0f, 1f, ExitZ),
    };

    /// <summary>
    /// Matched to StepVolumes by index. The number of steps comes from that table, so a shorter
    /// list here would throw while the steps are built, and extra lines would not be shown.
    /// </summary>
    public static readonly string[] Instructions =
    {
        "Walk to the flag  (W A S D, look with the mouse)",
        "Crouch under the pipe  (press C, and again to stand)",
        "Jump onto the crates  (Space)",
        "Climb the ladder  (walk into it and hold Space)",
        "Shoot the target board to drop the barrier  (left mouse button)",
        "Walk to the exit",
    };

    /// <summary>
    /// Filled by Materials at the start of Build; the methods that place scenery read them
    /// directly.
    /// </summary>
    private static Material concrete, wood, metal, glow, flagCloth, sign, target;

    public static void Build()
    {
        Materials();
        // The kit comes before arming and hiding the panel, as both work on what it returns.
        var kit = LevelKit.Build(new LevelPlan(LevelNumber, SceneNames.Level01, ThreeStarSeconds, TwoStarSeconds, PlayerStart, 0f));
        LevelKit.Arm(kit, ArsenalTemplates.Pistol, ArsenalTemplates.Pistol);
        // Goes up from the enemy count to its parent so that the whole panel is hidden, not just
        // the number. This relies on the number being a direct child of the panel.
        LevelHub.HidePanel(kit.Hub, kit.Display.enemiesLeftNumbers.Transform.Parent.GameObject);
        Lane();
        Steps();
        FlagPole();
        Pipe();
        Crates();
        Ladder();
        TargetAndBarrier();
        Exit();
    }

    private static void Materials()
    {
        // Textured materials start from white so that the texture's own colours show untinted.
        concrete = GymScenery.Lit(Color.White, 0.05f);
        concrete.MainTexture = ProceduralTextures.Speckle(64, new Color(0.6f, 0.6f, 0.62f), 0.15f, 41);
        wood = GymScenery.Lit(Color.White, 0.15f);
        wood.MainTexture = ProceduralTextures.Grain(128, new Color(0.7f, 0.52f, 0.3f), new Color(0.46f, 0.31f, 0.17f), 6, 42);
        metal = GymScenery.Lit(new Color(0.5f, 0.55f, 0.6f), 0.7f);
        glow = GymScenery.Lit(new Color(0.3f, 0.9f, 0.5f), 0.2f);
        glow.SetColor(Material.EmissionColorProperty, new Color(0.2f, 0.9f, 0.4f));
        flagCloth = GymScenery.Lit(new Color(0.9f, 0.25f, 0.2f), 0.1f);
        sign = GymScenery.Lit(new Color(0.16f, 0.2f, 0.28f), 0.1f);
        target = GymScenery.Lit(Color.White, 0.1f);
        target.MainTexture = ProceduralTextures.Checker(64, 4, new Color(0.9f, 0.9f, 0.85f), new Color(0.85f, 0.15f, 0.12f));
    }

    /// <summary>The floor, the two side walls and the end walls: the lane the steps stand in.</summary>
    private static void Lane()
    {
        // The walled space runs from z -4 to 58: length is 62 and mid is 27, and 27 - 31 = -4, 27
        // + 31 = 58. Side walls are centred half a unit outside HalfWidth so that their inner
        // faces fall exactly on the lane's edge.
        float length = EndZ + 4f, mid = (EndZ - 4f) / 2f;
        // Its top is at height 0. Like the crates and the climbing block, the floor is a surface
        // to stand on and gets the Ground layer; the walls keep the default one.
        Solid("Floor", new Vector3(0f, -0.5f, mid), new Vector3(2f * HalfWidth + 8f, 1f, length + 8f), GameTags.Stone, concrete, GameLayers.Ground);
        Solid("West Wall", new Vector3(-HalfWidth - 0.5f, WallHeight / 2f, mid), new Vector3(1f, WallHeight, length), GameTags.Stone, concrete);
        Solid("East Wall", new Vector3(HalfWidth + 0.5f, WallHeight / 2f, mid), new Vector3(1f, WallHeight, length), GameTags.Stone, concrete);
        // End walls are 2 wider than the lane, which covers the thickness of both side walls and
        // closes the corners.
        Solid("South Wall", new Vector3(0f, WallHeight / 2f, -4.5f), new Vector3(2f * HalfWidth + 2f, WallHeight, 1f), GameTags.Stone, concrete);
        Solid("North Wall", new Vector3(0f, WallHeight / 2f, EndZ + 0.5f), new Vector3(2f * HalfWidth + 2f, WallHeight, 1f), GameTags.Stone, concrete);
    }

    /// <summary>The step holder tagged "Database" and one object per step: instruction, marker and volume.</summary>
    private static void Steps()
    {
        var holder = new GameObject("Tutorial Missions") { Tag = GameTags.Database };
        var chain = holder.AddComponent<TutorialMissions>();
        chain.missionTriggerInOrder = true;
        chain.mission = new TutorialMissions.Missions[StepVolumes.Length];
        for (int i = 0; i < StepVolumes.Length; i++)
        {
            // Names count from 1 for the reader, while the trigger number and the chain index
            // count from 0.
            var step = new GameObject("Step " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            Instruction(step, i);
            Marker(step, StepVolumes[i]);
            // As wide as the lane, so nobody can walk round it. It is 2 high and centred 1 above
            // the surface walked on: on the crates it covers 0.9 to 2.9. The fourth volume spans z
            // 32.2 to 33.4, on top of the block, so standing below the ladder does not end that
            // step.
            var volume = Blocks.Trigger("Step Volume", StepVolumes[i], new Vector3(2f * HalfWidth, 2f, 1.2f));
            // Keeps its world position while joining the step, so it goes on and off together with
            // the instruction and the marker.
            volume.Transform.SetParent(step.Transform, true);
            // Has to equal the step's index in chain.mission, filled just below.
            volume.AddComponent<MissionTrigger>().triggerNumber = i;
            chain.mission[i] = new TutorialMissions.Missions { gObj = step, activate = true };
        }
    }

    /// <summary>The step's instruction across the top of the screen, shown while the step is on.</summary>
    private static void Instruction(GameObject step, int index)
    {
        var canvas = new GameObject("Instruction", step.Transform);
        PlayerHudTemplates.ScreenCanvas(canvas, 5);
        var plate = UiParts.Panel("Plate", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(760f, 48f), UiParts.Plate);
        // For index 1 this reads "STEP 2/6", followed by the crouch instruction.
        string caption = string.Format(System.Globalization.CultureInfo.InvariantCulture, "STEP {0}/{1}   {2}", index + 1, StepVolumes.Length, Instructions[index]);
        UiParts.Label(plate.Transform, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(740f, 44f), caption, 22, TextAnchor.MiddleCenter);
    }

    /// <summary>A glowing post with a light where the step ends.</summary>
    private static void Marker(GameObject step, Vector3 at)
    {
        // Step volumes are centred 1 above their surface, so this goes back down to it: for the
        // crates, from 1.9 to 0.9.
        var feet = at - new Vector3(0f, 1f, 0f);
        // The cylinder mesh is 2 high, so a scale of 1.2 makes a post 2.4 tall, and centring it at
        // 1.2 stands it on the surface. It is 0.8 from the east wall, out of the middle of the
        // lane.
        var post = Shape("Marker", PrimitiveType.Cylinder, feet + new Vector3(HalfWidth - 0.8f, 1.2f, 0f), new Vector3(0.25f, 1.2f, 0.25f), glow);
        post.Transform.SetParent(step.Transform, true);
        var light = new GameObject("Marker Light", step.Transform).AddComponent<Light>();
        light.Transform.Position = feet + new Vector3(HalfWidth - 0.8f, 2.6f, 0f);
        (light.Color, light.Intensity, light.Range) = (new Color(0.3f, 1f, 0.5f), 1.5f, 6f);
    }

    private static void FlagPole()
    {
        // The pole is 3 high, twice its scale. Neither it nor the flag has a collider, so the
        // player can walk through both.
        Shape("Flag Pole", PrimitiveType.Cylinder, Flag + new Vector3(0f, 1.5f, 0.6f), new Vector3(0.08f, 1.5f, 0.08f), metal);
        Shape("Flag", PrimitiveType.Box, Flag + new Vector3(0.45f, 2.6f, 0.6f), new Vector3(0.8f, 0.5f, 0.04f), flagCloth);
    }

    /// <summary>A pipe across the lane 1.6 m up, a duct above it to the wall tops: standing, nobody passes.</summary>
    private static void Pipe()
    {
        // The centre is 0.2, the pipe's radius, above PipeBottom. The mesh is 2 long, so a scale
        // of HalfWidth spans the whole lane once the pipe is laid on its side.
        var pipe = Shape("Pipe", PrimitiveType.Cylinder, new Vector3(0f, PipeBottom + 0.2f, PipeZ), new Vector3(0.4f, HalfWidth, 0.4f), metal);
        pipe.Transform.Rotation = Rotation.Euler(0f, 0f, 90f);
        // Shape adds no collider. The size is in the mesh's own units, so the pipe's scale and
        // rotation apply to it as well, giving a box 10 long and 0.4 thick.
        pipe.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        // The top of the pipe, at 2.0. The duct fills the space from there to 4.5, which rules out
        // going over the pipe.
        float ductBottom = PipeBottom + 0.4f;
        Solid("Duct", new Vector3(0f, (ductBottom + WallHeight) / 2f, PipeZ), new Vector3(2f * HalfWidth, WallHeight - ductBottom, 0.6f), GameTags.Metal, metal);
        SignBoard(new Vector3(-HalfWidth + 0.2f, 1.6f, PipeZ - 3f), "LOW PIPE: CROUCH");
    }

    /// <summary>A row of crates across the lane, 0.9 m high and 3 m deep: over them or nowhere.</summary>
    private static void Crates()
    {
        for (int i = 0; i < 3; i++)
        {
            // Splits the lane into three equal parts and takes their centres: about -3.33, 0 and
            // 3.33. Each crate is 0.05 narrower than its part, which leaves a thin seam but no way
            // through.
            float x = -HalfWidth + (i + 0.5f) * (2f * HalfWidth / 3f);
            Solid("Crate " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), new Vector3(x, CrateHeight / 2f, CratesZ),
                new Vector3(2f * HalfWidth / 3f - 0.05f, CrateHeight, 3f), GameTags.Wood, wood, GameLayers.Ground);
        }
        SignBoard(new Vector3(-HalfWidth + 0.2f, 1.6f, CratesZ - 4f), "CRATES: JUMP");
    }

    /// <summary>A block across the lane, four metres high, with a ladder up its south face and an edge to pull over.</summary>
    private static void Ladder()
    {
        float depth = BlockNorthZ - BlockSouthZ;
        Solid("Climbing Block", new Vector3(0f, DeckHeight / 2f, (BlockSouthZ + BlockNorthZ) / 2f), new Vector3(2f * HalfWidth, DeckHeight, depth), GameTags.Stone, concrete, GameLayers.Ground);
        // Just in front of the block's south face. The rungs, the climbing volume and both edge
        // volumes are placed from here.
        var ladderAt = new Vector3(0f, 0f, BlockSouthZ - 0.1f);
        // Rungs go from 0.5 up to 3.8, just below the deck at 4. Their colliders are switched off
        // so that they do not hold the player back from the climbing volume.
        for (int i = 0; i < 7; i++)
            Blocks.Box("Rung " + i, ladderAt + new Vector3(0f, 0.5f + i * 0.55f, 0f), new Vector3(1.1f, 0.06f, 0.1f), material: metal)
                .GetComponent<BoxCollider>().Enabled = false;
        // Reaches from the ground to the deck and from z 29 to the block's face at 30, so the
        // player is inside it when pressed against the rungs.
        Blocks.Trigger("Ladder", ladderAt + new Vector3(0f, DeckHeight / 2f, -0.4f), new Vector3(1.3f, DeckHeight, 1f)).AddComponent<Player.Ladder>();
        // Covers heights 4.0 to 4.8 and z 29.7 to 30.5, on both sides of the block's upper edge,
        // where the climb ends.
        var edge = Blocks.Trigger("Ladder Edge", ladderAt + new Vector3(0f, DeckHeight + 0.4f, 0.2f), new Vector3(1.3f, 0.8f, 0.8f));
        edge.AddComponent<EdgeClimbTrigger>();
        // Stands on the ground about 2 units before the ladder, so someone coming back for another
        // climb passes through it. It is given the edge volume's collider to act on.
        var reset = Blocks.Trigger("Ladder Edge Reset", ladderAt + new Vector3(0f, 1f, -2f), new Vector3(3f, 2f, 1f));
        reset.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = edge.GetComponent<Collider>();
        SignBoard(new Vector3(-HalfWidth + 0.2f, 1.6f, BlockSouthZ - 4f), "LADDER: CLIMB");
    }

    /// <summary>A sign board on the west wall, facing across the lane.</summary>
    private static void SignBoard(Vector3 at, string text)
    {
        Solid("Sign " + text, at, new Vector3(0.1f, 0.8f, 2.4f), GameTags.Wood, sign);
        var canvas = new GameObject("Sign Text " + text).AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        // At a scale of 0.01 the canvas is 2.3 by 0.7, just inside the 2.4 by 0.8 board.
        canvas.RectTransform.SizeDelta = new Vector2(230f, 70f);
        // The board is 0.1 thick, so 0.06 from its centre puts the text 0.01 in front of the
        // surface; any closer than 0.05 and the board would hide it.
        canvas.Transform.SetPositionAndRotation(at + new Vector3(0.06f, 0f, 0f), Rotation.Euler(0f, 90f, 0f));
        canvas.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        var label = RectTransform.CreateStretched("Label", canvas.Transform).GameObject.AddComponent<Text>();
        (label.Value, label.FontSize, label.Alignment) = (text, 26, TextAnchor.MiddleCenter);
        label.Color = UiParts.Gold;
    }

    private static GameObject Solid(string name, Vector3 centre, Vector3 size, string tag, Material material, int layer = GameLayers.Default)
    {
        var box = Blocks.Box(name, centre, size, tag: tag, material: material);
        box.Layer = layer;
        return box;
    }

    /// <summary>A drawn shape without a collider.</summary>
    private static GameObject Shape(string name, PrimitiveType type, Vector3 centre, Vector3 scale, Material material)
    {
        var shape = new GameObject(name);
        shape.Transform.Position = centre;
        // The scale multiplies the mesh's own size: a box comes out exactly as large as given, a
        // cylinder twice as tall.
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(type);
        // Shapes given the same material share it, so changing that material later changes all of
        // them.
        renderer.SharedMaterial = material;
        return shape;
    }
}
