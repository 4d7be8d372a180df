namespace Engine.Navigation;

/// <summary>A solid box of bake input: a centre, a rotation and half its size.</summary>
public readonly record struct NavMeshBox(Vector3 Center, Quaternion Rotation, Vector3 HalfExtents);
