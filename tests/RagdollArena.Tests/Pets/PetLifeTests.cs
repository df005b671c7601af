/*
 * Checks how pets and their parts lose health, flinch, die and are counted out. Placed supplies
 * most tests with one pet, an enemy and a team-mate far off, so that damage comes from the test's
 * own TakeDamage calls. The waits are chosen around one-second delays in the pets: a step that
 * ends just before the second shows the old state, and the next one shows the new. A hit is felt
 * at once, but a dead pet's root stays for a second, and its side's count drops only with the
 * removal.
 */
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Pets;
using RagdollArena.Equipment;
using RagdollArena.Equipment.Pets;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using RagdollArena.Tests.Fighters;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Pets;

/// <summary>Health and death of pets and their parts, and the one count report each removed pet makes.</summary>
public class PetLifeTests
{
    public static TheoryData<string> AllRows()
    {
        var data = new TheoryData<string>();
        // Reads the public PetRow fields of PetKinds by reflection, so a newly added row is tested
        // without a change here. The name is passed on, and PetKit.Row turns it back into the row.
        foreach (var f in typeof(PetKinds).GetFields().Where(f => f.FieldType == typeof(PetRow))) data.Add(f.Name);
        return data;
    }


    /// <summary>
    /// The caller owns the returned arena and must dispose it. With battle false the scene is left
    /// as before the start, when parts take no damage.
    /// </summary>
    private static (ArenaFixture Arena, PetManager Pet) Placed(PetRow row, bool left = true, bool battle = true)
    {
        var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        var pet = PetKit.Place(arena, row, left, left ? -5f : 5f);
        // An enemy far away, so the battle can start and nobody reaches anybody.
        BattleSetups.Place(arena, FighterKind.Ragdoll, !left, left ? 200f : -200f);
        // A team-mate far away: a free mount stays while its side has someone who could ride it.
        BattleSetups.Place(arena, FighterKind.Ragdoll, left, left ? -200f : 200f);
        arena.Engine.Seconds(0.2f);
        if (battle) arena.Manager.Btn_Battle();
        return (arena, pet);
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void Every_template_of_both_sides_carries_exactly_one_pet_component(string name)
    {
        using var arena = new ArenaFixture(seed: 1);
        arena.Start();
        foreach (bool left in new[] { true, false })
        {
            var root = PetTemplates.For(PetKit.Row(name), left).Instantiate(arena.Engine, new(0f, 0f));
            // PetKit.Place returns the first PetManager it finds below the root, which is
            // unambiguous only while there is exactly one.
            Assert.Single(root.GetComponentsInChildren<PetManager>());
            Assert.Equal(left, root.GetComponentInChildren<PetManager>()!.isLeft);
        }
    }

    [Theory]
    [InlineData(5, 5, false)]
    [InlineData(5, 6, true)]
    [InlineData(0, 1, true)]
    public void A_pet_dies_only_below_0_health(int health, int damage, bool dies)
    {
        var (arena, pet) = Placed(PetKinds.Wolf);
        using var _ = arena;
        // Set by hand so that the cases do not depend on the wolf's own health: 5 - 5 = 0 lives,
        // while 5 - 6 and 0 - 1 both give -1 and kill.
        pet.Healthy = health;
        pet.TakeDamage(damage);
        Assert.Equal(health - damage, pet.Healthy);
        Assert.Equal(dies, pet.isDie);
    }

    [Fact]
    public void A_part_kills_its_pet_below_0_and_the_side_counts_the_pet_out_once_when_it_is_removed()
    {
        var (arena, pet) = Placed(PetKinds.Wolf);
        using var _ = arena;
        var part = pet.GetComponentInChildrenOf<DamePet>();
        part.Healthy = 10;
        int before = arena.Controller.value_Left;
        // Takes the part from 10 to exactly 0, the lowest health it lives at; the next single
        // point makes it -1 and kills the whole pet.
        part.TakeDamage(10);
        Assert.False(pet.isDie, "a part at 0 lives");
        part.TakeDamage(1);
        Assert.True(pet.isDie);
        // Later hits on the dead pet and its parts change nothing and report nothing.
        part.TakeDamage(50);
        pet.TakeDamage(50);
        // At 0.9 s the root and the count are unchanged; by 1.2 s both have gone down. The further
        // second after that would expose a second report from the later hits.
        arena.Engine.Seconds(0.9f);
        Assert.True(pet.Root().Exists(), "the root goes 1 s after the death");
        Assert.Equal(before, arena.Controller.value_Left);
        arena.Engine.Seconds(0.3f);
        Assert.False(pet.Root().Exists());
        Assert.Equal(before - 1, arena.Controller.value_Left);
        arena.Engine.Seconds(1f);
        Assert.Equal(before - 1, arena.Controller.value_Left);
    }

    [Fact]
    public void A_pet_that_fell_off_the_field_dies_at_its_next_call()
    {
        var (arena, pet) = Placed(PetKinds.Wolf);
        using var _ = arena;
        arena.Engine.Seconds(0.5f);
        Assert.False(pet.isDie);
        // Puts the whole pet one unit below the depth limit through its parent; the step that
        // follows gives its repeating call time to come round and notice.
        pet.parent!.Position = new System.Numerics.Vector2(500f, PetManager.FellOffDepth - 1f);
        arena.Engine.Seconds(2.1f);
        Assert.True(pet.isDie);
    }

    [Fact]
    public void Parts_ignore_damage_before_the_battle()
    {
        var (arena, pet) = Placed(PetKinds.Horse, battle: false);
        using var _ = arena;
        var part = pet.GetComponentInChildrenOf<DamePet>();
        int health = part.Healthy;
        // Far more than the part can hold, so any damage let through would show; numAtk staying 0
        // means that no flinch was started either.
        part.TakeDamage(100000);
        Assert.Equal(health, part.Healthy);
        Assert.False(pet.isDie);
        Assert.Equal(0, part.numAtk);
    }

    [Fact]
    public void A_wolf_hit_twice_within_a_second_flinches_once_and_both_hits_cost_health()
    {
        var (arena, pet) = Placed(PetKinds.Wolf);
        using var _ = arena;
        int health = pet.Healthy;
        pet.TakeDamage(10);
        Assert.Equal(1, pet.numAtk);
        Assert.Equal(PetAnimations.Hit, pet.anim!.State.GetCurrent(1)?.Animation.Name);
        arena.Engine.Seconds(0.5f);
        pet.TakeDamage(10);
        Assert.True(pet.IsInvoking(nameof(PetManager.ResumeAction)));
        Assert.Equal(health - 20, pet.Healthy);
        // This is 1.1 s after the first hit but only 0.6 s after the second. Had the second hit
        // restarted the one-second wait, numAtk would not be back at 0 yet.
        arena.Engine.Seconds(0.6f);
        Assert.Equal(0, pet.numAtk);
    }

    [Fact]
    public void A_mount_part_hit_twice_within_a_second_flinches_once_and_a_free_mount_goes_back_to_idle()
    {
        // Nobody rides this horse, so the end of the flinch leads to Idle rather than back to an
        // attack probe.
        var (arena, pet) = Placed(PetKinds.Horse);
        using var _ = arena;
        var part = pet.GetComponentInChildrenOf<DamePet>();
        part.TakeDamage(5);
        Assert.Equal(PetAnimations.Hit, pet.anim!.State.GetCurrent(1)?.Animation.Name);
        Assert.Equal(1, part.numAtk);
        arena.Engine.Seconds(0.5f);
        part.TakeDamage(5);
        // Again 1.1 s after the first hit, which shows that the second did not prolong the part's
        // flinch.
        arena.Engine.Seconds(0.6f);
        Assert.Equal(0, part.numAtk);
        Assert.Equal(PetAnimations.Idle, pet.anim.State.GetCurrent(1)?.Animation.Name);
    }

    [Fact]
    public void A_wolf_or_saber_part_shows_no_hit_reaction_of_its_own()
    {
        var (arena, pet) = Placed(PetKinds.Saber);
        using var _ = arena;
        var part = pet.GetComponentInChildrenOf<DamePet>();
        part.TakeDamage(5);
        // Neither a counted hit nor a pending ResumeAction: a saber's part takes the damage
        // without starting a flinch that would need ending.
        Assert.Equal(0, part.numAtk);
        Assert.False(part.IsInvoking(nameof(DamePet.ResumeAction)));
    }

    [Fact]
    public void A_toilet_plays_its_death_clip_and_is_removed_a_second_later_leaving_its_effect_for_a_second()
    {
        var (arena, pet) = Placed(PetKinds.ToiletRagdoll);
        using var _ = arena;
        pet.TakeDamage(100000);
        // The toilet's death clip is read from animToilet, not from the skeletal anim that the
        // beasts' tests look at.
        Assert.True(pet.animToilet!.IsPlaying(PetAnimations.Death));
        Assert.True(pet.Root().Exists());
        arena.Engine.Seconds(1.05f);
        Assert.False(pet.Root().Exists());
        // Looked up by name among all live objects, because the effect has to outlast the root
        // that was just removed. It must be there exactly once now and be gone 1.05 s later.
        Assert.Single(arena.Engine.Objects.All, o => o.Exists() && o.Name == pet.effect_Topping!.Name);
        arena.Engine.Seconds(1.05f);
        Assert.DoesNotContain(arena.Engine.Objects.All, o => o.Exists() && o.Name == pet.effect_Topping!.Name);
    }
}
