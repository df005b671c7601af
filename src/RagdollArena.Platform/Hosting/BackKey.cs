namespace RagdollArena.Platform.Hosting;

/// <summary>
/// The back key's rule: an ad on screen takes it first (closed once its close button shows, else
/// the key does nothing, as a real ad would), then every scene backs out to the home scene, and in
/// the home scene it ends the game.
/// </summary>
public static class BackKey
{
    /// <summary>The action for the key pressed in <paramref name="activeScene"/>.</summary>
    public static BackKeyAction Decide(bool adShowing, bool adClosable, string activeScene, string homeScene)
    {
        if (adShowing) return adClosable ? BackKeyAction.CloseAd : BackKeyAction.None;
        return activeScene == homeScene || activeScene.Length == 0 ? BackKeyAction.Quit : BackKeyAction.GoHome;
    }
}
