using Engine;

namespace Game.Npcs.Brains;

/// <summary>Gives the brain a target of the scene's choosing on entering or leaving the state.</summary>
public class AISetTarget : AIAction
{
    public Transform newTarget;
    public bool setOnStart;
    public bool setOnExit;

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        if (setOnStart && _brain.IsAlive()) _brain.Target = newTarget;
    }

    public override void OnExitState()
    {
        base.OnExitState();
        if (setOnExit && _brain.IsAlive()) _brain.Target = newTarget;
    }
}
