namespace Engine.Desktop.Rendering;

/// <summary>Orders blended draws from far to near so nearer layers cover farther ones.</summary>
internal sealed class FarthestFirst : IComparer<DrawItem>
{
    public static readonly FarthestFirst Instance = new();

    public int Compare(DrawItem a, DrawItem b) => b.Distance.CompareTo(a.Distance);
}
