using System.Collections.Concurrent;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Storage;

/// <summary>
/// The log lines that name a folder, caught from the moment this is made. Test classes run in
/// parallel, so the log's shared list of recent lines may be cleared by another test at any time.
/// </summary>
public sealed class FolderLog : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();
    private readonly IDisposable sink;

    public FolderLog(string folderPath)
    {
        sink = Log.AddSink((level, message) =>
        {
            if (message.Contains(folderPath, StringComparison.Ordinal)) lines.Enqueue((level, message));
        });
    }

    /// <summary>The warning and error lines caught so far.</summary>
    public string[] Warnings => lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToArray();

    /// <summary>Every line caught so far.</summary>
    public string[] All => lines.Select(l => l.Message).ToArray();

    public void Clear() => lines.Clear();

    public void Dispose() => sink.Dispose();
}
