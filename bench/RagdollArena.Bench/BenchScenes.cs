using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench;

/// <summary>The scenes the benchmark times.</summary>
internal static class BenchScenes
{
    public static IReadOnlyList<BenchScene> All { get; } = new List<BenchScene>
    {
        new("empty-engine", _ => { }),
        new("figures-15", e => FigureScene.Build(e, 15)),
        new("figures-30", e => FigureScene.Build(e, 30)),
        new("figures-60", e => FigureScene.Build(e, 60)),
        new("figures-30-piled", e => FigureScene.Build(e, 30, spacing: 1.6f)),
        new("battle-30", e => BattleScene.Build(e, 30, spacing: 1.8f)),
        // Two minutes of game time at 60 frames a second.
        new("battle-15v15", e => FighterBattleScene.Build(e, 15), WarmupFrames: 120, MeasuredFrames: 7200),
        // Every fighter armed, half of them with guns firing; one minute of game time.
        new("battle-15v15-armed", e => ArmedBattleScene.Build(e, 15), WarmupFrames: 120, MeasuredFrames: 3600),
        // Ten bare-handed fighters and all seven machines a side; one minute of game time.
        new("battle-machines", e => MachineBattleScene.Build(e, 10), WarmupFrames: 120, MeasuredFrames: 3600),
        // Campaign level 25 on its map: red's whole line-up (13 fighters in armour with their
        // weapons, two tanks) against the scripted blue line-up bought with the level's coins
        // (mirror, machines, the fighter limit filled); the battle button 2 s after the buying, at
        // the start of the measured minute.
        new("campaign-25", e =>
        {
            Campaign.CampaignBattle.Prepare(e, 25);
            new GameObject(e, "Battle starter").AddComponent<RagdollArena.Content.DevScenes.BattleStarter>().delay = 2f;
        }, WarmupFrames: 120, MeasuredFrames: 3600),
        // The armed battle with every fighter armoured, the melee fighters shielded, two lasers and the
        // traps, mines and petrol cans placed; warm-up long enough for the dressing; one minute of game time.
        new("battle-15v15-armoured", e => ArmouredBattleScene.Build(e, 15), WarmupFrames: 150, MeasuredFrames: 3600),
        // Every one of the 85 items for both sides: 15 fighters a side armed, armoured and shielded, the
        // pets and mounts among them, the machines behind, the area items between; measured from the
        // battle button (4 s in) for one minute of game time.
        new("battle-catalogue", CatalogueBattleScene.Build, WarmupFrames: 240, MeasuredFrames: 3600),
    };
}
