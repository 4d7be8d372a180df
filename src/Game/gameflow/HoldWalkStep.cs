using System.Globalization;
using Engine;

namespace Game.Gameflow;

/// <summary>Walks to a point as the walk step does, holding another control all the way (crouch under a pipe).</summary>
public sealed class HoldWalkStep(string name, Vector3 point, string control, float within, float timeLimit) : RouteStep(name, timeLimit)
{
    public override bool Act(ScriptedPlayer player)
    {
        player.Hold(control, true);
        if (player.HorizontalDistanceTo(point) <= within) return true;
        float error = player.TurnToward(point, keepPitch: true);
        player.Hold(Core.InputNames.Forward, error < 45f);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => string.Format(CultureInfo.InvariantCulture,
        "still {0:0.0} m from ({1:0.#}, {2:0.#}, {3:0.#}) holding {4}", player.HorizontalDistanceTo(point), point.X, point.Y, point.Z, control);
}
