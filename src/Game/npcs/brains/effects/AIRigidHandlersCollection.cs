using Engine;

namespace Game.Npcs.Brains;

/// <summary>Releases a character's loose body parts once per visit of its state, as a dying character falls apart.</summary>
public class AIRigidHandlersCollection : AIAction
{
    public AIRigidHandler[] attachedRigidHandlers = Array.Empty<AIRigidHandler>();
    public bool disableGravityOnAwake;

    protected override void Awake()
    {
        if (!disableGravityOnAwake) return;
        for (int i = 0; i < attachedRigidHandlers.Length; i++)
            if (attachedRigidHandlers[i].IsAlive()) attachedRigidHandlers[i].DisableGravity();
    }

    public override void PerformAction()
    {
        if (!ActionInProgress) return;
        Smashed();
        ActionInProgress = false;
    }

    public void Smashed()
    {
        for (int i = 0; i < attachedRigidHandlers.Length; i++)
            if (attachedRigidHandlers[i].IsAlive()) attachedRigidHandlers[i].EnableGravity();
    }
}
