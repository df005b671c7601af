using RagdollArena.Equipment.Machines;

namespace RagdollArena.Tests.Machines;

/// <summary>The knock-back of a machine's bullet against armour.</summary>
public class DameDroneTests
{
    [Theory]
    // force, armoured, push: armour takes 3000 off, never more than the push itself.
    [InlineData(2000, false, 2000)]
    [InlineData(2000, true, 0)]
    [InlineData(3000, true, 0)]
    [InlineData(5000, true, 2000)]
    [InlineData(12000, true, 9000)]
    public void Armour_takes_3000_off_the_push_and_never_turns_it_into_a_pull(int force, bool armoured, int push) =>
        Assert.Equal(push, DameDrone.ForceAgainst(force, armoured));
}
