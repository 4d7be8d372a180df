using System.Globalization;
using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// Walks toward a point on a higher floor and, once within the take-off distance, presses jump again and again
/// until the player stands at the point no lower than its height.
/// </summary>
public sealed class JumpStep(string name, Vector3 point, float takeOff, float timeLimit) : RouteStep(name, timeLimit)
{
    private const int PressFrames = 6;

    public override bool Act(ScriptedPlayer player)
    {
        float distance = player.HorizontalDistanceTo(point);
        if (distance <= Route.DefaultReach && Feet(player) >= point.Y - 0.05f) return true;
        float error = player.TurnToward(point, keepPitch: true);
        player.Hold(InputNames.Forward, error < 45f);
        player.Hold(InputNames.Jump, distance <= takeOff && Time.FrameCount / PressFrames % 2 == 0);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => string.Format(CultureInfo.InvariantCulture,
        "feet at {0:0.00} m, {1:0.0} m from ({2:0.#}, {3:0.#}, {4:0.#})", Feet(player), player.HorizontalDistanceTo(point), point.X, point.Y, point.Z);

    private static float Feet(ScriptedPlayer player)
    {
        var walker = player.Player.FPSWalkerComponent;
        return walker.IsAlive() && walker.capsule is not null ? player.Player.Transform.Position.Y - walker.capsule.Height / 2f : player.Player.Transform.Position.Y;
    }
}
