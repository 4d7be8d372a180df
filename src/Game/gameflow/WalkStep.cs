using System.Globalization;
using Engine;

namespace Game.Gameflow;

/// <summary>
/// Turns toward a point on the ground and walks forward until the player stands within reach of it; the point is
/// read each frame, so it may be something that only appears during play.
/// </summary>
public sealed class WalkStep(string name, Func<Vector3> target, float within, float timeLimit) : RouteStep(name, timeLimit)
{
    public override bool Act(ScriptedPlayer player)
    {
        var point = target();
        if (player.HorizontalDistanceTo(point) <= within) return true;
        float error = player.TurnToward(point, keepPitch: true);
        player.Hold(Core.InputNames.Forward, error < 45f);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => Describe(player, target());

    private static string Describe(ScriptedPlayer player, Vector3 point) => string.Format(CultureInfo.InvariantCulture,
        "still {0:0.0} m from ({1:0.#}, {2:0.#}, {3:0.#})", player.HorizontalDistanceTo(point), point.X, point.Y, point.Z);
}
