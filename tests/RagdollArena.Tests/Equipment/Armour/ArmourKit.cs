/*
 * Sets up what the armour tests share: a started arena with a floor, fighters from the game's
 * templates and pickups from the armour catalogue. A test calls Arena first, hands its Engine to
 * the other helpers and disposes the arena when done. The item helpers only place a pickup; it is
 * worn after a fighter touches it or is given it through a Pick call.
 */
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Equipment.Armour;
using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Equipment.Armour;

/// <summary>Real fighters with the game's own armour asset, and the worn items' pickups from their templates.</summary>
internal static class ArmourKit
{
    /// <summary>
    /// Step length in seconds: running 0.5 s takes about 30 steps.
    /// </summary>
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The arena is started before the floor is added to its engine. The caller owns the result and
    /// has to dispose it.
    /// </summary>
    public static ArenaFixture Arena(int seed = 1)
    {
        var arena = new ArenaFixture(seed: seed);
        arena.Start();
        Seeking.PickupKit.Floor(arena.Engine);
        return arena;
    }

    public static CharacterController Fighter(Engine e, FighterKind kind, bool left, float x) =>
        FighterTemplates.For(kind, left).Instantiate(e, new Vector2(x, 0f)).GetComponent<CharacterController>()!;

    public static GameObject ArmourItem(Engine e, ItemTypeArmor kind, bool left, Vector2 at) =>
        ArmourCatalogue.ArmourPickup(ArmourTable.Of(kind), left).Instantiate(e, at);

    public static GameObject ShieldItem(Engine e, ItemTypeShield kind, bool left, Vector2 at) =>
        ArmourCatalogue.ShieldPickup(ArmourTable.Of(kind), left).Instantiate(e, at);

    public static GameObject HeadGearItem(Engine e, ItemTypeXmen kind, bool left, Vector2 at) =>
        ArmourCatalogue.HeadGearPickup(ArmourTable.Of(kind), left).Instantiate(e, at);

    public static GameObject BombItem(Engine e, bool left, Vector2 at) => ArmourCatalogue.BombPickup(left).Instantiate(e, at);

    /// <summary>Every dress piece a fighter wears, with the body part it hangs from.</summary>
    public static List<(BodyPart Part, GameObject Piece)> Pieces(CharacterController c)
    {
        // Looks at the direct children of each body part and takes those with a DressFit, so
        // anything else hung on a part is not counted.
        var list = new List<(BodyPart, GameObject)>();
        foreach (var piece in c.body)
        {
            var part = piece.GetComponent<Blance>()!.body;
            foreach (var child in piece.Transform.Children)
                if (child.GameObject.GetComponent<DressFit>() is not null) list.Add((part, child.GameObject));
        }
        return list;
    }
}
