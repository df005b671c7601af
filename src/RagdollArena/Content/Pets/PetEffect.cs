using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Pets;

/// <summary>
/// The attack effect a pet switches on between its two attack events: a damage trigger (bite,
/// claws, talons, fire) of a size at a place in the figure's space, with its damage and push and
/// how it looks.
/// </summary>
public sealed record PetEffect(Vector2 Centre, Vector2 Size, int Damage, int Force, Color Colour, bool Flame = false);
