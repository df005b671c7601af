using System.Text.Json;

namespace RagdollArena.Bench.Soak;

/// <summary>How a soak battle came out.</summary>
internal enum BattleOutcome { LeftWon, RightWon, BothFallen, Running, Crashed }

/// <summary>The measurements of one soak battle; a worker writes one as a line of JSON.</summary>
internal sealed record BattleResult
{
    public int Seed { get; init; }
    public BattleOutcome Outcome { get; init; }
    public int FightersLeft { get; init; }
    public int FightersRight { get; init; }
    public int Items { get; init; }

    /// <summary>Game seconds from the battle button to the end (or to the time bound).</summary>
    public double BattleSeconds { get; init; }

    /// <summary>Game seconds simulated in all, set-up and clearing included.</summary>
    public double GameSeconds { get; init; }

    /// <summary>Wall-clock seconds the battle took to run.</summary>
    public double WallSeconds { get; init; }

    /// <summary>Exceptions: those a component threw (logged by the engine) and any that escaped a frame.</summary>
    public int Exceptions { get; init; }

    /// <summary>Error lines logged besides the exceptions.</summary>
    public int ErrorLines { get; init; }

    /// <summary>The first exception or error line, shortened.</summary>
    public string? FirstError { get; init; }

    /// <summary>Checks that found a body with a position, angle or velocity that is not a number.</summary>
    public int NaN { get; init; }

    /// <summary>Objects still in the scene after the end, the game's clearing of both sides and a wait.</summary>
    public int LeftBehind { get; init; }

    /// <summary>The first few names of the objects left behind.</summary>
    public string? LeftBehindNames { get; init; }

    /// <summary>The most pieces of placed things seen at once under the floor, fallen through it.</summary>
    public int Outside { get; init; }

    /// <summary>The first few pieces seen outside, each with the placed object it belongs to.</summary>
    public string? OutsideNames { get; init; }

    /// <summary>Fighters seen walking in battle while their body moves away from the enemy they walk to.</summary>
    public int WalkingAway { get; init; }

    /// <summary>Why the battle counts as failed, or null when it passed.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string? Failure
    {
        get
        {
            var reasons = new List<string>();
            if (Outcome == BattleOutcome.Running) reasons.Add("still running at the time bound");
            if (Outcome == BattleOutcome.Crashed) reasons.Add("crashed");
            if (Exceptions > 0) reasons.Add($"{Exceptions} exceptions");
            if (ErrorLines > 0) reasons.Add($"{ErrorLines} error lines");
            if (NaN > 0) reasons.Add("NaN");
            if (LeftBehind > 0) reasons.Add($"{LeftBehind} objects left behind");
            if (Outside > 0) reasons.Add($"{Outside} pieces outside the arena");
            return reasons.Count == 0 ? null : string.Join(", ", reasons);
        }
    }

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = false };

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    public static BattleResult? FromJson(string line) => JsonSerializer.Deserialize<BattleResult>(line, Json);
}
