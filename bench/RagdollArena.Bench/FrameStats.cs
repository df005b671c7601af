namespace RagdollArena.Bench;

/// <summary>Per-frame measurements of one scene and their summary.</summary>
internal sealed class FrameStats
{
    private readonly double[] milliseconds;
    private readonly long[] allocated;
    private int count;

    public FrameStats(int frames)
    {
        milliseconds = new double[frames];
        allocated = new long[frames];
    }

    public void Add(double ms, long bytes)
    {
        milliseconds[count] = ms;
        allocated[count] = bytes;
        count++;
    }

    public double Median => Percentile(0.5);

    /// <summary>Frames counted as the busiest seconds: the first five seconds measured, all fighters still up.</summary>
    public const int BusiestFrames = 300;

    /// <summary>Median of the first <see cref="BusiestFrames"/> measured frames (all of them in a shorter run).</summary>
    public double BusiestMedian
    {
        get
        {
            int q = Math.Min(count, BusiestFrames);
            if (q == 0) return 0;
            var sorted = milliseconds[..q];
            Array.Sort(sorted);
            return sorted[(q - 1) / 2];
        }
    }

    /// <summary>Wall time of the whole run: building, settling and the measured frames.</summary>
    public double WallSeconds { get; set; }

    /// <summary>Game time the whole run covered.</summary>
    public double GameSeconds { get; set; }

    /// <summary>Game seconds per wall second over the whole run: how much faster than real time it ran headless.</summary>
    public double TimesRealTime => WallSeconds > 0 ? GameSeconds / WallSeconds : 0;

    /// <summary>Methods the JIT compiled while the frames were measured.</summary>
    public long CompiledMethods { get; set; }

    public double P99 => Percentile(0.99);

    public double MeanAllocatedBytes
    {
        get
        {
            double sum = 0;
            for (int i = 0; i < count; i++) sum += allocated[i];
            return count == 0 ? 0 : sum / count;
        }
    }

    /// <summary>Mean allocation per frame over the first and the last quarter, to see steady growth.</summary>
    public (double first, double last) AllocationQuarters()
    {
        int q = Math.Max(1, count / 4);
        double a = 0, b = 0;
        for (int i = 0; i < q; i++) a += allocated[i];
        for (int i = count - q; i < count; i++) b += allocated[i];
        return (a / q, b / q);
    }

    private double Percentile(double p)
    {
        if (count == 0) return 0;
        var sorted = milliseconds[..count];
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(p * count) - 1;
        return sorted[Math.Clamp(index, 0, count - 1)];
    }
}
