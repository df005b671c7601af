namespace RagdollArena.Platform.Audio;

/// <summary>
/// One oscillator voice for <see cref="SoundSynth.AddTone"/>: a waveform whose frequency sweeps
/// from <see cref="Frequency"/> to <see cref="EndFrequency"/> (exponentially when both are above 0,
/// which sounds even to the ear) under an envelope, placed at <see cref="Start"/> seconds into the buffer.
/// </summary>
public readonly record struct Tone
{
    /// <summary>Creates a tone of a waveform, frequency and duration, full amplitude, no shaping.</summary>
    public Tone(Waveform wave, float frequency, float duration)
    {
        Wave = wave;
        Frequency = frequency;
        EndFrequency = frequency;
        Duration = duration;
    }

    /// <summary>Oscillator shape.</summary>
    public Waveform Wave { get; init; }

    /// <summary>Frequency at the start, Hz (for noise: new values per second; 0 = white).</summary>
    public float Frequency { get; init; }

    /// <summary>Frequency at the end, Hz.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Length in seconds.</summary>
    public float Duration { get; init; }

    /// <summary>Offset into the buffer, seconds.</summary>
    public float Start { get; init; }

    /// <summary>Peak level before mixing (the result is normalised at the end).</summary>
    public float Amplitude { get; init; } = 1f;

    /// <summary>Loudness over time; <see cref="Envelope.Flat"/> when left default.</summary>
    public Envelope Envelope { get; init; } = Envelope.Flat;

    /// <summary>Fraction of the period a square wave is high, 0.05-0.95.</summary>
    public float Duty { get; init; } = 0.5f;
}
