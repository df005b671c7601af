using RagdollArena.Platform.UI;

namespace RagdollArena.UI;

/// <summary>The loading screen with a fill bar and a spinner: it takes the player back to the home menu.</summary>
public sealed class LoadingHome : FillBarLoading
{
    /// <summary>The spinner.</summary>
    public UiImage? load;

    /// <inheritdoc/>
    protected override UiGraphic? SpinnerImage => load;
}
