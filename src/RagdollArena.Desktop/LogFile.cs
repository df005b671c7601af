using RagdollArena.Platform.Scene;

namespace RagdollArena.Desktop;

/// <summary>
/// Writes every engine log line to a file in the data folder. The log of the run before is kept
/// beside it so that a crash can still be read after the game is started again.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FileName = "ragdoll-arena.log";
    private const string PreviousFileName = "ragdoll-arena.previous.log";

    private readonly object gate = new();
    private readonly TextWriter writer;
    private readonly IDisposable sink;
    private bool disposed;

    private LogFile(string path, TextWriter writer)
    {
        Path = path;
        this.writer = writer;
        sink = Log.AddSink(Write);
    }

    /// <summary>Full path of the log file.</summary>
    public string Path { get; }

    /// <summary>Starts a fresh log file in <paramref name="folder"/>, keeping the previous one aside.</summary>
    public static LogFile Open(string folder)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        if (File.Exists(path)) File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        // Flushing each line costs little at the log's rate and keeps the last lines when the process dies.
        var writer = new StreamWriter(stream) { AutoFlush = true };
        return new LogFile(path, writer);
    }

    /// <summary>
    /// A log on the standard error stream, for a data folder the game cannot write in: the game
    /// still runs (its stores keep their values in memory), and its log lines are not lost.
    /// </summary>
    /// Only warnings and errors are written there, so the terminal is not flooded.
    public static LogFile ToStandardError() => new("standard error", Console.Error) { minimum = LogLevel.Warning };

    private LogLevel minimum = LogLevel.Info;

    public void Dispose()
    {
        sink.Dispose();
        lock (gate)
        {
            disposed = true;
            if (!ReferenceEquals(writer, Console.Error)) writer.Dispose();
            else writer.Flush();
        }
    }

    // Log calls sinks from the remote-configuration worker thread too, hence the lock.
    private void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        lock (gate)
        {
            if (disposed) return;
            writer.Write(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            writer.Write(" [");
            writer.Write(level.ToString());
            writer.Write("] ");
            writer.WriteLine(message);
        }
    }
}
