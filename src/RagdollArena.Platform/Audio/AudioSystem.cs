using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Audio;

/// <summary>
/// The engine's sound: the backend that plays voices, a master volume, and a bounded history of
/// the latest plays (for tests and diagnostics). Starts with the silent <see cref="NullAudioBackend"/>;
/// the desktop installs its device backend with <see cref="SetBackend"/> before the first scene.
/// A backend that fails is logged once and replaced by the silent one, so a missing or broken
/// audio device never stops the game.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>How many plays the history keeps; older ones are dropped.</summary>
    public const int HistoryCapacity = 256;

    private readonly Engine engine;
    private readonly AudioPlayRecord[] history = new AudioPlayRecord[HistoryCapacity];
    private int historyStart, historyCount;
    private float masterVolume = 1f;

    internal AudioSystem(Engine engine)
    {
        this.engine = engine;
        Backend = CreateSilentBackend();
    }

    /// <summary>The backend voices play on.</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>True while the silent backend is in use (headless, or no audio device).</summary>
    public bool IsSilent => Backend is NullAudioBackend;

    /// <summary>Multiplies every volume, 0-1; applies to plays and volume changes made afterwards.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Plays since the engine started (the history keeps only the latest).</summary>
    public long TotalPlays { get; private set; }

    /// <summary>Number of entries in the history.</summary>
    public int HistoryCount => historyCount;

    /// <summary>
    /// Installs a backend. Do it before sounds play: voices of the old backend are not moved over
    /// (sources that were playing report not playing).
    /// </summary>
    public void SetBackend(IAudioBackend backend)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend), "Pass a backend; UseSilentBackend() installs the silent one.");
        Log.Info($"Audio backend: {backend.Name}.");
    }

    /// <summary>Installs the silent backend (no sound, plays still tracked).</summary>
    public void UseSilentBackend() => Backend = CreateSilentBackend();

    /// <summary>The host calls this once per frame, after <see cref="Engine.Frame"/>.</summary>
    public void Update()
    {
        try { Backend.Update(); }
        catch (Exception e) when (Fail(e)) { }
    }

    /// <summary>History entry <paramref name="index"/>, oldest first.</summary>
    public AudioPlayRecord GetHistory(int index)
    {
        if ((uint)index >= (uint)historyCount)
            throw new ArgumentOutOfRangeException(nameof(index), $"The history holds {historyCount} plays; check HistoryCount first.");
        return history[(historyStart + index) % HistoryCapacity];
    }

    /// <summary>How many plays of a clip name the history holds.</summary>
    public int CountPlays(string clipName)
    {
        int n = 0;
        for (int i = 0; i < historyCount; i++)
            if (history[(historyStart + i) % HistoryCapacity].ClipName == clipName) n++;
        return n;
    }

    /// <summary>The newest history entry, or null when nothing has played.</summary>
    public AudioPlayRecord? LastPlay => historyCount == 0 ? null : GetHistory(historyCount - 1);

    /// <summary>Empties the history (a test's fresh start).</summary>
    public void ClearHistory()
    {
        historyStart = 0;
        historyCount = 0;
        Array.Clear(history);
    }

    /// <summary>Plays a clip without a source (interface sounds); returns the voice handle.</summary>
    public int PlayClip(AudioClip clip, float volume = 1f, float pitch = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        return Play(null, clip, volume, pitch, false, true);
    }

    /// <summary>True while a voice started by <see cref="PlayClip"/> (or a source) sounds.</summary>
    public bool IsPlaying(int voice)
    {
        if (voice <= 0) return false;
        try { return Backend.IsPlaying(voice); }
        catch (Exception e) when (Fail(e)) { return Backend.IsPlaying(voice); }
    }

    /// <summary>Stops a voice; a handle of an ended voice does nothing.</summary>
    public void Stop(int voice)
    {
        if (voice <= 0) return;
        try { Backend.Stop(voice); }
        catch (Exception e) when (Fail(e)) { }
    }

    internal int Play(GameObject? source, AudioClip clip, float volume, float pitch, bool loop, bool oneShot)
    {
        float final = FinalVolume(volume);
        Record(new AudioPlayRecord(clip.Name, source, engine.Time.FrameCount, engine.Time.UnscaledTime, oneShot, final, loop));
        try { return Backend.Play(clip, final, pitch, loop); }
        catch (Exception e) when (Fail(e)) { return Backend.Play(clip, final, pitch, loop); }
    }

    internal void SetVolume(int voice, float volume)
    {
        if (voice <= 0) return;
        try { Backend.SetVolume(voice, FinalVolume(volume)); }
        catch (Exception e) when (Fail(e)) { }
    }

    internal void SetPitch(int voice, float pitch)
    {
        if (voice <= 0) return;
        try { Backend.SetPitch(voice, pitch); }
        catch (Exception e) when (Fail(e)) { }
    }

    internal void SetLoop(int voice, bool loop)
    {
        if (voice <= 0) return;
        try { Backend.SetLoop(voice, loop); }
        catch (Exception e) when (Fail(e)) { }
    }

    private float FinalVolume(float volume) => Math.Clamp(volume, 0f, 1f) * masterVolume;

    private void Record(in AudioPlayRecord record)
    {
        TotalPlays++;
        if (historyCount < HistoryCapacity)
        {
            history[(historyStart + historyCount) % HistoryCapacity] = record;
            historyCount++;
        }
        else
        {
            history[historyStart] = record;
            historyStart = (historyStart + 1) % HistoryCapacity;
        }
    }

    private NullAudioBackend CreateSilentBackend() => new(() => engine.Time.UnscaledTime);

    /// <summary>
    /// Exception filter: a failing device backend is logged and replaced by the silent one (true:
    /// the caller retries on it); a failure of the silent backend itself propagates (false).
    /// </summary>
    private bool Fail(Exception e)
    {
        var backend = Backend;
        if (backend is NullAudioBackend) return false;
        // A device that fails mid-game must not stop it: go silent and carry on.
        Log.Warning($"Audio backend '{backend.Name}' failed ({e.GetType().Name}: {e.Message}); continuing without sound.");
        Backend = CreateSilentBackend();
        return true;
    }
}
