using System.Diagnostics;

namespace RagdollArena.Bench;

/// <summary>
/// Pins the process to one core, so physics, the JIT's background thread and the garbage collector
/// share it as they would on a one-core budget. A set of cores the user chose (taskset, start
/// /affinity) is kept: the pin takes the first core of that set, never a core outside it.
/// </summary>
internal static class CorePinning
{
    /// <summary>Pins to the first allowed core and returns a line that says what was done.</summary>
    public static string PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return "not pinned (this system offers no affinity)";
        try
        {
            var process = Process.GetCurrentProcess();
            long allowed = (long)process.ProcessorAffinity;
            if (allowed == 0) return "not pinned (no allowed core reported)";
            long first = allowed & -allowed;
            int core = System.Numerics.BitOperations.TrailingZeroCount(first);
            if (allowed != first) process.ProcessorAffinity = (nint)first;
            return $"pinned to core {core}, the first of the cores the process may use ({Cores(allowed)})";
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException)
        {
            return $"not pinned ({e.Message})";
        }
    }

    private static string Cores(long mask)
    {
        var list = new List<int>();
        for (int i = 0; i < 64; i++)
            if ((mask & (1L << i)) != 0) list.Add(i);
        return string.Join(",", list);
    }
}
