/*
 * Follows a new player's path: title card, level select, tutorial and on to the first level. The
 * first test looks at the tutorial as built and the second runs its route alone. The third makes
 * the whole journey in one session, with Press tapping cards and buttons through a scripted
 * pointer and Frames moving time on. The screen size and pointer are set in the constructor,
 * because Press turns an element's place on the canvas into a screen position.
 */
using Engine;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Tests.Gameflow;

namespace Game.Tests.Levels;

/// <summary>The title card, the level select and the tutorial as the App runs them, played with a pointer and the scripted player, on to the first level.</summary>
public sealed class TutorialTests : GameflowTest
{
    private readonly string eventsFile = Path.Combine(Path.GetTempPath(), "tutorial-events-" + Guid.NewGuid().ToString("N") + ".jsonl");
    private readonly ScriptedInput pointer;

    public TutorialTests()
    {
        pointer = Engine.Input.AddSource(new ScriptedInput());
        Screen.SetSize(1280, 720);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (File.Exists(eventsFile)) File.Delete(eventsFile);
    }

    private static string Active => SceneManager.ActiveScene.Name;

    private static void Frames(float seconds)
    {
        // The counter is compared with an unrounded quotient, so a part frame counts as a whole
        // one: a time worth 2.5 frames runs 3.
        for (int i = 0; i < seconds / Autoplay.FrameTime; i++) Runtime.Step(Autoplay.FrameTime);
    }

    /// <summary>A finger on the middle of the element for two frames, then lifted.</summary>
    private void Press(Component element)
    {
        var rect = element.GetComponent<RectTransform>();
        var canvas = element.GetComponentInParent<Canvas>();
        // The centre is found in canvas units and then mapped to the screen, where the pointer
        // works; an element needs a RectTransform and a parent canvas for this.
        var at = Vector2.Transform(rect.CanvasBounds().Center, canvas.CanvasToScreen);
        // The touch covers the next frame and the one after. Four frames are run, so two remain
        // for the release to be handled before the caller looks at the result.
        int first = Time.FrameCount + 1;
        pointer.Touch(0, at, first, first + 1);
        Frames(4 * Autoplay.FrameTime);
    }

    [Fact]
    public void The_tutorial_is_built_on_the_kit_with_only_its_first_step_showing_and_the_player_on_the_marker()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Tutorial);
        Step(3);
        var chain = GameObject.FindWithTag(GameTags.Database).GetComponent<TutorialMissions>();
        Assert.Equal(Tutorial.StepVolumes.Length, chain.mission.Length);
        // The literal also fixes the number of steps at six, so a step added to the tutorial needs
        // another false here.
        Assert.Equal(new[] { true, false, false, false, false, false }, chain.mission.Select(m => m.gObj.ActiveSelf));
        Assert.Equal(0, ServiceLocator.killAllEnemies.levelNum);
        Assert.Equal(SceneNames.Level01, ServiceLocator.dataComps.pauseMan_ref.nextSceneName);
        Assert.NotNull(GameObject.FindFirst<PlayerLevelStart>());
        Assert.True(MathF.Abs(ServiceLocator.adManager.originalPosition.Y - 1.5f) < 0.05f);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_route_walks_every_step_of_the_tutorial()
    {
        BuildList.Register();
        Time.FixedFrameTime = Autoplay.FrameTime;
        Platform.Analytics = new FileAnalytics(eventsFile);
        var played = Autoplay.Run(SceneNames.Tutorial);
        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(1, SaveSystem.GetLevelTut());
        // The text opens with a quote but has no closing one, because the event's name goes on
        // after "at " with a part that varies.
        Assert.Single(File.ReadAllLines(eventsFile), l => l.Contains("\"Level0Completed at ", StringComparison.Ordinal));
        Assert.All(GameObject.FindWithTag(GameTags.Database).GetComponent<TutorialMissions>().mission, m => Assert.False(m.gObj.ActiveSelf));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void From_the_title_card_a_pointer_picks_the_tutorial_which_loads_behind_the_bar_and_plays_through()
    {
        BuildList.Register();
        Platform.Analytics = new FileAnalytics(eventsFile);
        Platform.Connection = new FixedConnectionTest(true);
        Time.FixedFrameTime = Autoplay.FrameTime;
        SceneManager.LoadNow(SceneNames.Startup);
        // Brackets the title card's time: at 2.9 s it must still be showing, and 0.2 s later, at
        // 3.1 s, the level select must be active.
        Frames(2.9f);
        Assert.Equal(SceneNames.Startup, Active);
        Frames(0.2f);
        Assert.Equal(SceneNames.LevelSelect, Active);
        Assert.Equal(-1, Prefs.GetInt(Game.Player.FPSPlayer.LastLoadedSceneKey));

        var manager = GameObject.FindFirst<LevelSelectManager>();
        var card = GameObject.Find("Card " + SceneNames.Level01).GetComponent<LevelInfo>();
        var info = card.levelInfoManager;
        // Another card is pressed first, so that the change from 1 to 0 shows the panel following
        // the pointer and not just its starting value.
        Press(card);
        Assert.Equal(1, info.levelToLoad);
        Press(GameObject.Find("Card " + SceneNames.Tutorial).GetComponent<LevelInfo>());
        Assert.Equal(0, info.levelToLoad);
        Assert.Equal("Tutorial", info.levelName.Value);
        Press(info.Transform.Find("Play").GetComponent<Button>());
        Assert.True(manager.LoadOnce);

        bool barShown = false;
        for (int i = 0; i < 200 && Active != SceneNames.Tutorial; i++)
        {
            // Sampled before each step, since the bar shows only during the load. The panel goes
            // away with its scene, so its life is checked before its state is read, and one
            // sighting is enough to keep the result true.
            barShown |= manager.loadingPanel.IsAlive() && manager.loadingPanel.ActiveSelf;
            Runtime.Step(Autoplay.FrameTime);
        }
        Assert.Equal(SceneNames.Tutorial, Active);
        Assert.True(barShown);

        var played = ScriptedPlayer.Play(TutorialRoute.Build());
        // The route's own frame limit bounds the loop, so a stuck route ends in the failed
        // assertion below and not in an endless run.
        int cap = Autoplay.MaxFrames(played, Autoplay.FrameTime);
        for (int i = 0; i < cap && played.Status == RouteStatus.Running; i++) Runtime.Step(Autoplay.FrameTime);
        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(1, SaveSystem.GetLevelTut());

        // No scenes are stubbed in this test, so the button leads into the real first level, whose
        // start event is looked for below.
        Press(ServiceLocator.gameplayCanvas.nextLevelButton);
        for (int i = 0; i < 200 && Active != SceneNames.Level01; i++) Runtime.Step(Autoplay.FrameTime);
        Assert.Equal(SceneNames.Level01, Active);
        var events = File.ReadAllLines(eventsFile);
        Assert.Contains(events, l => l.Contains("\"Tutorial Started\"", StringComparison.Ordinal));
        Assert.Contains(events, l => l.Contains("\"Level1Started\"", StringComparison.Ordinal));
        Assert.Equal(0, Log.ErrorCount);
    }
}
