/*
 * Sets up a small scene in which CoreDemoDriver exercises the object pool and both ways of playing
 * a sound. Build makes the camera, light and ground, then the audio manager and the pool, and last
 * the driver with its two synthesized clips. From then on the driver's Update does the work,
 * taking sparks from the pool by index.
 */
using Engine;
using Engine.Audio;
using Engine.Rendering;
using Game.Core;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The core framework on show: pooled effects handed out in turn, one-shots on temporary audio objects that
/// switch off after their clip, and the audio service's positional sources used one after another.
/// </summary>
public static class CoreDemo
{
    public static void Build()
    {
        var ears = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        ears.Transform.Position = new Vector3(0f, 8f, -10f);
        ears.Transform.Rotation = Rotation.Euler(38f, 0f, 0f);
        ears.AddComponent<Camera>().FieldOfView = 60f;
        ears.AddComponent<AudioListener>();

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Type = LightType.Directional;
        sun.Shadows = true;
        sun.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        RenderSettings.AmbientLight = new Color(0.35f, 0.38f, 0.44f);

        var ground = Primitives.CreateObject(PrimitiveType.Plane, "Ground");
        ground.Transform.LocalScale = new Vector3(3f, 1f, 3f);
        ground.GetComponent<MeshRenderer>().SharedMaterial = new Material(MaterialShader.Lit) { Color = new Color(0.3f, 0.32f, 0.3f) };

        // The driver reaches the audio service through a null check, so without this object the
        // thud would be skipped silently.
        EngineObject.Instantiate(CoreTemplates.AudioManager());

        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -20f, 0f);
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = CoreTemplates.TempAudio(), poolSize = 6 });
        // Must stay the second entry: the driver spawns from index 1, its EffectPool constant. At
        // a beat of 0.4 s and a switch-off time of 0.5 s about two sparks overlap, so four are
        // enough.
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = EffectTemplate(), poolSize = 4 });

        var driver = new GameObject("Core demo").AddComponent<CoreDemoDriver>();
        // The tick keeps the high part of the noise and dies away quickly for every beat; the thud
        // keeps the low part and lasts longer, for every third.
        driver.tick = Synth.ToClip("tick", Synth.Decay(Synth.HighPass(Synth.Noise(0.12f, 3), 2000f), 0.02f));
        driver.thud = Synth.ToClip("thud", Synth.Decay(Synth.LowPass(Synth.Noise(0.9f, 5), 180f), 0.2f));
    }

    private static GameObject EffectTemplate()
    {
        var template = GameObject.Template("Spark");
        var sparks = template.AddComponent<ParticleSystem>();
        sparks.Looping = false;
        sparks.Duration = 0.5f;
        // With no steady rate and no looping, the single burst of 24 particles is all a spark
        // emits.
        sparks.RateOverTime = 0f;
        sparks.Bursts.Add(new ParticleBurst(0f, 24));
        sparks.Shape = ParticleShape.Sphere;
        sparks.ShapeRadius = 0.1f;
        sparks.StartLifetime = 0.4f;
        sparks.StartSpeed = 2.5f;
        sparks.StartSize = 0.3f;
        sparks.GravityModifier = 1f;
        sparks.StartColor = new Color(1f, 0.85f, 0.4f);
        sparks.ColorOverLifetime = new Gradient(Color.White, Color.Clear);
        // Slightly longer than the 0.4 s particle lifetime, so the burst has faded before the
        // object is switched off.
        template.AddComponent<AutoTurnOffTimer>().timer = 0.5f;
        return template;
    }
}
