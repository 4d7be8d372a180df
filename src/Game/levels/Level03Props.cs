using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Npcs;
using Game.Templates;
using Game.Weapons;
using Game.World;

namespace Game.Levels;

// The yard's props: crates, bottles and a window, the fruit tree, the fence and the bush, and the soldiers.
public static partial class Level03
{
    public static readonly Vector3[] Crates = { new(-2.5f, 0f, -34f), new(2.5f, 0f, -34f) };
    public static readonly Vector3 Table = new(-5f, 0f, -30f);
    public static readonly Vector3 Window = new(5f, 1.5f, -30f);
    public static readonly Vector3 Tree = new(-6f, 0f, -26f);
    /// <summary>The fenced passage and the bush the path goes through.</summary>
    public const float FenceZ = -22f;
    public static readonly Vector3 Bush = new(0f, 0f, -18f);
    public static readonly (string Name, Vector3 At)[] SoldierPosts =
    {
        ("Yard Guard West", new(-3f, 0f, -5f)),
        ("Yard Guard", new(0f, 0f, -4f)),
        ("Yard Guard East", new(3f, 0f, -5f)),
    };

    private static Material glass, leaves, fruit;

    /// <summary>Two crates by the gate; each drops a health pack or an ammunition box when broken.</summary>
    private static void LootCrates()
    {
        var drops = new List<GameObject> { HealthPack(), NpcRemains.AmmoBox() };
        for (int i = 0; i < Crates.Length; i++)
        {
            var box = Level02.Solid("Loot Crate " + (i + 1), Crates[i] + new Vector3(0f, 0.5f, 0f), Vector3.One, GameTags.Wood, Level02.wood, GameLayers.SimpleDamageable);
            var crate = box.AddComponent<CrateDestroyable>();
            (crate.hp, crate.spawnChance, crate.objToSpawn) = (20f, 100f, drops);
            crate.breakParticles = Splinters("Crate Splinters", new Color(0.6f, 0.45f, 0.25f));
            BlastCore(box, 0.9f);
        }
    }

    /// <summary>Three bottles on a table and a pane in a frame, all shattering.</summary>
    private static void BottlesAndWindow()
    {
        glass ??= new Material(MaterialShader.Lit, "Bottle glass") { Color = new Color(0.4f, 0.7f, 0.5f, 0.7f), RenderMode = RenderMode.AlphaBlend };
        Level02.Solid("Table", Table + new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.9f, 0.8f), GameTags.Wood, Level02.wood);
        for (int i = 0; i < 3; i++)
            Breakable("Bottle " + (i + 1), Table + new Vector3(-0.6f + 0.6f * i, 1.1f, 0f), new Vector3(0.12f, 0.4f, 0.12f), 10f);
        Level02.Solid("Window Frame Top", Window + new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 0.1f, 0.15f), GameTags.Wood, Level02.wood);
        Level02.Solid("Window Frame Bottom", Window + new Vector3(0f, -0.8f, 0f), new Vector3(1.8f, 0.1f, 0.15f), GameTags.Wood, Level02.wood);
        Breakable("Window", Window, new Vector3(1.6f, 1.5f, 0.04f), 30f);
    }

    private static void Breakable(string name, Vector3 centre, Vector3 size, float hitPoints)
    {
        var pane = Level02.Solid(name, centre, size, GameTags.Glass, glass, GameLayers.SimpleDamageable);
        var breakable = pane.AddComponent<BreakableObject>();
        breakable.hitPoints = hitPoints;
        Shards(pane);
        var sound = pane.AddComponent<AudioSource>();
        (sound.PlayOnAwake, sound.SpatialBlend, sound.Clip) = (false, 1f, Shatter());
    }

    /// <summary>A tree whose three fruit hang still until a shot or a knock lets them drop.</summary>
    private static void FruitTree()
    {
        leaves ??= GymScenery.Lit(new Color(0.25f, 0.5f, 0.2f), 0.05f);
        fruit ??= GymScenery.Lit(new Color(0.8f, 0.15f, 0.1f), 0.4f);
        Level02.Solid("Tree Trunk", Tree + new Vector3(0f, 1.25f, 0f), new Vector3(0.4f, 2.5f, 0.4f), GameTags.Wood, Level02.wood);
        var crown = Primitives.CreateObject(PrimitiveType.Sphere, "Tree Crown", null);
        crown.Transform.Position = Tree + new Vector3(0f, 3.2f, 0f);
        crown.Transform.LocalScale = new Vector3(2.6f, 2f, 2.6f);
        crown.GetComponent<MeshRenderer>().SharedMaterial = leaves;
        for (int i = 0; i < 3; i++)
        {
            float angle = i * 2.1f;
            var apple = Primitives.CreateObject(PrimitiveType.Sphere, "Fruit " + (i + 1), null);
            apple.Transform.Position = Tree + new Vector3(1.3f * MathF.Cos(angle), 2.4f, 1.3f * MathF.Sin(angle));
            apple.Transform.LocalScale = new Vector3(0.18f, 0.18f, 0.18f);
            apple.GetComponent<MeshRenderer>().SharedMaterial = fruit;
            apple.Layer = GameLayers.SimpleDamageable;
            apple.AddComponent<SphereCollider>().Radius = 0.5f;
            var body = apple.AddComponent<Rigidbody>();
            (body.Mass, body.UseGravity) = (0.2f, false);
            apple.AddComponent<AppleFall>();
            var sound = apple.AddComponent<AudioSource>();
            (sound.PlayOnAwake, sound.SpatialBlend, sound.Clip) = (false, 1f, Rustle());
        }
    }

    /// <summary>A narrow passage between two wire fences that rattle when brushed, and a bush to walk through beyond it.</summary>
    private static void FenceAndBush()
    {
        var rattle = Synth.ToClip("fence rattle", Synth.Envelope(Synth.Noise(0.4f, 301), 0.005f, 0.05f, 0.3f, 0.2f));
        foreach (float side in new[] { -1f, 1f })
        {
            Level02.Solid("Passage Fence", new Vector3(side * 1.3f, 1.1f, FenceZ), new Vector3(0.08f, 2.2f, 4f), GameTags.Metal, Level02.metal);
            Level02.Solid("Yard Fence", new Vector3(side * (HalfWidth + 1.3f) / 2f, 1.1f, FenceZ), new Vector3(HalfWidth - 1.3f, 2.2f, 0.08f), GameTags.Metal, Level02.metal);
            var brush = Blocks.Trigger("Fence Rustle", new Vector3(side * 0.9f, 1f, FenceZ), new Vector3(0.8f, 2f, 4f));
            var fence = brush.AddComponent<FenceRustle>();
            fence.fenceRustles.Add(rattle);
        }
        var bush = Primitives.CreateObject(PrimitiveType.Sphere, "Bush", null);
        bush.Transform.Position = Bush + new Vector3(0f, 0.5f, 0f);
        bush.Transform.LocalScale = new Vector3(2.2f, 1.2f, 1.6f);
        bush.GetComponent<MeshRenderer>().SharedMaterial = leaves;
        var volume = bush.AddComponent<SphereCollider>();
        (volume.Radius, volume.IsTrigger) = (0.5f, true);
        bush.AddComponent<FoliageRustle>();
    }

    /// <summary>Barrels among the soldiers, close enough to set each other off; the first stands in front of the middle one.</summary>
    public static readonly Vector3[] Barrels = { new(0f, 0f, -5.5f), new(-1.6f, 0f, -4.8f), new(1.6f, 0f, -4.8f) };
    /// <summary>The pooled group by the east wall, restocked once it has gone off.</summary>
    public static readonly Vector3[] RackSpots = { new(11f, 0f, -8f), new(12f, 0f, -8f), new(11.5f, 0f, -7f) };

    /// <summary>
    /// Three soldiers of the yard by their barrels, watching the mine field; the yard's machinery drowns out what
    /// happens at the gate, so they hear only what comes within 12 m.
    /// </summary>
    private static void Soldiers()
    {
        foreach (var (name, at) in SoldierPosts) NpcTemplates.Soldier(at, 2, watch: true, name: name).listenRange = 12f;
        for (int i = 0; i < Barrels.Length; i++) ShotSkin(ProjectileTemplates.Barrel("Yard Barrel " + (i + 1), Barrels[i]));
        var pool = GameObject.FindFirst<QuibObjectPool>();
        var template = ShotSkin(ProjectileTemplates.Barrel("Rack Barrel", Vector3.Zero));
        template.Transform.SetParent(pool.Transform, true);
        template.SetActive(false);
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = template, poolSize = RackSpots.Length });
        template.GetComponent<ExplosiveObject>().objectPoolIndex = pool.objRegistry.Count - 1;
        var rack = new GameObject("Barrel Rack").AddComponent<Level03BarrelRack>();
        (rack.poolIndex, rack.spots) = (pool.objRegistry.Count - 1, RackSpots.Select(s => s + new Vector3(0f, 0.6f, 0f)).ToArray());
    }

    /// <summary>
    /// A barrel sits on layer 0, where blasts reach it; a slightly larger skin on the layer shots hurt in the
    /// one-argument form passes the shots on to its charge.
    /// </summary>
    internal static GameObject ShotSkin(GameObject barrel)
    {
        var skin = new GameObject("Shot Skin", barrel.Transform) { Layer = GameLayers.SimpleDamageable, Tag = GameTags.Metal };
        skin.AddComponent<BoxCollider>().Size = new Vector3(1f, 2.1f, 1f);
        skin.AddComponent<PropDamageRelay>();
        return barrel;
    }

    /// <summary>
    /// A solid core on layer 0 inside a prop shot on another layer: blasts reach layer 0, shots do not, and the
    /// core passes its hits to the prop.
    /// </summary>
    internal static void BlastCore(GameObject prop, float scale)
    {
        var core = new GameObject("Blast Core", prop.Transform) { Layer = GameLayers.Default };
        core.Transform.LocalScale = new Vector3(scale, scale, scale);
        core.AddComponent<BoxCollider>().Size = Vector3.One;
        core.AddComponent<PropDamageRelay>();
    }

    private static GameObject healthPack;

    /// <summary>A medical kit of 25 hit points, picked up with the use control.</summary>
    private static GameObject HealthPack()
    {
        if (healthPack.IsAlive()) return healthPack;
        healthPack = PickupModels.Template<HealthPickup>("Health Pack", PickupModels.Medkit, h =>
        {
            h.healthToAdd = 25f;
            (h.pickupSound, h.fullSound) = (PickupModels.PickupSound, PickupModels.FullSound);
        });
        healthPack.Tag = GameTags.Usable;
        return healthPack;
    }

    private static GameObject Splinters(string name, Color colour)
    {
        var burst = GameObject.Template(name);
        var particles = Particles(burst, colour, 30, 0.12f, 4f, 0.8f);
        burst.AddComponent<AutoTurnOffTimer>().timer = 2f;
        particles.PlayOnAwake = true;
        return burst;
    }

    private static void Shards(GameObject pane)
    {
        var particles = Particles(pane, new Color(0.8f, 0.95f, 1f, 0.8f), 24, 0.06f, 3f, 0.6f);
        particles.PlayOnAwake = false;
    }

    private static ParticleSystem Particles(GameObject on, Color colour, int count, float size, float speed, float life)
    {
        var particles = on.AddComponent<ParticleSystem>();
        (particles.Looping, particles.Duration, particles.StartLifetime, particles.StartSpeed, particles.StartSize) = (false, 0.1f, life, speed, size);
        (particles.StartColor, particles.GravityModifier, particles.RateOverTime, particles.Shape) = (colour, 1f, 0f, ParticleShape.Sphere);
        particles.SimulationSpace = SimulationSpace.World;
        particles.Bursts.Add(new ParticleBurst(0f, count));
        return particles;
    }

    private static AudioClip shatter, rustle;

    private static AudioClip Shatter() => shatter ??= Synth.ToClip("glass break", Synth.Envelope(Synth.HighPass(Synth.Noise(0.5f, 302), 2500f), 0.002f, 0.05f, 0.3f, 0.2f));

    private static AudioClip Rustle() => rustle ??= Synth.ToClip("leaves", Synth.Envelope(Synth.LowPass(Synth.Noise(0.4f, 303), 1800f), 0.01f, 0.1f, 0.3f, 0.2f));
}
