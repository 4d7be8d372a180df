/*
 * Finishes when the condition returns true, asking it again on each Act call and holding no input.
 */
namespace Game.Gameflow;

/// <summary>Stands still until a condition holds.</summary>
public sealed class WaitStep(string name, Func<bool> condition, string waitingFor, float timeLimit) : RouteStep(name, timeLimit)
{
    public override bool Act(ScriptedPlayer player) => condition();

    public override string Missing(ScriptedPlayer player) => "still waiting for " + waitingFor;
}
