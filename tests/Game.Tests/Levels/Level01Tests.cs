/*
 * Checks the first level twice: as built, one step after loading, and as played by the scripted
 * route through to the results screen. The build test reads what the level has put into the
 * service locator and the scene's named objects. The route test reads what the run leaves behind:
 * a saved preference, a line in an event file, the enemy display and the error log. Both register
 * the build list before a scene is loaded.
 */
using Engine;
using Engine.Services;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Templates;
using Game.Tests.Gameflow;

namespace Game.Tests.Levels;

public sealed class Level01Tests : GameflowTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each its own file and no line
    /// from another run can upset the single-event check.
    /// </summary>
    private readonly string eventsFile = Path.Combine(Path.GetTempPath(), "level01-events-" + Guid.NewGuid().ToString("N") + ".jsonl");

    public override void Dispose()
    {
        base.Dispose();
        if (File.Exists(eventsFile)) File.Delete(eventsFile);
    }

    [Fact]
    public void The_outpost_is_built_from_the_kit_with_its_settings()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level01);
        Step();
        var objective = ServiceLocator.killAllEnemies;
        Assert.Equal((1, 90f, 180f), (objective.levelNum, objective.timeForThreeStar, objective.timeForTwoStar));
        Assert.Equal(SceneNames.Level02, ServiceLocator.dataComps.pauseMan_ref.nextSceneName);
        Assert.Equal(Level01Soldiers.Posts.Length, objective.EnemyCounter);
        // The literal is tied to the soldier list: the line above follows the length of Posts, but
        // this text does not, so a sixth post means changing it here.
        Assert.Equal("5", ServiceLocator.gameplayCanvas.enemiesLeftNumbers.Value);
        var weapons = ServiceLocator.playerWeapons;
        Assert.True(Weapon(weapons, ArsenalTemplates.Rifle).haveWeapon && Weapon(weapons, ArsenalTemplates.Pistol).haveWeapon);
        Assert.Equal(new[] { ArsenalTemplates.Rifle, ArsenalTemplates.Pistol, 0, 0, 0 }, ServiceLocator.dataComps.weaponSlotEquippedGun);
        Assert.NotNull(GameObject.Find(Game.Npcs.NPCRegistry.ManagerName)?.GetComponent<Game.Npcs.NPCRegistry>());
        Assert.NotNull(ServiceLocator.AudioManager_SL);
        Assert.Equal(GameTags.DataBase, ServiceLocator.dataComps.GameObject.Tag);
        var player = ServiceLocator.fpsPlayer.Transform.Position;
        // The player starts outside the south edge, beyond -HalfDepth on Z, and in line with the
        // gate opening, which is centred on X = 0.
        Assert.True(player.Z < -Level01.HalfDepth && MathF.Abs(player.X) < Level01.GateHalfWidth);
        foreach (var wall in new[] { "North Wall", "East Wall", "Crate 1", "Tower Post" })
            Assert.Equal(GameLayers.Default, GameObject.Find(wall).Layer);
        Assert.Equal(GameLayers.Ground, GameObject.Find("Field").Layer);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_route_clears_the_yard_from_the_gate_to_the_results_and_the_level_select_button_loads_its_scene()
    {
        BuildList.Register();
        StubScenes(SceneNames.LevelSelect);
        Platform.Analytics = new FileAnalytics(eventsFile);
        Time.FixedFrameTime = Autoplay.FrameTime;
        var played = Autoplay.Run(SceneNames.Level01);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(1, Prefs.GetInt("Level01"));
        // The quotes around the name match a complete JSON string, and Single fails on a second
        // completion event as well as on a missing one.
        Assert.Single(File.ReadAllLines(eventsFile), l => l.Contains("\"Level1Completed\""));
        var display = ServiceLocator.gameplayCanvas;
        Assert.Equal("0", display.enemiesLeftNumbers.Value);
        Assert.Equal(0, Log.ErrorCount);

        Click(display.levelSelectButton);
        // The button's load is given 120 frames to finish, as the scene need not change in the
        // frame of the click.
        for (int i = 0; i < 120; i++) Runtime.Step(Autoplay.FrameTime);
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
    }
}
