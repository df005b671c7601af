using RagdollArena.Content.Campaign;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Setup;
using RagdollArena.Setup.Campaign;

namespace RagdollArena.Bench.Campaign;

/// <summary>
/// The scripted blue line-up of a level, bought in order until the coins run out: first red's own
/// line-up mirrored onto the blue half (the same kit at the mirrored points, then the same fighter
/// kinds and machines), leaving out what the catalogue cannot place yet; then machines behind the
/// line with what is left, the dearest first; then Androids with a shotgun and a riot shield, the answer to red's
/// melee crowds, up to the fighter limit.
/// </summary>
internal static class BluePlan
{
    public static IEnumerable<(ItemRow Row, float X)> For(int level, int budget, Equids equids)
    {
        int left = budget;
        var plan = new List<(ItemRow, float)>();
        bool Buy(ItemRow row, float x)
        {
            int price = CampaignBudgets.Price(row);
            if (price > left || row.Left.Get(equids) is null) return false;
            left -= price;
            plan.Add((row, x));
            return true;
        }
        // The red points run from x 4 to 23; blue's mirror runs from -4 to -23.
        static float Mirror(int point) => -(4f + 18f * (point % 8) / 7f + (point >= 8 ? 1.2f : 0f));
        var cells = CampaignLineups.Of(level).ToArray();
        foreach (var cell in cells.Where(c => c.Phase == LineupPhase.Equipment))
            foreach (var item in cell.Items) Buy(ItemTable.ByRightTemplate(item.RightTemplate), Mirror(cell.Point));
        foreach (var cell in cells.Where(c => c.Phase == LineupPhase.Persons))
            foreach (var item in cell.Items) Buy(item, Mirror(cell.Point));
        // What the mirror leaves buys machines behind the line, the dearest first (tank, robot,
        // rocket cart, canon, drone): they are how the late levels' extra coins turn into strength
        // where red already fields 14-16 persons. Androids first instead won level 19 twice in six
        // seeds; one machine of each kind in turn lost level 20 twice in three.
        var machines = new[] { nameof(GameManager.isPanzer), nameof(GameManager.isTerminator), nameof(GameManager.isHwacha), nameof(GameManager.isCanon), nameof(GameManager.isDrone) };
        int placed = 0;
        foreach (var flag in machines)
            while (Buy(ItemTable.ByFlag(flag), -26f + 3f * (placed % 6))) placed++;
        // Then Androids while blue's persons (machines count) leave room under the fighter limit.
        var android = ItemTable.ByFlag(nameof(GameManager.isAndroid_Xam));
        var shotgun = ItemTable.ByFlag(nameof(GameManager.isShotGun));
        var shield = ItemTable.ByFlag(nameof(GameManager.isShield_Police));
        int kit = CampaignBudgets.Price(android) + CampaignBudgets.Price(shotgun) + CampaignBudgets.Price(shield);
        int persons = plan.Count(p => PersonFlags.All.Any(f => f.Name == p.Item1.SelectionFlag));
        for (int k = 0; persons + k <= TouchLR.FighterLimit && left >= kit; k++)
        {
            float x = -2.5f - 1.3f * k;
            Buy(shotgun, x); Buy(shield, x); Buy(android, x);
        }
        return plan;
    }
}
