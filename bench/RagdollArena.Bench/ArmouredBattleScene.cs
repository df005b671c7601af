using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Core;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>
/// The armed battle with everything worn: every fighter in an armour set, the melee fighters with
/// a shield (the chainsaw holders refuse theirs), the area items on the field (a trap, a land mine and a petrol can a side in front of
/// each line, and a laser head gear on the first fighter of each side). The sets and shields are
/// put where the fighters touch them, so their points are given as in play.
/// </summary>
internal static class ArmouredBattleScene
{
    public static void Build(Engine engine, int perSide)
    {
        var manager = BenchArena.Build(engine);
        var fighters = ArmedBattleScene.PlaceFighters(engine, perSide);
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
            ArmedBattleScene.HandOutWeapons(Engine, fighters);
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
                if (ArmedBattleScene.HoldsMelee(k))
                    ArmourCatalogue.ShieldPickup(ArmourTable.Shields[k % ArmourTable.Shields.Length], c.isPlayer_Left)
                        .Instantiate(Engine, c.Head.Position + new Vector2(0f, 1.5f));
                if (k < 2) c.Pick_Xmen(ArmourCatalogue.HeadGearPickup(ArmourTable.HeadGear[k], c.isPlayer_Left).Instantiate(Engine, c.Head.Position + new Vector2(0f, 30f)));
            }
            Invoke(nameof(Begin), 1.5f);
        }

        public void Begin() => manager?.Btn_Battle();
    }
}
