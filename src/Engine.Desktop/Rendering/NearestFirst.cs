namespace Engine.Desktop.Rendering;

/// <summary>Orders opaque draws from near to far so hidden pixels fail the depth test before they are shaded.</summary>
internal sealed class NearestFirst : IComparer<DrawItem>
{
    public static readonly NearestFirst Instance = new();

    public int Compare(DrawItem a, DrawItem b) => a.Distance.CompareTo(b.Distance);
}
