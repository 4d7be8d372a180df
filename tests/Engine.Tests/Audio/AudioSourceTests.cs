/*
 * Checks what AudioSource makes of clip, volume, pitch, distance and play calls, as seen through
 * the silent output of AudioFixture. A test sets up a source, advances whole frames of 0.02 s and
 * reads the voices in output.Playing or the source's own time. Gain and pan are read after a frame
 * has run, while stopping a source or swapping its clip is expected to show at once. The listener
 * starts at the origin facing +z, so a source's z is its distance and +x is to the right.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioSourceTests : AudioFixture
{
    /// <summary>
    /// With distances 1 to 10, linear gives (10 - 5.5) / (10 - 1) = 0.5 and reaches 0 at the
    /// maximum. Logarithmic gives minimum / distance, 1 / 4 = 0.25, is capped at 1 inside the
    /// minimum and stays at 0.1 beyond the maximum.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 5.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 10f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 4f, 0.25f)]
    [InlineData(AudioRolloffMode.Logarithmic, 10f, 0.1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 40f, 0.1f)]
    public void Gain_falls_with_distance_by_roll_off(AudioRolloffMode mode, float distance, float expected)
    {
        var source = Source(Clip("hum", 1f), new Vector3(0, 0, distance));
        source.RolloffMode = mode;
        source.MinDistance = 1f;
        source.MaxDistance = 10f;
        source.Loop = true;
        source.Play();
        Frames(1);
        Assert.Equal(expected, output.Playing.Single().Gain, 3);
    }

    [Fact]
    public void Spatial_blend_mixes_flat_and_positional_gain_and_volumes_multiply()
    {
        var source = Source(Clip("hum", 1f), new Vector3(0, 0, 4f), spatialBlend: 0.5f);
        source.Volume = 0.8f;
        AudioListener.Volume = 0.5f;
        source.Play();
        Frames(1);
        // distance gain 0.25, blended halfway to 1 gives 0.625
        Assert.Equal(0.8f * 0.5f * 0.625f, output.Playing.Single().Gain, 4);
        // Muting leaves the voice in the output with a gain of 0; Single would throw if it had
        // ended.
        source.Mute = true;
        Frames(1);
        Assert.Equal(0f, output.Playing.Single().Gain);
    }

    [Fact]
    public void Pan_follows_the_direction_from_the_listener_and_turns_with_it()
    {
        var source = Source(Clip("hum", 1f), new Vector3(3, 0, 0));
        source.Loop = true;
        source.Play();
        Frames(1);
        // The voice is fetched once and read after later frames, so the engine must update this
        // same object and not replace it.
        var voice = output.Playing.Single();
        Assert.Equal(1f, voice.Pan, 3);

        listener.Transform.Rotation = Rotation.Euler(0, 180, 0);
        Frames(1);
        Assert.Equal(-1f, voice.Pan, 3);

        // A yaw of 90 degrees faces +x, straight at the source, so neither side is favoured.
        listener.Transform.Rotation = Rotation.Euler(0, 90, 0);
        Frames(1);
        Assert.Equal(0f, voice.Pan, 3);

        // With no spatial blend the position drops out: pan is centred and gain is 1 in spite of
        // the distance of 3.
        source.SpatialBlend = 0f;
        listener.Transform.Rotation = Quaternion.Identity;
        Frames(1);
        Assert.Equal(0f, voice.Pan, 3);
        Assert.Equal(1f, voice.Gain, 3);
    }

    [Fact]
    public void Moving_the_listener_changes_the_gain_of_a_looping_sound()
    {
        var source = Source(Clip("loop", 0.5f), new Vector3(0, 0, 2f));
        source.Loop = true;
        source.RolloffMode = AudioRolloffMode.Linear;
        source.MaxDistance = 20f;
        source.Play();
        var gains = new List<float>();
        for (int i = 0; i < 5; i++)
        {
            // The listener backs away to distances 2, 6, 10, 14 and 18, all inside the maximum of
            // 20, so the gain falls each time and never rests at 0.
            listener.Transform.Position = new Vector3(0, 0, -4f * i);
            Frames(1);
            gains.Add(output.Playing.Single().Gain);
        }
        for (int i = 1; i < gains.Count; i++) Assert.True(gains[i] < gains[i - 1], string.Join(", ", gains));
        // 105 frames are 2.1 s, several rounds of the 0.5 s clip, so only looping can keep it
        // playing.
        Frames(100);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Pitch_zero_holds_the_voice_silent_and_in_place()
    {
        var source = Source(Clip("shot", 1f), Vector3.Zero);
        source.Play();
        Frames(10);
        float before = source.Time;
        // Pitch 0 freezes the voice but doesn't end it: it stays in the output, marked as held and
        // with no gain.
        source.Pitch = 0f;
        Frames(100);
        Assert.Equal(before, source.Time, 5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, output.Playing.Single().Gain);
        Assert.True(output.Playing.Single().Held);

        source.Pitch = 2f;
        Frames(10);
        Assert.Equal(before + 10 * Frame * 2f, source.Time, 4);
    }

    [Fact]
    public void A_clip_ends_after_its_length_divided_by_pitch()
    {
        var source = Source(Clip("two seconds", 2f), Vector3.Zero);
        source.Pitch = 2f;
        source.Play();
        // 2 s at double pitch last 1 s, which is 50 frames, so the clip still plays after 49.
        Frames(49);
        Assert.True(source.IsPlaying);
        Frames(1);
        Assert.False(source.IsPlaying);
        Assert.Empty(output.Playing);
    }

    [Fact]
    public void One_shots_overlap_on_one_source_and_stop_ends_them_all()
    {
        var a = Clip("a", 0.5f);
        var b = Clip("b", 1f);
        // The source has no clip of its own, so its playing state here comes from one-shots alone.
        var source = Source(null, Vector3.Zero);
        source.PlayOneShot(a, 0.5f);
        Frames(5);
        source.PlayOneShot(a);
        source.PlayOneShot(b);
        Frames(1);
        Assert.Equal(3, output.Playing.Count);
        Assert.Equal(0.5f, output.Playing[0].Gain, 4);
        Assert.Equal(1f, output.Playing[1].Gain, 4);

        // The first one-shot has now run 26 frames, 0.52 s, and is over; the second has run 21,
        // 0.42 s, and remains beside the longer clip.
        Frames(20);
        Assert.Equal(2, output.Playing.Count);
        source.Stop();
        Assert.Empty(output.Playing);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_scheduled_play_starts_at_its_audio_clock_time()
    {
        var source = Source(Clip("shot", 1f), Vector3.Zero);
        Frames(3);
        double at = Time.AudioTime + 0.1;
        source.PlayScheduled(at);
        Assert.True(source.IsPlaying);
        var voice = AudioSystem.Instance.Voices.Single();
        // The small margin absorbs rounding in the summed clock, which could otherwise send the
        // loop round once more on the frame the voice is due.
        while (Time.AudioTime < at - 1e-6)
        {
            Assert.False(voice.Started);
            Assert.Empty(output.Playing);
            Frames(1);
        }
        Assert.True(voice.Started);
        Assert.Single(output.Playing);
        // The position counts from the scheduled time and not from the frame that noticed it, so
        // late starts don't drift.
        Assert.Equal(Time.AudioTime - at, voice.Position, 5);
    }

    [Fact]
    public void A_new_clip_cuts_the_old_one_and_play_restarts_the_main_voice()
    {
        var first = Clip("first", 1f);
        var source = Source(first, Vector3.Zero);
        source.Play();
        source.PlayOneShot(Clip("blip", 1f));
        Frames(5);
        source.Play();
        Frames(1);
        // Play replaces the main voice and starts it over, so one frame later its time is one
        // frame and only the blip plays beside it.
        Assert.Equal(Frame, source.Time, 5);
        Assert.Equal(2, output.Playing.Count);

        // Assigning another clip ends the main voice without waiting for a frame; the one-shot
        // carries on.
        source.Clip = Clip("second", 1f);
        Assert.DoesNotContain(output.Playing, v => v.Clip == first);
        Assert.Single(output.Playing);
    }

    [Fact]
    public void Disabling_pauses_and_enabling_resumes_and_pause_holds_time()
    {
        var source = Source(Clip("music", 2f), Vector3.Zero);
        source.Play();
        Frames(10);
        source.Enabled = false;
        Frames(10);
        Assert.Equal(10 * Frame, source.Time, 4);
        source.Enabled = true;
        Frames(10);
        Assert.Equal(20 * Frame, source.Time, 4);

        // Time stands at 20 frames through both the inactive spell and the pause. Pause comes
        // before any frame can run after reactivation, so just the final frame counts: 21.
        source.GameObject.SetActive(false);
        Frames(5);
        source.GameObject.SetActive(true);
        source.Pause();
        Assert.False(source.IsPlaying);
        Frames(5);
        source.UnPause();
        Frames(1);
        Assert.Equal(21 * Frame, source.Time, 4);
    }

    [Fact]
    public void Play_on_awake_loops_time_wraps_and_destroy_ends_the_voice()
    {
        var go = new GameObject("Ambience");
        var source = go.AddComponent<AudioSource>();
        // Disabled first, the source gets its clip and loop flag before enabling it sets off the
        // automatic play.
        source.Enabled = false;
        source.Clip = Clip("wind", 0.5f);
        source.Loop = true;
        source.Enabled = true;
        Frames(30);
        Assert.True(source.IsPlaying);
        // 30 frames are 0.6 s, which wraps at 0.5 s to 0.1 s.
        Assert.Equal(0.1f, source.Time, 4);

        EngineObject.Destroy(go);
        Frames(1);
        Assert.Empty(output.Playing);
        Assert.Empty(AudioSystem.Instance.Voices);
    }

    [Fact]
    public void Playing_a_disabled_source_or_without_a_clip_does_nothing()
    {
        var source = Source(null, Vector3.Zero);
        source.Play();
        Assert.False(source.IsPlaying);
        source.Clip = Clip("x", 1f);
        source.Enabled = false;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.True(Log.Contains("disabled audio source"));
    }
}
