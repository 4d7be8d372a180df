/*
 * Covers two wave-based levels, the survival arena and the depot yard, by stepping frames by hand
 * or by letting the scripted route play them. The arena tests follow enemies from portal to
 * objective counter, then the best wave from its saved value to the level select card. The depot
 * test runs its own frame loop so that it can record peaks while the route is still going. Live
 * enemies are read from the shared NPC registry, and the objective's count from the shared
 * mission, so the two can be compared.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Npcs;
using Game.Tests.Gameflow;
using Game.World;

namespace Game.Tests.Levels;

/// <summary>The survival arena and the depot yard, built from the build list and played by their routes.</summary>
public sealed class WaveLevelsTests : GameflowTest
{
    /// <summary>
    /// Both conditions are asked for, so a registered NPC whose damage component already reports
    /// death is not counted as standing.
    /// </summary>
    private static List<AI> Standing() => ServiceLocator.npcRegistry.Npcs.Where(n => n.IsAlive() && !n.CharacterDamageComponent.Died).ToList();

    [Fact]
    public void Survival_enemies_step_out_of_open_portals_and_each_counts_up_and_down_once_on_the_objective()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Survival);
        var survival = ServiceLocator.waveSurvival;
        Assert.Equal((Survival.LevelNumber, 3, 4), (ServiceLocator.killAllEnemies.levelNum, survival.wavesToSurvive.Count, survival.spawnPoints.Count));
        Step(2);
        Assert.False(survival.rewardsPillar.ActiveSelf);
        Assert.Equal("Next in 4", survival.nextIn_text.Value);
        Assert.True(ServiceLocator.gameplayCanvas.survivalPanel.ActiveInHierarchy);

        while (Standing().Count < 2) Step();
        // Looked at on the very frame the second enemy stands, while a portal effect is still
        // expected to be on.
        Assert.Contains(survival.spawnPoints, p => p.particleObj.ActiveSelf);
        Assert.Equal(2, ServiceLocator.killAllEnemies.EnemyCounter);
        Assert.All(Standing(), n => Assert.True(n.huntPlayer && n.spawned));
        // One kill and one frame must take the counter from 2 to exactly 1; a death counted twice
        // would show 0.
        Standing()[0].CharacterDamageComponent.KillCharacter();
        Step();
        Assert.Equal(1, ServiceLocator.killAllEnemies.EnemyCounter);
        // The kill leaves one enemy standing, so the wave number has to stay at 1.
        Assert.Equal(1, survival.waveCounter);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_survival_route_clears_two_waves_takes_a_reward_and_saves_wave_three_which_the_level_select_card_shows()
    {
        BuildList.Register();
        Time.FixedFrameTime = Autoplay.FrameTime;
        var played = Autoplay.Run(SceneNames.Survival);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(3, Prefs.GetInt(Survival.BestWaveKey));
        Assert.True(ServiceLocator.waveSurvival.rewardsPillar.ActiveSelf);
        Assert.Equal("Wave 3", ServiceLocator.waveSurvival.waveNum_text.Value);
        Assert.Equal(0, Log.ErrorCount);

        Click(ServiceLocator.gameplayCanvas.pause_levelSelectBtn);
        // The scene change takes an unknown number of frames, so this waits for it, up to 600. If
        // the cap is reached, the scene name check below fails instead of the test hanging.
        for (int i = 0; i < 600 && SceneManager.ActiveScene.Name != SceneNames.LevelSelect; i++) Runtime.Step(Autoplay.FrameTime);
        // Gives the new scene one more frame before its cards are searched and read.
        Runtime.Step(Autoplay.FrameTime);
        Assert.Equal(SceneNames.LevelSelect, SceneManager.ActiveScene.Name);
        var card = GameObject.Find("Card " + SceneNames.Survival);
        Assert.Contains(card.GetComponentsInChildren<Engine.UI.Text>(), t => t.Value == "Waves \n Survived: 3");
    }

    [Fact]
    public void The_depot_route_clears_two_waves_and_sees_the_third_warm_up_while_the_objective_counts_no_one()
    {
        BuildList.Register();
        Time.FixedFrameTime = Autoplay.FrameTime;
        // Start hands back a running route without playing it through, unlike Run, which leaves
        // the stepping to the loop below.
        var played = Autoplay.Start(SceneNames.Waves);
        var manager = GameObject.FindFirst<WaveManager>();
        // Peaks are kept because a check at the end would miss a counter that rose and fell back
        // to zero during the waves.
        int mostCounted = 0, mostStanding = 0;
        // Bounds the loop for a route that gets stuck; it then leaves with the status still
        // Running and the Finished check reports it.
        int cap = Autoplay.MaxFrames(played, Autoplay.FrameTime);
        for (int i = 0; i < cap && played.Status == RouteStatus.Running; i++)
        {
            Runtime.Step(Autoplay.FrameTime);
            mostCounted = Math.Max(mostCounted, ServiceLocator.killAllEnemies.EnemyCounter);
            mostStanding = Math.Max(mostStanding, Standing().Count);
        }

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(3, manager.waveNumber);
        Assert.StartsWith("Warmup Time", manager.WarmupGUIText1.Value);
        Assert.Equal("Wave 3 - Remaining : 7", manager.WaveText.guiTextComponent.Value);
        // Shows that enemies really stood in the yard, so the zero on the next line cannot come
        // from waves that never spawned.
        Assert.True(mostStanding >= 2);
        Assert.Equal(0, mostCounted);
        Assert.False(ServiceLocator.killAllEnemies.Completed);
        Assert.Equal(0, Log.ErrorCount);
    }
}
