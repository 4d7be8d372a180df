namespace Engine.Audio;

/// <summary>
/// Advances every voice on the audio clock (real time, scaled only by each source's pitch), computes its gain
/// and pan from the listener, and hands it to the <see cref="Output"/>. Registered when the first source or
/// listener is enabled.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    /// <summary>Half a sample at 44.1 kHz: clock values this close count as equal (the frame clock is summed in floats).</summary>
    private const double Tolerance = 1e-5;

    private static IAudioOutput output = new SilentAudioOutput();

    private readonly List<AudioVoice> voices = new();
    private readonly Stack<AudioVoice> pool = new();

    /// <summary>Where sound goes: the silent output until a device output is set. Kept across resets.</summary>
    public static IAudioOutput Output
    {
        get => output;
        set
        {
            var next = value ?? new SilentAudioOutput();
            var system = Instance;
            if (system is not null)
                foreach (var v in system.voices)
                    if (v.OnOutput)
                    {
                        output.End(v);
                        v.OnOutput = false;
                        v.OutputState = null;
                    }
            output = next;
        }
    }

    public static AudioSystem Instance => Runtime.GetSystem<AudioSystem>();

    public static AudioSystem Ensure() => Instance ?? Runtime.AddSystem(new AudioSystem());

    /// <summary>Every live voice, started or waiting for its scheduled time.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    internal AudioVoice StartVoice(AudioSource source, AudioClip clip, bool oneShot, float volumeScale, double startTime)
    {
        var voice = pool.Count > 0 ? pool.Pop() : new AudioVoice();
        voice.Clear();
        voice.Source = source;
        voice.Clip = clip;
        voice.IsOneShot = oneShot;
        voice.VolumeScale = volumeScale;
        voice.StartTime = startTime;
        voice.Started = Time.AudioTime + Tolerance >= startTime;
        voice.Pitch = source.Pitch;
        voices.Add(voice);
        return voice;
    }

    internal void EndVoice(AudioVoice voice)
    {
        int index = voices.IndexOf(voice);
        if (index < 0) return;
        voices.RemoveAt(index);
        Release(voice);
    }

    private void Release(AudioVoice voice)
    {
        if (voice.OnOutput) output.End(voice);
        voice.Source?.Forget(voice);
        voice.Clear();
        pool.Push(voice);
    }

    /// <summary>Moves each voice on by the frame's real time; voices that were waiting start at their exact time.</summary>
    protected internal override void BeginFrame()
    {
        double now = Time.AudioTime;
        float dt = Time.UnscaledDeltaTime;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Source.IsAlive())
            {
                voices.RemoveAt(i);
                Release(v);
                continue;
            }
            double step = dt;
            if (!v.Started)
            {
                if (now + Tolerance < v.StartTime) continue;
                v.Started = true;
                step = Math.Clamp(now - v.StartTime, 0, dt);
            }
            var source = v.Source;
            v.Held = source.Holds;
            if (v.Held) continue;
            v.Position += step * source.Pitch;
            double length = v.Clip.Length;
            if (v.Position < length - Tolerance) continue;
            if (v.Loop && length > 0)
            {
                if (v.Position >= length) v.Position %= length;
            }
            else
            {
                voices.RemoveAt(i);
                Release(v);
            }
        }
    }

    /// <summary>After everything moved this frame: gain and pan from the listener's pose, then the output follows.</summary>
    protected internal override void LateFrame()
    {
        var listener = AudioListener.Current;
        bool hasListener = listener.IsAlive();
        var ears = hasListener ? listener.Transform : null;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (!v.Started) continue;
            var source = v.Source;
            v.Held = source.Holds;
            v.Pitch = source.Pitch;
            float spatial = 1f, pan = 0f;
            if (hasListener && source.SpatialBlend > 0f)
                (spatial, pan) = Spatialise(source, ears.Position, ears.Rotation, source.Transform.Position);
            v.Gain = source.Mute || v.Held ? 0f : source.Volume * v.VolumeScale * spatial * AudioListener.Volume;
            v.Pan = pan;
            if (!v.OnOutput)
            {
                v.OnOutput = true;
                output.Begin(v);
            }
            output.Apply(v);
        }
    }

    /// <summary>Distance gain (blended by the spatial blend) and pan for a source heard from a listener pose.</summary>
    public static (float Gain, float Pan) Spatialise(AudioSource source, Vector3 listenerPosition, Quaternion listenerRotation, Vector3 sourcePosition)
    {
        var offset = sourcePosition - listenerPosition;
        float distance = offset.Length();
        float attenuation = Attenuation(source.RolloffMode, source.MinDistance, source.MaxDistance, distance);
        float blend = source.SpatialBlend;
        float gain = 1f + (attenuation - 1f) * blend;
        float pan = 0f;
        if (distance > 1e-5f)
        {
            var local = Quaternion.Inverse(listenerRotation).Rotate(offset / distance);
            pan = Math.Clamp(local.X, -1f, 1f) * blend;
        }
        return (gain, pan);
    }

    public static float Attenuation(AudioRolloffMode mode, float minDistance, float maxDistance, float distance)
    {
        float min = Math.Max(minDistance, 1e-4f);
        float max = Math.Max(maxDistance, min);
        if (distance <= min) return 1f;
        if (mode == AudioRolloffMode.Linear) return distance >= max ? 0f : 1f - (distance - min) / (max - min);
        return min / Math.Min(distance, max);
    }

    protected internal override void Reset()
    {
        for (int i = voices.Count - 1; i >= 0; i--) Release(voices[i]);
        voices.Clear();
        AudioListener.ResetAll();
    }
}
