using System.Numerics;

namespace RagdollArena.Content.Machines;

/// <summary>A launch point in the machine's figure (facing +x): where a missile leaves and its elevation in degrees above the forward direction.</summary>
public readonly record struct LaunchSpot(Vector2 At, float Elevation);
