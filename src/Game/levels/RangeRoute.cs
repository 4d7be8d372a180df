using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Templates;
using Game.Weapons;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The scripted way through the range's projectile stations: along the pickup table (the bow and the rocket
/// launcher come into the inventory), across the lanes to the blast yard, a rocket into it until its
/// barrels go off, then the turret's missile catching the sled.
/// </summary>
public static class RangeRoute
{
    private static readonly float Aisle = FiringRange.TableX + 1.2f;
    private const float LaneCrossing = 32.5f;

    public static Route Build()
    {
        var weapons = ServiceLocator.playerWeapons;
        var barrel = GameObject.Find("Yard Barrel 1")?.GetComponent<ExplosiveObject>();
        var barrelAt = barrel is null ? FiringRange.BlastYard : barrel.Transform.Position;
        var route = new Route(SceneNames.Range)
            .WalkTo("walk to the pickup table", new Vector3(Aisle, 0f, FiringRange.TableAt(0).Z - 3f), 20f)
            .WalkTo("walk along the pickup table", new Vector3(Aisle, 0f, FiringRange.TableAt(15).Z + 1f), 25f)
            .WaitUntil("carry the bow and the rocket launcher", () => Owned(weapons, ProjectileArsenal.Bow) && Owned(weapons, ProjectileArsenal.RocketLauncher),
                "the table's guns in the inventory", 3f)
            // Across the lanes between the boards, north of the pool and south of the yard's crates.
            .WalkTo("walk past the table's end", new Vector3(-22f, 0f, LaneCrossing), 15f)
            .WalkTo("cross the lanes", new Vector3(22f, 0f, LaneCrossing), 30f)
            .WalkTo("walk to the blast yard", new Vector3(26f, 0f, 24f), 15f)
            .WaitUntil("hold the rocket launcher", () => weapons.currentWeapon == ProjectileArsenal.RocketLauncher && !weapons.switching, "the rocket launcher in hand", 3f)
            .FireUntilDown("fire rockets into the yard", () => barrelAt, () => barrel is null || !barrel.IsAlive() || barrel.detonated, 25f);
        return route.WaitUntil("see the turret's missile catch the sled", SledCaught, "a homing missile to explode", 20f);
    }

    private static bool Owned(PlayerWeapons weapons, int number) => weapons?.BehaviourAt(number) is { haveWeapon: true };

    private static bool SledCaught()
    {
        var pool = QuibObjectPool.instance;
        if (!pool.IsAlive()) return false;
        foreach (var missile in pool.GetComponentsInChildren<Missile>(true))
            if (missile.missileType == DirectionalMissile.Homming && missile.exploded) return true;
        return false;
    }
}
