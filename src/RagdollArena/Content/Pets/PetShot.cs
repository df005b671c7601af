using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Pets;

/// <summary>
/// A shooting pet's bullet: damage roll [min, max), push, radius and colour, and the spawn points
/// (position and angle in degrees in the figure's space) in firing order.
/// </summary>
public sealed record PetShot(int DamageMin, int DamageMax, int Force, float Radius, Color Colour, (Vector2 At, float Angle)[] Spawns, float Gravity = 0f, bool Blast = false);
