using RagdollArena.Platform.Audio;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Weapons;

/// <summary>
/// The synthesised weapon sounds: a swing per melee weapon (heavier weapons swing lower and longer,
/// the saws buzz, the light swords hum), a fire sound per gun (the burst guns' sound is a rattle
/// that loops from a burst's first call to its closing call), and the impact sounds of the effects.
/// Made once and shared by every copy.
/// </summary>
public static class WeaponSounds
{
    private static readonly SoundSynth Synth = new(seed: 4120);
    // The synthesiser keeps state between clips; the content cache builds one clip at a time.
    private static AudioClip Get(string key, Func<SoundSynth, AudioClip> make) => ContentCache.Get(("sound", key), () => make(Synth));

    /// <summary>The swing sound of a melee weapon: its row's own, else a swish that a heavier weapon pitches lower and draws out.</summary>
    public static AudioClip Swing(MeleeRow row) => Get("swing." + row.Kind, s =>
        row.Swing?.Invoke(s) ?? s.Swish(0.18f + 0.12f * row.Mass, 1.6f - 0.5f * row.Mass, (int)row.Kind, "swing." + row.Kind));

    /// <summary>The fire sound of a ranged weapon: its row's own, else the swish of a throw.</summary>
    public static AudioClip Fire(RangedRow row) => Get("fire." + row.Kind, s => row.FireSound?.Invoke(s) ?? s.Swish(0.22f, 1.2f, 7, "fire.throw"));

    // The weapons' own sounds; the weapon rows name theirs.

    public static AudioClip SawBuzz(SoundSynth s) => Buzz(s, 70f);

    public static AudioClip ChainBuzz(SoundSynth s) => Buzz(s, 110f);

    public static AudioClip BlueHum(SoundSynth s) => Hum(s, 140f);

    public static AudioClip RedHum(SoundSynth s) => Hum(s, 120f);

    public static AudioClip MachineRattle(SoundSynth s) => Rattle(s, 0.9f);

    public static AudioClip RifleRattle(SoundSynth s) => Rattle(s, 1.1f);

    public static AudioClip PistolShot(SoundSynth s) => s.Shot(0.8f, 1.2f, 0.25f, 1, "fire.pistol");

    public static AudioClip SniperShot(SoundSynth s) => s.Shot(1.6f, 0.8f, 0.5f, 2, "fire.sniper");

    public static AudioClip ShotgunBlast(SoundSynth s) => s.Shot(2f, 0.7f, 0.45f, 3, "fire.shotgun");

    public static AudioClip Xm25Thump(SoundSynth s) => s.Thump(110f, 0.3f, 4, "fire.xm25");

    public static AudioClip RocketWhoosh(SoundSynth s) => Whoosh(s, 0.6f, 0.6f, "fire.rocket");

    public static AudioClip FlameWhoosh(SoundSynth s) => Whoosh(s, 0.9f, 1.2f, "fire.flame");

    public static AudioClip MagicBlip(SoundSynth s) => s.Blip(500f, 0.35f, 1400f, 5, "fire.magic");

    public static AudioClip TeslaZap(SoundSynth s) => Zap(s);

    public static AudioClip SonicBlip(SoundSynth s) => s.Blip(220f, 0.4f, 60f, 6, "fire.sonic");

    public static AudioClip BowTwang(SoundSynth s) => Twang(s, 1f);

    public static AudioClip CrossbowTwang(SoundSynth s) => Twang(s, 1.4f);

    /// <summary>A bullet's thud on the ground.</summary>
    public static AudioClip Impact() => Get("impact", s => s.Hit(1.4f, 0.15f, 0.8f, 1, "impact"));

    /// <summary>The blast of a rocket, shell or grenade.</summary>
    public static AudioClip Blast() => Get("blast", s => s.Explosion(1.0f, 1f, 1, "blast"));

    /// <summary>The chime of a magic bolt's sparkle.</summary>
    public static AudioClip Sparkle() => Get("sparkle", s => s.Blip(1300f, 0.3f, 2000f, 2, "sparkle"));

    private static AudioClip Rattle(SoundSynth s, float pitch)
    {
        // One shot per 0.1 s loop: looped, it keeps time with the burst's shots.
        var b = s.NewBuffer(0.1f);
        s.AddTone(b, Waveform.Noise, 0f, 0f, 0.07f, Envelope.Percussive(0.0008f, 0.06f), 1f);
        s.LowPass(b, 6000f * pitch, 1500f * pitch);
        s.AddTone(b, Waveform.Sine, 220f * pitch, 70f * pitch, 0.06f, Envelope.Percussive(0.001f, 0.05f), 0.6f);
        return s.ToClip("fire.rattle." + pitch, b, 0.9f);
    }

    private static AudioClip Buzz(SoundSynth s, float hz)
    {
        var b = s.NewBuffer(0.45f);
        s.AddTone(b, Waveform.Saw, hz, hz * 1.4f, 0.45f, new Envelope(0.02f, 0.1f, 0.8f, 0.15f), 0.8f);
        s.AddTone(b, Waveform.Square, hz * 2f, hz * 2.6f, 0.45f, new Envelope(0.02f, 0.1f, 0.6f, 0.15f), 0.3f);
        s.AddTone(b, Waveform.Noise, 0f, 0f, 0.45f, new Envelope(0.02f, 0.1f, 0.5f, 0.15f), 0.3f);
        s.LowPass(b, 2500f);
        return s.ToClip("swing.buzz." + hz, b, 0.7f);
    }

    private static AudioClip Hum(SoundSynth s, float hz)
    {
        var b = s.NewBuffer(0.4f);
        s.AddTone(b, Waveform.Saw, hz, hz * 1.8f, 0.4f, new Envelope(0.03f, 0.1f, 0.7f, 0.2f), 0.6f);
        s.AddTone(b, Waveform.Sine, hz * 0.5f, hz, 0.4f, new Envelope(0.03f, 0.1f, 0.7f, 0.2f), 0.6f);
        s.LowPass(b, 1800f);
        return s.ToClip("swing.hum." + hz, b, 0.6f);
    }

    private static AudioClip Whoosh(SoundSynth s, float seconds, float brightness, string name)
    {
        var b = s.NewBuffer(seconds);
        s.AddTone(b, Waveform.Noise, 0f, 0f, seconds, new Envelope(0.01f, seconds * 0.3f, 0.6f, seconds * 0.6f), 1f);
        s.LowPass(b, 3000f * brightness, 600f * brightness);
        s.AddTone(b, Waveform.Sine, 90f, 50f, seconds * 0.5f, Envelope.Percussive(0.005f, seconds * 0.45f), 0.5f);
        return s.ToClip(name, b, 0.8f);
    }

    private static AudioClip Zap(SoundSynth s)
    {
        var b = s.NewBuffer(0.3f);
        s.AddTone(b, Waveform.Square, 1800f, 300f, 0.3f, Envelope.Percussive(0.002f, 0.28f), 0.5f);
        s.AddTone(b, Waveform.Noise, 0f, 0f, 0.25f, Envelope.Percussive(0.001f, 0.24f), 0.6f);
        s.HighPass(b, 900f);
        return s.ToClip("fire.tesla", b, 0.8f);
    }

    private static AudioClip Twang(SoundSynth s, float pitch)
    {
        var b = s.NewBuffer(0.3f);
        s.AddTone(b, Waveform.Triangle, 180f * pitch, 140f * pitch, 0.3f, Envelope.Percussive(0.001f, 0.28f), 1f);
        s.AddTone(b, Waveform.Noise, 0f, 0f, 0.05f, Envelope.Percussive(0.0005f, 0.04f), 0.4f);
        s.LowPass(b, 2500f);
        return s.ToClip("fire.twang." + pitch, b, 0.7f);
    }
}
