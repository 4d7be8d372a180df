using System.Globalization;
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.World;

namespace Game.Levels;

/// <summary>
/// The scripted way through the compound: the gatehouse folder, both generators shot from the yard, through the
/// opened gate past the inner-yard folder, into the control room (the alarm goes off) and onto the pad, the two
/// reinforcements brought down from the doorway, then the vault's folder and the results.
/// </summary>
public static class Level02Route
{
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);

    /// <summary>Where the player stands to shoot each generator, and to take each folder.</summary>
    public static readonly Vector3 WestVantage = new(-8f, 0f, -6f);
    public static readonly Vector3 EastVantage = new(8f, 0f, -6f);
    public static readonly Vector3 Doorway = Level02Interactives.ControlDoor + new Vector3(0f, 0f, -1.2f);

    public static Route Build()
    {
        var route = new Route(SceneNames.Level02);
        var folders = Level02Interactives.Folders;
        route.WalkTo("walk in through the gate", new Vector3(0f, 0f, -16.5f), 10f)
            .WalkTo("walk to the guard room", Level02.GuardRoom + new Vector3(0.6f, 0f, 2.5f), 5f)
            .WalkTo("take the guard room's folder", Floor(folders[0]) + new Vector3(0f, 0f, 1.4f), 5f, 0.4f);
        Taken(route, 1);
        Shoot(route, "West Generator", WestVantage);
        Shoot(route, "East Generator", EastVantage);
        var gate = GameObject.Find("Inner Gate")?.GetComponent<InteractiveAnimatedDoor>();
        var leaf = gate?.Transform.Find("Leaf");
        route.WalkTo("walk to the inner gate", new Vector3(0f, 0f, Level02.InnerWallZ - 2.5f), 10f)
            .WaitUntil("wait for the gate to open", () => leaf is not null && leaf.LocalPosition.X > Level02.GateHalfWidth * 2f, "the inner gate to slide open", 6f)
            .WalkTo("walk through the gate", new Vector3(0f, 0f, Level02.InnerWallZ + 2.5f), 5f)
            .WalkTo("take the inner yard's folder", Floor(folders[1]) + new Vector3(0f, 0f, -1.2f), 6f, 0.4f);
        Taken(route, 2);
        route
            .WalkTo("walk to the control room", Doorway, 8f, 0.5f)
            .WalkTo("walk in and set off the alarm", Level02Interactives.ControlDoor + new Vector3(0f, 0f, 1.5f), 4f, 0.5f)
            .WalkTo("step on the pad", Level02Interactives.Pad, 4f, 0.4f)
            .WalkTo("back to the door", Level02Interactives.ControlDoor + new Vector3(0f, 0f, 1.2f), 4f, 0.5f)
            .WalkTo("out to the doorway", Doorway, 4f, 0.5f);
        foreach (var post in Level02Guards.Posts)
        {
            // Guards stand switched off until called, so they are found among the scene's roots.
            var guard = Runtime.ActiveScene.RootObjects.FirstOrDefault(o => o.Name == post.Name);
            if (guard is null) continue;
            var body = guard.Transform;
            // A guard the level never called is already out of the fight.
            route.FireUntilDown("bring down " + post.Name, () => body.Position + ChestHeight, () => !guard.IsAlive() || !guard.ActiveInHierarchy, 20f);
        }
        var objective = GameObject.FindFirst<LevelComplete>();
        var display = ServiceLocator.gameplayCanvas;
        route.WalkTo("walk to the vault", Floor(folders[2]) + new Vector3(0f, 0f, -2.5f), 5f, 0.5f)
            .WalkTo("take the vault's folder", Floor(folders[2]) + new Vector3(0f, 0f, -1.3f), 4f, 0.4f);
        Taken(route, 3);
        return route
            .WaitUntil("complete the objective", () => objective is not null && objective.hasExecutedAction, "the third folder to complete the level", 3f)
            .WaitUntil("see the results", () => display is not null && display.resultsPanel.IsAlive() && display.resultsPanel.ActiveInHierarchy, "the results screen", 5f);
    }

    private static void Shoot(Route route, string name, Vector3 vantage)
    {
        var target = GameObject.Find(name)?.GetComponent<InteractiveBreakable>();
        route.WalkTo(string.Format(CultureInfo.InvariantCulture, "walk to ({0:0}, {1:0}) for the {2}", vantage.X, vantage.Z, name), vantage, 15f);
        if (target is null) return;
        var aim = target.Transform.Position;
        route.FireUntilDown("shoot the " + name, () => aim, () => target.state == InteractiveBreakbaleState.Death, 15f);
    }

    /// <summary>The heads-up count shows <paramref name="folders"/> taken.</summary>
    private static void Taken(Route route, int folders)
    {
        var count = GameObject.FindFirst<InteractableCollectableUI>();
        route.WaitUntil("count folder " + folders.ToString(CultureInfo.InvariantCulture), () => count is not null && count.counter >= folders,
            "the heads-up count to reach " + folders.ToString(CultureInfo.InvariantCulture), 1f);
    }

    private static Vector3 Floor(Vector3 at) => new(at.X, 0f, at.Z);
}
