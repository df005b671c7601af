namespace RagdollArena.Platform.Hosting;

/// <summary>
/// Source of the local calendar date and time (notification plans, log stamps, fetch times).
/// Injected so that tests can set the date; frame timing never comes from here.
/// </summary>
public interface IDateTimeSource
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }
}
