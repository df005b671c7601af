/*
 * Maps the command line to an exit code: bad arguments and a help request both return here, before
 * GameHost.Run creates the data folder, log or window.
 */
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Desktop;

/// <summary>Entry point: reads the command line, then hands over to the game host.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (CommandLineException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return CommandLineOptions.UsageExitCode;
        }

        if (options.ShowHelp)
        {
            // Requested help goes to standard output; after a parse error the same text goes to
            // standard error.
            Console.Out.WriteLine(CommandLineOptions.Usage);
            return ExitCodes.Done;
        }

        return GameHost.Run(options);
    }
}
