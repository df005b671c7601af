namespace RagdollArena.Platform.Services;

/// <summary>The analytics SDK as the game calls it.</summary>
public interface IAnalyticsSink
{
    /// <summary>Whether events are collected; while off, logged events are dropped.</summary>
    bool CollectionEnabled { get; set; }

    /// <summary>Checks that the SDK can run. Completes at once, so an awaiting caller continues on its own (main) thread.</summary>
    Task<DependencyStatus> CheckDependenciesAsync();

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with one number parameter.</summary>
    void LogEvent(string name, string parameterName, double value);

    /// <summary>Logs an event with parameters, kept in the order given (texts, numbers or flags).</summary>
    void LogEvent(string name, IEnumerable<KeyValuePair<string, object>> parameters);

    /// <summary>Logs the standard level-start event with the standard level parameter.</summary>
    void LevelStart(int level);

    /// <summary>Logs the standard level-up event with the standard level parameter.</summary>
    void LevelUp(int level);

    /// <summary>Sets a user property (null clears it).</summary>
    void SetUserProperty(string name, string? value);
}
