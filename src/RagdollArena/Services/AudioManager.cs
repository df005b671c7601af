using RagdollArena.Core;
using RagdollArena.Platform.Audio;

namespace RagdollArena.Services;

/// <summary>
/// Every sound of the game goes through here: one-shot effects from a small pool of sources, the
/// walking loops, and the drop and hit sounds of body parts. Each call reads the saved sound
/// setting afresh, so switching sound off takes effect at the next call. The fields are scene
/// values: an empty manager (made on first use) has no sources or clips and plays nothing.
/// </summary>
public sealed class AudioManager : LazySingleton<AudioManager>
{
    /// <summary>Volume of the walking loops.</summary>
    public const float WalkVolume = 0.4f;

    /// <summary>Volume of drop and hit sounds.</summary>
    public const float DropVolume = 0.6f;

    /// <summary>Length of the vibration of <see cref="Vib"/>, milliseconds.</summary>
    public const long VibrationMilliseconds = 6;

    /// <summary>Landing sound source of Ragdoll and Bone body parts.</summary>
    public AudioSource? audioRagdoll;

    /// <summary>Landing sound source of Android body parts.</summary>
    public AudioSource? audioAndroid;

    /// <summary>Landing sound source of Bambo body parts.</summary>
    public AudioSource? audioBambo;

    /// <summary>Walking loop source of Ragdoll and Bone fighters.</summary>
    public AudioSource? wRagdoll;

    /// <summary>Walking loop source of Android fighters.</summary>
    public AudioSource? wAndroid;

    /// <summary>Walking loop source of Bambo fighters.</summary>
    public AudioSource? wBambo;

    /// <summary>Hit sound source of Ragdoll and Bone body parts.</summary>
    public AudioSource? hRagdoll;

    /// <summary>Hit sound source of Android body parts.</summary>
    public AudioSource? hAndroid;

    /// <summary>Hit sound source of Bambo body parts.</summary>
    public AudioSource? hBambo;

    /// <summary>The pool of sources for one-shot effects, taken in list order.</summary>
    public List<AudioSource> listFxSound = new();

    /// <summary>The battle button.</summary>
    public AudioClip? pressBattle;

    /// <summary>A placed item or fighter appearing.</summary>
    public AudioClip? dropCharacterItem;

    /// <summary>A fighter picking up equipment.</summary>
    public AudioClip? itemUser;

    /// <summary>The click of every user-interface button.</summary>
    public AudioClip? keyButton;

    /// <summary>Landing clip for <see cref="audioRagdoll"/>.</summary>
    public AudioClip? dropPeople;

    /// <summary>Landing clip for <see cref="audioAndroid"/>.</summary>
    public AudioClip? dropAndroid;

    /// <summary>Landing clip for <see cref="audioBambo"/>.</summary>
    public AudioClip? dropBambo;

    /// <summary>Walking clip for <see cref="wRagdoll"/>.</summary>
    public AudioClip? walkRagdoll;

    /// <summary>Walking clip for <see cref="wBambo"/>.</summary>
    public AudioClip? walkBambo;

    /// <summary>Walking clip for <see cref="wAndroid"/>.</summary>
    public AudioClip? walkAndroid;

    /// <summary>Hit clip for <see cref="hRagdoll"/>.</summary>
    public AudioClip? hitRagdoll;

    /// <summary>Hit clip for <see cref="hBambo"/>.</summary>
    public AudioClip? hitBambo;

    /// <summary>Hit clip for <see cref="hAndroid"/>.</summary>
    public AudioClip? hitAndroid;

    /// <summary>Plays an effect once on the first free pool source; with every source busy the effect is dropped.</summary>
    public void PlaySoundFX(AudioClip? clip)
    {
        if (!SaveData.SoundOn || clip is null) return;
        foreach (var source in listFxSound)
        {
            if (source is null || source.IsPlaying) continue;
            source.Volume = 1f;
            source.PlayOneShot(clip);
            return;
        }
    }

    /// <summary>Turns a walking loop on or off; with sound off the source is stopped and muted whatever <paramref name="on"/> says.</summary>
    public void PlayWalk(AudioSource? source, AudioClip? clip, bool on)
    {
        if (source is null) return;
        if (SaveData.SoundOn)
        {
            source.Stop();
            if (on)
            {
                source.Clip = clip;
                source.Loop = true;
                source.Mute = false;
                source.Volume = WalkVolume;
                source.Play();
            }
            else
            {
                source.Mute = true;
            }
        }
        else
        {
            source.Stop();
            source.Mute = true;
        }
    }

    /// <summary>Plays a drop or hit sound on its own source, cutting what rang there; with sound off the source is stopped and muted.</summary>
    public void PlaySound_Drop(AudioSource? source, AudioClip? clip)
    {
        if (source is null) return;
        bool soundOn = SaveData.SoundOn;
        source.Stop();
        if (soundOn)
        {
            source.Clip = clip;
            source.Mute = false;
            source.Volume = DropVolume;
            source.PlayOneShot(clip);
        }
        else
        {
            source.Mute = true;
        }
    }

    /// <summary>A short vibration, only while sound is on.</summary>
    public void Vib()
    {
        if (SaveData.SoundOn) Vibration.Vibrate(VibrationMilliseconds);
    }
}
