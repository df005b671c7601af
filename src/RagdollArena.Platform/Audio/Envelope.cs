namespace RagdollArena.Platform.Audio;

/// <summary>
/// An ADSR loudness curve over a tone of a given duration: rises from 0 to 1 in
/// <see cref="Attack"/> seconds, falls to <see cref="Sustain"/> in <see cref="Decay"/> seconds,
/// holds, and fades to 0 over the last <see cref="Release"/> seconds of the tone. Segments are linear.
/// </summary>
/// <param name="Attack">Seconds from silence to full level.</param>
/// <param name="Decay">Seconds from full level to the sustain level.</param>
/// <param name="Sustain">Level held after the decay, 0-1.</param>
/// <param name="Release">Seconds of fade at the end of the tone.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level for the whole tone (no shaping).</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);

    /// <summary>A strike: a quick rise, then a fall to silence (sustain 0).</summary>
    public static Envelope Percussive(float attack, float decay) => new(attack, decay, 0f, 0f);

    /// <summary>Level 0-1 at <paramref name="t"/> seconds into a tone of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float t, float duration)
    {
        if (t < 0f || t >= duration) return 0f;
        float releaseStart = MathF.Max(0f, duration - Release);
        float level = Before(MathF.Min(t, releaseStart));
        if (t > releaseStart && Release > 0f) level *= 1f - (t - releaseStart) / Release;
        return level;
    }

    private float Before(float t)
    {
        if (t < Attack) return t / Attack;
        t -= Attack;
        if (t < Decay) return 1f - (1f - Sustain) * (t / Decay);
        return Sustain;
    }
}
