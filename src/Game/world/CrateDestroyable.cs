using Engine;
using Engine.Physics;
using Game.Core;
using Game.Weapons;

namespace Game.World;

/// <summary>A loot crate: it breaks once, with its effect, and may drop one of its loot templates.</summary>
public class CrateDestroyable : Behaviour, IDamageable
{
    /// <summary>Loot chance in percent.</summary>
    public float spawnChance;
    public List<GameObject> objToSpawn = new();
    public float hp;
    public Transform spawnPoint_T;
    public GameObject breakParticles;
    [Transient] private bool broken;

    public void ApplyDamage(float damage)
    {
        hp -= damage;
        if (hp > 0f || broken) return;
        // Pellets and blasts in one step all land here; the crate breaks for the first of them only.
        broken = true;
        var at = spawnPoint_T ?? Transform;
        if (breakParticles is not null)
        {
            if (GetComponent<Collider>() is { } own) own.Enabled = false;
            Instantiate(breakParticles, at.Position, at.Rotation);
        }
        if (Drops(spawnChance, Random.Range(0, 100)) && Loot() is { } loot) Instantiate(loot, at.Position, loot.Transform.Rotation);
        PickupHelpers.FreePooledObjects(GameObject);
        Destroy(GameObject);
    }

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ApplyDamage(damage);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => ApplyDamage(damage);

    /// <summary>Loot drops when the chance is at least the draw (0 to 99): a chance of 0 still drops on a draw of 0.</summary>
    public static bool Drops(float spawnChance, int draw) => spawnChance >= draw;

    private GameObject Loot()
    {
        if (objToSpawn is null || objToSpawn.Count == 0) return null;
        if (objToSpawn.Count == 1) return objToSpawn[0];
        return objToSpawn[Random.Range(0, objToSpawn.Count)];
    }
}
