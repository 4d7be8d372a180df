/*
 * Checks the squad level at its two ends: the start screen, with controls hidden and enemies
 * counted, and the results after a scripted run. The first test compares the scene with the
 * level's own camp and spawn data. The second lets the route choose the squad mode, then reads the
 * mode, the allies and the completion event.
 */
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Npcs;
using Game.Tests.Gameflow;

namespace Game.Tests.Levels;

public sealed class SquadTests : GameflowTest
{
    [Fact]
    public void The_level_opens_on_its_start_screen_with_the_controls_hidden_and_both_camps_counted()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Squad);
        Step(3);
        var mode = GameObject.FindFirst<DunmarchGM>();
        Assert.Equal(Squad.LevelNumber, ServiceLocator.killAllEnemies.levelNum);
        Assert.Equal(Squad.Camps.Sum(c => c.Posts.Length), ServiceLocator.killAllEnemies.EnemyCounter);
        Assert.False(mode.GamePad_UI_obj.ActiveSelf || mode.Gameplay_UI_obj.ActiveSelf);
        // Entries without a Button component are left out, and the remaining names must come in
        // this order.
        Assert.Equal(new[] { "Alone", "Pair", "Squad" }, mode.buttons.Where(b => b.GetComponent<Button>() is not null).Select(b => b.Name));
        Assert.Equal(2, mode.allies.Length);
        Assert.All(mode.allies, a => Assert.Equal(1, a.GetComponent<AI>().factionNum));
        // A ray 5 units long goes straight down from each spawn point, ignoring triggers. The gap
        // to the ground must match SpawnHeight to within 0.01: over ground at 0.2, a height of 1
        // would put the point at 1.2.
        Assert.All(mode.dunmarchSpawn, s => Assert.True(Engine.Physics.Physics.Raycast(s.spawnPoint.Position, -Vector3.UnitY, out var hit, 5f,
            Engine.Physics.QueryTriggers.Ignore) && MathF.Abs(s.spawnPoint.Position.Y - hit.Point.Y - Squad.SpawnHeight) < 0.01f));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_route_picks_a_squad_with_the_pointer_and_with_its_allies_clears_both_camps_to_the_results()
    {
        BuildList.Register();
        StubScenes(SceneNames.LevelSelect);
        Time.FixedFrameTime = Autoplay.FrameTime;
        var played = Autoplay.Run(SceneNames.Squad);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        var mode = GameObject.FindFirst<DunmarchGM>();
        Assert.Equal(DunmarchGM.Squad, mode.gameType);
        // Choosing the squad must yield three allies in play, one more than the two entries the
        // mode holds in its allies array.
        Assert.Equal(3, mode.allyRef.Count);
        Assert.Equal(1, analytics.Count("Level8Completed"));
        Assert.Equal("0", ServiceLocator.gameplayCanvas.enemiesLeftNumbers.Value);
        Assert.Equal(0, Log.ErrorCount);
    }
}
