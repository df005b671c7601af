using System.Numerics;
using RagdollArena.Bench.Soak;
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Scenes;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>
/// The whole catalogue in one battle: every one of the 85 items on the field for both sides. Fifteen
/// fighters a side of the four kinds; 0.3 s in, each family of the soak's draw is handed out as
/// the soak hands it (melee weapons to every other fighter, guns to the rest, an armour set to
/// each of the first nine, shields to the melee fighters, one area item each where it can be
/// worn) and whatever no fighter takes lies on the field, while the pets and mounts stand among
/// the lines and the machines behind them; the fighters go for the mounts and the battle starts
/// at <see cref="BattleAt"/> seconds, once they have mounted.
/// </summary>
internal static class CatalogueBattleScene
{
    public const int FightersPerSide = 15;

    /// <summary>Seconds from the start to the battle button.</summary>
    public const float BattleAt = 4f;

    public static void Build(Engine engine)
    {
        var manager = BenchArena.Build(engine);
        var controller = GameController.Instance!;
        var placement = new SoakPlacement(engine, GameCatalogue.Create(), manager, controller);
        var fighterRows = ItemTable.Rows.Where(r => r.Category == ItemCategory.Fighter).ToArray();
        var fighters = new List<CharacterController>();
        foreach (bool left in new[] { true, false })
            for (int k = 0; k < FightersPerSide; k++)
            {
                var placed = placement.Place(fighterRows[k % fighterRows.Length], null, left, new Vector2(Side(left) * (4f + 2.3f * k), 0.05f));
                fighters.Add(placed!.GetComponent<CharacterController>()!);
            }
        var deploy = new GameObject(engine, "Deploy").AddComponent<Deploy>();
        deploy.placement = placement;
        deploy.fighters = fighters;
        deploy.manager = manager;
    }

    private static float Side(bool left) => left ? -1f : 1f;

    /// <summary>Hands out and places every item of every family, then presses the battle button.</summary>
    private sealed class Deploy : Component
    {
        public SoakPlacement? placement;
        public List<CharacterController> fighters = new();
        public GameManager? manager;

        // Which families each fighter was handed, so that no fighter gets two of one.
        private readonly HashSet<(CharacterController, ItemCategory)> given = new();

        protected internal override void Start()
        {
            Invoke(nameof(Items), 0.3f);
            Invoke(nameof(Begin), BattleAt);
        }

        public void Items()
        {
            // A family missing from the soak's draw would be missing here too: say so rather than time less.
            var undrawn = ItemTable.Rows.Where(r => r.Category != ItemCategory.Fighter && !SoakDraw.Items.Any(f => f.Draws(r))).Select(r => r.Handler).ToList();
            if (undrawn.Count > 0) throw new InvalidOperationException("The soak's draw has no family for " + string.Join(", ", undrawn));
            foreach (bool left in new[] { true, false })
            {
                int onField = 0, pets = 0, machines = 0;
                foreach (var family in SoakDraw.Items)
                    foreach (var row in ItemTable.Rows.Where(family.Draws))
                    {
                        if (family.HandTo is not null && Holder(family.Category, left) is { } holder
                            && placement!.Copy(row, left, holder.LowerHandRight!.Position) is { } item)
                        {
                            given.Add((holder, family.Category));
                            family.HandTo(holder, item);
                            continue;
                        }
                        // Pets and mounts among the lines, machines behind them, the rest strewn between the fighters.
                        var at = family.Category switch
                        {
                            ItemCategory.Pet => new Vector2(6f + 5f * pets++, 1f),
                            ItemCategory.Machine when family.Counted => new Vector2(48f + 14f * machines++, 0.05f),
                            _ => new Vector2(2.5f + 1.9f * (onField++ % 18), 1.2f),
                        };
                        placement!.Place(row, family, left, at * new Vector2(Side(left), 1f));
                    }
            }
        }

        /// <summary>The next fighter of a side that may take an item of the family in its hand, or null.</summary>
        private CharacterController? Holder(ItemCategory category, bool left)
        {
            for (int k = 0; k < fighters.Count; k++)
            {
                var c = fighters[k];
                if (c.isPlayer_Left != left || !c.Exists() || !c.LowerHandRight.Exists() || given.Contains((c, category))) continue;
                bool even = k % 2 == 0;
                bool fits = category switch
                {
                    ItemCategory.Melee => even && !c.isWeapon,
                    ItemCategory.Ranged => !even && !c.isWeapon,
                    ItemCategory.Shield => c.isStabbing && !c.isShield,
                    ItemCategory.Armour => !c.isArmor,
                    ItemCategory.AreaAttack => !c.isXmen && !c.isBomb,
                    _ => false,
                };
                if (fits) return c;
            }
            return null;
        }

        public void Begin() => manager?.Btn_Battle();
    }
}
