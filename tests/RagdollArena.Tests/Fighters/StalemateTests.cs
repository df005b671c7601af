using RagdollArena.Fighters;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Fighters;

/// <summary>Battles that could never end, each from a cause found in the soak battles.</summary>
public class StalemateTests
{
    /// <summary>
    /// A fighter frozen (or back from a swing) before the battle button came back by entering the
    /// battle on its own, which emptied its side's start list: at the button nobody else of its
    /// side heard the start, and the side stood still for ever.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fighter_frozen_before_the_battle_leaves_its_team_mates_to_hear_the_start(bool left)
    {
        using var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor();
        var frozen = BattleSetups.Place(arena, FighterKind.Bone, left, left ? -10f : 10f);
        var mate = BattleSetups.Place(arena, FighterKind.Ragdoll, left, left ? -16f : 16f);
        var enemy = BattleSetups.Place(arena, FighterKind.Android, !left, left ? 10f : -10f);
        arena.Engine.Seconds(0.5f);
        frozen.ICE_Attack();
        arena.Engine.Seconds(1.5f);
        var startList = left ? arena.Manager.m_StartAction_L : arena.Manager.m_StartAction_R;
        // Every fighter listens on both sides' lists.
        Assert.True(startList.Count == 3, $"back from the freeze before the button, the side's start list holds {startList.Count} of the 3 fighters");

        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.5f);
        foreach (var f in new[] { frozen, mate, enemy })
        {
            Assert.True(f.IsInvoking(f.isPlayer_Left ? nameof(CharacterController.FindEnemyRayCastXanh) : nameof(CharacterController.FindEnemyRayCastDo)),
                $"{f.GameObject.Name} checks for its enemy");
        }
    }
}
