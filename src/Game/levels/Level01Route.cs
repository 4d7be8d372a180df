using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.Templates;

namespace Game.Levels;

/// <summary>
/// The scripted way through the outpost: in through the gate, then from one vantage point to the next, each
/// soldier brought down in turn, then the results.
/// </summary>
public static class Level01Route
{
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);

    /// <summary>A drag down the handle of a little over two steps, a point a frame.</summary>
    private static readonly Vector2[] ListDrag = [new(0f, 0f), new(0f, 0f), new(0f, 25f), new(0f, 50f), new(0f, 50f), new(0f, 100f), new(0f, 100f)];

    /// <summary>
    /// Sits through the opening cut-scene, takes the plasma pistol in the gate passage, equips it by dragging the
    /// heads-up weapon list, and takes the rifle back through its slot button.
    /// </summary>
    private static void Opening(Route route)
    {
        var director = GameObject.Find(Level01Opening.DirectorName)?.GetComponent<Engine.Sequencing.SequencePlayer>();
        var display = ServiceLocator.gameplayCanvas;
        var inventory = ServiceLocator.playerWeapons;
        bool started = false;
        route.WaitUntil("watch the opening", () => (started |= director is { State: Engine.Sequencing.SequenceState.Playing }) && director.State == Engine.Sequencing.SequenceState.Stopped,
                "the opening cut-scene to end", Level01Opening.Length + 5f)
            .WalkTo("walk to the plasma pistol", Level01.PistolAt, 10f)
            .WaitUntil("pick up the plasma pistol", () => UI_WeaponScrollSystem.Exists && UI_WeaponScrollSystem.S.equippedWeapon.Count == 1, "the list's first entry", 3f)
            .Drag("drag the weapon list", () => UI_WeaponsScroll.Exists ? UI_WeaponsScroll.S : null, ListDrag)
            .WaitUntil("hold the plasma pistol", () => inventory is not null && UI_WeaponScrollSystem.S.lastSelectedWeaponIndex == 0
                && inventory.currentWeapon == UI_WeaponScrollSystem.S.equippedWeapon[0].playerWeaponsWeaponOrder, "the pistol in hand", 5f)
            .Press("press the rifle's slot", () => display?.weaponSlotButton?[0])
            .WaitUntil("hold the rifle", () => inventory is not null && inventory.currentWeapon == ArsenalTemplates.Rifle, "the rifle in hand", 5f);
    }

    public static Route Build()
    {
        var route = new Route(SceneNames.Level01);
        Opening(route);
        foreach (var post in Level01Soldiers.Posts)
        {
            route.WalkTo(string.Format(System.Globalization.CultureInfo.InvariantCulture, "walk to ({0:0}, {1:0}) for {2}",
                post.EngageFrom.X, post.EngageFrom.Z, post.Name), post.EngageFrom, 15f);
            var soldier = GameObject.Find(post.Name);
            if (soldier is null) continue;
            var body = soldier.Transform;
            var damage = soldier.GetComponent<CharacterDamage>();
            // A clip emptied on the last soldier would leave this fight to the automatic reload's timing.
            route.Reload("reload before " + post.Name);
            route.FireUntilDown("bring down " + post.Name, () => body.Position + ChestHeight, () => !soldier.IsAlive() || damage is null || damage.Died, 30f);
        }
        var objective = ServiceLocator.killAllEnemies;
        var display = ServiceLocator.gameplayCanvas;
        return route
            .WaitUntil("clear the yard", () => objective is not null && objective.Completed, "the kill-all objective to complete", 10f)
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", 5f);
    }
}
