namespace RagdollArena.Platform.Audio;

/// <summary>
/// Makes <see cref="AudioClip"/>s from code. Building blocks: a buffer (<see cref="NewBuffer"/>),
/// oscillator tones mixed into it (<see cref="AddTone"/>), filters (<see cref="LowPass(float[], float)"/>,
/// <see cref="HighPass"/>), layering (<see cref="Mix"/>), and the finish (<see cref="ToClip"/>: soft
/// limiter, normalisation, click-free ends). Ready recipes (<see cref="Click"/>, <see cref="Thump"/>,
/// <see cref="Swish"/>, <see cref="Hit"/>, <see cref="Explosion"/>, <see cref="Shot"/>,
/// <see cref="Footstep"/>, <see cref="Blip"/>) take a few parameters and a variant number.
///
/// Deterministic: noise comes from the synth's own seeded generator, and every recipe reseeds it
/// from (seed, recipe, variant), so the same seed and arguments always give the same samples,
/// whatever was made before.
/// </summary>
public sealed class SoundSynth
{
    /// <summary>The sample rate used unless another is given: plenty for effects, half the memory of CD rate.</summary>
    public const int DefaultSampleRate = 22050;

    private uint noiseState;

    /// <summary>Creates a synth with a noise seed and a sample rate.</summary>
    public SoundSynth(int seed = 1, int sampleRate = DefaultSampleRate)
    {
        if (sampleRate < 8000 || sampleRate > 96000)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), $"Sample rate {sampleRate} is not usable; use 8000-96000 (22050 is the default).");
        Seed = seed;
        SampleRate = sampleRate;
        Reseed(0);
    }

    /// <summary>The seed the noise starts from.</summary>
    public int Seed { get; }

    /// <summary>Samples per second of every buffer and clip this synth makes.</summary>
    public int SampleRate { get; }

    /// <summary>Restarts the noise generator from the seed and a salt (a recipe calls this with its own).</summary>
    public void Reseed(int salt)
    {
        uint h = (uint)Seed * 0x9E3779B1u ^ (uint)salt * 0x85EBCA77u;
        h ^= h >> 15; h *= 0x2C1B3C6Du; h ^= h >> 12;
        noiseState = h == 0 ? 0x6D2B79F5u : h;
    }

    /// <summary>A silent mono buffer of the given length.</summary>
    public float[] NewBuffer(float seconds)
    {
        if (!(seconds > 0f) || seconds > 60f)
            throw new ArgumentOutOfRangeException(nameof(seconds), $"A sound of {seconds} s cannot be made; use more than 0 and at most 60 s.");
        return new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
    }

    /// <summary>Mixes (adds) a tone into the buffer; the part beyond the buffer's end is cut.</summary>
    public void AddTone(float[] buffer, in Tone tone)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (!(tone.Duration > 0f)) throw new ArgumentOutOfRangeException(nameof(tone), "A tone needs a duration above 0 s.");
        var env = tone.Envelope == default ? Envelope.Flat : tone.Envelope;
        int first = (int)MathF.Round(tone.Start * SampleRate);
        int count = (int)MathF.Round(tone.Duration * SampleRate);
        float f0 = tone.Frequency, f1 = tone.EndFrequency;
        bool exponential = f0 > 0f && f1 > 0f;
        float duty = Math.Clamp(tone.Duty, 0.05f, 0.95f);
        double phase = 0;
        bool noise = tone.Wave == Waveform.Noise;
        float held = noise ? NextNoise() : 0f, next = noise ? NextNoise() : 0f;
        for (int i = 0; i < count; i++)
        {
            int at = first + i;
            if (at >= buffer.Length) break;
            float t = (float)i / SampleRate;
            float u = count > 1 ? (float)i / (count - 1) : 0f;
            float f = exponential ? f0 * MathF.Pow(f1 / f0, u) : f0 + (f1 - f0) * u;
            float sample;
            if (noise)
            {
                if (f <= 0f || f >= SampleRate) sample = NextNoise();
                else
                {
                    // Sample-and-hold noise, blended between held values: lower rates rumble.
                    phase += f / SampleRate;
                    while (phase >= 1) { phase -= 1; held = next; next = NextNoise(); }
                    sample = held + (next - held) * (float)phase;
                }
            }
            else
            {
                float p = (float)phase;
                sample = tone.Wave switch
                {
                    Waveform.Sine => MathF.Sin(2f * MathF.PI * p),
                    Waveform.Square => p < duty ? 1f : -1f,
                    Waveform.Saw => 2f * p - 1f,
                    _ => 4f * MathF.Abs(p - 0.5f) - 1f,
                };
                phase += f / SampleRate;
                phase -= Math.Floor(phase);
            }
            if (at >= 0) buffer[at] += sample * tone.Amplitude * env.LevelAt(t, tone.Duration);
        }
    }

    /// <summary>Shorthand: mixes a tone of a waveform sweeping between two frequencies under an envelope.</summary>
    public void AddTone(float[] buffer, Waveform wave, float frequency, float endFrequency, float duration, Envelope envelope, float amplitude = 1f, float start = 0f) =>
        AddTone(buffer, new Tone(wave, frequency, duration) { EndFrequency = endFrequency, Envelope = envelope, Amplitude = amplitude, Start = start });

    /// <summary>One-pole low-pass filter in place: takes the edge off everything above the cutoff.</summary>
    public void LowPass(float[] buffer, float cutoffHz) => LowPass(buffer, cutoffHz, cutoffHz);

    /// <summary>Low-pass filter whose cutoff glides from <paramref name="startHz"/> to <paramref name="endHz"/> (a closing or opening sound).</summary>
    public void LowPass(float[] buffer, float startHz, float endHz)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float y = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            float u = buffer.Length > 1 ? (float)i / (buffer.Length - 1) : 0f;
            float a = Coefficient(startHz + (endHz - startHz) * u);
            y += a * (buffer[i] - y);
            buffer[i] = y;
        }
    }

    /// <summary>One-pole high-pass filter in place: thins out everything below the cutoff.</summary>
    public void HighPass(float[] buffer, float cutoffHz)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float a = Coefficient(cutoffHz), low = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            low += a * (buffer[i] - low);
            buffer[i] -= low;
        }
    }

    /// <summary>Adds <paramref name="layer"/> times a gain into <paramref name="into"/>, starting <paramref name="atSeconds"/> in.</summary>
    public void Mix(float[] into, ReadOnlySpan<float> layer, float gain = 1f, float atSeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(into);
        int first = (int)MathF.Round(atSeconds * SampleRate);
        for (int i = 0; i < layer.Length; i++)
        {
            int at = first + i;
            if (at >= into.Length) break;
            if (at >= 0) into[at] += layer[i] * gain;
        }
    }

    /// <summary>Multiplies every sample.</summary>
    public static void Gain(float[] buffer, float gain)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>
    /// Soft limiter in place: samples within ±<paramref name="threshold"/> are untouched, louder
    /// ones are bent smoothly towards ±1 and never reach it, so layered sounds never clip harshly.
    /// </summary>
    public static void SoftLimit(float[] buffer, float threshold = 0.8f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        threshold = Math.Clamp(threshold, 0.1f, 0.99f);
        float room = 1f - threshold;
        for (int i = 0; i < buffer.Length; i++)
        {
            float x = buffer[i], m = MathF.Abs(x);
            if (m <= threshold) continue;
            // A rational knee (x / (1 + x)) rather than tanh: tanh rounds to exactly 1 in float
            // for loud input, this stays below it; the cap covers absurd levels.
            float over = (m - threshold) / room;
            float bent = MathF.Min(threshold + room * over / (1f + over), 0.9999f);
            buffer[i] = MathF.CopySign(bent, x);
        }
    }

    /// <summary>Scales the buffer so its highest absolute sample is <paramref name="peak"/> (a silent buffer stays silent).</summary>
    public static void Normalize(float[] buffer, float peak = 0.9f)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        float max = 0f;
        foreach (var s in buffer) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return;
        Gain(buffer, Math.Clamp(peak, 0f, 1f) / max);
    }

    /// <summary>Linear fades at the start and the end, in seconds.</summary>
    public void Fade(float[] buffer, float fadeInSeconds, float fadeOutSeconds)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        int fin = Math.Min(buffer.Length, (int)(fadeInSeconds * SampleRate));
        int fout = Math.Min(buffer.Length, (int)(fadeOutSeconds * SampleRate));
        for (int i = 0; i < fin; i++) buffer[i] *= (float)i / fin;
        for (int i = 0; i < fout; i++) buffer[buffer.Length - 1 - i] *= (float)i / fout;
    }

    /// <summary>
    /// Finishes a buffer into a mono clip: soft limit, normalise to <paramref name="peak"/> (0-1),
    /// 2 ms fades against clicks. The buffer becomes the clip's data (not copied).
    /// </summary>
    public AudioClip ToClip(string name, float[] buffer, float peak = 0.9f)
    {
        SoftLimit(buffer);
        Normalize(buffer, peak);
        Fade(buffer, 0.002f, 0.002f);
        return new AudioClip(name, buffer, SampleRate, 1);
    }

    // ---- recipes -------------------------------------------------------------------------------

    /// <summary>A short bright tick (buttons, toggles). <paramref name="pitch"/> 1 is about 1.8 kHz.</summary>
    public AudioClip Click(float pitch = 1f, int variant = 0, string name = "click")
    {
        Reseed(Salt(1, variant));
        var b = NewBuffer(0.04f);
        AddTone(b, Waveform.Square, 1800f * pitch, 1100f * pitch, 0.03f, Envelope.Percussive(0.001f, 0.025f), 0.6f);
        var n = NewBuffer(0.04f);
        AddTone(n, Waveform.Noise, 0f, 0f, 0.012f, Envelope.Percussive(0.0005f, 0.011f), 0.5f);
        HighPass(n, 2500f);
        Mix(b, n);
        return ToClip(name, b, 0.7f);
    }

    /// <summary>A dull low impact (a body landing, a box dropping): a falling sine with a soft noise knock.</summary>
    public AudioClip Thump(float frequency = 70f, float seconds = 0.25f, int variant = 0, string name = "thump")
    {
        Reseed(Salt(2, variant));
        var b = NewBuffer(seconds);
        AddTone(b, Waveform.Sine, frequency * 1.6f, frequency * 0.6f, seconds, Envelope.Percussive(0.002f, seconds * 0.9f), 1f);
        var n = NewBuffer(seconds);
        AddTone(n, Waveform.Noise, 0f, 0f, MathF.Min(0.06f, seconds), Envelope.Percussive(0.001f, MathF.Min(0.05f, seconds)), 0.5f);
        LowPass(n, 500f);
        Mix(b, n);
        return ToClip(name, b);
    }

    /// <summary>Air moved by a swing: filtered noise that swells and fades. <paramref name="brightness"/> 0.5-2 opens the filter.</summary>
    public AudioClip Swish(float seconds = 0.25f, float brightness = 1f, int variant = 0, string name = "swish")
    {
        Reseed(Salt(3, variant));
        var b = NewBuffer(seconds);
        AddTone(b, Waveform.Noise, 0f, 0f, seconds, new Envelope(seconds * 0.45f, seconds * 0.5f, 0f, 0f), 1f);
        LowPass(b, 700f * brightness, 4000f * brightness);
        HighPass(b, 250f);
        return ToClip(name, b, 0.6f);
    }

    /// <summary>A punch or blade strike: a pitched knock plus crunchy noise. <paramref name="crunch"/> 0-1 adds grit.</summary>
    public AudioClip Hit(float pitch = 1f, float seconds = 0.2f, float crunch = 0.5f, int variant = 0, string name = "hit")
    {
        Reseed(Salt(4, variant));
        var b = NewBuffer(seconds);
        AddTone(b, Waveform.Sine, 200f * pitch, 70f * pitch, seconds, Envelope.Percussive(0.001f, seconds * 0.8f), 1f);
        AddTone(b, Waveform.Square, 110f * pitch, 60f * pitch, seconds * 0.3f, Envelope.Percussive(0.001f, seconds * 0.25f), 0.3f * crunch);
        var n = NewBuffer(seconds);
        AddTone(n, Waveform.Noise, 0f, 0f, seconds * 0.5f, Envelope.Percussive(0.001f, seconds * 0.4f), 0.4f + 0.8f * crunch);
        LowPass(n, 3500f, 900f);
        Mix(b, n);
        return ToClip(name, b);
    }

    /// <summary>A blast: a noise burst closing from bright to dark over a deep falling boom. <paramref name="size"/> above 1 lowers and lengthens the rumble.</summary>
    public AudioClip Explosion(float seconds = 1.2f, float size = 1f, int variant = 0, string name = "explosion")
    {
        Reseed(Salt(5, variant));
        size = Math.Clamp(size, 0.25f, 4f);
        var b = NewBuffer(seconds);
        AddTone(b, Waveform.Noise, 0f, 0f, seconds, new Envelope(0.004f, seconds * 0.25f, 0.35f, seconds * 0.6f), 1f);
        LowPass(b, 3000f / size, 180f / size);
        var rumble = NewBuffer(seconds);
        AddTone(rumble, Waveform.Noise, 400f / size, 60f / size, seconds, Envelope.Percussive(0.01f, seconds * 0.9f), 0.8f);
        AddTone(rumble, Waveform.Sine, 90f / size, 30f / size, seconds * 0.7f, Envelope.Percussive(0.003f, seconds * 0.65f), 0.9f);
        Mix(b, rumble);
        return ToClip(name, b, 0.95f);
    }

    /// <summary>A gunshot: a sharp crack, a short body and a noise tail. <paramref name="power"/> 0.5-2 deepens the body.</summary>
    public AudioClip Shot(float power = 1f, float pitch = 1f, float seconds = 0.3f, int variant = 0, string name = "shot")
    {
        Reseed(Salt(6, variant));
        var b = NewBuffer(seconds);
        AddTone(b, Waveform.Noise, 0f, 0f, seconds, Envelope.Percussive(0.0008f, seconds * 0.55f), 1f);
        LowPass(b, 7000f * pitch, 1200f * pitch);
        AddTone(b, Waveform.Sine, 260f * pitch, 55f * pitch, seconds * 0.6f, Envelope.Percussive(0.001f, seconds * 0.5f), 0.6f * power);
        AddTone(b, Waveform.Square, 1000f * pitch, 300f * pitch, 0.04f, Envelope.Percussive(0.0005f, 0.035f), 0.25f);
        return ToClip(name, b, 0.95f);
    }

    /// <summary>One footfall: a soft low tap with a scuff. <paramref name="softness"/> 0-1 darkens it.</summary>
    public AudioClip Footstep(float pitch = 1f, float softness = 0.5f, int variant = 0, string name = "footstep")
    {
        Reseed(Salt(7, variant));
        var b = NewBuffer(0.12f);
        AddTone(b, Waveform.Noise, 0f, 0f, 0.1f, Envelope.Percussive(0.003f, 0.08f), 0.8f);
        LowPass(b, (1800f - 1200f * Math.Clamp(softness, 0f, 1f)) * pitch);
        AddTone(b, Waveform.Sine, 120f * pitch, 60f * pitch, 0.07f, Envelope.Percussive(0.002f, 0.06f), 0.5f);
        return ToClip(name, b, 0.6f);
    }

    /// <summary>A clean electronic tone (pickups, counters), optionally gliding to <paramref name="endFrequency"/>.</summary>
    public AudioClip Blip(float frequency = 880f, float seconds = 0.12f, float endFrequency = 0f, int variant = 0, string name = "blip")
    {
        Reseed(Salt(8, variant));
        var b = NewBuffer(seconds);
        float end = endFrequency > 0f ? endFrequency : frequency;
        AddTone(b, Waveform.Triangle, frequency, end, seconds, new Envelope(0.004f, seconds * 0.3f, 0.5f, seconds * 0.4f), 1f);
        AddTone(b, Waveform.Sine, frequency * 2f, end * 2f, seconds, Envelope.Percussive(0.002f, seconds * 0.5f), 0.25f);
        return ToClip(name, b, 0.6f);
    }

    private static int Salt(int recipe, int variant) => recipe * 7919 + variant;

    private float Coefficient(float cutoffHz)
    {
        float fc = Math.Clamp(cutoffHz, 1f, SampleRate * 0.49f);
        return 1f - MathF.Exp(-2f * MathF.PI * fc / SampleRate);
    }

    /// <summary>Uniform noise in -1..1 (xorshift32: fast, and the same on every machine).</summary>
    private float NextNoise()
    {
        uint x = noiseState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        noiseState = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}
