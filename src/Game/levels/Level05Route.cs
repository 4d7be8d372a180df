using Engine;
using Engine.Characters;
using Game.Core;
using Game.Gameflow;
using Game.Npcs.Bosses;

namespace Game.Levels;

/// <summary>
/// The scripted way through the field: wait out the tank's intro, shoot an armour plate off, then the rider until
/// the tank dies, and wait out the outro until it heads back to the level select.
/// </summary>
public static class Level05Route
{
    public static Route Build()
    {
        var route = new Route(SceneNames.Level05);
        var screens = ServiceLocator.dataComps?.pauseMan_ref;
        var tank = GameObject.FindFirst<TankFatLady>();
        var plates = tank?.GetComponentsInChildren<DestructibleMechPart>() ?? Array.Empty<DestructibleMechPart>();
        DestructibleMechPart target = null;
        var rider = tank is null ? null : Humanoid.Bone(tank.Transform.Find("Turret/Rider")?.GameObject ?? tank.GameObject, Humanoid.Chest);
        bool Dead() => tank is null || tank.FatLadystate is FatLadyState.Death or FatLadyState.Outro;
        return route.WaitUntil("wait out the intro", () => tank is null || tank.FatLadystate == FatLadyState.Attacking, "the tank to start fighting", 16f)
            .WalkTo("close in on the tank", new Vector3(0f, 0f, -16f), 8f, 1.5f)
            .FireUntilDown("shoot off an armour plate", () => (target = NearestPlate(plates, target)) is null ? Vector3.Zero : target.Transform.Position,
                () => plates.Length == 0 || plates.Any(p => p.isDestroyed) || Dead(), 40f)
            .FireUntilDown("shoot the rider", () => rider.Position, Dead, 120f)
            .WaitUntil("watch the outro", () => screens is not null && screens.callNextLevelOnce, "the outro's return to the level select", 20f);
    }

    /// <summary>The plate facing the player: the one nearest him, kept while it stays within a metre of the nearest.</summary>
    private static DestructibleMechPart NearestPlate(DestructibleMechPart[] plates, DestructibleMechPart current)
    {
        var eye = ServiceLocator.fpsPlayer.Transform.Position;
        DestructibleMechPart best = null;
        float bestDistance = float.MaxValue;
        foreach (var plate in plates)
        {
            if (plate is null || plate.isDestroyed) continue;
            float distance = Vector3.Distance(eye, plate.Transform.Position);
            if (distance < bestDistance) (best, bestDistance) = (plate, distance);
        }
        if (current is not null && !current.isDestroyed && Vector3.Distance(eye, current.Transform.Position) < bestDistance + 1f) return current;
        return best;
    }
}
