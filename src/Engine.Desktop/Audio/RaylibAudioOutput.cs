using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>
/// Plays voices through Raylib's audio device: one uploaded sound per clip and one sound alias per voice, so
/// voices of one clip overlap. Gain, pan and pitch come from the engine each frame; pitch 0 and held voices
/// pause the device voice. Use only when the audio device is ready.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Uploaded> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<DeviceVoice> spare = new();

    public void Begin(AudioVoice voice)
    {
        var uploaded = Upload(voice.Clip);
        if (uploaded is null) return;
        var device = spare.Count > 0 ? spare.Pop() : new DeviceVoice();
        device.Clip = uploaded;
        device.Alias = uploaded.FreeAliases.Count > 0 ? uploaded.FreeAliases.Pop() : Raylib.LoadSoundAlias(uploaded.Sound);
        device.Paused = false;
        uploaded.Active++;
        voice.OutputState = device;
        Follow(device, voice);
        Raylib.PlaySound(device.Alias);
    }

    public void Apply(AudioVoice voice)
    {
        if (voice.OutputState is not DeviceVoice device) return;
        Follow(device, voice);
        bool hold = voice.Held || voice.Pitch <= 0f;
        if (hold && !device.Paused)
        {
            Raylib.PauseSound(device.Alias);
            device.Paused = true;
        }
        else if (!hold && device.Paused)
        {
            Raylib.ResumeSound(device.Alias);
            device.Paused = false;
        }
        else if (!hold && voice.Loop && !Raylib.IsSoundPlaying(device.Alias))
        {
            // Device sounds do not loop: start again when the device reached the end.
            Raylib.PlaySound(device.Alias);
        }
    }

    public void End(AudioVoice voice)
    {
        if (voice.OutputState is not DeviceVoice device) return;
        voice.OutputState = null;
        Raylib.StopSound(device.Alias);
        device.Clip.FreeAliases.Push(device.Alias);
        device.Clip.Active--;
        device.Clip = null;
        spare.Push(device);
    }

    private static void Follow(DeviceVoice device, AudioVoice voice)
    {
        Raylib.SetSoundVolume(device.Alias, voice.Gain);
        // Raylib pans 1 full left, 0.5 centre, 0 full right.
        Raylib.SetSoundPan(device.Alias, 0.5f - voice.Pan * 0.5f);
        if (voice.Pitch > 0f) Raylib.SetSoundPitch(device.Alias, voice.Pitch);
    }

    /// <summary>The clip's device sound, uploaded once (again after its samples changed and no voice uses it); null when the device refuses it.</summary>
    private Uploaded Upload(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var uploaded))
        {
            if (uploaded.Version == clip.Version || uploaded.Active > 0) return uploaded.Valid ? uploaded : null;
            Unload(uploaded);
            clips.Remove(clip);
        }
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        uploaded = new Uploaded { Sound = sound, Version = clip.Version, Valid = Raylib.IsSoundValid(sound) };
        clips.Add(clip, uploaded);
        // Aliases of an invalid sound crash the native library: such clips stay silent.
        if (!uploaded.Valid) Log.Warning("Audio clip '" + clip.Name + "' could not be loaded by the audio device; it stays silent.");
        return uploaded.Valid ? uploaded : null;
    }

    private static void Unload(Uploaded uploaded)
    {
        while (uploaded.FreeAliases.Count > 0) Raylib.UnloadSoundAlias(uploaded.FreeAliases.Pop());
        if (uploaded.Valid) Raylib.UnloadSound(uploaded.Sound);
    }

    public void Dispose()
    {
        foreach (var uploaded in clips.Values) Unload(uploaded);
        clips.Clear();
    }

    private sealed class Uploaded
    {
        public Sound Sound;
        public int Version;
        public bool Valid;
        public int Active;
        public readonly Stack<Sound> FreeAliases = new();
    }

    private sealed class DeviceVoice
    {
        public Uploaded Clip;
        public Sound Alias;
        public bool Paused;
    }
}
