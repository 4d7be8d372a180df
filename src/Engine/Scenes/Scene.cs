namespace Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    // Each root knows its slot, so joining and leaving cost the same in a scene of any size; a leaving root leaves
    // a hole that is closed, in order, the next time the roots are read.
    private readonly List<GameObject> roots = new();
    private int holes;

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>Index in the build list, or -1 for scenes that are not in it.</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<GameObject> RootObjects => Roots;

    internal List<GameObject> Roots
    {
        get
        {
            if (holes > 0) Compact();
            return roots;
        }
    }

    internal void AddRoot(GameObject root)
    {
        if (root.rootOf == this) return;
        root.rootOf?.RemoveRoot(root);
        root.rootOf = this;
        root.rootSlot = roots.Count;
        roots.Add(root);
    }

    internal void RemoveRoot(GameObject root)
    {
        if (root.rootOf != this) return;
        roots[root.rootSlot] = null;
        root.rootOf = null;
        root.rootSlot = -1;
        holes++;
    }

    internal void ClearRoots()
    {
        foreach (var root in roots)
        {
            if (root is null) continue;
            root.rootOf = null;
            root.rootSlot = -1;
        }
        roots.Clear();
        holes = 0;
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < roots.Count; read++)
        {
            var root = roots[read];
            if (root is null) continue;
            root.rootSlot = write;
            roots[write++] = root;
        }
        roots.RemoveRange(write, roots.Count - write);
        holes = 0;
    }

    public override string ToString() => Name;
}
