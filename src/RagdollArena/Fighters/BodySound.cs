namespace RagdollArena.Fighters;

/// <summary>The hit and landing sounds of body parts, each a source and clip pair of the sound manager.</summary>
internal enum BodySound
{
    HitBambo,
    HitAndroid,
    HitRagdoll,
    DropBambo,
    DropAndroid,
    DropPeople,
}
