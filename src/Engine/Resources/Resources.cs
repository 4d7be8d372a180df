namespace Engine;

/// <summary>
/// The resource loader: things made in code (object templates, clips, textures) registered by path and built
/// on first use. Loading a path nobody registered returns nothing.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> builders = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> built = new(StringComparer.Ordinal);

    public static void Register<T>(string path, Func<T> build) where T : class
    {
        builders[path] = build;
        built.Remove(path);
    }

    public static bool Exists(string path) => builders.ContainsKey(path);

    /// <summary>The template registered at <paramref name="path"/>, or null.</summary>
    public static GameObject Load(string path) => Load<GameObject>(path);

    public static T Load<T>(string path) where T : class
    {
        if (path is null) return null;
        if (built.TryGetValue(path, out var cached) && !(cached is EngineObject eo && !eo.IsAlive())) return cached as T;
        if (!builders.TryGetValue(path, out var build)) return null;
        object made;
        try
        {
            made = build();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return null;
        }
        built[path] = made;
        return made as T;
    }

    public static void Clear()
    {
        builders.Clear();
        built.Clear();
    }
}
