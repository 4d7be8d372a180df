/*
 * Checks the third level's hazards and exit as built, the revive after a deadly fall, and a
 * complete scripted run. The first two tests start from LoadYard, which loads the level and takes
 * one step. The route test instead stubs the fourth level, fixes the random seed, and afterwards
 * loads the level select to see that the saved result has opened the next card.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Player;
using Game.Tests.Gameflow;
using Game.World;

namespace Game.Tests.Levels;

public sealed class Level03Tests : GameflowTest
{
    private static void LoadYard()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level03);
        Step();
    }

    [Fact]
    public void The_yard_is_built_on_the_kit_with_its_hazards_and_the_exit_on_the_gantry()
    {
        LoadYard();
        Assert.Equal(SceneNames.Level04, ServiceLocator.dataComps.pauseMan_ref.nextSceneName);
        var exit = GameObject.FindFirst<LevelCompleteDestination>();
        Assert.Equal(3, exit.levelNumber);
        Assert.True(exit.Transform.Position.Y > Level03.GantryHeight);
        Assert.Equal(2, GameObject.FindAll<CrateDestroyable>().Length);
        Assert.NotEmpty(GameObject.FindAll<MineExplosion>());
        Assert.NotNull(GameObject.FindFirst<DamageZone>());
        Assert.NotNull(GameObject.FindFirst<InstantDeathCollider>());
        Assert.NotNull(GameObject.FindFirst<ElevatorCrushCollider>());
        Assert.NotNull(GameObject.FindFirst<MovingElevator>());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_fall_into_the_pit_kills_and_the_revive_starts_at_the_gate()
    {
        LoadYard();
        var player = ServiceLocator.fpsPlayer;
        var walker = player.GetComponent<FPSRigidBodyWalker>();
        // The player gets half a second to settle, so the revive is compared with a resting
        // position and not with the spawn point in mid-air.
        RunSeconds(0.5f);
        var start = player.Transform.Position;
        player.livesLeft = 0;
        // The target is 3 units below height zero and halfway between the pit's two edges, so the
        // player drops in clear of both sides.
        walker.Teleport(new Vector3(0f, -3f, (Level03.PitNear + Level03.PitFar) / 2f));
        RunSeconds(1.5f);
        Assert.True(player.hitPoints < 1f);
        // The reward callback is called directly, with no advert shown; it must bring the player
        // back even though no lives are left.
        ServiceLocator.adManager.Rewarded();
        Step(2);
        // The horizontal check ignores height, so the next line bounds Y separately and catches a
        // revive that is still down in the pit.
        Assert.InRange(VectorMath.HorizontalDistance(start, player.Transform.Position), 0f, 0.2f);
        Assert.InRange(player.Transform.Position.Y, 0.5f, 2f);
    }

    [Fact]
    public void The_route_plays_from_the_gate_to_the_results_and_opens_the_fourth_card()
    {
        BuildList.Register();
        StubScenes(SceneNames.Level04);
        Time.FixedFrameTime = Autoplay.FrameTime;
        // A fixed seed makes the engine's random draws repeat, so the route meets the same course
        // of events on each run.
        Engine.Random.InitState(3);
        var played = Autoplay.Run(SceneNames.Level03);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(1, Prefs.GetInt("Level03"));
        Assert.Equal(0, Log.ErrorCount);
        SceneManager.LoadNow(SceneNames.LevelSelect);
        Step(2);
        Assert.True(GameObject.FindFirst<LevelSelectBlinker>().levelAvailable[4]);
    }
}
