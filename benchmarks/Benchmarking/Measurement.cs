namespace Benchmarking;

/// <summary>One side of a comparison after its rounds: milliseconds and bytes allocated per run of its work.</summary>
public sealed class Measurement(string name)
{
    internal readonly List<double> milliseconds = new();
    internal long bytes;
    internal long runs;

    public string Name { get; } = name;

    public Spread Milliseconds => Spread.Of(milliseconds);

    public double BytesPerRun => runs > 0 ? (double)bytes / runs : 0;
}
