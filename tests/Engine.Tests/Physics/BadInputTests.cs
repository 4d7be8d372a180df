/*
 * Feeds one bad value at a time into a small settled world. Three tables pair a case name with a
 * delegate, and the theories run each delegate, count the warnings and hand over to
 * AssertWorldGoesOn. xUnit makes a new instance of the class for each case, so the constructor
 * builds the world afresh each time.
 */
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

/// <summary>
/// Values that are not numbers, or absurd ones, given to bodies, colliders and queries: each is refused with one
/// warning naming the object, and the rest of the world goes on. A box rests on the ground touching another, and
/// a wall stands 20 m away.
/// </summary>
public class BadInputTests : PhysicsTest
{
    /// <summary>
    /// The box receives the bad input. The neighbour never does, but it touches the box at x = 0.5,
    /// so a bad value spreading through the contact would show up in it.
    /// </summary>
    private readonly Rigidbody box;
    private readonly Rigidbody neighbour;

    public BadInputTests()
    {
        LoadScene(() => { });
        Ground();
        // A depth of 1 centred at z = 20.5 puts the near face at z = 20.
        StaticBox("Wall", new Vector3(0, 1, 20.5f), new Vector3(4, 2, 1));
        box = DynamicBox("Box", new Vector3(0, 0.5f, 0), Vector3.One);
        neighbour = DynamicBox("Neighbour", new Vector3(1f, 0.5f, 0), Vector3.One);
        Seconds(1f);
        // Must come after the world has settled, because the tests expect exactly one warning and
        // count from here.
        Log.Clear();
    }

    private const float NaN = float.NaN, Inf = float.PositiveInfinity;

    /// <summary>
    /// The absurd values are finite, so a check for NaN and infinity alone would let them through.
    /// Squaring 1e30 overflows a float to infinity. A velocity change of 1e6 must be refused as
    /// well, although its square still fits.
    /// </summary>
    public static TheoryData<string, Action<Rigidbody>> BodyInputs => new()
    {
        { "NaN velocity", b => b.Velocity = new Vector3(NaN, 0, 0) },
        { "infinite velocity", b => b.Velocity = new Vector3(0, Inf, 0) },
        { "absurd velocity", b => b.Velocity = new Vector3(1e30f, 0, 0) },
        { "NaN angular velocity", b => b.AngularVelocity = new Vector3(0, NaN, 0) },
        { "NaN force", b => b.AddForce(new Vector3(NaN, 0, 0)) },
        { "infinite impulse", b => b.AddForce(new Vector3(0, 0, -Inf), ForceMode.Impulse) },
        { "absurd force", b => b.AddForce(new Vector3(1e30f, 0, 0)) },
        { "absurd velocity change", b => b.AddForce(new Vector3(0, 1e6f, 0), ForceMode.VelocityChange) },
        { "force at a NaN point", b => b.AddForceAtPosition(Vector3.UnitY, new Vector3(NaN, 0, 0)) },
        { "NaN torque", b => b.AddTorque(new Vector3(NaN, 0, 0)) },
        { "NaN explosion", b => b.AddExplosionForce(NaN, Vector3.Zero, 5f) },
        { "explosion at an infinite centre", b => b.AddExplosionForce(10f, new Vector3(Inf, 0, 0), 5f) },
        { "NaN mass", b => b.Mass = NaN },
        { "infinite drag", b => b.Drag = Inf },
    };

    [Theory]
    [MemberData(nameof(BodyInputs))]
    public void ABodyRefusesValuesThatAreNotNumbers(string name, Action<Rigidbody> input)
    {
        input(box);
        // Exactly one: none would mean the value was accepted silently, and more would mean that a
        // single mistake is reported repeatedly.
        Assert.Equal(1, Log.WarningCount);
        Assert.Contains(Log.Entries, e => e.ContextName == "Box");
        // Lets the simulation run on, so a bad value that was stored despite the warning has time
        // to reach positions and velocities.
        Seconds(1f);
        AssertWorldGoesOn(name);
        Assert.Equal(0.5f, box.Position.Y, 1);
        // For the NaN mass this shows that the earlier value was kept; in the other cases the mass
        // must simply be untouched.
        Assert.Equal(1f, box.Mass);
    }

    /// <summary>
    /// Some inputs change the existing box collider, others add a new collider and set one bad
    /// value on it. The new collider then stays on the body with its defaults.
    /// </summary>
    public static TheoryData<string, Action<GameObject>> ColliderInputs => new()
    {
        { "NaN box size", go => go.GetComponent<BoxCollider>().Size = new Vector3(NaN, 1, 1) },
        { "infinite box size", go => go.GetComponent<BoxCollider>().Size = new Vector3(1, Inf, 1) },
        { "absurd box size", go => go.GetComponent<BoxCollider>().Size = new Vector3(1, 1, 1e30f) },
        { "NaN box centre", go => go.GetComponent<BoxCollider>().Center = new Vector3(0, NaN, 0) },
        { "NaN sphere radius", go => go.AddComponent<SphereCollider>().Radius = NaN },
        { "infinite capsule height", go => go.AddComponent<CapsuleCollider>().Height = Inf },
        { "NaN capsule radius", go => go.AddComponent<CapsuleCollider>().Radius = NaN },
    };

    [Theory]
    [MemberData(nameof(ColliderInputs))]
    public void AColliderRefusesSizesThatAreNotNumbers(string name, Action<GameObject> input)
    {
        input(box.GameObject);
        Assert.Equal(1, Log.WarningCount);
        Assert.Contains(Log.Entries, e => e.ContextName == "Box");
        // A refused size must leave the old one whole, not only the component that was bad.
        Assert.Equal(Vector3.One, box.GetComponent<BoxCollider>().Size);
        Seconds(1f);
        AssertWorldGoesOn(name);
        Assert.InRange(box.Position.Y, 0.4f, 1.1f);   // resting on the ground, or on a default capsule the input added
    }

    /// <summary>
    /// Each query is reduced to whether it hit anything. Those returning arrays are read through
    /// Length, so a refused one must give an empty array and not null.
    /// </summary>
    public static TheoryData<string, Func<bool>> Queries => new()
    {
        { "ray from a NaN origin", () => Physics.Raycast(new Vector3(NaN, 1, 0), Vector3.UnitZ, 100f, QueryTriggers.Ignore) },
        { "ray along a NaN direction", () => Physics.Raycast(new Vector3(0, 1, 0), new Vector3(0, 0, NaN), 100f, QueryTriggers.Ignore) },
        { "ray of NaN reach", () => Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, NaN, QueryTriggers.Ignore) },
        { "all hits from an infinite origin", () => Physics.RaycastAll(new Vector3(0, Inf, 0), -Vector3.UnitY, 100f, QueryTriggers.Ignore).Length > 0 },
        { "sphere cast of NaN radius", () => Physics.SphereCast(new Vector3(0, 1, 0), NaN, Vector3.UnitZ, 100f, QueryTriggers.Ignore) },
        { "sphere cast of infinite radius", () => Physics.SphereCastAll(new Vector3(0, 1, 0), Inf, Vector3.UnitZ, 100f, QueryTriggers.Ignore).Length > 0 },
        { "capsule cast from a NaN end", () => Physics.CapsuleCast(new Vector3(0, 1, 0), new Vector3(NaN, 2, 0), 0.5f, Vector3.UnitZ, 100f, QueryTriggers.Ignore) },
        { "overlap at a NaN centre", () => Physics.OverlapSphere(new Vector3(NaN, NaN, NaN), 1f, QueryTriggers.Collide).Length > 0 },
        { "overlap of infinite radius", () => Physics.CheckSphere(Vector3.Zero, Inf, QueryTriggers.Collide) },
        { "capsule overlap of NaN radius", () => Physics.CheckCapsule(Vector3.Zero, Vector3.UnitY, NaN, QueryTriggers.Collide) },
    };

    /// <summary>
    /// The query runs without stepping the world, and a refusal counts as no hit rather than as an
    /// exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(Queries))]
    public void AQueryGivenValuesThatAreNotNumbersHitsNothing(string name, Func<bool> query)
    {
        Assert.False(query(), name);
        Assert.Equal(1, Log.WarningCount);
        AssertWorldGoesOn(name);
    }

    [Fact]
    public void GravityThatIsNotANumberIsRefused()
    {
        Physics.Gravity = new Vector3(0, NaN, 0);
        Assert.Equal(1, Log.WarningCount);
        // Gravity is still the default at this point, so a refused assignment has to leave exactly
        // that value.
        Assert.Equal(Physics.DefaultGravity, Physics.Gravity);
        Seconds(1f);
        AssertWorldGoesOn("NaN gravity");
    }

    /// <summary>
    /// Common ending of the tests: both bodies must hold finite values, an ordinary ray must still
    /// work and no error may be logged. The name goes into the messages to tell which case failed.
    /// </summary>
    private void AssertWorldGoesOn(string name)
    {
        foreach (var body in new[] { box, neighbour })
        {
            Assert.True(VectorMath.IsFinite(body.Position) && VectorMath.IsFinite(body.Velocity), name + ": " + body.Name + " was poisoned");
        }
        // Starts at z = 2, clear of the two boxes, which end at z = 0.5, so the wall is the first
        // thing in its way.
        Assert.True(Physics.Raycast(new Vector3(0, 1, 2), Vector3.UnitZ, out var hit, 100f, QueryTriggers.Ignore), name + ": the wall 20 m away is no longer hit");
        Assert.Equal("Wall", hit.Collider.Name);
        Assert.Equal(0, Log.ErrorCount);
    }
}
