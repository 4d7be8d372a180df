/*
 * Checks how the fifth level ends: the tank dies, an outro plays and the game goes to the level
 * select without saving the level. One test kills the tank directly and times the outro, the other
 * lets the scripted route do the fighting. Both finish with RunUntilLevelSelect, which steps until
 * the scene changes or the time is used up.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Npcs.Bosses;
using Game.Player;
using Game.Tests.Gameflow;

namespace Game.Tests.Levels;

public sealed class Level05Tests : GameflowTest
{
    /// <summary>
    /// The null-conditional makes this false, not an exception, when no scene is active.
    /// </summary>
    private static bool InLevelSelect => SceneManager.ActiveScene?.Name == SceneNames.LevelSelect;

    private static void RunUntilLevelSelect(float seconds)
    {
        // The time becomes a step limit: at a frame time of 0.02 s, 6 s allows about 300 steps.
        // The loop stops early once the scene has changed, and two further steps let the new scene
        // start.
        for (int i = 0; i < (int)(seconds / Time.FixedFrameTime) && !InLevelSelect; i++) Step();
        Step(2);
    }

    [Fact]
    public void Fifteen_seconds_after_the_tanks_death_the_outro_lands_in_the_level_select_unsaved()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level05);
        Step();
        // The player stands idle through the wait below and must not be killed before the tank is.
        ServiceLocator.fpsPlayer.invulnerable = true;
        var tank = GameObject.FindFirst<TankFatLady>();
        Assert.Equal(6, tank.waypoints.Length);
        Assert.Equal(4, tank.GetComponentsInChildren<DestructibleMechPart>().Length);
        RunSeconds(13f);
        Assert.Equal(FatLadyState.Attacking, tank.FatLadystate);

        tank.TakeDamage(tank.hp + 1f, true);
        // At 14 s the level must still be active; the 6 s allowed next cover the change due at 15
        // s.
        RunSeconds(14f);
        Assert.Equal(SceneNames.Level05, SceneManager.ActiveScene.Name);
        Assert.True(tank.FatLadystate is FatLadyState.Death or FatLadyState.Outro);
        RunUntilLevelSelect(6f);

        Assert.True(InLevelSelect);
        Assert.Equal(-1, Prefs.GetInt(FPSPlayer.LastLoadedSceneKey));
        Assert.False(Prefs.HasKey(SceneNames.Level05));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_route_waits_out_the_intro_brings_the_tank_down_and_lands_in_the_level_select()
    {
        BuildList.Register();
        Time.FixedFrameTime = Autoplay.FrameTime;
        Engine.Random.InitState(5);
        var played = Autoplay.Run(SceneNames.Level05);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        RunUntilLevelSelect(6f);
        Assert.True(InLevelSelect);
        Assert.Equal(0, Log.ErrorCount);
    }
}
