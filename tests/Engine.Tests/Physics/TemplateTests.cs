/*
 * Covers two properties of the physics layer: instantiating a template with bodies and a joint
 * yields independent copies, and steady stepping with receivers attached stays within a small
 * allocation budget. The first test builds a two-body ragdoll and inspects two copies after they
 * fall; the second warms up a scene of sliding boxes before measuring.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TemplateTests : PhysicsTest
{
    [Fact]
    public void Copies_of_a_template_get_bodies_of_their_own_and_joints_point_inside_the_copy()
    {
        Ground();
        var template = GameObject.Template("Ragdoll");
        template.AddComponent<BoxCollider>();
        var rootBody = template.AddComponent<Rigidbody>();
        var arm = new GameObject("Arm", template.Transform);
        arm.Transform.LocalPosition = new Vector3(1, 0, 0);
        arm.AddComponent<SphereCollider>().Radius = 0.3f;
        var armBody = arm.AddComponent<Rigidbody>();
        armBody.Mass = 2f;
        // The joint refers to the template's own root body, so copying has to redirect the
        // reference to the matching body in the copy.
        arm.AddComponent<CharacterJoint>().ConnectedBody = rootBody;

        var first = EngineObject.Instantiate(template, new Vector3(0, 2, 0), Quaternion.Identity);
        var second = EngineObject.Instantiate(template, new Vector3(10, 2, 0), Quaternion.Identity);
        Seconds(2f);

        foreach (var copy in new[] { first, second })
        {
            var body = copy.GetComponent<Rigidbody>();
            var copiedArm = copy.Transform.Find("Arm");
            Assert.Same(body, copiedArm.GetComponent<CharacterJoint>().ConnectedBody);
            Assert.Equal(2f, copiedArm.GetComponent<Rigidbody>().Mass);
            Assert.True(body.Position.Y < 1.5f && copiedArm.GetComponent<Rigidbody>().Position.Y < 0.5f, "fell onto the ground");
        }
        // The copies start at x 0 and 10, so 5 separates them: two copies sharing a body could not
        // satisfy both halves.
        Assert.True(first.GetComponent<Rigidbody>().Position.X < 5f && second.GetComponent<Rigidbody>().Position.X > 5f);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
    }

    [Fact]
    public void Steady_stepping_with_contact_and_trigger_receivers_allocates_nothing()
    {
        Ground().AddComponent<ContactStayCounter>();
        var zone = StaticBox("Zone", new Vector3(0, 1, 0), new Vector3(6, 2, 6));
        zone.GetComponent<BoxCollider>().IsTrigger = true;
        zone.AddComponent<ContactStayCounter>();
        for (int i = 0; i < 10; i++)
        {
            // Centres run from x -5 to 4 while the zone covers -3 to 3, so some boxes give both
            // contact and trigger stays and others only contacts.
            var box = DynamicBox("Box" + i, new Vector3(i - 5, 0.5f, 0), Vector3.One);
            box.GameObject.AddComponent<ContactStayCounter>();
            box.Velocity = new Vector3(0, 0, 0.5f);
        }
        // Lets the first contacts form and buffers grow before the measurement starts.
        Seconds(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(ContactStayCounter.Stays > 0);
        // The limit leaves room for under 1024 bytes across the whole second, not per frame.
        Assert.True(allocated < 1024, allocated + " bytes in 60 frames");
    }
}
