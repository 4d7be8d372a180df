using System.Globalization;

namespace Benchmarking;

/// <summary>Two sides measured in alternating rounds; the ratio is the subject's time over the baseline's, round by round.</summary>
public sealed class Comparison(Measurement baseline, Measurement subject)
{
    public Measurement Baseline { get; } = baseline;

    public Measurement Subject { get; } = subject;

    public Spread Ratio
    {
        get
        {
            var ratios = new List<double>();
            for (int i = 0; i < Math.Min(Baseline.milliseconds.Count, Subject.milliseconds.Count); i++)
                ratios.Add(Subject.milliseconds[i] / Baseline.milliseconds[i]);
            return Spread.Of(ratios);
        }
    }

    /// <summary>One line: both medians per run, the ratio with its spread, and the bytes each side allocates per run.</summary>
    public string Describe(string what) => string.Format(CultureInfo.InvariantCulture,
        "{0}: {1} {2} ms, {3} {4} ms; ratio {5} over {6} rounds; bytes per run {7:0.#} and {8:0.#}",
        what, Baseline.Name, Bench.Ms(Baseline.Milliseconds.Median), Subject.Name, Bench.Ms(Subject.Milliseconds.Median),
        Ratio.Format("0.00", "x"), Baseline.milliseconds.Count, Baseline.BytesPerRun, Subject.BytesPerRun);
}
