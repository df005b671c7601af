using RagdollArena.Platform.Rendering;

namespace RagdollArena.Content.Machines;

/// <summary>A painted machine: its body (pivot at the figure's origin, on the ground under its middle) and its moving part (pivot at the part's pivot), if any.</summary>
public sealed record MachineLook(Sprite Body, Sprite? Part);
