using System.Globalization;

namespace RagdollArena.Bench;

/// <summary>Several runs of one scene with identical work, and how far their figures lie apart.</summary>
internal sealed class RunSeries
{
    private readonly List<FrameStats> runs = new();

    public IReadOnlyList<FrameStats> Runs => runs;

    public void Add(FrameStats stats) => runs.Add(stats);

    /// <summary>"min-max (spread %)" of a figure over the runs; the spread is (max - min) / median.</summary>
    public string Spread(Func<FrameStats, double> figure, string format)
    {
        var values = runs.Select(figure).OrderBy(v => v).ToArray();
        if (values.Length == 0) return "-";
        double min = values[0], max = values[^1], median = values[(values.Length - 1) / 2];
        string range = $"{min.ToString(format, CultureInfo.InvariantCulture)}-{max.ToString(format, CultureInfo.InvariantCulture)}";
        if (values.Length == 1) return range;
        double share = median > 0 ? (max - min) / median : 0;
        return $"{range} ({share * 100:F0} %)";
    }
}
