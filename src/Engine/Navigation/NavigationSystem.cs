/*
 * Advances the registered agents in three passes per frame: each one steps, overlapping pairs are
 * nudged apart, and only then are transforms written, so the nudges come before the write. Agents
 * join the list through the static Add, which creates the system on first use, and leave it
 * through Remove. A frame whose time step is zero or less moves nothing.
 */
namespace Engine.Navigation;

/// <summary>
/// Bakes the scene's surfaces once it has loaded, and moves every enabled agent after the components' per-frame
/// step (before animation), then pushes overlapping agents apart.
/// </summary>
public sealed class NavigationSystem : EngineSystem
{
    private const float SeparationShare = 0.5f;
    private readonly List<NavMeshAgent> agents = new();

    public override int Order => -10;

    internal static NavigationSystem Ensure() => Runtime.GetSystem<NavigationSystem>() ?? Runtime.AddSystem(new NavigationSystem());

    internal static void Add(NavMeshAgent agent) => Ensure().agents.Add(agent);
    /// <summary>
    /// Looks the system up without Ensure, so removing an agent never creates one.
    /// </summary>
    internal static void Remove(NavMeshAgent agent) => Runtime.GetSystem<NavigationSystem>()?.agents.Remove(agent);

    protected internal override void SceneLoaded(Scene scene)
    {
        foreach (var surface in GameObject.FindAll<NavMeshSurface>())
            if (surface.GameObject.Scene == scene) surface.BakeForSceneLoad();
    }

    protected internal override void AfterUpdate()
    {
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        for (int i = 0; i < agents.Count; i++)
        {
            try
            {
                agents[i].Step(dt);
            }
            catch (Exception e)
            {
                // One agent's failure is logged and the loop goes on, so the others still move.
                Log.Exception(e, agents[i]);
            }
        }
        Separate();
        for (int i = 0; i < agents.Count; i++) agents[i].WriteTransform();
    }

    /// <summary>Agents closer than their radii move apart, each by a share of the overlap, staying on the mesh.</summary>
    private void Separate()
    {
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsPlaced) continue;
            for (int j = i + 1; j < agents.Count; j++)
            {
                var b = agents[j];
                if (!b.IsPlaced || a.Mesh != b.Mesh) continue;
                var delta = b.NextPosition - a.NextPosition;
                delta.Y = 0f;
                float reach = a.Radius + b.Radius;
                float distanceSquared = delta.LengthSquared();
                // The distance is flat, so height is checked separately: agents further apart
                // vertically than the taller one's height do not push each other.
                if (distanceSquared >= reach * reach || MathF.Abs(b.NextPosition.Y - a.NextPosition.Y) > MathF.Max(a.Height, b.Height)) continue;
                float distance = MathF.Sqrt(distanceSquared);
                // Nearly coincident agents give no usable direction, so the pair's indices pick a
                // unit vector.
                var away = distance > 1e-4f ? delta / distance : new Vector3(MathF.Cos(i + j), 0f, MathF.Sin(i + j));
                // With radii of 0.5 each and a distance of 0.6 the overlap is 0.4; each agent is
                // pushed 0.1, which leaves half the overlap.
                var push = away * ((reach - distance) * SeparationShare * 0.5f);
                a.Nudge(-push);
                b.Nudge(push);
            }
        }
    }

    protected internal override void Reset()
    {
        agents.Clear();
        NavMesh.Clear();
    }
}
