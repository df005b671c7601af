namespace RagdollArena.Platform.Services;

/// <summary>Result of the analytics SDK's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the SDK needs is present.</summary>
    Available,
    /// <summary>A needed component is disabled.</summary>
    UnavailableDisabled,
    /// <summary>A needed component is missing.</summary>
    UnavailableMissing,
    /// <summary>A needed component must be updated.</summary>
    UnavailableUpdateRequired,
    /// <summary>Any other reason.</summary>
    UnavailableOther,
}
