/*
 * Checks that the table rows of armour sets, fighters and weapons lead to the right fields and
 * items. The armour tests compare field names composed from a set's prefix and a body part with
 * the fields that reflection finds on Armor. The accessor test writes through a row and reads the
 * plain field back, and the last test makes sure that no two content rows share an item. No arena
 * or engine is started, as plain objects are enough.
 */
using System.Reflection;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Fighters;

namespace RagdollArena.Tests.Core;

/// <summary>The item rows reach their fields through typed accessors, and composed names land on real fields.</summary>
public class ItemRowTests
{
    [Fact]
    public void Armour_piece_names_compose_to_every_set_field_exactly_once()
    {
        var composed = ArmorPieces.Sets.SelectMany(s => s.Pieces.Select(p => p.Field.Name)).ToList();
        // Six sets of 12 pieces and three of 10 give 72 + 30 = 102 names, and the next line makes
        // sure none is composed twice.
        Assert.Equal(6 * 12 + 3 * 10, composed.Count);
        Assert.Equal(composed.Count, composed.Distinct().Count());

        // Everything else of the record: the two dress weapons, six shields, eight blast pieces.
        var others = new[]
        {
            "stab_Woon", "stab_arbiter", "shield_Iron", "shield_Magic", "shield_Police", "shield_Power", "shield_Roman", "shield_Wooden",
            "Xmen_Head_L", "Xmen_Head_R", "bomb_Body_L", "bomb_Body_R", "Camera_Head_L", "Camera_Head_R", "Speaker_Head_L", "Speaker_Head_R",
        };
        var declared = typeof(Armor).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name);
        // Both sides are sorted, so they match only if no field is missing, surplus or doubled:
        // 102 composed names and the 16 listed above must be all 118 public fields. A new field on
        // Armor has to be added to a set or to the list.
        Assert.Equal(declared.Order(), composed.Concat(others).Order());
    }

    /// <summary>
    /// The spelling differs between fields, as in Iron_Uplegleft and Iron_UplegRight, so the
    /// expected names are written out in full. A null means that the set has no piece for that
    /// part.
    /// </summary>
    [Theory]
    [InlineData("Military", BodyPart.Head, "Military_Head")]
    [InlineData("Iron", BodyPart.UpLegLeft, "Iron_Uplegleft")]
    [InlineData("Iron", BodyPart.UpLegRight, "Iron_UplegRight")]
    [InlineData("Persiden", BodyPart.LowerLegLeft, "Persiden_Lowerlegleft")]
    [InlineData("Star", BodyPart.UpHandLeft, "Star_Uphandleft")]
    [InlineData("Mask", BodyPart.LowerHandRight, "Mask_LowerHandRight")]
    [InlineData("Roman", BodyPart.UpLegLeft, null)]
    [InlineData("China", BodyPart.UpLegRight, null)]
    [InlineData("Mask", BodyPart.UpLegLeft, null)]
    public void A_set_dresses_a_part_with_the_field_of_its_prefix_or_leaves_it_bare(string set, BodyPart part, string? field)
    {
        var pieces = ArmorPieces.Sets.Single(s => s.Prefix == set);
        Assert.Equal(field, pieces.For(part)?.Name);
        // The lookup by part and the list of pieces must agree on whether the part is covered.
        Assert.Equal(field is not null, pieces.Pieces.Any(p => p.Part == part));
    }

    [Fact]
    public void An_accessor_writes_and_reads_the_very_field_it_is_named_after()
    {
        var armor = new Armor();
        // The template builds nothing, since only its reference is compared.
        var t = new RagdollArena.Platform.Scene.Template("helmet", _ => { });
        ArmorPieces.Roman.For(BodyPart.Head)!.Set(armor, t);
        Assert.Same(t, armor.Roman_Head);
        // A second field of the same set is still empty, so the write reached the head alone.
        Assert.Null(armor.Roman_Body1);

        var manager = new RagdollArena.Core.GameManager();
        var pike = ItemTable.ByHandler(nameof(RagdollArena.Core.GameManager.Stab_Pike));
        // Setting the flag through the row is enough for SelectedItem to return that row; no
        // handler has to run.
        pike.Selected.Set(manager, true);
        Assert.True(manager.isPike);
        Assert.Same(pike, manager.SelectedItem);
    }

    [Fact]
    public void No_two_content_rows_fill_the_same_item()
    {
        var filled = FighterKinds.All.Select(r => r.Item)
            .Concat(WeaponTable.Melee.Select(r => r.Item))
            .Concat(WeaponTable.Ranged.Select(r => r.Item))
            .ToList();
        // 4 fighters, 21 melee and 20 ranged weapons make 45 rows, and the next line requires 45
        // different items.
        Assert.Equal(4 + 21 + 20, filled.Count);
        Assert.Equal(filled.Count, filled.Distinct().Count());
        Assert.All(FighterKinds.All, r => Assert.Equal(ItemCategory.Fighter, r.Item.Category));
        Assert.All(WeaponTable.Melee, r => Assert.Equal(ItemCategory.Melee, r.Item.Category));
    }
}
