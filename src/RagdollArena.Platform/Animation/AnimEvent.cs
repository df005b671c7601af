namespace RagdollArena.Platform.Animation;

/// <summary>
/// A call of a method by name, at a time of a clip, on every component of the animated object that
/// has an instance method of that name taking no parameter (or one parameter matching
/// <see cref="Argument"/>'s type: float, int, string or object).
/// </summary>
public sealed record AnimEvent(float Time, string MethodName, object? Argument = null);
