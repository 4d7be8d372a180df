using Raylib_cs;

namespace Engine.Desktop.Tests;

/// <summary>A test of the silent fallback: skipped, with the reason shown, on a machine whose sound card opens.</summary>
public sealed class NoSoundCardFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> soundCard = new(Probe);

    public NoSoundCardFactAttribute()
    {
        if (soundCard.Value) Skip = "A sound card opened: the silent fallback is tried only on a machine without one.";
    }

    private static bool Probe()
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready) Raylib.CloseAudioDevice();
        return ready;
    }
}
