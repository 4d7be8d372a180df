/*
 * Checks that the settings sliders show the saved values and that moving one is applied and saved
 * at once. The tests prepare saved values through SaveSystem, load a scene, open the panel with
 * ShowSettingsPanel and then set slider values directly. Results are read back from three places:
 * the save, the live audio or look component, and the log. Saved values must be in place before
 * the scene loads, because the first assertions depend on what the components pick up from them.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Player;
using Game.Templates;

namespace Game.Tests.Gameflow;

/// <summary>The settings panel from its template: volumes, look sensitivity, master volume and the panel's button.</summary>
public sealed class SettingsTests : GameflowTest
{
    private static SettingsPanel Panel(Transform parent) => SettingsScreen.Build(parent, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Looks the slider up by the object name the template gives it, so renaming one there breaks
    /// these tests with a null.
    /// </summary>
    private static Slider SliderNamed(SettingsPanel settings, string name) => settings.Transform.Find(name).GetComponent<Slider>();

    [Fact]
    public void On_the_first_run_the_volume_sliders_show_the_first_run_volumes_before_anything_is_saved()
    {
        VolumeButton volumes = null;
        Load(() =>
        {
            volumes = new GameObject("Volumes").AddComponent<VolumeButton>();
            volumes.musicVolSlider = new GameObject("Music").AddComponent<Slider>();
            volumes.sfxVolSlider = new GameObject("Effects").AddComponent<Slider>();
        });
        Assert.Equal((0.5f, 0.8f), (volumes.musicVolSlider.Value, volumes.sfxVolSlider.Value));
        // The defaults are only shown: a missing key proves that filling the sliders did not write
        // them back as if the user had chosen them.
        Assert.False(Prefs.HasKey("SfxVolume"));
        Assert.False(Prefs.HasKey("TrackVolume"));
    }

    [Fact]
    public void Opening_the_panel_in_a_level_keeps_the_saved_volumes_and_the_effects_slider_reaches_the_speaker_at_once()
    {
        // With the flag at 0 the stored 0.3 and 0.6 must win over the first-run 0.8 and 0.5.
        SaveSystem.SetFirstTime(0);
        SaveSystem.SetSfxVolume(0.3f);
        SaveSystem.SetTrackVolume(0.6f);
        AudioSource own = null, music = null;
        var level = LoadLevel(build: () =>
        {
            var speaker = new GameObject("Speaker");
            own = speaker.AddComponent<AudioSource>();
            // The source on the speaker itself follows the effects volume and the one on its child
            // follows the music volume, so the two can be told apart below.
            music = new GameObject("Music", speaker.Transform).AddComponent<AudioSource>();
            speaker.AddComponent<PlayerSpeaker>();
        });
        // Passes true because the panel sits under the pause panel, which has not been opened yet.
        var settings = GameObject.FindFirst<SettingsPanel>(true);
        Assert.Same(level.Canvas.pausePanel.Transform, settings.Transform.Parent);

        level.Screens.ActivatePauseCanvas();
        settings.ShowSettingsPanel();
        var effects = SliderNamed(settings, "Effects Volume");
        Assert.Equal((0.6f, 0.3f), (SliderNamed(settings, "Music Volume").Value, effects.Value));
        // Filling the sliders on opening must not feed back into the save, for instance by
        // swapping the two volumes or storing defaults.
        Assert.Equal((0.3f, 0.6f), (SaveSystem.GetSfxvolume(), SaveSystem.GetTrackvolume()));

        // No frame is stepped after this, so the asserts show that the change handler itself
        // reaches speaker, hub and save.
        effects.Value = 0.9f;
        Assert.Equal(0.9f, own.Volume);
        Assert.Equal(0.6f, music.Volume);
        Assert.Equal((0.9f, 0.6f), (level.Hub.sfxVolume, level.Hub.trackVolume));
        Assert.Equal((0.9f, 0.6f), (SaveSystem.GetSfxvolume(), SaveSystem.GetTrackvolume()));
    }

    [Fact]
    public void A_saved_look_sensitivity_of_zero_becomes_the_default_and_each_change_is_saved_and_applied()
    {
        // A stored zero would leave the view unable to turn; opening the panel replaces it with
        // 1.3 in the save and on the slider, logged once.
        SaveSystem.SetLookSensitivity(0f);
        var rig = LoadRig(() => Panel(new GameObject("Canvas").Transform));
        var settings = GameObject.FindFirst<SettingsPanel>(true);
        settings.ShowSettingsPanel();
        Step();
        var look = SliderNamed(settings, "Look Sensitivity");
        Assert.Equal(1.3f, SaveSystem.GetLookSensitivity());
        Assert.Equal(1.3f, look.Value, 4);
        Assert.Equal(1, Count("<b>getting mouse to 0</b>"));

        look.Value = 2.5f;
        Assert.Equal(2.5f, SaveSystem.GetLookSensitivity());
        Assert.Equal(2.5f, rig.Look.sensitivity);
        Assert.Equal(1, Count("<b>setting mouse to 2.5</b>"));
    }

    [Fact]
    public void The_settings_button_twice_leaves_the_panel_as_it_was_and_the_master_slider_sets_the_listener_volume()
    {
        Load(() => Panel(new GameObject("Canvas").Transform));
        var settings = GameObject.FindFirst<SettingsPanel>(true);
        // Each call flips the panel. It starts closed, so the calls open it, close it and, with
        // the third, open it again.
        settings.ShowSettingsPanel();
        settings.ShowSettingsPanel();
        Assert.False(settings.settingsPanel.ActiveSelf);
        settings.ShowSettingsPanel();
        Step();
        Assert.True(settings.settingsPanel.ActiveSelf);

        var master = SliderNamed(settings, "Master Volume");
        Assert.Equal(1f, master.Value);
        master.Value = 0.25f;
        Assert.Equal(0.25f, AudioListener.Volume);
    }
}
