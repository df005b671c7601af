using RagdollArena.Content.Cache;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Content.Sounds;

/// <summary>
/// The game's synthesised sound clips, made once in the content cache (clips are plain sample data
/// and belong to no engine). Each is short, soft-limited and normalised below full scale, and built
/// from its own recipe so that no two sound alike: interface clicks are bright and tiny, landings
/// are low thumps coloured per fighter kind, hits are knocks, walks are two-step loops.
/// </summary>
public static class GameSounds
{
    private const int Seed = 20_251;
    private static Set Clips => ContentCache.Get("sounds.game", Make);

    /// <summary>The click of every user-interface button.</summary>
    public static AudioClip KeyButton => Clips.KeyButton;

    /// <summary>The battle button: a short rising three-note call.</summary>
    public static AudioClip PressBattle => Clips.PressBattle;

    /// <summary>A placed item or fighter appearing: a soft pop.</summary>
    public static AudioClip DropCharacterItem => Clips.DropCharacterItem;

    /// <summary>A fighter picking up equipment: an upward chirp.</summary>
    public static AudioClip ItemUser => Clips.ItemUser;

    /// <summary>A Ragdoll or Bone body part landing.</summary>
    public static AudioClip DropPeople => Clips.DropPeople;

    /// <summary>An Android body part landing: a thump with a short metal ring.</summary>
    public static AudioClip DropAndroid => Clips.DropAndroid;

    /// <summary>A Bambo body part landing: a hollow wooden knock.</summary>
    public static AudioClip DropBambo => Clips.DropBambo;

    /// <summary>Ragdoll and Bone walking loop.</summary>
    public static AudioClip WalkRagdoll => Clips.WalkRagdoll;

    /// <summary>Bambo walking loop.</summary>
    public static AudioClip WalkBambo => Clips.WalkBambo;

    /// <summary>Android walking loop.</summary>
    public static AudioClip WalkAndroid => Clips.WalkAndroid;

    /// <summary>Ragdoll and Bone hit.</summary>
    public static AudioClip HitRagdoll => Clips.HitRagdoll;

    /// <summary>Bambo hit.</summary>
    public static AudioClip HitBambo => Clips.HitBambo;

    /// <summary>Android hit.</summary>
    public static AudioClip HitAndroid => Clips.HitAndroid;

    /// <summary>Every clip, for checks over the whole set.</summary>
    public static IReadOnlyList<AudioClip> All
    {
        get
        {
            var s = Clips;
            return [s.KeyButton, s.PressBattle, s.DropCharacterItem, s.ItemUser, s.DropPeople, s.DropAndroid, s.DropBambo,
                s.WalkRagdoll, s.WalkBambo, s.WalkAndroid, s.HitRagdoll, s.HitBambo, s.HitAndroid];
        }
    }

    private static Set Make()
    {
        var synth = new SoundSynth(Seed);
        return new Set
        {
            KeyButton = synth.Click(pitch: 0.85f, name: "keyButton"),
            PressBattle = Fanfare(synth),
            DropCharacterItem = Pop(synth),
            ItemUser = synth.Blip(660f, 0.14f, 990f, name: "itemUser"),
            DropPeople = synth.Thump(70f, 0.25f, name: "dropPeople"),
            DropAndroid = MetalThump(synth),
            DropBambo = WoodKnock(synth, 0.22f, "dropBambo"),
            WalkRagdoll = WalkLoop(synth, "walkRagdoll", pitch: 1f, softness: 0.7f, stepSeconds: 0.32f),
            WalkBambo = WalkLoop(synth, "walkBambo", pitch: 1.35f, softness: 0.35f, stepSeconds: 0.28f),
            WalkAndroid = WalkLoop(synth, "walkAndroid", pitch: 0.8f, softness: 0.2f, stepSeconds: 0.36f, ringHz: 520f),
            HitRagdoll = synth.Hit(1f, 0.2f, 0.35f, name: "hitRagdoll"),
            HitBambo = WoodKnock(synth, 0.16f, "hitBambo", pitch: 1.5f),
            HitAndroid = MetalHit(synth),
        };
    }

    private static AudioClip Fanfare(SoundSynth synth)
    {
        var b = synth.NewBuffer(0.42f);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (int i = 0; i < notes.Length; i++)
        {
            float start = i * 0.09f, length = i == notes.Length - 1 ? 0.3f : 0.12f;
            synth.AddTone(b, Waveform.Triangle, notes[i], notes[i], length, new Envelope(0.005f, 0.05f, 0.6f, length * 0.5f), 0.8f, start);
            synth.AddTone(b, Waveform.Sine, notes[i] * 2f, notes[i] * 2f, length, Envelope.Percussive(0.003f, length * 0.6f), 0.2f, start);
        }
        return synth.ToClip("pressBattle", b, 0.7f);
    }

    private static AudioClip Pop(SoundSynth synth)
    {
        var b = synth.NewBuffer(0.16f);
        synth.AddTone(b, Waveform.Sine, 900f, 260f, 0.12f, Envelope.Percussive(0.002f, 0.11f), 1f);
        synth.AddTone(b, Waveform.Sine, 120f, 70f, 0.16f, Envelope.Percussive(0.003f, 0.14f), 0.6f);
        return synth.ToClip("dropCharacterItem", b, 0.7f);
    }

    private static AudioClip MetalThump(SoundSynth synth)
    {
        var b = synth.NewBuffer(0.3f);
        synth.AddTone(b, Waveform.Sine, 120f, 55f, 0.25f, Envelope.Percussive(0.002f, 0.22f), 1f);
        // Two detuned partials give a short clang without a harsh edge.
        synth.AddTone(b, Waveform.Sine, 430f, 420f, 0.3f, Envelope.Percussive(0.001f, 0.28f), 0.35f);
        synth.AddTone(b, Waveform.Sine, 1130f, 1100f, 0.18f, Envelope.Percussive(0.001f, 0.16f), 0.15f);
        return synth.ToClip("dropAndroid", b, 0.8f);
    }

    private static AudioClip MetalHit(SoundSynth synth)
    {
        var b = synth.NewBuffer(0.22f);
        synth.AddTone(b, Waveform.Sine, 300f, 140f, 0.2f, Envelope.Percussive(0.001f, 0.18f), 0.9f);
        synth.AddTone(b, Waveform.Sine, 760f, 740f, 0.22f, Envelope.Percussive(0.001f, 0.2f), 0.3f);
        var n = synth.NewBuffer(0.22f);
        synth.AddTone(n, Waveform.Noise, 0f, 0f, 0.05f, Envelope.Percussive(0.0005f, 0.045f), 0.5f);
        synth.LowPass(n, 2500f);
        synth.Mix(b, n);
        return synth.ToClip("hitAndroid", b, 0.8f);
    }

    private static AudioClip WoodKnock(SoundSynth synth, float seconds, string name, float pitch = 1f)
    {
        var b = synth.NewBuffer(seconds);
        synth.AddTone(b, Waveform.Triangle, 240f * pitch, 180f * pitch, seconds, Envelope.Percussive(0.001f, seconds * 0.7f), 1f);
        synth.AddTone(b, Waveform.Sine, 520f * pitch, 470f * pitch, seconds * 0.5f, Envelope.Percussive(0.001f, seconds * 0.35f), 0.35f);
        return synth.ToClip(name, b, 0.8f);
    }

    /// <summary>Two footfalls in one loop; the loop's ends are silent, so repeating it never clicks.</summary>
    private static AudioClip WalkLoop(SoundSynth synth, string name, float pitch, float softness, float stepSeconds, float ringHz = 0f)
    {
        var loop = synth.NewBuffer(stepSeconds * 2f);
        var step = synth.Footstep(pitch, softness, name: name + "_step");
        var samples = step.Samples;
        synth.Mix(loop, samples, 1f, 0.01f);
        synth.Mix(loop, samples, 0.85f, stepSeconds + 0.01f);
        if (ringHz > 0f)
        {
            synth.AddTone(loop, Waveform.Sine, ringHz, ringHz, 0.08f, Envelope.Percussive(0.001f, 0.07f), 0.12f, 0.01f);
            synth.AddTone(loop, Waveform.Sine, ringHz, ringHz, 0.08f, Envelope.Percussive(0.001f, 0.07f), 0.1f, stepSeconds + 0.01f);
        }
        return synth.ToClip(name, loop, 0.6f);
    }

    private sealed class Set
    {
        public required AudioClip KeyButton, PressBattle, DropCharacterItem, ItemUser, DropPeople, DropAndroid, DropBambo,
            WalkRagdoll, WalkBambo, WalkAndroid, HitRagdoll, HitBambo, HitAndroid;
    }
}
