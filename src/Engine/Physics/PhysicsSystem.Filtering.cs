/*
 * Decides whether two colliders may touch, from ignored layers, ignored collider pairs and bodies
 * linked by joints. CanTouch reads these three tables and the other methods change them. A new ban
 * also separates contacts that already exist, while lifting a layer or collider ban wakes bodies
 * so that resting ones are considered again.
 */
namespace Engine.Physics;

// Filtering: which pairs of colliders may touch (layers, ignored pairs, jointed bodies).
internal sealed partial class PhysicsSystem
{
    private readonly LayerMatrix ignoredLayers = new();
    private readonly HashSet<ulong> ignoredPairs = new();
    /// <summary>
    /// Mirrors ignoredPairs by collider id, in both directions, so that a destroyed collider's
    /// pairs are found without scanning the whole set.
    /// </summary>
    private readonly Dictionary<int, List<Collider>> ignoredPartners = new();
    /// <summary>
    /// Number of joints linking each pair of bodies; a pair with none has no entry.
    /// </summary>
    private readonly Dictionary<ulong, int> jointedBodies = new();

    /// <summary>
    /// The smaller id goes in the high half, so order does not matter: (7, 3) and (3, 7) both give
    /// 3 * 2^32 + 7. The casts through uint keep a negative id from spilling into the other half.
    /// </summary>
    public static ulong PairKey(int a, int b) => a < b ? ((ulong)(uint)a << 32) | (uint)b : ((ulong)(uint)b << 32) | (uint)a;

    public bool CanTouch(Collider a, Collider b)
    {
        if (ignoredLayers.Any && ignoredLayers.Ignores(a.GameObject.Layer, b.GameObject.Layer)) return false;
        if (ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a.id, b.id))) return false;
        if (jointedBodies.Count > 0 && a.attached is not null && b.attached is not null
            && jointedBodies.ContainsKey(PairKey(a.attached.id, b.attached.id))) return false;
        return true;
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB) => ignoredLayers.Ignores(layerA, layerB);

    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore)
    {
        layerA = Math.Clamp(layerA, 0, 31);
        layerB = Math.Clamp(layerB, 0, 31);
        ignoredLayers.Set(layerA, layerB, ignore);
        if (ignore) contacts.SeparateWhere(p => CrossesLayers(p, layerA, layerB));
        else WakeAll();
    }

    private static bool CrossesLayers(ContactPair p, int layerA, int layerB)
    {
        int la = p.a.GameObject.Layer, lb = p.b.GameObject.Layer;
        return (la == layerA && lb == layerB) || (la == layerB && lb == layerA);
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(PairKey(a.id, b.id));

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (a == b) return;
        ulong key = PairKey(a.id, b.id);
        if (ignore)
        {
            // Stopping on a repeat keeps the partner lists free of duplicates, which a single
            // Remove would not clear.
            if (!ignoredPairs.Add(key)) return;
            Partners(a).Add(b);
            Partners(b).Add(a);
            if (contacts.TryGetPair(key, out var pair)) contacts.Separate(pair);
        }
        else
        {
            if (!ignoredPairs.Remove(key)) return;
            Partners(a).Remove(b);
            Partners(b).Remove(a);
            Wake(a.body);
            Wake(b.body);
        }
    }

    private List<Collider> Partners(Collider c)
    {
        if (!ignoredPartners.TryGetValue(c.id, out var list)) ignoredPartners[c.id] = list = new List<Collider>();
        return list;
    }

    public void SetJointed(Rigidbody a, Rigidbody b, bool jointed)
    {
        if (a is null || b is null || a == b) return;
        ulong key = PairKey(a.id, b.id);
        jointedBodies.TryGetValue(key, out int count);
        count += jointed ? 1 : -1;
        // Two joints between the same bodies count 1, 2; removing one leaves 1 and the pair still
        // may not touch, removing the second drops the entry.
        if (count > 0) jointedBodies[key] = count;
        else jointedBodies.Remove(key);
        if (jointed) contacts.SeparateWhere(p => p.a.attached is not null && p.b.attached is not null && PairKey(p.a.attached.id, p.b.attached.id) == key);
    }

    private void WakeAll()
    {
        foreach (var rb in bodies) rb.body.SetActivationState(true);
    }
}
