namespace RagdollArena.Content.Screens;

/// <summary>What a side's count label shows instead of a number when the side has no fighter.</summary>
public static class RosterTexts
{
    /// <summary>Shown when the arena starts.</summary>
    public const string LeftAtStart = "0";
    public const string RightAtStart = "0";

    /// <summary>Shown when the side was cleared.</summary>
    public const string LeftCleared = "-";
    public const string RightCleared = "-";

    /// <summary>Shown when the side's count fell to 0 or below.</summary>
    public const string LeftNoneLeft = "x";
    public const string RightNoneLeft = "x";
}
