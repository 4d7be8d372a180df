using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;

namespace Game.Levels;

/// <summary>
/// The scripted way through the outpost: in through the gate, then from one vantage point to the next, each
/// soldier brought down in turn, then the results.
/// </summary>
public static class Level01Route
{
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);

    public static Route Build()
    {
        var route = new Route(SceneNames.Level01);
        foreach (var post in Level01Soldiers.Posts)
        {
            route.WalkTo(string.Format(System.Globalization.CultureInfo.InvariantCulture, "walk to ({0:0}, {1:0}) for {2}",
                post.EngageFrom.X, post.EngageFrom.Z, post.Name), post.EngageFrom, 15f);
            var soldier = GameObject.Find(post.Name);
            if (soldier is null) continue;
            var body = soldier.Transform;
            var damage = soldier.GetComponent<CharacterDamage>();
            route.FireUntilDown("bring down " + post.Name, () => body.Position + ChestHeight, () => !soldier.IsAlive() || damage is null || damage.Died, 30f);
        }
        var objective = ServiceLocator.killAllEnemies;
        var display = ServiceLocator.gameplayCanvas;
        return route
            .WaitUntil("clear the yard", () => objective is not null && objective.Completed, "the kill-all objective to complete", 10f)
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", 5f);
    }
}
