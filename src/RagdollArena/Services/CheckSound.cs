using RagdollArena.Core;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Services;

/// <summary>Mutes a scene's own audio source at start when sound is off, and unmutes it when on.</summary>
public sealed class CheckSound : Component
{
    /// <summary>The source to mute or unmute (a scene value).</summary>
    public AudioSource? audio;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (audio is not null) audio.Mute = !SaveData.SoundOn;
    }
}
