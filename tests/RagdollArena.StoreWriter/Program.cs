using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Storage;

namespace RagdollArena.StoreWriter;

/// <summary>
/// Opens both preference stores of a data folder, prints "ready", then saves new values into both
/// without pause until it is killed. Every save gives all values the same new generation number, so
/// a reader can tell a whole write from a torn one. The values are many so that each write takes a
/// while and a kill at a random moment often lands inside one.
/// </summary>
public static class Program
{
    /// <summary>Number of values in each store besides the generation.</summary>
    public const int ValueCount = 3000;

    /// <summary>Key of the generation number.</summary>
    public const string GenerationKey = "Generation";

    /// <summary>Key of value <paramref name="i"/>.</summary>
    public static string ValueKey(int i) => "Value" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("Usage: RagdollArena.StoreWriter DATA_FOLDER APP_IDENTIFIER");
            return 2;
        }
        var folder = new DataFolder(args[0]);
        var secure = new SecurePrefs(folder, args[1]);
        var plain = new PlainPrefs(folder, args[1]);
        int generation = secure.GetInt(GenerationKey);
        Console.WriteLine("ready");
        Console.Out.Flush();
        while (true)
        {
            generation++;
            for (int i = 0; i < ValueCount; i++)
            {
                secure.SetInt(ValueKey(i), generation);
                plain.SetInt(ValueKey(i), generation);
            }
            secure.SetInt(GenerationKey, generation);
            plain.SetInt(GenerationKey, generation);
            if (!secure.Save() || !plain.Save())
            {
                Console.Error.WriteLine("A save failed; see the log lines above.");
                return 1;
            }
        }
    }
}
