using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Joins other decisions: all of them (<see cref="AICheck.AND"/>) or any (<see cref="AICheck.OR"/>). The members
/// are judged as if directly, so their countdowns and check rates advance; a missing member counts as false.
/// </summary>
public class AIDecisionMultipleDecisions : AIDecision
{
    public AIDecision[] decisions = Array.Empty<AIDecision>();
    public AICheck check = AICheck.AND;

    public override void Initialization()
    {
        for (int i = 0; i < decisions.Length; i++)
            if (decisions[i].IsAlive()) decisions[i].Initialization();
    }

    public override void OnEnterState()
    {
        DecisionInProgress = true;
        for (int i = 0; i < decisions.Length; i++)
            if (decisions[i].IsAlive()) decisions[i].OnEnterState();
    }

    public override void OnExitState()
    {
        DecisionInProgress = false;
        for (int i = 0; i < decisions.Length; i++)
            if (decisions[i].IsAlive()) decisions[i].OnExitState();
    }

    public override bool Decide()
    {
        passed = false;
        if (check == AICheck.AND)
        {
            for (int i = 0; i < decisions.Length; i++)
            {
                passed = Judge(decisions[i]);
                if (!passed) break;
            }
        }
        else if (check == AICheck.OR)
        {
            for (int i = 0; i < decisions.Length && !passed; i++) passed = Judge(decisions[i]);
        }
        return passed;
    }

    private bool Judge(AIDecision member)
    {
        if (member.IsAlive()) return member.Decide();
        WarnOfSetUp("a listed decision is missing; it counts as false.");
        return false;
    }
}
