namespace Engine.Rendering;

/// <summary>
/// Something drawn with materials. Slot i of <see cref="SharedMaterials"/> draws sub-mesh i (the last
/// sub-mesh when there are more slots than sub-meshes). Reading <see cref="Material"/> or
/// <see cref="Materials"/> swaps the shared materials for copies owned by this renderer, so changing them
/// changes this renderer alone.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material[] sharedMaterials = { Material.Default };
    [Transient] internal int registryIndex = -1;

    public ShadowCastingMode ShadowCastingMode { get; set; } = ShadowCastingMode.On;
    public bool ReceiveShadows { get; set; } = true;

    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set => sharedMaterials = value ?? Array.Empty<Material>();
    }

    public Material SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set
        {
            if (sharedMaterials.Length == 0) sharedMaterials = new Material[1];
            sharedMaterials[0] = value;
        }
    }

    /// <summary>This renderer's own copy of the first material.</summary>
    public Material Material
    {
        get
        {
            if (sharedMaterials.Length == 0 || sharedMaterials[0] is null) return null;
            return OwnSlot(0);
        }
        set => SharedMaterial = value;
    }

    /// <summary>This renderer's own copies of every material; assign an array to swap slots.</summary>
    public Material[] Materials
    {
        get
        {
            for (int i = 0; i < sharedMaterials.Length; i++)
                if (sharedMaterials[i] is not null) OwnSlot(i);
            return sharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>Visible in some camera's last picture.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The layer the cameras' culling masks test.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>
    /// The mesh to draw for <paramref name="camera"/> and where it goes; null to draw nothing. Camera-facing
    /// renderers rebuild their mesh here.
    /// </summary>
    protected internal abstract Mesh MeshFor(Camera camera, out Matrix4x4 localToWorld);

    /// <summary>A sphere around what this renderer draws, in world space, for skipping what no camera sees.</summary>
    protected internal virtual bool TryGetWorldBounds(out Vector3 centre, out float radius)
    {
        centre = Transform.Position;
        radius = 0f;
        return false;
    }

    private Material OwnSlot(int slot)
    {
        var current = sharedMaterials[slot];
        if (current.InstanceOwner == this) return current;
        var copy = new Material(current) { Name = current.Name + " (Instance)", InstanceOwner = this };
        sharedMaterials = (Material[])sharedMaterials.Clone();
        sharedMaterials[slot] = copy;
        return copy;
    }

    protected override void OnEnable() => RenderWorld.Add(this);
    protected override void OnDisable() => RenderWorld.Remove(this);
}
