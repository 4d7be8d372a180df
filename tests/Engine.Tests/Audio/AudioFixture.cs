using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>A fresh engine at 50 frames a second with a silent output to look at, a listener at the origin facing +z.</summary>
public abstract class AudioFixture : EngineTest
{
    protected new const float Frame = 0.02f;
    protected readonly SilentAudioOutput output = new();
    protected readonly AudioListener listener;

    protected AudioFixture() : base(Frame)
    {
        AudioSystem.Output = output;
        listener = new GameObject("Camera").AddComponent<AudioListener>();
    }

    protected static AudioClip Clip(string name, float seconds) => Synth.ToClip(name, Synth.Tone(440f, seconds));

    protected static AudioSource Source(AudioClip clip, Vector3 position, float spatialBlend = 1f)
    {
        var go = new GameObject("Speaker");
        go.Transform.Position = position;
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        source.Clip = clip;
        source.SpatialBlend = spatialBlend;
        return source;
    }

    protected static void Frames(int n) => Runtime.Steps(n, Frame);
}
