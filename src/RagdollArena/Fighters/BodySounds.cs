using RagdollArena.Services;

namespace RagdollArena.Fighters;

/// <summary>Where body parts send their hit and landing sounds: the sound manager's drop-sound call with the kind's source and clip.</summary>
internal static class BodySounds
{
    /// <summary>Observer of every sound request (tests and diagnostics).</summary>
    internal static Action<Blance, BodySound>? Played;

    public static void Play(Blance part, BodySound sound)
    {
        Played?.Invoke(part, sound);
        var m = AudioManager.Instance;
        switch (sound)
        {
            case BodySound.HitBambo: m.PlaySound_Drop(m.hBambo, m.hitBambo); break;
            case BodySound.HitAndroid: m.PlaySound_Drop(m.hAndroid, m.hitAndroid); break;
            case BodySound.HitRagdoll: m.PlaySound_Drop(m.hRagdoll, m.hitRagdoll); break;
            case BodySound.DropBambo: m.PlaySound_Drop(m.audioBambo, m.dropBambo); break;
            case BodySound.DropAndroid: m.PlaySound_Drop(m.audioAndroid, m.dropAndroid); break;
            case BodySound.DropPeople: m.PlaySound_Drop(m.audioRagdoll, m.dropPeople); break;
        }
    }
}
