namespace Game.Npcs.Brains;

/// <summary>A wait whose length is drawn between two values each time its state is entered.</summary>
public class AIDecisionWaitRandom : AIDecisionWait
{
    /// <summary>x the shortest wait, y the longest, in seconds.</summary>
    public Vector2 minMaxWaitSeconds;

    public override void OnEnterState()
    {
        DecisionInProgress = true;
        waitTimeCache = Random.Range(minMaxWaitSeconds.X, minMaxWaitSeconds.Y);
    }
}
