/*
 * Queues the Halvik game on a Route: pick the side, sit out the intro, then walk and fight section
 * by section to the camp and wait for the results. Targets are found by the labels TwoTeamsUnits
 * gives its units, so TwoTeams.Build must have run first.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;

namespace Game.Levels;

/// <summary>
/// The scripted way through the two-team level as Halvik: the side button with the pointer, the intro to its end,
/// then north through each section (bringing down the Drossen it wakes) to the Drossen camp, then the results.
/// </summary>
public static class TwoTeamsRoute
{
    /// <summary>
    /// Added to a unit's position, which is at its feet, so that shots go to the body and not the
    /// ground.
    /// </summary>
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);
    /// <summary>
    /// Six past the last section line at z = 20, and 32 short of the nearest camp enemies at z =
    /// 58.
    /// </summary>
    public static readonly Vector3 CampEngage = new(0f, 0f, 26f);

    public static Route Build()
    {
        var route = new Route(SceneNames.TwoTeams);
        var side = GameObject.Find(TwoTeams.HalvikButton)?.GetComponent<Button>();
        var group = GameObject.FindFirst<GM_Vesker>()?.halviksNpcs;
        // The intro is built inactive, so the search has to include inactive children.
        var intro = GameObject.Find("Halvik Start")?.GetComponentInChildren<QorrAnimationEnd>(true);
        route.Press("choose Halvik", () => side, 5f)
            .WaitUntil("watch the intro", () => intro is not null && intro.Ended, "the end of the Halvik intro", TwoTeams.IntroSeconds + 3f);
        for (int s = 0; s < TwoTeams.SectionLines.Length; s++)
        {
            string section = "Section " + (s + 1).ToString(CultureInfo.InvariantCulture);
            // One past the line is still inside the trigger, which is 4 deep: for the line at -50
            // the player stops at -49, with the sleepers at -36 and -34.
            route.WalkTo("walk into " + section, new Vector3(0f, 0f, TwoTeams.SectionLines[s] + 1f), 30f, 1f);
            // Builds names such as "Halvik Game Section 1 1"; the section's ally has a different
            // label and is never targeted.
            for (int i = 0; i < TwoTeamsUnits.SectionEnemies; i++) Engage(route, group, TwoTeamsUnits.Label(Vesker.Halvik, section, i));
        }
        route.WalkTo("walk toward the Drossen camp", CampEngage, 30f, 1f);
        for (int i = 0; i < TwoTeamsUnits.CampEnemies.Length; i++) Engage(route, group, TwoTeamsUnits.Label(Vesker.Halvik, "Camp", i));
        var objective = ServiceLocator.killAllEnemies;
        var display = ServiceLocator.gameplayCanvas;
        return route
            .WaitUntil("leave no Drossen standing", () => objective is not null && objective.Completed, "the kill-all objective to complete", 10f)
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", 5f);
    }

    private static void Engage(Route route, Transform group, string name)
    {
        var unit = group?.Find(name)?.GameObject;
        // With no group or no unit of that name, nothing is queued for it and the route goes on to
        // the next.
        if (unit is null) return;
        route.Reload("reload before " + name);
        var body = unit.Transform;
        var damage = unit.GetComponent<CharacterDamage>();
        // The position is read anew at each call, so the aim follows a moving unit. A unit without
        // CharacterDamage counts as down at once.
        route.FireUntilDown("bring down " + name, () => body.Position + ChestHeight,
            () => !unit.IsAlive() || damage is null || damage.Died, 30f);
    }
}
