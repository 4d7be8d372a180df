using Engine;
using Engine.Physics;
using Game.Core;
using Game.Npcs;

namespace Game.Weapons;

/// <summary>
/// The reach of an area blast: every unshielded receiver within the radius once, with the largest amount among its
/// colliders, and every rigid body once. A target's own colliders and the blast's own never shield it.
/// Reused by its owner, so a blast allocates nothing once the lists have grown.
/// </summary>
public sealed class AreaBlast
{
    /// <summary>One receiver reached by the blast: its damage form, the layer of its collider and the amount.</summary>
    public struct Reached
    {
        public IDamageable receiver;
        public Collider collider;
        public int layer;
        public float amount;
    }

    private readonly List<Collider> found = new();
    private readonly List<RaycastHit> inTheWay = new();
    private readonly List<Reached> reached = new();
    private readonly List<Rigidbody> bodies = new();

    /// <summary>The receivers of the last <see cref="Reach"/>, in the order first found.</summary>
    public IReadOnlyList<Reached> Receivers => reached;

    /// <summary>The damage at <paramref name="distance"/> from a blast of <paramref name="damage"/> at its centre.</summary>
    public static float Falloff(float damage, float distance, float radius) =>
        radius <= 0f ? 0f : damage * Mathf.Clamp01(1f - distance / radius);

    /// <summary>
    /// Finds what the blast at <paramref name="centre"/> reaches, pushes each reached body, and fills
    /// <see cref="Receivers"/> with the receivers whose amount is at least 1.
    /// </summary>
    public void Reach(Transform self, Vector3 centre, float radius, float damage, float blastForce, LayerMask blastMask, LayerMask obstructionMask)
    {
        found.Clear();
        reached.Clear();
        bodies.Clear();
        Physics.OverlapSphere(centre, radius, found, QueryTriggers.Ignore, blastMask);
        for (int i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            if (!collider.IsAlive() || IsOwn(collider.Transform, self)) continue;
            var at = collider.Transform.Position;
            if (Shielded(collider, self, at, centre, obstructionMask)) continue;
            var body = collider.AttachedRigidbody;
            if (body is not null && !bodies.Contains(body)) bodies.Add(body);
            float amount = Falloff(damage, Vector3.Distance(at, centre), radius);
            if (amount < 1f || collider.GetComponent<IDamageable>() is not { } receiver) continue;
            Note(receiver, collider, amount);
        }
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].AddExplosionForce(blastForce * bodies[i].Mass, centre, radius, 3f, ForceMode.Impulse);
    }

    /// <summary>A receiver met again through another collider keeps the larger amount.</summary>
    private void Note(IDamageable receiver, Collider collider, float amount)
    {
        object owner = ReceiverOwner(receiver);
        for (int i = 0; i < reached.Count; i++)
        {
            if (ReceiverOwner(reached[i].receiver) != owner) continue;
            if (amount > reached[i].amount) reached[i] = new Reached { receiver = receiver, collider = collider, layer = collider.GameObject.Layer, amount = amount };
            return;
        }
        reached.Add(new Reached { receiver = receiver, collider = collider, layer = collider.GameObject.Layer, amount = amount });
    }

    /// <summary>Who actually takes the damage of <paramref name="receiver"/>: a body part's NPC, else the receiver itself.</summary>
    private static object ReceiverOwner(IDamageable receiver) =>
        receiver is LocationDamage { AIComponent: { } brain } ? (object)brain.CharacterDamageComponent ?? brain : receiver;

    private bool Shielded(Collider target, Transform self, Vector3 from, Vector3 centre, LayerMask obstructionMask)
    {
        var line = centre - from;
        float length = line.Length();
        if (length < 1e-5f) return false;
        inTheWay.Clear();
        Physics.RaycastAll(from, line / length, inTheWay, length, QueryTriggers.Ignore, obstructionMask);
        var targetBody = target.AttachedRigidbody;
        for (int i = 0; i < inTheWay.Count; i++)
        {
            var other = inTheWay[i].Collider;
            if (other is null || other.GameObject == target.GameObject || IsOwn(other.Transform, self)) continue;
            if (targetBody is not null && other.AttachedRigidbody == targetBody) continue;
            return true;
        }
        return false;
    }

    private static bool IsOwn(Transform t, Transform self) => self is not null && (t == self || t.IsChildOf(self));
}
