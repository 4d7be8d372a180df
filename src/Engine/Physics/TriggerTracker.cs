/*
 * Turns overlap queries into enter, stay and exit callbacks for trigger colliders. Update gives
 * the step a new number, lets FindOverlaps stamp the pairs that overlap now, then walks the pair
 * list to send callbacks and at last returns finished pairs to a pool. A pair whose stamp is
 * behind the step has come apart. EndPairs closes a collider's pairs early but leaves the exit
 * message to Update, so a pair can stay in the list after it has left the dictionary.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>
/// Trigger overlaps, found after each step by querying the tree around every trigger (the library has no trigger
/// volumes); the overlaps of this step against the last give enter, stay and exit, asleep or awake.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly PhysicsSystem system;
    private readonly List<Collider> triggers = new();
    private readonly Dictionary<ulong, TriggerPair> pairsByKey = new();
    private readonly List<TriggerPair> pairs = new();
    private readonly Stack<TriggerPair> pool = new();
    private readonly List<IDynamicTreeProxy> overlapScratch = new();
    private int stamp;

    public TriggerTracker(PhysicsSystem system) => this.system = system;

    public void Add(Collider trigger) => triggers.Add(trigger);

    /// <summary>
    /// Leaves the pairs alone: those this trigger looked after get no new stamp and end in the next
    /// Update.
    /// </summary>
    public void Remove(Collider trigger) => triggers.Remove(trigger);

    public void Update()
    {
        int step = ++stamp;
        for (int i = 0; i < triggers.Count; i++) FindOverlaps(triggers[i], step);

        int count = pairs.Count;
        // EndPairs called from a callback only marks pairs, and nothing leaves the list until the
        // loop below, so indexes hold while messages go out.
        for (int i = 0; i < count && i < pairs.Count; i++)
        {
            var pair = pairs[i];
            if (!pair.ended && pair.stamp != step)
            {
                pair.ended = true;
                // Done only for a pair not yet ended, since the key of one closed by EndPairs may
                // already belong to a newer pair.
                pairsByKey.Remove(pair.key);
            }
            if (pair.ended)
            {
                // A pair ended before its enter was sent gets no exit.
                if (pair.entered) SendTrigger(pair, PhysicsCallback.TriggerExit);
                // Separate from ended: a pair that EndPairs closes after its turn in this loop
                // stays listed and sends its exit in the next Update.
                pair.finished = true;
                continue;
            }
            if (!pair.entered)
            {
                pair.entered = true;
                SendTrigger(pair, PhysicsCallback.TriggerEnter);
            }
            else
            {
                SendTrigger(pair, PhysicsCallback.TriggerStay);
            }
        }
        for (int i = pairs.Count - 1; i >= 0; i--)
        {
            var pair = pairs[i];
            if (!pair.finished) continue;
            pairs.RemoveAt(i);
            pool.Push(pair);
        }
    }

    private void FindOverlaps(Collider trigger, int step)
    {
        if (trigger.shapes.Count == 0) return;
        var box = trigger.shapes[0].WorldBoundingBox;
        for (int i = 1; i < trigger.shapes.Count; i++) box = JBoundingBox.CreateMerged(box, trigger.shapes[i].WorldBoundingBox);
        overlapScratch.Clear();
        system.world.DynamicTree.Query(overlapScratch, box);
        foreach (var proxy in overlapScratch)
        {
            if (proxy is not IColliderShape owner) continue;
            var other = owner.Collider;
            if (other == trigger || other is MeshCollider || other.body == trigger.body) continue;
            // Two triggers: the one with the lower id looks after the pair.
            if (other.IsTrigger && other.id < trigger.id) continue;
            if (!system.CanTouch(trigger, other)) continue;
            ulong key = PhysicsSystem.PairKey(trigger.id, other.id);
            pairsByKey.TryGetValue(key, out var pair);
            // A collider with several shapes can come up once per shape; after one hit the rest
            // need no test.
            if (pair is not null && pair.stamp == step) continue;
            if (!Overlaps(trigger, (RigidBodyShape)proxy)) continue;
            if (pair is null)
            {
                pair = pool.Count > 0 ? pool.Pop() : new TriggerPair();
                pair.Reset(key, trigger, other, step);
                pairsByKey[key] = pair;
                pairs.Add(pair);
            }
            pair.stamp = step;
        }
    }

    private static bool Overlaps(Collider trigger, RigidBodyShape shape)
    {
        var otherBody = shape.RigidBody;
        if (otherBody is null) return false;
        var triggerBody = trigger.body;
        JQuaternion triggerRotation = triggerBody.Orientation, otherRotation = otherBody.Orientation;
        JVector triggerPosition = triggerBody.Position, otherPosition = otherBody.Position;
        foreach (var own in trigger.shapes)
            if (NarrowPhase.Overlap(own, shape, triggerRotation, otherRotation, triggerPosition, otherPosition)) return true;
        return false;
    }

    /// <summary>
    /// Removing the key lets the same two colliders start a new pair while the old one waits; the
    /// old one is earlier in the list, so its exit goes out before the new enter.
    /// </summary>
    public void EndPairs(Collider c)
    {
        foreach (var pair in pairs)
        {
            if (pair.ended || !pair.Involves(c)) continue;
            pair.ended = true;
            pairsByKey.Remove(pair.key);
        }
    }

    private static void SendTrigger(TriggerPair pair, PhysicsCallback callback)
    {
        if (pair.receivers.Wants(pair.trigger, pair.other, true, callback)) PhysicsDispatch.Send(pair.trigger, callback, pair.other);
        if (pair.receivers.Wants(pair.trigger, pair.other, false, callback)) PhysicsDispatch.Send(pair.other, callback, pair.trigger);
    }
}
