/*
 * Checks the gameplay display on a freshly loaded level: its sounds, vibration switch, life icons,
 * pause arrow and key list. Tests drive it through button clicks, fired events, key taps or direct
 * calls, then read the state of its objects. Whatever the display reads at start, such as saved
 * values or registered templates, has to be in place before LoadLevel.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Templates;

namespace Game.Tests.Gameflow;

public sealed class DisplayTests : GameflowTest
{
    [Fact]
    public void A_level_without_an_audio_service_gets_one_from_resources_and_the_revive_and_restart_buttons_click()
    {
        // The templates must be registered before the level loads, since the audio service is
        // created from them during start-up. The next test leaves this call out and gets no
        // service.
        CoreTemplates.Register();
        var level = LoadLevel();
        var audio = ServiceLocator.AudioManager_SL;
        Assert.NotNull(audio);
        Click(level.Canvas.reviveButton);
        Click(level.Canvas.death_restartBtn);
        Assert.Equal(new[] { "revived", "restart" }, Played(audio.UISFXSource));
    }

    [Fact]
    public void Without_the_audio_resource_the_buttons_stay_silent()
    {
        var level = LoadLevel();
        Assert.Null(ServiceLocator.AudioManager_SL);
        // One listener remains on the restart button, so it still does its work without a click
        // sound.
        Assert.Equal(1, level.Canvas.death_restartBtn.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_vibration_switch_starts_from_the_saved_value_writes_nothing_at_start_and_saves_each_change(int? saved, bool startsOn)
    {
        SaveSystem.SetFirstTime(0);
        // A null case leaves the key unwritten, which is different from a saved 0: both start the
        // switch off, but the HasKey check below tells them apart.
        if (saved is { } value) SaveSystem.SetVibration(value);
        var level = LoadLevel();
        var toggle = level.Canvas.toggleVibrations;
        Assert.Equal(startsOn, toggle.IsOn);
        Assert.Equal(saved.HasValue, Prefs.HasKey("CanVibrate"));
        // Always a real change, as it flips the starting state. A saved 1 starts on, is turned off
        // here and must be stored as 0.
        toggle.IsOn = !startsOn;
        Assert.Equal(startsOn ? 0 : 1, Prefs.GetInt("CanVibrate"));
    }

    [Fact]
    public void Three_life_icons_are_shown_one_by_one_as_lives_go()
    {
        var level = LoadLevel();
        var canvas = level.Canvas;
        canvas.InitializeExtraLives(3);
        Assert.Equal(3, canvas.lifeIcons.Count);
        Assert.All(canvas.lifeIcons, i => Assert.Same(canvas.lifeIconsParent, i.Transform.Parent));
        canvas.UpdateDisplayedLives(1);
        // Icons stay lit from the front of the list: one life left keeps the first and hides the
        // other two.
        Assert.Equal(new[] { true, false, false }, canvas.lifeIcons.Select(i => i.ActiveSelf));
        canvas.UpdateDisplayedLives(0);
        Assert.DoesNotContain(canvas.lifeIcons, i => i.ActiveSelf);
    }

    [Fact]
    public void A_cut_scene_switches_the_display_off_and_back_on()
    {
        var level = LoadLevel();
        var canvas = level.Canvas.GetComponent<Canvas>();
        GameEvents.OnTimeLineStateChanged.Fire(true);
        Assert.False(canvas.Enabled);
        GameEvents.OnTimeLineStateChanged.Fire(false);
        Assert.True(canvas.Enabled);
    }

    [Fact]
    public void Pausing_hides_the_pause_hint_arrow()
    {
        var level = LoadLevel();
        // The arrow has to start hidden and be switched on explicitly, or its absence after the
        // pause would prove nothing.
        Assert.False(level.Canvas.pauseArrow.ActiveSelf);
        level.Canvas.EnablePauseArrow();
        Assert.True(level.Canvas.pauseArrow.ActiveSelf);
        Tap(InputNames.Pause);
        Assert.False(level.Canvas.pauseArrow.ActiveSelf);
    }

    [Fact]
    public void The_controls_list_names_the_keys_and_pad_buttons_of_each_action()
    {
        string text = Game.Gameflow.HelpText.Describe(GameBindings.CreateDefault());
        Assert.Contains("Jump: Space, Pad South", text);
        Assert.Contains("Fire: Mouse Left", text);
        Assert.Contains("Pause: Escape, P, Pad Start", text);
        // An action can exist in the game and still be left out of the list shown to the player.
        Assert.DoesNotContain("Toggle Deadzone Aiming", text);
    }
}
