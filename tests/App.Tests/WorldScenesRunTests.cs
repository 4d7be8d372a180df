/*
 * Plays the scenes named in the rows headless for a simulated minute and expects a full count of
 * frames and no errors.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Tests.Shared;

namespace App.Tests;

public class WorldScenesRunTests : RuntimeTest
{
    public WorldScenesRunTests() : base(null)
    {
    }

    [Theory]
    [InlineData(SceneNames.Tests)]
    [InlineData(SceneNames.MenuBackdrop)]
    [InlineData(SceneNames.LevelSelect)]
    public void TheSceneRunsAMinuteWithoutErrors(string scene)
    {
        BuildList.Register();
        var report = HeadlessHost.Run(scene, 60f);
        // 60 seconds at 60 frames each.
        Assert.Equal(3600, report.Frames);
        Assert.Equal(0, report.Errors);
    }
}
