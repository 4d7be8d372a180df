using Engine.Audio;
using Raylib_cs;

namespace Engine.Desktop.Audio;

/// <summary>Opens the sound card for the engine's audio, or keeps the silent output (same timing) when there is none.</summary>
public static class DesktopAudio
{
    private static RaylibAudioOutput output;

    public static bool HasDevice => output is not null;

    /// <summary>Tries the audio device; true when sound goes to it.</summary>
    public static bool Start()
    {
        if (output is not null) return true;
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Log.Info("No audio device: sound stays silent, with the same timing.");
            AudioSystem.Output = new SilentAudioOutput();
            return false;
        }
        output = new RaylibAudioOutput();
        AudioSystem.Output = output;
        return true;
    }

    public static void Stop()
    {
        if (output is null) return;
        AudioSystem.Output = new SilentAudioOutput();
        output.Dispose();
        output = null;
        Raylib.CloseAudioDevice();
    }
}
