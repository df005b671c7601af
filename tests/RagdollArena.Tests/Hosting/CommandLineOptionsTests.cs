/*
 * Pins how CommandLineOptions.Parse turns an argument array into options, or refuses it with a
 * CommandLineException. Two theories draw their rows from GoodLines and BadLines: the first
 * compares the six parsed values, the second looks for a piece of the error text. A third theory
 * reads the Usage text and looks for the accepted options there, so parser and help cannot drift
 * apart unnoticed. Parse gets plain arrays, so no process is started and no file is touched.
 */
using System.Text.RegularExpressions;
using RagdollArena.Platform.Hosting;

namespace RagdollArena.Tests.Hosting;

public class CommandLineOptionsTests
{
    // Each row: the command line, then the expected data dir, seed, frames, screenshot, scene and help flag.
    public static TheoryData<string[], string?, int?, int?, string?, string?, bool> GoodLines => new()
    {
        { [], null, null, null, null, null, false },
        { ["--help"], null, null, null, null, null, true },
        { ["-h"], null, null, null, null, null, true },
        { ["--data-dir", "/tmp/ra data"], "/tmp/ra data", null, null, null, null, false },
        { ["--data-dir=rel/dir"], "rel/dir", null, null, null, null, false },
        { ["--seed", "42"], null, 42, null, null, null, false },
        { ["--seed", "-7"], null, -7, null, null, null, false },
        { ["--seed=2147483647"], null, int.MaxValue, null, null, null, false },
        { ["--frames", "300", "--screenshot", "out/shot.png"], null, null, 300, "out/shot.png", null, false },
        { ["--screenshot", "SHOT.PNG"], null, null, null, "SHOT.PNG", null, false },
        { ["--scene", "Showcase"], null, null, null, null, "Showcase", false },
        {
            ["--scene=Arena", "--frames=1", "--seed=3", "--data-dir", "d", "--screenshot=a=b.png", "--help"],
            "d", 3, 1, "a=b.png", "Arena", true
        },
    };

    /// <summary>
    /// A null in a row is a check too: an option that was not given must stay null instead of
    /// taking a default. The last row shows that a value is split off at the first equals sign,
    /// since "--screenshot=a=b.png" must give "a=b.png", and that --help does not stop the other
    /// options from being read.
    /// </summary>
    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Good_command_lines_fill_exactly_the_given_options(
        string[] args, string? dataDir, int? seed, int? frames, string? screenshot, string? scene, bool help)
    {
        var o = CommandLineOptions.Parse(args);

        Assert.Equal(dataDir, o.DataDirectory);
        Assert.Equal(seed, o.Seed);
        Assert.Equal(frames, o.Frames);
        Assert.Equal(screenshot, o.ScreenshotPath);
        Assert.Equal(scene, o.Scene);
        Assert.Equal(help, o.ShowHelp);
    }

    // Each row: the command line and a piece of text the error message must contain, so that the
    // user learns which option is wrong.
    public static TheoryData<string[], string> BadLines => new()
    {
        { ["--fullscreen"], "Unknown option '--fullscreen'" },
        { ["--Seed", "1"], "Unknown option '--Seed'" },
        { ["-s", "1"], "Unknown option '-s'" },
        { ["--fullscreen=yes"], "Unknown option '--fullscreen'" },
        { ["stray"], "Unexpected argument 'stray'" },
        { ["--seed"], "--seed needs a value" },
        { ["--seed", "--frames", "3"], "--seed needs a value" },
        { ["--seed", "abc"], "--seed needs an integer" },
        { ["--seed", "1.5"], "--seed needs an integer" },
        { ["--seed", "99999999999"], "--seed needs an integer" },
        { ["--frames", "0"], "--frames needs a whole number" },
        { ["--frames", "-3"], "--frames needs a whole number" },
        { ["--frames", "+3"], "--frames needs a whole number" },
        { ["--frames", "ten"], "--frames needs a whole number" },
        { ["--frames", "2147483648"], "--frames needs a whole number from 1 to 2147483647" },
        { ["--frames", "99999999999999999999"], "from 1 to 2147483647, not '99999999999999999999'" },
        { ["--frames="], "--frames needs a value that is not empty" },
        { ["--data-dir", ""], "--data-dir needs a value that is not empty" },
        { ["--data-dir"], "--data-dir needs a value" },
        { ["--screenshot", "shot.jpg"], "--screenshot needs a file name ending in .png" },
        { ["--screenshot"], "--screenshot needs a value" },
        { ["--scene"], "--scene needs a value" },
        { ["--frames", "1", "--frames", "2"], "--frames is given twice" },
        { ["--seed=1", "--seed", "1"], "--seed is given twice" },
        { ["--help=yes"], "--help takes no value" },
    };

    /// <summary>
    /// The rows separate cases that look alike. "--seed -7" is a good line, but in "--seed --frames
    /// 3" the next option is not swallowed as the seed's value. 2147483648 is one more than
    /// int.MaxValue, so it must end in the parser's own message and not in an overflow.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadLines))]
    public void Bad_command_lines_are_refused_with_a_message_naming_the_option(string[] args, string expected)
    {
        // Assert.Throws wants exactly this type, so a FormatException or OverflowException
        // escaping from the number parsing would fail the row.
        var e = Assert.Throws<CommandLineException>(() => CommandLineOptions.Parse(args));

        Assert.Contains(expected, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The option names are written out by hand, so a new option needs its own row here. The
    /// pattern wants a space or comma right after the name, which keeps a longer option with the
    /// same beginning from passing for a shorter one.
    /// </summary>
    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--seed")]
    [InlineData("--frames")]
    [InlineData("--screenshot")]
    [InlineData("--scene")]
    [InlineData("--help")]
    public void Usage_documents_every_option_the_parser_accepts(string option)
    {
        // Each option opens its own line of the options list.
        Assert.Matches(@"(?m)^\s+" + Regex.Escape(option) + "[ ,]", CommandLineOptions.Usage);
    }
}
