namespace Engine.Benchmarks.Plain;

/// <summary>The smallest object model that does the core benchmark's work: the baseline the engine is held to.</summary>
internal sealed class PlainObject(string name)
{
    public readonly string Name = name;
    public readonly PlainTransform Transform = new();
    public readonly List<PlainComponent> Components = new(2);
}
