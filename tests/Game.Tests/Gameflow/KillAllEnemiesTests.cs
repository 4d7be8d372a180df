/*
 * Checks the mission that counts enemies and ends the level. A kill or a direct write to
 * EnemyCounter changes the count, and at zero the mission completes, saves the level's key, sends
 * one analytics event and later opens the results with their stars. With a wave survival in the
 * scene, an empty count may ask for another wave instead. Timing matters: the results come two
 * seconds after completion and the stars half a second apart, so the waits are chosen to fall just
 * before or after those moments.
 */
using Engine;
using Game.Core;
using Game.Gameflow;

namespace Game.Tests.Gameflow;

public sealed class KillAllEnemiesTests : GameflowTest
{
    /// <summary>
    /// The level number is set after loading, so it is in place before the test ends the level; the
    /// saved key and the event name are built from it.
    /// </summary>
    private Level StartLevel(int levelNum = 1, params string[] enemies)
    {
        var level = LoadLevel(build: () =>
        {
            foreach (var name in enemies) TestEnemy.Place(name);
        });
        Objective.levelNum = levelNum;
        return level;
    }

    private static TestEnemy Enemy(string name) => GameObject.Find(name).GetComponent<TestEnemy>();

    [Fact]
    public void Three_enemies_register_and_die_then_the_level_completes_once_with_the_results_two_seconds_later()
    {
        var level = StartLevel(1, "A", "B", "C");
        Assert.Equal(3, Objective.EnemyCounter);
        Assert.Equal("3", level.Canvas.enemiesLeftNumbers.Value);
        Enemy("A").Die();
        Enemy("B").Die();
        // Two of three are dead. The step lets the deaths be handled, so the check that follows is
        // not merely too early.
        Step();
        Assert.False(Objective.Completed);
        Enemy("C").Die();
        Step();
        Assert.True(Objective.Completed);
        Assert.Equal("0", level.Canvas.enemiesLeftNumbers.Value);
        Assert.Equal(1, Prefs.GetInt("Level01"));
        Assert.Equal(1, analytics.Count("Level1Completed"));

        // 1.9 seconds is just short of the two-second delay, and the further 0.2 passes it.
        RunSeconds(1.9f);
        Assert.False(level.Canvas.resultsPanel.ActiveSelf);
        RunSeconds(0.2f);
        Assert.True(level.Canvas.resultsPanel.ActiveSelf);
        Assert.False(level.Hub.uiImages[0].ActiveSelf);
    }

    [Fact]
    public void End_level_and_the_last_kill_in_one_frame_complete_once_and_later_writes_only_update_the_count()
    {
        var level = StartLevel(2, "Boss escort");
        Enemy("Boss escort").Die();
        Objective.EndLevel();
        Step();
        // The mission is already complete. Writing 0 again must not finish it twice, and -1 shows
        // that the count is displayed as written, without a floor at zero.
        Objective.EnemyCounter = 0;
        Objective.EnemyCounter = -1;
        RunSeconds(3f);
        Objective.EndLevel();
        RunSeconds(3f);

        Assert.Equal(1, analytics.Count("Level2Completed"));
        Assert.Equal(1, Count("enabling"));
        Assert.Equal("-1", level.Canvas.enemiesLeftNumbers.Value);
        Assert.Equal(1, Prefs.GetInt("Level02"));
    }

    /// <summary>
    /// Both limits are inclusive: 90 against 90 gives three stars and 180 against 180 gives two,
    /// while 180.5 falls to one. The three-star limit is tested first, so 150 with limits 200 and
    /// 100 still earns three.
    /// </summary>
    [Theory]
    [InlineData(90f, 90f, 180f, 3)]
    [InlineData(180f, 90f, 180f, 2)]
    [InlineData(180.5f, 90f, 180f, 1)]
    [InlineData(150f, 200f, 100f, 3)]
    [InlineData(0f, 0f, 0f, 3)]
    public void Stars_by_completion_time(float time, float threeStar, float twoStar, int stars) =>
        Assert.Equal(stars, KillAllEnemiesMission.RateStars(time, threeStar, twoStar));

    [Theory]
    [InlineData(3, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    public void The_results_show_the_earned_stars_half_a_second_apart(int earned, int expectedShown)
    {
        var level = StartLevel(1, "A");
        // A limit of 100 is easily met and a limit of 0 is missed once the timer has moved. For
        // two stars the limits become 0 and 100; for one star both are 0.
        Objective.timeForThreeStar = earned == 3 ? 100f : 0f;
        Objective.timeForTwoStar = earned >= 2 ? 100f : 0f;
        Objective.EnemyCounter = 0;
        // Just past the two-second delay, when the first star is out and the second is still half
        // a second away.
        RunSeconds(2.02f);
        var stars = level.Canvas.levelStars;
        Assert.Equal(1, stars.Count(s => s.ActiveSelf));
        RunSeconds(0.5f);
        Assert.Equal(Math.Min(2, expectedShown), stars.Count(s => s.ActiveSelf));
        RunSeconds(0.5f);
        Assert.Equal(expectedShown, stars.Count(s => s.ActiveSelf));
        Assert.Equal(1, Count("enabling " + earned + " stars"));
    }

    /// <summary>
    /// An endless survival with 2 still to spawn neither completes nor moves on. With 0 left it
    /// starts wave 2, and a survival that is not endless completes on its first wave.
    /// </summary>
    [Theory]
    [InlineData(true, 2, false, 1)]
    [InlineData(true, 0, false, 2)]
    [InlineData(false, 0, true, 1)]
    public void With_a_wave_survival_an_empty_count_asks_for_the_next_wave_or_completes(bool endless, int leftToSpawn, bool completes, int waveAfter)
    {
        var level = LoadLevel(build: () =>
        {
            var survival = new GameObject("Survival").AddComponent<WaveSurvival>();
            survival.isEndless = endless;
            survival.randomRankBenemiesLeft = leftToSpawn;
        });
        var waves = ServiceLocator.waveSurvival;
        // The survival's start counted its first wave.
        Assert.Equal(1, waves.waveCounter);
        Objective.EnemyCounter = 1;
        Objective.EnemyCounter = 0;
        Assert.Equal(completes, Objective.Completed);
        Assert.Equal(waveAfter, waves.waveCounter);
    }

    [Fact]
    public void Level_seven_sends_its_event_and_saves_no_completion_key()
    {
        StartLevel(7);
        Objective.EndLevel();
        Assert.Equal(new[] { "Level7Completed" }, analytics.events);
        // Shows that the event does not depend on a save key: level 7 reports its completion but
        // leaves the stored progress untouched.
        foreach (var key in new[] { "LevelTut", "Level01", "Level02", "Level03", "Level04", "Level05" }) Assert.False(Prefs.HasKey(key));
    }

    [Fact]
    public void The_timer_runs_on_scaled_time_stands_still_while_paused_and_stops_at_completion()
    {
        StartLevel(1, "A");
        RunSeconds(1f);
        float running = Objective.timer;
        Assert.InRange(running, 0.95f, 1.05f);
        Time.TimeScale = 0f;
        RunSeconds(1f);
        // Compared exactly, because at time scale 0 not even a small amount may be added.
        Assert.Equal(running, Objective.timer);
        // Scaled time is restored before the kill, so the timer standing still afterwards can come
        // from completion alone.
        Time.TimeScale = 1f;
        Enemy("A").Die();
        Step();
        float done = Objective.timer;
        RunSeconds(1f);
        Assert.Equal(done, Objective.timer);
    }
}
