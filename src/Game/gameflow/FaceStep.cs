using System.Globalization;
using Engine;

namespace Game.Gameflow;

/// <summary>Turns the view until it looks at a target point, within a couple of degrees.</summary>
public sealed class FaceStep(string name, Func<Vector3> target, float timeLimit) : RouteStep(name, timeLimit)
{
    public const float Tolerance = 2f;

    public override bool Act(ScriptedPlayer player) => player.TurnToward(target()) <= Tolerance;

    public override string Missing(ScriptedPlayer player) =>
        string.Format(CultureInfo.InvariantCulture, "still {0:0.#} degrees off", player.AngleTo(target()));
}
