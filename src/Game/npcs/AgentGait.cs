using Engine;
using Engine.Animation;
using Engine.Navigation;

namespace Game.Npcs;

/// <summary>Holds an animator bool on while the object's agent moves, for bodies whose brain leaves the gait alone.</summary>
public class AgentGait : Behaviour
{
    public const float MovingSpeed = 0.2f;

    public string movingBool = "Walking";
    private NavMeshAgent agent;
    private Animator animator;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        if (agent is null || animator is null) Log.Error("AgentGait needs an agent and an animator on its object.", GameObject);
    }

    protected override void Update()
    {
        if (agent is null || animator is null) return;
        animator.SetBool(movingBool, !agent.IsStopped && agent.Velocity.Length() > MovingSpeed);
    }
}
