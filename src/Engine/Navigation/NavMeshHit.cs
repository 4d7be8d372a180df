namespace Engine.Navigation;

/// <summary>The result of a sample: the nearest point on the mesh and how far it was.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance);
