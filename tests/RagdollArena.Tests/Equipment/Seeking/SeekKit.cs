/*
 * Gives the search tests a small world without physics shapes: an engine, fighters made of a root
 * and one leg, and items that are little more than a tag and a position. The extension methods map
 * a kind to the fighter's finder, list and index, so one test can cover several kinds. Tests call
 * NewEngine first, because the objects made here name no engine. A new kind has to be added to the
 * tag, finder and result switches alike, since their last branch treats whatever is left as a
 * bomb.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Equipment.Seeking;

/// <summary>The seven kinds of item a fighter looks for.</summary>
public enum SeekKind { Melee, Gun, Armor, Shield, Pet, Xmen, Bomb }

/// <summary>Bare fighters (a root and a right lower leg as the distance reference) and tagged items.</summary>
internal static class SeekKit
{
    public const float Frame = 1f / 60f;

    public static Engine NewEngine()
    {
        // The fixed seed and step make runs repeatable. The layers are installed before a test
        // creates any object.
        var e = new Engine(new EngineOptions { FixedDeltaTime = 0.02f, Seed = 5 });
        GameLayers.Install(e);
        return e;
    }

    /// <summary>A fighter without body pieces; its right lower leg stands at <paramref name="leg"/>.</summary>
    public static CharacterController BareFighter(bool left, Vector2 leg)
    {
        var root = new GameObject(left ? "fighter L" : "fighter R");
        var c = root.AddComponent<CharacterController>();
        // The side is set before the first frame, because the fighter's set-up, which runs in that
        // frame, starts the searches of its own side.
        c.isPlayer_Left = left;
        var legObj = new GameObject("LowerLegRight");
        // As a child of the root the leg moves along when the fighter walks, so distances stay
        // measured from where the fighter is.
        legObj.Transform.SetParent(root.Transform, false);
        legObj.Transform.Position = leg;
        var rb = legObj.AddComponent<Rigidbody2D>();
        // A kinematic body is not pulled down by gravity. Without this the leg would fall and the
        // distances in the tests would drift.
        rb.IsKinematic = true;
        c.LowerLegRight = rb;
        return c;
    }

    public static string SeekTag(SeekKind kind, bool left) => kind switch
    {
        SeekKind.Melee => Tags.StabbingSeek(left),
        SeekKind.Gun => Tags.GunSeek(left),
        SeekKind.Armor => Tags.ArmorSeek(left),
        SeekKind.Shield => Tags.ShieldSeek(left),
        SeekKind.Pet => Tags.PetSeek(left),
        SeekKind.Xmen => Tags.XmenSeek(left),
        _ => Tags.BombSeek(left),
    };

    /// <summary>A free item of a kind and side at a position (melee weapons and guns carry their manager).</summary>
    public static GameObject Item(SeekKind kind, bool left, Vector2 at)
    {
        var o = new GameObject($"{kind} item") { Tag = SeekTag(kind, left) };
        o.Transform.Position = at;
        // The watches read the picked flag from these managers, so a test can mark a sword or gun
        // as taken. The other kinds are judged without one.
        if (kind == SeekKind.Melee) o.AddComponent<StabbingManager>().isLeft = left;
        if (kind == SeekKind.Gun) o.AddComponent<RangedManager>();
        return o;
    }

    /// <summary>
    /// Runs the finder at once, without the 1 s delay and the guards of the start methods.
    /// </summary>
    public static void Find(this CharacterController c, SeekKind kind)
    {
        switch (kind)
        {
            case SeekKind.Melee: c.FindWeapon(); break;
            case SeekKind.Gun: c.FindGun(); break;
            case SeekKind.Armor: c.FindArmor(); break;
            case SeekKind.Shield: c.FindShiled(); break;
            case SeekKind.Pet: c.FindPet(); break;
            case SeekKind.Xmen: c.FindXmen(); break;
            default: c.FindBomb(); break;
        }
    }

    /// <summary>
    /// Hands out the fighter's own list and a copy of the index, so the result has to be read again
    /// after another search. The index means something only if that search chose an item.
    /// </summary>
    public static (List<GameObject> List, int Index) Result(this CharacterController c, SeekKind kind) => kind switch
    {
        SeekKind.Melee => (c.listStabbing, c.closestStabbIndex),
        SeekKind.Gun => (c.listGun, c.closestGunIndex),
        SeekKind.Armor => (c.listArmor, c.closestArmorIndex),
        SeekKind.Shield => (c.listShiled, c.closestShiledIndex),
        SeekKind.Pet => (c.listPet, c.closestPetIndex),
        SeekKind.Xmen => (c.listXmen, c.closestXmenIndex),
        _ => (c.listBomb, c.closestBombIndex),
    };

    /// <summary>
    /// Advances in frames of 1/60 s, so limits in the tests are best kept a few hundredths of a
    /// second away from the moment they check.
    /// </summary>
    public static void Seconds(this Engine e, float s) => e.RunSeconds(s, Frame);
}
