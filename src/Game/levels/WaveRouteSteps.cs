using System.Globalization;
using Engine;
using Game.Core;
using Game.Gameflow;
using Game.Npcs;

namespace Game.Levels;

/// <summary>
/// The steps both wave routes play: wait for the next enemy to show, then keep the sights on it until it is down,
/// as many times as a wave can hold, each pair done at once when the wave is over.
/// </summary>
public static class WaveRouteSteps
{
    private static readonly Vector3 ChestHeight = new(0f, 1.3f, 0f);

    /// <summary>Adds up to <paramref name="enemies"/> wait-and-shoot pairs for <paramref name="wave"/>; <paramref name="over"/> ends them.</summary>
    public static Route ClearWave(this Route route, string wave, int enemies, Func<bool> over, float waitSeconds)
    {
        for (int i = 1; i <= enemies; i++)
        {
            AI target = null;
            string n = i.ToString(CultureInfo.InvariantCulture);
            route.WaitUntil(wave + ": enemy " + n + " shows", () => over() || (target = NearestLiving()) is not null, "an enemy or the wave's end", waitSeconds);
            route.FireUntilDown(wave + ": bring down enemy " + n, () => target is null ? Vector3.Zero : target.Transform.Position + ChestHeight,
                () => over() || !IsStanding(target), 30f);
        }
        return route;
    }

    /// <summary>The living NPC nearest the player, or null.</summary>
    public static AI NearestLiving()
    {
        var registry = ServiceLocator.npcRegistry;
        var player = ServiceLocator.fpsPlayer;
        if (registry is null || player is null) return null;
        AI nearest = null;
        float best = float.MaxValue;
        foreach (var npc in registry.Npcs)
        {
            if (!IsStanding(npc)) continue;
            float d = Vector3.DistanceSquared(npc.Transform.Position, player.Transform.Position);
            if (d >= best) continue;
            best = d;
            nearest = npc;
        }
        return nearest;
    }

    private static bool IsStanding(AI npc) => npc.IsAlive() && npc.CharacterDamageComponent is { Died: false };
}
