using System.Globalization;
using RagdollArena.Content.Campaign;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;

namespace RagdollArena.Content.Screens;

/// <summary>The campaign page's budget: the coins the level now chosen gives to spend, kept up to date as the choice changes.</summary>
public sealed class LevelBudgetLabel : Component
{
    /// <summary>The label that shows the budget.</summary>
    public UiLabel? label;

    private int shown = -1;

    /// <inheritdoc/>
    protected override void OnEnable() => Refresh();

    /// <inheritdoc/>
    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        int level = Math.Clamp(SaveData.CurrentLevel, 0, HomeScene.LevelCount - 1);
        if (level == shown || label is null) return;
        shown = level;
        label.Text = string.Format(CultureInfo.InvariantCulture, HomeTexts.CoinsFormat, CampaignBudgets.Budget(level + 1));
    }
}
