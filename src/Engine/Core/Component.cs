namespace Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. The lifecycle callbacks are virtual methods; the runtime
/// calls only those a type overrides, and logs (never raises) what they throw.
/// </summary>
public abstract partial class Component : EngineObject
{
    internal GameObject gameObject;
    // Kept beside the object, so a per-frame step that moves its transform reads one object less.
    private Transform transform;
    internal bool enabledSelf = true;
    internal bool awoken;
    internal bool enableRan;
    internal bool started;
    internal bool startQueued;
    internal PhaseSlots phaseSlots = PhaseSlots.None;
    internal ComponentTypeInfo typeInfo;

    public GameObject GameObject => gameObject;
    public Transform Transform => transform;

    public override string Name { get => gameObject?.Name ?? GetType().Name; set { if (gameObject is not null) gameObject.Name = value; } }
    public string Tag { get => gameObject.Tag; set => gameObject.Tag = value; }
    public bool CompareTag(string tag) => gameObject.CompareTag(tag);

    /// <summary>Enabled and on an active object: the state in which its per-frame callbacks run.</summary>
    public bool IsActiveAndEnabled => enableRan;

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        transform = owner.Transform;
        typeInfo = ComponentTypeInfo.Of(GetType());
    }

    public T GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool SendMessage(string message, object argument = null) => gameObject.SendMessage(message, argument);
    public bool SendMessageUpwards(string message, object argument = null) => gameObject.SendMessageUpwards(message, argument);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    /// <summary>Called on a fresh copy made by instantiation, after its fields were copied from <paramref name="source"/>.</summary>
    protected virtual void OnCloned(Component source, CloneMap map) { }

    // The runtime calls the protected callbacks through these, so overrides stay plain "protected override".
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();
    internal void RunOnApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void RunOnApplicationQuit() => OnApplicationQuit();
    internal void RunOnCloned(Component source, CloneMap map) => OnCloned(source, map);
}
