/*
 * Keeps an object's local pose and works out its world pose only when somebody asks. Writes go
 * into the local pose and end in Invalidate, which marks this transform and its whole subtree
 * dirty and raises their versions. World reads go through Refresh, which rebuilds the cached
 * matrix, position and rotation from the parent's, so one read can refresh a chain of ancestors.
 * World setters convert their value into the parent's space and then use the local setters.
 * SetParent keeps the parent link, the child lists and the scene's root list in step.
 */
namespace Engine;

/// <summary>
/// Position, rotation and scale of an object, local to its parent, with the world pose derived and cached.
/// Every write bumps <see cref="Version"/> on this transform and its descendants so followers (bodies,
/// renderers) can tell that something else moved it.
/// </summary>
public sealed class Transform : Component
{
    // The fields a move writes, side by side, so moving an object touches as little memory as it can.
    private LocalPose local = LocalPose.Identity;
    /// <summary>
    /// Null for a root object.
    /// </summary>
    private Transform parent;
    // Most objects never have children: the list is made for the first one, and until then every walk sees the
    // shared empty list (never written: only the first child's parent makes its own).
    private static readonly List<Transform> noChildren = new(0);
    private List<Transform> childList;

    /// <summary>
    /// These three caches are valid only while local.worldDirty is false, so read them through
    /// Refresh.
    /// </summary>
    private Matrix4x4 localToWorld;
    private Vector3 worldPosition;
    private Quaternion worldRotation = Quaternion.Identity;

    internal Transform() { }

    /// <summary>Rises whenever this transform's world pose may have changed.</summary>
    public uint Version => local.version;

    public Transform Parent => parent;
    /// <summary>
    /// May return the list shared by all childless transforms, so callers must not add to it;
    /// SetParent creates a real list first.
    /// </summary>
    internal List<Transform> Children => childList ?? noChildren;

    public int ChildCount => Children.Count;
    public Transform GetChild(int index) => Children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public int SiblingIndex => parent is null ? 0 : parent.Children.IndexOf(this);

    public Vector3 LocalPosition
    {
        get => local.position;
        set { local.position = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => local.rotation;
        // Normalized on the way in, so repeated multiplication in Rotate cannot let the length
        // drift.
        set { local.rotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => local.scale;
        set { local.scale = value; Invalidate(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => Engine.Rotation.ToEuler(local.rotation);
        set => LocalRotation = Engine.Rotation.Euler(value);
    }

    public Vector3 Position
    {
        get { Refresh(); return worldPosition; }
        // Only the parent's pose enters the conversion; this transform's own rotation and scale
        // play no part.
        set => LocalPosition = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get { Refresh(); return worldRotation; }
        // Refresh composes parent * local, so the parent's inverse goes on the left to solve for
        // local.
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Engine.Rotation.ToEuler(Rotation);
        set => Rotation = Engine.Rotation.Euler(value);
    }

    /// <summary>World scale as far as a scale can describe it (exact unless a rotated parent is scaled unevenly).</summary>
    public Vector3 LossyScale => parent is null ? local.scale : parent.LossyScale * local.scale;

    public Matrix4x4 LocalToWorldMatrix { get { Refresh(); return localToWorld; } }

    /// <summary>
    /// Inverted anew on each read and not cached, so keep the result in a local when converting
    /// many points.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Engine.Rotation.LookRotation(value);
    }

    public Vector3 Right
    {
        get => Rotation.Rotate(Vector3.UnitX);
        set => Rotation = Engine.Rotation.FromToRotation(Vector3.UnitX, value);
    }

    public Vector3 Up
    {
        get => Rotation.Rotate(Vector3.UnitY);
        set => Rotation = Engine.Rotation.FromToRotation(Vector3.UnitY, value);
    }

    /// <summary>
    /// Goes through two setters, so the subtree is invalidated twice and Version rises by two.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// Writes both fields before a single Invalidate, so the subtree is walked once.
    /// </summary>
    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        local.position = position;
        local.rotation = Quaternion.Normalize(rotation);
        Invalidate();
    }

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);

    /// <summary>Rotates a local direction into world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 localDirection) => Rotation.Rotate(localDirection);
    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Quaternion.Inverse(Rotation).Rotate(worldDirection);

    /// <summary>A local vector into world space, with scale.</summary>
    public Vector3 TransformVector(Vector3 localVector) => Vector3.TransformNormal(localVector, LocalToWorldMatrix);
    public Vector3 InverseTransformVector(Vector3 worldVector) => Vector3.TransformNormal(worldVector, WorldToLocalMatrix);

    /// <summary>
    /// A self offset is turned by the world rotation but not scaled, so the distance moved is in
    /// world units.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Rotates by Euler degrees, about local axes (self) or world axes.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var delta = Engine.Rotation.Euler(eulerDegrees);
        // With delta on the right it acts before the existing rotation, hence about the object's
        // own axes; on the left it acts afterwards, about world axes.
        if (space == Space.Self) LocalRotation = local.rotation * delta;
        else Rotation = delta * Rotation;
    }

    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self)
    {
        var delta = Engine.Rotation.AngleAxis(degrees, axis);
        if (space == Space.Self) LocalRotation = local.rotation * delta;
        else Rotation = delta * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var delta = Engine.Rotation.AngleAxis(degrees, axis);
        // Swings the offset from the pivot, then turns the object by the same delta. With point
        // (1,0,0), position (3,0,0) and 180 degrees about Y, the offset (2,0,0) becomes (-2,0,0)
        // and the position (-1,0,0).
        Position = point + delta.Rotate(Position - point);
        Rotation = delta * Rotation;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // A target within about a millionth of a unit gives no usable direction, so the rotation
        // stays as it was.
        if (direction.LengthSquared() > 1e-12f) Rotation = Engine.Rotation.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public Transform Find(string childName)
    {
        // A path of names separated by '/' walks down the hierarchy.
        var current = this;
        // Each step takes the first child with that name and never backtracks: "Arm/Hand" gives
        // null if the first Arm has no Hand, even when a second Arm has one.
        foreach (var part in childName.Split('/'))
        {
            Transform next = null;
            foreach (var child in current.Children)
                if (child.gameObject.Name == part) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Depth-first search of the whole subtree for a child with this name.</summary>
    public Transform FindDeep(string childName)
    {
        foreach (var child in Children)
        {
            // A match deep under an earlier child wins over a direct child later in the list.
            if (child.gameObject.Name == childName) return child;
            var found = child.FindDeep(childName);
            if (found is not null) return found;
        }
        return null;
    }

    public bool IsChildOf(Transform ancestor)
    {
        // Starts at this transform, so it counts as a child of itself; SetParent relies on that to
        // refuse self-parenting.
        for (var t = this; t is not null; t = t.parent)
            if (t == ancestor) return true;
        return false;
    }

    public void DetachChildren()
    {
        // Iterates a copy, because SetParent removes each child from the list being walked.
        foreach (var child in Children.ToArray()) child.SetParent(null, true);
    }

    public void SetParent(Transform newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        // A cycle would make the walks in Root and Invalidate endless.
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException("Cannot parent " + Name + " under its own descendant.");
        // The world pose must be read before the parent link changes, since it is derived through
        // the old parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        var oldScene = gameObject.scene;

        if (parent is not null) parent.Children.Remove(this);
        else oldScene?.RemoveRoot(gameObject);

        parent = newParent;
        Scene newScene;
        if (parent is not null)
        {
            (parent.childList ??= new List<Transform>()).Add(this);
            newScene = parent.gameObject.scene;
        }
        else
        {
            // An unparented object stays in the scene it was in, and only one without a scene gets
            // the default.
            newScene = oldScene ?? Runtime.SceneForNewObjects;
            newScene?.AddRoot(gameObject);
        }
        if (newScene != oldScene) Runtime.MoveToScene(gameObject, newScene);

        if (keepWorldPose)
        {
            if (parent is null)
            {
                local.position = worldPos;
                local.rotation = worldRot;
                local.scale = worldScale;
            }
            else
            {
                var parentScale = parent.LossyScale;
                local.position = parent.InverseTransformPoint(worldPos);
                local.rotation = Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
                // Undoes the new parent's scale per axis: world (2,3,4) under parent scale (2,0,1)
                // gives (1,0,4), the zero axis yielding 0 rather than infinity.
                local.scale = SafeDivide(worldScale, parentScale);
            }
        }
        // Needed even when the local pose was kept, because the same local values now mean another
        // world pose.
        Invalidate();
        Runtime.RefreshActivation(gameObject);
    }

    public void SetSiblingIndex(int index)
    {
        if (parent is null) return;
        parent.Children.Remove(this);
        // The count is taken after the removal, so index is the final position: among three
        // children, 5 clamps to 2, the last place.
        parent.Children.Insert(Math.Clamp(index, 0, parent.Children.Count), this);
    }

    private static Vector3 SafeDivide(Vector3 a, Vector3 b) =>
        new(b.X == 0f ? 0f : a.X / b.X, b.Y == 0f ? 0f : a.Y / b.Y, b.Z == 0f ? 0f : a.Z / b.Z);

    private void Invalidate()
    {
        local.version++;
        local.worldDirty = true;
        // Descends even into children already dirty, so their versions rise on every write.
        foreach (var child in Children) child.Invalidate();
    }

    private void Refresh()
    {
        if (!local.worldDirty) return;
        // Vectors multiply from the left here, so scale applies first, then rotation, then
        // translation.
        var matrix = Matrix4x4.CreateScale(local.scale) * Matrix4x4.CreateFromQuaternion(local.rotation) * Matrix4x4.CreateTranslation(local.position);
        if (parent is null)
        {
            localToWorld = matrix;
            worldPosition = local.position;
            worldRotation = local.rotation;
        }
        else
        {
            // This read refreshes the parent, which is what makes the direct use of
            // parent.worldRotation below current; keep it first.
            var parentMatrix = parent.LocalToWorldMatrix;
            localToWorld = matrix * parentMatrix;
            worldPosition = Vector3.Transform(local.position, parentMatrix);
            worldRotation = Quaternion.Normalize(parent.worldRotation * local.rotation);
        }
        local.worldDirty = false;
    }
}
