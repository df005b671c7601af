using RagdollArena.Content.Scenes;
using RagdollArena.Core.Catalogue;

namespace RagdollArena.Tests.Content;

public sealed class GameCatalogueTests
{
    [Fact]
    public void The_created_catalogue_holds_both_side_templates_of_every_item()
    {
        var equids = GameCatalogue.Create();
        var missing = ItemTable.Rows
            .SelectMany(r => new[] { (r, left: true), (r, left: false) })
            .Where(x => x.r.Template(x.left).Get(equids) is null)
            .Select(x => $"{x.r.Handler} ({(x.left ? x.r.LeftTemplate : x.r.RightTemplate)})")
            .ToList();
        Assert.True(missing.Count == 0, "no template for " + string.Join(", ", missing));
        // A side's copy must not be the other side's: each side faces and fights the other way.
        Assert.All(ItemTable.Rows, r => Assert.NotSame(r.Left.Get(equids), r.Right.Get(equids)));
    }

}
