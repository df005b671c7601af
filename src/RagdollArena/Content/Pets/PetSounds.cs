using RagdollArena.Platform.Audio;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Pets;

/// <summary>
/// The synthesised sounds of each pet, from its voice: a soft call when it is placed, its steps
/// when it sets off, a growl, neigh, trumpet or roar when it attacks and a falling cry when it
/// dies. Made once per row and shared.
/// </summary>
public static class PetSounds
{
    private static readonly SoundSynth Synth = new(seed: 4101);
    // The synthesiser keeps state between clips; the content cache builds one clip at a time.
    private static AudioClip Get(string key, Func<SoundSynth, AudioClip> make) => ContentCache.Get(("pet.sound", key), () => make(Synth));

    /// <summary>The call when the pet appears.</summary>
    public static AudioClip Idle(PetRow row) => Get(row.Key + ".idle", s => Voice(s, row.Voice, 0.35f, 0.9f, 0.75f, "idle"));

    /// <summary>The steps when it sets off.</summary>
    public static AudioClip Move(PetRow row) => Get(row.Key + ".move", s =>
        s.Footstep(1.6f - row.Voice.Step, 0.3f + 0.5f * row.Voice.Step, 3, row.Key + ".move"));

    /// <summary>The attack cry.</summary>
    public static AudioClip Attack(PetRow row) => Get(row.Key + ".attack", s => Voice(s, row.Voice, 0.5f, 1.2f, 0.8f, "attack"));

    /// <summary>The dying cry.</summary>
    public static AudioClip Die(PetRow row) => Get(row.Key + ".die", s => Voice(s, row.Voice, 0.7f, 1f, 0.35f, "die"));

    /// <summary>A voiced sweep with breath noise mixed in by the voice's roughness.</summary>
    private static AudioClip Voice(SoundSynth s, PetVoice voice, float seconds, float start, float end, string role)
    {
        var buffer = s.NewBuffer(seconds);
        var env = new Envelope(0.03f, 0.08f, 0.7f, seconds * 0.4f);
        s.AddTone(buffer, Waveform.Saw, voice.Pitch * start, voice.Pitch * end, seconds, env, 0.6f);
        s.AddTone(buffer, Waveform.Noise, 0f, 0f, seconds, env, 0.5f * voice.Rough);
        s.LowPass(buffer, voice.Pitch * 6f, voice.Pitch * 2f);
        return s.ToClip($"pet.{role}.{voice.Pitch}", buffer);
    }
}
