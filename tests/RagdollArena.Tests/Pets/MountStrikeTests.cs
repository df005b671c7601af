/*
 * Checks when a ridden mount deals blows of its own, read from its Strikes counter: some against a
 * pet below its rider's reach, none against a fighter on foot or on a horse. Mounted builds the
 * scene and returns only once the rider is up, and the test then starts the battle. Against pets,
 * Fight runs the battle until a side is gone. Against fighters, the tests step the battle
 * themselves and sample the mount's animation, because zero strikes mean something only if the
 * mount got into range.
 */
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>
/// A ridden mount against an enemy that stands wholly below its rider's blows (a toilet, a wolf,
/// a dragon): the mount stamps or kicks it itself, while a fighter, on foot or riding, stays the
/// rider's to fight.
/// </summary>
public class MountStrikeTests
{

    /// <summary>A fighter mounted on a mount of its side, the enemy placed 20 units ahead of the mount; the battle not yet started.</summary>
    private static (ArenaFixture Arena, PetManager Mount, CharacterController Rider) Mounted(PetRow mountRow, FighterKind kind, bool left, Func<ArenaFixture, float, object> enemy)
    {
        // Not disposed here: the arena goes back to the caller, which must hold it in a using.
        var arena = new ArenaFixture(seed: 6);
        arena.Start();
        Floor();
        float side = left ? -1f : 1f;
        // For a left team the rider stands at -13, its mount at -8 and the enemy at 12, so the
        // fighter reaches the mount before the enemy; a right team is the mirror image.
        var mount = PetKit.Place(arena, mountRow, left, side * 8f);
        var rider = BattleSetups.Place(arena, kind, left, side * 13f);
        (left ? arena.Manager.m_FindPet_L : arena.Manager.m_FindPet_R).Fire();
        // The callback's result is dropped. Tests that need the enemy later store it in a local
        // variable from inside the lambda.
        enemy(arena, -side * 12f);
        // Runs frame by frame for at most 480 frames and stops as soon as the fighter is mounted;
        // the assertion below reports a fighter that never got there.
        for (int k = 0; k < 8 * 60 && !rider.isPetMounts; k++) arena.Engine.RunFrames(1, Frame);
        Assert.True(rider.isPetMounts, "the fighter went for the mount and took it");
        arena.Engine.Seconds(1f);
        return (arena, mount, rider);
    }

    /// <summary>Runs the battle until one side is gone or <paramref name="bound"/> seconds pass; the seconds it took.</summary>
    private static float Fight(ArenaFixture arena, float bound)
    {
        arena.Manager.Btn_Battle();
        float t = 0f;
        // Checked every half second, so the result is a multiple of 0.5. A fight that runs out of
        // time returns the bound like one that ends at the last step, so the caller has to check
        // who fell.
        while (t < bound && arena.Controller.value_Left > 0 && arena.Controller.value_Right > 0)
        {
            arena.Engine.Seconds(0.5f);
            t += 0.5f;
        }
        return t;
    }

    [Theory]
    [InlineData(nameof(PetKinds.Elephants), FighterKind.Bone, false, nameof(PetKinds.ToiletRagdoll))]
    [InlineData(nameof(PetKinds.Elephants), FighterKind.Android, true, nameof(PetKinds.ToiletAndroid))]
    [InlineData(nameof(PetKinds.Horse), FighterKind.Ragdoll, true, nameof(PetKinds.ToiletRagdoll))]
    [InlineData(nameof(PetKinds.Horse), FighterKind.Bone, false, nameof(PetKinds.Toilet3Ragdoll))]
    [InlineData(nameof(PetKinds.Camel), FighterKind.Ragdoll, false, nameof(PetKinds.Wolf))]
    [InlineData(nameof(PetKinds.Elephants), FighterKind.Bambo, false, nameof(PetKinds.Dragon))]
    public void A_ridden_mount_strikes_a_pet_below_its_riders_reach_and_the_battle_ends_well_inside_a_minute(string mountName, FighterKind kind, bool left, string enemyName)
    {
        PetManager? enemy = null;
        var (arena, mount, rider) = Mounted(PetKit.Row(mountName), kind, left, (a, x) => enemy = PetKit.Place(a, PetKit.Row(enemyName), !left, x));
        using var _ = arena;
        float t = Fight(arena, 45f);
        // Comes first because it also rules out a timeout, in which the mount, its rider and their
        // side could all still be standing.
        Assert.True(enemy!.isDie, $"{mountName} ridden by a {kind} against a {enemyName}: after {t} s the {enemyName} has {enemy.Healthy} left, the mount {mount.Healthy} ({mount.Strikes} blows)");
        Assert.True(mount.Strikes > 0, "the mount struck");
        Assert.False(mount.isDie, "the mount outlived its enemy");
        Assert.True(rider.Exists() && !rider.isDie, "so did its rider");
        // The comparison with 0 binds first: the left count must be above 0 exactly when the mount
        // is on the left, and used up when it is on the right.
        Assert.True(arena.Controller.value_Left > 0 == left, "the mount's side won");
    }

    [Theory]
    [InlineData(nameof(PetKinds.Elephants), FighterKind.Bone, false)]
    [InlineData(nameof(PetKinds.Horse), FighterKind.Ragdoll, true)]
    public void A_ridden_mount_leaves_a_standing_fighter_to_its_rider(string mountName, FighterKind kind, bool left)
    {
        CharacterController? enemy = null;
        var (arena, mount, _) = Mounted(PetKit.Row(mountName), kind, left, (a, x) => enemy = BattleSetups.Place(a, FighterKind.Ragdoll, !left, x));
        using var __ = arena;
        arena.Manager.Btn_Battle();
        // Latched over up to 40 samples, 20 s in all, since the attack animation may be showing at
        // only some of them.
        bool inRange = false;
        for (int k = 0; k < 40 && !enemy!.isDie; k++)
        {
            arena.Engine.Seconds(0.5f);
            inRange |= mount.anim?.State.GetCurrent(1)?.Animation.Name == PetAnimations.Attack;
        }
        // Without this, a mount that never came near the fighter would pass the zero-strikes check
        // too.
        Assert.True(inRange, "the mount stood in range of the fighter");
        Assert.Equal(0, mount.Strikes);
    }

    [Fact]
    public void A_ridden_elephant_leaves_an_enemy_horse_with_its_rider_to_its_own_rider()
    {
        // The horse's head is just below the elephant's saddle: what decides is its rider.
        PetManager? horse = null;
        // With the elephant on the left x is 12, so the horse stands there and its future rider at
        // 16, behind it as seen from the elephant.
        var (arena, elephant, _) = Mounted(PetKinds.Elephants, FighterKind.Bone, true, (a, x) =>
        {
            horse = PetKit.Place(a, PetKinds.Horse, false, x);
            BattleSetups.Place(a, FighterKind.Ragdoll, false, x + 4f);
            return horse;
        });
        using var _ = arena;
        // Mounted sends only the mount's own side to its pets, so the right side has to be sent
        // separately, and before the battle starts.
        arena.Manager.m_FindPet_R.Fire();
        arena.Engine.Seconds(6f);
        Assert.True(horse!.isPicked, "the red fighter rides the horse");
        arena.Manager.Btn_Battle();
        bool inRange = false;
        // Ends early if either mount dies, as there is nothing left to observe between them.
        for (int k = 0; k < 40 && !horse.isDie && !elephant.isDie; k++)
        {
            arena.Engine.Seconds(0.5f);
            inRange |= elephant.anim?.State.GetCurrent(1)?.Animation.Name == PetAnimations.Attack;
        }
        Assert.True(inRange, "the elephant stood in range of the horse");
        Assert.Equal(0, elephant.Strikes);
    }
}
