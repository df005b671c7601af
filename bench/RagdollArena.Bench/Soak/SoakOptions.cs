using System.Globalization;

namespace RagdollArena.Bench.Soak;

/// <summary>The soak command line.</summary>
internal sealed class SoakOptions
{
    public const string Usage =
        "usage: RagdollArena.Bench soak [--battles N] [--seed FIRST] [--fps RATE[,RATE...]] [--workers P] [--limit SECONDS] [--skip CATEGORY[,CATEGORY...]] [--map N] [--results FILE] [--replay SEED [--trace]]\n" +
        "  RATE is frames a second (60) or frames a second with a jitter in percent (60~15)\n" +
        "  --map N fights on sandbox map N (1-6) with its ground, gaps and kill boundary instead of the flat test floor";

    /// <summary>Battles to run at each pace.</summary>
    public int Battles { get; private set; } = 200;

    /// <summary>Seed of the first battle; battle k has seed First + k.</summary>
    public int FirstSeed { get; private set; } = 1;

    /// <summary>The paces to run the battles at, each in turn.</summary>
    public List<FramePace> Paces { get; } = new();

    /// <summary>Worker processes.</summary>
    public int Workers { get; private set; } = Math.Max(1, Math.Min(8, Environment.ProcessorCount / 2));

    /// <summary>
    /// Seconds of game time after the battle button within which a battle must end. The game has no
    /// time limit, so this only has to lie above the slowest battles the rules themselves make: a
    /// lone fighter with a weak gun against pets with heads of a thousand health and more, or two
    /// legless fighters, one of them unarmed, run to four or five minutes and do end. Twice that
    /// leaves room for slower ones: a battle still running at ten minutes has stopped for good.
    /// </summary>
    public float LimitSeconds { get; private set; } = 600f;

    /// <summary>A single seed to run in this process with a report of its own.</summary>
    public int? Replay { get; private set; }

    /// <summary>With a replay: print the fighters' state every few seconds.</summary>
    public bool Trace { get; private set; }

    /// <summary>Item categories left out of the draw (a family still being built, say).</summary>
    public List<RagdollArena.Core.Catalogue.ItemCategory> Skip { get; } = new();

    /// <summary>The sandbox map to fight on (0-5), or null for the flat test floor.</summary>
    public int? Map { get; private set; }

    /// <summary>A file to write every battle's result to, one line of JSON each.</summary>
    public string? ResultsFile { get; private set; }

    /// <summary>In a worker process: this worker's index and the number of workers.</summary>
    public (int Index, int Count)? Worker { get; private set; }

    public static SoakOptions Parse(IReadOnlyList<string> args)
    {
        var o = new SoakOptions();
        for (int a = 0; a < args.Count; a++)
        {
            string Next() => a + 1 < args.Count ? args[++a] : throw new ArgumentException($"{args[a]} needs a value");
            int Int(string text, int min) =>
                int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= min ? v : throw new ArgumentException($"not a whole number of at least {min}: {text}");
            switch (args[a])
            {
                case "--battles": o.Battles = Int(Next(), 1); break;
                case "--seed": o.FirstSeed = Int(Next(), int.MinValue); break;
                case "--workers": o.Workers = Int(Next(), 1); break;
                case "--limit":
                    o.LimitSeconds = float.TryParse(Next(), NumberStyles.Float, CultureInfo.InvariantCulture, out var l) && l > 0f ? l : throw new ArgumentException("--limit needs seconds above 0");
                    break;
                case "--fps":
                    foreach (var part in Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        o.Paces.Add(FramePace.TryParse(part, out var pace) ? pace : throw new ArgumentException($"not a frame rate: {part}"));
                    break;
                case "--replay": o.Replay = Int(Next(), int.MinValue); break;
                case "--trace": o.Trace = true; break;
                case "--results": o.ResultsFile = Next(); break;
                case "--map":
                    int map = Int(Next(), 1);
                    o.Map = map <= RagdollArena.Content.Maps.MapTable.Rows.Count ? map - 1 : throw new ArgumentException($"--map takes 1 to {RagdollArena.Content.Maps.MapTable.Rows.Count}");
                    break;
                case "--skip":
                    foreach (var part in Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        o.Skip.Add(Enum.TryParse<RagdollArena.Core.Catalogue.ItemCategory>(part, true, out var c) ? c : throw new ArgumentException($"not an item category: {part}"));
                    break;
                case "--worker":
                    var w = Next().Split('/');
                    if (w.Length != 2) throw new ArgumentException("--worker takes INDEX/COUNT");
                    o.Worker = (Int(w[0], 0), Int(w[1], 1));
                    break;
                default: throw new ArgumentException($"unknown argument {args[a]}");
            }
        }
        if (o.Paces.Count == 0) o.Paces.Add(new FramePace(60f, 0f));
        return o;
    }
}
