namespace Engine.Physics;

/// <summary>A hit of a 2D ray. There are no 2D colliders, so no query ever fills one.</summary>
public struct RaycastHit2D
{
    public Vector2 Point;
    public Vector2 Normal;
    public float Distance;
    public Transform Transform;

    public readonly bool Hit => Transform is not null;
}
