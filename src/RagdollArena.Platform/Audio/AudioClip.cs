namespace RagdollArena.Platform.Audio;

/// <summary>
/// A sound as float PCM samples in -1..1, interleaved when there is more than one channel. The
/// backend converts and uploads it on first play and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class AudioClip
{
    private static long nextId;
    private readonly float[] samples;

    /// <summary>Creates a clip from samples (taken over, not copied).</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate < 1000 || sampleRate > 192000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Sample rate {sampleRate} is not usable; use 8000-192000 (22050 or 44100 are usual).");
        if (channels < 1 || channels > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono (1) or stereo (2).");
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not divide into {channels} channels; interleave whole frames.", nameof(samples));
        Name = name;
        this.samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
        Id = Interlocked.Increment(ref nextId);
    }

    /// <summary>Unique number of this clip in the process (a backend cache key).</summary>
    public long Id { get; }

    /// <summary>Name shown in logs and in the play history.</summary>
    public string Name { get; }

    /// <summary>Samples per second per channel.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, interleaved left-right).</summary>
    public int Channels { get; }

    /// <summary>Number of sample frames (samples per channel).</summary>
    public int FrameCount => samples.Length / Channels;

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples, interleaved, for the backend's upload (no copy).</summary>
    public ReadOnlySpan<float> Samples => samples;

    /// <summary>Upload generation: starts at 1 and grows with every <see cref="SetData"/>.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Copies samples out, starting at a sample frame.</summary>
    public void GetData(Span<float> destination, int offsetFrames = 0)
    {
        int start = offsetFrames * Channels;
        if (start < 0 || start > samples.Length) throw new ArgumentOutOfRangeException(nameof(offsetFrames), $"Clip '{Name}' has {FrameCount} frames.");
        int n = Math.Min(destination.Length, samples.Length - start);
        samples.AsSpan(start, n).CopyTo(destination);
    }

    /// <summary>Overwrites samples from a sample frame on and bumps <see cref="Version"/>; data past the end is an error.</summary>
    public void SetData(ReadOnlySpan<float> data, int offsetFrames = 0)
    {
        int start = offsetFrames * Channels;
        if (start < 0 || start + data.Length > samples.Length)
            throw new ArgumentOutOfRangeException(nameof(offsetFrames), $"Clip '{Name}' has {samples.Length} samples; {data.Length} from sample {start} do not fit.");
        data.CopyTo(samples.AsSpan(start));
        Version++;
    }

    /// <summary>Writes the samples as signed 16-bit PCM (clamped), for backends that want integers.</summary>
    public void CopyToPcm16(Span<short> destination)
    {
        if (destination.Length < samples.Length)
            throw new ArgumentException($"The destination needs {samples.Length} entries.", nameof(destination));
        for (int i = 0; i < samples.Length; i++)
            destination[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * 32767f);
    }

    /// <summary>Highest absolute sample value.</summary>
    public float Peak()
    {
        float peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <inheritdoc/>
    public override string ToString() => FormattableString.Invariant($"AudioClip '{Name}' {Length:0.###} s");
}
