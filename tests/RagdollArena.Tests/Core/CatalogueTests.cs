/*
 * Holds the item table against the classes it refers to by field name, since the compiler cannot
 * check those strings. Reflection lists the real fields, and the accessors from the table and
 * CatalogueMembers are run on fresh instances. The armour and map tests check the field names and
 * index lookup of two further data classes.
 */
using System.Reflection;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Core;

public class CatalogueTests
{
    [Fact]
    public void Every_row_names_fields_that_exist_and_each_field_is_used_once()
    {
        var equids = new Equids();
        var text = new TextManager();
        foreach (var row in ItemTable.Rows)
        {
            // Each Get proves that the name resolves to a field; the expected values are just what
            // a new instance holds.
            Assert.Null(row.Left.Get(equids));
            Assert.Null(row.Right.Get(equids));
            Assert.Equal("", row.Name.Get(text));
            Assert.Equal(0, row.Price.Get(text));
        }
        var templateFields = typeof(Equids).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToList();
        Assert.Equal(170, templateFields.Count);
        var used = ItemTable.Rows.SelectMany(r => new[] { r.LeftTemplate, r.RightTemplate }).ToList();
        // Sorted lists are compared, not sets, so a template used twice fails as surely as one
        // left out: 85 rows with two sides each must give exactly the 170 fields.
        Assert.Equal(templateFields.OrderBy(n => n), used.OrderBy(n => n));
        Assert.Equal(85, ItemTable.Rows.Select(r => r.SelectionFlag).Distinct().Count());
        // Numbers run from 1 without gaps, in row order, so moving a row without renumbering fails
        // here.
        Assert.Equal(Enumerable.Range(1, 85), ItemTable.Rows.Select(r => r.Number));
    }

    /// <summary>
    /// These names break the usual pattern, for example stormbreaker_L beside stormbreake_R. Lookup
    /// is by exact string, so a field and its row must be renamed together.
    /// </summary>
    [Theory]
    [InlineData("A_PertroGas", "pertro_L", "pertro_R", "x_PertroGas", "x_Pertro_coin")]
    [InlineData("Stab_Stormbreaker", "stormbreaker_L", "stormbreake_R", "stormbreaker", "stormbreaker_coin")]
    [InlineData("Stab_PowerPan", "powerPan_L", "powerPan_R", "Mace", "Mace_coin")]
    [InlineData("Ragdoll_Xam", "Ragdoll_Xanh_L", "Ragdoll_Do_R", "ragdoll", "ragdoll_coin")]
    public void Irregular_names_are_exactly_these(string handler, string left, string right, string name, string price)
    {
        var row = ItemTable.ByHandler(handler);
        Assert.Equal((left, right, name, price), (row.LeftTemplate, row.RightTemplate, row.NameField, row.PriceField));
    }

    [Fact]
    public void Fields_are_read_and_written_by_name_and_a_wrong_name_says_so()
    {
        _ = new Engine();
        var equids = new Equids();
        var t = new Template("sword", _ => { });
        // Written through the accessor and read back directly, which shows that it reaches the
        // real field and not a copy.
        CatalogueMembers.Field<Equids, Template>("sword_L").Set(equids, t);
        Assert.Same(t, equids.sword_L);
        var text = new TextManager();
        CatalogueMembers.Field<TextManager, int>("x_Pertro_coin").Set(text, 40);
        Assert.Equal(40, text.x_Pertro_coin);
        // The lookup itself throws, before any instance is involved, and the message carries the
        // wrong name.
        var e = Assert.Throws<KeyNotFoundException>(() => CatalogueMembers.Field<Equids, Template>("sword_X"));
        Assert.Contains("sword_X", e.Message);
        Assert.Throws<KeyNotFoundException>(() => CatalogueMembers.Field<TextManager, int>("x_PertroGas")); // a name field, not a price
    }

    [Fact]
    public void Armour_sets_without_upper_legs_have_ten_pieces()
    {
        var names = typeof(Armor).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToList();
        Assert.Equal(118, names.Count);
        foreach (var set in new[] { "Roman", "China", "Mask" })
        {
            // The underscore belongs to the prefix, so a set whose name merely begins with the
            // same word is not counted.
            Assert.Equal(10, names.Count(n => n.StartsWith(set + "_")));
            Assert.DoesNotContain(set + "_Uplegleft", names);
        }
        Assert.Equal(12, names.Count(n => n.StartsWith("Military_")));
    }

    /// <summary>
    /// An index outside the range yields null instead of throwing, so callers have to check the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void Map_index_out_of_range_gives_no_map(int index) => Assert.Null(new Maps { map1 = null }.ByIndex(index));
}
