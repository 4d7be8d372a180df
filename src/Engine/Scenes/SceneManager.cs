namespace Engine;

/// <summary>
/// The build list of scenes (each a builder in code) and loading by name or index. A load takes effect at the
/// end of the frame: the old scene's objects are destroyed, the new scene is built and its start-up passes run.
/// </summary>
public static class SceneManager
{
    private const float AsyncProgressPerFrame = 0.3f;
    private const float AsyncReadyProgress = 0.9f;

    private static readonly List<(string Name, Action Build)> buildList = new();
    private static int pendingIndex = -1;
    private static SceneLoadOperation pendingAsync;

    /// <summary>Raised after a scene was built and its creation and enable passes ran.</summary>
    public static event Action<Scene> SceneLoaded;

    public static Scene ActiveScene => Runtime.ActiveScene;
    public static int SceneCountInBuild => buildList.Count;

    /// <summary>Adds (or replaces) a scene in the build list and returns its index.</summary>
    public static int AddToBuild(string name, Action build)
    {
        int index = IndexOf(name);
        if (index >= 0)
        {
            buildList[index] = (name, build);
            return index;
        }
        buildList.Add((name, build));
        return buildList.Count - 1;
    }

    public static bool Exists(string name) => IndexOf(name) >= 0;

    public static int IndexOf(string name) => buildList.FindIndex(s => s.Name == name);

    public static string NameOf(int buildIndex) =>
        buildIndex >= 0 && buildIndex < buildList.Count ? buildList[buildIndex].Name : null;

    public static void LoadScene(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error("Scene '" + name + "' is not in the build list.");
            return;
        }
        pendingIndex = index;
    }

    public static void LoadScene(int buildIndex)
    {
        if (NameOf(buildIndex) is null)
        {
            Log.Error("No scene at build index " + buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
            return;
        }
        pendingIndex = buildIndex;
    }

    public static SceneLoadOperation LoadSceneAsync(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error("Scene '" + name + "' is not in the build list.");
            return null;
        }
        return LoadSceneAsync(index);
    }

    public static SceneLoadOperation LoadSceneAsync(int buildIndex)
    {
        if (NameOf(buildIndex) is null)
        {
            Log.Error("No scene at build index " + buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".");
            return null;
        }
        pendingAsync = new SceneLoadOperation(buildIndex);
        return pendingAsync;
    }

    /// <summary>Loads at once, outside the frame (start-up, tools, tests).</summary>
    public static void LoadNow(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            Log.Error("Scene '" + name + "' is not in the build list.");
            return;
        }
        Load(index);
    }

    internal static void ProcessPending()
    {
        if (pendingAsync is not null)
        {
            var op = pendingAsync;
            op.Progress = MathF.Min(AsyncReadyProgress, op.Progress + AsyncProgressPerFrame);
            if (op.Progress >= AsyncReadyProgress && pendingIndex < 0)
            {
                pendingAsync = null;
                Load(op.BuildIndex);
                op.Progress = 1f;
                op.IsDone = true;
                return;
            }
        }
        if (pendingIndex >= 0)
        {
            int index = pendingIndex;
            pendingIndex = -1;
            pendingAsync = null;
            Load(index);
        }
    }

    private static void Load(int index)
    {
        var (name, build) = buildList[index];
        var scene = Runtime.LoadScene(name, index, build);
        if (SceneLoaded is null) return;
        // Each handler on its own: one that throws is logged and the others still hear of the load.
        foreach (var handler in SceneLoaded.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)handler)(scene);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    internal static void Reset()
    {
        buildList.Clear();
        pendingIndex = -1;
        pendingAsync = null;
        SceneLoaded = null;
    }
}
