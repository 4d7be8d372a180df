/*
 * Plays a small kit level from start to results with a scripted player. The scene is built first,
 * then a route is put together from a short walk, one shooting step per enemy and a wait for the
 * results panel. Frames are stepped until the route finishes, fails or reaches its frame cap. Only
 * then are the save, the event, the stars and the way back to the level select checked.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Templates;

namespace Game.Tests.Gameflow;

/// <summary>A small level on the full kit, its player armed with the rifle, played by a route from start to results.</summary>
public sealed class KitLevelRouteTests : GameflowTest
{
    private static readonly Vector3 ChestHeight = new(0f, 0.3f, 0f);

    [Fact]
    public void A_route_shoots_every_counted_enemy_down_with_the_rifle_and_ends_on_the_results()
    {
        // The level select button loads this scene by name at the end, so it must be in the build
        // by then.
        StubScenes(SceneNames.LevelSelect);
        CoreTemplates.Register();
        Load(() =>
        {
            var kit = LevelKit.Build(new LevelPlan(3, SceneNames.Level02, 60f, 120f, Vector3.Zero, 0f));
            LevelKit.Arm(kit, ArsenalTemplates.Rifle, ArsenalTemplates.Rifle, ArsenalTemplates.Pistol);
            Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f), tag: GameTags.Dirt).Layer = GameLayers.Ground;
            TestEnemy.Stand("Left", new Vector3(-6f, 0f, 14f));
            TestEnemy.Stand("Ahead", new Vector3(0f, 0f, 18f));
            TestEnemy.Stand("Right", new Vector3(8f, 0f, 12f));
        });
        var route = new Route("kit level").WalkTo("step forward", new Vector3(0f, 0f, 3f), 10f);
        foreach (var name in new[] { "Left", "Ahead", "Right" })
        {
            var enemy = GameObject.Find(name);
            var body = enemy.Transform;
            // The aim point and the end condition are passed as functions, so they are read again
            // while the route runs. The position is taken at the feet and raised by 0.3 to hit the
            // body.
            route.FireUntilDown("shoot " + name, () => body.Position + ChestHeight, () => !enemy.IsAlive(), 20f);
        }
        var display = ServiceLocator.gameplayCanvas;
        route.WaitUntil("see the results", () => display.resultsPanel.ActiveSelf, "the results screen", 5f);
        Step();
        // Checked before play begins: all three must have registered, or the level could complete
        // with an enemy still standing.
        Assert.Equal(3, ServiceLocator.killAllEnemies.EnemyCounter);

        var player = ScriptedPlayer.Play(route);
        // The cap ends the loop if the route never settles, and the status check then reports
        // where it stood.
        int cap = Autoplay.MaxFrames(player, Frame);
        for (int i = 0; i < cap && player.Status == RouteStatus.Running; i++) Step();

        Assert.True(player.Status == RouteStatus.Finished, Autoplay.Describe(player));
        Assert.Equal(1, Prefs.GetInt("Level03"));
        Assert.Equal(1, analytics.Count("Level3Completed"));
        Assert.Equal("0", display.enemiesLeftNumbers.Value);
        Assert.Equal(0, Log.ErrorCount);
        // Stars appear half a second apart, so the third comes about one second after the first
        // and 1.2 seconds covers it.
        RunSeconds(1.2f);
        Assert.Equal(3, display.levelStars.Count(s => s.ActiveSelf));

        Click(display.levelSelectButton);
        RunSeconds(1.5f);
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
    }
}
