/*
 * Covers the buttons of the pause, death and level-end screens and the scene changes they start. A
 * press sets the callNextLevelOnce guard and begins a wait of about one second in game time before
 * the scene loads, so the tests click, run 1.5 seconds and look at the active scene. StubScenes
 * supplies the scenes a test may reach; one left out counts as missing. Time.TimeScale is shared
 * by pausing, death and these waits, and several tests check who sets it and when.
 */
using Engine;
using Game.Core;
using Game.Player;

namespace Game.Tests.Gameflow;

public sealed class ScreensTests : GameflowTest
{
    [Fact]
    public void Next_level_then_level_select_loads_only_the_next_level()
    {
        StubScenes(SceneNames.Level02, SceneNames.LevelSelect);
        var level = LoadLevel();
        level.Screens.nextSceneName = SceneNames.Level02;
        Click(level.Canvas.nextLevelButton);
        // This press falls inside the wait of the first one and must be ignored, with no second
        // load and no second event.
        Click(level.Canvas.levelSelectButton);
        RunSeconds(1.5f);
        Assert.Equal(SceneNames.Level02, SceneManager.ActiveScene.Name);
        Assert.Equal(new[] { "Level2Started" }, analytics.events);
        Assert.Equal(1, Count("SceneNumber2"));
    }

    [Fact]
    public void The_level_select_loads_its_scene_with_the_started_event_of_its_last_letter()
    {
        StubScenes(SceneNames.LevelSelect);
        var level = LoadLevel();
        // This button puts time back to 1 itself. Without that, its wait would never end when
        // pressed from a paused game.
        Time.TimeScale = 0f;
        Click(level.Canvas.pause_levelSelectBtn);
        Assert.Equal(1f, Time.TimeScale);
        RunSeconds(1.5f);
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
        // The event is built from the last character of the scene name, so the level select gives
        // "t" where Level02 gives "2".
        Assert.Equal(new[] { "LeveltStarted" }, analytics.events);
    }

    [Fact]
    public void Next_level_pressed_while_time_stands_still_waits_for_time_to_run()
    {
        StubScenes(SceneNames.Level02);
        var level = LoadLevel();
        level.Screens.nextSceneName = SceneNames.Level02;
        Time.TimeScale = 0f;
        // Unlike the level select button on the pause screen, this one leaves the time scale
        // alone. The three frozen seconds add nothing to its wait, and the load comes only after
        // time runs again.
        level.Screens.NextLEvelButton();
        RunSeconds(3f);
        Assert.NotEqual(SceneNames.Level02, SceneManager.ActiveScene.Name);
        Time.TimeScale = 1f;
        RunSeconds(1.5f);
        Assert.Equal(SceneNames.Level02, SceneManager.ActiveScene.Name);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("Level99")]
    public void An_empty_or_unknown_next_scene_logs_one_error_and_the_level_select_still_works(string next)
    {
        StubScenes(SceneNames.LevelSelect);
        var level = LoadLevel();
        level.Screens.nextSceneName = next;
        Click(level.Canvas.nextLevelButton);
        RunSeconds(1.5f);
        Assert.Equal(1, Log.ErrorCount);
        // The failed load must release the guard, or the level select press below would be ignored
        // and the player would be stuck. No started event may be sent for a scene that never
        // loads.
        Assert.False(level.Screens.callNextLevelOnce);
        Assert.Empty(analytics.events);

        Click(level.Canvas.levelSelectButton);
        RunSeconds(1.5f);
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void A_missing_level_select_scene_is_reported_and_the_level_goes_on()
    {
        // No scene is stubbed here, so the level select cannot be found. The old level has to stay
        // alive with its guard released.
        var level = LoadLevel();
        Click(level.Canvas.levelSelectButton);
        RunSeconds(1.5f);
        Assert.Equal(1, Count("LevelSelect"));
        Assert.True(level.Player.IsAlive());
        Assert.False(level.Screens.callNextLevelOnce);
    }

    [Fact]
    public void Restart_from_the_pause_screen_runs_its_fade_at_full_time()
    {
        var level = LoadLevel();
        Tap(InputNames.Pause);
        Step();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(level.Canvas.pausePanel.ActiveSelf);
        Click(level.Canvas.pause_restartBtn);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(-1, Prefs.GetInt(FPSPlayer.LastLoadedSceneKey));
        Step();
        // The fade runs in game time, which is why the restart sets the scale to 1 first. After
        // 2.2 s the old player is gone, so the scene was really loaded again.
        Assert.Equal(1, ReloadFades());
        var before = level.Player;
        RunSeconds(2.2f);
        Assert.False(before.IsAlive());
    }

    [Fact]
    public void Pause_key_close_button_death_and_pause_key_leave_time_standing_still()
    {
        var level = LoadLevel(p => p.livesLeft = 0);
        level.Player.livesLeft = 0;
        Tap(InputNames.Pause);
        Step();
        Assert.Equal(0f, Time.TimeScale);
        Click(level.Canvas.pause_closeBtn);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(level.Hub.PauseSwitch);
        Step();
        level.Player.ApplyDamage(500f);
        Assert.Equal(0f, Time.TimeScale);
        // On the death screen the pause key must not act as a toggle, since an unpause would set
        // time running behind the panel.
        Tap(InputNames.Pause);
        Step(3);
        Assert.Equal(0f, Time.TimeScale);
        // Which panel opens depends on the connection state, and this test does not set it, so
        // either one will do.
        Assert.True(level.Canvas.noInternetPanel.ActiveSelf || level.Canvas.deathPanel.ActiveSelf);
    }

    [Fact]
    public void Each_pause_screen_button_has_one_listener_and_closing_restores_every_hidden_control()
    {
        var level = LoadLevel();
        int resumed = 0;
        EventVoid.OnEvent counter = () => resumed++;
        GameEvents.onPauseExit.Add(counter);
        // A second listener would run the action twice for a single click.
        foreach (var button in new[] { level.Canvas.pause_closeBtn, level.Canvas.pause_restartBtn, level.Canvas.pause_levelSelectBtn,
                     level.Canvas.death_restartBtn, level.Canvas.levelSelectButton, level.Canvas.nextLevelButton })
            Assert.Equal(1, button.OnClick.ListenerCount);

        // One control is already off before the pause. Closing switches the whole list on, this
        // one included, and does not bring back the earlier state.
        level.Hub.uiImages[1].SetActive(false);
        Tap(InputNames.Pause);
        Step();
        Click(level.Canvas.pause_closeBtn);
        Assert.Equal(1, resumed);
        Assert.All(level.Hub.uiImages, o => Assert.True(o.ActiveSelf));
        // The event outlives this test, so a listener left on it would go on counting in later
        // ones.
        GameEvents.onPauseExit.Remove(counter);
    }

    [Fact]
    public void The_loading_panel_shows_the_progress_of_the_load()
    {
        StubScenes(SceneNames.Level02);
        var level = LoadLevel();
        var panel = new GameObject("Loading");
        var slider = new GameObject("Progress").AddComponent<Engine.UI.Slider>();
        level.Screens.loadingPanel = panel;
        level.Screens.progressSlider = slider;
        level.Screens.nextSceneName = SceneNames.Level02;
        level.Screens.NextLEvelButton();
        // 1.02 s just passes the one-second wait, so the load has begun but is not finished.
        RunSeconds(1.02f);
        Assert.True(panel.ActiveSelf);
        Step();
        // The bounds leave out both 0 and 1, so neither an untouched bar nor a completed one
        // passes.
        Assert.InRange(slider.Value, 0.01f, 0.95f);
    }
}
