using RagdollArena.Content.Cache;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Content.Armour;

/// <summary>
/// The synthesised sounds of the area items: the bomb's boom, the petrol can's whoomp, the mine's
/// sharp bang, the trap's steel snap and the laser's beam hum. Made once and shared by every copy.
/// </summary>
public static class ArmourSounds
{
    private static readonly SoundSynth Synth = new(seed: 4124);
    // The synthesiser keeps state between clips; the content cache builds one clip at a time.
    private static AudioClip Get(string key, Func<SoundSynth, AudioClip> make) => ContentCache.Get(("armour.sound", key), () => make(Synth));

    /// <summary>The bomb's blast: deep and long.</summary>
    public static AudioClip Bomb() => Get("bomb", s => s.Explosion(1.3f, 1.4f, 3, "area.bomb"));

    /// <summary>The petrol can going up: a soft thump and a roar of flame.</summary>
    public static AudioClip Gas() => Get("gas", s =>
    {
        var b = s.NewBuffer(1.1f);
        s.AddTone(b, Waveform.Sine, 80f, 40f, 0.4f, Envelope.Percussive(0.005f, 0.35f), 0.9f);
        s.AddTone(b, Waveform.Noise, 0f, 0f, 1.1f, new Envelope(0.05f, 0.3f, 0.5f, 0.6f), 0.8f);
        s.LowPass(b, 1800f, 500f);
        return s.ToClip("area.gas", b, 0.9f);
    });

    /// <summary>The mine: a short, sharp bang.</summary>
    public static AudioClip Mine() => Get("mine", s => s.Explosion(0.7f, 0.8f, 5, "area.mine"));

    /// <summary>The trap's jaws snapping shut.</summary>
    public static AudioClip Snap() => Get("snap", s =>
    {
        var b = s.NewBuffer(0.25f);
        s.AddTone(b, Waveform.Noise, 0f, 0f, 0.05f, Envelope.Percussive(0.0005f, 0.045f), 1f);
        s.AddTone(b, Waveform.Square, 1900f, 1200f, 0.12f, Envelope.Percussive(0.001f, 0.11f), 0.35f);
        s.AddTone(b, Waveform.Triangle, 620f, 540f, 0.22f, Envelope.Percussive(0.002f, 0.2f), 0.45f);
        s.HighPass(b, 400f);
        return s.ToClip("area.snap", b, 0.9f);
    });

    /// <summary>Seconds of one turn of the laser's hum loop.</summary>
    public const float HumLoopSeconds = 0.5f;

    /// <summary>
    /// The laser's beam hum, a loop for as long as the beam burns: a low buzz with an electric
    /// shimmer. Every tone completes a whole number of cycles in the loop, and the loop gets no
    /// fades, so its end runs into its start without a click; two pairs of tones 4 and 6 Hz apart
    /// beat against each other and give the hum its throb.
    /// </summary>
    public static AudioClip LaserHum() => Get("laser.hum", s =>
    {
        var b = s.NewBuffer(HumLoopSeconds);
        float d = HumLoopSeconds;
        s.AddTone(b, Waveform.Triangle, 110f, 110f, d, Envelope.Flat, 0.45f);
        s.AddTone(b, Waveform.Sine, 220f, 220f, d, Envelope.Flat, 0.5f);
        s.AddTone(b, Waveform.Sine, 224f, 224f, d, Envelope.Flat, 0.35f);
        s.AddTone(b, Waveform.Sine, 660f, 660f, d, Envelope.Flat, 0.12f);
        s.AddTone(b, Waveform.Sine, 666f, 666f, d, Envelope.Flat, 0.09f);
        s.AddTone(b, Waveform.Sine, 1320f, 1320f, d, Envelope.Flat, 0.04f);
        SoundSynth.SoftLimit(b);
        SoundSynth.Normalize(b, 0.6f);
        return new AudioClip("area.laser.hum", b, s.SampleRate, 1);
    });
}
