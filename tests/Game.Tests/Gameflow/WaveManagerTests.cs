/*
 * Plays the spawner wave mode from warm-up to cleared wave and checks its numbers, banners, sounds
 * and slow motion. Most cases build a level through Manager with rows from Row, wait in
 * RunUntilStarted until the first spawner is unpaused, then report the deaths through Clear. That
 * order matters, because clearing a wave moves the manager on to the next row and back into a
 * warm-up. The last case uses real hounds instead, so that deaths reach the manager through the
 * spawners that made them.
 */
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Templates;
using Game.Tests.Npcs;

namespace Game.Tests.Gameflow;

/// <summary>
/// The spawner wave mode: its sequence and texts with spawners that make nothing (deaths reported by hand), and
/// one wave of real hounds counted by their spawners.
/// </summary>
public sealed class WaveManagerTests : NpcTest
{
    /// <summary>
    /// The four arrays run in parallel, one slot per spawner, so Row(1, 2) sets up two spawners
    /// with 1 and 2 NPCs. NpcTypes holds only nulls, which is why the spawners make nothing and
    /// deaths must be reported by hand.
    /// </summary>
    private static MultiDimensionalInt Row(params int[] counts) => new()
    {
        NpcCounts = counts,
        NpcLoads = counts.Select(_ => 3).ToArray(),
        NpcDelay = counts.Select(_ => 0.5f).ToArray(),
        NpcTypes = new GameObject[counts.Length],
    };

    /// <summary>A manager over <paramref name="spawners"/> template-less spawners, with both text templates and both sounds.</summary>
    private static WaveManager Manager(int spawners, Action<WaveManager> setUp)
    {
        // Assigned inside the build callback, which has to run before LoadLevel returns for the
        // result to be usable.
        WaveManager manager = null;
        LoadLevel(build: () =>
        {
            manager = new GameObject("Wave Manager").AddComponent<WaveManager>();
            for (int i = 0; i < spawners; i++)
            {
                var spawner = new GameObject("Spawner " + i).AddComponent<NPCSpawner>();
                // The link is made both ways: the spawner knows its manager, and the manager lists
                // the spawner in the order that matches the slots of a row.
                spawner.WaveManager = manager;
                manager.NpcSpawners.Add(spawner);
            }
            manager.waveStartFx = Clip("start");
            manager.waveEndFx = Clip("end");
            manager.waveGuiObj = WaveTemplates.WaveText();
            manager.warmupGuiObj = WaveTemplates.WarmupText();
            // Runs last, so a case can replace anything set above, such as taking the start sound
            // away again.
            setUp(manager);
        });
        return manager;
    }

    private static void Clear(WaveManager manager)
    {
        // The number of deaths is worked out once, before the first report. The last death moves
        // the manager to the next wave and its new total, so a condition that read the counters on
        // each pass would go on to clear that wave as well.
        for (int left = manager.NpcsToSpawn - manager.killedNpcs; left > 0; left--) manager.NpcKilled();
    }

    private static string Banner(WaveManager manager) => manager.WarmupGUIText1.Value;

    /// <summary>Steps until the warm-up is over and the first spawner runs (slow motion stretches the frames).</summary>
    private static void RunUntilStarted(WaveManager manager)
    {
        // The cap of 5000 steps turns a wave that never starts into a failed assertion instead of
        // an endless loop. If the first spawner is already running, no step is taken.
        for (int i = 0; i < 5000 && manager.NpcSpawners[0].pauseSpawning; i++) Step();
        Assert.False(manager.NpcSpawners[0].pauseSpawning);
    }

    /// <summary>
    /// Matches the manager's own audio source, the clip name and the start time together, so an
    /// earlier playing of the same clip does not count.
    /// </summary>
    private static bool PlayedSince(WaveManager manager, string clip, double since) =>
        Engine.Audio.AudioSystem.Instance.Voices.Any(v => v.Source == manager.asource && v.Clip.Name == clip && v.StartTime >= since);

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed.</summary>
    private static void RunGameSeconds(float seconds)
    {
        // Measured on the game clock, so slow motion takes more steps to cover the same span. The
        // end can be overshot by part of a frame, and callers leave margins for that.
        float end = Time.TimeSinceStart + seconds;
        while (Time.TimeSinceStart < end) Step();
    }

    [Fact]
    public void Three_rows_run_one_two_three_one_two_with_the_end_sound_and_slow_motion_after_every_wave()
    {
        var manager = Manager(1, m =>
        {
            m.waves = new[] { Row(1), Row(1), Row(1) };
            m.warmupTime = 1f;
        });
        var player = ServiceLocator.fpsPlayer;
        // Starts with wave 1, then gains the number seen after each of four clears: 2, 3, 1, 2.
        // The third clear wraps round because the table has three rows.
        var numbers = new List<int> { manager.waveNumber };
        for (int wave = 1; wave < 5; wave++)
        {
            RunUntilStarted(manager);
            Assert.True(PlayedSince(manager, "start", Time.AudioTime - 0.1));
            Assert.False(player.bulletTimeActive);
            // Taken before the deaths are reported, so only an end sound caused by this clear
            // passes. The new wave number is appended before the messages are built, which makes
            // numbers[^2] the wave just cleared.
            double cleared = Time.AudioTime;
            Clear(manager);
            Step();
            numbers.Add(manager.waveNumber);
            Assert.True(player.bulletTimeActive, "slow motion after wave " + numbers[^2]);
            Assert.True(PlayedSince(manager, "end", cleared), "the end sound after wave " + numbers[^2]);
        }
        Assert.Equal(new[] { 1, 2, 3, 1, 2 }, numbers);
    }

    [Fact]
    public void The_first_warm_up_counts_at_once_and_later_ones_show_wave_complete_for_three_seconds_first()
    {
        // No warm-up time is set here, so the expected texts rest on the manager's own default of
        // 30 seconds.
        var manager = Manager(1, m => m.waves = new[] { Row(1), Row(1) });
        Assert.Equal("Warmup Time : 30", Banner(manager));
        RunSeconds(10f);
        Assert.Equal("Warmup Time : 20", Banner(manager));
        RunSeconds(20.1f);
        Assert.Equal("INCOMING WAVE", Banner(manager));
        Assert.False(manager.NpcSpawners[0].pauseSpawning);
        Assert.Equal("Wave 1 - Remaining : 1", manager.WaveText.guiTextComponent.Value);

        Clear(manager);
        RunGameSeconds(0.1f);
        Assert.Equal("WAVE COMPLETE", Banner(manager));
        Assert.Equal("Wave 2 - Remaining : 1", manager.WaveText.guiTextComponent.Value);
        Assert.True(manager.NpcSpawners[0].pauseSpawning);
        // With the 0.1 s above this makes 2.95 s, just short of the three seconds. The next 0.1 s
        // reaches 3.05 s, where the new warm-up shows its full 30.
        RunGameSeconds(2.85f);
        Assert.Equal("WAVE COMPLETE", Banner(manager));
        RunGameSeconds(0.1f);
        Assert.Equal("Warmup Time : 30", Banner(manager));
        Assert.Equal(manager.WarmupGUIText1.Value, manager.WarmupGUIText2.Value);
    }

    /// <summary>
    /// A half goes to the even neighbour: 29.5 gives 30 but 28.5 gives 28, where rounding halves up
    /// would give 29. Just over the half, 28.51 does give 29.
    /// </summary>
    [Theory]
    [InlineData(29.5f, "Warmup Time : 30")]
    [InlineData(28.5f, "Warmup Time : 28")]
    [InlineData(28.51f, "Warmup Time : 29")]
    [InlineData(0.4f, "Warmup Time : 0")]
    public void The_warm_up_rounds_halves_to_the_even_second(float seconds, string shown) =>
        Assert.Equal(shown, WarmupText.Label(seconds));

    [Fact]
    public void Without_a_start_sound_the_spawners_still_start()
    {
        var manager = Manager(2, m =>
        {
            m.waves = new[] { Row(1, 1) };
            m.warmupTime = 1f;
            m.waveStartFx = null;
        });
        // Both spawners are held during the 1 s warm-up. The 1.1 s that follow just pass its end,
        // so a start that depended on the clip would leave them paused.
        Assert.All(manager.NpcSpawners, s => Assert.True(s.pauseSpawning));
        RunSeconds(1.1f);
        Assert.All(manager.NpcSpawners, s => Assert.False(s.pauseSpawning));
        Assert.Equal("INCOMING WAVE", Banner(manager));
    }

    [Fact]
    public void A_wave_cleared_a_second_after_it_starts_leaves_one_routine_counting_and_the_next_wave_starts()
    {
        var manager = Manager(1, m =>
        {
            m.waves = new[] { Row(2), Row(2) };
            m.warmupTime = 4f;
        });
        RunUntilStarted(manager);
        RunGameSeconds(1f);
        Clear(manager);
        // "WAVE COMPLETE" for 3 s, then one second of counting: a second routine would count twice as fast.
        RunGameSeconds(4f);
        // A 4 s warm-up less one second of counting leaves 3. Two routines would have taken off
        // two seconds and left about 2, outside the range.
        Assert.InRange(manager.countDown, 2.9f, 3.1f);
        Assert.True(manager.WaveRunning);
        RunUntilStarted(manager);
        Step();
        Assert.Equal("INCOMING WAVE", Banner(manager));
        RunGameSeconds(3f);
        Assert.False(manager.WaveRunning);
        Assert.Equal(2, manager.waveNumber);
    }

    /// <summary>
    /// The second wave decides the outcome. The short row gives 1 + 2 = 3 and nothing for the third
    /// spawner. The ragged row has a load for the first spawner only, so the second one's 2 drop
    /// out as well and 1 remains. The full row gives 1 + 2 + 3 = 6.
    /// </summary>
    [Theory]
    [InlineData("short row", 3, true)]
    [InlineData("ragged arrays", 1, true)]
    [InlineData("full row", 6, false)]
    public void Spawners_past_a_row_s_settings_make_nothing_that_wave(string row, int total, bool thirdIdle)
    {
        var manager = Manager(3, m =>
        {
            m.waves = new[] { Row(1, 1, 1), row == "full row" ? Row(1, 2, 3) : Row(1, 2) };
            if (row == "ragged arrays") m.waves[1].NpcLoads = new[] { 3 };
            m.warmupTime = 0.5f;
        });
        // No case expects 9, so a count left over from before the wave would be noticed.
        foreach (var s in manager.NpcSpawners) s.NpcsToSpawn = 9;
        RunUntilStarted(manager);
        Clear(manager);
        RunUntilStarted(manager);
        Assert.Equal(total, manager.NpcsToSpawn);
        var third = manager.NpcSpawners[2];
        Assert.Equal(thirdIdle, third.pauseSpawning);
        Assert.Equal(thirdIdle ? 0 : 3, third.NpcsToSpawn);
        if (row == "ragged arrays") Assert.Equal(0, manager.NpcSpawners[1].NpcsToSpawn);
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void An_empty_table_logs_one_error_and_a_row_without_npcs_a_warning()
    {
        // The error is counted after a full second, so one repeated on later frames would fail. A
        // row holding a zero is different: it has settings, gets a warning, and the wave routine
        // still runs.
        var empty = Manager(1, m => m.waves = Array.Empty<MultiDimensionalInt>());
        RunSeconds(1f);
        Assert.Equal(1, Log.ErrorCount);
        Assert.False(empty.WaveRunning);

        var idle = Manager(1, m => m.waves = new[] { Row(0) });
        Assert.Equal(1, Count("makes no NPCs"));
        Assert.True(idle.WaveRunning);
    }

    [Fact]
    public void Counts_of_four_and_two_complete_after_six_deaths_while_the_text_counts_down_from_six()
    {
        WaveManager manager = null;
        var hound = NpcTemplates.HoundTemplate();
        LoadYard(() =>
        {
            manager = new GameObject("Wave Manager").AddComponent<WaveManager>();
            foreach (var x in new[] { -10f, 10f })
            {
                var spawner = new GameObject("Spawner").AddComponent<NPCSpawner>();
                spawner.Transform.Position = new Vector3(x, 0f, 20f);
                spawner.WaveManager = manager;
                manager.NpcSpawners.Add(spawner);
            }
            // Four and two hounds make the total of 6. At 0.2 s apart after a 0.5 s warm-up, the
            // 2.5 s run below leaves time for both spawners to finish.
            var row = new MultiDimensionalInt { NpcCounts = new[] { 4, 2 }, NpcLoads = new[] { 6, 6 }, NpcDelay = new[] { 0.2f, 0.2f }, NpcTypes = new[] { hound, hound } };
            manager.waves = new[] { row, row };
            manager.warmupTime = 0.5f;
            manager.waveGuiObj = WaveTemplates.WaveText();
        }, player: new Vector3(0f, 0f, -40f));
        RunSeconds(2.5f);
        var made = manager.NpcSpawners.SelectMany(s => s.Npcs).ToList();
        Assert.Equal(6, made.Count);
        // A hound made elsewhere dies uncounted.
        NpcTemplates.Hound(new Vector3(0f, 0f, 30f)).CharacterDamageComponent.KillCharacter();

        // Read after the stray hound's death, so a first value of 6 shows that it was not counted.
        // Only five are killed in the loop, because the sixth death would switch the text to the
        // next wave.
        var shown = new List<int> { manager.WaveText.waveGui2 };
        foreach (var npc in made.Take(5))
        {
            npc.CharacterDamageComponent.KillCharacter();
            Step();
            shown.Add(manager.WaveText.waveGui2);
        }
        Assert.Equal(new[] { 6, 5, 4, 3, 2, 1 }, shown);
        Assert.Equal(1, manager.waveNumber);
        // The sixth death completes the wave at once, and the next one's count replaces the 0.
        made[5].CharacterDamageComponent.KillCharacter();
        RunGameSeconds(0.1f);
        Assert.Equal(2, manager.waveNumber);
        Assert.Equal("Wave 2 - Remaining : 6", manager.WaveText.guiTextComponent.Value);
    }
}
