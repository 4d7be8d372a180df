/*
 * Deals a mine's damage and push when Detonate calls for it. Blast gathers the colliders around
 * the mine, drops the mine's own and those Reached finds covered, then passes each to Hurt, which
 * picks the receiver by layer and leaves props to HurtProp. FirstHit and the pushed list keep a
 * receiver or body with several colliders from counting twice. The lists are fields reused by each
 * call, so Blast empties them before and after.
 */
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Npcs;
using Game.Player;

namespace Game.World;

// The blast: full damage to every receiver it reaches, once each (a body part counts as its NPC), and one push per body.
public partial class MineExplosion
{
    [Transient] private readonly List<Collider> found = new();
    [Transient] private readonly List<RaycastHit> inTheWay = new();
    [Transient] private readonly List<object> hurt = new();
    [Transient] private readonly List<Rigidbody> pushed = new();

    private void Blast()
    {
        var centre = myTransform.Position;
        found.Clear();
        hurt.Clear();
        pushed.Clear();
        // Searches half as far again as the sphere: a radius of 4 reaches colliders within 6.
        Physics.OverlapSphere(centre, 1.5f * radius, found, QueryTriggers.Ignore, blastMask);
        for (int i = 0; i < found.Count; i++)
        {
            var collider = found[i];
            if (!collider.IsAlive() || IsOwn(collider.Transform) || !Reached(collider, centre)) continue;
            Hurt(collider, centre);
            var body = collider.AttachedRigidbody;
            if (body is null || pushed.Contains(body)) continue;
            pushed.Add(body);
            // The impulse grows with the mass, so heavy and light bodies gain the same speed at
            // the same distance.
            body.AddExplosionForce(blastForce * body.Mass, centre, radius, 3f, ForceMode.Impulse);
        }
        found.Clear();
        hurt.Clear();
        pushed.Clear();
        if (GetComponent<Collider>() is { } own) own.Enabled = false;
    }

    /// <summary>
    /// The line from the target to the mine reaches it when the first thing in the way is the mine itself; the
    /// target's own colliders never count, since a line starting inside them hits them at once.
    /// </summary>
    private bool Reached(Collider target, Vector3 centre)
    {
        var from = target.Transform.Position;
        var line = centre - from;
        float length = line.Length();
        // Too short to divide by; a target at the mine's centre counts as reached.
        if (length < 1e-5f) return true;
        Physics.RaycastAll(from, line / length, inTheWay, length, QueryTriggers.Ignore, blastMask);
        var targetBody = target.AttachedRigidbody;
        for (int i = 0; i < inTheWay.Count; i++)
        {
            var other = inTheWay[i].Collider;
            if (other is null || other.GameObject == target.GameObject) continue;
            // Parts of one body do not shield each other, so other colliders on the target's body
            // are passed over.
            if (targetBody is not null && other.AttachedRigidbody == targetBody) continue;
            return IsOwn(other.Transform);
        }
        return true;
    }

    private void Hurt(Collider target, Vector3 centre)
    {
        var obj = target.GameObject;
        switch (obj.Layer)
        {
            case GameLayers.NpcBody:
                var part = obj.GetComponent<LocationDamage>();
                var character = obj.GetComponent<CharacterDamage>();
                // The key stands for the whole NPC: a limb found after the torso leads to the same
                // CharacterDamage through its AIComponent and is skipped. A part without that link
                // is its own key.
                object npc = character ?? (object)part?.AIComponent?.CharacterDamageComponent ?? part;
                if (npc is null || !FirstHit(npc)) return;
                IDamageable receiver = character is not null ? character : part;
                receiver.ApplyDamage(explosionDamage, Vector3.Zero, centre, null, false, true, null, 0f);
                break;
            case GameLayers.Player:
                var player = obj.GetComponentInParent<FPSPlayer>();
                if (player is not null && FirstHit(player)) player.ApplyDamage(explosionDamage, null, false);
                break;
            case GameLayers.Default:
                HurtProp(obj.GetComponent<PropDamageRelay>()?.OwnerObject ?? obj);
                break;
        }
    }

    /// <summary>
    /// Stops at the first component found, even when FirstHit refuses it, so an object both
    /// breakable and explosive takes damage only as breakable.
    /// </summary>
    private void HurtProp(GameObject obj)
    {
        if (obj.GetComponent<BreakableObject>() is { } breakable)
        {
            if (FirstHit(breakable)) breakable.ApplyDamage(explosionDamage);
        }
        else if (obj.GetComponent<ExplosiveObject>() is { } explosive)
        {
            if (FirstHit(explosive)) explosive.ApplyDamage(explosionDamage);
        }
        else if (obj.GetComponent<MineExplosion>() is { } mine)
        {
            if (FirstHit(mine)) mine.CalculateDamage();
        }
        else if (obj.GetComponent<AppleFall>() is { } apple && FirstHit(apple)) apple.ApplyDamage(explosionDamage);
    }

    private bool FirstHit(object receiver)
    {
        if (hurt.Contains(receiver)) return false;
        hurt.Add(receiver);
        return true;
    }

    private bool IsOwn(Transform t) => t == myTransform || t.IsChildOf(myTransform);
}
