/*
 * Checks sound playback by reading state instead of listening: the tests play generated tones,
 * then look at the voices the audio system holds for a source. They cover the AudioManager
 * service, temporary sounds taken from an object pool, and the PlayerSpeaker. Frames last 0.02 s,
 * so clip lengths turn into frame counts (1 s is 50 frames). Components that set themselves up at
 * start-up are built inside Load and read after a Step.
 */
using Engine;
using Engine.Audio;
using Game.Core;
using Game.Gameflow;
using Game.Templates;

namespace Game.Tests.Core;

public class AudioPlaybackTests : CoreTest
{
    private static AudioClip Clip(string name, float seconds) => Synth.ToClip(name, Synth.Tone(440f, seconds));

    private static List<AudioVoice> VoicesOf(AudioSource source) =>
        AudioSystem.Instance?.Voices.Where(v => v.Source == source).ToList() ?? new List<AudioVoice>();

    private static AudioSource Source(string name, Transform parent = null) =>
        new GameObject(name, parent).AddComponent<AudioSource>();

    /// <summary>
    /// Four plays go to sources 0, 1, 2 and 0 again. Source 0 therefore ends at X = 4 with two
    /// voices: its second sound overlaps the first instead of cutting it.
    /// </summary>
    [Fact]
    public void PositionalSourcesAreUsedInTurnAndRestartWhenTheListShrinks()
    {
        var manager = new GameObject("Audio").AddComponent<AudioManager>();
        for (int i = 0; i < 3; i++) manager.positionSources.Add(Source("Positional " + i));
        var clip = Clip("boom", 0.5f);

        for (int i = 1; i <= 4; i++) manager.PlayClipAt(clip, new Vector3(i, 0f, 0f));

        Assert.Equal(new[] { 4f, 2f, 3f }, manager.positionSources.Select(s => s.Transform.Position.X));
        Assert.Equal(new[] { 2, 1, 1 }, manager.positionSources.Select(s => VoicesOf(s).Count));

        // This fifth play uses source 1 and leaves the counter at 2, past the end once a single
        // source is left. The next play must restart at index 0.
        manager.PlayClipAt(clip, Vector3.Zero);
        manager.positionSources.RemoveRange(1, 2);
        manager.PlayClipAt(clip, new Vector3(9f, 0f, 0f));
        Assert.Equal(9f, manager.positionSources[0].Transform.Position.X);
        // The field holds the index to try next, not the one just used, and here it already lies
        // past the one-element list.
        Assert.Equal(1, manager.lastPosPlayed);

        manager.PlayClipAt((AudioClip)null, Vector3.One);
        manager.PlayClipAt(Array.Empty<AudioClip>(), Vector3.One);
        manager.positionSources = null;
        manager.PlayClipAt(clip, Vector3.One);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void AudioServiceRegistersAndFindsItsVoiceChild()
    {
        AudioManager manager = null;
        AudioSource second = null;
        Load(() =>
        {
            manager = new GameObject("Audio").AddComponent<AudioManager>();
            // This child has the right name but no AudioSource, so the search must pass over it.
            // Of the two that have one, the later is expected.
            new GameObject("Voice", manager.Transform);
            Source("Voice", manager.Transform);
            second = Source("Voice", manager.Transform);
            Source("Music", manager.Transform);
        });
        Step();
        Assert.Same(manager, ServiceLocator.AudioManager_SL);
        Assert.Same(second, manager.voiceS);
    }

    /// <summary>
    /// No Step runs between the copy and the lookup, so registration has to happen inside
    /// Instantiate. The parent checks prove that the references lead into the copy itself.
    /// </summary>
    [Fact]
    public void AudioServiceResourceRegistersAsSoonAsItIsCopied()
    {
        CoreTemplates.Register();
        var copy = EngineObject.Instantiate(Resources.Load(CoreTemplates.AudioManagerResource));
        var manager = ServiceLocator.AudioManager_SL;
        Assert.Same(copy.GetComponent<AudioManager>(), manager);
        Assert.True(manager.voiceS.Transform.IsChildOf(copy.Transform));
        Assert.All(manager.positionSources, s => Assert.True(s.Transform.IsChildOf(copy.Transform)));
    }

    [Fact]
    public void VoiceLinesCutEachOtherAndInterfaceSoundsTakeTheVoiceVolume()
    {
        var manager = new GameObject("Audio").AddComponent<AudioManager>();
        manager.UISFXSource = Source("Interface");
        var click = Clip("click", 0.1f);

        manager.PlayUISFX(click);
        Assert.Equal(1f, Assert.Single(VoicesOf(manager.UISFXSource)).VolumeScale);

        manager.voiceS = Source("Voice");
        manager.voiceS.Volume = 0.4f;
        manager.PlayVoice(Clip("line one", 2f));
        // Five frames are 0.1 s of a 2 s line, so line one would still sound had it not been cut.
        Step(5);
        manager.PlayVoice(Clip("line two", 2f));
        Assert.Equal("line two", Assert.Single(VoicesOf(manager.voiceS)).Clip.Name);

        manager.PlayUISFX(new[] { click });
        Assert.Equal(0.4f, VoicesOf(manager.UISFXSource).Last().VolumeScale);

        manager.StopVoice();
        Assert.Empty(VoicesOf(manager.voiceS));
    }

    /// <summary>
    /// The fade goes on while the volume is above 0.1: 0.55 falls through 0.45, 0.35, 0.25 and 0.15
    /// to 0.05 in five steps, while a start at exactly 0.1 is left alone. Eight frames are sampled
    /// to show that it stops.
    /// </summary>
    [Theory]
    [InlineData(0.55f, 5, 0.05f)]
    [InlineData(0.1f, 0, 0.1f)]
    public void FadeOutLowersTheMusicATenthAFrame(float start, int frames, float end)
    {
        var manager = new GameObject("Audio").AddComponent<AudioManager>();
        manager.audioS = Source("Music");
        manager.audioS.Volume = start;
        var seen = new List<float> { start };

        manager.FadeOut();
        for (int i = 0; i < 8; i++)
        {
            seen.Add(manager.audioS.Volume);
            Step();
        }

        Assert.Equal(end, manager.audioS.Volume, 4);
        Assert.Equal(frames, seen.Zip(seen.Skip(1)).Count(p => p.First != p.Second));
    }

    [Fact]
    public void FadeInRaisesTheMusicToFullVolume()
    {
        var manager = new GameObject("Audio").AddComponent<AudioManager>();
        manager.audioS = Source("Music");
        manager.audioS.Volume = 0.1f;
        // FadeIn takes its first step of 0.1 inside the call, so the volume is 0.2 before a frame
        // runs. Seven frames bring 0.9, the eighth 1, and the last check allows no rounding error.
        manager.FadeIn();
        Assert.Equal(0.2f, manager.audioS.Volume, 4);
        Step(7);
        Assert.Equal(0.9f, manager.audioS.Volume, 4);
        Step(3);
        Assert.Equal(1f, manager.audioS.Volume);
    }

    private static QuibObjectPool MakeAudioPool(int copies)
    {
        var template = GameObject.Template("Temp audio");
        var timer = template.AddComponent<TempAudioTimer>();
        timer.aSource = template.AddComponent<AudioSource>();
        QuibObjectPool pool = null;
        Load(() =>
        {
            pool = new GameObject("Pool").AddComponent<QuibObjectPool>();
            pool.objRegistry.Add(new MultiDimensionalPool { prefab = template, poolSize = copies });
        });
        Step();
        return pool;
    }

    [Fact]
    public void TemporarySoundPlaysAtItsPitchAndItsObjectSwitchesOffAfterTheClip()
    {
        var pool = MakeAudioPool(2);
        // At pitch 2 the 2 s clip is over after 1 s (50 frames), but the object stays on for the
        // unpitched 2 s (100 frames). At frame 55 it is silent yet active; by frame 101 it is off.
        var source = PlayAudioAtPos.PlayClipAt(Clip("step", 2f), new Vector3(3f, 0f, 0f), 0.75f, 1f, 2f, 3f, 500f);

        var obj = pool.objRegistry[0].pooledObjs[0];
        Assert.Same(obj, source.GameObject);
        Assert.Equal((0.75f, 1f, 2f, 3f, 500f), (source.Volume, source.SpatialBlend, source.Pitch, source.MinDistance, source.MaxDistance));
        Assert.Equal(new Vector3(3f, 0f, 0f), obj.Transform.Position);

        Step(55);
        Assert.False(source.IsPlaying);
        Assert.True(obj.ActiveSelf);
        Step(46);
        Assert.False(obj.ActiveSelf);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// The single copy is reused at frame 25. The first timer would run out at frame 50, so being
    /// active at 55 shows it no longer counts; the second ends near frame 75, before the last check
    /// at 80.
    /// </summary>
    [Fact]
    public void ReusedTemporaryObjectIsNotCutByTheTimerOfItsEarlierUse()
    {
        var pool = MakeAudioPool(1);
        var obj = pool.objRegistry[0].pooledObjs[0];
        PlayAudioAtPos.PlayClipAt(Clip("first", 1f), Vector3.Zero);
        Step(25);
        PlayAudioAtPos.PlayClipAt(Clip("second", 1f), Vector3.One);

        Step(30);
        Assert.True(obj.ActiveSelf);
        Assert.True(obj.GetComponent<AudioSource>().IsPlaying);
        Step(25);
        Assert.False(obj.ActiveSelf);
    }

    [Fact]
    public void TemporarySoundWithoutAPoolIsAnError()
    {
        Assert.Null(PlayAudioAtPos.PlayClipAt(Clip("lost", 1f), Vector3.Zero));
        Assert.Equal(1, Log.ErrorCount);
    }

    [Fact]
    public void PlayerSpeakerTakesTheSavedVolumesAndPlaysNumberedSounds()
    {
        // The volumes must be saved before Load, because the speaker takes them over at start-up.
        Prefs.SetFloat("SfxVolume", 0.8f);
        Prefs.SetFloat("TrackVolume", 0.5f);
        PlayerSpeaker speaker = null;
        DataComps hub = null;
        AudioSource music = null;
        var library = new[] { Clip("pickup", 0.2f), Clip("hurt", 0.2f) };
        Load(() =>
        {
            hub = new GameObject("Hub").AddComponent<DataComps>();
            speaker = new GameObject("Player").AddComponent<PlayerSpeaker>();
            speaker.GameObject.AddComponent<AudioSource>();
            speaker.sfxLibrary = library;
            music = Source("Music", speaker.Transform);
        });
        Step();

        Assert.Equal(0.8f, speaker.audioS.Volume);
        Assert.Equal(0.5f, music.Volume);
        Assert.Same(speaker, hub.playerSpeaker_ref);

        // Setting the property plays the clip at that index. 7 is outside the two-clip library, so
        // it is stored but starts no voice.
        speaker.SfxToPlay = 1;
        speaker.SfxToPlay = 7;
        Assert.Equal(7, speaker.SfxToPlay);
        var voice = Assert.Single(VoicesOf(speaker.audioS));
        Assert.Equal(("hurt", 0.7f), (voice.Clip.Name, voice.VolumeScale));
    }
}
