using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Storage;

/// <summary>
/// Moves an unreadable data file aside as <c>name.corrupt-N</c> (N the first free number) so that
/// the store can start empty while the old bytes stay for inspection.
/// </summary>
internal static class CorruptFiles
{
    /// <summary>Renames <paramref name="path"/> aside, logs a warning naming <paramref name="reason"/>, and returns the new path (null when the file could not be moved).</summary>
    public static string? MoveAside(string path, string what, string reason)
    {
        for (int n = 1; n < 10_000; n++)
        {
            string aside = $"{path}.corrupt-{n}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                Log.Warning($"{what} at {path} could not be read ({reason}); kept it as {Path.GetFileName(aside)} and started empty.");
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Taken between the check and the move; try the next number.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{what} at {path} could not be read ({reason}) nor moved aside ({e.Message}); started empty.");
                return null;
            }
        }
        Log.Warning($"{what} at {path} could not be read ({reason}); too many corrupt copies to keep another, started empty.");
        return null;
    }

    /// <summary>
    /// Reads a store's file, if there is one, and hands its bytes to <paramref name="parse"/>, which
    /// returns what is wrong with them or null. A file that cannot be read or parsed is moved aside,
    /// after <paramref name="reset"/> has emptied what the parse may have filled.
    /// </summary>
    public static void Load(string path, string what, Func<byte[], string?> parse, Action reset)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside(path, what, e.Message);
            return;
        }
        string? problem = parse(bytes);
        if (problem is null) return;
        reset();
        MoveAside(path, what, problem);
    }
}
