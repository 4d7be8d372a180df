/*
 * Flies pooled missiles through the physics world and checks where and when each kind ends. A
 * missile is taken from the pool, given its type and then launched with InitializeMovement; a
 * homing one also needs FollowConstantly to track a live target. The tests advance time and read
 * stop, targetExtended and the position, or count explosions by the hits on a dummy.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class MissileTests : WeaponsTest
{
    /// <summary>
    /// The type is set before the missile is handed back, so it is in place when the caller
    /// launches it. Until InitializeMovement is called the missile has no target or speed from
    /// here.
    /// </summary>
    private static Missile Spawn(int pool, Vector3 at, DirectionalMissile type)
    {
        var copy = QuibObjectPool.instance.SpawnPooledObj(pool, at, Quaternion.Identity);
        var missile = copy.GetComponent<Missile>();
        missile.missileType = type;
        return missile;
    }

    private static readonly Vector3 Launch = new(0f, 1.5f, 2f);

    [Fact]
    public void ALinearMissileThatContinuesFliesPastItsTargetAndEndsAHundredMetresFromThePlayer()
    {
        var armed = LoadArmed();
        var missile = Spawn(WeaponPools.Rockets, Launch, DirectionalMissile.Linear);
        missile.InitializeMovement(new Vector3(0f, 1.5f, 10f), 40f);
        // At 40 m/s the 8 m to the target take 0.2 s, so after one second the missile is well past
        // it and still flying.
        RunSeconds(1f);
        Assert.False(missile.stop);
        Assert.True(missile.targetExtended);
        RunSeconds(2.5f);
        Assert.True(missile.stop);
        var at = missile.Transform.Position;
        Assert.Equal(0f, at.X, 2);
        // The range leaves room for the distance flown in the frame where the limit is noticed.
        Assert.InRange(Vector3.Distance(at, armed.Player.Transform.Position), 99.5f, 101.5f);
    }

    [Fact]
    public void ADirectedMissileEndsAtItsTarget()
    {
        LoadArmed();
        var missile = Spawn(WeaponPools.LauncherRounds, Launch, DirectionalMissile.Directed);
        var target = new Vector3(3f, 2f, 12f);
        missile.InitializeMovement(target, 20f);
        // The target is about 10.5 m away, roughly half a second at 20 m/s, so the rest of the
        // time would reveal a missile that flew on.
        RunSeconds(1.5f);
        Assert.Equal(0f, Vector3.Distance(missile.Transform.Position, target), 2);
        Assert.False(missile.targetExtended);
    }

    [Fact]
    public void AHomingMissileFollowsItsTargetAndFliesOnToWhereItWasOnceItIsGone()
    {
        LoadArmed();
        var sled = new GameObject("Sled");
        sled.Transform.Position = new Vector3(10f, 1.5f, 20f);
        var missile = Spawn(WeaponPools.HomingMissiles, Launch, DirectionalMissile.Homming);
        missile.InitializeMovement(sled.Transform.Position, 8f);
        missile.FollowConstantly(sled.Transform, 8f);
        // The sled moves 5 m sideways in all, so a missile still heading for the first position
        // would miss the direction check, which allows about 8 degrees.
        for (int i = 0; i < 50; i++)
        {
            sled.Transform.Position += new Vector3(-0.1f, 0f, 0f);
            Step();
        }
        var last = sled.Transform.Position;
        var toSled = Vector3.Normalize(last - missile.Transform.Position);
        var heading = Vector3.Normalize(missile.GetComponent<Rigidbody>().Velocity);
        Assert.True(Vector3.Dot(toSled, heading) > 0.99f, "heading for the sled");
        // With the sled gone the missile must finish at the last position it saw, and reading the
        // destroyed transform must raise no exception.
        EngineObject.Destroy(sled);
        RunSeconds(4f);
        Assert.Equal(0f, Vector3.Distance(missile.Transform.Position, last), 2);
        Assert.Equal(0, Count("Exception"));
    }

    [Fact]
    public void TheRangeCheckWaitsThirtyFrames()
    {
        LoadArmed();
        var missile = Spawn(WeaponPools.Rockets, Launch, DirectionalMissile.Directed);
        missile.maxRange = 1f;
        // The target is 28 m off at 1 m/s, so the flight cannot end by arrival within thirty
        // frames and the range check is what stops it.
        missile.InitializeMovement(new Vector3(0f, 1.5f, 30f), 1f);
        Step(29);
        Assert.False(missile.stop);
        Step();
        Assert.True(missile.stop);
    }

    [Fact]
    public void AMissileExplodesOncePerLaunchThoughItsContactStaysAndAgainWhenRelaunched()
    {
        RangeDummy near = null;
        var armed = LoadArmed(build: () =>
        {
            Blocks.Box("Wall", new Vector3(0f, 1.5f, 12f), new Vector3(6f, 3f, 0.4f));
            near = FiringRange.Dummy("Near", new Vector3(2f, 0f, 11f), GameLayers.Default, GameTags.Untagged);
        });
        var missile = Spawn(WeaponPools.Rockets, Launch, DirectionalMissile.Directed);
        missile.GetComponentInChildren<CollisionDetector>(true).CollisionEventToDetect = CollisionToCheck.All;
        missile.InitializeMovement(new Vector3(0f, 1.5f, 40f), 30f);
        // The wall is reached in about a third of a second; the remaining time keeps the missile
        // in contact, where a repeated explosion would raise the hit count.
        RunSeconds(1.5f);
        Assert.True(missile.stop);
        Assert.Equal(1, near.hits);

        missile.Transform.Position = Launch;
        // The same missile is launched again without going through the pool, so this call has to
        // clear the stopped and exploded state itself.
        missile.InitializeMovement(new Vector3(0f, 1.5f, 40f), 30f);
        RunSeconds(1.5f);
        Assert.Equal(2, near.hits);
    }
}
