using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>A headless scene to time: a name, how to build it, and how long to warm up and measure.</summary>
internal sealed record BenchScene(string Name, Action<Engine> Build, int WarmupFrames = 120, int MeasuredFrames = 1200);
