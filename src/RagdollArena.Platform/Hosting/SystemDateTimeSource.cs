namespace RagdollArena.Platform.Hosting;

/// <summary>The machine's local clock; the desktop host hands this to the platform services.</summary>
public sealed class SystemDateTimeSource : IDateTimeSource
{
    /// <inheritdoc/>
    public DateTime Now => DateTime.Now;
}
