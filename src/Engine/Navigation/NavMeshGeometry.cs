namespace Engine.Navigation;

/// <summary>
/// Where bakes find their geometry: subsystems that own static shapes (physics colliders, terrains) register a
/// source that adds, for a scene, the shapes on the walkable layers of the settings.
/// </summary>
public static class NavMeshGeometry
{
    private static readonly Dictionary<string, Action<Scene, NavMeshBuildSettings, NavMeshInput>> sources = new()
    {
        ["colliders"] = ColliderGeometrySource.Collect,
    };

    /// <summary>Adds or replaces the source named <paramref name="name"/>.</summary>
    public static void Register(string name, Action<Scene, NavMeshBuildSettings, NavMeshInput> source)
    {
        lock (sources) sources[name] = source;
    }

    public static NavMeshInput Collect(Scene scene, NavMeshBuildSettings settings, NavMeshInput into = null)
    {
        into ??= new NavMeshInput();
        KeyValuePair<string, Action<Scene, NavMeshBuildSettings, NavMeshInput>>[] snapshot;
        lock (sources) snapshot = sources.ToArray();
        foreach (var (name, source) in snapshot)
        {
            try
            {
                source(scene, settings, into);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Log.Error("Navigation geometry source '" + name + "' failed; the bake goes on without it.");
            }
        }
        return into;
    }
}
