using System.Numerics;
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Sounds;
using RagdollArena.Content.Weapons;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;


namespace RagdollArena.Bench;

/// <summary>
/// A battle of mixed fighter kinds, a number a side, every fighter armed: every other one with a
/// melee weapon, the rest with guns, which fire once their holders see an enemy in reach.
/// </summary>
internal static class ArmedBattleScene
{
    private static readonly ItemTypeStabbing[] Melee = [ItemTypeStabbing.Sword, ItemTypeStabbing.Axe, ItemTypeStabbing.Hammer, ItemTypeStabbing.ChainSaw];
    private static readonly ItemTypeRanged[] Guns = [ItemTypeRanged.Piston, ItemTypeRanged.Rifle, ItemTypeRanged.Machine, ItemTypeRanged.Shotgun, ItemTypeRanged.Sniper];

    public static void Build(Engine engine, int perSide)
    {
        var manager = BenchArena.Build(engine);
        var arming = new GameObject(engine, "Arming").AddComponent<ArmAll>();
        arming.fighters = PlaceFighters(engine, perSide);
        arming.manager = manager;
    }

    /// <summary>Mixed kinds a side, left and right in turn, the lines 12 apart.</summary>
    internal static List<CharacterController> PlaceFighters(Engine engine, int perSide)
    {
        var kinds = Enum.GetValues<FighterKind>();
        var fighters = new List<CharacterController>();
        for (int k = 0; k < perSide; k++)
        {
            fighters.Add(FightScene.Place(engine, kinds[k % kinds.Length], true, -6f - 2.5f * k).GetComponent<CharacterController>()!);
            fighters.Add(FightScene.Place(engine, kinds[(k + 2) % kinds.Length], false, 6f + 2.5f * k).GetComponent<CharacterController>()!);
        }
        return fighters;
    }

    /// <summary>Every other pair of fighters gets a melee weapon, the rest guns; true for the melee fighters.</summary>
    internal static bool HoldsMelee(int index) => index / 2 % 2 == 0;

    /// <summary>Puts each fighter's weapon into its right hand.</summary>
    internal static void HandOutWeapons(Engine engine, List<CharacterController> fighters)
    {
        for (int k = 0; k < fighters.Count; k++)
        {
            var c = fighters[k];
            if (!c.Exists() || !c.LowerHandRight.Exists()) continue;
            var at = c.LowerHandRight.Position;
            if (HoldsMelee(k))
                c.Pick_Stabbing(WeaponCatalogue.Melee(WeaponTable.Of(Melee[k / 4 % Melee.Length]), c.isPlayer_Left).Instantiate(engine, at));
            else
                c.Pick_Ranged(WeaponCatalogue.Ranged(WeaponTable.Of(Guns[k / 4 % Guns.Length]), c.isPlayer_Left).Instantiate(engine, at));
        }
    }

    /// <summary>Hands out the weapons once the fighters stand, then starts the battle.</summary>
    private sealed class ArmAll : Component
    {
        public List<CharacterController> fighters = new();
        public GameManager? manager;

        protected internal override void Start() => Invoke(nameof(Arm), 0.2f);

        public void Arm()
        {
            HandOutWeapons(Engine, fighters);
            Invoke(nameof(Begin), 0.5f);
        }

        // The gunners start firing by themselves once their attack line meets an enemy.
        public void Begin() => manager?.Btn_Battle();
    }
}
