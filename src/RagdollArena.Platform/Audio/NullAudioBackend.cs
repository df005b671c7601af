namespace RagdollArena.Platform.Audio;

/// <summary>
/// The silent backend of headless runs and of machines without an audio device. It plays
/// nothing but keeps every voice's state from the clip length, the pitch and a clock (the engine's
/// unscaled time, as sound is not slowed by the time scale), so tests can watch sounds start and end.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Func<double> clock;
    private readonly List<Voice> voices = new();
    private int nextHandle;

    /// <summary>Creates the backend over a clock in seconds.</summary>
    public NullAudioBackend(Func<double> clock) => this.clock = clock ?? throw new ArgumentNullException(nameof(clock));

    /// <inheritdoc/>
    public string Name => "silent";

    /// <summary>Number of voices still sounding.</summary>
    public int PlayingCount
    {
        get
        {
            Prune();
            return voices.Count;
        }
    }

    /// <summary>The volume a voice was last given, or -1 when it is not playing.</summary>
    public float VolumeOf(int voice)
    {
        int i = Find(voice);
        return i < 0 || !Alive(voices[i]) ? -1f : voices[i].Volume;
    }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Prune();
        var v = new Voice { Handle = ++nextHandle, Length = clip.Length, Loop = loop, Volume = volume, Pitch = pitch, StartedAt = clock() };
        voices.Add(v);
        return v.Handle;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        int i = Find(voice);
        if (i >= 0) voices.RemoveAt(i);
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice)
    {
        int i = Find(voice);
        return i >= 0 && Alive(voices[i]);
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i >= 0) voices[i].Volume = volume;
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        int i = Find(voice);
        if (i < 0) return;
        var v = voices[i];
        // Keep the part already played, and play the rest at the new speed.
        double now = clock();
        v.Played += (now - v.StartedAt) * Math.Abs(v.Pitch);
        v.StartedAt = now;
        v.Pitch = pitch;
    }

    /// <inheritdoc/>
    public void SetLoop(int voice, bool loop)
    {
        int i = Find(voice);
        if (i < 0) return;
        var v = voices[i];
        if (v.Loop && !loop)
        {
            // A loop that stops looping finishes the pass it is in.
            double now = clock();
            double played = v.Played + (now - v.StartedAt) * Math.Abs(v.Pitch);
            v.Played = v.Length > 0 ? played % v.Length : 0;
            v.StartedAt = now;
        }
        v.Loop = loop;
    }

    /// <inheritdoc/>
    public void Update() => Prune();

    private bool Alive(Voice v)
    {
        if (v.Loop || v.Pitch == 0f) return true;
        double played = v.Played + (clock() - v.StartedAt) * Math.Abs(v.Pitch);
        return played < v.Length;
    }

    private void Prune()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!Alive(voices[i])) voices.RemoveAt(i);
    }

    private int Find(int handle)
    {
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Handle == handle) return i;
        return -1;
    }

    private sealed class Voice
    {
        public int Handle;
        public double Length;
        public bool Loop;
        public float Volume;
        public float Pitch;
        public double StartedAt;
        public double Played;
    }
}
