/*
 * Checks the second level by poking its mechanisms one at a time and then by playing it whole.
 * Most tests go through LoadCompound, then damage a generator, enable the alarm or touch the pad,
 * let game time run and look at which objects became active. The waiting times come from the
 * level's own constants plus a small margin, so retuning a delay there does not break them. The
 * route test does its own setup, because it also needs stub scenes, an event file and the autoplay
 * frame time.
 */
using Engine;
using Engine.Services;
using Game.Core;
using Game.Gameflow;
using Game.Levels;
using Game.Tests.Gameflow;
using Game.World;

namespace Game.Tests.Levels;

public sealed class Level02Tests : GameflowTest
{
    private readonly string eventsFile = Path.Combine(Path.GetTempPath(), "level02-events-" + Guid.NewGuid().ToString("N") + ".jsonl");

    public override void Dispose()
    {
        base.Dispose();
        if (File.Exists(eventsFile)) File.Delete(eventsFile);
    }

    private static void LoadCompound()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Level02);
        Step();
    }

    /// <summary>
    /// Searches the scene's root list by name whatever the active state, so it serves for guards
    /// both before and after they are called. First throws when no root has the name, so an object
    /// moved under a parent would no longer be found here.
    /// </summary>
    private static GameObject Inactive(string name) => Runtime.ActiveScene.RootObjects.First(o => o.Name == name);

    [Fact]
    public void The_compound_is_built_on_the_kit_with_its_objective_and_its_intel_count()
    {
        LoadCompound();
        var objective = GameObject.FindFirst<LevelComplete>();
        Assert.Equal((2, "intel", 3f), (objective.levelNumber, objective.trigger, objective.countersToTrigger));
        Assert.True(objective.levelStars > 0);
        Assert.Equal(SceneNames.Level03, ServiceLocator.dataComps.pauseMan_ref.nextSceneName);
        Assert.Equal(3, GameObject.FindAll<InteractiveCollectable>().Length);
        var count = GameObject.FindFirst<InteractableCollectableUI>();
        Assert.Equal("0/3", count.counterText.Value);
        Assert.False(ServiceLocator.gameplayCanvas.enemiesLeftString.Transform.Parent.GameObject.ActiveSelf);
        foreach (var name in new[] { "West Generator", "East Generator", "West Generator Panel North" })
            Assert.Equal(GameLayers.Props, GameObject.Find(name).Layer);
        // The guards exist from the start but are switched off; the alarm and the beacon tests
        // below depend on that.
        Assert.All(Level02Guards.Posts, p => Assert.False(Inactive(p.Name).ActiveSelf));
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void The_first_generator_sparks_and_shows_the_hint_the_second_opens_the_gate_and_hides_it()
    {
        LoadCompound();
        var gate = GameObject.Find("Inner Gate").GetComponent<InteractiveAnimatedDoor>();
        var hint = GameObject.Find("Console Hint").GetComponent<Engine.UI.Canvas>();
        var west = GameObject.Find("West Generator").GetComponent<InteractiveBreakable>();
        var panel = GameObject.Find("West Generator Panel North");

        // The west generator gets its damage in two hits, 120 in all, while the east one below
        // gets a single hit of 100.
        west.ApplyDamage(60f);
        west.ApplyDamage(60f);
        Step(5);
        Assert.True(gate.particleEffect.ActiveSelf);
        Assert.True(gate.particleEffect.GetComponent<Engine.Rendering.ParticleSystem>().ParticleCount > 0, "the power box sparks");
        Assert.True(hint.Enabled);
        // Breaking the generator must detach its panel, leaving it without a parent, and switch on
        // the wreck, which is itself a root object.
        Assert.Null(panel.Transform.Parent);
        Assert.True(Inactive("West Generator Wreck").ActiveSelf);

        GameObject.Find("East Generator").GetComponent<InteractiveBreakable>().ApplyDamage(100f);
        RunSeconds(Level02Interactives.GateOpenSeconds + 0.5f);
        Assert.False(hint.Enabled);
        // The leaf must have slid by more than the full opening, which is twice the half width, so
        // that no part of the gate stays blocked by it.
        Assert.True(gate.Transform.Find("Leaf").LocalPosition.X > 2f * Level02.GateHalfWidth);
    }

    [Fact]
    public void The_alarm_calls_the_first_guard_at_once_and_the_second_two_seconds_later()
    {
        LoadCompound();
        var announcer = Inactive("Alarm").GetComponent<InteractiveTriggerEnabled>();
        Assert.False(announcer.Enabled);
        // The component is built disabled, and enabling it is what sounds the alarm; the single
        // step that follows must already bring out guard A.
        announcer.Enabled = true;
        Step();
        Assert.True(Inactive("Guard A").ActiveSelf);
        Assert.False(Inactive("Guard B").ActiveSelf);
        // The 0.1 s margin carries the run just past the second guard's delay. Guard C must still
        // be inactive, since the alarm does not call him.
        RunSeconds(Level02Interactives.SecondGuardDelay + 0.1f);
        Assert.True(Inactive("Guard B").ActiveSelf);
        Assert.False(Inactive("Guard C").ActiveSelf);
    }

    /// <summary>
    /// In the first row the beacon is left alone and guard C comes; in the second the pad is used
    /// first and he must stay away.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Forty_seconds_in_a_burning_beacon_calls_the_third_guard(bool padFirst, bool called)
    {
        LoadCompound();
        if (padFirst)
        {
            var pad = GameObject.FindFirst<DeactivateOnTouch>();
            pad.DisableObjs(null, true, true);
            // The pattern is also false for null, so the check passes whether the fence is found
            // switched off or is not found at all.
            Assert.False(GameObject.Find("Laser Fence") is { ActiveSelf: true });
        }
        RunSeconds(Level02Interactives.BeaconCheckSeconds + 0.5f);
        Assert.Equal(called, Inactive("Guard C").ActiveSelf);
    }

    [Fact]
    public void The_route_takes_the_three_folders_and_ends_on_the_results()
    {
        BuildList.Register();
        StubScenes(SceneNames.LevelSelect, SceneNames.Level03);
        Platform.Analytics = new FileAnalytics(eventsFile);
        Time.FixedFrameTime = Autoplay.FrameTime;
        var played = Autoplay.Run(SceneNames.Level02);

        Assert.True(played.Status == RouteStatus.Finished, Autoplay.Describe(played));
        Assert.Equal(1, Prefs.GetInt("Level02"));
        // Both fragments must be on the same line, and on one line only; the minutes between them
        // vary with the run and are not compared.
        Assert.Single(File.ReadAllLines(eventsFile), l => l.Contains("Level2Completed at ") && l.Contains(" Minutes"));
        Assert.Equal("3/3", GameObject.FindFirst<InteractableCollectableUI>(true).counterText.Value);
        Assert.Equal(0, Log.ErrorCount);
    }
}
