using System.Runtime.CompilerServices;

namespace Engine.Desktop.Rendering;

/// <summary>
/// Draw orders, as cached delegates: sorting with a comparer object would allocate a wrapper on every sort.
/// Opaque things are grouped by program, material and mesh (runs become instanced draws), near to far within a
/// group so hidden pixels fail the depth test before they are shaded; blended things go far to near, so nearer
/// layers cover farther ones.
/// </summary>
internal static class DrawOrder
{
    public static readonly Comparison<DrawItem> ByBatch = static (a, b) =>
    {
        int c = a.Variant.CompareTo(b.Variant);
        if (c == 0) c = RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));
        if (c == 0) c = RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));
        if (c == 0) c = a.Start.CompareTo(b.Start);
        return c != 0 ? c : a.Distance.CompareTo(b.Distance);
    };

    public static readonly Comparison<DrawItem> ByMesh = static (a, b) =>
        RuntimeHelpers.GetHashCode(a.Mesh).CompareTo(RuntimeHelpers.GetHashCode(b.Mesh));

    public static readonly Comparison<DrawItem> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
}
