using System.Numerics;

namespace RagdollArena.Content.Pets;

/// <summary>
/// A hit box of a pet: a solid collider with its own part health (figure parts animate, hit boxes
/// stay put so the pet stands still on the ground). Centre and size in the figure's space.
/// </summary>
public sealed record PetHull(string Name, Vector2 Centre, Vector2 Size, bool Round = false);
