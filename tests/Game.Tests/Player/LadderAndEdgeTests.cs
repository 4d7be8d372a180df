/*
 * Checks how ladder and edge trigger volumes switch the player's climbing state on and off. Each
 * test places its volumes in the LoadRig callback, then runs frames so that the contacts are
 * noticed, and reads flags on the walker. Contacts only show as frames run, so stepping always
 * follows a teleport before anything is asserted.
 */
using Engine;
using Engine.Physics;
using Game.Levels;
using Game.Player;

namespace Game.Tests.Player;

public class LadderAndEdgeTests : PlayerTest
{
    private static void Ground() => Blocks.Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));

    /// <summary>
    /// The box is 4 high and centred 2 above the given point, so it starts at that point's height.
    /// Around the origin it encloses the player where the rig puts it.
    /// </summary>
    private static Ladder LadderAround(Vector3 at) =>
        Blocks.Trigger("Ladder", at + new Vector3(0f, 2f, 0f), new Vector3(2f, 4f, 2f)).AddComponent<Ladder>();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALadderSilencesTheClimbingSoundsUnlessItPlaysThem(bool playClimbingAudio, bool silenced)
    {
        var rig = LoadRig(() =>
        {
            Ground();
            LadderAround(Vector3.Zero).playClimbingAudio = playClimbingAudio;
        });
        RunSeconds(0.2f);

        Assert.True(rig.Walker.climbing);
        Assert.Equal(silenced, rig.Walker.noClimbingSfx);
    }

    [Fact]
    public void LeavingALadderGivesAQuarterSecondLandingGraceAndForgetsTheJump()
    {
        var rig = LoadRig(() =>
        {
            Ground();
            LadderAround(Vector3.Zero);
        });
        RunSeconds(0.2f);
        Assert.True(rig.Walker.climbing);

        rig.Walker.Teleport(new Vector3(10f, 1f, 0f));
        rig.Walker.jumpBtn = true;
        // -1 means the ladder has not been left yet. The loop stops in the first frame without
        // climbing and keeps that frame's time, so leaving at 0.30 s must give a landing start of
        // 0.55 s.
        float landStart = -1f;
        for (int i = 0; i < 10 && landStart < 0f; i++)
        {
            Step();
            if (!rig.Walker.climbing) landStart = Time.TimeSinceStart;
        }

        Assert.Equal(landStart + 0.25f, rig.Walker.landStartTime, 3);
        Assert.False(rig.Walker.jumpBtn);
        Assert.False(rig.Walker.noClimbingSfx);
    }

    [Fact]
    public void ASwitchedOffEdgeDoesNothingUntilItsActivatorIsTouched()
    {
        GameObject edge = null;
        var rig = LoadRig(() =>
        {
            Ground();
            edge = Blocks.Trigger("Edge", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            edge.AddComponent<EdgeClimbTrigger>();
            // The edge covers x from -1 to 1 and this box from 19 to 21, so the stop at x = 10
            // touches neither.
            var reset = Blocks.Trigger("Edge Reset", new Vector3(20f, 1f, 0f), new Vector3(2f, 2f, 2f));
            reset.AddComponent<EdgeClimbTriggerActivate>().triggerToActivate = edge.GetComponent<Collider>();
        });
        RunSeconds(0.2f);
        rig.Walker.Teleport(new Vector3(10f, 1f, 0f));
        RunSeconds(0.2f);
        // Having been inside the edge and left it, the player finds its collider off; coming back
        // at x = 0 must therefore not start a climb.
        Assert.False(edge.GetComponent<Collider>().Enabled);

        rig.Walker.Teleport(new Vector3(0f, 1f, 0f));
        RunSeconds(0.2f);
        Assert.False(rig.Walker.climbing);

        rig.Walker.Teleport(new Vector3(20f, 1f, 0f));
        RunSeconds(0.2f);
        Assert.True(edge.GetComponent<Collider>().Enabled);
        rig.Walker.Teleport(new Vector3(0f, 1f, 0f));
        RunSeconds(0.2f);
        Assert.True(rig.Walker.climbing);
        Assert.True(rig.Walker.grounded);
    }

    [Fact]
    public void ObjectsOtherThanThePlayerDoNothingInEitherTrigger()
    {
        GameObject edge = null;
        Rigidbody prop = null;
        var rig = LoadRig(() =>
        {
            Ground();
            LadderAround(new Vector3(10f, 0f, 0f));
            edge = Blocks.Trigger("Edge", new Vector3(10f, 1f, 0f), new Vector3(2f, 2f, 2f));
            edge.AddComponent<EdgeClimbTrigger>();
            // The prop starts inside both volumes, while the player at the origin is outside them,
            // so a changed walker flag could only come from the prop.
            var box = new GameObject("Prop") { Tag = "NPC" };
            box.Transform.Position = new Vector3(10f, 0.3f, 0f);
            box.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            prop = box.AddComponent<Rigidbody>();
        });
        RunSeconds(0.5f);
        // Moving the prop away covers leaving the volumes as well as entering them.
        prop.Transform.Position = new Vector3(30f, 0.3f, 0f);
        RunSeconds(0.2f);

        Assert.False(rig.Walker.climbing);
        Assert.False(rig.Walker.noClimbingSfx);
        Assert.True(edge.GetComponent<Collider>().Enabled);
        // At half its 0.6 size above the ground the prop rests, so a climbing push would show as
        // upward speed.
        Assert.InRange(prop.Velocity.Y, -0.5f, 0.05f);
    }
}
