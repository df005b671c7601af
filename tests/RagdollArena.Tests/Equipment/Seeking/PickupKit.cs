/*
 * Builds the scene for pick-up tests: a started arena with a floor, fighters from the templates
 * and weapons from the catalogue. A test takes the arena first, then places a fighter and a weapon
 * in its engine, and either calls the pick-up itself or lets Take do both steps. Welds are made
 * some time after the pick-up, so the engine has to run before they are counted.
 */
using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;


namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>Real fighters in a headless arena, with weapons from the catalogue's templates.</summary>
internal static class PickupKit
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// The box is 10 high and centred at y = -5, so its top lies at y = 0, the height at which
    /// fighters are placed.
    /// </summary>
    public static GameObject Floor(Engine e, float width = 400f)
    {
        var o = new GameObject(e, "Floor") { Tag = RagdollArena.Content.Layers.Tags.Ground };
        o.Transform.Position = new Vector2(0, -5f);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(width, 10f);
        return o;
    }

    public static CharacterController Fighter(Engine e, FighterKind kind, bool left, float x)
    {
        var root = FighterTemplates.For(kind, left).Instantiate(e, new Vector2(x, 0f));
        var c = root.GetComponent<CharacterController>()!;
        // Each fighter gets an armour data object of its own, filled from the catalogue after the
        // template has been copied.
        var armor = new DataArmor();
        WeaponCatalogue.FillDressWeapons(armor.data);
        c.dataArmor = armor;
        return c;
    }

    public static GameObject Melee(Engine e, ItemTypeStabbing kind, bool left, Vector2 at)
    {
        // This kind is put together here from a body, a box and its manager instead of being
        // copied from a catalogue template. It carries the seek tag of its side.
        if (kind == ItemTypeStabbing.Point_2)
        {
            var o = new GameObject(e, "point") { Tag = RagdollArena.Content.Layers.Tags.StabbingSeek(left) };
            o.Transform.Position = at;
            o.AddComponent<Rigidbody2D>();
            o.AddComponent<BoxCollider2D>();
            o.AddComponent<StabbingManager>().itemTypeStabbing = kind;
            return o;
        }
        return WeaponCatalogue.Melee(WeaponTable.Of(kind), left).Instantiate(e, at);
    }

    public static GameObject Gun(Engine e, ItemTypeRanged kind, bool left, Vector2 at) =>
        WeaponCatalogue.Ranged(WeaponTable.Of(kind), left).Instantiate(e, at);

    /// <summary>
    /// A weapon named by its melee or ranged kind, copied at the fighter's right hand for its side
    /// and picked up; the copy is returned.
    /// </summary>
    public static GameObject Take(this CharacterController c, string kind)
    {
        var at = c.LowerHandRight!.Position;
        // Melee names are tried first, so a name found in both enums would give a melee weapon. A
        // name in neither makes Enum.Parse throw. The weapon is returned whether or not the
        // fighter accepted it, so a caller that cares must check the fighter's flags.
        if (Enum.TryParse<ItemTypeStabbing>(kind, out var melee))
        {
            var weapon = Melee(c.Engine, melee, c.isPlayer_Left, at);
            c.Pick_Stabbing(weapon);
            return weapon;
        }
        var gun = Gun(c.Engine, Enum.Parse<ItemTypeRanged>(kind), c.isPlayer_Left, at);
        c.Pick_Ranged(gun);
        return gun;
    }

    /// <summary>The welds on a weapon to the fighter's right and left lower arms.</summary>
    public static (int Right, int Left) Welds(this CharacterController c, GameObject weapon)
    {
        int r = 0, l = 0;
        foreach (var j in weapon.GetComponents<FixedJoint2D>())
        {
            // Joints are told apart by the body they connect to; a joint to another body counts
            // for neither hand. Several joints to one hand add up, so a result such as (8, 0) is
            // possible.
            if (j.ConnectedBody == c.LowerHandRight) r++;
            if (j.ConnectedBody == c.LowerHandLeft) l++;
        }
        return (r, l);
    }

    /// <summary>
    /// The caller owns the fixture and has to dispose of it, which the tests do with a using
    /// declaration.
    /// </summary>
    public static ArenaFixture Arena()
    {
        var arena = new ArenaFixture();
        arena.Start();
        Floor(arena.Engine);
        return arena;
    }
}
