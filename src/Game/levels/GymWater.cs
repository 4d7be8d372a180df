/*
 * Turns a pool object into a WaterZone and builds the sound, colours, surface and particle systems
 * which that zone is given. Build fills in the zone's fields and leaves it to the zone to move and
 * play things: the emitters are created silent. Burst makes one-shot sprays on top of Emitter,
 * which holds the settings common to the particle systems; callers then override what differs.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Game.Player;

namespace Game.Levels;

/// <summary>
/// The pool as a water zone: splashes and a wake on the surface, ripples round a treading swimmer, and below the
/// surface blue fog, a dim blue light, floating specks, the surface seen from underneath and a muffled rumble.
/// </summary>
public static class GymWater
{
    private static readonly Color Deep = new(0.1f, 0.3f, 0.42f, 1f);

    public static void Build(GameObject pool)
    {
        var zone = pool.AddComponent<WaterZone>();
        // The pool needs a BoxCollider already. Only its height and the object's position are
        // read, so the collider must be centred on an unscaled object: a centre at y = -1 and a
        // height of 2 put the surface at 0.
        float top = pool.Transform.Position.Y + pool.GetComponent<Engine.Physics.BoxCollider>().Size.Y / 2f;

        // Reads from the inside out: noise, low-pass, half volume, loop seam. The seam comes last
        // so that it works on the final samples.
        zone.underwaterSound = Synth.ToClip("underwater", Synth.LoopSeam(Synth.Gain(Synth.LowPass(Synth.Noise(3f, 31), 260f), 0.5f), 0.3f));
        zone.underwaterFogEnabled = true;
        zone.underwaterFogColor = Deep;
        zone.underwaterFogDensity = 0.15f;
        zone.underwaterLinearFogStart = 0f;
        zone.underwaterLinearFogEnd = 12f;
        zone.underwaterLightEnabled = true;
        zone.underwaterLightColor = new Color(0.12f, 0.28f, 0.4f, 1f);
        zone.changeSunlightColor = true;
        zone.underwaterSunightColor = new Color(0.35f, 0.6f, 0.75f, 1f);

        var below = new GameObject("Water Surface Below");
        // Sits 1 cm under the surface so that the two don't share a plane.
        below.Transform.Position = new Vector3(pool.Transform.Position.X, top - 0.01f, pool.Transform.Position.Z);
        // Turns the plane over so that its front faces down, towards a diver looking up.
        below.Transform.Rotation = Rotation.Euler(180f, 0f, 0f);
        var underside = below.AddComponent<MeshRenderer>();
        // Wide enough that, following the diver, it hides the sky at every upward angle the fog leaves visible.
        underside.Mesh = Primitives.Plane(200f, 200f, 1);
        underside.SharedMaterial = new Material(MaterialShader.Unlit, "Water Underside") { RenderMode = RenderMode.AlphaBlend, Color = new Color(0.3f, 0.6f, 0.8f, 0.85f) };
        // A plane this wide would otherwise shade the whole pool and the ground round it.
        underside.ShadowCastingMode = ShadowCastingMode.Off;
        zone.waterPlane = below.Transform;

        zone.rippleEffect = Emitter("Ripples", null, upward: true, rate: 6f, life: 1.2f, speed: 0.3f, size: 0.35f, looping: true);
        // Almost 90 degrees from straight up, so the ripples spread out along the surface rather
        // than rise from it.
        zone.rippleEffect.ShapeAngle = 85f;
        // Ripples widen as they age: one that starts at 0.35 ends at 1.4.
        zone.rippleEffect.EndSizeMultiplier = 4f;

        var specks = Emitter("Underwater Specks", null, upward: false, rate: 40f, life: 4f, speed: 0.05f, size: 0.04f, looping: true);
        // Fills a volume instead of leaving from a point. At 40 a second and lives of 2.8 to 4 s,
        // between 112 and 160 specks drift at a time.
        specks.Shape = ParticleShape.Box;
        specks.ShapeBoxSize = new Vector3(8f, 3f, 8f);
        specks.StartColor = new Color(0.75f, 0.9f, 0.9f, 0.6f);
        // Starts hidden, and nothing in this class shows it again.
        specks.Renderer.Enabled = false;
        zone.particlesEffect = specks;

        var splash = new GameObject("Water Splash");
        zone.waterSplash = splash.Transform;
        // Two sprays share one holder, so they move together: a narrow, fast jet of small drops
        // inside a wider, slower one of large drops.
        Burst("FastSplash", splash.Transform, 30, speed: 4.5f, size: 0.12f, angle: 20f);
        Burst("Splash", splash.Transform, 18, speed: 2f, size: 0.3f, angle: 45f);

        var trail = new GameObject("Water Trail");
        zone.splashTrail = trail.Transform;
        Burst("Wake", trail.Transform, 3, speed: 0.8f, size: 0.2f, angle: 60f);
    }

    /// <summary>A holder the zone moves and turns, with the emitter under it pointing up.</summary>
    private static void Burst(string name, Transform holder, int count, float speed, float size, float angle)
    {
        // With a rate of 0 and no looping, the burst added next is the only source of particles,
        // so each play gives one spray of exactly that count.
        var part = Emitter(name, holder, upward: true, rate: 0f, life: 0.7f, speed: speed, size: size, looping: false);
        part.Bursts.Add(new ParticleBurst(0f, count));
        part.GravityModifier = 1f;
        part.ShapeAngle = angle;
        part.ShapeRadius = 0.3f;
    }

    private static ParticleSystem Emitter(string name, Transform holder, bool upward, float rate, float life, float speed, float size, bool looping)
    {
        var owner = new GameObject(name, holder);
        // The upward tilt goes on a child, so code that moves or turns the owner doesn't overwrite
        // it. Without the tilt the emitter sits on the owner itself.
        var emitterObj = upward ? new GameObject(name + " Emitter", owner.Transform) : owner;
        if (upward) emitterObj.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        var emitter = emitterObj.AddComponent<ParticleSystem>();
        // Nothing is emitted until something plays the system.
        emitter.PlayOnAwake = false;
        emitter.Looping = looping;
        emitter.Duration = looping ? 5f : 0.5f;
        emitter.RateOverTime = rate;
        // The given value is the upper limit, and the spread below it keeps particles from looking
        // alike: a life of 1.2 gives 0.84 to 1.2 s.
        emitter.StartLifetime = new ValueRange(life * 0.7f, life);
        emitter.StartSpeed = new ValueRange(speed * 0.6f, speed);
        emitter.StartSize = new ValueRange(size * 0.6f, size);
        emitter.StartColor = new Color(0.85f, 0.93f, 1f, 0.8f);
        // Particles stay where they were born when the holder moves on, which is what leaves a
        // wake behind a swimmer.
        emitter.SimulationSpace = SimulationSpace.World;
        emitter.ColorOverLifetime = new Gradient(new Color(1f, 1f, 1f, 1f), new Color(1f, 1f, 1f, 0f));
        // This material is shared between emitters; copy it before changing it for one of them.
        emitter.Renderer.SharedMaterial = ParticleSystemRenderer.DefaultParticleMaterial;
        return emitter;
    }
}
