using System.Globalization;
using Engine;

namespace Game.Gameflow;

/// <summary>Turns toward a point on the ground and walks forward until the player stands within reach of it.</summary>
public sealed class WalkStep(string name, Vector3 point, float within, float timeLimit) : RouteStep(name, timeLimit)
{
    public override bool Act(ScriptedPlayer player)
    {
        if (player.HorizontalDistanceTo(point) <= within) return true;
        float error = player.TurnToward(point, keepPitch: true);
        player.Hold(Core.InputNames.Forward, error < 45f);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => string.Format(CultureInfo.InvariantCulture,
        "still {0:0.0} m from ({1:0.#}, {2:0.#}, {3:0.#})", player.HorizontalDistanceTo(point), point.X, point.Y, point.Z);
}
