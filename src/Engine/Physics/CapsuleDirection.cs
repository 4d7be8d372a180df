namespace Engine.Physics;

/// <summary>The local axis along which a capsule's length runs.</summary>
public enum CapsuleDirection
{
    X,
    Y,
    Z,
}
