namespace RagdollArena.Bench.Soak;

/// <summary>
/// The frame times a soak battle is stepped with: a steady rate, or a rate with a seeded jitter
/// of up to <see cref="Jitter"/> either side (a busy machine's uneven frames).
/// </summary>
internal sealed record FramePace(float FramesPerSecond, float Jitter)
{
    /// <summary>Reads "60" (steady) or "60~15" (60 frames a second ± 15 %).</summary>
    public static bool TryParse(string text, out FramePace pace)
    {
        pace = new FramePace(60f, 0f);
        var parts = text.Split('~');
        if (parts.Length is < 1 or > 2) return false;
        if (!float.TryParse(parts[0], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var fps) || fps < 1f || fps > 1000f)
            return false;
        float jitter = 0f;
        if (parts.Length == 2 &&
            (!float.TryParse(parts[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out jitter) || jitter < 0f || jitter >= 100f))
            return false;
        pace = new FramePace(fps, jitter / 100f);
        return true;
    }

    /// <summary>The pace as the command line writes it.</summary>
    public override string ToString() =>
        Jitter > 0f ? FormattableString.Invariant($"{FramesPerSecond:0.##}~{Jitter * 100f:0.##}") : FormattableString.Invariant($"{FramesPerSecond:0.##}");

    /// <summary>The pace as the report shows it.</summary>
    public string Label =>
        Jitter > 0f ? FormattableString.Invariant($"{FramesPerSecond:0.##} ± {Jitter * 100f:0.##} %") : FormattableString.Invariant($"{FramesPerSecond:0.##}");

    /// <summary>A source of frame times for one battle; the jitter is drawn from the battle's own seed.</summary>
    public Func<float> Frames(int seed)
    {
        float dt = 1f / FramesPerSecond;
        if (Jitter <= 0f) return () => dt;
        var random = new Random(unchecked(seed * 7919 + 17));
        return () => dt * (1f + Jitter * (2f * (float)random.NextDouble() - 1f));
    }
}
