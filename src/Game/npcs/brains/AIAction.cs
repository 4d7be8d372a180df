using Engine;

namespace Game.Npcs.Brains;

/// <summary>
/// What a character does while its state is current: an entry step, a step every frame, an exit step. The
/// <see cref="disabled"/> flag silences only the base entry and exit steps (callbacks and the in-progress flag);
/// an action's own work still runs.
/// </summary>
public abstract class AIAction : Behaviour
{
    /// <summary>A designer's note.</summary>
    public string devNotes = string.Empty;
    public bool disabled;
    public AIBrain _brain;
    public Character _character;
    public ActionStarted actionStarted;
    public ActionFinished actionFinished;

    public bool ActionInProgress { get; set; }

    public abstract void PerformAction();

    protected override void Awake()
    {
    }

    protected override void Start() => Initialization();

    public virtual void Initialization()
    {
    }

    public virtual void OnEnterState()
    {
        if (disabled) return;
        if (!_brain.IsAlive()) _brain = GetComponent<AIBrain>();
        actionStarted?.Invoke();
        ActionInProgress = true;
    }

    public virtual void OnExitState()
    {
        if (disabled) return;
        ActionInProgress = false;
        actionFinished?.Invoke();
    }

    public virtual bool CanActivate(TriggerOnState triggerOnState, TriggerOnState moment) =>
        triggerOnState == TriggerOnState.BOTH || (triggerOnState == moment && moment is TriggerOnState.ON_ENTER or TriggerOnState.ON_EXIT);

    public void SetReferences(AIBrain brain, Character character)
    {
        _brain = brain;
        _character = character;
    }
}
