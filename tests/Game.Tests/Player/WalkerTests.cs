using Engine;
using Game.Levels;

namespace Game.Tests.Player;

public class WalkerTests : PlayerTest
{
    private static void Ground() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));

    [Fact]
    public void StandsOnTheGroundAndWalksForwardAtWalkingSpeed()
    {
        var rig = LoadRig(Ground);
        RunSeconds(1f);
        Assert.True(rig.Walker.grounded);
        Assert.InRange(rig.Body.Position.Y, 0.95f, 1.1f);
        Assert.Equal(0f, rig.Body.Position.Z, 1);

        Hold("Forward");
        RunSeconds(2f);
        Assert.InRange(rig.Walker.RigidbodyComponent.Velocity.Z, 3.8f, 4.1f);
        Assert.InRange(rig.Body.Position.Z, 6f, 8.5f);
        Assert.True(rig.Walker.moving);
        Assert.Equal(0f, rig.Body.Position.X, 1);
    }
}
