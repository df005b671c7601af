using RagdollArena.Content.Cache;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Content.Machines;

/// <summary>
/// The machines' synthesised sounds: a boom for the canon and the tank (low, long), a creak and
/// thwack for the siege engines, a hiss of rockets for the hwacha, a rattle for the robot's gatling,
/// a zap for the drone, and engine drones for the driving of the tracked and flying machines.
/// Made once and shared by every copy.
/// </summary>
public static class MachineSounds
{
    private static readonly SoundSynth Synth = new(seed: 4103);
    /// <summary>A clip made once per key.</summary>
    public static AudioClip Get(string key, Func<SoundSynth, AudioClip> make) => ContentCache.Get(("machine.sound", key), () => make(Synth));

    public static AudioClip Boom(SoundSynth s) => s.Explosion(0.9f, 0.8f, 11, "machine.boom");

    public static AudioClip TankGun(SoundSynth s) => s.Shot(2.2f, 0.5f, 0.6f, 12, "machine.tankGun");

    public static AudioClip Thwack(SoundSynth s)
    {
        var buffer = s.NewBuffer(0.5f);
        s.AddTone(buffer, Waveform.Triangle, 180f, 60f, 0.35f, new Envelope(0.002f, 0.05f, 0.3f, 0.2f), 0.8f);
        s.AddTone(buffer, Waveform.Noise, 900f, 300f, 0.12f, new Envelope(0.001f, 0.03f, 0.2f, 0.05f), 0.5f);
        s.LowPass(buffer, 2400f, 500f);
        return s.ToClip("machine.thwack", buffer);
    }

    public static AudioClip Creak(SoundSynth s)
    {
        var buffer = s.NewBuffer(0.8f);
        s.AddTone(buffer, Waveform.Saw, 95f, 140f, 0.45f, new Envelope(0.05f, 0.1f, 0.6f, 0.2f), 0.35f);
        s.AddTone(buffer, Waveform.Noise, 700f, 200f, 0.25f, new Envelope(0.001f, 0.04f, 0.3f, 0.1f), 0.6f, start: 0.35f);
        s.LowPass(buffer, 1800f);
        return s.ToClip("machine.creak", buffer);
    }

    public static AudioClip Hiss(SoundSynth s)
    {
        var buffer = s.NewBuffer(0.7f);
        s.AddTone(buffer, Waveform.Noise, 3000f, 1200f, 0.65f, new Envelope(0.01f, 0.1f, 0.5f, 0.3f), 0.6f);
        s.HighPass(buffer, 600f);
        return s.ToClip("machine.hiss", buffer);
    }

    public static AudioClip Rattle(SoundSynth s)
    {
        var buffer = s.NewBuffer(0.2f);
        s.AddTone(buffer, Waveform.Noise, 2000f, 800f, 0.06f, new Envelope(0.001f, 0.02f, 0.2f, 0.03f), 0.9f);
        s.AddTone(buffer, Waveform.Square, 140f, 90f, 0.07f, new Envelope(0.001f, 0.02f, 0.2f, 0.03f), 0.4f);
        return s.ToClip("machine.rattle", buffer);
    }

    public static AudioClip Zap(SoundSynth s) => s.Blip(1300f, 0.14f, 400f, 13, "machine.zap");

    public static AudioClip Engine(SoundSynth s)
    {
        var buffer = s.NewBuffer(1.2f);
        s.AddTone(buffer, Waveform.Saw, 48f, 55f, 1.2f, new Envelope(0.1f, 0.2f, 0.8f, 0.3f), 0.5f);
        s.AddTone(buffer, Waveform.Square, 96f, 110f, 1.2f, new Envelope(0.1f, 0.2f, 0.6f, 0.3f), 0.2f);
        s.LowPass(buffer, 500f);
        return s.ToClip("machine.engine", buffer);
    }

    public static AudioClip Whir(SoundSynth s)
    {
        var buffer = s.NewBuffer(1.0f);
        s.AddTone(buffer, Waveform.Triangle, 320f, 360f, 1.0f, new Envelope(0.1f, 0.2f, 0.7f, 0.3f), 0.4f);
        s.AddTone(buffer, Waveform.Noise, 1500f, 1500f, 1.0f, new Envelope(0.1f, 0.2f, 0.4f, 0.3f), 0.2f);
        s.LowPass(buffer, 2500f);
        return s.ToClip("machine.whir", buffer);
    }
}
