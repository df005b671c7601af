
namespace RagdollArena.Platform.Scene;

/// <summary>Severity of a line in the engine log.</summary>
public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The engine log. Safe to call from any thread: the remote-configuration completion logs from a
/// worker thread, everything else logs from the main thread. Lines go to every attached sink and
/// the most recent ones are kept in memory so that tests and the desktop shell can read them.
/// </summary>
public static class Log
{
    private const int KeptLines = 512;
    private static readonly object Gate = new();
    private static readonly Queue<string> RecentLines = new();
    private static readonly List<Action<LogLevel, string>> Sinks = new();

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        Action<LogLevel, string>[] sinks;
        string line = $"[{level}] {message}";
        lock (Gate)
        {
            RecentLines.Enqueue(line);
            while (RecentLines.Count > KeptLines) RecentLines.Dequeue();
            sinks = Sinks.ToArray();
        }
        foreach (var sink in sinks) sink(level, message);
    }

    /// <summary>A copy of the most recent lines, oldest first, each prefixed with its level.</summary>
    public static string[] Recent()
    {
        lock (Gate) return RecentLines.ToArray();
    }

    /// <summary>Forgets the kept lines (tests start from a clean log).</summary>
    public static void ClearRecent()
    {
        lock (Gate) RecentLines.Clear();
    }

    /// <summary>Attaches a sink; dispose the result to detach it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Detach(sink);
    }

    private sealed class Detach(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (Gate) Sinks.Remove(sink);
        }
    }
}
