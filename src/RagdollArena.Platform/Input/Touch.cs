using System.Numerics;

namespace RagdollArena.Platform.Input;

/// <summary>One finger on the screen in the current frame (screen pixels, y up from the lower-left corner).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
