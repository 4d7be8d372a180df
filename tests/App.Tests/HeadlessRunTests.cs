/*
 * Plays whole scenes through HeadlessHost with no window and checks the report it returns, then
 * checks how CommandLine.Parse turns arguments into options. The tests of game scenes call
 * BuildList.Register first, because HeadlessHost.Run finds a scene by its name. One test adds a
 * scene of its own whose behaviour throws in every update, which shows that the zero-error checks
 * elsewhere are able to fail. The command-line tests start no scene.
 */
using App;
using Engine;
using Game.Levels;
using Tests.Shared;

namespace App.Tests;

public class HeadlessRunTests : RuntimeTest
{
    public HeadlessRunTests() : base(null)
    {
    }

    [Fact]
    public void TheGymRunsTenSecondsWithoutErrors()
    {
        BuildList.Register();
        var report = HeadlessHost.Run("gym", 10f);
        // A simulated second is 60 frames, so 10 seconds must give exactly 600.
        Assert.Equal(600, report.Frames);
        Assert.Equal(10f, report.SimulatedSeconds, 3);
        Assert.Equal(0, report.Errors);
        Assert.Contains("errors logged: 0", HeadlessHost.Describe(report));
    }

    [Fact]
    public void TheArenaRunsTwentySecondsWithoutErrorsAndItsNpcsFight()
    {
        BuildList.Register();
        var report = HeadlessHost.Run("arena", 20f);
        Assert.Equal(0, report.Errors);
        // Looks through log entries of any level, so a message about a missing navmesh fails the
        // test even if it was not logged as an error.
        Assert.Equal(0, Log.Entries.Count(e => e.Message.Contains("can't find Navmesh", StringComparison.Ordinal)));
        // A scene whose NPCs stand idle would also log no errors, so the count of shot rays shows
        // that the fight took place.
        Assert.True(Game.Npcs.NPCAttack.ShotRays > 0, "someone fired");
    }

    [Fact]
    public void TheCreaturePenRunsTwentySecondsWithoutErrors()
    {
        BuildList.Register();
        var report = HeadlessHost.Run("creatures", 20f);
        Assert.Equal(1200, report.Frames);
        Assert.Equal(0, report.Errors);
    }

    [Fact]
    public void ErrorsLoggedDuringTheRunAreCounted()
    {
        SceneManager.AddToBuild("faulty", () => new GameObject("bad").AddComponent<FailsEachFrame>());
        var report = HeadlessHost.Run("faulty", 0.5f);
        // Half a second is 30 frames with one throw in each: the exception is logged, the run goes
        // on, and the behaviour is updated again in the next frame.
        Assert.Equal(30, report.Errors);
    }

    private sealed class FailsEachFrame : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("fails");
    }

    /// <summary>
    /// Seconds stays null when it is not given, and after a bad option the scene is still the
    /// default "Startup", so a caller has to look at Error to tell a failed parse from an empty
    /// command line.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--scene", "gym", "--seconds", "10" }, true, "gym", 10f, null)]
    [InlineData(new string[0], false, "Startup", null, null)]
    [InlineData(new[] { "--seconds", "ten" }, false, "Startup", null, "--seconds needs a number of seconds, not 'ten'.")]
    [InlineData(new[] { "--scene" }, false, "Startup", null, "Unknown or incomplete option '--scene'.")]
    [InlineData(new[] { "--fly" }, false, "Startup", null, "Unknown or incomplete option '--fly'.")]
    public void CommandLineOptions(string[] args, bool headless, string scene, float? seconds, string error)
    {
        var options = CommandLine.Parse(args);
        Assert.False(options.Autoplay);
        Assert.Equal(error, options.Error);
        Assert.Equal(headless, options.Headless);
        Assert.Equal(scene, options.Scene);
        Assert.Equal(seconds, options.Seconds);
    }

    [Fact]
    public void AutoplayIsAnOptionOfItsOwn()
    {
        var options = CommandLine.Parse(new[] { "--headless", "--scene", "Level01", "--autoplay" });
        Assert.Null(options.Error);
        Assert.True(options.Autoplay && options.Headless);
        Assert.Equal("Level01", options.Scene);
    }
}
