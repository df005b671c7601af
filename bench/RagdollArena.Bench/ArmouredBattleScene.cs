using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Weapons;
using RagdollArena.Core;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>
/// The armed battle with everything worn: every fighter in an armour set, the melee fighters with
/// a shield, the area items on the field (a trap, a land mine and a petrol can a side in front of
/// each line, and a laser head gear on the first fighter of each side). The sets and shields are
/// put where the fighters touch them, so their points are given as in play.
/// </summary>
internal static class ArmouredBattleScene
{
    private static readonly ItemTypeStabbing[] Melee = [ItemTypeStabbing.Sword, ItemTypeStabbing.Axe, ItemTypeStabbing.Hammer, ItemTypeStabbing.Mace];
    private static readonly ItemTypeRanged[] Guns = [ItemTypeRanged.Piston, ItemTypeRanged.Rifle, ItemTypeRanged.Machine, ItemTypeRanged.Shotgun, ItemTypeRanged.Sniper];

    public static void Build(Engine engine, int perSide)
    {
        var manager = BenchArena.Build(engine);
        var kinds = Enum.GetValues<FighterKind>();
        var fighters = new List<CharacterController>();
        for (int k = 0; k < perSide; k++)
        {
            fighters.Add(FightScene.Place(engine, kinds[k % kinds.Length], true, -6f - 2.5f * k).GetComponent<CharacterController>()!);
            fighters.Add(FightScene.Place(engine, kinds[(k + 2) % kinds.Length], false, 6f + 2.5f * k).GetComponent<CharacterController>()!);
        }
        foreach (bool left in new[] { true, false })
        {
            float s = left ? -1f : 1f;
            ArmourCatalogue.Trap(left).Instantiate(engine, new Vector2(s * 3f, 0.3f));
            ArmourCatalogue.LandMine(left).Instantiate(engine, new Vector2(s * 4f, 0.3f));
            ArmourCatalogue.GasCan(left).Instantiate(engine, new Vector2(s * 5f, 0.6f));
        }
        var dressing = new GameObject(engine, "Dressing").AddComponent<DressAll>();
        dressing.fighters = fighters;
        dressing.manager = manager;
    }

    /// <summary>Hands out the weapons once the fighters stand, drops the armour and shields on them, then starts the battle.</summary>
    private sealed class DressAll : Component
    {
        public List<CharacterController> fighters = new();
        public GameManager? manager;

        protected internal override void Start() => Invoke(nameof(Arm), 0.2f);

        public void Arm()
        {
            for (int k = 0; k < fighters.Count; k++)
            {
                var c = fighters[k];
                if (!c.Exists() || !c.LowerHandRight.Exists()) continue;
                var at = c.LowerHandRight.Position;
                if (k / 2 % 2 == 0)
                    c.Pick_Stabbing(WeaponCatalogue.Melee(WeaponTable.Of(Melee[k / 4 % Melee.Length]), c.isPlayer_Left).Instantiate(Engine, at));
                else
                    c.Pick_Ranged(WeaponCatalogue.Ranged(WeaponTable.Of(Guns[k / 4 % Guns.Length]), c.isPlayer_Left).Instantiate(Engine, at));
            }
            Invoke(nameof(Dress), 0.3f);
        }

        public void Dress()
        {
            for (int k = 0; k < fighters.Count; k++)
            {
                var c = fighters[k];
                if (!c.Exists() || !c.LowerLegRight.Exists() || !c.Head.Exists()) continue;
                ArmourCatalogue.ArmourPickup(ArmourTable.Sets[k % ArmourTable.Sets.Length], c.isPlayer_Left)
                    .Instantiate(Engine, c.LowerLegRight.Position + new Vector2(0f, 0.6f));
                if (k / 2 % 2 == 0)
                    ArmourCatalogue.ShieldPickup(ArmourTable.Shields[k % ArmourTable.Shields.Length], c.isPlayer_Left)
                        .Instantiate(Engine, c.Head.Position + new Vector2(0f, 1.5f));
                if (k < 2) c.Pick_Xmen(ArmourCatalogue.HeadGearPickup(ArmourTable.HeadGear[k], c.isPlayer_Left).Instantiate(Engine, c.Head.Position + new Vector2(0f, 30f)));
            }
            Invoke(nameof(Begin), 1.5f);
        }

        public void Begin() => manager?.Btn_Battle();
    }
}
