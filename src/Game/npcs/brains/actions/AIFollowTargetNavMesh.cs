/*
 * Renews the agent's destination while its state is current, so a moving target is tracked;
 * leaving the state halts the agent and drops its path, so it does not walk on into the next
 * state.
 */
using Engine;
using Engine.Navigation;

namespace Game.Npcs.Brains;

/// <summary>Follows the brain's target on the navigation mesh, standing while strictly within the stop distance.</summary>
public class AIFollowTargetNavMesh : AIAction
{
    public float stopDistance;

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (Agent.IsAlive()) Agent.StoppingDistance = stopDistance;
    }

    public override void PerformAction()
    {
        var agent = Agent;
        var target = _brain.IsAlive() ? _brain.Target : null;
        if (!agent.IsAlive() || !target.IsAlive()) return;
        if (Distance.WithinRange(_character.Transform.Position, target.Position, stopDistance))
        {
            agent.IsStopped = true;
            return;
        }
        agent.SetDestination(target.Position);
        // A moving agent needs only the new destination; the steps below release one halted
        // earlier, by standing in range or by a state's exit.
        if (!agent.IsStopped) return;
        agent.ResetPath();
        agent.IsStopped = false;
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (!Agent.IsAlive()) return;
        Agent.IsStopped = true;
        Agent.ResetPath();
    }

    private NavMeshAgent Agent => _character.IsAlive() ? _character.agent : null;
}
