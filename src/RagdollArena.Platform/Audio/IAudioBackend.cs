namespace RagdollArena.Platform.Audio;

/// <summary>
/// What plays sound: the desktop's audio device, or the silent <see cref="NullAudioBackend"/>.
/// A play makes a voice, named by a handle above 0 that is never reused, so a handle kept after
/// its voice ended (or after Stop) is harmless: every call with it does nothing and IsPlaying is
/// false. Volumes are final (source volume, mute, one-shot scale and master volume already
/// applied), 0-1. Calls come from the main thread.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Short description for the log ("silent", "raylib").</summary>
    string Name { get; }

    /// <summary>Starts a voice of the clip from its beginning; returns its handle (above 0).</summary>
    int Play(AudioClip clip, float volume, float pitch, bool loop);

    /// <summary>Stops a voice at once.</summary>
    void Stop(int voice);

    /// <summary>True while the voice sounds (a looping voice until stopped).</summary>
    bool IsPlaying(int voice);

    /// <summary>Changes a playing voice's volume (0-1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a playing voice's speed and pitch (1 = as recorded).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Turns looping of a playing voice on or off.</summary>
    void SetLoop(int voice, bool loop);

    /// <summary>Once per frame, after the engine frame: restarts loops, frees ended voices.</summary>
    void Update();
}
