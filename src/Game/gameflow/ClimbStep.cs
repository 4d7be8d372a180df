using System.Globalization;
using Engine;
using Game.Core;

namespace Game.Gameflow;

/// <summary>
/// Walks into a ladder and holds jump, which climbs; forward is let go on the ladder (it would climb at a crawl with a
/// level view) and pressed again for the last metre to get over the edge. Done once the body is above the height.
/// </summary>
public sealed class ClimbStep(string name, Vector3 ladder, float height, float timeLimit) : RouteStep(name, timeLimit)
{
    public override bool Act(ScriptedPlayer player)
    {
        if (player.Player.Transform.Position.Y >= height) return true;
        float error = player.TurnToward(ladder, keepPitch: true);
        bool onLadder = player.Player.FPSWalkerComponent is { climbing: true };
        bool nearTop = player.Player.Transform.Position.Y >= height - 1f;
        player.Hold(InputNames.Forward, error < 45f && (!onLadder || nearTop));
        player.Hold(InputNames.Jump, onLadder);
        return false;
    }

    public override string Missing(ScriptedPlayer player) => string.Format(CultureInfo.InvariantCulture,
        "body at {0:0.00} m of {1:0.##} m", player.Player.Transform.Position.Y, height);
}
