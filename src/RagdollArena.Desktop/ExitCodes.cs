namespace RagdollArena.Desktop;

/// <summary>Process exit codes of the executable (a bad command line exits with CommandLineOptions.UsageExitCode).</summary>
internal static class ExitCodes
{
    /// <summary>The run ended normally: the window was closed or the requested frames were run.</summary>
    public const int Done = 0;

    /// <summary>The game could not run: no display, no data folder, or an unexpected error.</summary>
    public const int Failed = 1;
}
