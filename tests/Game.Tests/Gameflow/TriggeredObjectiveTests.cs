/*
 * Checks objectives that complete a level, either by counting named messages or by being touched
 * by the player. Triggered builds an objective for level 2, and the tests then raise collectable
 * or breakable events, or move a tagged body into a trigger box. Completion sets
 * hasExecutedAction, stops the timer, records an analytics event and saves a key, and the results
 * panel with its stars follows after a wait. Completing happens once, so the tests send more
 * messages or touches than are needed.
 */
using System.Globalization;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Gameflow;
using Game.World;

namespace Game.Tests.Gameflow;

public sealed class TriggeredObjectiveTests : GameflowTest
{
    /// <summary>
    /// Raises the shared event a pickup would raise, so no pickup object is needed in the level.
    /// </summary>
    private static void Collected(string message, int value = 1) => InteractiveCollectable.collectableTrigger.Raise(message, value);

    /// <summary>
    /// The star limits are 60 s and 120 s, so a time between them earns two stars. The fields are
    /// filled before the step so that the objective's first frame already sees them.
    /// </summary>
    private static T Triggered<T>(Level level, int counters = 3, int stars = 1) where T : LevelComplete, new()
    {
        var objective = new GameObject("Objective").AddComponent<T>();
        objective.levelNumber = 2;
        objective.trigger = "intel";
        objective.countersToTrigger = counters;
        objective.levelStars = stars;
        objective.timeForThreeStar = 60f;
        objective.timeForTwoStar = 120f;
        objective.waitTimeUntilLevelResultsPanel = 2f;
        Step();
        return objective;
    }

    [Fact]
    public void The_third_intel_completes_once_saves_the_key_and_shows_the_results_with_their_stars_after_the_wait()
    {
        var level = LoadLevel();
        var objective = Triggered<LevelComplete>(level);
        Collected("intel");
        Collected("other");
        InteractiveBreakable.breakableTrigger.Raise("intel", 1);
        // One collected and one broken intel, with an unrelated message between them, are not
        // enough for the three asked.
        Assert.False(objective.hasExecutedAction);
        // 90 s lies between the two star limits, and 90 / 60 gives the 1.5 minutes expected in the
        // event.
        objective.timer = 90f;
        Collected("intel");
        Collected("intel");

        Assert.True(objective.hasExecutedAction);
        Assert.False(objective.countTime);
        // Comparing the whole filtered list, not just looking for the entry, also proves that the
        // extra message added no second event.
        Assert.Equal(new[] { "Level2Completed at 1.5 Minutes" }, analytics.events.Where(e => e.StartsWith("Level2", StringComparison.Ordinal)));
        // The saved key pads the level number to two digits, whereas the event name does not.
        Assert.Equal(1, Prefs.GetInt("Level02"));
        RunSeconds(1.9f);
        Assert.False(level.Canvas.resultsPanel.ActiveSelf);
        RunSeconds(0.2f);
        Assert.True(level.Canvas.resultsPanel.ActiveSelf);
        Assert.False(level.Hub.uiImages[0].ActiveSelf);
        Assert.Equal(1, Count("enabling 2 stars"));
        // Stars light up one after another: the first shows just after the panel, the second
        // within the next 0.6 s.
        Assert.Equal(1, level.Canvas.levelStars.Count(s => s.ActiveSelf));
        RunSeconds(0.6f);
        Assert.Equal(2, level.Canvas.levelStars.Count(s => s.ActiveSelf));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_timer_runs_on_scaled_time_until_completion()
    {
        var level = LoadLevel();
        var objective = Triggered<LevelComplete>(level, counters: 1);
        RunSeconds(2f);
        // The tenth of a second either way allows for frame steps. The same bounds after another
        // second show that the timer stopped on completion.
        Assert.InRange(objective.timer, 1.9f, 2.1f);
        Collected("intel");
        RunSeconds(1f);
        Assert.InRange(objective.timer, 1.9f, 2.1f);
    }

    [Fact]
    public void The_minutes_are_written_with_a_point_under_a_culture_with_a_decimal_comma()
    {
        var before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. This also avoids relying on
        // which cultures the machine has installed.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        try
        {
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("Level2Completed at 1.5 Minutes", LevelComplete.CompletedEvent(2, 90f));
            Assert.Equal("Level10Completed at 0.25 Minutes", LevelComplete.CompletedEvent(10, 15f));
        }
        finally
        {
            // Restored even when an assert throws, since the culture belongs to the thread and
            // would otherwise reach later tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void With_no_stars_asked_no_rating_is_made_and_nothing_is_logged()
    {
        var level = LoadLevel();
        Triggered<LevelComplete>(level, counters: 1, stars: 0);
        Collected("intel");
        RunSeconds(3f);
        Assert.True(level.Canvas.resultsPanel.ActiveSelf);
        // The panel still opens; only the rating is skipped, with no star count logged and no star
        // lit.
        Assert.Equal(0, Count("enabling"));
        Assert.DoesNotContain(level.Canvas.levelStars, s => s.ActiveSelf);
    }

    /// <summary>
    /// Rows one and two use the value sum: 2 + 2 = 4 stays under 5 and the third message makes 6,
    /// while the 9 from another name is not added. In row three both limits are 0, which means
    /// never, not at once. Row four counts matching messages only, so the second intel, third in
    /// the list, completes.
    /// </summary>
    [Theory]
    // counters, threshold, messages ("name:value"), the message that completes (0: none)
    [InlineData(0, 5, "intel:2 intel:2 intel:2", 3)]
    [InlineData(0, 5, "intel:2 other:9 intel:2", 0)]
    [InlineData(0, 0, "intel:50 intel:50", 0)]
    [InlineData(2, 0, "intel:1 other:1 intel:1", 3)]
    public void Count_and_value_thresholds(int counters, int threshold, string messages, int completesAt)
    {
        var level = LoadLevel();
        var objective = Triggered<LevelComplete>(level, counters: counters);
        objective.valuetoTrigger = threshold;
        int at = 0, i = 0;
        foreach (var entry in messages.Split(' '))
        {
            i++;
            var parts = entry.Split(':');
            Collected(parts[0], int.Parse(parts[1], CultureInfo.InvariantCulture));
            // Keeps the first message after which the objective is done, as later ones would find
            // the flag still set.
            if (at == 0 && objective.hasExecutedAction) at = i;
        }
        Assert.Equal(completesAt, at);
    }

    [Fact]
    public void A_destination_touched_twice_completes_once_and_one_without_a_tag_only_complains()
    {
        var level = LoadLevel();
        // Asks for no counters, since here the touch alone has to complete the level.
        var destination = Triggered<LevelCompleteDestination>(level, counters: 0);
        destination.GameObject.AddComponent<BoxCollider>().IsTrigger = true;
        destination.Transform.Position = new Vector3(20f, 0f, 20f);
        var untagged = new GameObject("Untagged exit").AddComponent<LevelCompleteDestination>();
        untagged.tagToCompareAgainst = "";
        untagged.GameObject.AddComponent<BoxCollider>().IsTrigger = true;
        untagged.Transform.Position = new Vector3(-20f, 0f, 20f);
        var player = new GameObject("Walker") { Tag = GameTags.Player };
        player.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        // Starts 50 m up, clear of both exits, so that the first move below is a real entry.
        player.Transform.Position = new Vector3(0f, 50f, 0f);
        Step();

        // The stop in mid-air between the two visits makes the second one a new touch and not a
        // continued one. Two steps at each place give physics time to notice the move.
        foreach (var at in new[] { new Vector3(20f, 0f, 20f), new Vector3(0f, 50f, 0f), new Vector3(20f, 0f, 20f), new Vector3(-20f, 0f, 20f) })
        {
            player.Transform.Position = at;
            Step(2);
        }

        Assert.True(destination.hasExecutedAction);
        Assert.False(untagged.hasExecutedAction);
        Assert.Equal(1, analytics.events.Count(e => e.StartsWith("Level2Completed at ", StringComparison.Ordinal)));
        Assert.Equal(1, Count("Mised to put a tag string on this collectable Untagged exit"));
    }
}
