using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>The scenes the benchmark times.</summary>
internal static class BenchScenes
{
    public static IReadOnlyList<BenchScene> All { get; } = new List<BenchScene>
    {
        new("empty-engine", _ => { }),
    };
}
