using System.Numerics;

namespace RagdollArena.Content.Armour;

/// <summary>A painted head gear: its dress look and where its laser leaves the picture, in pixels from the lower left.</summary>
public sealed record HeadGearLook(DressLook Look, Vector2 Emitter);
