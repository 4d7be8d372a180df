/*
 * Drops a unit box and checks that it is falling after 0.25 s, then asleep with its centre at half
 * its height, 0.5 m.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class BodyTests : PhysicsTest
{
    [Fact]
    public void A_dropped_box_comes_to_rest_on_the_ground_and_falls_asleep()
    {
        Ground();
        var box = DynamicBox("Box", new Vector3(0, 3, 0), Vector3.One);
        Seconds(0.25f);
        Assert.True(box.Transform.Position.Y < 2.9f, "falls under gravity");
        Seconds(4f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.IsSleeping);
    }
}
