/*
 * Checks how a body's velocity answers to explosions, force modes, torque and drag, and how its
 * centre of mass follows its colliders. Floating builds weightless boxes, so gravity adds nothing
 * to the measured speeds. A push shows in Velocity and AngularVelocity at once, so several tests
 * read them back with no step between; the kinematic, frozen and drag tests step the simulation to
 * see what follows.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public class ForceTests : PhysicsTest
{
    private static Rigidbody Floating(string name, Vector3 position, float mass = 2f)
    {
        var body = DynamicBox(name, position, new Vector3(0.5f, 0.5f, 0.5f));
        body.UseGravity = false;
        body.Mass = mass;
        return body;
    }

    [Fact]
    public void An_explosion_pushes_away_from_its_centre_falling_with_distance_and_nothing_beyond_its_radius()
    {
        var bodies = new[] { 1f, 3f, 5f, 7f }.Select(d => Floating("At" + d, new Vector3(d, 0, 0))).ToArray();
        Step();
        // The impulse is scaled by mass, so mass cancels out: 10 * (1 - distance / 6) gives speeds
        // of 8.33, 5 and 1.67 at distances 1, 3 and 5, and the body at 7 lies outside the radius.
        foreach (var body in bodies) body.AddExplosionForce(10f * body.Mass, Vector3.Zero, 6f, 0f, ForceMode.Impulse);

        var speeds = bodies.Select(b => b.Velocity.X).ToArray();
        Assert.Equal(10f * (1 - 1 / 6f), speeds[0], 3);
        Assert.Equal(10f * (1 - 3 / 6f), speeds[1], 3);
        Assert.Equal(10f * (1 - 5 / 6f), speeds[2], 3);
        Assert.Equal(0f, speeds[3]);
        Assert.All(bodies.Take(3), b => Assert.Equal(0f, b.Velocity.Y, 4));

        var lifted = Floating("Lifted", new Vector3(20, 0, 2));
        // A radius of 0 turns the falloff off: the body is 2 from the centre yet gains the full
        // speed of 10, and the upward modifier only tilts its direction.
        lifted.AddExplosionForce(10f, new Vector3(20, 0, 0), 0f, 3f, ForceMode.VelocityChange);
        Assert.True(lifted.Velocity.Y > 0f && lifted.Velocity.Z > 0f, "the upward modifier lifts: " + lifted.Velocity);
        Assert.Equal(10f, lifted.Velocity.Length(), 3);
    }

    [Fact]
    public void Force_modes_change_velocity_by_mass_and_step_as_named()
    {
        var body = Floating("Body", Vector3.Zero, mass: 4f);
        Step();
        float dt = Time.FixedDeltaTime;
        var cases = new (ForceMode Mode, float Expected)[]
        {
            (ForceMode.Force, 8f * dt / 4f),
            (ForceMode.Acceleration, 8f * dt),
            (ForceMode.Impulse, 8f / 4f),
            (ForceMode.VelocityChange, 8f),
        };
        foreach (var (mode, expected) in cases)
        {
            // Cleared for each mode, or the speeds would add up. With 8 on a mass of 4, Impulse
            // gives 2 and VelocityChange 8; Force and Acceleration give those values times the
            // step length.
            body.Velocity = Vector3.Zero;
            body.AddForce(new Vector3(8, 0, 0), mode);
            Assert.True(MathF.Abs(body.Velocity.X - expected) < 1e-4f, mode + ": " + body.Velocity.X);
        }

        body.Velocity = Vector3.Zero;
        body.AddForceAtPosition(new Vector3(0, 0, 1), body.Position + new Vector3(0.25f, 0, 0), ForceMode.Impulse);
        Assert.True(body.AngularVelocity.Length() > 0f, "an off-centre push turns the body");

        body.AngularVelocity = Vector3.Zero;
        body.MaxAngularVelocity = 10f;
        // Asks for a spin of 100 and reads 10, so the limit already holds before the next step.
        body.AddRelativeTorque(new Vector3(0, 100, 0), ForceMode.VelocityChange);
        Assert.Equal(10f, body.AngularVelocity.Length(), 3);
    }

    [Fact]
    public void Kinematic_and_frozen_bodies_ignore_what_they_should()
    {
        var kinematic = Floating("Kinematic", Vector3.Zero);
        kinematic.IsKinematic = true;
        var frozen = Floating("Frozen", new Vector3(3, 0, 0));
        frozen.FreezeRotation = true;
        Step();
        kinematic.AddForce(Vector3.UnitX * 100f, ForceMode.Impulse);
        frozen.AddTorque(Vector3.UnitY * 100f, ForceMode.Impulse);
        // This push is off centre: frozen rotation drops its turning part, while the linear part
        // still gives a speed along z.
        frozen.AddForceAtPosition(Vector3.UnitZ, frozen.Position + Vector3.UnitX, ForceMode.Impulse);
        Step(5);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
        Assert.Equal(Vector3.Zero, kinematic.Transform.Position);
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
        Assert.True(frozen.Velocity.Z > 0f);

        kinematic.IsKinematic = false;
        kinematic.AddForce(Vector3.UnitX, ForceMode.VelocityChange);
        Step(3);
        Assert.True(kinematic.Transform.Position.X > 0f, "moves once dynamic again");
    }

    [Fact]
    public void Drag_slows_a_body_by_exp_of_minus_drag_per_second()
    {
        var body = Floating("Body", Vector3.Zero);
        body.Drag = 1f;
        body.Velocity = new Vector3(10, 0, 0);
        Physics.Simulate(0.02f);
        // With the call above this makes 50 steps of 0.02, one second. Ten times e^-1 is 3.68; a
        // plain factor of 0.98 per step would give 3.64, still within the 0.05 allowed.
        for (int i = 1; i < 50; i++) Physics.Simulate(0.02f);
        Assert.InRange(body.Velocity.X, 10f * MathF.Exp(-1f) - 0.05f, 10f * MathF.Exp(-1f) + 0.05f);
    }

    [Fact]
    public void Mass_and_centre_of_mass_come_from_the_solid_colliders()
    {
        var root = new GameObject("Root");
        root.Transform.Position = new Vector3(5, 0, 0);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Mass = 3f;
        var part = new GameObject("Part", root.Transform);
        part.Transform.LocalPosition = new Vector3(0, 2, 0);
        part.AddComponent<BoxCollider>();
        var sensor = new GameObject("Sensor", root.Transform);
        sensor.Transform.LocalPosition = new Vector3(0, -5, 0);
        sensor.AddComponent<SphereCollider>().IsTrigger = true;
        Step();

        Assert.Equal(3f, body.Mass);
        // The trigger at y -5 carries no mass, so the centre sits on the box at local (0, 2, 0);
        // the root's x of 5 makes the world centre (5, 2, 0).
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), body.CenterOfMass) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(5, 2, 0), body.WorldCenterOfMass) < 1e-4f);
        body.AddForce(new Vector3(3, 0, 0), ForceMode.Impulse);
        Assert.Equal(1f, body.Velocity.X, 4);
    }
}
