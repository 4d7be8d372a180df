using Engine;
using Engine.Physics;
using Game.Core;

namespace Game.Levels;

/// <summary>
/// A hazard plate for creatures: every interval it hurts each creature standing on it, in the eight-argument form
/// a shot uses on their layer, once per creature however many of its colliders stand there.
/// </summary>
public sealed class CreaturePenDamagePad : Behaviour
{
    private const int MaxCreatures = 16;

    public Vector2 size = new(3f, 3f);
    public float height = 2f;
    public float damage = 15f;
    public float interval = 0.5f;
    [Transient] private float nextHitTime;
    [Transient] private readonly Collider[] found = new Collider[MaxCreatures];
    [Transient] private readonly Transform[] hit = new Transform[MaxCreatures];

    protected override void Update()
    {
        if (Time.TimeSinceLevelLoad < nextHitTime) return;
        nextHitTime = Time.TimeSinceLevelLoad + interval;
        var centre = Transform.Position + new Vector3(0f, height / 2f, 0f);
        float reach = new Vector3(size.X / 2f, height / 2f, size.Y / 2f).Length();
        int count = Physics.OverlapSphereNonAlloc(centre, reach, found, QueryTriggers.Ignore, 1 << GameLayers.Creatures);
        int hits = 0;
        for (int i = 0; i < count; i++)
        {
            var collider = found[i];
            found[i] = null;
            // A creature of several colliders (legs, spikes) takes one hit a tick.
            var root = collider.Transform.Root;
            if (Array.IndexOf(hit, root, 0, hits) >= 0) continue;
            if (!Contains(collider.Transform.Position) || !collider.TryGetComponent<IDamageable>(out var target)) continue;
            hit[hits++] = root;
            target.ApplyDamage(damage, Vector3.UnitY, Transform.Position, Transform, false, false, null, 0f);
        }
        Array.Clear(hit, 0, hits);
    }

    /// <summary>Whether a point stands over the plate (up to <see cref="height"/> above it).</summary>
    public bool Contains(Vector3 point)
    {
        var local = point - Transform.Position;
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Z) <= size.Y / 2f && local.Y >= -0.5f && local.Y <= height;
    }
}
