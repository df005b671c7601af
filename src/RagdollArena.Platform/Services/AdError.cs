namespace RagdollArena.Platform.Services;

/// <summary>The error of a failed ad load or display.</summary>
/// <param name="Code">The kind of failure.</param>
/// <param name="Message">A readable explanation for the log.</param>
public sealed record AdError(AdErrorCode Code, string Message)
{
    /// <summary>The error code as text, the way handlers write it to the log.</summary>
    public string CodeName => Code.ToString();
}
