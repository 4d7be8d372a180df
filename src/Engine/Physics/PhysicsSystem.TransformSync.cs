using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Physics;

// Transform sync: object poses into bodies before a step, body poses back into objects after it.
internal sealed partial class PhysicsSystem
{
    private void SyncTransforms(float stepTime)
    {
        // Kinematic bodies first: a dynamic body riding one needs its velocity for the step.
        foreach (var rb in bodies)
            if (rb.body.MotionType == MotionType.Kinematic) SyncBody(rb, stepTime);
        foreach (var rb in bodies)
            if (rb.body.MotionType != MotionType.Kinematic) SyncBody(rb, stepTime);

        foreach (var c in standalone)
        {
            var t = c.Transform;
            if (t.Version == c.syncedVersion) continue;
            c.syncedVersion = t.Version;
            c.body.Position = t.Position;
            c.body.Orientation = t.Rotation;
            var scale = Vector3.Abs(t.LossyScale);
            if (scale != c.offsetScale)
            {
                c.offsetScale = scale;
                ColliderGeometryChanged(c);
            }
            contacts.WakeTouching(c);
        }

        foreach (var c in childColliders)
        {
            var t = c.Transform;
            if (t.Version == c.syncedVersion) continue;
            c.syncedVersion = t.Version;
            var position = c.offsetPosition;
            var rotation = c.offsetRotation;
            var scale = c.offsetScale;
            PlaceOnBody(c, c.attached);
            if (Vector3.DistanceSquared(position, c.offsetPosition) > 1e-10f || !NearlyEqual(rotation, c.offsetRotation) || scale != c.offsetScale)
                ColliderGeometryChanged(c);
        }
    }

    private void SyncBody(Rigidbody rb, float stepTime)
    {
        var t = rb.Transform;
        if (t.Version == rb.syncedVersion) return;
        var body = rb.body;
        var position = t.Position;
        var rotation = t.Rotation;
        bool kinematic = body.MotionType == MotionType.Kinematic;
        if (kinematic && stepTime <= 0f)
        {
            // Placed for the frame's queries; the next step still sees the move and drives the body by velocity.
            body.Position = position;
            body.Orientation = rotation;
            return;
        }
        var carrier = kinematic ? null : KinematicCarrier(rb);
        if (carrier is not null && (stepTime <= 0f || carrier.drivenByTransform))
        {
            // Left for the step, which carries it along with its carrier.
            if (stepTime <= 0f) return;
            Ride(rb, carrier);
            rb.syncedVersion = t.Version;
            return;
        }
        if (kinematic && !IsJump(rb, position, stepTime))
        {
            DriveKinematic(rb, position, rotation, stepTime);
        }
        else
        {
            if (Vector3.DistanceSquared(position, body.Position) > TeleportDistance * TeleportDistance) contacts.DropContacts(body);
            body.Position = position;
            body.Orientation = rotation;
            rb.previousPosition = position;
            rb.previousRotation = rotation;
            rb.syncedLocalPosition = t.LocalPosition;
            rb.syncedLocalRotation = t.LocalRotation;
            body.SetActivationState(true);
        }
        var scale = t.LossyScale;
        if (scale != rb.syncedScale)
        {
            rb.syncedScale = scale;
            foreach (var c in rb.colliders)
                if (c.GameObject == rb.GameObject)
                {
                    c.offsetScale = Vector3.Abs(scale);
                    ColliderGeometryChanged(c);
                }
        }
        rb.syncedVersion = t.Version;
    }

    /// <summary>
    /// A dynamic body whose object only moved because a kinematic body above it in the hierarchy was driven
    /// rides along: it takes that body's point velocity for the step instead of being teleported, so friction
    /// between them sees no slip and their contacts stay.
    /// </summary>
    private static void Ride(Rigidbody rb, Rigidbody carrier)
    {
        var body = rb.body;
        Vector3 spin = carrier.body.AngularVelocity;
        var ride = (Vector3)carrier.body.Velocity + Vector3.Cross(spin, (Vector3)body.Position - (Vector3)carrier.body.Position);
        rb.rideVelocity = ride;
        rb.rideAngularVelocity = rb.FreezeRotation ? Vector3.Zero : spin;
        rb.riding = true;
        body.Velocity = (Vector3)body.Velocity + ride;
        body.AngularVelocity = (Vector3)body.AngularVelocity + rb.rideAngularVelocity;
        body.SetActivationState(true);
    }

    /// <summary>The kinematic body above a dynamic one whose object moved only with its parents, if any.</summary>
    private static Rigidbody KinematicCarrier(Rigidbody rb)
    {
        var t = rb.Transform;
        if (t.Parent is null || t.LocalPosition != rb.syncedLocalPosition || t.LocalRotation != rb.syncedLocalRotation) return null;
        for (var p = t.Parent; p is not null; p = p.Parent)
        {
            var above = p.GameObject.GetComponent<Rigidbody>();
            if (above?.body is not null) return above.body.MotionType == MotionType.Kinematic ? above : null;
        }
        return null;
    }

    private static bool NearlyEqual(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 1f - 1e-7f;

    /// <summary>A kinematic object that jumped (placed, not moved) this step is teleported instead of swept.</summary>
    private static bool IsJump(Rigidbody rb, Vector3 position, float stepTime)
    {
        const float limit = KinematicJumpDistance * KinematicJumpDistance;
        if (Vector3.DistanceSquared(position, rb.body.Position) >= limit) return true;
        return rb.Transform.Version == rb.frameVersion && (rb.frameVelocity * stepTime).LengthSquared() >= limit;
    }

    /// <summary>
    /// Moves a kinematic body toward its object's pose by velocity, so riders are carried: at the speed its object
    /// moved in the frame's code, or over the step when it was moved during the physics steps. It lands on the
    /// object's pose after the step either way.
    /// </summary>
    private static void DriveKinematic(Rigidbody rb, Vector3 position, Quaternion rotation, float stepTime)
    {
        var body = rb.body;
        if (rb.Transform.Version == rb.frameVersion)
        {
            body.Velocity = rb.frameVelocity;
            body.AngularVelocity = rb.frameAngularVelocity;
        }
        else
        {
            body.Velocity = (position - (Vector3)body.Position) / stepTime;
            body.AngularVelocity = AngularVelocityBetween(body.Orientation, rotation, stepTime);
        }
        rb.drivenByTransform = true;
        rb.kinematicTargetPosition = position;
        rb.kinematicTargetRotation = rotation;
        body.SetActivationState(true);
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f) delta = -delta;
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        return sin > 1e-6f ? new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / dt) : Vector3.Zero;
    }

    private void WriteBack()
    {
        foreach (var rb in bodies)
        {
            var body = rb.body;
            if (rb.drivenByTransform)
            {
                // Land exactly on the target and stop: the next move of the object drives it again.
                rb.drivenByTransform = false;
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                body.Position = rb.kinematicTargetPosition;
                body.Orientation = rb.kinematicTargetRotation;
                continue;
            }
            if (rb.riding)
            {
                // The ride was the carrier's motion, not the body's own.
                rb.riding = false;
                body.Velocity = (Vector3)body.Velocity - rb.rideVelocity;
                body.AngularVelocity = (Vector3)body.AngularVelocity - rb.rideAngularVelocity;
            }
            if (!body.IsActive) continue;
            if (body.MotionType == MotionType.Kinematic)
            {
                // Moved by its own velocity: the object follows.
                if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero) WritePose(rb);
                continue;
            }
            if (!rb.FreezeRotation)
            {
                Vector3 w = body.AngularVelocity;
                if (w.LengthSquared() > rb.MaxAngularVelocity * rb.MaxAngularVelocity) body.AngularVelocity = rb.ClampAngular(w);
            }
            WritePose(rb);
        }

        // A body written after a body above it in the hierarchy was moved again by that write: put it back.
        for (int pass = 0; pass < 8; pass++)
        {
            bool moved = false;
            foreach (var rb in bodies)
            {
                if (rb.body.MotionType != MotionType.Dynamic || rb.Transform.Version == rb.syncedVersion) continue;
                WritePose(rb);
                moved = true;
            }
            if (!moved) break;
        }
    }

    private static void WritePose(Rigidbody rb)
    {
        var t = rb.Transform;
        t.SetPositionAndRotation(rb.body.Position, rb.body.Orientation);
        rb.syncedVersion = t.Version;
        rb.syncedLocalPosition = t.LocalPosition;
        rb.syncedLocalRotation = t.LocalRotation;
    }

    /// <summary>
    /// Moves every root object on a layer of <paramref name="layerMask"/>, and every body under such a root, by
    /// <paramref name="offset"/> without disturbing the simulation.
    /// </summary>
    public void ShiftOrigin(Vector3 offset, int layerMask)
    {
        Physics.ShiftRoots(offset, layerMask);
        foreach (var rb in bodies)
        {
            if (!Shifted(rb.Transform, layerMask)) continue;
            rb.body.Position = (Vector3)rb.body.Position + offset;
            rb.previousPosition += offset;
            rb.kinematicTargetPosition += offset;
            rb.syncedVersion = rb.Transform.Version;
        }
        foreach (var c in standalone)
        {
            if (!Shifted(c.Transform, layerMask)) continue;
            c.body.Position = (Vector3)c.body.Position + offset;
            c.syncedVersion = c.Transform.Version;
        }
        foreach (var c in childColliders)
            if (Shifted(c.Transform, layerMask)) c.syncedVersion = c.Transform.Version;
    }

    private static bool Shifted(Transform t, int layerMask) => (layerMask & (1 << t.Root.GameObject.Layer)) != 0;
}
