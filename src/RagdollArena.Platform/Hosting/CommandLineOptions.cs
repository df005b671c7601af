using System.Globalization;

namespace RagdollArena.Platform.Hosting;

/// <summary>
/// The options of the game's executable, read from its arguments. Each option takes its value either
/// as the next argument (<c>--seed 7</c>) or after an equals sign (<c>--seed=7</c>). Options the user
/// left out stay null, so the host picks its own default.
/// </summary>
public sealed class CommandLineOptions
{
    /// <summary>Exit code of a run whose command line could not be read.</summary>
    public const int UsageExitCode = 2;

    /// <summary>The largest frame count <c>--frames</c> takes.</summary>
    public const int MaxFrames = int.MaxValue;

    /// <summary>The text printed for <c>--help</c> and after a bad command line.</summary>
    public const string Usage =
        """
        Usage: RagdollArena.Desktop [options]

        Options:
          --data-dir DIR     keep preferences, saves and the log in DIR
                             (default: $XDG_DATA_HOME/ragdoll-arena, else ~/.local/share/ragdoll-arena)
          --seed N           seed of the run's random source (an integer)
          --frames N         run N frames (1 to 2147483647), then exit with code 0;
                             each frame advances exactly 1/60 s of game time
          --screenshot FILE  save the last frame as a PNG image to FILE (must end in .png)
          --scene NAME       start in the scene NAME instead of the default one
          --help, -h         print this text and exit

        Exit codes: 0 done, 1 no display or a fatal error, 2 bad command line.
        """;

    private CommandLineOptions()
    {
    }

    /// <summary>Folder for preferences, saves and the log, or null for the default folder.</summary>
    public string? DataDirectory { get; private set; }

    /// <summary>Seed of the run's random source, or null to let the host choose one.</summary>
    public int? Seed { get; private set; }

    /// <summary>Number of frames after which the game exits with code 0, or null to run until closed.</summary>
    public int? Frames { get; private set; }

    /// <summary>Path of the PNG that receives the last frame, or null for no screenshot.</summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>Name of the scene to start in, or null for the default scene.</summary>
    public string? Scene { get; private set; }

    /// <summary>True when the user asked for the usage text; the host prints it and exits with code 0.</summary>
    public bool ShowHelp { get; private set; }

    /// <summary>
    /// Reads the arguments. Throws <see cref="CommandLineException"/> for an unknown option, a missing
    /// or malformed value, a stray argument, or an option given twice.
    /// </summary>
    public static CommandLineOptions Parse(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new CommandLineOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);

        for (int i = 0; i < args.Length; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 2)
            {
                name = arg[..equals];
                inlineValue = arg[(equals + 1)..];
            }

            if (name is "--help" or "-h")
            {
                if (inlineValue is not null) throw new CommandLineException($"{name} takes no value; write it alone.");
                options.ShowHelp = true;
                continue;
            }

            if (!IsValueOption(name))
            {
                throw arg.StartsWith('-')
                    ? new CommandLineException($"Unknown option '{name}'; see the options below.")
                    : new CommandLineException($"Unexpected argument '{arg}'; every value follows its option, e.g. --data-dir DIR.");
            }

            if (!seen.Add(name)) throw new CommandLineException($"{name} is given twice; give it once.");

            string value = inlineValue ?? TakeNext(args, ref i, name);
            if (value.Length == 0) throw new CommandLineException($"{name} needs a value that is not empty.");

            switch (name)
            {
                case "--data-dir":
                    options.DataDirectory = value;
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed))
                        throw new CommandLineException($"--seed needs an integer, not '{value}'.");
                    options.Seed = seed;
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        throw new CommandLineException($"--frames needs a whole number from 1 to {MaxFrames}, not '{value}'.");
                    options.Frames = frames;
                    break;
                case "--screenshot":
                    // The backend picks the image format from the extension, so anything else would not be a PNG.
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        throw new CommandLineException($"--screenshot needs a file name ending in .png, not '{value}'.");
                    options.ScreenshotPath = value;
                    break;
                case "--scene":
                    options.Scene = value;
                    break;
            }
        }

        return options;
    }

    private static bool IsValueOption(string name) =>
        name is "--data-dir" or "--seed" or "--frames" or "--screenshot" or "--scene";

    private static string TakeNext(string[] args, ref int i, string name)
    {
        // A following option means the value was forgotten; taking it as the value would hide the mistake.
        if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new CommandLineException($"{name} needs a value, e.g. {name} {Example(name)}.");
        return args[++i];
    }

    private static string Example(string name) => name switch
    {
        "--data-dir" => "DIR",
        "--screenshot" => "shot.png",
        "--scene" => "NAME",
        _ => "N",
    };
}
