using System.Globalization;

namespace Benchmarking;

/// <summary>The least, middle and largest of a set of figures, one per round.</summary>
public readonly record struct Spread(double Min, double Median, double Max)
{
    public static Spread Of(IReadOnlyList<double> values)
    {
        if (values.Count == 0) return new Spread(double.NaN, double.NaN, double.NaN);
        var sorted = values.OrderBy(v => v).ToArray();
        int middle = sorted.Length / 2;
        double median = sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        return new Spread(sorted[0], median, sorted[^1]);
    }

    /// <summary>"median (min .., max ..)", each followed by <paramref name="unit"/>.</summary>
    public string Format(string format, string unit = "")
    {
        string F(double v) => v.ToString(format, CultureInfo.InvariantCulture) + unit;
        return F(Median) + " (min " + F(Min) + ", max " + F(Max) + ")";
    }
}
