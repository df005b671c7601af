namespace RagdollArena.Content.Screens;

/// <summary>A whole-unit size, for pictures painted to the unit.</summary>
public readonly record struct Vector2Int(int X, int Y);
