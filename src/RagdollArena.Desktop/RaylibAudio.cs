using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// The audio device as the engine's <see cref="IAudioBackend"/>. A machine without one (a server, a
/// CI runner) runs the game silent: a missing device is one log line, never an error, and the
/// engine keeps its silent backend.
///
/// Each clip is uploaded once per <see cref="AudioClip.Version"/> as a Raylib sound that is never
/// played itself; every voice is an alias of it (shared samples, own volume, pitch and play state),
/// so one clip can sound many times at once. Raylib sounds have no loop flag: a looping voice is
/// started again in <see cref="Update"/> when it has run out.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioBackend, IDisposable
{
    private readonly Dictionary<long, ClipSound> clips = new();
    // Uploads replaced by a newer clip version, kept until their last voice ends.
    private readonly List<ClipSound> retired = new();
    private readonly List<Voice> voices = new();
    private readonly Stack<Voice> freeVoices = new();
    private int nextHandle;

    private RaylibAudio(bool available) => Available = available;

    /// <summary>True when sound can be played.</summary>
    public bool Available { get; }

    /// <inheritdoc/>
    public string Name => "raylib";

    /// <summary>Number of voices sounding (or paused at pitch 0).</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Opens the default audio device if there is one.</summary>
    public static RaylibAudio Open()
    {
        try
        {
            QuietAlsa();
            RaylibLog.DemoteWarnings = true;
            bool ready;
            try
            {
                Raylib.InitAudioDevice();
                ready = Raylib.IsAudioDeviceReady();
            }
            finally
            {
                RaylibLog.DemoteWarnings = false;
            }
            if (ready) Log.Info("Audio device ready.");
            else Log.Warning("No audio device could be opened; the game runs silent.");
            return new RaylibAudio(ready);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"Audio is unavailable ({e.Message}); the game runs silent.");
            return new RaylibAudio(false);
        }
    }

    /// <inheritdoc/>
    public int Play(AudioClip clip, float volume, float pitch, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        int handle = ++nextHandle;
        // An empty clip, or no device, gives a handle whose voice has already ended.
        if (!Available || clip.FrameCount == 0) return handle;
        var source = SoundOf(clip);
        if (source is null) return handle;

        var alias = Raylib.LoadSoundAlias(source.Sound);
        source.Voices++;
        var voice = freeVoices.Count > 0 ? freeVoices.Pop() : new Voice();
        voice.Handle = handle;
        voice.Source = source;
        voice.Alias = alias;
        voice.Loop = loop;
        voice.Paused = false;
        voices.Add(voice);
        Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
        ApplyPitch(voice, pitch);
        Raylib.PlaySound(alias);
        if (voice.Paused) Raylib.PauseSound(alias);
        return handle;
    }

    /// <inheritdoc/>
    public void Stop(int voice)
    {
        int i = Find(voice);
        if (i >= 0) Release(i);
    }

    /// <inheritdoc/>
    public bool IsPlaying(int voice)
    {
        int i = Find(voice);
        if (i < 0) return false;
        var v = voices[i];
        return v.Loop || v.Paused || Raylib.IsSoundPlaying(v.Alias);
    }

    /// <inheritdoc/>
    public void SetVolume(int voice, float volume)
    {
        int i = Find(voice);
        if (i >= 0) Raylib.SetSoundVolume(voices[i].Alias, Math.Clamp(volume, 0f, 1f));
    }

    /// <inheritdoc/>
    public void SetPitch(int voice, float pitch)
    {
        int i = Find(voice);
        if (i < 0) return;
        var v = voices[i];
        bool wasPaused = v.Paused;
        ApplyPitch(v, pitch);
        if (v.Paused && !wasPaused) Raylib.PauseSound(v.Alias);
        else if (!v.Paused && wasPaused) Raylib.ResumeSound(v.Alias);
    }

    /// <inheritdoc/>
    public void SetLoop(int voice, bool loop)
    {
        int i = Find(voice);
        if (i >= 0) voices[i].Loop = loop;
    }

    /// <inheritdoc/>
    public void Update()
    {
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (v.Paused || Raylib.IsSoundPlaying(v.Alias)) continue;
            if (v.Loop) Raylib.PlaySound(v.Alias);
            else Release(i);
        }
    }

    /// <summary>
    /// Without a sound card, ALSA prints dozens of lines to stderr while the audio backend probes it.
    /// A missing device is normal here and is logged once, so ALSA's own error printer is silenced;
    /// the backend opens the same library and so shares the setting.
    /// </summary>
    /// <summary>
    /// Without a sound card, ALSA prints dozens of lines to stderr while the audio backend probes it.
    /// A missing device is normal here and is logged once, so ALSA's own error printer is silenced;
    /// the backend opens the same library and so shares the setting.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsaError);
    }

    // ALSA's handler is variadic; a fixed-argument callee that reads none of the extra arguments is
    // safe under the C calling conventions of the Linux targets.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format)
    {
    }

    public void Dispose()
    {
        if (!Available) return;
        for (int i = voices.Count - 1; i >= 0; i--) Release(i);
        foreach (var c in clips.Values) Raylib.UnloadSound(c.Sound);
        foreach (var c in retired) Raylib.UnloadSound(c.Sound);
        clips.Clear();
        retired.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The uploaded sound of the clip's current version, uploading it when needed; null if Raylib refused it.</summary>
    private ClipSound? SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Id, out var cached))
        {
            if (cached.Version == clip.Version) return cached;
            clips.Remove(clip.Id);
            if (cached.Voices == 0) Raylib.UnloadSound(cached.Sound);
            else retired.Add(cached);
        }

        Sound sound;
        fixed (float* samples = clip.Samples)
        {
            // Raylib converts 32-bit float waves to the device format while loading, so the
            // engine's samples go in as they are, without a copy of our own.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            Log.Warning($"{clip} could not be loaded into the audio device; it stays silent.");
            return null;
        }
        Log.Info($"Audio: {clip} loaded into the device.");
        var entry = new ClipSound { Sound = sound, Version = clip.Version };
        clips.Add(clip.Id, entry);
        return entry;
    }

    private static void ApplyPitch(Voice v, float pitch)
    {
        // Raylib ignores a pitch of 0 or below; the engine's meaning of 0 is a voice that holds still.
        float speed = MathF.Abs(pitch);
        v.Paused = speed < 1e-4f;
        if (!v.Paused) Raylib.SetSoundPitch(v.Alias, speed);
    }

    private void Release(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        Raylib.StopSound(v.Alias);
        Raylib.UnloadSoundAlias(v.Alias);
        var source = v.Source!;
        source.Voices--;
        if (source.Voices == 0 && retired.Remove(source)) Raylib.UnloadSound(source.Sound);
        v.Source = null;
        v.Alias = default;
        freeVoices.Push(v);
    }

    private int Find(int handle)
    {
        if (handle <= 0) return -1;
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Handle == handle) return i;
        return -1;
    }

    private sealed class ClipSound
    {
        public Sound Sound;
        public int Version;
        public int Voices;
    }

    private sealed class Voice
    {
        public int Handle;
        public ClipSound? Source;
        public Sound Alias;
        public bool Loop;
        public bool Paused;
    }
}
