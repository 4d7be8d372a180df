using Engine;
using Engine.Animation;
using Engine.Navigation;

namespace Game.Levels;

/// <summary>
/// Walks a humanoid round its waypoints on the navigation mesh, walking one leg and running the next, and plays
/// the walk, run or idle clip that matches how fast it is going.
/// </summary>
public sealed class GymPatroller : Behaviour
{
    public Vector3[] waypoints = Array.Empty<Vector3>();
    public float walkSpeed = 1.6f;
    public float runSpeed = 4f;

    /// <summary>Ground speed above which the run clip plays.</summary>
    public float runThreshold = 2.6f;

    private NavMeshAgent agent;
    private ClipPlayer clips;
    private int next;
    private string playing;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        clips = GetComponentInChildren<ClipPlayer>();
        if (agent is null || waypoints.Length == 0) Log.Warning("The gym patroller needs an agent and waypoints.", GameObject);
        GoToNext();
    }

    protected override void Update()
    {
        if (agent is null || waypoints.Length == 0) return;
        if (!agent.HasPath || agent.RemainingDistance < 0.3f) GoToNext();
        float speed = new Vector3(agent.Velocity.X, 0f, agent.Velocity.Z).Length();
        string clip = speed < 0.2f ? "idle" : speed > runThreshold ? "run" : "walk";
        if (clips is null || clip == playing) return;
        clips.CrossFade(clip, 0.25f);
        playing = clip;
    }

    private void GoToNext()
    {
        if (agent is null || waypoints.Length == 0) return;
        agent.Speed = next % 2 == 0 ? walkSpeed : runSpeed;
        agent.SetDestination(waypoints[next]);
        next = (next + 1) % waypoints.Length;
    }
}
