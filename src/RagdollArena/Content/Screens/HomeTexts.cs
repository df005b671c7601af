/*
 * Supplies constant wording, such as the title, page headings and button captions that HomeScene
 * puts on its widgets while building the menu.
 */
namespace RagdollArena.Content.Screens;

/// <summary>Texts of the start-up panel, the home menu and the loading screens.</summary>
public static class HomeTexts
{
    public const string GameTitle = "RAGDOLL ARENA";
    public const string StartupHint = "Warming up the fighters...";
    public const string Sandbox = "Sandbox";
    public const string Campaign = "Campaign";
    public const string ChooseMap = "Choose a battlefield";
    public const string ChooseLevel = "Choose a level";
    public const string Play = "PLAY";
    public const string LoadingArena = "Heading to the arena...";
    public const string LoadingHome = "Back to the menu...";
    /// <summary>
    /// Composite format string: {0} marks where the argument goes, so 25 gives "25"; without it the
    /// number would vanish.
    /// </summary>
    public const string CoinsFormat = "{0}";
    public const string Budget = "Budget";
}
