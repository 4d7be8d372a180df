using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// Runs a character's states: each frame the current state's actions, then its transitions. The first state is
/// the starting one; a transition to a name that no state has stops the machine for good.
/// </summary>
public class AIBrain : Behaviour
{
    public List<AIState> States = new();

    /// <summary>A scene setting: cleared, the machine pauses where it is without exit steps.</summary>
    public bool BrainActive = true;
    [Transient] private AIState currentState;
    public float TimeInThisState;
    public Transform Target;
    public BrainAimTarget aimingTarget;
    public Character _character;
    public AIDecision[] _decisions = Array.Empty<AIDecision>();
    public int stateHistoryMaxCount = 5;
    public string lastState;
    [Transient] public List<string> stateHistory;

    public AIState CurrentState
    {
        get => currentState;
        set => currentState = value;
    }

    protected override void Awake()
    {
        for (int i = 0; i < States.Count; i++) States[i].SetBrain(this);
        stateHistory = new List<string>();
        for (int i = 0; i < States.Count; i++)
        {
            var actions = States[i].Actions;
            for (int a = 0; a < actions.Count; a++)
            {
                if (!actions[a].IsAlive()) continue;
                actions[a]._brain = this;
                actions[a]._character = _character;
            }
        }
    }

    protected override void Start()
    {
        if (States.Count == 0) return;
        CurrentState = States[0];
        CurrentState.EnterState();
        AddToStateHistory();
    }

    protected override void Update()
    {
        if (!BrainActive || CurrentState is null) return;
        CurrentState.UpdateState();
        TimeInThisState += Time.DeltaTime;
    }

    /// <summary>
    /// The only way to change state. A request to the state already current changes nothing; a stopped machine
    /// (no current state) stays stopped, since there is no state to leave.
    /// </summary>
    public virtual void TransitionToState(string name)
    {
        if (CurrentState is null) return;
        if (string.Equals(name, CurrentState.StateName, StringComparison.Ordinal)) return;
        CurrentState.ExitState();
        OnExitState();
        lastState = CurrentState.StateName;
        CurrentState = FindState(name);
        if (CurrentState is null) return;
        CurrentState.EnterState();
        AddToStateHistory();
    }

    public virtual void OnExitState() => TimeInThisState = 0f;

    public virtual void InitializeDecisions()
    {
        for (int i = 0; i < _decisions.Length; i++)
            if (_decisions[i].IsAlive()) _decisions[i].Initialization();
    }

    private AIState FindState(string name)
    {
        for (int i = 0; i < States.Count; i++)
            if (string.Equals(States[i].StateName, name, StringComparison.Ordinal)) return States[i];
        Log.Error("You're trying to transition to state '" + name + "' in " + Name + "'s AI Brain, but no state of this name exists. "
            + "Make sure your states are named properly, and that your transitions states match existing states.", this);
        return null;
    }

    private void AddToStateHistory()
    {
        stateHistory.Add(CurrentState.StateName);
        if (stateHistory.Count > stateHistoryMaxCount) stateHistory.RemoveAt(0);
    }
}
