using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// Moves an unreadable data file aside as <c>name.corrupt-N</c> (N the first free number) so that
/// the store can go on while the old bytes stay for inspection.
/// </summary>
internal static class CorruptFiles
{
    /// <summary>
    /// Renames <paramref name="path"/> aside and logs one warning naming <paramref name="reason"/> and
    /// what the store does instead (<paramref name="outcome"/>, such as "started empty"). Returns the
    /// new path, or null when the file could not be moved.
    /// </summary>
    public static string? MoveAside(string path, string what, string reason, string outcome)
    {
        for (int n = 1; n < 10_000; n++)
        {
            string aside = $"{path}.corrupt-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                Log.Warning($"{what} at {path} could not be read ({reason}); kept it as {Path.GetFileName(aside)} and {outcome}.");
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the check and the move; try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{what} at {path} could not be read ({reason}) nor moved aside ({e.Message}); {outcome}.");
                return null;
            }
        }
        Log.Warning($"{what} at {path} could not be read ({reason}); too many corrupt copies to keep another, {outcome}.");
        return null;
    }
}
