/*
 * Holds one query's outcome in a caller-owned object that the pathfinder clears and refills in
 * place.
 */
namespace Engine.Navigation;

/// <summary>A path as its corner points, start first; reusable from one query to the next.</summary>
public sealed class NavMeshPath
{
    internal readonly List<Vector3> corners = new();

    /// <summary>
    /// A live view of the list, not a copy: the next query or Clear changes what a caller still
    /// holds.
    /// </summary>
    public IReadOnlyList<Vector3> Corners => corners;
    public NavMeshPathStatus Status { get; internal set; } = NavMeshPathStatus.Invalid;

    /// <summary>
    /// Zero for an empty or single-corner path.
    /// </summary>
    public float Length
    {
        get
        {
            float total = 0f;
            for (int i = 1; i < corners.Count; i++) total += Vector3.Distance(corners[i - 1], corners[i]);
            return total;
        }
    }

    public void Clear()
    {
        corners.Clear();
        Status = NavMeshPathStatus.Invalid;
    }

    internal void CopyFrom(NavMeshPath other)
    {
        corners.Clear();
        corners.AddRange(other.corners);
        Status = other.Status;
    }
}
