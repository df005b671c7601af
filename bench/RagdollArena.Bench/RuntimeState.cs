using System.Runtime;

namespace RagdollArena.Bench;

/// <summary>
/// The code-generation settings the process runs under, said in one line before any figure: the
/// same frames cost several times more while the runtime still runs unoptimised code, so a figure
/// means nothing without them. Each setting is read where the runtime reads it, an environment
/// variable first, then the runtime configuration written from the project file, then the default.
/// </summary>
internal static class RuntimeState
{
    private static readonly (string Label, string Config, string Environment, bool Default)[] Switches =
    [
        ("tiered compilation", "System.Runtime.TieredCompilation", "TieredCompilation", true),
        ("quick JIT", "System.Runtime.TieredCompilation.QuickJit", "TC_QuickJit", true),
        ("quick JIT for loops", "System.Runtime.TieredCompilation.QuickJitForLoops", "TC_QuickJitForLoops", true),
        ("dynamic PGO", "System.Runtime.TieredPGO", "TieredPGO", true),
    ];

    /// <summary>One line naming each setting, where it came from, and the garbage collector's mode.</summary>
    public static string Describe()
    {
        var parts = new List<string>();
        foreach (var s in Switches)
        {
            var (on, source) = Read(s);
            parts.Add($"{s.Label} {(on ? "on" : "off")} ({source})");
        }
        parts.Add(GCSettings.IsServerGC ? "server GC" : "workstation GC");
        parts.Add(GCSettings.LatencyMode == GCLatencyMode.Batch ? "non-concurrent" : "concurrent");
        return string.Join(", ", parts);
    }

    /// <summary>Methods the JIT has compiled in this process so far, background re-compilations included.</summary>
    public static long CompiledMethods => JitInfo.GetCompiledMethodCount(currentThread: false);

    private static (bool On, string Source) Read((string Label, string Config, string Environment, bool Default) s)
    {
        foreach (var prefix in new[] { "DOTNET_", "COMPlus_" })
        {
            string? value = System.Environment.GetEnvironmentVariable(prefix + s.Environment);
            if (!string.IsNullOrEmpty(value)) return (value.Trim() != "0", $"{prefix}{s.Environment}");
        }
        if (AppContext.GetData(s.Config) is { } data && bool.TryParse(data.ToString(), out bool configured))
            return (configured, "runtime config");
        return (s.Default, "default");
    }
}
