namespace Game.Gameflow;

/// <summary>One step of a scripted route: acted out once per frame until it is done or its time runs out.</summary>
public abstract class RouteStep
{
    protected RouteStep(string name, float timeLimit)
    {
        Name = name;
        TimeLimit = timeLimit;
    }

    /// <summary>Names the step in a failure ("walk to the gate").</summary>
    public string Name { get; }

    /// <summary>Real seconds the step may take, so a paused or stuck game fails instead of hanging.</summary>
    public float TimeLimit { get; }

    /// <summary>Acts for one frame; true once the step is done.</summary>
    public abstract bool Act(ScriptedPlayer player);

    /// <summary>What was still missing when the time ran out.</summary>
    public abstract string Missing(ScriptedPlayer player);
}
