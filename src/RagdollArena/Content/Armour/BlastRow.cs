namespace RagdollArena.Content.Armour;

/// <summary>
/// A radial blast's numbers: its radius and push factor, and for the items that bear one the
/// damage on the body part that set them off.
/// </summary>
public sealed record BlastRow(float Radius, int Force, int Damage = 0);
