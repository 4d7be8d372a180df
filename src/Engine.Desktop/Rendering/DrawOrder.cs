namespace Engine.Desktop.Rendering;

/// <summary>
/// Draw orders, as cached delegates: sorting with a comparer object would allocate a wrapper on every sort.
/// Opaque things go near to far, so hidden pixels fail the depth test before they are shaded; blended things
/// go far to near, so nearer layers cover farther ones.
/// </summary>
internal static class DrawOrder
{
    public static readonly Comparison<DrawItem> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    public static readonly Comparison<DrawItem> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
}
