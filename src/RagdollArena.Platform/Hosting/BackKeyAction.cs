namespace RagdollArena.Platform.Hosting;

/// <summary>What the back key (Esc on the desktop, the phone's back button) does at a moment of the game.</summary>
public enum BackKeyAction
{
    /// <summary>Nothing: an ad covers the game and cannot be closed yet.</summary>
    None,

    /// <summary>Closes the ad on screen, as its close button would.</summary>
    CloseAd,

    /// <summary>Leaves the scene for the home scene.</summary>
    GoHome,

    /// <summary>Ends the game, as closing its window does.</summary>
    Quit,
}
