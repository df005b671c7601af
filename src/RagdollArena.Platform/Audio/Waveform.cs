namespace RagdollArena.Platform.Audio;

/// <summary>The shape of one oscillator period in <see cref="SoundSynth"/>.</summary>
public enum Waveform
{
    /// <summary>Pure tone.</summary>
    Sine,

    /// <summary>Hollow, buzzy tone; its duty cycle is <see cref="Tone.Duty"/>.</summary>
    Square,

    /// <summary>Bright, harsh tone (rising ramp).</summary>
    Saw,

    /// <summary>Soft, flute-like tone.</summary>
    Triangle,

    /// <summary>Seeded random values; the frequency is how often a new value is taken (0 = every sample, white noise).</summary>
    Noise,
}
