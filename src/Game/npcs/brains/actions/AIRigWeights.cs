using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Sets rig weights on entering and leaving a state; entries name their state, so one component can serve
/// several states with different weights.
/// </summary>
public class AIRigWeights : AIAction
{
    public RigWeight[] rigWeights = Array.Empty<RigWeight>();

    public override void PerformAction()
    {
    }

    public override void OnEnterState()
    {
        base.OnEnterState();
        SetRigWeight(true);
    }

    public override void OnExitState()
    {
        base.OnExitState();
        SetRigWeight(false);
    }

    /// <summary>On exit the current state is still the one being left.</summary>
    public void SetRigWeight(bool onEnterState)
    {
        string state = _brain.IsAlive() ? _brain.CurrentState?.StateName : null;
        if (state is null) return;
        for (int i = 0; i < rigWeights.Length; i++)
        {
            var entry = rigWeights[i];
            if (entry is null || !string.Equals(entry.brainState_Name, state, StringComparison.Ordinal)) continue;
            for (int r = 0; r < entry.rigWeightStates.Length; r++)
            {
                var weight = entry.rigWeightStates[r];
                if (weight?.rig.IsAlive() == true) weight.rig.Weight = onEnterState ? weight.targetValues.X : weight.targetValues.Y;
            }
        }
    }
}
