using Game.Core;

namespace Game.Npcs.Brains;

/// <summary>Passes once its wait has run out; the wait restarts when the state is entered and counts down per call.</summary>
public class AIDecisionWait : AIDecision
{
    public float waitTime;
    public float waitTimeCache;

    public override void OnEnterState()
    {
        DecisionInProgress = true;
        waitTimeCache = waitTime;
    }

    public override bool Decide() => Wait();

    public virtual bool Wait()
    {
        waitTimeCache = Cooldown.Cool(waitTimeCache);
        return waitTimeCache <= 0f;
    }
}
