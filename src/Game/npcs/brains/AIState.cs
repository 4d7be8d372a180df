using Engine;

namespace Game.Npcs.Brains;

/// <summary>A named state of a brain: what the character does while in it and when it leaves.</summary>
[Serializable]
public class AIState
{
    public string StateName = string.Empty;
    public AIActionsList Actions = new();
    public AITransitionsList Transitions = new();
    public AIBrain _brain;

    public AIState()
    {
    }

    public AIState(string stateName) => StateName = stateName ?? string.Empty;

    public virtual void SetBrain(AIBrain brain) => _brain = brain;

    public virtual void UpdateState()
    {
        PerformActions();
        EvaluateTransitions();
    }

    public virtual void EnterState()
    {
        for (int i = 0; i < Actions.Count; i++)
            if (Actions[i].IsAlive()) Actions[i].OnEnterState();
        for (int i = 0; i < Transitions.Count; i++)
            if (Transitions[i]?.Decision.IsAlive() == true) Transitions[i].Decision.OnEnterState();
    }

    public virtual void ExitState()
    {
        for (int i = 0; i < Actions.Count; i++)
            if (Actions[i].IsAlive()) Actions[i].OnExitState();
        for (int i = 0; i < Transitions.Count; i++)
            if (Transitions[i]?.Decision.IsAlive() == true) Transitions[i].Decision.OnExitState();
    }

    public virtual void PerformActions()
    {
        for (int i = 0; i < Actions.Count; i++)
        {
            var action = Actions[i];
            if (action.IsAlive()) action.PerformAction();
            else Log.Error("An action in " + BrainName + " is null.", _brain);
        }
    }

    /// <summary>
    /// Judges every transition of this state's list in order, even after one has changed the state: the last
    /// transition that fires wins. A multiple-out decision with a state of its own ends the round at once.
    /// </summary>
    public virtual void EvaluateTransitions()
    {
        for (int i = 0; i < Transitions.Count; i++)
        {
            var transition = Transitions[i];
            var decision = transition?.Decision;
            if (!decision.IsAlive()) continue;
            if (decision.Decide())
            {
                if (decision.isMultipleOutState && !string.IsNullOrEmpty(decision.CurrentGOTOState))
                {
                    _brain.TransitionToState(decision.CurrentGOTOState);
                    return;
                }
                if (!string.IsNullOrEmpty(transition.TrueState)) _brain.TransitionToState(transition.TrueState);
            }
            else if (!string.IsNullOrEmpty(transition.FalseState))
            {
                _brain.TransitionToState(transition.FalseState);
            }
        }
    }

    private string BrainName => _brain.IsAlive() ? _brain.Name : "a brain";
}
