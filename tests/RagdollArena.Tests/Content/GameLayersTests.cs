using System.Reflection;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Equipment;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Content;

/// <summary>The layer table, what its installation does to the physics world, and the tag texts.</summary>
public class GameLayersTests
{
    // The pairs of the game's layers that never touch, written out here from the rules of the
    // fights rather than read from the table: a team's bodies, held weapons and projectiles pass
    // through each other, projectiles pass through all projectiles, a team's allies pass through its
    // bodies, held weapons, projectiles and other allies, and the ignore layers touch no fighting
    // layer at all.
    private static readonly (int, int)[] NoContact =
    [
        (8, 8), (8, 10), (8, 12), (8, 16),
        (9, 9), (9, 11), (9, 13), (9, 17),
        (10, 10), (10, 12),
        (11, 11), (11, 13),
        (12, 12), (12, 13), (13, 13),
        (16, 10), (16, 12), (16, 16),
        (17, 11), (17, 13), (17, 17),
        .. Enumerable.Range(8, 10).SelectMany(n => new[] { (14, n), (15, n) }),
    ];

    private static bool Listed(int a, int b) => NoContact.Contains((a, b)) || NoContact.Contains((b, a));

    [Fact]
    public void Installing_sets_every_pair_of_layers_to_touch_or_pass_as_the_fights_need()
    {
        var e = new Engine();
        GameLayers.Install(e);
        for (int a = 8; a <= 17; a++)
        {
            for (int b = 8; b <= 17; b++)
                Assert.True(e.Physics.GetLayerCollision(a, b) == !Listed(a, b), $"layers {a} and {b} should {(Listed(a, b) ? "pass through" : "touch")} each other");
            // The world (the floor on layer 0) touches every fighting layer.
            Assert.True(e.Physics.GetLayerCollision(0, a), $"the world should touch layer {a}");
        }
    }

    [Fact]
    public void Every_row_has_its_own_number_and_name_and_lists_each_pair_both_ways()
    {
        var rows = GameLayers.Rows;
        Assert.Equal(rows.Count, rows.Select(r => r.Number).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(r => r.Name).Distinct().Count());
        foreach (var row in rows)
        {
            Assert.InRange(row.Number, 8, 31);
            foreach (int other in row.PassesThrough)
                Assert.True(GameLayers.Row(other).PassesThrough.Contains(row.Number), $"'{row.Name}' passes through '{GameLayers.NameOf(other)}', but not the other way round; list the pair in both rows");
        }
        // Every named layer number has its row, so a constant added without a row is caught here.
        var constants = typeof(GameLayers).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(f => (f.Name, Number: (int)f.GetRawConstantValue()!))
            .ToList();
        Assert.NotEmpty(constants);
        foreach (var (name, number) in constants)
            Assert.True(rows.Any(r => r.Number == number), $"{name} ({number}) has no row in the layer table");
    }

    [Fact]
    public void Installing_names_the_layers_is_repeatable_and_refuses_a_number_named_otherwise()
    {
        var e = new Engine();
        GameLayers.Install(e);
        GameLayers.Install(e);
        Assert.True(GameLayers.IsInstalled(e));
        Assert.Equal("Weapon.L", e.Layers.LayerToName(GameLayers.WeaponLeft));
        Assert.False(e.Physics.GetLayerCollision(GameLayers.WeaponLeft, GameLayers.BodyLeft));

        var other = new Engine();
        other.Layers.Define(GameLayers.AllyRight, "Something else");
        var error = Assert.Throws<InvalidOperationException>(() => GameLayers.Install(other));
        Assert.Contains("Something else", error.Message);
        Assert.Equal("Something else", other.Layers.LayerToName(GameLayers.AllyRight));
    }

    [Fact]
    public void Fighters_and_projectiles_are_not_copied_into_an_engine_without_the_layers()
    {
        var e = new Engine();
        var fighter = Assert.Throws<InvalidOperationException>(() => FighterTemplates.For(FighterKind.Ragdoll, true).Instantiate(e, default));
        Assert.Contains("GameLayers.Install", fighter.Message);
        var shot = Assert.Throws<InvalidOperationException>(() => WeaponCatalogue.Projectile(ItemTypeRanged.Rifle, false).Instantiate(e, default));
        Assert.Contains("GameLayers.Install", shot.Message);
    }

    [Theory]
    [InlineData(GameLayers.WeaponLeft, 1)]
    [InlineData(GameLayers.WeaponRight, -1)]
    [InlineData(GameLayers.BodyLeft, 0)]
    [InlineData(GameLayers.IgnoreRight, 0)]
    [InlineData(0, 0)]
    public void The_held_side_is_read_from_the_layer_number(int layer, int side)
    {
        var e = new Engine();
        GameLayers.Install(e);
        var o = new GameObject(e, "item") { Layer = layer };
        Assert.Equal(side, GameLayers.HeldSide(o));
        Assert.Equal(side != 0, GameLayers.IsHeld(o));
    }

    [Fact]
    public void No_two_tags_share_a_text()
    {
        var texts = typeof(Tags).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (f.Name, Text: (string)f.GetRawConstantValue()!))
            .ToList();
        Assert.Contains(texts, t => t.Name == nameof(Tags.Ground));
        var shared = texts.GroupBy(t => t.Text).Where(g => g.Count() > 1).Select(g => string.Join(" = ", g.Select(t => t.Name))).ToList();
        Assert.True(shared.Count == 0, "these tags share one text, so the items they mark would be mistaken for each other: " + string.Join("; ", shared));
    }
}
