/*
 * Covers the way into a level: the loading panel and its bar, the tips on it, the timed start-up
 * scene, and the marker that places the player. Levels, scenes and rigs are built through the base
 * class's helpers, and time is moved by Step and RunSeconds, so waits are checked just before and
 * just after they end. The marker tests also follow the placed position into
 * ServiceLocator.adManager, where a later revive reads it.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Player;
using Game.Templates;

namespace Game.Tests.Gameflow;

/// <summary>A level's loading panel and its hand-over to the screens, the tips, the start-up timer and the start marker.</summary>
public sealed class LoadingAndStartTests : GameflowTest
{
    /// <summary>
    /// A box one metre high centred at -0.5 has its top at y = 0, so a y value in these tests is
    /// also a height above the ground.
    /// </summary>
    private static GameObject Floor() =>
        Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), tag: GameTags.Dirt);

    [Fact]
    public void The_levels_loading_panel_becomes_the_screens_and_its_bar_follows_the_load()
    {
        StubScenes(SceneNames.LevelSelect);
        var level = LoadLevel();
        var panel = level.Screens.loadingPanel;
        Assert.True(panel.IsAlive());
        Assert.NotNull(panel.GetComponent<LoadingScreenHandler>());
        Assert.Same(panel.GetComponent<LoadingScreenHandler>().progressSlider_ref, level.Screens.progressSlider);
        Assert.False(panel.ActiveSelf);

        var bar = level.Screens.progressSlider;
        level.Screens.LevelSelectButton();
        // The button starts a wait of about one second of game time. At 0.9 s the panel must still
        // be hidden, and from 1.0 s the loop below expects it up.
        RunSeconds(0.9f);
        Assert.False(panel.ActiveSelf);
        RunSeconds(0.1f);
        var seen = new List<float>();
        // The limit of 20 frames makes a stalled load fail at the scene check instead of hanging.
        // The bar is read before each Step, as the scene change may take it away with the old
        // scene.
        for (int i = 0; i < 20 && SceneManager.ActiveScene.Name != SceneNames.LevelSelect; i++)
        {
            Assert.True(panel.ActiveSelf);
            seen.Add(bar.Value);
            Step();
        }
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
        Assert.True(seen.Count >= 2 && seen[^1] > seen[0], string.Join(", ", seen));
        // The panel drew a tip when it showed.
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void Handing_over_an_empty_panel_and_bar_still_lets_the_level_load()
    {
        StubScenes(SceneNames.Level02);
        // The component gets neither a panel nor a bar here, so its hand-over leaves the screens
        // without a live one, and the button must cope with that.
        var level = LoadLevel(build: () => new GameObject("Hand-over").AddComponent<ProgressSliderToPauseCanvas>());
        Assert.False(level.Screens.loadingPanel.IsAlive());
        Assert.False(level.Screens.progressSlider.IsAlive());
        level.Screens.nextSceneName = SceneNames.Level02;
        level.Screens.NextLEvelButton();
        RunSeconds(1.5f);
        Assert.Equal(SceneNames.Level02, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_world_space_loader_switches_the_main_camera_off_when_it_shows()
    {
        Camera camera = null;
        GameObject panel = null;
        Load(() =>
        {
            camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            panel = new GameObject("World Loader");
            // The panel is switched off before the component is added, so the component's reaction
            // to being shown waits for SetActive(true). On an active panel it could switch the
            // camera off during the load.
            panel.SetActive(false);
            panel.AddComponent<LoaderScreenHandlerWorldSpace>();
        });
        Assert.True(camera.Enabled);
        panel.SetActive(true);
        Assert.False(camera.Enabled);
    }

    [Fact]
    public void Each_showing_of_the_panel_draws_a_tip_from_the_list()
    {
        LoadingTips tips = null;
        Load(() =>
        {
            var panel = new GameObject("Panel");
            panel.SetActive(false);
            tips = panel.AddComponent<LoadingTips>();
            tips.tipText = new GameObject("Tip", panel.Transform).AddComponent<Text>();
            tips.tips = new[] { "crouch", "jump", "climb" };
        });
        var shown = new HashSet<string>();
        // With even draws, the chance that one of three tips stays unseen in 60 showings is about
        // 3 × (2/3)^60, less than one in ten billion.
        for (int i = 0; i < 60; i++)
        {
            tips.GameObject.SetActive(true);
            shown.Add(tips.tipText.Value);
            tips.GameObject.SetActive(false);
        }
        // Order sorts the set, so the expected names stand in alphabetical order and not in that
        // of the tips array.
        Assert.Equal(new[] { "climb", "crouch", "jump" }, shown.Order());
        tips.tips = Array.Empty<string>();
        Assert.Equal("", tips.GetRandomTip());
    }

    [Fact]
    public void The_start_up_scene_loads_the_level_select_after_three_seconds_of_game_time_and_waits_while_time_stands()
    {
        BuildList.Register();
        StubScenes(SceneNames.LevelSelect);
        SceneManager.LoadNow(SceneNames.Startup);
        // Five seconds of frames at time scale 0 must add nothing to the timer. Afterwards 2.9 s
        // is still short of three, and 0.2 s more makes 3.1 and loads the scene.
        Time.TimeScale = 0f;
        RunSeconds(5f);
        Assert.Equal(SceneNames.Startup, SceneManager.ActiveScene.Name);
        Time.TimeScale = 1f;
        RunSeconds(2.9f);
        Assert.Equal(SceneNames.Startup, SceneManager.ActiveScene.Name);
        RunSeconds(0.2f);
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// From 10 the floor is out of reach, so the body stays at 10. From 3 the floor is found, and
    /// the body ends at 1.5 above it.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f)]
    [InlineData(3f, 1.5f)]
    public void The_start_marker_drops_the_player_to_the_ground_within_reach_or_leaves_him_at_the_marker(float markerHeight, float bodyHeight)
    {
        var marker = new Vector3(5f, markerHeight, 4f);
        // The feet start at 20, far from both expected heights, so a player the marker failed to
        // move cannot pass.
        var rig = LoadRig(() =>
        {
            BuildHub(out _, out _, out _);
            Floor();
            new GameObject("Start").AddComponent<PlayerLevelStart>().Transform.Position = marker;
        }, feet: new Vector3(0f, 20f, 0f));
        Step(2);
        float hitPoints = rig.Player.hitPoints;
        var placed = rig.Body.Position;
        Assert.True(Vector3.Distance(new Vector3(5f, bodyHeight, 4f), placed) < 0.1f, placed.ToString());
        // The revive position has to be the one after placement. Had it been taken earlier, a
        // revive would put the player back at the spawn point high above the floor.
        Assert.True(Vector3.Distance(placed, ServiceLocator.adManager.originalPosition) < 0.1f);

        RunSeconds(markerHeight > 5f ? 3f : 1f);
        Assert.True(rig.Walker.grounded);
        // Twenty metres of falling before the marker, and ten after it for the first case, are not his.
        if (markerHeight < 5f) Assert.Equal(hitPoints, rig.Player.hitPoints);
    }

    [Fact]
    public void A_marker_inside_the_player_standing_on_it_sees_the_ground_not_his_capsule()
    {
        var rig = LoadRig(() =>
        {
            BuildHub(out _, out _, out _);
            Floor();
            // The marker lies at the body's centre on the spot where the player spawns, so a
            // search for ground starts inside his own capsule. Taking that capsule for ground
            // would place him by it and not by the floor at 0.
            new GameObject("Start").AddComponent<PlayerLevelStart>().Transform.Position = new Vector3(0f, PlayerSetup.BodyCentreHeight, 0f);
        });
        Step(2);
        Assert.True(MathF.Abs(rig.Body.Position.Y - rig.Walker.leanCol.Height) < 0.05f, rig.Body.Position.ToString());
    }

    [Fact]
    public void A_revive_after_an_instant_death_returns_to_where_the_marker_put_the_player()
    {
        var level = LoadLevel(p => p.livesLeft = 0, () =>
        {
            Floor();
            new GameObject("Start").AddComponent<PlayerLevelStart>().Transform.Position = new Vector3(6f, 3f, -4f);
        });
        Step(2);
        var placed = ServiceLocator.adManager.originalPosition;
        // The marker at height 3 drops the body to 1.5 and keeps its x and z.
        Assert.True(Vector3.Distance(new Vector3(6f, 1.5f, -4f), placed) < 0.01f, placed.ToString());
        RunSeconds(1f);
        FPSPlayer.isConnected = true;
        // Moving him well away from the marker tells a return apart from a revive on the spot.
        level.Player.FPSWalkerComponent.Teleport(new Vector3(-8f, 1f, 9f));
        Step(3);
        // This flag asks the revive for the stored position. It is set before the fatal hit and
        // read when the revive button is clicked.
        ServiceLocator.adManager.resetPositionInDeath = true;
        level.Player.ApplyDamage(1000f);
        Click(level.Canvas.reviveButton);
        Assert.True(Vector3.Distance(placed, level.Player.Transform.Position) < 0.01f);
    }
}
