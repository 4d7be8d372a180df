/*
 * Checks the ways to keep colliders apart: the layer matrix, the ignore list for single collider
 * pairs, and the separate 2D matrix. The 3D tests change a setting and let the scene run, then
 * read heights: a box of size 1 that still collides rests with its centre at 0.5, and one that is
 * ignored sinks below that.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class LayerTests : PhysicsTest
{
    [Fact]
    public void The_layer_matrix_is_symmetric_and_lets_ignored_layers_pass_through()
    {
        Physics.IgnoreLayerCollision(8, 2);
        // Set as (8, 2) and read as (2, 8): the order of the layers must not matter, and layer 8
        // must still collide with itself.
        Assert.True(Physics.GetIgnoreLayerCollision(2, 8));
        Assert.False(Physics.GetIgnoreLayerCollision(8, 8));
        Physics.IgnoreLayerCollision(12, 12);
        Assert.True(Physics.GetIgnoreLayerCollision(12, 12));
        Assert.False(Physics.GetIgnoreLayerCollision(12, 11));

        Ground(layer: 2);
        var ghost = DynamicBox("Ghost", new Vector3(0, 2, 0), Vector3.One, layer: 8);
        var solid = DynamicBox("Solid", new Vector3(3, 2, 0), Vector3.One, layer: 10);
        Seconds(1.5f);
        Assert.True(ghost.Transform.Position.Y < -1f);
        Assert.InRange(solid.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Ignoring_a_layer_pair_separates_bodies_already_resting_on_each_other_and_can_be_undone()
    {
        Ground(layer: 12);
        var box = DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One, layer: 11);
        var log = Add<ContactRecorder>(box);
        Seconds(2f);
        Assert.True(box.IsSleeping);

        // The box is asleep here, so changing the matrix must also wake it and end the contact. A
        // free fall of 0.3 seconds at 9.81 covers about 0.44, enough to pass below 0.2.
        Physics.IgnoreLayerCollision(11, 12);
        Seconds(0.3f);
        Assert.Contains("exit Ground", log.Events);
        Assert.True(box.Transform.Position.Y < 0.2f, "sinks through the ground");

        Physics.IgnoreLayerCollision(11, 12, false);
        // The box is by now inside or below the slab, so it is lifted clear and stopped before the
        // restored collision is tried.
        box.Transform.Position = new Vector3(0, 2, 0);
        box.Velocity = Vector3.Zero;
        Seconds(2f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_pair_ignore_separates_touching_colliders_and_survives_deactivation_until_one_is_destroyed()
    {
        var ground = Ground();
        var box = DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        var other = DynamicBox("Other", new Vector3(3, 0.5f, 0), Vector3.One);
        Seconds(1f);
        var groundCollider = ground.GetComponent<BoxCollider>();
        var boxCollider = box.GetComponent<BoxCollider>();

        Physics.IgnoreCollision(boxCollider, groundCollider);
        Assert.True(Physics.GetIgnoreCollision(groundCollider, boxCollider));
        Seconds(0.3f);
        Assert.True(box.Transform.Position.Y < 0.2f);
        // The other box shares the layer of the first and stays up, so the ignore holds for the
        // one pair only.
        Assert.InRange(other.Transform.Position.Y, 0.45f, 0.55f);

        box.GameObject.SetActive(false);
        box.GameObject.SetActive(true);
        Assert.True(Physics.GetIgnoreCollision(boxCollider, groundCollider));

        EngineObject.Destroy(box.GameObject);
        Step();
        // Destroying one side drops the entry, and asking with the destroyed collider must still
        // answer false.
        Assert.False(Physics.GetIgnoreCollision(boxCollider, groundCollider));
    }

    [Fact]
    public void The_two_dimensional_layer_matrix_only_records_and_its_rays_never_hit()
    {
        Physics2D.IgnoreLayerCollision(3, 4);
        Assert.True(Physics2D.GetIgnoreLayerCollision(4, 3));
        Ground();
        // The ray points straight down at the 3D ground, and must miss it.
        Assert.False(Physics2D.Raycast(new Vector2(0, 5), -Vector2.UnitY, out var hit, 100f));
        Assert.False(hit.Hit);
        Physics2D.IgnoreLayerCollision(3, 4, false);
    }
}
