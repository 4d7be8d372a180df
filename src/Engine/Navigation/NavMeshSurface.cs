namespace Engine.Navigation;

/// <summary>
/// Bakes the scene's navigation mesh when the scene has loaded (and on <see cref="Bake"/>): the registered
/// geometry sources on the walkable layers plus any <see cref="ExtraInput"/>; the result becomes the active mesh.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    public NavMeshBuildSettings Settings { get; set; } = new();
    public bool BakeOnLoad { get; set; } = true;

    /// <summary>Geometry made in code that is baked with what the sources find.</summary>
    public NavMeshInput ExtraInput { get; set; }

    [Transient] private NavMeshData data;
    public NavMeshData Data => data;

    /// <summary>Seconds the last bake took.</summary>
    public float LastBakeSeconds { get; private set; }

    public NavMeshData Bake()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var input = NavMeshGeometry.Collect(gameObject.Scene, Settings);
        if (ExtraInput is not null)
        {
            input.AddMesh(ExtraInput.Vertices, ExtraInput.Indices, Matrix4x4.Identity);
            input.Boxes.AddRange(ExtraInput.Boxes);
        }
        data = NavMesh.Bake(Settings, input);
        LastBakeSeconds = (float)clock.Elapsed.TotalSeconds;
        if (data.WalkableCellCount == 0) Log.Warning("The navigation bake found nothing to walk on.", gameObject);
        return data;
    }

    protected override void Awake() => NavigationSystem.Ensure();

    /// <summary>A surface added to a running scene has no scene load to wait for: it bakes before its first frame.</summary>
    protected override void Start()
    {
        if (BakeOnLoad && data is null) Bake();
    }

    internal void BakeForSceneLoad()
    {
        if (BakeOnLoad && data is null && IsActiveAndEnabled) Bake();
    }
}
