/*
 * Tests the projectile weapons and pickups on the firing range, using the real scene. After
 * LoadRange, one test takes stock of what the range holds, one fires a pooled rocket into the
 * blast yard and one waits for the turret to shoot at the sled. They compare positions and flags
 * before and after a stretch of game time. The last plays the scripted route and restores the
 * shared connection setting whatever happens.
 */
using Engine;
using Game.Core;
using Game.Levels;
using Game.Templates;
using Game.Weapons;
using Game.World;

namespace Game.Tests.Levels;

public class RangeProjectileTests : Weapons.WeaponsTest
{
    private static void LoadRange()
    {
        BuildList.Register();
        SceneManager.LoadNow(SceneNames.Range);
        Step();
    }

    [Fact]
    public void TheRangeCarriesTheProjectileWeaponsAndEveryPickupKind()
    {
        LoadRange();
        var weapons = ServiceLocator.playerWeapons;
        Assert.Equal(ProjectileArsenal.NameOf(ProjectileArsenal.Launcher), weapons.weaponOrder[ProjectileArsenal.Launcher].Name);
        Assert.False(weapons.BehaviourAt(ProjectileArsenal.Bow).haveWeapon, "the bow is on the pickup table");
        Assert.NotNull(weapons.currentTackleWeapon);
        // Types are compared exactly, so an object of a derived type does not stand in for its
        // base and each listed kind needs an instance of its own.
        foreach (var kind in new[] { typeof(GunPickup), typeof(AmmoPickupPack), typeof(BeamAmmoPickup), typeof(AmmoPickup), typeof(HeartAutoPickup),
                     typeof(HealthPickup), typeof(FoodPickup), typeof(DrinkPickup), typeof(PickupModularWeapon), typeof(WeaponPickup), typeof(WeaponSpawn) })
            Assert.True(GameObject.FindAll<Behaviour>().Any(b => b.GetType() == kind), kind.Name + " is on the range");
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void ARocketIntoTheYardThrowsCratesAndChainsTheBarrelsWhileTheShelteredCrateStays()
    {
        LoadRange();
        // Maps each crate to its position before the blast; the distance moved is measured against
        // it afterwards.
        var crates = GameObject.FindAll<Engine.Physics.Rigidbody>().Where(b => b.Name.StartsWith("Yard Crate", StringComparison.Ordinal))
            .ToDictionary(b => b, b => b.Transform.Position);
        var sheltered = GameObject.Find("Sheltered Crate").Transform;
        var shelteredAt = sheltered.Position;
        var barrels = GameObject.FindAll<ExplosiveObject>().Where(b => b.Name.StartsWith("Yard Barrel", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, crates.Count);
        Assert.Equal(4, barrels.Count);

        var yard = FiringRange.BlastYard;
        // The rocket comes from the pool 8 units short of the yard's centre on Z and 0.5 above it,
        // and is sent towards the centre at the same height, so it flies level.
        var rocket = QuibObjectPool.instance.SpawnPooledObj(WeaponPools.Rockets, yard + new Vector3(0f, 0.5f, -8f), Quaternion.Identity).GetComponent<Missile>();
        rocket.InitializeMovement(yard + new Vector3(0f, 0.5f, 0f), 30f);
        RunSeconds(2f);

        Assert.True(rocket.exploded);
        // At least four of the ten crates must have moved more than half a unit; the exact number
        // is left to the physics.
        Assert.True(crates.Count(c => Vector3.Distance(c.Key.Transform.Position, c.Value) > 0.5f) >= 4, "crates thrown");
        // A barrel has gone off if its object is destroyed or its flag is set. The life check
        // comes first, so the flag is read only on a barrel that still exists.
        Assert.All(barrels, b => Assert.True(!b.IsAlive() || b.detonated, b.Name + " went off"));
        Assert.True(Vector3.Distance(sheltered.Position, shelteredAt) < 0.05f, "the sheltered crate stays");
    }

    [Fact]
    public void TheTurretsMissileChasesTheSled()
    {
        LoadRange();
        var sled = GameObject.Find("Sled").Transform;
        RunSeconds(2.5f);
        // Single requires that exactly one homing missile is in the pool after 2.5 s; a second one
        // would make this throw.
        var missile = QuibObjectPool.instance.GetComponentsInChildren<Missile>().Single(m => m.missileType == DirectionalMissile.Homming);
        Assert.Same(sled, missile.target_T);
        RunSeconds(5f);
        Assert.True(missile.exploded, "the missile caught the sled");
        // The missile must also have ended within 3 units of the sled, so blowing up elsewhere
        // does not count as catching it.
        Assert.True(Vector3.Distance(missile.Transform.Position, sled.Position) < 3f);
    }

    [Fact]
    public void TheRouteCollectsTheTableClearsTheYardAndSeesTheSledCaught()
    {
        BuildList.Register();
        Time.FixedFrameTime = Autoplay.FrameTime;
        // The route answers the connection test online; later tests must not inherit that.
        var connection = Engine.Services.Platform.Connection;
        Game.Gameflow.ScriptedPlayer played;
        try
        {
            played = Autoplay.Run(SceneNames.Range);
        }
        finally
        {
            // Runs even when the route throws, so the setting is restored before any assertion can
            // fail.
            Engine.Services.Platform.Connection = connection;
        }
        Assert.True(played.Status == Game.Gameflow.RouteStatus.Finished, Autoplay.Describe(played));
        var weapons = ServiceLocator.playerWeapons;
        Assert.True(weapons.BehaviourAt(ProjectileArsenal.Bow).haveWeapon);
        Assert.Single(weapons.weaponBehaviors);
        Assert.Equal(0, Log.ErrorCount);
    }
}
