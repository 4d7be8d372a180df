/*
 * Calls one callback on its registered components, bucket by bucket in ascending execution order.
 * Each component stores its own index for this phase, so Remove can blank the entry without a
 * search. Run skips the blanks and has Compact close them afterwards, rewriting the stored
 * indexes. A stored index must therefore match the bucket position, or be -1 when the component is
 * not listed.
 */
namespace Engine;

/// <summary>
/// The components that receive one per-frame callback, grouped by execution order. Removal leaves a hole that
/// is closed after the pass, so components may be enabled or disabled while the pass runs.
/// </summary>
internal sealed class PhaseList(int phase)
{
    private readonly SortedDictionary<int, List<Component>> buckets = new();
    private readonly List<List<Component>> ordered = new();
    private int holes;

    /// <summary>
    /// The component must not be listed already: a second entry would overwrite the stored index,
    /// and Remove could no longer find the first.
    /// </summary>
    public void Add(Component c)
    {
        if (!buckets.TryGetValue(c.typeInfo.Order, out var bucket))
        {
            bucket = new List<Component>(64);
            buckets.Add(c.typeInfo.Order, bucket);
            ordered.Clear();
            ordered.AddRange(buckets.Values);
        }
        c.phaseSlots[phase] = bucket.Count;
        bucket.Add(c);
    }

    public void Remove(Component c)
    {
        int slot = c.phaseSlots[phase];
        if (slot < 0) return;
        buckets[c.typeInfo.Order][slot] = null;
        c.phaseSlots[phase] = -1;
        holes++;
    }

    public void Run(Action<Component> call)
    {
        for (int b = 0; b < ordered.Count; b++)
        {
            var bucket = ordered[b];
            // The count is taken once, so a component added to this bucket during the pass waits
            // for the next pass.
            int count = bucket.Count;
            for (int i = 0; i < count; i++)
            {
                var c = bucket[i];
                if (c is null) continue;
                try
                {
                    call(c);
                }
                catch (Exception e)
                {
                    Log.Exception(e, c.gameObject);
                }
            }
        }
        if (holes > 0) Compact();
    }

    private void Compact()
    {
        foreach (var bucket in ordered)
        {
            int write = 0;
            for (int read = 0; read < bucket.Count; read++)
            {
                var c = bucket[read];
                if (c is null) continue;
                // With A, a hole and B in the bucket, B moves from index 2 to 1 and its stored
                // slot must follow.
                c.phaseSlots[phase] = write;
                bucket[write++] = c;
            }
            bucket.RemoveRange(write, bucket.Count - write);
        }
        holes = 0;
    }

    public int Count
    {
        get
        {
            int n = 0;
            foreach (var bucket in ordered) n += bucket.Count;
            return n - holes;
        }
    }

    public void Clear()
    {
        foreach (var bucket in ordered)
            foreach (var c in bucket)
                if (c is not null) c.phaseSlots[phase] = -1;
        buckets.Clear();
        ordered.Clear();
        holes = 0;
    }
}
