using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Tests.Gameflow;

/// <summary>
/// An enemy as the objective sees one: it adds 1 to the count when it starts and takes 1 off once when it goes,
/// whether it is shot down or removed.
/// </summary>
public sealed class TestEnemy : Behaviour, IDamageable
{
    public float hitPoints = 100f;
    private bool counted;

    protected override void Start()
    {
        var objective = ServiceLocator.killAllEnemies;
        if (objective is null) return;
        objective.EnemyCounter += 1;
        counted = true;
    }

    public void Die() => Destroy(GameObject);

    public void ApplyDamage(float damage)
    {
        if (hitPoints <= 0f) return;
        hitPoints -= damage;
        if (hitPoints <= 0f) Die();
    }

    public void ApplyDamage(float damage, Transform attacker, bool isMeleeAttack) => ApplyDamage(damage);

    public void ApplyDamage(float damage, Vector3 attackDir, Vector3 attackerPos, Transform attacker, bool isPlayer, bool isExplosion,
        Rigidbody hitBody, float bodyForce) => ApplyDamage(damage);

    protected override void OnDestroy()
    {
        var objective = ServiceLocator.killAllEnemies;
        if (!counted || objective is null) return;
        counted = false;
        objective.EnemyCounter -= 1;
    }

    public static TestEnemy Place(string name) => new GameObject(name).AddComponent<TestEnemy>();

    /// <summary>A standing target a shot can hit: a man-sized box on the layer of one-argument damage.</summary>
    public static TestEnemy Stand(string name, Vector3 feet)
    {
        var enemy = Place(name);
        enemy.GameObject.Layer = GameLayers.SimpleDamageable;
        enemy.Transform.Position = feet + new Vector3(0f, 0.9f, 0f);
        enemy.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 1.8f, 0.4f);
        return enemy;
    }
}
