/*
 * Poses the bound object from sorted keys, using only the current time, so jumps and repeated
 * evaluation give the same pose. Without keys or a living target it does nothing.
 */
namespace Engine.Sequencing;

/// <summary>Moves and turns its object through world-space keys, straight (and spherically) between them; holds the ends outside.</summary>
public sealed class TransformTrack : SequenceTrack
{
    private readonly List<(float Time, Vector3 Position, Quaternion Rotation)> keys = new();

    public TransformTrack(GameObject target, string name = null) : base(name, target) { }

    /// <summary>Eases in and out between keys instead of moving at a constant rate.</summary>
    public bool Smooth { get; set; } = true;
    public override float End => keys.Count == 0 ? 0f : keys[^1].Time;

    public TransformTrack AddKey(float time, Vector3 position, Quaternion rotation)
    {
        keys.Add((time, position, rotation));
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    internal override void Evaluate(SequencePlayer player, SequenceTrackState state, float previous, float time, bool fireSignals)
    {
        if (keys.Count == 0 || !state.Target.IsAlive()) return;
        // Ends as the index of the first key later than time: 0 means before the first key, Count
        // means at or past the last.
        int next = 0;
        while (next < keys.Count && keys[next].Time <= time) next++;
        var t = state.Target.Transform;
        if (next == 0 || next == keys.Count)
        {
            var key = keys[next == 0 ? 0 : keys.Count - 1];
            t.SetPositionAndRotation(key.Position, key.Rotation);
            return;
        }
        var a = keys[next - 1];
        var b = keys[next];
        float u = (time - a.Time) / MathF.Max(b.Time - a.Time, 1e-6f);
        // Smoothstep flattens the speed at both keys. With keys at 0 and 2 and a time of 0.5, u is
        // 0.25 and becomes 0.15625; 0, 0.5 and 1 stay unchanged.
        if (Smooth) u = u * u * (3f - 2f * u);
        t.SetPositionAndRotation(Vector3.Lerp(a.Position, b.Position, u), Quaternion.Slerp(a.Rotation, b.Rotation, u));
    }
}
