using Engine;

namespace Game.Npcs.Brains;

/// <summary>Judges a transition of a state: <see cref="Decide"/> answers yes or no once per call.</summary>
public abstract class AIDecision : Behaviour
{
    /// <summary>A designer's note.</summary>
    public string description = string.Empty;
    public bool passed;

    /// <summary>When set, a yes may name its own state through <see cref="CurrentGOTOState"/>.</summary>
    public bool isMultipleOutState;
    public string currentGOTOState = string.Empty;
    [Transient] public AIBrain _brain;

    /// <summary>Calls to skip between two real evaluations.</summary>
    public int framesToCheckRate;
    public int framesToCheckRateCache;

    public string CurrentGOTOState
    {
        get => currentGOTOState;
        set => currentGOTOState = value;
    }

    [Transient] private bool warnedOfSetUp;

    public bool DecisionInProgress { get; set; }

    public abstract bool Decide();

    protected override void Start()
    {
        _brain = GetComponentInParent<AIBrain>();
        if (_brain is null) DecisionInProgress = false;
        Initialization();
    }

    public virtual void Initialization()
    {
    }

    public virtual void OnEnterState() => DecisionInProgress = true;

    public virtual void OnExitState() => DecisionInProgress = false;

    /// <summary>A miswired decision says so once, not every frame.</summary>
    protected void WarnOfSetUp(string problem)
    {
        if (warnedOfSetUp) return;
        warnedOfSetUp = true;
        Log.Warning(GetType().Name + " on " + Name + ": " + problem, this);
    }

    /// <summary>True on the first call and then on one call in <see cref="framesToCheckRate"/> + 1.</summary>
    public virtual bool DecisionCheckRate()
    {
        if (framesToCheckRateCache >= 1)
        {
            framesToCheckRateCache--;
            return false;
        }
        framesToCheckRateCache = framesToCheckRate;
        return true;
    }
}
