namespace RagdollArena.Fighters;

/// <summary>The four fighter kinds, in the order in which a body part tests its kind flags.</summary>
internal enum BodyKind
{
    Android,
    Bambo,
    Ragdoll,
    Bone,
}
