using Engine;

namespace Game.Npcs;

/// <summary>A patrol route: the child objects of this one, in child order.</summary>
public class WaypointGroup : Behaviour
{
    /// <summary>The scene view draws the route (editor aid; nothing draws it in the game).</summary>
    public bool drawWaypoints = true;
    public List<Transform> wayPoints = new();
    public Transform myTransform;

    // Brains read the route when they are enabled, before any start: the list is filled as soon as the group exists.
    protected override void Awake() => Rebuild();

    protected override void Start() => Rebuild();

    private void Rebuild()
    {
        myTransform = Transform;
        wayPoints.Clear();
        for (int i = 0; i < myTransform.ChildCount; i++) wayPoints.Add(myTransform.GetChild(i));
    }

    /// <summary>Makes a route object with one child per point, ready for brains that are enabled in the same pass.</summary>
    public static WaypointGroup Create(string name, params Vector3[] points)
    {
        var root = new GameObject(name);
        for (int i = 0; i < points.Length; i++)
            new GameObject("Waypoint " + (i + 1), root.Transform).Transform.Position = points[i];
        return root.AddComponent<WaypointGroup>();
    }
}
