namespace RagdollArena.Content.Fighters;

/// <summary>The four fighter kinds.</summary>
public enum FighterKind
{
    Ragdoll,
    Android,
    Bambo,
    Bone,
}
