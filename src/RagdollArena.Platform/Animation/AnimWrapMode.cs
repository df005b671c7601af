namespace RagdollArena.Platform.Animation;

/// <summary>What a clip does when its time reaches its length.</summary>
public enum AnimWrapMode
{
    /// <summary>Plays once, holds the last pose and stops playing.</summary>
    Once,
    /// <summary>Starts again from the beginning.</summary>
    Loop,
    /// <summary>Plays backwards to the beginning, then forwards again, and so on.</summary>
    PingPong,
}
