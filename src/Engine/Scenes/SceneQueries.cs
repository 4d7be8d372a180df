/*
 * Finds objects and components by walking the loaded scenes, a parent before its children. Each
 * query hands Visit a function that tests one object and returns true to end the whole walk;
 * queries that collect everything always return false. An inactive object is filtered out by the
 * query but its children are still visited, while a destroyed object is skipped with everything
 * below it.
 */
namespace Engine;

/// <summary>Look-ups over every object of the loaded scenes, depth-first from the roots.</summary>
internal static class SceneQueries
{
    public static GameObject FindByName(string name) => FirstMatch(go => go.activeInHierarchy && go.Name == name);

    public static GameObject FindByTag(string tag) => FirstMatch(go => go.activeInHierarchy && go.CompareTag(tag));

    public static GameObject[] FindAllByTag(string tag)
    {
        var found = new List<GameObject>();
        Visit(go => { if (go.activeInHierarchy && go.CompareTag(tag)) found.Add(go); return false; });
        return found.ToArray();
    }

    /// <summary>
    /// T may be an interface, since components are matched by type test. Without includeInactive
    /// the object must be active in the hierarchy and the component itself enabled. Returns null
    /// when nothing matches.
    /// </summary>
    public static T FindFirst<T>(bool includeInactive) where T : class
    {
        T result = null;
        Visit(go =>
        {
            if (!includeInactive && !go.activeInHierarchy) return false;
            foreach (var c in go.components)
            {
                if (c is not T match || c.destroyed) continue;
                if (!includeInactive && !c.enabledSelf) continue;
                result = match;
                return true;
            }
            return false;
        });
        return result;
    }

    /// <summary>
    /// Applies the same filter as FindFirst but keeps every match, in visiting order; the array is
    /// empty when there is none.
    /// </summary>
    public static T[] FindAll<T>(bool includeInactive) where T : class
    {
        var found = new List<T>();
        Visit(go =>
        {
            if (!includeInactive && !go.activeInHierarchy) return false;
            foreach (var c in go.components)
                if (c is T match && !c.destroyed && (includeInactive || c.enabledSelf)) found.Add(match);
            return false;
        });
        return found.ToArray();
    }

    private static GameObject FirstMatch(Func<GameObject, bool> test)
    {
        GameObject result = null;
        Visit(go =>
        {
            if (!test(go)) return false;
            result = go;
            return true;
        });
        return result;
    }

    /// <summary>Visits objects until <paramref name="visitor"/> returns true.</summary>
    private static void Visit(Func<GameObject, bool> visitor)
    {
        // The roots are copied because the scene hands out its live list, which may change while
        // visitors run. A true result leaves both loops.
        foreach (var scene in Runtime.LoadedScenes)
            foreach (var root in scene.Roots.ToArray())
                if (Visit(root.Transform, visitor)) return;
    }

    private static bool Visit(Transform t, Func<GameObject, bool> visitor)
    {
        if (t.gameObject.destroyed) return false;
        if (visitor(t.gameObject)) return true;
        // A true result passes up through each level of the recursion and so ends the walk.
        foreach (var child in t.Children)
            if (Visit(child, visitor)) return true;
        return false;
    }
}
