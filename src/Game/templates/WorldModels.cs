/*
 * Builds scenery from primitive shapes, with materials, textures and sounds made in code. Part is
 * the common brick: it hangs a scaled primitive mesh under a parent and shares the material it is
 * given, and the building, car, barrel and helicopter are put together from it. Collision exists
 * only where a method puts a BoxCollider on the root, as Car and Barrel do. Walker, Helicopter and
 * Rain can be hung under a parent, while Building, Car, Barrel, Bulb and Sparks return templates.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Characters;
using Engine.Physics;
using Engine.Rendering;
using Game.Npcs;
using Game.World;

namespace Game.Templates;

/// <summary>
/// Models the world's decorations are built from: buildings with lit windows, wrecked cars and barrels, walking
/// figures, bulbs, a helicopter, a rain curtain. Boxes, cylinders and spheres, coloured in code.
/// </summary>
public static class WorldModels
{
    /// <summary>
    /// Makes a new material per call, so a caller that wants several parts to share one keeps the
    /// result, as Car does for its four tyres.
    /// </summary>
    public static Material Lit(Color colour, float gloss = 0.1f)
    {
        var m = new Material(MaterialShader.Lit, "World " + colour) { Color = colour };
        m.SetFloat("_Glossiness", gloss);
        return m;
    }

    /// <summary>A visible shape without a collider: decorations need no physics.</summary>
    public static GameObject Part(Transform parent, string name, Vector3 localPosition, Vector3 size, Material material,
        PrimitiveType shape = PrimitiveType.Box)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = localPosition;
        // Size is applied as scale, so a child hung under a part would be stretched with it. The
        // rotors hang their blades under unscaled objects instead.
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(shape);
        renderer.SharedMaterial = material;
        return part;
    }

    /// <summary>Dark walls with a grid of windows, some lit, drawn without lighting so they glow at night.</summary>
    public static Material WindowWall(Color wall, Color lit, int seed)
    {
        const int size = 64, cells = 8;
        var texture = new Texture2D(size, size);
        var random = new RandomSource(seed);
        for (int cy = 0; cy < cells; cy++)
            for (int cx = 0; cx < cells; cx++)
            {
                // Drawn once per cell, before its pixels, so a pane is wholly lit or wholly dark
                // and one seed gives one pattern. About 35 in 100 come on.
                bool on = random.Value < 0.35f;
                for (int y = 0; y < size / cells; y++)
                    for (int x = 0; x < size / cells; x++)
                    {
                        // Pixels 2 to 5 of a cell's 8 make a 4 by 4 pane inside a 2 pixel frame,
                        // so neighbouring panes stand 4 pixels apart.
                        bool window = x >= 2 && x <= 5 && y >= 2 && y <= 5;
                        // An unlit pane is the wall colour times 1.6, 0.1 becoming 0.16, so it
                        // still stands out from the wall.
                        var c = !window ? wall : on ? lit : wall * 1.6f;
                        texture.SetPixel(cx * (size / cells) + x, cy * (size / cells) + y, new Color(c.R, c.G, c.B, 1f));
                    }
            }
        // Keeps the pane edges hard; smoothing would blur windows of 4 pixels into the wall.
        texture.FilterMode = FilterMode.Point;
        texture.Apply();
        return new Material(MaterialShader.Unlit, "Windows " + seed) { MainTexture = texture };
    }

    /// <summary>A tower of <paramref name="floors"/> storeys on a footprint, its windows tiled per storey.</summary>
    public static GameObject Building(string name, Vector3 footprint, int floors, Material walls, Material roof)
    {
        var building = GameObject.Template(name);
        // Three units a storey: 5 floors give walls 15 high centred at 7.5, and a roof slab
        // centred at 15.2 that reaches from 15 to 15.4 and juts out 0.2 on each side.
        float height = floors * 3f;
        Part(building.Transform, "Walls", new Vector3(0f, height * 0.5f, 0f), new Vector3(footprint.X, height, footprint.Z), walls);
        Part(building.Transform, "Roof", new Vector3(0f, height + 0.2f, 0f), new Vector3(footprint.X + 0.4f, 0.4f, footprint.Z + 0.4f), roof);
        return building;
    }

    /// <summary>A car: body, cabin and four wheels, with a box collider for finish volumes and the street's far end to find.</summary>
    public static GameObject Car(string name, Color paint)
    {
        var car = GameObject.Template(name);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
        var body = Lit(paint, 0.5f);
        var glass = Lit(new Color(0.12f, 0.15f, 0.2f), 0.9f);
        var tyre = Lit(new Color(0.06f, 0.06f, 0.06f));
        Part(car.Transform, "Body", new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.6f, 4f), body);
        Part(car.Transform, "Cabin", new Vector3(0f, 1.1f, -0.3f), new Vector3(1.6f, 0.55f, 2f), glass);
        for (int i = 0; i < 4; i++)
        {
            // Odd and even pick the side, the first or second pair picks the end: wheel 2 lands at
            // x -0.9, z -1.3. The height 0.35 is half the 0.7 diameter, so the tyres rest on y 0.
            var wheel = Part(car.Transform, "Wheel " + i, new Vector3(i % 2 == 0 ? -0.9f : 0.9f, 0.35f, i < 2 ? 1.3f : -1.3f),
                new Vector3(0.7f, 0.25f, 0.7f), tyre, PrimitiveType.Cylinder);
            // The cylinder stands along Y; a quarter turn about Z lays its axis along X, like an
            // axle.
            wheel.Transform.LocalRotation = Rotation.Euler(0f, 0f, 90f);
        }
        return car;
    }

    public static GameObject Barrel(string name, Color paint)
    {
        var barrel = GameObject.Template(name);
        barrel.AddComponent<BoxCollider>().Size = new Vector3(0.7f, 1f, 0.7f);
        Part(barrel.Transform, "Drum", new Vector3(0f, 0.5f, 0f), new Vector3(0.7f, 1f, 0.7f), Lit(paint, 0.3f), PrimitiveType.Cylinder);
        return barrel;
    }

    /// <summary>An animator over the walk clip, with the two parameters the bystander components set.</summary>
    public static AnimatorController BystanderController()
    {
        var controller = new AnimatorController("Bystander")
            .AddParameter(SetAnimation.StaticParameter, AnimatorParameterType.Bool)
            .AddParameter(SetAnimation.SpeedParameter, AnimatorParameterType.Float);
        var idle = controller.BaseLayer.AddState("Idle", NpcClips.Standard.Idle);
        var walk = controller.BaseLayer.AddState("Walk", NpcClips.Standard.Walk);
        // Speed has to exceed 0.5, so exactly 0.5 stays in Idle.
        idle.AddTransition(walk).When(AnimatorConditionMode.Greater, SetAnimation.SpeedParameter, 0.5f).Over(0.2f);
        return controller;
    }

    /// <summary>A figure walking its walk from a random point of the clip.</summary>
    public static GameObject Walker(string name, Color clothes, Transform parent = null)
    {
        var figure = Humanoid.Build(name, parent, Lit(clothes, 0.05f));
        var animator = figure.AddComponent<Animator>();
        animator.Controller = BystanderController();
        // The name given below must match the state that BystanderController adds. Without the
        // random start, walkers created together would step in time.
        var start = figure.AddComponent<AnimationRandomStart>();
        (start.anim, start.animationName) = (animator, "Walk");
        figure.AddComponent<SetAnimation>().animation = animator;
        return figure;
    }

    /// <summary>A helicopter whose rotors the blade spinner turns.</summary>
    public static GameObject Helicopter(string name, Transform parent = null)
    {
        var heli = new GameObject(name, parent);
        var hull = Lit(new Color(0.22f, 0.27f, 0.2f), 0.4f);
        var dark = Lit(new Color(0.08f, 0.08f, 0.08f), 0.2f);
        Part(heli.Transform, "Hull", new Vector3(0f, 0f, 0f), new Vector3(2f, 1.8f, 4.5f), hull);
        Part(heli.Transform, "Tail Boom", new Vector3(0f, 0.3f, -4f), new Vector3(0.5f, 0.5f, 4f), hull);
        // An empty hub at the centre of the crossed blades. ChopperBlades is given this transform,
        // so turning it carries both blades round together.
        var top = new GameObject("Top Rotor", heli.Transform);
        top.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        Part(top.Transform, "Blade A", Vector3.Zero, new Vector3(0.3f, 0.05f, 9f), dark);
        Part(top.Transform, "Blade B", Vector3.Zero, new Vector3(9f, 0.05f, 0.3f), dark);
        var tail = new GameObject("Tail Rotor", heli.Transform);
        tail.Transform.LocalPosition = new Vector3(0.35f, 0.5f, -5.8f);
        Part(tail.Transform, "Blade", Vector3.Zero, new Vector3(0.05f, 1.8f, 0.2f), dark);
        var blades = heli.AddComponent<ChopperBlades>();
        (blades.topblades_T, blades.tailBlades_T, blades.rotation_Speed) = (top.Transform, tail.Transform, 900f);
        return heli;
    }

    /// <summary>A bulb of a light string; bulbs of one colour share their material, so they blink as one.</summary>
    public static GameObject Bulb(string name, Material material)
    {
        var bulb = GameObject.Template(name);
        bulb.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.18f);
        var renderer = bulb.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Get(PrimitiveType.Sphere);
        renderer.SharedMaterial = material;
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        return bulb;
    }

    /// <summary>
    /// Unlit, so a bulb shows this colour whatever light falls on it, and with fog off distance
    /// doesn't dull it. Black is the dark state; a new colour set on this material shows on the
    /// bulbs that share it.
    /// </summary>
    public static Material BulbMaterial(string name) =>
        new(MaterialShader.Unlit, name) { UseFog = false, Color = Color.Black };

    /// <summary>A thin vertical line in a square, so that a square particle reads as a falling drop.</summary>
    private static Texture2D Streak()
    {
        const int size = 16;
        var texture = new Texture2D(size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The centre lies between pixels 7 and 8, so only those two columns have an across
                // below 1. Along them the alpha falls with the square of the distance: about 0.996
                // at y 7 and 0.12 at y 0.
                float across = MathF.Abs(x - 7.5f), along = MathF.Abs(y - 7.5f) / 8f;
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, across < 1f ? 1f - along * along : 0f));
            }
        texture.Apply();
        return texture;
    }

    /// <summary>Falling streaks over an area, following whatever it is parented to.</summary>
    public static GameObject Rain(string name, Vector3 area, Transform parent = null)
    {
        var rain = new GameObject(name, parent);
        var system = rain.AddComponent<ParticleSystem>();
        system.Shape = ParticleShape.Box;
        system.ShapeBoxSize = area;
        // Drops start at rest and get their speed from gravity alone, so the modifier below sets
        // how fast the rain falls.
        system.StartSpeed = new ValueRange(0f, 0f);
        system.GravityModifier = 2.5f;
        system.StartLifetime = new ValueRange(0.8f, 1.1f);
        system.StartSize = new ValueRange(0.35f, 0.5f);
        system.StartColor = new Color(0.8f, 0.85f, 0.95f, 0.75f);
        system.RateOverTime = 1400f;
        // At 1400 a second and at most 1.1 seconds of life, about 1540 drops exist at once, so the
        // cap doesn't thin the rain. A higher rate or longer life has to be checked against it.
        system.MaxParticles = 1800;
        // Drops already falling keep their course when the parent moves; only the area where new
        // ones appear goes along.
        system.SimulationSpace = SimulationSpace.World;
        system.Renderer.SharedMaterial = new Material(MaterialShader.Particle, "Rain") { RenderMode = RenderMode.AlphaBlend, MainTexture = Streak() };
        return rain;
    }

    /// <summary>The pooled effect: a spark burst with a crackle, switched off by its own timer.</summary>
    public static GameObject Sparks()
    {
        var sparks = GameObject.Template("Sparks");
        var system = sparks.AddComponent<ParticleSystem>();
        (system.Looping, system.Duration, system.RateOverTime) = (false, 0.3f, 0f);
        // With a rate of 0 and no looping, these 24 sparks at time 0 are the whole emission.
        system.Bursts.Add(new ParticleBurst(0f, 24));
        (system.StartSpeed, system.StartLifetime, system.StartSize) = (new ValueRange(2f, 5f), new ValueRange(0.2f, 0.5f), new ValueRange(0.04f, 0.09f));
        (system.StartColor, system.GravityModifier, system.ShapeAngle) = (new Color(1f, 0.75f, 0.3f, 1f), 1f, 35f);
        system.Transform.Rotation = Rotation.Euler(-90f, 0f, 0f);
        var source = sparks.AddComponent<AudioSource>();
        (source.PlayOnAwake, source.SpatialBlend, source.MaxDistance) = (false, 1f, 500f);
        var off = sparks.AddComponent<ParticleAutoTurnOff>();
        // Longer than the longest spark life, 0.5 seconds, so the switch-off doesn't cut the burst
        // short. Longer-lived sparks need a longer timer.
        off.autopTurnOffTimer = 0.6f;
        off.sfxToPlay = new List<AudioClip>
        {
            Synth.ToClip("crackle", Synth.Decay(Synth.HighPass(Synth.Noise(0.15f, 9), 2500f), 0.03f)),
            Synth.ToClip("snap", Synth.Decay(Synth.HighPass(Synth.Noise(0.1f, 12), 4000f), 0.02f)),
        };
        return sparks;
    }
}
