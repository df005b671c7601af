namespace RagdollArena.Platform.Hosting;

/// <summary>A clock that only moves when told to (tests and scripted runs). Thread-safe.</summary>
public sealed class ManualDateTimeSource : IDateTimeSource
{
    private long ticks;
    private readonly DateTimeKind kind;

    /// <summary>Starts at <paramref name="start"/>.</summary>
    public ManualDateTimeSource(DateTime start)
    {
        ticks = start.Ticks;
        kind = start.Kind == DateTimeKind.Unspecified ? DateTimeKind.Local : start.Kind;
    }

    /// <inheritdoc/>
    public DateTime Now => new(Interlocked.Read(ref ticks), kind);

    /// <summary>Jumps to <paramref name="time"/> (backwards too: a user may set the clock back).</summary>
    public void Set(DateTime time) => Interlocked.Exchange(ref ticks, time.Ticks);

    /// <summary>Moves the clock on by <paramref name="span"/>.</summary>
    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);
}
