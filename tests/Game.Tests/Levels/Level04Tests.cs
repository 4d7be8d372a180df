/*
 * Checks the fourth level: the brute's death as the end of the level, his introduction at the
 * gate, the captain's health bar and a complete scripted run. The first three tests start from
 * LoadRing, which stubs the fifth level before loading this one. They then force a situation by
 * setting a boss state, moving the player or dealing damage, and let time run before they look.
 * The route test sets up its own scene list, frame time and seed.
 */
using Engine;
using Engine.Sequencing;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Npcs;
using Game.Npcs.Bosses;
using Game.Player;
using Game.Tests.Gameflow;

namespace Game.Tests.Levels;

public sealed class Level04Tests : GameflowTest
{
    private static void LoadRing()
    {
        BuildList.Register();
        StubScenes(SceneNames.Level05);
        SceneManager.LoadNow(SceneNames.Level04);
        Step();
    }

    [Fact]
    public void The_brute_counts_itself_with_the_guards_and_its_death_ends_the_level_once_with_escorts_alive()
    {
        LoadRing();
        Step(2);
        var mission = ServiceLocator.killAllEnemies;
        var boss = GameObject.FindFirst<MeleeBoss>();
        Assert.Equal(SceneNames.Level05, ServiceLocator.dataComps.pauseMan_ref.nextSceneName);
        Assert.Equal(4, mission.EnemyCounter);
        Assert.True(boss.killingBossEndsLevel);
        Assert.NotNull(boss.GetComponentInChildren<CharacterIcon>());

        boss.BossState = MeleeBossState.Attacking;
        // One point more than the boss has left kills him whatever his hit points are tuned to.
        boss.TakeDamage(boss.hp + 1f);
        RunSeconds(2f);
        // Death is set by hand after the killing damage has had two seconds to act. However the
        // boss got there, the level must finish just once, which the event count of exactly 1
        // below confirms.
        boss.BossState = MeleeBossState.Death;
        RunSeconds(1f);

        Assert.True(mission.Completed);
        Assert.Equal(1, Prefs.GetInt(SceneNames.Level04));
        Assert.Equal(1, analytics.Count("Level4Completed"));
        // The escorts must still be alive, which shows that the brute's death alone ends the level
        // without the enemy count reaching zero.
        Assert.All(Level04.Escorts, e => Assert.False(GameObject.Find(e.Name).GetComponent<CharacterDamage>().Died));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_gate_plays_the_brutes_introduction_once_with_the_display_hidden_and_the_player_unhurt()
    {
        LoadRing();
        var player = ServiceLocator.fpsPlayer;
        var walker = player.GetComponent<FPSRigidBodyWalker>();
        var intro = GameObject.Find(Level04Intro.DirectorName).GetComponent<SequencePlayer>();
        var display = ServiceLocator.gameplayCanvas.canvas;
        var gate = new Vector3(0f, 1f, Level04.RingGateZ);
        RunSeconds(0.5f);
        // The player is put 2 units short of the gate and walked in, so the introduction is set
        // off by real movement.
        walker.Teleport(gate - new Vector3(0f, 0f, 2f));
        Hold(InputNames.Forward);
        RunSeconds(1f);
        Release(InputNames.Forward);
        Assert.Equal(SequenceState.Playing, intro.State);
        Assert.False(display.Enabled);
        float health = player.hitPoints;
        player.ApplyDamage(30f);
        // The 30 points of damage must change nothing while the sequence plays; the flag is
        // checked again afterwards to see that the protection has ended.
        Assert.Equal(health, player.hitPoints);

        // Moving back 6 units sets up a second approach. After the sequence's full length has
        // passed, 2.5 s of walking must carry the player through the gate without starting it
        // again.
        walker.Teleport(gate - new Vector3(0f, 0f, 6f));
        RunSeconds(Level04Intro.Length);
        Assert.NotEqual(SequenceState.Playing, intro.State);
        Assert.True(display.Enabled);
        Assert.False(player.invulnerable);
        Hold(InputNames.Forward);
        RunSeconds(2.5f);
        Release(InputNames.Forward);
        Assert.True(player.Transform.Position.Z > Level04.RingGateZ);
        Assert.NotEqual(SequenceState.Playing, intro.State);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_captains_bar_follows_his_hit_points()
    {
        LoadRing();
        var bar = GameObject.FindFirst<BossHealthBar>();
        var captain = bar.bossEnemy;
        float full = captain.hitPoints;
        Step(2);
        Assert.Equal(1f, bar.bossBar.FillAmount, 2);
        // A quarter of the full hit points should leave the bar near 0.75. The bar is compared
        // with the captain's actual hit points to two decimals, then held between 0.7 and 0.8, so
        // that a bar and a captain that both stayed full would fail.
        captain.ApplyDamage(full / 4f, Vector3.UnitZ, Vector3.Zero, null, false, false, null, 0f);
        RunSeconds(0.5f);
        Assert.Equal(captain.hitPoints / full, bar.bossBar.FillAmount, 2);
        Assert.InRange(bar.bossBar.FillAmount, 0.7f, 0.8f);
    }

    [Fact]
    public void The_route_clears_the_hall_outlasts_the_brute_and_reaches_the_results()
    {
        BuildList.Register();
        StubScenes(SceneNames.Level05);
        Time.FixedFrameTime = Autoplay.FrameTime;
        Engine.Random.InitState(4);
        var played = Autoplay.Run(SceneNames.Level04);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(MeleeBossState.Death, GameObject.FindFirst<MeleeBoss>().BossState);
        Assert.Equal(1, Prefs.GetInt(SceneNames.Level04));
        Assert.Equal(1, analytics.Count("Level4Completed"));
        Assert.True(ServiceLocator.fpsPlayer.hitPoints > 0f);
        Assert.Equal(0, Log.ErrorCount);
    }
}
