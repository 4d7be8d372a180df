using Jitter2;
using Jitter2.Dynamics;

namespace Engine.Physics;

/// <summary>
/// The library's contacts seen as pairs of colliders: a pair begins with its first contact and ends with its
/// last (or when a rule, a removal or a teleport ends it), and each step sends enter, stay and exit.
/// </summary>
internal sealed class ContactTracker
{
    private readonly World world;
    private readonly Dictionary<ulong, IColliderShape> shapesById;
    private readonly Dictionary<Arbiter, ContactPair> arbiterPairs = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, ContactPair> pairsByKey = new();
    private readonly List<ContactPair> pairs = new();
    private readonly Stack<ContactPair> pool = new();
    private bool releasedPairs;

    public ContactTracker(World world, Dictionary<ulong, IColliderShape> shapesById)
    {
        this.world = world;
        this.shapesById = shapesById;
        BeginCollide = OnBeginCollide;
        EndCollide = OnEndCollide;
    }

    /// <summary>Handlers each moving body subscribes to (made once, so subscribing allocates nothing).</summary>
    public Action<Arbiter> BeginCollide { get; }

    public Action<Arbiter> EndCollide { get; }

    public bool TryGetPair(ulong key, out ContactPair pair) => pairsByKey.TryGetValue(key, out pair);

    private void OnBeginCollide(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!shapesById.TryGetValue(data.Key.Key1, out var s1) || !shapesById.TryGetValue(data.Key.Key2, out var s2)) return;
        var c1 = s1.Collider;
        var c2 = s2.Collider;
        if (arbiterPairs.TryGetValue(arbiter, out var known))
        {
            if (known.Involves(c1) && known.Involves(c2) && !known.ended) return;
            // The library recycled this contact without telling us it ended.
            DetachArbiter(arbiter, known);
        }

        ulong key = PhysicsSystem.PairKey(c1.id, c2.id);
        if (!pairsByKey.TryGetValue(key, out var pair))
        {
            pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
            var (first, second) = c1.id < c2.id ? (c1, c2) : (c2, c1);
            pair.Reset(key, first, second);
            pair.entryVelocity = (Vector3)pair.bodyB.Velocity - (Vector3)pair.bodyA.Velocity;
            pairsByKey[key] = pair;
            pairs.Add(pair);
        }
        pair.arbiters.Add(arbiter);
        arbiterPairs[arbiter] = pair;
        ApplyMaterials(ref data, pair);
    }

    private void OnEndCollide(Arbiter arbiter)
    {
        if (arbiterPairs.TryGetValue(arbiter, out var pair)) DetachArbiter(arbiter, pair);
    }

    private void DetachArbiter(Arbiter arbiter, ContactPair pair)
    {
        arbiterPairs.Remove(arbiter);
        pair.arbiters.Remove(arbiter);
        if (pair.arbiters.Count == 0) EndPair(pair);
    }

    private void EndPair(ContactPair pair)
    {
        if (pair.ended) return;
        pair.ended = true;
        foreach (var arbiter in pair.arbiters) arbiterPairs.Remove(arbiter);
        pair.arbiters.Clear();
        if (pairsByKey.TryGetValue(pair.key, out var live) && live == pair) pairsByKey.Remove(pair.key);
    }

    /// <summary>Ends every contact of a collider whose shapes leave (the library reports no end for them).</summary>
    public void EndContacts(Collider c)
    {
        foreach (var pair in pairs)
        {
            if (pair.ended || !pair.Involves(c)) continue;
            PhysicsSystem.Wake(pair.a == c ? pair.bodyB : pair.bodyA);
            EndPair(pair);
        }
    }

    /// <summary>
    /// A collider's shapes are about to be replaced: its pairs let go of the old shapes' contacts but stay, and the
    /// next step picks up the new shapes' contacts, or ends the pair, so a reshaped collider keeps what it touches.
    /// </summary>
    public void ReleaseShapes(Collider c)
    {
        foreach (var pair in pairs)
        {
            if (pair.ended || !pair.Involves(c)) continue;
            foreach (var arbiter in pair.arbiters) arbiterPairs.Remove(arbiter);
            pair.arbiters.Clear();
            releasedPairs = true;
            PhysicsSystem.Wake(pair.a == c ? pair.bodyB : pair.bodyA);
        }
    }

    /// <summary>After a step: a released pair whose new shapes made no contact has ended.</summary>
    public void EndReleasedWithoutContacts()
    {
        if (!releasedPairs) return;
        releasedPairs = false;
        foreach (var pair in pairs)
            if (!pair.ended && pair.arbiters.Count == 0) EndPair(pair);
    }

    public void EndContacts(RigidBody body)
    {
        foreach (var pair in pairs)
            if (!pair.ended && pair.Involves(body)) EndPair(pair);
    }

    /// <summary>Drops a teleported body's library contacts and ends their pairs.</summary>
    public void DropContacts(RigidBody body)
    {
        EndContacts(body);
        body.ClearContactCache();
    }

    private static void ApplyMaterials(ref ContactData data, ContactPair pair)
    {
        var ma = pair.a.EffectiveMaterial;
        var mb = pair.b.EffectiveMaterial;
        data.Friction = PhysicsMaterial.Combine(ma.Friction, ma.FrictionCombine, mb.Friction, mb.FrictionCombine);
        data.Restitution = PhysicsMaterial.Combine(ma.Bounciness, ma.BounceCombine, mb.Bounciness, mb.BounceCombine);
        pair.materialStampA = pair.a.MaterialStamp;
        pair.materialStampB = pair.b.MaterialStamp;
    }

    /// <summary>
    /// Forgets contacts the library removed without an end report (a body turned kinematic against static
    /// geometry, for one): their handles are gone, and a pair left without contacts has ended.
    /// </summary>
    public void DropStaleArbiters()
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (pair.ended) continue;
            for (int j = pair.arbiters.Count - 1; j >= 0; j--)
            {
                var arbiter = pair.arbiters[j];
                if (arbiter.Handle.IsZero) DetachArbiter(arbiter, pair);
            }
        }
    }

    public void RefreshMaterials()
    {
        foreach (var pair in pairs)
        {
            if (pair.ended || (pair.materialStampA == pair.a.MaterialStamp && pair.materialStampB == pair.b.MaterialStamp)) continue;
            foreach (var arbiter in pair.arbiters) ApplyMaterials(ref arbiter.Handle.Data, pair);
            PhysicsSystem.RefreshBodyBounce(pair.a.body, pair.a, pair.a.attached);
            PhysicsSystem.RefreshBodyBounce(pair.b.body, pair.b, pair.b.attached);
        }
    }

    public void Dispatch()
    {
        int count = pairs.Count;
        for (int i = 0; i < count && i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (!pair.entered)
            {
                pair.entered = true;
                SendCollision(pair, PhysicsCallback.CollisionEnter);
            }
            else if (!pair.ended && (IsAwake(pair.bodyA) || IsAwake(pair.bodyB)))
            {
                SendCollision(pair, PhysicsCallback.CollisionStay);
            }
            if (pair.ended)
            {
                SendCollision(pair, PhysicsCallback.CollisionExit);
                pair.finished = true;
            }
        }
        // A pair that a callback ended after its turn keeps its place until its exit is sent next step.
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (!pair.finished) continue;
            pairs.RemoveAt(i);
            // The pair's collisions go back to the pool with it: they are valid during a callback only.
            pair.forA?.Forget();
            pair.forB?.Forget();
            pool.Push(pair);
        }
    }

    private void SendCollision(ContactPair pair, PhysicsCallback callback)
    {
        bool toA = pair.receivers.Wants(pair.a, pair.b, true, callback);
        bool toB = pair.receivers.Wants(pair.a, pair.b, false, callback);
        if (toA)
        {
            pair.forA ??= new Collision();
            Fill(pair.forA, pair, true, callback);
            PhysicsDispatch.Send(pair.a, callback, pair.forA);
        }
        if (toB)
        {
            pair.forB ??= new Collision();
            Fill(pair.forB, pair, false, callback);
            PhysicsDispatch.Send(pair.b, callback, pair.forB);
        }
    }

    private static void Fill(Collision collision, ContactPair pair, bool forA, PhysicsCallback callback)
    {
        var self = forA ? pair.a : pair.b;
        var other = forA ? pair.b : pair.a;
        var selfBody = forA ? pair.bodyA : pair.bodyB;
        collision.ThisCollider = self;
        collision.Collider = other;
        var relative = callback == PhysicsCallback.CollisionEnter
            ? pair.entryVelocity
            : VelocityOf(pair.bodyB) - VelocityOf(pair.bodyA);
        collision.RelativeVelocity = forA ? relative : -relative;
        collision.contacts.Clear();
        foreach (var arbiter in pair.arbiters)
        {
            ref var data = ref arbiter.Handle.Data;
            bool selfIsBody1 = arbiter.Body1 == selfBody;
            Vector3 origin1 = arbiter.Body1.Position;
            Vector3 origin2 = arbiter.Body2.Position;
            AddContact(collision, ref data.Contact0, (data.UsageMask & ContactData.MaskContact0) != 0, origin1, origin2, selfIsBody1, self, other);
            AddContact(collision, ref data.Contact1, (data.UsageMask & ContactData.MaskContact1) != 0, origin1, origin2, selfIsBody1, self, other);
            AddContact(collision, ref data.Contact2, (data.UsageMask & ContactData.MaskContact2) != 0, origin1, origin2, selfIsBody1, self, other);
            AddContact(collision, ref data.Contact3, (data.UsageMask & ContactData.MaskContact3) != 0, origin1, origin2, selfIsBody1, self, other);
        }
    }

    private static bool IsAwake(RigidBody body) => body.IsValid && body.IsActive;

    /// <summary>A body's velocity, or zero once it has left the world.</summary>
    private static Vector3 VelocityOf(RigidBody body) => body is not null && body.IsValid ? body.Velocity : Vector3.Zero;

    private static void AddContact(Collision collision, ref ContactData.Contact contact, bool used, Vector3 origin1, Vector3 origin2,
        bool selfIsBody1, Collider self, Collider other)
    {
        if (!used) return;
        var p1 = origin1 + (Vector3)contact.RelativePosition1;
        var p2 = origin2 + (Vector3)contact.RelativePosition2;
        Vector3 normal = contact.Normal;
        float separation = Vector3.Dot(p2 - p1, normal);
        // The library's normal points from body 1 to body 2; each side gets it pointing toward itself.
        collision.contacts.Add(new ContactPoint((p1 + p2) * 0.5f, selfIsBody1 ? -normal : normal, separation, self, other));
    }

    public void SeparateWhere(Func<ContactPair, bool> predicate)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (!pair.ended && predicate(pair)) Separate(pair);
        }
    }

    /// <summary>Removes the library contacts of a pair a rule now forbids; its exit follows at the next step.</summary>
    public void Separate(ContactPair pair)
    {
        foreach (var arbiter in pair.arbiters)
        {
            arbiterPairs.Remove(arbiter);
            world.Remove(arbiter);
        }
        EndPair(pair);
        PhysicsSystem.Wake(pair.bodyA);
        PhysicsSystem.Wake(pair.bodyB);
    }

    public void WakeTouching(Collider c)
    {
        foreach (var pair in pairs)
        {
            if (pair.ended || !pair.Involves(c)) continue;
            PhysicsSystem.Wake(pair.a == c ? pair.bodyB : pair.bodyA);
        }
    }
}
