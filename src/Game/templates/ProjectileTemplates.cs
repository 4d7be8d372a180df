using Engine;
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Weapons;
using Game.World;

namespace Game.Templates;

/// <summary>
/// The flying and exploding things, built in code: the bow's arrow, the rocket, the launcher's round, the turret's
/// homing missile, the charge of grenades and barrels, and the shared fireball of the hit-effects service.
/// </summary>
public static class ProjectileTemplates
{
    /// <summary>What blasts reach: world, props, the player and NPC parts.</summary>
    public static LayerMask BlastMask => GameLayers.Mask(GameLayers.Default, GameLayers.Props, GameLayers.Player, GameLayers.NpcBody);

    /// <summary>What shields from a blast: the world's walls (on the ground layer), not loose props.</summary>
    public static LayerMask ObstructionMask => GameLayers.Mask(GameLayers.Ground);

    /// <summary>What a flying projectile's look-ahead and an arrow's ray see: everything solid but the player and the view model.</summary>
    public static LayerMask FlightMask => ArsenalTemplates.BulletMask.Without(GameLayers.Shells);

    private static Material shaft, tip, fletch, rocketBody, plasma, barrelPaint, flame;

    private static void Materials()
    {
        if (shaft is not null) return;
        shaft = Lit(new Color(0.55f, 0.4f, 0.22f));
        tip = Lit(new Color(0.3f, 0.3f, 0.32f));
        fletch = Lit(new Color(0.85f, 0.2f, 0.15f));
        rocketBody = Lit(new Color(0.35f, 0.4f, 0.3f));
        plasma = new Material(MaterialShader.Unlit, "Plasma") { Color = new Color(0.4f, 1f, 0.7f, 1f) };
        barrelPaint = Lit(new Color(0.7f, 0.15f, 0.1f));
        flame = new Material(ParticleSystemRenderer.DefaultParticleMaterial) { Name = "Flame", RenderMode = RenderMode.Additive };
    }

    private static Material Lit(Color colour) => new(MaterialShader.Lit, "Projectile") { Color = colour };

    /// <summary>A pooled arrow: a trigger box on a physics body, collectable as one arrow of <paramref name="bowNumber"/> once it sticks.</summary>
    public static GameObject Arrow(int bowNumber)
    {
        Materials();
        var arrow = GameObject.Template("Arrow");
        var model = new GameObject("Model", arrow.Transform);
        WeaponModels.Part(model, "Shaft", PrimitiveType.Cylinder, new Vector3(0f, 0f, -0.3f), new Vector3(0.012f, 0.3f, 0.012f), shaft, new Vector3(90f, 0f, 0f)).ShadowCastingMode = ShadowCastingMode.On;
        WeaponModels.Part(model, "Tip", PrimitiveType.Box, new Vector3(0f, 0f, 0.01f), new Vector3(0.02f, 0.02f, 0.05f), tip);
        WeaponModels.Part(model, "Fletching", PrimitiveType.Box, new Vector3(0f, 0f, -0.56f), new Vector3(0.004f, 0.05f, 0.09f), fletch);
        var box = arrow.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0f, -0.3f);
        box.IsTrigger = true;
        var body = arrow.AddComponent<Rigidbody>();
        body.Mass = 0.05f;
        var flight = arrow.AddComponent<ArrowObject>();
        flight.initialColSize = new Vector3(0.04f, 0.04f, 0.6f);
        flight.rayMask = FlightMask;
        flight.myMeshRenderer = model.GetComponentInChildren<MeshRenderer>();
        var ammo = arrow.AddComponent<AmmoPickup>();
        ammo.weaponNumber = bowNumber;
        ammo.objectPoolIndex = WeaponPools.Arrows;
        ammo.ammoToAdd = 1;
        ammo.pickupSound = WeaponSounds.Click("arrow pickup", 1600f, 611);
        ammo.Enabled = false;
        return arrow;
    }

    /// <summary>The rocket: flies straight on past its aim point, an area blast at its first contact, a smoke trail that fades out.</summary>
    public static GameObject Rocket()
    {
        Materials();
        var rocket = Flying("Rocket", DirectionalMissile.Linear, new Vector3(0.09f, 0.09f, 0.5f), rocketBody);
        var missile = rocket.GetComponent<Missile>();
        missile.continueAfterReachingTarget = true;
        var blast = rocket.AddComponent<Explosion>();
        blast.explosionDamage = 200f;
        blast.radius = 7f;
        blast.isAttackerPlayer = true;
        blast.blastMask = BlastMask;
        blast.obstructionMask = ObstructionMask;
        missile.explosion = blast;
        missile.particlesToStopUponCollision = [Trail(rocket, new Color(0.8f, 0.8f, 0.78f, 0.6f))];
        return rocket;
    }

    /// <summary>The launcher's round: flies to its aim point and hurts only what it touches, with a spark burst there.</summary>
    public static GameObject LauncherRound()
    {
        Materials();
        var round = Flying("Launcher Round", DirectionalMissile.Directed, new Vector3(0.07f, 0.07f, 0.22f), plasma);
        var blast = round.AddComponent<ExplosionSingleHit>();
        blast.explosionDamage = 60f;
        blast.isAttackerPlayer = true;
        var sparks = new GameObject("Impact Sparks", round.Transform);
        var burst = EffectTemplates.Burst(sparks, new Color(0.5f, 1f, 0.75f, 1f), 16, 0.05f, 5f, 0.4f, additive: true);
        burst.Transform.LocalRotation = Rotation.Euler(180f, 0f, 0f);
        blast.impactParticles = [burst];
        round.GetComponent<Missile>().explosion = blast;
        return round;
    }

    /// <summary>The turret's missile: follows its target and blasts at the first contact.</summary>
    public static GameObject HomingMissile()
    {
        Materials();
        var homing = Flying("Homing Missile", DirectionalMissile.Homming, new Vector3(0.12f, 0.12f, 0.6f), fletch);
        var blast = homing.AddComponent<Explosion>();
        blast.explosionDamage = 120f;
        blast.radius = 4f;
        blast.blastMask = BlastMask;
        blast.obstructionMask = ObstructionMask;
        var missile = homing.GetComponent<Missile>();
        missile.explosion = blast;
        missile.particlesToStopUponCollision = [Trail(homing, new Color(1f, 0.6f, 0.3f, 0.7f))];
        return homing;
    }

    /// <summary>
    /// A flying body driven by its <see cref="Missile"/>: the visible mesh, and the hitbox child that relays its
    /// contacts (switched off at the blast and back on at the next launch, which resets the relay).
    /// </summary>
    internal static GameObject Flying(string name, DirectionalMissile type, Vector3 size, Material material)
    {
        var root = GameObject.Template(name);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.FreezeRotation = true;
        body.Mass = 1f;
        var look = new GameObject("Mesh", root.Transform);
        WeaponModels.Part(look, "Body", PrimitiveType.Box, Vector3.Zero, size, material).ShadowCastingMode = ShadowCastingMode.On;
        var hitbox = new GameObject("Hitbox", root.Transform);
        var sphere = hitbox.AddComponent<SphereCollider>();
        sphere.Radius = MathF.Max(size.X, size.Y) * 0.6f;
        var relay = hitbox.AddComponent<CollisionDetector>();
        relay.collisionInformer = root;
        relay.anyObjectCollision = true;
        relay.resetOnEnable = true;
        relay.collider = sphere;
        relay.rigid = body;
        var missile = root.AddComponent<Missile>();
        missile.missileType = type;
        missile.visibleMesh = look.Transform;
        missile.objectsToDisableUponExplosion = [hitbox];
        missile.minDistance = 2f;
        missile.minDistanceLayerMask = FlightMask;
        return root;
    }

    private static ParticleSystem Trail(GameObject on, Color colour)
    {
        var trail = new GameObject("Trail", on.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 0f, -0.3f);
        var system = trail.AddComponent<ParticleSystem>();
        system.Looping = true;
        system.Duration = 1f;
        system.RateOverTime = 60f;
        system.StartLifetime = new ValueRange(0.4f, 0.8f);
        system.StartSpeed = new ValueRange(0.1f, 0.4f);
        system.StartSize = new ValueRange(0.12f, 0.25f);
        system.EndSizeMultiplier = 3f;
        system.StartColor = colour;
        system.ShapeAngle = 10f;
        system.ShapeRadius = 0.03f;
        system.SimulationSpace = SimulationSpace.World;
        system.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        trail.Transform.LocalRotation = Rotation.Euler(0f, 180f, 0f);
        return system;
    }

    /// <summary>An explosive charge on <paramref name="on"/> with its bang; pooled in <paramref name="poolIndex"/> (0 for a scene object).</summary>
    public static ExplosiveObject Charge(GameObject on, int poolIndex)
    {
        var charge = on.AddComponent<ExplosiveObject>();
        charge.objectPoolIndex = poolIndex;
        charge.blastMask = BlastMask;
        charge.obstructionMask = ObstructionMask;
        var bang = on.AddComponent<AudioSource>();
        bang.PlayOnAwake = false;
        bang.SpatialBlend = 1f;
        bang.MinDistance = 4f;
        bang.Clip = Bang();
        return charge;
    }

    /// <summary>A red barrel on the default layer, which blasts reach and shots do not: it goes off from a blast.</summary>
    public static GameObject Barrel(string name, Vector3 feet)
    {
        Materials();
        var barrel = Primitives.CreateObject(PrimitiveType.Cylinder, name, null);
        barrel.Transform.Position = feet + new Vector3(0f, 0.6f, 0f);
        barrel.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        barrel.GetComponent<MeshRenderer>().SharedMaterial = barrelPaint;
        barrel.Tag = GameTags.Metal;
        barrel.AddComponent<BoxCollider>().Size = new Vector3(0.9f, 2f, 0.9f);
        barrel.AddComponent<Rigidbody>().Mass = 30f;
        Charge(barrel, 0);
        return barrel;
    }

    /// <summary>The shared fireball the hit-effects service plays at every blast.</summary>
    public static void DressExplosion(WeaponEffects effects)
    {
        Materials();
        var fireball = new GameObject("Explosion");
        var fire = EffectTemplates.Burst(fireball, new Color(1f, 0.6f, 0.2f, 1f), 40, 0.9f, 6f, 0.7f);
        fire.EndSizeMultiplier = 2.5f;
        fire.Renderer.SharedMaterial = flame;
        var smoke = new GameObject("Smoke", fireball.Transform);
        EffectTemplates.Burst(smoke, new Color(0.25f, 0.24f, 0.22f, 0.7f), 24, 1.4f, 2.5f, 2.2f).EndSizeMultiplier = 3f;
        effects.explosion = fireball;
        effects.LoadExplosionChildren();
    }

    private static AudioClip bang;

    private static AudioClip Bang() => bang ??= Synth.ToClip("explosion", Synth.Normalize(Synth.Mix(
        Synth.Decay(Synth.LowPass(Synth.Noise(1.4f, 701), 900f), 0.25f),
        Synth.Decay(Synth.Tone(55f, 1.4f, Waveform.Sine, 25f), 0.3f))));
}
