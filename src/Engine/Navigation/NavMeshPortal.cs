namespace Engine.Navigation;

/// <summary>A shared edge from one piece into <see cref="Target"/>, its ends named as seen when crossing it.</summary>
internal struct NavMeshPortal
{
    public int Target;
    public Vector3 Left, Right;
}
