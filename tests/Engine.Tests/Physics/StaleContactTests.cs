/*
 * Switches a touching box to kinematic and back, with a material change after each switch, and
 * checks that no error is logged and that contact events stay paired.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class StaleContactTests : PhysicsTest
{
    [Fact]
    public void SwitchingATouchingBodyToKinematicThenChangingItsMaterialLogsNothing()
    {
        Ground();
        var box = DynamicBox("box", new Vector3(0, 0.5f, 0), Vector3.One);
        var recorder = Add<ContactRecorder>(box);
        Seconds(1f);
        Assert.Equal(0, Log.ErrorCount);

        box.IsKinematic = true;
        Seconds(0.1f);
        box.GetComponent<BoxCollider>().Material = new PhysicsMaterial { DynamicFriction = 0f, StaticFriction = 0f };
        Seconds(0.5f);
        box.IsKinematic = false;
        box.GetComponent<BoxCollider>().Material = new PhysicsMaterial { DynamicFriction = 1f, StaticFriction = 1f };
        Seconds(0.5f);

        Assert.Equal(0, Log.ErrorCount);
        // Landing gives the first enter, becoming kinematic the one exit, and becoming dynamic
        // again the second enter.
        Assert.Equal(1, recorder.Count("exit"));
        Assert.Equal(2, recorder.Count("enter"));
    }
}
