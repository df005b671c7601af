using RagdollArena.Content.Maps;
using RagdollArena.Content.Screens;
using RagdollArena.Core.Catalogue;
using RagdollArena.Setup.Campaign;

namespace RagdollArena.Content.Campaign;

/// <summary>
/// The coin budget of each campaign level, made by one rule from the red line-up and the shop
/// prices: the budget is what red's whole line-up would cost at shop prices, times a margin that
/// falls from 1.5 on level 1 to 1.3 on level 25, rounded up to 10 coins. Early levels leave room
/// for a clumsy line-up; on the late ones red fields 14 to 16 persons against blue's limit of 15,
/// so the extra coins cannot buy numbers, only better kit, and the player has to choose what
/// counters red instead of matching it item for item.
/// </summary>
public static class CampaignBudgets
{
    /// <summary>The margin on level 1 and on the last level.</summary>
    public const float FirstMargin = 1.5f, LastMargin = 1.3f;

    /// <summary>Shop value of the red line-up of level <paramref name="level"/> (from 1).</summary>
    public static int RedValue(int level) =>
        CampaignLineups.Of(level).SelectMany(c => c.Items).Sum(Price);

    /// <summary>The budget of level <paramref name="level"/> (from 1).</summary>
    public static int Budget(int level)
    {
        float t = (level - 1) / (float)(MapBuilder.LevelCount - 1);
        float margin = FirstMargin + (LastMargin - FirstMargin) * Math.Clamp(t, 0f, 1f);
        return (int)MathF.Ceiling(RedValue(level) * margin / 10f) * 10;
    }

    /// <summary>The shop price of an item.</summary>
    public static int Price(ItemRow item) => ItemTexts.Items[item.Handler].Price;
}
