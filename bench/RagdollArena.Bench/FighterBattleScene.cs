/*
 * Builds the bench arena, places two mirrored rows of fighters working outwards from the centre,
 * then adds a starter component with a 0.1 delay.
 */
using RagdollArena.Content.DevScenes;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Sounds;
using RagdollArena.Core;
using RagdollArena.Platform.Hosting;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.Services;


namespace RagdollArena.Bench;

/// <summary>A bare-handed battle of mixed fighter kinds, a number a side, started at once.</summary>
internal static class FighterBattleScene
{
    public static void Build(Engine engine, int perSide)
    {
        BenchArena.Build(engine);
        var kinds = Enum.GetValues<FighterKind>();
        for (int k = 0; k < perSide; k++)
        {
            FightScene.Place(engine, kinds[k % kinds.Length], true, -6f - 2.5f * k);
            // The kind index runs two ahead of the other side's and wraps round, so with three or
            // more kinds a pair never matches; k = 1 gives kinds 1 and 3 at -8.5 and 8.5.
            FightScene.Place(engine, kinds[(k + 2) % kinds.Length], false, 6f + 2.5f * k);
        }
        var starter = new GameObject(engine, "Battle starter").AddComponent<BattleStarter>();
        starter.delay = 0.1f;
    }
}
