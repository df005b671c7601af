namespace RagdollArena.Content.Screens;

/// <summary>Names of the scenes the screens load.</summary>
public static class ScreenScenes
{
    /// <summary>The start-up loading panel.</summary>
    public const string Startup = "Startup";

    /// <summary>The home menu.</summary>
    public const string Home = "Home";

    /// <summary>The arena, where battles are fought.</summary>
    public const string Arena = RagdollArena.Content.Arena.ArenaScene.Name;
}
