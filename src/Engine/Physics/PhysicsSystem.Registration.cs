/*
 * Brings bodies, colliders and joints into the physics world and takes them out again. A collider
 * joins the nearest registered body at or above its object, or gets a static body of its own.
 * Adding or removing a Rigidbody therefore moves colliders between bodies, by removing and adding
 * them again. Bodies left empty go to a spare pool that TakeBody draws from first. The lists and
 * synced versions kept here are what the transform sync works from.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Registration: bodies, colliders, their shapes and joints enter and leave the world here.
internal sealed partial class PhysicsSystem
{
    public static Rigidbody FindBodyFor(Collider collider)
    {
        if (collider is MeshCollider) return null;
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var rb = t.GameObject.GetComponent<Rigidbody>();
            // A Rigidbody that is not registered has no body yet and is passed over, so the search
            // goes on to the next one up.
            if (rb is not null && rb.body is not null) return rb;
        }
        return null;
    }

    public void AddBody(Rigidbody rb)
    {
        if (rb.body is not null) return;
        var t = rb.Transform;
        var body = TakeBody();
        body.Tag = rb;
        body.Position = t.Position;
        body.Orientation = t.Rotation;
        // ReturnBody undoes these before pooling a body; left in place, a reused body would report
        // its contacts twice.
        body.BeginCollide += contacts.BeginCollide;
        body.EndCollide += contacts.EndCollide;
        // Must be set before the collider search below, because FindBodyFor skips a Rigidbody
        // without a body.
        rb.body = body;
        // The synced values record the pose just copied, so the next sync does not take it for a
        // move.
        rb.syncedVersion = t.Version;
        rb.syncedLocalPosition = t.LocalPosition;
        rb.syncedLocalRotation = t.LocalRotation;
        rb.syncedScale = t.LossyScale;
        rb.previousPosition = t.Position;
        rb.previousRotation = t.Rotation;
        rb.Configure();
        body.SetActivationState(true);
        rb.ResetFrameTracking();
        bodies.Add(rb);
        InterpolationChanged(rb);

        // Colliders below that now belong to this body move over to it.
        foreach (var collider in rb.GetComponentsInChildren<Collider>())
            if (collider.registered && collider.attached != rb && FindBodyFor(collider) == rb) Rehome(collider);
        rb.RefreshMass();
    }

    public void RemoveBody(Rigidbody rb)
    {
        var body = rb.body;
        if (body is null) return;
        // A copy, because RemoveCollider takes each one out of rb.colliders, and because the list
        // is needed again at the end.
        var owned = rb.colliders.ToArray();
        foreach (var collider in owned) RemoveCollider(collider);
        contacts.EndContacts(body);
        // Cleared before the colliders are added again, or FindBodyFor would hand them back to
        // this body.
        rb.body = null;
        ReturnBody(body);
        bodies.Remove(rb);
        interpolated.Remove(rb);
        rb.showsInterpolatedPose = false;
        // Colliders that stay enabled fall back to the next body up, or stand alone.
        foreach (var collider in owned)
            if (collider.IsActiveAndEnabled) AddCollider(collider);
    }

    public void InterpolationChanged(Rigidbody rb)
    {
        bool wanted = rb.body is not null && rb.Interpolation == RigidbodyInterpolation.Interpolate;
        rb.interpolationActive = wanted;
        if (wanted && !interpolated.Contains(rb)) interpolated.Add(rb);
        else if (!wanted) interpolated.Remove(rb);
    }

    public void AddCollider(Collider c)
    {
        if (c.registered) return;
        var t = c.Transform;
        var rb = FindBodyFor(c);
        c.attached = rb;
        if (rb is not null)
        {
            c.body = rb.body;
            rb.colliders.Add(c);
            // Colliders on other objects than the body's can move relative to it, so the sync
            // checks their offsets separately.
            if (rb.GameObject != c.GameObject) childColliders.Add(c);
            PlaceOnBody(c, rb);
        }
        else
        {
            if (c is MeshCollider && c.GetComponentInParent<Rigidbody>() is not null)
                Log.Warning(c.Name + ": a mesh collider is static level geometry and does not join its body", c.GameObject);
            var body = TakeBody();
            body.Tag = c;
            body.Position = t.Position;
            body.Orientation = t.Rotation;
            c.body = body;
            // The body sits at the object's own pose, so there is no offset. The scale loses its
            // sign: a mirrored (-2, 1, 1) becomes (2, 1, 1).
            c.offsetPosition = Vector3.Zero;
            c.offsetRotation = Quaternion.Identity;
            c.offsetScale = Vector3.Abs(t.LossyScale);
            standalone.Add(c);
        }
        c.syncedVersion = t.Version;
        c.registered = true;
        // Comes after the body and offsets are set; AddShapes then needs both c.body and the
        // finished shapes.
        c.CreateShapes();
        AddShapes(c);
        if (rb is not null) rb.RefreshMass();
        RefreshBodyBounce(c.body, c, rb);
        if (c.IsTrigger) triggers.Add(c);
        if (rb is not null) Wake(c.body);
    }

    public void RemoveCollider(Collider c)
    {
        if (!c.registered) return;
        // Contacts and trigger pairs end first, while the collider still has its shapes, body and
        // attachment.
        contacts.EndContacts(c);
        triggers.EndPairs(c);
        RemoveShapes(c);
        var rb = c.attached;
        if (rb is not null)
        {
            rb.colliders.Remove(c);
            childColliders.Remove(c);
            if (rb.body is not null)
            {
                rb.RefreshMass();
                rb.body.SetActivationState(true);
            }
        }
        else
        {
            // RemoveShapes has emptied this body by now, which lets ReturnBody pool it unless a
            // constraint remains.
            ReturnBody(c.body);
            standalone.Remove(c);
        }
        if (c.IsTrigger) triggers.Remove(c);
        // Cleared last, since the steps above read body and attached.
        c.body = null;
        c.attached = null;
        c.registered = false;
    }

    /// <summary>A static, shapeless body: a spare one when a switched-off object left one.</summary>
    private RigidBody TakeBody()
    {
        var body = spareBodies.Count > 0 ? spareBodies.Pop() : world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        return body;
    }

    /// <summary>
    /// Pooled shells, triggers and props switch on and off all game long: their bodies stay in the world,
    /// static and shapeless (so nothing can touch them), until an object switching on takes one again.
    /// </summary>
    private void ReturnBody(RigidBody body)
    {
        // A body still holding shapes or constraints would pass them on to its next owner, so it
        // leaves the world instead of being pooled.
        if (body.Shapes.Count > 0 || body.Constraints.Count > 0)
        {
            world.Remove(body);
            return;
        }
        body.BeginCollide -= contacts.BeginCollide;
        body.EndCollide -= contacts.EndCollide;
        if (body.MotionType != MotionType.Static)
        {
            // A spare must not carry its last owner's motion over to the next.
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            body.MotionType = MotionType.Static;
        }
        body.ClearContactCache();
        body.Tag = null;
        spareBodies.Push(body);
    }

    /// <summary>A destroyed collider leaves the ignore lists for good.</summary>
    public void ForgetCollider(Collider c)
    {
        // With A ignoring B and C, forgetting A drops A's list, the keys A-B and A-C, and A from
        // the lists of B and C. A collider that was never in an ignored pair has no list and
        // returns here.
        if (!ignoredPartners.Remove(c.id, out var partners)) return;
        foreach (var other in partners)
        {
            ignoredPairs.Remove(PairKey(c.id, other.id));
            if (ignoredPartners.TryGetValue(other.id, out var back)) back.Remove(c);
        }
    }

    /// <summary>
    /// Removal ends the collider's contacts and trigger pairs; adding it looks up its body afresh
    /// and recomputes its offsets.
    /// </summary>
    private void Rehome(Collider c)
    {
        RemoveCollider(c);
        AddCollider(c);
    }

    public void ColliderGeometryChanged(Collider c)
    {
        // When the shapes could be changed in place, only their entries in the broad-phase tree
        // need refreshing. Otherwise they are rebuilt, and contacts must let go of the old shapes
        // before those are removed.
        if (c.UpdateShapes())
        {
            foreach (var shape in c.shapes) world.DynamicTree.Update(shape);
        }
        else
        {
            contacts.ReleaseShapes(c);
            RemoveShapes(c);
            c.CreateShapes();
            AddShapes(c);
        }
        c.attached?.RefreshMass();
        Wake(c.body);
    }

    public void TriggerFlagChanged(Collider c)
    {
        if (c.IsTrigger)
        {
            // A trigger has no solid contacts, so those end before it is tracked as one; switching
            // back ends its trigger pairs in the same way.
            contacts.SeparateWhere(p => p.Involves(c));
            triggers.Add(c);
        }
        else
        {
            triggers.EndPairs(c);
            triggers.Remove(c);
        }
        c.attached?.RefreshMass();
        Wake(c.body);
    }

    public void AddJoint(Joint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
    }

    public void RemoveJoint(Joint joint) => joints.Remove(joint);

    private void AddShapes(Collider c)
    {
        foreach (var shape in c.shapes)
        {
            // Preserve leaves the body's mass alone while shapes are added one by one; callers run
            // RefreshMass once afterwards for a Rigidbody.
            c.body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapesById[shape.ShapeId] = (IColliderShape)shape;
        }
    }

    private void RemoveShapes(Collider c)
    {
        // The ids are unregistered while c.shapes is still filled; the list itself is emptied at
        // the very end.
        foreach (var shape in c.shapes) shapesById.Remove(shape.ShapeId);
        // A standalone body holds only this collider's shapes (a level mesh may have thousands): drop them at once.
        if (c.attached is null) c.body.ClearShapes(MassInertiaUpdateMode.Preserve);
        else
            foreach (var shape in c.shapes)
                if (shape.RigidBody is not null) c.body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        c.shapes.Clear();
    }

    /// <summary>Where a collider's object sits relative to its body's object.</summary>
    private static void PlaceOnBody(Collider c, Rigidbody rb)
    {
        var t = c.Transform;
        c.offsetScale = Vector3.Abs(t.LossyScale);
        if (rb.GameObject == c.GameObject)
        {
            c.offsetPosition = Vector3.Zero;
            c.offsetRotation = Quaternion.Identity;
            return;
        }
        var bodyTransform = rb.Transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        // The world offset is turned into the body's frame: with the body at (10, 0, 0) turned 180
        // degrees about Y, a collider at (12, 0, 0) gets (-2, 0, 0). The body's scale is not
        // divided out, so the offset stays in world units.
        c.offsetPosition = inverse.Rotate(t.Position - bodyTransform.Position);
        c.offsetRotation = Quaternion.Normalize(inverse * t.Rotation);
    }

    /// <summary>
    /// The library sets a contact's bounce from the larger of the two bodies' values before it tells us about the
    /// contact, so a body carries its most bouncy collider's value for the first impact of each contact.
    /// </summary>
    public static void RefreshBodyBounce(RigidBody body, Collider single, Rigidbody owner)
    {
        // Starts at zero, so a body without colliders does not bounce; with colliders of 0.2 and
        // 0.8 it carries 0.8. The single collider is read only when there is no owner.
        float bounce = 0f;
        if (owner is null) bounce = single.EffectiveMaterial.Bounciness;
        else foreach (var c in owner.colliders) bounce = MathF.Max(bounce, c.EffectiveMaterial.Bounciness);
        body.Restitution = bounce;
    }
}
