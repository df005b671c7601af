namespace RagdollArena.Fighters;

/// <summary>
/// Where body parts send their hit and landing sounds. The sound manager's drop-sound call is not
/// in the game yet; until it is, a sound is only reported to <see cref="Played"/>.
/// </summary>
internal static class BodySounds
{
    /// <summary>Observer of every sound request (tests and diagnostics).</summary>
    internal static Action<Blance, BodySound>? Played;

    public static void Play(Blance part, BodySound sound)
    {
        Played?.Invoke(part, sound);
    }
}
