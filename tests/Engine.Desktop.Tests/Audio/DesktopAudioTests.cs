/*
 * Checks sound on a machine where no audio device opens, through the silent output that
 * DesktopAudio falls back to and through the Raylib output used without a device. Time moves only
 * by Runtime.Steps, so playback positions can be compared with exact sums of steps.
 * NoSoundCardFact skips these tests where a sound card opens.
 */
using Engine.Audio;
using Engine.Desktop.Audio;
using Raylib_cs;
using Tests.Shared;

namespace Engine.Desktop.Tests.Audio;

public class DesktopAudioTests : RuntimeTest
{
    public DesktopAudioTests() : base(0.02f)
    {
    }

    public override void Dispose()
    {
        // Stopped before the base class clears up, since the output is held in static state and
        // would outlast the test.
        DesktopAudio.Stop();
        base.Dispose();
    }

    [NoSoundCardFact]
    public void Without_a_sound_card_the_silent_output_keeps_the_same_timing()
    {
        bool device = DesktopAudio.Start();
        Assert.Equal((bool)Raylib.IsAudioDeviceReady(), device);
        Assert.False(device);
        Assert.IsType<SilentAudioOutput>(AudioSystem.Output);

        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        source.Clip = Synth.ToClip("beep", Synth.Tone(440f, 0.5f));
        source.Play();
        Runtime.Steps(20, 0.02f);
        // 20 steps of 0.02 s put the playback position at 0.4 s of a 0.5 s clip.
        Assert.Equal(0.4f, source.Time, 3);
        // Five more steps reach 0.5 s, the clip's end, so the source must have stopped by itself.
        Runtime.Steps(5, 0.02f);
        Assert.False(source.IsPlaying);
    }

    [NoSoundCardFact]
    public void The_device_output_never_makes_an_alias_of_a_sound_the_device_refused()
    {
        Assert.False(Raylib.IsAudioDeviceReady());
        using var output = new RaylibAudioOutput();
        AudioSystem.Output = output;
        var source = new GameObject("Speaker").AddComponent<AudioSource>();
        var clip = Synth.ToClip("shot", Synth.Noise(0.2f));
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        Runtime.Steps(3, 0.02f);
        Assert.All(AudioSystem.Instance.Voices, v => Assert.Null(v.OutputState));
        // The clip is played twice but may be reported once: the refusal is remembered, not tried
        // again for each shot.
        Assert.Single(Log.Entries, e => e.Message.Contains("could not be loaded"));
        // Stopping and stepping once more must not throw for voices that hold no output state.
        source.Stop();
        Runtime.Steps(1, 0.02f);
    }
}
