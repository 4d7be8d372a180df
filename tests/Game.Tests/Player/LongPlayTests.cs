using Engine;
using Game.Core;
using Game.Levels;

namespace Game.Tests.Player;

/// <summary>The player's timing after hours of play: the frame and physics clocks it compares stay together.</summary>
public class LongPlayTests : PlayerTest
{
    /// <summary>Runs empty frames, each as long as the engine lets one be, until <paramref name="hours"/> of play have passed.</summary>
    private static void PlayEmptyHours(double hours)
    {
        Time.FixedFrameTime = Time.MaximumDeltaTime;
        long frames = (long)Math.Ceiling(hours * 3600 / Time.MaximumDeltaTime);
        for (long i = 0; i < frames; i++) Runtime.Step(Time.MaximumDeltaTime);
        Time.FixedFrameTime = Frame;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(24)]
    public void ALandingBlocksAJumpBrieflyAndAJumpASecondLaterWorks(double hours)
    {
        PlayEmptyHours(hours);
        var rig = LoadRig(() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f)));
        RunSeconds(1f);

        Tap(InputNames.Jump);
        Assert.True(rig.Walker.jumping, "the first jump");
        for (int i = 0; i < 200 && !(rig.Walker.grounded && !rig.Walker.jumping); i++) Step();
        Assert.True(rig.Walker.grounded, "the player never landed");

        Tap(InputNames.Jump);
        Assert.False(rig.Walker.jumping, "a jump straight after landing was not blocked");
        RunSeconds(1f);
        Tap(InputNames.Jump);
        Assert.True(rig.Walker.jumping, "a jump a second after landing did nothing");
    }
}
