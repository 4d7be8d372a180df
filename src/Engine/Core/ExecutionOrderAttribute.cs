namespace Engine;

/// <summary>Components of a lower order run each callback pass before those of a higher one (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = false, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
