namespace RagdollArena.UI;

/// <summary>The loading screen with a fill bar alone: shown from the home menu, it loads the arena.</summary>
public sealed class LoadingMana : FillBarLoading
{
}
