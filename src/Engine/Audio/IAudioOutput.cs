namespace Engine.Audio;

/// <summary>
/// Where voices become sound. The audio system owns timing, gain and pan; an output only follows: it begins
/// a voice, applies its state every frame (gain, pan, pitch, held) and ends it.
/// </summary>
public interface IAudioOutput
{
    void Begin(AudioVoice voice);

    void Apply(AudioVoice voice);

    void End(AudioVoice voice);
}
