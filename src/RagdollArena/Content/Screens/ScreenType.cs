namespace RagdollArena.Content.Screens;

/// <summary>The screens' type sizes in canvas units (one sans family, regular and bold).</summary>
public static class ScreenType
{
    public const float Title = 44f;
    public const float Heading = 30f;
    public const float Button = 24f;
    public const float Label = 18f;
    public const float Small = 14f;
}
