using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;

namespace Game.Levels;

/// <summary>
/// The scripted way through the squad level: the squad button with the pointer, the three allies in tow, up the
/// open middle to each camp in turn, every rebel brought down, then the results.
/// </summary>
public static class SquadRoute
{
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);
    private static readonly Vector3 Middle = new(0f, 0f, -12f);

    public static Route Build()
    {
        var route = new Route(SceneNames.Squad);
        var mode = GameObject.FindFirst<DunmarchGM>();
        var squad = GameObject.Find("Squad")?.GetComponent<Button>();
        route.Press("choose a squad", () => squad, 5f)
            .WaitUntil("the squad joins", () => Following(mode) == 3, "three allies following the player", 5f)
            .WalkTo("walk up the middle", Middle, 30f, 1.5f);
        foreach (var camp in Squad.Camps)
        {
            route.WalkTo("walk to " + camp.Name, camp.EngageFrom, 20f, 1f);
            for (int i = 0; i < camp.Posts.Length; i++)
            {
                string name = Squad.SoldierName(camp, i);
                var soldier = GameObject.Find(name);
                if (soldier is null) continue;
                var body = soldier.Transform;
                var damage = soldier.GetComponent<CharacterDamage>();
                route.Reload("reload before " + name);
                route.FireUntilDown("bring down " + name, () => body.Position + ChestHeight, () => !soldier.IsAlive() || damage is null || damage.Died, 30f);
            }
        }
        var objective = ServiceLocator.killAllEnemies;
        var display = ServiceLocator.gameplayCanvas;
        return route
            .WaitUntil("clear both camps", () => objective is not null && objective.Completed, "the kill-all objective to complete", 10f)
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", 5f);
    }

    /// <summary>Allies the mode has placed that are awake, on the player's side and following him.</summary>
    public static int Following(DunmarchGM mode)
    {
        if (mode is null) return 0;
        int count = 0;
        foreach (var marker in mode.allyRef)
        {
            var ally = marker.IsAlive() ? marker.GetComponentInChildren<AI>() : null;
            if (ally is not null && ally.IsActiveAndEnabled && ally.factionNum == 1 && ally.followPlayer) count++;
        }
        return count;
    }
}
