using System.Numerics;
using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Armour;

/// <summary>A painted dress piece: its sprite (pivot at its centre) and where it lies over its body part's box.</summary>
public sealed record DressLook(Sprite Sprite, Vector2 CoverCentre, Vector2 CoverSize, Vector2 SpriteSize);
