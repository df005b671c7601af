namespace RagdollArena.Platform.Services;

/// <summary>Where a remote-configuration value came from.</summary>
public enum ConfigValueSource
{
    /// <summary>Neither fetched nor defaulted: the value is empty.</summary>
    Static,
    /// <summary>The default set in code.</summary>
    Default,
    /// <summary>A fetched and activated value.</summary>
    Remote,
}
