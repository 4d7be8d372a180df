namespace Engine;

/// <summary>The type a saved key holds.</summary>
internal enum PrefKind
{
    Int,
    Float,
    String,
}
