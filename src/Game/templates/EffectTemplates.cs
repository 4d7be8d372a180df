using Engine;
using Engine.Rendering;
using Game.Weapons;
using Game.World;

namespace Game.Templates;

/// <summary>
/// The hit effects in code: a particle burst per surface, bullet and melee marks (a holder with the decal as its
/// first child), tracers, line trails and muzzle sparks, and the set-up that hands them to the hit-effects service.
/// </summary>
public static class EffectTemplates
{
    public static readonly Color DirtMark = new(0.16f, 0.12f, 0.08f, 0.9f);
    public static readonly Color MetalMark = new(0.12f, 0.12f, 0.13f, 0.95f);
    public static readonly Color WoodMark = new(0.2f, 0.11f, 0.05f, 0.95f);
    public static readonly Color GlassMark = new(0.9f, 0.95f, 1f, 0.8f);
    public static readonly Color StoneMark = new(0.22f, 0.22f, 0.22f, 0.95f);

    /// <summary>A pooled mark: the holder, and under it the decal lying flat (its up is the surface normal).</summary>
    public static GameObject Mark(string name, Color colour, float size, float stretch = 1f)
    {
        var holder = GameObject.Template(name);
        var decal = new GameObject("Decal", holder.Transform);
        decal.Transform.LocalScale = new Vector3(size * stretch, 1f, size);
        var renderer = decal.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane(1f, 1f, 1);
        renderer.SharedMaterial = new Material(MaterialShader.Unlit, name) { RenderMode = RenderMode.AlphaBlend, MainTexture = ProceduralTextures.SoftDisc(32, Color.White), Color = colour };
        renderer.ShadowCastingMode = ShadowCastingMode.Off;
        decal.AddComponent<FadeOutDecals>();
        return holder;
    }

    /// <summary>A short bright streak that flies on by itself.</summary>
    public static GameObject FlyingTracer()
    {
        var tracer = GameObject.Template("Tracer");
        var line = tracer.AddComponent<LineRenderer>();
        line.UseWorldSpace = false;
        line.PositionCount = 2;
        line.SetPosition(0, Vector3.Zero);
        line.SetPosition(1, new Vector3(0f, 0f, 2.5f));
        line.StartWidth = line.EndWidth = 0.025f;
        line.StartColor = new Color(1f, 0.85f, 0.5f, 0f);
        line.EndColor = new Color(1f, 0.95f, 0.7f, 0.9f);
        tracer.AddComponent<TracerFlight>();
        return tracer;
    }

    public static GameObject Trail()
    {
        var trail = GameObject.Template("Trail");
        var line = trail.AddComponent<LineRenderer>();
        line.PositionCount = 2;
        line.ShadowCastingMode = ShadowCastingMode.Off;
        return trail;
    }

    /// <summary>A burst of sparks at the muzzle that goes back to the pool by itself.</summary>
    public static GameObject MuzzleSparks()
    {
        var holder = GameObject.Template("Muzzle Sparks");
        var sparks = new GameObject("Sparks", holder.Transform);
        Burst(sparks, new Color(1f, 0.8f, 0.4f, 1f), 6, 0.02f, 4f, 0.12f, additive: true);
        sparks.AddComponent<FadeOutParticles>().markDuration = 1;
        return holder;
    }

    /// <summary>The impact objects, tracers and bubbles in the scene, and the hit-effects service's lists.</summary>
    public static void Dress(WeaponEffects effects)
    {
        effects.dirtImpact = Impact("Dirt Impact", new Color(0.45f, 0.36f, 0.25f, 1f), new Color(0.6f, 0.5f, 0.35f, 0.6f));
        effects.metalImpact = Impact("Metal Impact", new Color(1f, 0.85f, 0.45f, 1f), new Color(0.6f, 0.6f, 0.62f, 0.5f), additive: true);
        effects.woodImpact = Impact("Wood Impact", new Color(0.62f, 0.45f, 0.28f, 1f), new Color(0.7f, 0.6f, 0.45f, 0.5f));
        effects.waterImpact = Impact("Water Impact", new Color(0.7f, 0.85f, 1f, 0.9f), new Color(0.85f, 0.95f, 1f, 0.6f));
        effects.glassImpact = Impact("Glass Impact", new Color(0.85f, 0.95f, 1f, 1f), new Color(1f, 1f, 1f, 0.4f), additive: true);
        effects.fleshImpact = Impact("Flesh Impact", new Color(0.6f, 0.05f, 0.05f, 1f), new Color(0.45f, 0.02f, 0.02f, 0.7f));
        effects.stoneImpact = Impact("Stone Impact", new Color(0.6f, 0.6f, 0.58f, 1f), new Color(0.7f, 0.7f, 0.68f, 0.6f));

        effects.playerTracerParticles = Tracer("Player Tracers", new Color(1f, 0.9f, 0.55f, 1f));
        effects.npcTracerParticles = Tracer("NPC Tracers", new Color(1f, 0.6f, 0.35f, 1f));
        var bubbles = new GameObject("Bubbles");
        effects.bubbleParticles = Burst(bubbles, new Color(0.8f, 0.9f, 1f, 0.7f), 8, 0.04f, 1.5f, 0.8f);
        effects.bubbleParticles.GravityModifier = -0.3f;

        effects.dirtMarksID = [WeaponPools.DirtMarks];
        effects.metalMarksID = [WeaponPools.MetalMarks];
        effects.woodMarksID = [WeaponPools.WoodMarks];
        effects.glassMarksID = [WeaponPools.GlassMarks];
        effects.stoneMarksID = [WeaponPools.StoneMarks];
        effects.dirtMarksMeleeID = [WeaponPools.DirtMeleeMarks];
        effects.metalMarksMeleeID = [WeaponPools.MetalMeleeMarks];
        effects.woodMarksMeleeID = [WeaponPools.WoodMeleeMarks];
        WeaponSounds.DressImpacts(effects);
    }

    /// <summary>Dust (played on the object) and a spray of chips (its first child), both bursts.</summary>
    private static GameObject Impact(string name, Color chips, Color dust, bool additive = false)
    {
        var impact = new GameObject(name);
        var puff = Burst(impact, dust, 10, 0.12f, 0.8f, 0.6f);
        puff.EndSizeMultiplier = 3f;
        var spray = new GameObject("Chips", impact.Transform);
        Burst(spray, chips, 14, 0.035f, 4.5f, 0.45f, additive).GravityModifier = 1f;
        return impact;
    }

    private static ParticleSystem Tracer(string name, Color colour)
    {
        var system = Burst(new GameObject(name), colour, 1, 0.06f, 260f, 0.12f, additive: true);
        system.ShapeAngle = 0f;
        system.ShapeRadius = 0.001f;
        return system;
    }

    public static ParticleSystem Burst(GameObject on, Color colour, int count, float size, float speed, float life, bool additive = false)
    {
        var system = on.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.PlayOnAwake = false;
        system.Duration = life;
        system.RateOverTime = 0f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartLifetime = new ValueRange(life * 0.6f, life);
        system.StartSpeed = new ValueRange(speed * 0.5f, speed);
        system.StartSize = new ValueRange(size * 0.6f, size);
        system.StartColor = colour;
        system.ShapeAngle = 35f;
        system.ShapeRadius = 0.02f;
        system.SimulationSpace = SimulationSpace.World;
        system.ColorOverLifetime = new Gradient(Color.White, new Color(1f, 1f, 1f, 0f));
        // Impacts spray along their up axis (the surface normal); cones emit along forward, so turn the shape.
        if (speed < 100f) on.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        if (additive) system.Renderer.SharedMaterial = new Material(ParticleSystemRenderer.DefaultParticleMaterial) { Name = "Sparks", RenderMode = RenderMode.Additive };
        return system;
    }
}
