namespace Engine;

/// <summary>Original-to-copy pairs of one instantiation, so references inside the copied hierarchy point at the copies.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> copies = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => copies[original] = copy;

    /// <summary>The copy of <paramref name="original"/> when it was part of the copied hierarchy, else the original itself.</summary>
    public T Remap<T>(T original) where T : EngineObject =>
        original is not null && copies.TryGetValue(original, out var copy) ? (T)copy : original;

    internal object RemapObject(EngineObject original) =>
        original is not null && copies.TryGetValue(original, out var copy) ? copy : original;
}
