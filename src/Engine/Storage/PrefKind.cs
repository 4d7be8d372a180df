namespace Engine;

/// <summary>The type a saved key holds.</summary>
public enum PrefKind
{
    Int,
    Float,
    String,
}
