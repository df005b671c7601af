using RagdollArena.Fighters;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

using FighterKind = RagdollArena.Content.Fighters.FighterKind;

namespace RagdollArena.Tests.Fighters;

/// <summary>
/// A fighter that loses a leg while walking to its enemy goes on towards it, hopping slowly on what
/// it has left: the two-legged walk on one leg drove it backwards at several units a second.
/// </summary>
public class LegLossTests
{
    public enum Leg { LowerLeft, LowerRight, UpperLeft, UpperRight }

    public static TheoryData<FighterKind, bool, Leg> Cases()
    {
        var data = new TheoryData<FighterKind, bool, Leg>();
        foreach (var kind in Enum.GetValues<FighterKind>())
            foreach (var leg in Enum.GetValues<Leg>())
                data.Add(kind, leg is Leg.LowerLeft or Leg.UpperRight, leg);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_fighter_that_loses_a_leg_hops_on_towards_its_enemy(FighterKind kind, bool left, Leg leg)
    {
        using var arena = new ArenaFixture(seed: 5);
        arena.Start();
        Floor(600f);
        var f = BattleSetups.Place(arena, kind, left, left ? -30f : 30f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, left ? 60f : -60f);
        arena.Engine.Seconds(1f);
        if (left) f.Battle_L(); else f.Battle_R();
        arena.Engine.Seconds(1f);
        switch (leg)
        {
            case Leg.LowerLeft: f.Break_LowLeg_L(); break;
            case Leg.LowerRight: f.Break_LowLeg_R(); break;
            case Leg.UpperLeft: f.Break_UpLeg_L(); break;
            case Leg.UpperRight: f.Break_UpLeg_R(); break;
        }
        Assert.True(f.LegLost);
        // The body settles onto the leg it has left.
        arena.Engine.Seconds(2f);

        float forward = left ? 1f : -1f;
        float x0 = f.Body1!.Position.X;
        float worst = 0f;
        for (int k = 0; k < 12; k++)
        {
            arena.Engine.Seconds(0.5f);
            worst = MathF.Min(worst, (f.Body1.Position.X - x0) * forward);
        }
        float pace = (f.Body1.Position.X - x0) * forward / 6f;
        Assert.InRange(pace, 0.2f, 1.5f);
        // Never more than a wobble back, where the one-legged walk ran off at 4 to 9 units a second.
        Assert.True(worst > -1f, $"{kind} without its {leg} leg went back {-worst:F2} units");
        Assert.True(f.TorsoTilt() < 20f, $"{kind} without its {leg} leg leans {f.TorsoTilt():F0} degrees");
    }
}
