using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Audio;

/// <summary>
/// Plays clips from a scene object. <see cref="Play"/> plays <see cref="Clip"/> as the source's one
/// main voice (restarting it); <see cref="PlayOneShot"/> layers extra voices that neither stop nor
/// are stopped by the next Play, only by <see cref="Stop"/>. <see cref="IsPlaying"/> is true while
/// any of them sounds. A muted source keeps playing silently. Disabling or destroying the source
/// stops it. Plays on a disabled or inactive source are ignored with a warning, and a missing
/// clip plays nothing, because scene content may leave a sound out.
/// </summary>
public sealed class AudioSource : Component
{
    /// <summary>Most one-shot voices per source; a new one beyond this stops the oldest.</summary>
    public const int MaxOneShots = 16;

    private readonly List<(int Voice, float Scale)> oneShots = new();
    private int mainVoice;
    private bool loop, mute;
    private float volume = 1f, pitch = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Play <see cref="Clip"/> whenever the source becomes enabled and active (default off).</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The main voice repeats until stopped; changing it affects the playing voice.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (GameObject is not null) Engine.Audio.SetLoop(mainVoice, value);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            PushVolumes();
        }
    }

    /// <summary>Loudness 0-1 (clamped); changing it affects playing voices.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            PushVolumes();
        }
    }

    /// <summary>Playback speed and pitch, 1 = as recorded; changing it affects playing voices.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (float.IsNaN(value) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), "Pitch must be a finite number (1 plays as recorded).");
            pitch = value;
            if (GameObject is null) return;
            Engine.Audio.SetPitch(mainVoice, value);
            foreach (var (voice, _) in oneShots) Engine.Audio.SetPitch(voice, value);
        }
    }

    /// <summary>True while the main voice or any one-shot sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (GameObject is null) return false;
            if (Engine.Audio.IsPlaying(mainVoice)) return true;
            PruneOneShots();
            return oneShots.Count > 0;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from the start as the main voice (stopping the previous main voice).</summary>
    public void Play()
    {
        if (Clip is null || !CanPlay(nameof(Play))) return;
        Engine.Audio.Stop(mainVoice);
        mainVoice = Engine.Audio.Play(GameObject, Clip, EffectiveVolume(1f), pitch, loop, oneShot: false);
    }

    /// <summary>Plays a clip once on top of whatever plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay(nameof(PlayOneShot))) return;
        PruneOneShots();
        if (oneShots.Count >= MaxOneShots)
        {
            Engine.Audio.Stop(oneShots[0].Voice);
            oneShots.RemoveAt(0);
        }
        float scale = Math.Max(0f, volumeScale);
        oneShots.Add((Engine.Audio.Play(GameObject, clip, EffectiveVolume(scale), pitch, false, oneShot: true), scale));
    }

    /// <summary>Stops the main voice and every one-shot.</summary>
    public void Stop()
    {
        if (GameObject is null) return;
        Engine.Audio.Stop(mainVoice);
        mainVoice = 0;
        foreach (var (voice, _) in oneShots) Engine.Audio.Stop(voice);
        oneShots.Clear();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => Stop();

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Stop();

    private bool CanPlay(string what)
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{this}: {what} ignored because the source is disabled or its object inactive; enable it first.");
        return false;
    }

    private float EffectiveVolume(float scale) => mute ? 0f : volume * scale;

    private void PushVolumes()
    {
        if (GameObject is null) return;
        Engine.Audio.SetVolume(mainVoice, EffectiveVolume(1f));
        foreach (var (voice, scale) in oneShots) Engine.Audio.SetVolume(voice, EffectiveVolume(scale));
    }

    private void PruneOneShots()
    {
        for (int i = oneShots.Count - 1; i >= 0; i--)
            if (!Engine.Audio.IsPlaying(oneShots[i].Voice)) oneShots.RemoveAt(i);
    }
}
