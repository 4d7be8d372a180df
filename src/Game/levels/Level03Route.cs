using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The scripted way through the works yard: break a crate and a bottle, through the fenced passage and the bush,
/// set off the barrels among the soldiers and bring down any left standing, up the mine field's path, through the vent, across the pit on the platform, up on the
/// lift and through the exit on the gantry to the results.
/// </summary>
public static class Level03Route
{
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);

    public static Route Build()
    {
        var route = new Route(SceneNames.Level03);
        var crate = GameObject.Find("Loot Crate 1");
        var bottle = GameObject.Find("Bottle 2")?.GetComponent<BreakableObject>();
        route.WalkTo("walk to the crates", Level03.Crates[0] + new Vector3(0.5f, 0f, -3f), 8f)
            .FireUntilDown("break the first crate", () => Level03.Crates[0] + new Vector3(0f, 0.5f, 0f), () => !crate.IsAlive(), 10f)
            .WalkTo("walk to the table", Level03.Table + new Vector3(1.5f, 0f, -3f), 6f)
            .FireUntilDown("break a bottle", () => Level03.Table + new Vector3(0f, 1.1f, 0f), () => bottle is null || bottle.broken, 10f)
            .WalkTo("walk up to the fenced passage", new Vector3(0f, 0f, Level03.FenceZ - 3f), 8f, 0.5f)
            .WalkTo("walk through the passage", new Vector3(0f, 0f, Level03.FenceZ + 2.5f), 5f, 0.5f)
            .WalkTo("walk through the bush", Level03.Bush + new Vector3(0f, 0f, 1.5f), 5f, 0.5f);
        var barrel = GameObject.Find("Yard Barrel 1")?.GetComponent<ExplosiveObject>();
        route.FireUntilDown("shoot the barrel among the soldiers", () => Level03.Barrels[0] + new Vector3(0f, 0.6f, 0f),
            () => barrel is null || !barrel.IsAlive() || barrel.audioPlayed, 10f);
        foreach (var (name, _) in Level03.SoldierPosts)
        {
            var soldier = GameObject.Find(name);
            var damage = soldier?.GetComponent<CharacterDamage>();
            var body = soldier?.Transform;
            route.FireUntilDown("bring down " + name, () => body.IsAlive() ? body.Position + ChestHeight : Vector3.Zero,
                () => damage is null || !damage.IsAlive() || damage.Died, 20f);
        }
        route.WalkTo("walk to the mine path", new Vector3(0f, 0f, Level03.MinesStart - 2.5f), 15f, 0.4f)
            .WalkTo("keep to the path", new Vector3(0f, 0f, Level03.MinesEnd + 2f), 10f, 0.4f)
            .WalkTo("walk through the vent", Level03.Vent + new Vector3(0f, 0f, 3.5f), 6f, 0.5f);
        Platform(route);
        Lift(route);
        var display = ServiceLocator.gameplayCanvas;
        return route.WalkTo("walk onto the gantry", new Vector3(0f, Level03.GantryHeight, Level03.GantryStart + 2f), 5f, 0.6f)
            .WalkTo("walk through the exit", Level03.Exit + new Vector3(0f, 0f, 1.5f), 8f, 0.6f)
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", 5f);
    }

    /// <summary>Board the platform as it leaves the near edge, ride it over, and step off at the far edge.</summary>
    private static void Platform(Route route)
    {
        var mover = GameObject.Find("Moving Platform")?.GetComponent<MovingPlatform>();
        var deck = mover?.Transform;
        var start = Level03.PlatformStart;
        route.WalkTo("walk to the pit's edge", new Vector3(start.X, 0f, Level03.PitNear - 1.2f), 8f, 0.4f)
            .WaitUntil("wait for the platform", () => deck is not null && mover.direction > 0f && deck.Position.Z < start.Z + 0.3f, "the platform at the near edge", 15f)
            .WalkTo("step onto the platform", new Vector3(start.X - 0.4f, 0f, start.Z + 0.8f), 3f, 0.6f)
            .WaitUntil("ride across", () => deck.Position.Z > Level03.PlatformEnd.Z - 0.3f, "the platform at the far edge", 10f)
            .WalkTo("step off the platform", new Vector3(Level03.PlatformEnd.X, 0f, Level03.PitFar + 1.5f), 4f, 0.5f);
    }

    /// <summary>Step onto the lift's car, which calls it, and ride it to the top.</summary>
    private static void Lift(Route route)
    {
        var lift = GameObject.Find("Lift")?.GetComponent<ElevatorLift>();
        route.WalkTo("walk to the lift", Level03.LiftBottom + new Vector3(0f, 0f, -2.5f), 6f, 0.5f)
            .WalkTo("step onto the lift", Level03.LiftBottom, 4f, 0.3f)
            .WaitUntil("ride the lift up", () => lift is not null && lift.elevatorState == ElevatorLift.ElevatorState.Up, "the lift at the top", 10f);
    }
}
