using RagdollArena.Content.Layers;
using RagdollArena.Content;

namespace RagdollArena.Content.Fighters;

/// <summary>Tag texts of the fighters' roots: the team tag by which enemies find each other.</summary>
public static class FighterTags
{
    public const string TeamLeft = "Team.Left";
    public const string TeamRight = "Team.Right";

    /// <summary>The team tag of a side.</summary>
    public static string Team(bool left) => left ? TeamLeft : TeamRight;

    /// <summary>The tag of the enemies of a side.</summary>
    public static string Enemy(bool left) => left ? TeamRight : TeamLeft;

    /// <summary>
    /// The tag of a fighter's fists: the first hazard of the enemy side, so a punch that lands on
    /// an unarmed enemy hurts it (the body part's contact rule does the damage).
    /// </summary>
    public static string Fist(bool left) => left ? Tags.HazardFirst_R : Tags.HazardFirst_L;
}
