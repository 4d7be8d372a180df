using Engine;
using Game.Core;

namespace Game.Tests.Gameflow;

/// <summary>An enemy as the objective sees one: it adds 1 to the count when it starts and takes 1 off once when it goes.</summary>
public sealed class TestEnemy : Behaviour
{
    private bool counted;

    protected override void Start()
    {
        var objective = ServiceLocator.killAllEnemies;
        if (objective is null) return;
        objective.EnemyCounter += 1;
        counted = true;
    }

    public void Die() => Destroy(GameObject);

    protected override void OnDestroy()
    {
        var objective = ServiceLocator.killAllEnemies;
        if (!counted || objective is null) return;
        counted = false;
        objective.EnemyCounter -= 1;
    }

    public static TestEnemy Place(string name) => new GameObject(name).AddComponent<TestEnemy>();
}
