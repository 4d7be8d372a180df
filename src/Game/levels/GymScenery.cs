/*
 * Dresses the gym scene with light, cameras, materials, props, effects and a live monitor. Build
 * settles the main camera first, because the view-model camera is parented to it and takes its
 * depth from it. Surfaces only restyles objects that it finds by name, so the ground and spinners
 * must exist before Build runs; the other steps create what they show. One layer rule runs through
 * the cameras made here: the weapon layer is drawn by the view-model camera and masked out of the
 * others.
 */
using Engine;
using Engine.Rendering;
using Game.Core;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The gym's look: sun with shadows, sky, fog, surfaces, a line strip, a particle fountain, a decal on a wall,
/// a glass pane, a monitor showing an overhead camera, and the view-model camera that draws the held weapon.
/// </summary>
public static class GymScenery
{
    public static void Build()
    {
        Atmosphere();
        // A camera already tagged as main is used with its own settings; the fallback is built
        // when no tagged object is found or the one found has no camera.
        var camera = GameObject.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>() ?? MainCamera();
        ViewModel(camera);
        Surfaces();
        Props();
        Effects();
        Monitor();
    }

    private static void Atmosphere() =>
        new OutdoorLook("Gym sky", new Color(0.28f, 0.47f, 0.8f), new Color(0.72f, 0.78f, 0.84f), new Color(0.42f, 0.4f, 0.38f),
            new Color(0.36f, 0.4f, 0.46f), 0.022f, new Color(1f, 0.95f, 0.86f), 1.05f, new Vector3(48f, -35f, 0f)).Apply();

    private static Camera MainCamera()
    {
        var go = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(-1.5f, 2.2f, -5.5f);
        go.Transform.Rotation = Rotation.Euler(10f, 12f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = 400f;
        // All layers except the weapon's. Without this the weapon would be drawn twice, once here
        // and once by the view-model camera.
        camera.CullingMask = ~(1 << GameLayers.ViewModel);
        return camera;
    }

    private static void ViewModel(Camera main)
    {
        // Reuses a child named "Weapon Camera" if the main camera has one, and likewise its Camera
        // component, so no second weapon camera is added beside it. The settings below are
        // overwritten in either case.
        var rig = main.Transform.Find("Weapon Camera")?.GameObject ?? new GameObject("View Model Camera", main.Transform);
        var camera = rig.GetComponent<Camera>() ?? rig.AddComponent<Camera>();
        // One above the main camera, so that this one draws after it, over the finished picture.
        camera.Depth = main.Depth + 1f;
        // Clearing only depth keeps the main camera's colours but forgets its distances, so a wall
        // close to the player can't cut into the weapon.
        camera.ClearFlags = CameraClearFlags.Depth;
        camera.FieldOfView = 50f;
        // The near plane is very close because the weapon is held right at the eye; the short far
        // plane is enough for it.
        camera.NearClipPlane = 0.01f;
        camera.FarClipPlane = 10f;
        camera.CullingMask = 1 << GameLayers.ViewModel;
    }

    private static void Surfaces()
    {
        var ground = GameObject.Find("Ground");
        // A scene without this object just goes without the grass.
        if (ground is not null)
        {
            // The material colour is white so that the texture's own colours show untinted; the
            // crate and stone materials do the same.
            var grass = Lit(new Color(1f, 1f, 1f), 0f);
            grass.MainTexture = ProceduralTextures.Noise(128, 8, new Color(0.33f, 0.42f, 0.24f), new Color(0.45f, 0.52f, 0.3f), 3);
            grass.MainTextureScale = new Vector2(12f, 12f);
            Renderer(ground, PrimitiveType.Box, grass).ReceiveShadows = true;
        }
        // One material is shared by the three spinners, so a later change to it shows on all of
        // them.
        var crate = Lit(new Color(1f, 1f, 1f), 0.15f);
        crate.MainTexture = ProceduralTextures.Grain(128, new Color(0.72f, 0.52f, 0.3f), new Color(0.5f, 0.33f, 0.18f), 6, 5);
        for (int i = 0; i < 3; i++)
        {
            // Names run from "Spinner 0" to "Spinner 2", and any that is missing is skipped.
            var spinner = GameObject.Find("Spinner " + i);
            if (spinner is not null) Renderer(spinner, PrimitiveType.Box, crate);
        }
    }

    private static void Props()
    {
        var stone = Lit(new Color(1f, 1f, 1f), 0.05f);
        stone.MainTexture = ProceduralTextures.Speckle(64, new Color(0.62f, 0.62f, 0.6f), 0.18f, 9);
        var wall = Primitives.CreateObject(PrimitiveType.Box, "Wall");
        wall.Transform.Position = new Vector3(4.5f, 1.5f, 3f);
        wall.Transform.LocalScale = new Vector3(0.4f, 3f, 5f);
        wall.GetComponent<MeshRenderer>().SharedMaterial = stone;

        var mark = new Material(MaterialShader.Unlit, "Scorch") { RenderMode = RenderMode.AlphaBlend };
        mark.MainTexture = ProceduralTextures.SoftDisc(64, new Color(0.05f, 0.04f, 0.03f, 0.9f));
        // The wall is 0.4 thick round x = 4.5, so its near face is at x = 4.3 and faces -X; move
        // the mark together with the wall.
        Decal.Create(mark, new Vector3(4.3f, 1.6f, 2.2f), -Vector3.UnitX, 1.1f, name: "Scorch Mark");

        var glass = new Material(MaterialShader.Lit, "Glass") { RenderMode = RenderMode.AlphaBlend, Color = new Color(0.65f, 0.85f, 0.95f, 0.35f) };
        glass.SetFloat("_Glossiness", 0.9f);
        var pane = Primitives.CreateObject(PrimitiveType.Box, "Glass Pane");
        pane.Transform.Position = new Vector3(-4f, 1.2f, 3f);
        pane.Transform.LocalScale = new Vector3(2.4f, 2.4f, 0.05f);
        pane.GetComponent<MeshRenderer>().SharedMaterial = glass;
        // Keeps the see-through pane from throwing a shadow like that of a solid board.
        pane.GetComponent<MeshRenderer>().ShadowCastingMode = ShadowCastingMode.Off;

        var shapes = new[] { PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder, PrimitiveType.Cone };
        var colours = new[] { new Color(0.8f, 0.25f, 0.2f), new Color(0.25f, 0.45f, 0.8f), new Color(0.85f, 0.7f, 0.25f), new Color(0.4f, 0.7f, 0.35f) };
        for (int i = 0; i < 12; i++)
        {
            // Shapes and colours both have four entries and cycle together, so a shape keeps its
            // colour.
            var type = shapes[i % shapes.Length];
            var go = Primitives.CreateObject(type, "Pillar " + i);
            // Even indices go left and odd ones right. As the shape cycle is even too, spheres and
            // cylinders stand on the left, capsules and cones on the right.
            float side = i % 2 == 0 ? -1f : 1f;
            // Pillar 3 is a cone at x = 3.2, z = 28; the last, pillar 11, stands at z = 76. The
            // cone is placed at ground height, the other shapes 1 m up.
            go.Transform.Position = new Vector3(side * 3.2f, type == PrimitiveType.Cone ? 0f : 1f, 10f + i * 6f);
            go.GetComponent<MeshRenderer>().SharedMaterial = Lit(colours[i % colours.Length], 0.3f);
        }
    }

    private static void Effects()
    {
        var trail = new GameObject("Tracer Strip").AddComponent<LineRenderer>();
        // The count makes room for the points, so it comes before they are set, and it must match
        // the loop's limit.
        trail.PositionCount = 24;
        // Traces a sine wave from x = -3.5 to 3.4, between about 2.1 and 3.1 m high, drifting back
        // from z = 4.5 to 7.95.
        for (int i = 0; i < 24; i++)
            trail.SetPosition(i, new Vector3(-3.5f + i * 0.3f, 2.6f + 0.5f * MathF.Sin(i * 0.5f), 4.5f + 0.15f * i));
        trail.StartWidth = 0.16f;
        trail.EndWidth = 0.03f;
        trail.StartColor = new Color(1f, 0.3f, 0.1f, 1f);
        trail.EndColor = new Color(1f, 0.9f, 0.2f, 0.4f);

        var fountain = new GameObject("Spark Fountain");
        fountain.Transform.Position = new Vector3(1.5f, 0f, 3f);
        // Tips the emitter's forward axis to point straight up, so the sparks rise before gravity
        // pulls them back.
        fountain.Transform.Rotation = Rotation.Euler(-90f, 0f, 0f);
        var sparks = fountain.AddComponent<ParticleSystem>();
        sparks.StartLifetime = new ValueRange(0.8f, 1.4f);
        sparks.StartSpeed = new ValueRange(3f, 5f);
        sparks.StartSize = new ValueRange(0.08f, 0.16f);
        sparks.StartColor = new Color(1f, 0.75f, 0.3f, 1f);
        sparks.GravityModifier = 0.6f;
        sparks.RateOverTime = 90f;
        sparks.ShapeAngle = 18f;
        sparks.ShapeRadius = 0.1f;
        sparks.SimulationSpace = SimulationSpace.World;
        sparks.ColorOverLifetime = new Gradient(new Color(1f, 1f, 0.8f, 1f), new Color(1f, 0.3f, 0.05f, 0f));
        // Starts the fountain with 40 sparks at once instead of letting it fill up. After that 90
        // a second, living 0.8 to 1.4 s, keep roughly 100 in the air.
        sparks.Bursts.Add(new ParticleBurst(0f, 40));
        // Works on a copy: setting additive blending on the default material itself would change
        // every emitter that shares it, such as those of the pool.
        var additive = new Material(ParticleSystemRenderer.DefaultParticleMaterial) { Name = "Sparks", RenderMode = RenderMode.Additive };
        sparks.Renderer.SharedMaterial = additive;

        var glow = new GameObject("Fountain Light").AddComponent<Light>();
        glow.Transform.Position = new Vector3(1.5f, 0.8f, 3f);
        glow.Type = LightType.Point;
        glow.Color = new Color(1f, 0.6f, 0.25f);
        glow.Intensity = 1.6f;
        glow.Range = 4f;
    }

    private static void Monitor()
    {
        // Square, like the screen that shows it, so the picture isn't stretched.
        var screen = new RenderTexture(256, 256) { Name = "Overhead View" };
        var overhead = new GameObject("Overhead Camera").AddComponent<Camera>();
        overhead.Transform.Position = new Vector3(0f, 25f, 8f);
        overhead.Transform.Rotation = Rotation.Euler(90f, 0f, 0f);
        overhead.Orthographic = true;
        overhead.OrthographicSize = 14f;
        // A low depth renders this view ahead of cameras with a higher one, so that the texture is
        // filled before they draw the monitor.
        overhead.Depth = -10f;
        overhead.TargetTexture = screen;
        overhead.ClearFlags = CameraClearFlags.SolidColor;
        overhead.BackgroundColor = new Color(0.05f, 0.07f, 0.1f);
        // The held weapon would otherwise show up in the view from above.
        overhead.CullingMask = ~(1 << GameLayers.ViewModel);

        var frame = Primitives.CreateObject(PrimitiveType.Box, "Monitor");
        frame.Transform.Position = new Vector3(-1.5f, 1.6f, 8.5f);
        frame.Transform.LocalScale = new Vector3(1.7f, 1.7f, 0.1f);
        frame.GetComponent<MeshRenderer>().SharedMaterial = Lit(new Color(0.1f, 0.1f, 0.12f), 0.4f);
        var display = Primitives.CreateObject(PrimitiveType.Quad, "Monitor Screen", frame.Transform);
        // In the frame's scaled space the front face is at -0.5. The extra 0.01 is 1 mm at a
        // thickness of 0.1, enough to keep the two surfaces from flickering.
        display.Transform.LocalPosition = new Vector3(0f, 0f, -0.51f);
        display.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        // Unlit and without fog, because the picture was already shaded when the overhead camera
        // drew it.
        display.GetComponent<MeshRenderer>().SharedMaterial = new Material(MaterialShader.Unlit, "Monitor Screen") { MainTexture = screen, UseFog = false };
    }

    /// <summary>
    /// Makes a new material on each call, so a caller can set its texture without touching
    /// another's. Level01 builds its materials with it as well.
    /// </summary>
    internal static Material Lit(Color colour, float gloss)
    {
        var m = new Material(MaterialShader.Lit) { Color = colour };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>
    /// Reuses the object's renderer or adds one, then replaces its mesh and material. It is
    /// returned so that the caller can set further flags.
    /// </summary>
    private static MeshRenderer Renderer(GameObject go, PrimitiveType type, Material material)
    {
        var r = go.GetComponent<MeshRenderer>() ?? go.AddComponent<MeshRenderer>();
        r.Mesh = Primitives.Get(type);
        r.SharedMaterial = material;
        return r;
    }
}
