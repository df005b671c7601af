using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Bench.Soak;

/// <summary>
/// Puts items into a soak battle with the calls a touch placement makes: the side's template is
/// copied at the point, registered with the game controller (counted for persons, listed for the
/// rest) and the side's find list of the family is fired.
/// </summary>
internal sealed class SoakPlacement(Engine engine, Equids catalogue, GameManager manager, GameController controller)
{
    /// <summary>Places the item of <paramref name="row"/> for a side; null when the catalogue has no template for it.</summary>
    public GameObject? Place(ItemRow row, DrawRow? family, bool left, Vector2 at)
    {
        var template = row.Template(left).Get(catalogue);
        if (template is null) return null;
        var placed = template.Instantiate(engine, at);
        bool counted = family?.Counted ?? true;
        if (counted)
        {
            if (left) controller.Addpeople_Left(placed, 1);
            else controller.Addpeople_Right(placed, 1);
        }
        else
        {
            if (left) controller.AddObject_Left(placed, 1);
            else controller.AddObject_Right(placed, 1);
        }
        family?.FindList?.Invoke(manager, left).Fire();
        return placed;
    }

    /// <summary>
    /// Copies the item at a fighter's hand and lists it for the side as placement would, without
    /// announcing it: the fighter is handed it at once.
    /// </summary>
    public GameObject? Copy(ItemRow row, bool left, Vector2 at)
    {
        var template = row.Template(left).Get(catalogue);
        if (template is null) return null;
        var placed = template.Instantiate(engine, at);
        if (left) controller.AddObject_Left(placed, 1);
        else controller.AddObject_Right(placed, 1);
        return placed;
    }
}
