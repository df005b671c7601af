using System.Numerics;
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Machines;
using RagdollArena.Core;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>
/// A battle of fighters of mixed kinds, bare-handed, with the seven machines behind each side's
/// line, all driving and firing: the machines' wheels, missiles and blasts on top of a brawl.
/// </summary>
internal static class MachineBattleScene
{
    public static void Build(Engine engine, int fightersPerSide)
    {
        var manager = BenchArena.Build(engine);
        var controller = GameController.Instance!;
        var kinds = Enum.GetValues<FighterKind>();
        for (int k = 0; k < fightersPerSide; k++)
        {
            FightScene.Place(engine, kinds[k % kinds.Length], true, -6f - 2.5f * k);
            FightScene.Place(engine, kinds[(k + 2) % kinds.Length], false, 6f + 2.5f * k);
        }
        float behind = 10f + 2.5f * fightersPerSide;
        for (int k = 0; k < MachineTable.All.Count; k++)
            foreach (bool left in new[] { true, false })
            {
                float x = (behind + 16f * k) * (left ? -1f : 1f);
                var machine = MachineTemplates.For(MachineTable.All[k], left).Instantiate(engine, new Vector2(x, 0.05f));
                if (left) controller.Addpeople_Left(machine, 1);
                else controller.Addpeople_Right(machine, 1);
            }
        new GameObject(engine, "Battle starter").AddComponent<BattleStarter>().delay = 0.5f;
    }
}
