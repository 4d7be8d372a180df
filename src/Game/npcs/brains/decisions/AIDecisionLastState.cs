namespace Game.Npcs.Brains;

/// <summary>Passes when the state the brain last left has a given name (or one of several).</summary>
public class AIDecisionLastState : AIDecision
{
    public string lastState;
    public bool multiple;
    public string[] lastStates = Array.Empty<string>();
    public bool invertPass;

    public override bool Decide()
    {
        passed = false;
        if (_brain is null) WarnOfSetUp("no brain above it.");
        else if (multiple)
        {
            for (int i = 0; i < lastStates.Length; i++)
            {
                passed = string.Equals(_brain.lastState, lastStates[i], StringComparison.Ordinal);
                if (passed) break;
            }
        }
        else passed = string.Equals(_brain.lastState, lastState, StringComparison.Ordinal);
        if (invertPass) passed = !passed;
        return passed;
    }
}
