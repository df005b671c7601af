namespace RagdollArena.Fighters;

/// <summary>The four fighter kinds, in the order in which a body part tests its kind flags.</summary>
internal enum FighterKind
{
    Android,
    Bambo,
    Ragdoll,
    Bone,
}
