namespace RagdollArena.Core;

/// <summary>
/// Marks a body that is not built yet: it runs, so its callers work, but does not do its job.
/// <see cref="What"/> says what is missing. Every such body carries this mark, and a test lists
/// them and fails on a body that does nothing without it.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Class, Inherited = false)]
public sealed class NotBuiltAttribute(string what) : Attribute
{
    /// <summary>What the body is to do once it is built.</summary>
    public string What { get; } = what;
}
