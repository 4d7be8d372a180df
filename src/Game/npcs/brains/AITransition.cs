namespace Game.Npcs.Brains;

/// <summary>Where a state goes when its decision says yes or no; an empty name means "stay".</summary>
[Serializable]
public class AITransition
{
    public AIDecision Decision;
    public string TrueState = string.Empty;
    public string FalseState = string.Empty;

    public AITransition()
    {
    }

    public AITransition(AIDecision decision, string trueState, string falseState = "")
    {
        Decision = decision;
        TrueState = trueState ?? string.Empty;
        FalseState = falseState ?? string.Empty;
    }
}
