/*
 * Runs joints through whole scenes and judges them by where the bodies end up. One test drags a
 * crate with a spring from a kinematic holder, one destroys the connected body, and one drops a
 * chain of three capsules built by Bone and measured by Bend. Bodies are placed before they are
 * connected, and the bones stay kinematic until the chain is complete.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class JointTests : PhysicsTest
{
    [Fact]
    public void A_spring_from_a_kinematic_holder_carries_a_loose_box_and_lets_go()
    {
        Ground();
        var crate = DynamicBox("Crate", new Vector3(3, 0.5f, 0), Vector3.One);
        crate.Drag = 10f;
        crate.AngularDrag = 5f;
        Seconds(0.5f);

        var holder = new GameObject("Rigidbody dragger");
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        var spring = holder.AddComponent<SpringJoint>();
        // The holder is put at the crate's centre before connecting, so the spring starts without
        // stretch; the later move to (0, 2, 0) is what pulls the crate.
        holder.Transform.Position = new Vector3(3, 0.5f, 0);
        spring.ConnectedBody = crate;
        spring.Spring = 75f;
        spring.Damper = 1f;
        Step();

        holder.Transform.Position = new Vector3(0, 2, 0);
        Seconds(3f);
        Assert.True(Vector3.Distance(crate.Position, new Vector3(0, 2, 0)) < 0.3f, "hangs near the holder: " + crate.Position);
        Assert.True(crate.Position.Y < 2f, "sags under its weight");

        // Clearing the connected body is the release. Drag of 10 keeps the fall slow, so the range
        // reaches up to 0.7 although the crate rests at 0.5.
        spring.ConnectedBody = null;
        Seconds(1.5f);
        Assert.InRange(crate.Position.Y, 0.45f, 0.7f);
    }

    [Fact]
    public void A_destroyed_connected_body_reads_as_none()
    {
        var holder = new GameObject("Holder");
        holder.AddComponent<Rigidbody>().IsKinematic = true;
        var spring = holder.AddComponent<SpringJoint>();
        var crate = DynamicBox("Crate", new Vector3(1, 0, 0), Vector3.One);
        spring.ConnectedBody = crate;
        EngineObject.Destroy(crate.GameObject);
        Step(2);
        // Assert.Null needs a real null reference, so an object that merely compares equal to null
        // would not pass.
        Assert.Null(spring.ConnectedBody);
    }

    [Fact]
    public void A_three_bone_ragdoll_held_kinematic_then_released_collapses_within_its_limits()
    {
        Ground();
        const float swing = 30f;
        var pelvis = Bone("Pelvis", null, new Vector3(0, 1.5f, 0));
        var spine = Bone("Spine", pelvis, new Vector3(0, 2.5f, 0));
        var head = Bone("Head", spine, new Vector3(0, 3.5f, 0));
        foreach (var (bone, parent) in new[] { (spine, pelvis), (head, spine) })
        {
            var joint = bone.GameObject.AddComponent<CharacterJoint>();
            joint.ConnectedBody = parent;
            // Bones are 1 tall and 1 apart, so this anchor at a bone's lower end meets the upper
            // end of its parent, at y 2 and y 3.
            joint.Anchor = new Vector3(0, -0.5f, 0);
            joint.SwingLimit = swing;
            joint.LowTwistLimit = -10f;
            joint.HighTwistLimit = 10f;
        }
        Seconds(0.5f);
        Assert.Equal(2.5f, spine.Position.Y, 3);

        // All bones are released before the pushes, since a kinematic body ignores forces.
        foreach (var bone in new[] { pelvis, spine, head }) bone.IsKinematic = false;
        pelvis.AddForce(new Vector3(2, 0, 0), ForceMode.VelocityChange);
        head.AddForce(new Vector3(-3, 0, 1), ForceMode.VelocityChange);
        float worst = 0f;
        for (int i = 0; i < 240; i++)
        {
            Step();
            // Keeps the worst bend of every step, so a limit broken for a moment during the fall
            // is caught too; 6 degrees of overshoot are allowed.
            worst = MathF.Max(worst, MathF.Max(Bend(pelvis, spine), Bend(spine, head)));
        }

        Assert.True(worst < swing + 6f, "bent at most " + worst + " degrees");
        Assert.True(head.Position.Y < 1f && spine.Position.Y < 1f, "collapsed: spine " + spine.Position.Y + ", head " + head.Position.Y);
        Assert.True(Vector3.Distance(spine.Position + spine.Rotation.Rotate(new Vector3(0, -0.5f, 0)),
            pelvis.Position + pelvis.Rotation.Rotate(new Vector3(0, 0.5f, 0))) < 0.08f, "the joint holds together");
    }

    private static Rigidbody Bone(string name, Rigidbody parent, Vector3 position)
    {
        var go = new GameObject(name, parent?.Transform);
        go.Transform.Position = position;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.15f;
        capsule.Height = 1f;
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        return body;
    }

    private static float Bend(Rigidbody a, Rigidbody b)
    {
        var axisA = a.Rotation.Rotate(Vector3.UnitY);
        var axisB = b.Rotation.Rotate(Vector3.UnitY);
        // The angle between the long axes, so twist about them does not count. Rounding can push
        // the dot product just past 1, where Acos returns NaN, hence the clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(axisA, axisB), -1f, 1f)) * Rotation.Rad2Deg;
    }
}
