namespace RagdollArena.Content.Armour;

/// <summary>The shape of a set's head piece.</summary>
public enum HelmetStyle { Combat, GreatHelm, Cap, Kabuto, Galea, Spiked, Visor, Tasselled, Mask }
