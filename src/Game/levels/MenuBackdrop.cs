/*
 * Builds a street that runs like a conveyor belt on a rig around the menu camera. Place makes the
 * shared materials first, then the rig, and hangs everything else under it in local coordinates.
 * Road pieces move toward the camera through MenuFloor, between a trigger at the far end, which is
 * given the group of pieces, and another behind the camera. Two objectSpawners feed wrecks and
 * figures into lanes near the far end, and MenuObject gives these the road's speed.
 */
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Templates;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The street behind the level select: a night road that scrolls toward the camera between buildings, wrecks on
/// its two lanes and figures on the pavements, all carried by a camera that drifts through a starfield. The
/// street rides on the camera rig, so only the stars show the drift, and the street's ends always stay in place.
/// </summary>
public static class MenuBackdrop
{
    /// <summary>
    /// Piece spacing, road length, marker offset, building depth and both end positions derive from
    /// this, so changing it keeps the joins closed.
    /// </summary>
    internal const float SegmentLength = 12f;
    /// <summary>
    /// Given both to the road pieces and to whatever Moving equips, so that wrecks keep their place
    /// on the road. Setting one without the other would make them slide.
    /// </summary>
    internal const int FloorSpeed = 6;
    /// <summary>
    /// Pieces 0 to 8 lie at -12 to 84. The last one's marker is 12 further on, at 96, which is what
    /// SpawnerAt works out to: (9 - 1) * 12.
    /// </summary>
    internal const int ActiveSegments = 9;
    internal const int SpareSegments = 5;
    // Along the rig's forward axis (away from the viewer): where pieces are made (the last piece's marker starts
    // inside the spawner) and where they leave.
    internal const float SpawnerAt = (ActiveSegments - 1) * SegmentLength;
    /// <summary>
    /// This is -24. A road piece centred there ends at -18, well behind the camera at 0.
    /// </summary>
    internal const float DestroyerAt = -2f * SegmentLength;
    private const float LanesAt = SpawnerAt - 4f;

    /// <summary>
    /// Shared by the street pieces and set by Materials, which must run before a Segment is made.
    /// Another call to Place replaces them.
    /// </summary>
    private static Material road, pavement, line, post, lamp;

    /// <summary>Places the backdrop, with its own main camera, into the scene being built.</summary>
    public static GameObject Place()
    {
        Materials();
        var rig = Rig();
        Sky(rig.Transform);
        var street = new GameObject("Street", rig.Transform);
        // The pieces are laid before the ends because the far end needs the group that Floor
        // returns.
        var floor = Floor(street.Transform);
        Ends(street.Transform, floor);
        Wrecks(street.Transform);
        Walkers(street.Transform);
        Starfield(rig.Transform);
        return rig;
    }

    private static void Materials()
    {
        road = WorldModels.Lit(new Color(0.16f, 0.16f, 0.18f), 0.2f);
        road.MainTexture = ProceduralTextures.Speckle(64, new Color(0.3f, 0.3f, 0.32f), 0.2f, 5);
        pavement = WorldModels.Lit(new Color(0.34f, 0.33f, 0.32f), 0.05f);
        line = new Material(MaterialShader.Unlit, "Road Line") { Color = new Color(0.85f, 0.8f, 0.5f) };
        post = WorldModels.Lit(new Color(0.1f, 0.1f, 0.11f), 0.5f);
        lamp = new Material(MaterialShader.Unlit, "Street Lamp") { Color = new Color(1f, 0.85f, 0.55f) };
    }

    /// <summary>
    /// The half turn points the rig's forward along world -Z. Street positions are local to the
    /// rig, so a positive z still means away from the viewer.
    /// </summary>
    private static GameObject Rig()
    {
        var rig = new GameObject("Menu Rig");
        rig.Transform.Rotation = Rotation.Euler(0f, 180f, 0f);
        var drift = rig.AddComponent<MenuCameraMovement>();
        (drift.speed, drift.speedx, drift.speedy, drift.speedz) = (1f, 0f, 0f, 2f);

        var eye = new GameObject("Menu Camera", rig.Transform) { Tag = GameTags.MainCamera };
        // At 3.2 up and tipped 8 degrees down, the middle of the view meets the road about 23
        // units ahead (3.2 / tan 8°).
        eye.Transform.LocalPosition = new Vector3(0f, 3.2f, 0f);
        eye.Transform.LocalRotation = Rotation.Euler(8f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        (camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane) = (60f, 0.1f, 260f);
        eye.AddComponent<Engine.Audio.AudioListener>();
        return rig;
    }

    /// <summary>
    /// The manager is fixed to Noche, so the sky, ambient light and fog filled in here are the ones
    /// for that type. Color takes fractions from 0 to 1, Color32 bytes from 0 to 255.
    /// </summary>
    private static void Sky(Transform rig)
    {
        var environment = new GameObject("Menu Night", rig).AddComponent<EnvironmentManager>();
        environment.environmentTypeVariable = EnvironmentTypes.Noche;
        environment.nocheSkybox = new Material(MaterialShader.Skybox, "Menu sky");
        environment.nocheSkybox.SetColor("_SkyColor", new Color(0.01f, 0.015f, 0.05f));
        environment.nocheSkybox.SetColor("_HorizonColor", new Color(0.08f, 0.07f, 0.14f));
        environment.nocheSkybox.SetColor("_GroundColor", new Color(0.02f, 0.02f, 0.03f));
        environment.nocheAmbientColor = new Color32(60, 64, 90);
        (environment.nocheFogColor, environment.fogDensity) = (new Color32(20, 18, 36), 0.012f);

        var moon = new GameObject("Moonlight", rig).AddComponent<Light>();
        (moon.Type, moon.Color, moon.Intensity) = (LightType.Directional, new Color(0.55f, 0.62f, 0.9f), 0.5f);
        // Local to the rig, so the light keeps its angle to the street whichever way the rig is
        // turned.
        moon.Transform.LocalRotation = Rotation.Euler(35f, 30f, 0f);
    }

    /// <summary>Street pieces end to end from behind the camera to the spawner, and a few idle ones for the pool.</summary>
    private static Transform Floor(Transform street)
    {
        var group = new GameObject("Floor Group", street).Transform;
        var buildings = Buildings();
        for (int i = 0; i < ActiveSegments + SpareSegments; i++)
        {
            var piece = Segment(group, i, buildings);
            // Piece 0 covers -18 to -6 and piece 1 covers -6 to 6, so the road already runs under
            // the camera at the start.
            piece.Transform.LocalPosition = new Vector3(0f, 0f, (i - 1) * SegmentLength);
            if (i >= ActiveSegments) piece.SetActive(false);
        }
        return group;
    }

    /// <summary>
    /// Makes three buildings once, and the street pieces share the list. Each is 11 deep at a piece
    /// length of 12, which leaves a gap of 1 between neighbours.
    /// </summary>
    private static List<GameObject> Buildings()
    {
        var roof = WorldModels.Lit(new Color(0.1f, 0.1f, 0.12f));
        var list = new List<GameObject>();
        Color[] walls = { new(0.16f, 0.14f, 0.13f), new(0.12f, 0.13f, 0.16f), new(0.17f, 0.15f, 0.12f) };
        int[] floors = { 3, 5, 8 };
        for (int i = 0; i < 3; i++)
        {
            var windows = WorldModels.WindowWall(walls[i], new Color(0.95f, 0.8f, 0.45f), 7 + i);
            // The windows repeat once per 2.5 floors: 3 floors give 1.2 repeats, 5 give 2 and 8
            // give 3.2, so they keep the same height on any building.
            windows.MainTextureScale = new Vector2(1.5f, floors[i] / 2.5f);
            list.Add(WorldModels.Building("Building " + i, new Vector3(8f, 0f, SegmentLength - 1f), floors[i], windows, roof));
        }
        return list;
    }

    /// <summary>
    /// Across the street the road covers -4 to 4 and each pavement the next 4. A building 8 wide
    /// centred on its spawner at 12 begins at 8, just where the pavement ends.
    /// </summary>
    private static GameObject Segment(Transform group, int index, List<GameObject> buildings)
    {
        var piece = new GameObject("Street Piece " + index, group);
        WorldModels.Part(piece.Transform, "Road", new Vector3(0f, -0.05f, 0f), new Vector3(8f, 0.1f, SegmentLength), road);
        // Half a piece long, so pieces laid end to end show a dashed line, 6 on and 6 off. It
        // stands 0.02 above the road's top at 0, which keeps the two surfaces from flickering.
        WorldModels.Part(piece.Transform, "Line", new Vector3(0f, 0.01f, 0f), new Vector3(0.15f, 0.02f, SegmentLength * 0.5f), line);
        foreach (float side in new[] { -1f, 1f })
            WorldModels.Part(piece.Transform, side < 0f ? "Pavement L" : "Pavement R", new Vector3(side * 6f, 0.1f, 0f),
                new Vector3(4f, 0.3f, SegmentLength), pavement);
        foreach (float side in new[] { -1f, 1f })
        {
            WorldModels.Part(piece.Transform, "Lamp Post", new Vector3(side * 4.4f, 2.6f, 0f), new Vector3(0.15f, 5f, 0.15f), post);
            // Set at 4.0 against the post's 4.4, so the lamp hangs over the kerb at 4.
            WorldModels.Part(piece.Transform, "Lamp", new Vector3(side * 4.0f, 5f, 0f), new Vector3(0.5f, 0.2f, 0.35f), lamp);
        }
        // The marker lies one piece upstream: the spawner puts the next piece exactly there.
        var marker = new GameObject("Ground Marker", piece.Transform) { Tag = GameTags.MenuGround };
        marker.Transform.LocalPosition = new Vector3(0f, 0f, SegmentLength);
        // The box spans -0.5 to 0.5 in height, inside both end triggers, which are centred at 0.5
        // and at least 6 tall.
        marker.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 0.5f);

        var left = new GameObject("Building Spawner L", piece.Transform);
        left.Transform.LocalPosition = new Vector3(-12f, 0f, 0f);
        var right = new GameObject("Building Spawner R", piece.Transform);
        right.Transform.LocalPosition = new Vector3(12f, 0f, 0f);
        var floor = piece.AddComponent<MenuFloor>();
        (floor.floorSpeed, floor.buildingObjects, floor.buildingSpawnerLeft, floor.buildingSpawnerRight) = (FloorSpeed, buildings, left, right);
        return piece;
    }

    /// <summary>
    /// The ends hang on the street, not on the pieces, so they stay put while the road moves
    /// through them.
    /// </summary>
    private static void Ends(Transform street, Transform floorGroup)
    {
        var spawner = Volume("Floor Spawner", street, SpawnerAt, new Vector3(20f, 6f, 2f));
        spawner.AddComponent<floorSpawner>().floorGroup = floorGroup;
        Volume("Floor Destroyer", street, DestroyerAt, new Vector3(30f, 8f, 2f)).AddComponent<floorDestroyer>();
    }

    /// <summary>
    /// A trigger reports what enters it without blocking it, so the pieces can pass.
    /// </summary>
    private static GameObject Volume(string name, Transform street, float along, Vector3 size)
    {
        var volume = new GameObject(name, street);
        volume.Transform.LocalPosition = new Vector3(0f, 0.5f, along);
        var box = volume.AddComponent<BoxCollider>();
        (box.Size, box.IsTrigger) = (size, true);
        return volume;
    }

    /// <summary>
    /// An offset of 2 puts the wrecks in the middle of each half of the road.
    /// </summary>
    private static void Wrecks(Transform street)
    {
        var templates = new List<GameObject>
        {
            Moving(WorldModels.Car("Rusted Sedan", new Color(0.45f, 0.2f, 0.12f))),
            Moving(WorldModels.Car("Burnt Van", new Color(0.18f, 0.18f, 0.17f))),
            Moving(WorldModels.Barrel("Oil Drum", new Color(0.5f, 0.35f, 0.1f))),
        };
        Spawner("Wreck Spawner", street, templates, 2f, 2f, 3f);
    }

    /// <summary>
    /// An offset of 6 is the middle of the pavement. MenuObject goes on the root and MenuZombieWalk
    /// on the figure below it, which keeps the ride with the road apart from the walk.
    /// </summary>
    private static void Walkers(Transform street)
    {
        var templates = new List<GameObject>();
        Color[] clothes = { new(0.3f, 0.38f, 0.25f), new(0.35f, 0.2f, 0.3f), new(0.25f, 0.27f, 0.33f) };
        for (int i = 0; i < clothes.Length; i++)
        {
            var walker = GameObject.Template("Walker " + i);
            walker.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.6f);
            var figure = WorldModels.Walker("Figure", clothes[i], walker.Transform);
            figure.AddComponent<MenuZombieWalk>().walkMovementSpeed = 1;
            templates.Add(Moving(walker));
        }
        Spawner("Walker Spawner", street, templates, 6f, 3f, 5f);
    }

    /// <summary>
    /// Changes the template it is given and returns that same object, so a call can stand directly
    /// in a list.
    /// </summary>
    private static GameObject Moving(GameObject template)
    {
        template.AddComponent<MenuObject>().ObjectSpeed = FloorSpeed;
        return template;
    }

    private static void Spawner(string name, Transform street, List<GameObject> templates, float laneOffset, float min, float max)
    {
        var spawner = new GameObject(name, street).AddComponent<objectSpawner>();
        (spawner.spawnObjects, spawner.spawnRateMin, spawner.spawnRateMax) = (templates, min, max);
        spawner.leftLane = Lane(street, name + " Left Lane", -laneOffset);
        spawner.rightLane = Lane(street, name + " Right Lane", laneOffset);
    }

    /// <summary>
    /// Lanes begin at 92, 4 nearer to the camera than the floor spawner; a negative offset across
    /// is the left lane.
    /// </summary>
    private static Transform Lane(Transform street, string name, float across)
    {
        var lane = new GameObject(name, street).Transform;
        lane.LocalPosition = new Vector3(across, 0f, LanesAt);
        return lane;
    }

    /// <summary>
    /// Emission and play on awake are off, so the stars come from InfinteStarfield. World space
    /// leaves them behind as the rig drifts, which is what makes the drift visible. MaxParticles
    /// must be no less than starsMax, both 400 here, or some stars would find no room.
    /// </summary>
    private static void Starfield(Transform rig)
    {
        var field = new GameObject("Starfield", rig);
        field.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        var system = field.AddComponent<ParticleSystem>();
        (system.EmissionEnabled, system.PlayOnAwake, system.SimulationSpace, system.MaxParticles) = (false, false, SimulationSpace.World, 400);
        system.Renderer.SharedMaterial = new Material(MaterialShader.Particle, "Stars")
        {
            RenderMode = RenderMode.Additive,
            UseFog = false,
            MainTexture = ProceduralTextures.SoftDisc(16, Color.White),
        };
        var stars = field.AddComponent<InfinteStarfield>();
        (stars.starsMax, stars.starDistance, stars.starClipDistance, stars.starSize) = (400, 90f, 12f, 1.1f);
    }
}
