namespace RagdollArena.Content.Pets;

/// <summary>The outline a figure part is painted in.</summary>
public enum PetShape { Ellipse, Rounded, Box, Capsule, Triangle }
