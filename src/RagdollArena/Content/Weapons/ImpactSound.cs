using RagdollArena.Equipment;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Weapons;

/// <summary>Plays its object's audio source once when an effect appears, if the sound setting allows it.</summary>
public sealed class ImpactSound : Component
{
    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source is not null && WeaponAudio.SoundOn) source.Play();
    }
}
