namespace RagdollArena.Content.Armour;

/// <summary>The surface pattern of a set's torso and limb pieces.</summary>
public enum PlateStyle { Camo, Plate, Stitched, Lamellar, Bands, Scales, Tech, Wrapped }
