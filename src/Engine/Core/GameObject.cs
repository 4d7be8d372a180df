namespace Engine;

/// <summary>
/// A node of the scene: a name, tag, layer and active flag, a transform and an ordered set of components.
/// Objects made with the constructor join the scene being built or running; <see cref="Template"/> makes an
/// inert object hierarchy that only serves as a source for <see cref="EngineObject.Instantiate{T}(T)"/>.
/// </summary>
public sealed class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    private string name;
    private int layer;
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal Scene scene;
    internal Scene rootOf;
    internal int rootSlot = -1;
    internal readonly List<Component> components = new(4);

    public GameObject(string name = "GameObject", Transform parent = null)
    {
        this.name = name ?? string.Empty;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        if (parent is not null)
        {
            scene = parent.GameObject.scene;
            Transform.SetParent(parent, false);
        }
        else
        {
            scene = Runtime.SceneForNewObjects;
            scene?.AddRoot(this);
        }
        activeInHierarchy = ComputeActiveInHierarchy();
    }

    private GameObject(string name, Scene owner)
    {
        this.name = name ?? string.Empty;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        scene = owner;
    }

    /// <summary>An object hierarchy that belongs to no scene and runs nothing: a template to copy.</summary>
    public static GameObject Template(string name) => new(name, (Scene)null);

    internal static GameObject Detached(string name) => new(name, (Scene)null);

    public override string Name { get => name; set => name = value ?? string.Empty; }
    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and culling layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set => layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; }
    public Scene Scene => scene;
    public bool IsTemplate => scene is null;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value) return;
        activeSelf = value;
        Runtime.RefreshActivation(this);
    }

    internal bool ComputeActiveInHierarchy()
    {
        if (destroyed || !activeSelf || scene is null) return false;
        var parent = Transform.Parent;
        return parent is null || parent.GameObject.activeInHierarchy;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract || type == typeof(Transform))
            throw new ArgumentException("Not a component type that can be added: " + type.Name);
        return AddComponent((Component)Activator.CreateInstance(type));
    }

    private Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Runtime.ComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match && !c.destroyed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class => (component = GetComponent<T>()) is not null;

    public Component GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.destroyed) return c;
        return null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T match && !c.destroyed) results.Add(match);
    }

    /// <summary>Depth-first from this object; inactive objects only when asked.</summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    private void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !IsTemplate) return;
        foreach (var c in components)
            if (c is T match && !c.destroyed) results.Add(match);
        foreach (var child in Transform.Children) child.GameObject.CollectInChildren(results, includeInactive);
    }

    /// <summary>This object first, then each parent up to the root.</summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Calls the receivers named <paramref name="message"/> on this object's components. No receiver is fine.</summary>
    public bool SendMessage(string message, object argument = null) => Messages.Send(this, message, argument);

    /// <summary>As <see cref="SendMessage"/>, on this object and then on each parent.</summary>
    public bool SendMessageUpwards(string message, object argument = null)
    {
        bool any = false;
        for (var t = Transform; t is not null; t = t.Parent) any |= Messages.Send(t.GameObject, message, argument);
        return any;
    }

    /// <summary>As <see cref="SendMessage"/>, on this object and all its active descendants.</summary>
    public bool BroadcastMessage(string message, object argument = null)
    {
        bool any = Messages.Send(this, message, argument);
        foreach (var child in Transform.Children.ToArray())
            if (child.GameObject.activeInHierarchy) any |= child.GameObject.BroadcastMessage(message, argument);
        return any;
    }

    /// <summary>The first active object with this name in the loaded scenes.</summary>
    public static GameObject Find(string name) => SceneQueries.FindByName(name);

    /// <summary>The first active object with this tag in the loaded scenes.</summary>
    public static GameObject FindWithTag(string tag) => SceneQueries.FindByTag(tag);

    public static GameObject[] FindAllWithTag(string tag) => SceneQueries.FindAllByTag(tag);

    /// <summary>The first active, enabled component of this type in the loaded scenes.</summary>
    public static T FindFirst<T>(bool includeInactive = false) where T : class => SceneQueries.FindFirst<T>(includeInactive);

    public static T[] FindAll<T>(bool includeInactive = false) where T : class => SceneQueries.FindAll<T>(includeInactive);
}
