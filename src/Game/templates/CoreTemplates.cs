using Engine;
using Engine.Audio;
using Game.Core;

namespace Game.Templates;

/// <summary>
/// Templates of the core framework: the audio service (also the "AudioManager" resource that the heads-up display
/// falls back on when a scene has none) and the temporary audio object of object-pool entry 0.
/// </summary>
public static class CoreTemplates
{
    public const string AudioManagerResource = "AudioManager";
    public const int PositionalSources = 4;

    public static void Register() => Resources.Register(AudioManagerResource, AudioManager);

    /// <summary>Music, interface and voice sources and a set of positional sources used in turn.</summary>
    public static GameObject AudioManager()
    {
        var template = GameObject.Template("AudioManager");
        var manager = template.AddComponent<AudioManager>();
        manager.audioS = template.AddComponent<AudioSource>();
        manager.audioS.Loop = true;
        manager.UISFXSource = template.AddComponent<AudioSource>();
        manager.UISFXSource.PlayOnAwake = false;
        manager.voiceS = Source("Voice", template, 0f);
        for (int i = 0; i < PositionalSources; i++) manager.positionSources.Add(Source("Positional " + i, template, 1f));
        return template;
    }

    /// <summary>A one-shot positional source that switches its object off when its clip is over.</summary>
    public static GameObject TempAudio()
    {
        var template = GameObject.Template("TempAudio");
        var timer = template.AddComponent<TempAudioTimer>();
        timer.aSource = template.AddComponent<AudioSource>();
        timer.aSource.PlayOnAwake = false;
        timer.aSource.SpatialBlend = 1f;
        return template;
    }

    private static AudioSource Source(string name, GameObject parent, float spatialBlend)
    {
        var source = new GameObject(name, parent.Transform).AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.SpatialBlend = spatialBlend;
        return source;
    }
}
