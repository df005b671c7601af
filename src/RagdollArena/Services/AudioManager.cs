using RagdollArena.Core;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Services;

/// <summary>Every sound of the game goes through here (filled in by the sound work).</summary>
public sealed class AudioManager : LazySingleton<AudioManager>
{
    public AudioClip? keyButton;
    public AudioClip? pressBattle;
    public AudioClip? dropCharacterItem;
    public AudioClip? itemUser;

    /// <summary>Plays an effect clip when sound is on.</summary>
    public void PlaySoundFX(AudioClip? clip) { }
}
