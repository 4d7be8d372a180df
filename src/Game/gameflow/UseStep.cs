using Game.Core;

namespace Game.Gameflow;

/// <summary>Presses the use button for two frames and lets it go.</summary>
public sealed class UseStep(string name, float timeLimit) : RouteStep(name, timeLimit)
{
    public const int HeldFrames = 2;

    public override bool Act(ScriptedPlayer player)
    {
        bool held = player.FramesInStep < HeldFrames;
        player.Hold(InputNames.Use, held);
        return !held;
    }

    public override string Missing(ScriptedPlayer player) => "the use press did not finish";
}
