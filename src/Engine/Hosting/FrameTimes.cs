using System.Globalization;

namespace Engine;

/// <summary>
/// The wall-clock length of every frame of a run, for the figures a run prints at its end: the median and the
/// 99th percentile say more than an average, which one long stall hides in. Recording allocates only when the
/// store doubles.
/// </summary>
public sealed class FrameTimes
{
    private double[] times = new double[8192];
    private double[] sorted = Array.Empty<double>();
    private int count;
    private double total;

    public int Count => count;

    /// <summary>The recorded frames' lengths added up, in seconds.</summary>
    public double TotalSeconds => total;

    public double FramesPerSecond => total > 0d ? count / total : 0d;

    public void Add(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds < 0d) return;
        if (count == times.Length) Array.Resize(ref times, times.Length * 2);
        times[count++] = seconds;
        total += seconds;
    }

    public void Clear()
    {
        count = 0;
        total = 0d;
    }

    /// <summary>The frame length that <paramref name="percent"/> % of frames do not exceed (nearest rank), in seconds; 0 with no frames.</summary>
    public double Percentile(double percent)
    {
        if (count == 0) return 0d;
        if (sorted.Length < count) sorted = new double[times.Length];
        Array.Copy(times, sorted, count);
        Array.Sort(sorted, 0, count);
        int rank = (int)Math.Ceiling(Math.Clamp(percent, 0d, 100d) / 100d * count);
        return sorted[Math.Clamp(rank - 1, 0, count - 1)];
    }

    public string Describe() => string.Format(CultureInfo.InvariantCulture,
        "frames: {0}, seconds: {1:0.###}, median frame time: {2:0.###} ms, 99th percentile frame time: {3:0.###} ms, frames per second: {4:0.#}",
        count, total, Percentile(50d) * 1000d, Percentile(99d) * 1000d, FramesPerSecond);
}
