namespace Engine;

/// <summary>A field that instantiation leaves at its initial value instead of copying (run-time state, caches).</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class TransientAttribute : Attribute
{
}
