namespace Engine.Physics;

/// <summary>
/// A link between this object's <see cref="Rigidbody"/> and <see cref="ConnectedBody"/> (or a fixed point in
/// the world when there is none). Anchors are in the local space of each body (the connected anchor is a world
/// point without a connected body). With <see cref="AutoConfigureConnectedAnchor"/> the connected anchor is
/// placed under the anchor, from the objects' current poses, whenever the body or the anchor is set.
/// </summary>
public abstract class Joint : Component
{
    private Rigidbody connectedBody;
    private Vector3 anchor;
    private Vector3 connectedAnchor;
    private bool autoConfigureConnectedAnchor = true;
    private bool enableCollision;

    [Transient] private Rigidbody jointedOwn;
    [Transient] private Rigidbody jointedOther;

    /// <summary>The body at the other end, or none (also when that body was destroyed).</summary>
    public Rigidbody ConnectedBody
    {
        get => connectedBody.IsAlive() ? connectedBody : null;
        set
        {
            connectedBody = value;
            ConnectionChanged();
        }
    }

    public Vector3 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            ConnectionChanged();
        }
    }

    /// <summary>Set explicitly, it is kept as given: automatic placement switches off.</summary>
    public Vector3 ConnectedAnchor
    {
        get => connectedAnchor;
        set
        {
            connectedAnchor = value;
            autoConfigureConnectedAnchor = false;
            ConnectionChanged();
        }
    }

    public bool AutoConfigureConnectedAnchor
    {
        get => autoConfigureConnectedAnchor;
        set
        {
            autoConfigureConnectedAnchor = value;
            ConnectionChanged();
        }
    }

    /// <summary>Whether the two joined bodies still collide with each other (off by default).</summary>
    public bool EnableCollision
    {
        get => enableCollision;
        set
        {
            enableCollision = value;
            UpdateCollisionRule();
        }
    }

    /// <summary>This object's body, which the joint needs.</summary>
    protected Rigidbody OwnBody => GameObject.GetComponent<Rigidbody>();

    /// <summary>The anchor in world space.</summary>
    public Vector3 WorldAnchor
    {
        get
        {
            var own = OwnBody;
            return own is null ? Transform.TransformPoint(anchor) : own.Position + own.Rotation.Rotate(anchor);
        }
    }

    /// <summary>The connected anchor in world space.</summary>
    public Vector3 WorldConnectedAnchor
    {
        get
        {
            var other = ConnectedBody;
            return other is null ? connectedAnchor : other.Position + other.Rotation.Rotate(connectedAnchor);
        }
    }

    protected override void OnEnable()
    {
        PhysicsSystem.Ensure().AddJoint(this);
        UpdateCollisionRule();
    }

    protected override void OnDisable()
    {
        PhysicsSystem.Current?.RemoveJoint(this);
        ReleaseCollisionRule();
        Release();
    }

    /// <summary>Once per physics step, before the world steps.</summary>
    internal abstract void PhysicsStep(float stepTime);

    /// <summary>Drops whatever the joint put into the physics world.</summary>
    internal virtual void Release() { }

    protected virtual void ConnectionChanged()
    {
        if (autoConfigureConnectedAnchor)
        {
            var own = Transform;
            var world = own.Position + own.Rotation.Rotate(anchor);
            var other = ConnectedBody?.Transform;
            connectedAnchor = other is null ? world : Quaternion.Inverse(other.Rotation).Rotate(world - other.Position);
        }
        UpdateCollisionRule();
    }

    private void UpdateCollisionRule()
    {
        ReleaseCollisionRule();
        if (!IsActiveAndEnabled || enableCollision) return;
        var own = OwnBody;
        var other = ConnectedBody;
        if (own is null || other is null) return;
        PhysicsSystem.Ensure().SetJointed(own, other, true);
        jointedOwn = own;
        jointedOther = other;
    }

    private void ReleaseCollisionRule()
    {
        if (jointedOwn is null) return;
        PhysicsSystem.Current?.SetJointed(jointedOwn, jointedOther, false);
        jointedOwn = null;
        jointedOther = null;
    }
}
