using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Audio;

/// <summary>One entry of the <see cref="AudioSystem"/> play history.</summary>
/// <param name="ClipName">Name of the clip played.</param>
/// <param name="Source">Object of the source that played it (null for sounds played without a source).</param>
/// <param name="Frame">Engine frame number of the play.</param>
/// <param name="Time">Unscaled engine time of the play, seconds.</param>
/// <param name="OneShot">Played with PlayOneShot rather than Play.</param>
/// <param name="Volume">Final volume handed to the backend (0 when muted).</param>
/// <param name="Loop">Played as a loop.</param>
public readonly record struct AudioPlayRecord(string ClipName, GameObject? Source, long Frame, double Time, bool OneShot, float Volume, bool Loop);
