/*
 * Checks the arrow projectile from flight to pickup: sticking in walls, crates and bodies, falling
 * when its support goes, passing other arrows and returning to its pool. Shoot launches a pooled
 * arrow directly, which gives the tests an exact path and draw, while the last test goes through
 * the bow itself. Flights are straight because Shoot switches gravity off, so hit times follow
 * from distance and speed.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Levels;
using Game.Npcs;
using Game.Templates;
using Game.Weapons;

namespace Game.Tests.Weapons;

public class ArrowTests : WeaponsTest
{
    /// <summary>
    /// Adds the projectile weapons for tests that need the bow itself; the others only need its
    /// pooled arrows.
    /// </summary>
    private static Armed LoadBow(Action build) => LoadArmed(build: build, setUp: inventory => ProjectileArsenal.Add(inventory, true));

    /// <summary>
    /// Takes an arrow from the pool and gives it the state of a shot drawn by the given fraction.
    /// The velocity must not be zero, since the rotation is derived from it. The draw values are
    /// written after InitializeProjectile, so they are the ones the arrow flies with.
    /// </summary>
    private static ArrowObject Shoot(Vector3 from, Vector3 velocity, float draw = 0f)
    {
        var copy = QuibObjectPool.instance.SpawnPooledObj(WeaponPools.Arrows, from, Rotation.LookRotation(velocity));
        var arrow = copy.GetComponent<ArrowObject>();
        arrow.InitializeProjectile();
        arrow.damageAddAmt = arrow.damageAdd * draw;
        arrow.velFactor = draw;
        arrow.objectPoolIndex = WeaponPools.Arrows;
        var body = copy.GetComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        return arrow;
    }

    private static readonly Vector3 From = new(0f, 1.5f, 2f);

    [Fact]
    public void AStaticWallHoldsAnArrowWithoutAHolderUntilItGoesBackToThePool()
    {
        // The near face is at z = 9.8. From z = 2 at 25 m/s the arrow covers 7.8 m in about 0.31
        // s.
        LoadArmed(build: () => Blocks.Box("Wall", new Vector3(0f, 1.5f, 10f), new Vector3(4f, 3f, 0.4f)));
        var arrow = Shoot(From, new Vector3(0f, 0f, 25f));
        RunSeconds(1f);
        Assert.True(arrow.hit);
        Assert.Null(arrow.emptyObject);
        Assert.Equal(9.8f, arrow.Transform.Position.Z, 1);
        Assert.Equal(GameTags.Usable, arrow.GameObject.Tag);
        Assert.True(arrow.GetComponent<AmmoPickup>().Enabled);
        // The hit came at about 0.31 s, so recycling is due near 30.31 s. The checks fall at 30.2
        // s and 30.4 s.
        RunSeconds(29.2f);
        Assert.True(arrow.GameObject.ActiveSelf);
        RunSeconds(0.2f);
        Assert.False(arrow.GameObject.ActiveSelf, "recycled 30 s after the hit");
    }

    [Fact]
    public void AnArrowInAPhysicsCrateRidesIt()
    {
        Rigidbody crate = null;
        LoadArmed(build: () =>
        {
            crate = Blocks.Box("Crate", new Vector3(0f, 0.5f, 10f), new Vector3(1f, 1f, 1f)).AddComponent<Rigidbody>();
            crate.Mass = 5f;
        });
        var arrow = Shoot(new Vector3(0f, 0.5f, 2f), new Vector3(0f, 0f, 25f));
        RunSeconds(1f);
        Assert.True(arrow.hit);
        Assert.NotNull(arrow.emptyObject);
        // Taken after the hit, then compared once the crate has been moved 3 m by hand; an arrow
        // left behind would be off by those 3 m.
        var offset = arrow.Transform.Position - crate.Transform.Position;
        crate.Transform.Position += new Vector3(3f, 0f, 0f);
        Step(2);
        Assert.Equal(0f, Vector3.Distance(arrow.Transform.Position - crate.Transform.Position, offset), 1);
    }

    [Fact]
    public void AnArrowInABodyPartDealsItsDamageAndDrawBonusOnceAndRestsByThePartsPivot()
    {
        AI soldier = null;
        LoadArmed(build: () => soldier = NpcTemplates.Soldier(new Vector3(0f, 0f, 8f), 2, watch: true, yaw: 180f));
        RunSeconds(0.5f);
        var character = soldier.GetComponent<CharacterDamage>();
        float before = character.hitPoints;
        var arrow = Shoot(new Vector3(0f, 1.2f, 2f), new Vector3(0f, 0f, 25f), draw: 0.5f);
        RunSeconds(0.6f);
        Assert.True(arrow.hit);
        // The part is read from the collider that was hit, so the expected damage uses that part's
        // own multiplier.
        var part = arrow.hitCol.GetComponent<LocationDamage>();
        Assert.NotNull(part);
        // 50 is the base damage and 10 the bonus, half of a full draw's 20 because draw is 0.5.
        Assert.Equal(part.damageMultiplier * (50f + 10f), before - character.hitPoints, 2);
        // Set there at the hit; the part's idle pose has moved it a little since.
        Assert.InRange(Vector3.Distance(arrow.Transform.Position, part.Transform.Position), ArrowObject.BodyPartRest - 0.01f, ArrowObject.BodyPartRest + 0.01f);
    }

    [Fact]
    public void AnArrowFallsWhenItsColliderIsSwitchedOffAndIsPickedUpBackIntoItsPool()
    {
        GameObject post = null;
        var armed = LoadBow(() => post = Blocks.Box("Post", new Vector3(0f, 1.5f, 10f), new Vector3(1f, 3f, 0.4f)));
        var bow = armed[ProjectileArsenal.Bow];
        // Shoot takes its arrow from the pool without charging the bow, so a pickup must leave one
        // more than this.
        int ammo = bow.ammo;
        var arrow = Shoot(From, new Vector3(0f, 0f, 25f));
        RunSeconds(1f);
        // Shoot switched gravity off for the flight; without it the released arrow would not drop.
        arrow.GetComponent<Rigidbody>().UseGravity = true;
        post.GetComponent<BoxCollider>().Enabled = false;
        Step();
        Assert.True(arrow.falling);
        Assert.False(arrow.GetComponent<Rigidbody>().IsKinematic);
        Assert.False(arrow.GetComponent<BoxCollider>().IsTrigger);
        Assert.Equal(GameTags.Usable, arrow.GameObject.Tag);
        RunSeconds(1f);
        Assert.InRange(arrow.Transform.Position.Y, 0f, 0.5f);
        // Picks the arrow up by message name, without needing the player to aim at it.
        arrow.GameObject.SendMessageUpwards("PickUpItem", armed.Player.GameObject);
        Assert.Equal(ammo + 1, bow.ammo);
        Assert.False(arrow.GameObject.ActiveSelf);
        Assert.Same(QuibObjectPool.instance.Transform, arrow.Transform.Parent);
    }

    [Fact]
    public void AnArrowPassesAnotherArrow()
    {
        GameObject wall = null;
        LoadArmed(build: () => wall = Blocks.Box("Wall", new Vector3(0f, 1.5f, 12f), new Vector3(4f, 3f, 0.4f)));
        // Lies on the flight line between the start and the wall. The tiny speed only gives it a
        // direction to face.
        var lying = Shoot(new Vector3(0f, 1.5f, 7f), new Vector3(0f, 0f, 0.001f));
        lying.Fall();
        // Keeps the fallen arrow hanging in the path instead of dropping out of it.
        lying.GetComponent<Rigidbody>().IsKinematic = true;
        var flying = Shoot(From, new Vector3(0f, 0f, 25f));
        RunSeconds(1f);
        Assert.True(flying.hit);
        Assert.Same(wall.GetComponent<BoxCollider>(), flying.hitCol);
    }

    [Fact]
    public void TheBowDrawsReleasesAndPoolsItsArrow()
    {
        var armed = LoadBow(() => Blocks.Box("Wall", new Vector3(0f, 1.5f, 14f), new Vector3(8f, 4f, 0.4f)));
        armed.Inventory.EquipWeapon(ProjectileArsenal.Bow);
        RunSeconds(1.5f);
        Assert.Same(armed[ProjectileArsenal.Bow], armed.Held);
        int ammo = armed.Held.ammo;
        FireFor(1.5f);
        RunSeconds(1.5f);
        Assert.Equal(ammo - 1, armed.Held.ammo);
        var stuck = QuibObjectPool.instance.GetComponentsInChildren<ArrowObject>().Where(a => a.hit).ToList();
        Assert.Single(stuck);
        // A full draw (the hold timer may pass its maximum by one frame).
        Assert.InRange(stuck[0].velFactor, 1f, 1.05f);
        // The same product that Shoot sets by hand, so the helper's arrows match those of the bow.
        Assert.Equal(stuck[0].damageAdd * stuck[0].velFactor, stuck[0].damageAddAmt, 3);
    }
}
