using Engine;
using Engine.Navigation;
using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>
/// Wanders round the character's spot while it fights: every few seconds a new point at random offsets, planned
/// into one reused path. A point the agent cannot reach is replaced on the next frame.
/// </summary>
public class AICombatMovement : AIAction
{
    public FloatRange timeForNewPosition;
    public FloatRange nextDestinationRange;
    public float stopDistance;
    [Transient] public NavMeshPath navMeshPath;
    public Vector3 currentDestination;
    public float newPosCooldown;
    public float cacheCooldown;
    public float xDistance;
    public float zDistance;

    public override void OnEnterState()
    {
        base.OnEnterState();
        navMeshPath ??= new NavMeshPath();
        if (Agent.IsAlive()) Agent.StoppingDistance = stopDistance;
        newPosCooldown = timeForNewPosition.Get();
        cacheCooldown = Time.TimeSinceLevelLoad;
    }

    public override void PerformAction()
    {
        if (!Agent.IsAlive() || navMeshPath is null) return;
        if (Time.TimeSinceLevelLoad > cacheCooldown + newPosCooldown) SetNewDestination();
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (!Agent.IsAlive()) return;
        Agent.IsStopped = true;
        Agent.ResetPath();
    }

    public void SetNewDestination()
    {
        GetNewDestination();
        if (Agent.CalculatePath(currentDestination, navMeshPath))
        {
            // Leaving the state stopped the agent; a new point is a reason to move again.
            Agent.IsStopped = false;
            Agent.SetPath(navMeshPath);
            newPosCooldown = timeForNewPosition.Get();
        }
        else
        {
            GetNewDestination();
            newPosCooldown = 0f;
        }
        cacheCooldown = Time.TimeSinceLevelLoad;
    }

    /// <summary>Both offsets come from the one range, so a positive minimum drifts toward +x and +z.</summary>
    public void GetNewDestination()
    {
        currentDestination = _character.Transform.Position;
        xDistance = nextDestinationRange.Get();
        zDistance = nextDestinationRange.Get();
        currentDestination.X += xDistance;
        currentDestination.Z += zDistance;
    }

    private NavMeshAgent Agent => _character.IsAlive() ? _character.agent : null;
}
