using Engine;
using Engine.Audio;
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
        var ears = new GameObject("Main Camera") { Tag = "MainCamera" };
        ears.Transform.Position = new Vector3(0f, 1.7f, -10f);
        ears.AddComponent<AudioListener>();

        EngineObject.Instantiate(CoreTemplates.AudioManager());

        var pool = new GameObject("QuibObjectPool").AddComponent<QuibObjectPool>();
        pool.Transform.Position = new Vector3(0f, -20f, 0f);
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = CoreTemplates.TempAudio(), poolSize = 6 });
        pool.objRegistry.Add(new MultiDimensionalPool { prefab = EffectTemplate(), poolSize = 4 });

        var driver = new GameObject("Core demo").AddComponent<CoreDemoDriver>();
        driver.tick = Synth.ToClip("tick", Synth.Decay(Synth.HighPass(Synth.Noise(0.12f, 3), 2000f), 0.02f));
        driver.thud = Synth.ToClip("thud", Synth.Decay(Synth.LowPass(Synth.Noise(0.9f, 5), 180f), 0.2f));
    }

    private static GameObject EffectTemplate()
    {
        var template = GameObject.Template("Spark");
        template.AddComponent<AutoTurnOffTimer>().timer = 0.5f;
        return template;
    }
}
