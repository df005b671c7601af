namespace RagdollArena.Platform.Hosting;

/// <summary>
/// A command line that cannot be run: an unknown option, a missing or bad value, or an option given
/// twice. The message names the option and what to give instead; the host prints it with the usage.
/// </summary>
public sealed class CommandLineException(string message) : Exception(message)
{
}
