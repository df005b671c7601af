using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// The attack events of every kind on the skeletal player: the first pauses the repeating probe
/// (and, for the biting and burning kinds, switches the effect on), the second re-arms the probe
/// 0.1 s later (and switches the effect back); and a hit between the two never leaves a wolf or
/// saber without its probe.
/// </summary>
public class PetEventTests
{
    public static TheoryData<string, bool> Kinds() => new()
    {
        // kind, effect on between the events (the king kong's is the other way round)
        { nameof(PetKinds.Wolf), true },
        { nameof(PetKinds.Saber), true },
        { nameof(PetKinds.Dragon), true },
        { nameof(PetKinds.KingKong), false },
    };


    /// <summary>A pet in battle with an enemy wall right in front of its probe, so its probe attacks at once.</summary>
    private static (ArenaFixture Arena, PetManager Pet) Attacking(PetRow row)
    {
        var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        var pet = PetKit.Place(arena, row, true, 0f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, false, 300f);
        BattleSetups.Place(arena, FighterKind.Ragdoll, true, -300f);
        arena.Engine.Seconds(0.2f);
        var p = pet.ProbeOrigin!.Position;
        var wall = new GameObject(arena.Engine, "wall") { Layer = GameLayers.BodyRight };
        wall.Transform.Position = new Vector2(p.X + 1.5f, p.Y);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 2f);
        arena.Manager.Btn_Battle();
        return (arena, pet);
    }

    private static bool EffectOn(PetManager pet) => pet.effect_Fire.Exists() && pet.effect_Fire.ActiveSelf;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_first_event_pauses_the_probe_and_the_second_re_arms_it_a_tenth_later(string kind, bool effectBetween)
    {
        var row = PetKit.Row(kind);
        var (arena, pet) = Attacking(row);
        using var _ = arena;
        // The first probe call comes 0.1 s after the battle start and plays the attack. A thrown
        // shot may hit the wall within a frame or two of leaving, so it is looked for at every frame.
        bool shot = false;
        for (float t = 0f; t < 0.1f + row.AttackStartAt + 0.05f; t += Frame)
        {
            arena.Engine.RunFrames(1, Frame);
            shot |= arena.Engine.Objects.All.Any(o => o.Exists() && o.Name.StartsWith("pet.shot.", StringComparison.Ordinal));
        }
        Assert.Equal(PetAnimations.Attack, pet.anim!.State.GetCurrent(1)?.Animation.Name);
        Assert.False(pet.IsInvoking(pet.RoutineName), "the first event cancelled the repeating probe");
        Assert.Equal(effectBetween, EffectOn(pet));
        Assert.Equal(row.Shot is not null, shot);

        arena.Engine.Seconds(row.AttackEndAt - row.AttackStartAt);
        Assert.True(pet.IsInvoking(pet.RoutineName), "the second event re-armed the probe");
        Assert.Equal(!effectBetween, EffectOn(pet));

        // Re-armed with its first call 0.1 s later: the attack plays again from its start.
        arena.Engine.Seconds(0.12f);
        var again = pet.anim.State.GetCurrent(1)!;
        Assert.True(again.TrackTime < 0.2f, $"{again.Animation.Name} at {again.TrackTime}");
    }

    [Theory]
    [InlineData(nameof(PetKinds.Wolf))]
    [InlineData(nameof(PetKinds.Saber))]
    public void A_hit_between_the_two_events_does_not_stop_the_beast_for_good(string kind)
    {
        var row = PetKit.Row(kind);
        var (arena, pet) = Attacking(row);
        using var _ = arena;
        arena.Engine.Seconds(0.1f + row.AttackStartAt + 0.05f);
        Assert.False(pet.IsInvoking(pet.RoutineName));
        pet.TakeDamage(1);
        Assert.Equal(PetAnimations.Hit, pet.anim!.State.GetCurrent(1)?.Animation.Name);
        // The hit animation replaced the attack: its second event never comes.
        arena.Engine.Seconds(row.AttackLength);
        Assert.True(pet.IsInvoking(pet.RoutineName), "the end of the hit reaction re-armed the probe");
        arena.Engine.Seconds(2.5f);
        Assert.Equal(PetAnimations.Attack, pet.anim.State.GetCurrent(1)?.Animation.Name);
        int attacks = 0;
        string? last = null;
        for (int k = 0; k < 6 * 60; k++)
        {
            arena.Engine.RunFrames(1, Frame);
            var entry = pet.anim.State.GetCurrent(1);
            string? now = entry?.Animation.Name;
            if (now == PetAnimations.Attack && (last != PetAnimations.Attack || entry!.TrackTime < Frame * 1.5f)) attacks++;
            last = now;
        }
        Assert.True(attacks >= 2, $"attacked {attacks} times in 6 s after the hit");
    }

    [Fact]
    public void The_eagle_dives_at_its_enemy_with_its_talons_on_between_the_dive_events()
    {
        using var arena = new ArenaFixture(seed: 3);
        arena.Start();
        Floor();
        var eagle = PetKit.Place(arena, PetKinds.Eagle, true, -6f);
        var prey = BattleSetups.Place(arena, FighterKind.Ragdoll, false, 6f);
        arena.Engine.Seconds(0.3f);
        float startDistance = Vector2.Distance(eagle.parent!.Position, prey.Body1!.Position);
        arena.Manager.Btn_Battle();
        arena.Engine.Seconds(0.1f + PetKinds.Eagle.AttackStartAt + 0.05f);
        Assert.Equal(PetAnimations.Dive, eagle.anim!.State.GetCurrent(1)?.Animation.Name);
        Assert.True(EffectOn(eagle), "talons out after the dive's first event");
        Assert.False(eagle.IsInvoking(nameof(PetManager.Action_CircleAttack)));
        arena.Engine.Seconds(PetKinds.Eagle.AttackEndAt - PetKinds.Eagle.AttackStartAt);
        Assert.False(EffectOn(eagle));
        Assert.True(eagle.IsInvoking(nameof(PetManager.Action_CircleAttack)));
        arena.Engine.Seconds(1f);
        Assert.True(Vector2.Distance(eagle.parent.Position, prey.Body1.Position) < startDistance * 0.3f, "the eagle closed in on its prey");
    }
}
