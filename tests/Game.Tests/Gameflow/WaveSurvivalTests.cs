using Engine;
using Engine.Audio;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Templates;
using Game.Tests.Player;

namespace Game.Tests.Gameflow;

/// <summary>
/// The survival on a bare level: the kill-all objective, the survival panel and two portal points; its enemies are
/// stand-ins that count themselves with the objective (the real soldiers are played in the level tests).
/// </summary>
public sealed class WaveSurvivalTests : PlayerBodyTest
{
    /// <summary>
    /// The one key under which the survival saves its best wave and from which the menu text reads
    /// it.
    /// </summary>
    private const string BestKey = "TestBestWave";

    /// <summary>
    /// Looked up on each use, so it follows the level loaded last.
    /// </summary>
    private static KillAllEnemiesMission Objective => ServiceLocator.killAllEnemies;

    /// <summary>A template that counts itself with the objective, named for its rank.</summary>
    private static GameObject Enemy(string name)
    {
        var template = GameObject.Template(name);
        template.AddComponent<TestEnemy>();
        return template;
    }

    /// <summary>
    /// The shortest and longest gap are the same value, which takes the chance out of the spawn
    /// delay and lets the cases count in fixed times. Ranks left out stay at 0.
    /// </summary>
    private static WaveSurvival.WavesToSurvive Row(int a, int b = 0, int c = 0, float gap = 1.5f, WaveDifficulty difficulty = WaveDifficulty.VeryEasy) => new()
    {
        difficulty = difficulty,
        minEnemySpawnRate = gap,
        maxEnemySpawnRate = gap,
        randomRankAenemies = a,
        randomRankBenemies = b,
        randomRankCenemies = c,
    };

    /// <summary>An endless survival with no countdown before the first wave, with every rank and two portals; <paramref name="setUp"/> changes it.</summary>
    private static WaveSurvival Arena(Action<WaveSurvival> setUp = null)
    {
        WaveSurvival survival = null;
        LoadLevel(build: () =>
        {
            new GameObject("Mission").AddComponent<KillAllEnemiesMission>();
            var host = new GameObject("Survival");
            host.AddComponent<AudioSource>().PlayOnAwake = false;
            survival = host.AddComponent<WaveSurvival>();
            survival.isEndless = true;
            survival.maxWaveKey = BestKey;
            // Equal limits again, so the pause between waves is a fixed 6 s.
            survival.minTimeWaves = survival.maxTimeWaves = 6f;
            survival.enemyRankA.Add(Enemy("A"));
            survival.enemyRankB.Add(Enemy("B"));
            survival.enemyRankC.Add(Enemy("C"));
            foreach (var x in new[] { -8f, 8f })
            {
                var point = new GameObject("Portal Point");
                point.Transform.Position = new Vector3(x, 0f, 10f);
                survival.spawnPoints.Add(new WaveSurvival.SpawnPoints { spawnPos = point.Transform, particleObj = WaveTemplates.Portal("Portal", point.Transform.Position, 180f) });
            }
            var display = GameObject.FindFirst<GameplayCanvas>(true);
            (survival.waveNum_text, survival.nextIn_text) = WaveTemplates.SurvivalPanel(display, GameObject.FindFirst<DataComps>(true));
            // Runs after the defaults, so a case can clear or replace them. No row is added above;
            // a case that adds none has an empty table.
            setUp?.Invoke(survival);
        });
        return survival;
    }

    /// <summary>
    /// Filters on IsAlive, so a dead enemy still in the scene is not counted.
    /// </summary>
    private static List<TestEnemy> Living() => GameObject.FindAll<TestEnemy>().Where(e => e.IsAlive()).ToList();

    [Fact]
    public void With_three_rows_the_first_wave_is_never_the_last_row_and_later_waves_may_be_any()
    {
        var firsts = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            // Seeded before the level is built, because the first row is already drawn when Arena
            // returns.
            Engine.Random.InitState(seed);
            var survival = Arena(s => s.wavesToSurvive.AddRange(new[] { Row(1), Row(2), Row(3) }));
            firsts.Add(survival.currentWave);
        }
        // Sorted first, since a hash set promises no order. The 40 seeds are there to give both
        // allowed rows a chance to come up.
        Assert.Equal(new[] { 0, 1 }, firsts.Order());

        var later = new HashSet<int>();
        var last = ServiceLocator.waveSurvival;
        for (int i = 0; i < 40; i++)
        {
            last.CallNextWave();
            later.Add(last.currentWave);
            // The rows hold 1, 2 and 3 enemies of rank A, so the number left to spawn also tells
            // which row was loaded.
            Assert.Equal(last.wavesToSurvive[last.currentWave].randomRankAenemies, last.randomRankAenemiesLeft);
        }
        Assert.Equal(new[] { 0, 1, 2 }, later.Order());
    }

    /// <summary>
    /// Different seeds draw the ranks in different orders. Ranks B and C have templates but a count
    /// of 0 in the row, so drawing one of them must neither produce an enemy nor use up one of the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_row_of_two_rank_A_enemies_brings_exactly_two_of_rank_A_whatever_ranks_are_drawn(int seed)
    {
        Engine.Random.InitState(seed);
        Arena(s => s.wavesToSurvive.Add(Row(2, gap: 1f)));
        RunSeconds(6f);
        var made = Living().Select(e => e.Name).ToList();
        Assert.Equal(new[] { "A(Clone)", "A(Clone)" }, made);
        Assert.Equal(2, Objective.EnemyCounter);
    }

    /// <summary>
    /// A wave may end only when three things hold together: no enemy is counted by the objective,
    /// none is left to spawn, and no portal is opening. The steps below bring the living count to
    /// zero while one of the other two still fails, then let all three hold.
    /// </summary>
    [Fact]
    public void Killing_the_last_living_enemy_before_all_have_spawned_or_while_a_portal_opens_does_not_end_the_wave()
    {
        var survival = Arena(s => s.wavesToSurvive.Add(Row(2)));
        // The first enemy is out within 0.7 s, well before the 1.5 s gap, so the gap lies between
        // spawns and not before the first.
        RunSeconds(0.7f);
        var first = Assert.Single(Living());
        Assert.Equal(1, Objective.EnemyCounter);
        Assert.True(survival.wavesToSurvive[0].enemiesLeftToSpawn == 1 && survival.randomRankAenemiesLeft == 1);

        // Killed while the second is still to spawn: the wave goes on.
        first.Die();
        Step();
        Assert.Equal((1, 0, true), (survival.waveCounter, Objective.EnemyCounter, survival.inWave));

        // The second portal opens at 1.5 s; a stand-in already living dies inside the opening.
        var early = TestEnemy.Place("Early");
        Step();
        while (survival.PortalsOpening == 0) Step();
        // The rank's count drops when the portal starts to open, before the enemy exists. From
        // here only PortalsOpening shows that somebody is still to come, so the wave must not end
        // on the counts alone.
        Assert.Equal(0, survival.randomRankAenemiesLeft);
        early.Die();
        Step();
        Assert.Equal(1, survival.waveCounter);

        // Long enough for the opening to finish and the second enemy to step out. Its death is the
        // first moment with nothing alive, waiting or opening, so the counter goes to 2 and that
        // number is saved.
        RunSeconds(0.6f);
        var second = Assert.Single(Living());
        Assert.Equal(1, Objective.EnemyCounter);
        second.Die();
        Step();
        Assert.Equal((2, false), (survival.waveCounter, survival.inWave));
        Assert.Equal(2, Prefs.GetInt(BestKey));
    }

    /// <summary>
    /// Calling the next wave takes the counter from 1 to 2. With nothing saved or with 1 saved, 2
    /// is stored; a saved 5 is higher and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(5, 5)]
    public void The_best_wave_is_saved_when_the_next_wave_is_called_and_only_ever_raised(int saved, int after)
    {
        // For 0 the key is not written at all, so that case covers a first play.
        if (saved > 0) Prefs.SetInt(BestKey, saved);
        var survival = Arena(s => s.wavesToSurvive.Add(Row(1)));
        survival.CallNextWave();
        Assert.Equal(after, Prefs.GetInt(BestKey));
    }

    /// <summary>
    /// The limit itself is never reached: 4 gives one to three rewards. The offset of 1 to 2 is
    /// added on both axes, so round a point at 5 the rewards land between 6 and 7 in x and z.
    /// </summary>
    [Fact]
    public void A_limit_of_four_drops_one_to_three_rewards_round_the_point_within_the_range()
    {
        var reward = GameObject.Template("Reward");
        var survival = Arena(s =>
        {
            s.wavesToSurvive.Add(Row(1));
            var point = new GameObject("Reward Point");
            point.Transform.Position = new Vector3(5f, 0f, 5f);
            s.rewardPoint = point.Transform;
            s.rewardMinSpawnRange = 1f;
            s.rewardMaxSpawnRange = 2f;
            s.rewardsPrefabs.Add(new WaveSurvival.Rewards { difficulty = WaveDifficulty.VeryEasy, maxRewards = 4, rewards = { reward } });
        });
        var counts = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            Engine.Random.InitState(seed);
            survival.CallNextWave();
            var dropped = GameObject.FindAll<Transform>().Where(t => t.Name == "Reward(Clone)").ToList();
            counts.Add(dropped.Count);
            foreach (var t in dropped)
            {
                Assert.InRange(t.Position.X, 6f, 7f);
                Assert.InRange(t.Position.Z, 6f, 7f);
                // Removed at once, so the next round counts only its own rewards.
                EngineObject.DestroyImmediate(t.GameObject);
            }
        }
        Assert.Equal(new[] { 1, 2, 3 }, counts.Order());
        // A limit of 1 or less leaves no range to draw from and still gives one reward.
        Assert.All(new[] { -3, 0, 1 }, limit => Assert.Equal(1, WaveSurvival.RewardCount(limit)));
    }

    /// <summary>
    /// With no group for the difficulty, or a group without prefabs, nothing is dropped. A limit of
    /// 0 with a prefab still drops one. In all three cases the counter must reach 2 and the second
    /// wave must spawn.
    /// </summary>
    [Theory]
    [InlineData("no group")]
    [InlineData("empty group")]
    [InlineData("limit 0")]
    public void A_missing_or_odd_reward_group_never_stops_the_next_wave(string groups)
    {
        var reward = GameObject.Template("Reward");
        var survival = Arena(s =>
        {
            s.wavesToSurvive.Add(Row(1));
            s.rewardPoint = s.Transform;
            if (groups == "empty group") s.rewardsPrefabs.Add(new WaveSurvival.Rewards { difficulty = WaveDifficulty.VeryEasy, maxRewards = 3 });
            if (groups == "limit 0") s.rewardsPrefabs.Add(new WaveSurvival.Rewards { difficulty = WaveDifficulty.VeryEasy, maxRewards = 0, rewards = { reward } });
        });
        RunSeconds(0.7f);
        Assert.Single(Living()).Die();
        Step();
        Assert.Equal(2, survival.waveCounter);
        int rewards = GameObject.FindAll<Transform>().Count(t => t.Name == "Reward(Clone)");
        Assert.Equal(groups == "limit 0" ? 1 : 0, rewards);
        // What was left of the spawn gap, then the pause between waves, then the portal.
        RunSeconds(8f);
        // About 0.8 s of the 1.5 s gap was left, and the pause adds 6 s, so the portal starts near
        // 6.8 s and the enemy is out before the 8 s are over.
        Assert.Single(Living());
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_by_floor_on_the_panel()
    {
        var survival = Arena(s =>
        {
            s.wavesToSurvive.Add(Row(1));
            s.startWaitTime = 4.9f;
        });
        // Rounding to the nearest second would show 5 for 4.9; the floor shows 4.
        Assert.Equal("Next in 4", survival.nextIn_text.Value);
        Assert.Equal("Wave 1", survival.waveNum_text.Value);
        Assert.True(survival.nextIn_text.Enabled);
        RunSeconds(5f);
        Assert.False(survival.nextIn_text.Enabled);
        Assert.True(survival.inWave);
    }

    [Fact]
    public void A_survival_that_is_not_endless_plays_its_start_sound_once_and_spawns_nothing()
    {
        var survival = Arena(s =>
        {
            s.isEndless = false;
            s.wavesToSurvive.Add(Row(1));
            s.startWaitTime = 0.5f;
            s.waveStart = Clip("wave start");
        });
        // Runs well past the 0.5 s countdown, so a sound repeated on later frames or a late spawn
        // would be caught.
        RunSeconds(3f);
        Assert.Equal(1, Played(survival.aSource).Count(c => c == "wave start"));
        Assert.Empty(Living());
        Assert.False(survival.nextIn_text.Enabled);
    }

    /// <summary>
    /// The row asks for one enemy of each rank. An empty list for rank C therefore stops the whole
    /// survival, although A and B could still be made.
    /// </summary>
    [Theory]
    [InlineData("no rows")]
    [InlineData("no spawn points")]
    [InlineData("no rank C")]
    public void An_endless_survival_short_of_what_it_needs_logs_one_error_and_spawns_nothing(string missing)
    {
        Arena(s =>
        {
            if (missing != "no rows") s.wavesToSurvive.Add(Row(1, 1, 1, gap: 0.5f));
            if (missing == "no spawn points") s.spawnPoints.Clear();
            if (missing == "no rank C") s.enemyRankC.Clear();
        });
        // Three seconds at a gap of 0.5 s leave room for several attempts, so a single error shows
        // that it is not logged per attempt.
        RunSeconds(3f);
        Assert.Equal(1, Log.ErrorCount);
        Assert.Equal(1, Count("The endless survival cannot spawn"));
        Assert.Empty(Living());
    }

    [Fact]
    public void Without_its_texts_it_reports_the_missing_panel_each_frame_outside_a_wave()
    {
        Arena(s =>
        {
            s.wavesToSurvive.Add(Row(1));
            s.startWaitTime = 1f;
            s.nextIn_text = null;
        });
        // Read first because frames during loading may have logged the message already. The 1 s
        // countdown keeps the ten steps outside a wave, which gives ten more messages.
        int before = Count(WaveSurvival.MissingUiMessage);
        Step(10);
        Assert.Equal(before + 10, Count(WaveSurvival.MissingUiMessage));
    }

    [Fact]
    public void The_menu_text_shows_the_saved_best_wave()
    {
        Prefs.SetInt(BestKey, 7);
        Text text = null;
        // Only a text and its fetcher are built, without a survival: the number comes from the
        // saved value alone.
        Load(() =>
        {
            text = new GameObject("Best").AddComponent<Text>();
            var fetcher = text.GameObject.AddComponent<WavesSurvivedFetcher>();
            fetcher.savePoints = BestKey;
            fetcher.text_c = text;
        });
        Step();
        Assert.Equal("Waves \n Survived: 7", text.Value);
    }
}
