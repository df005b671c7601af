using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Equipment;

/// <summary>Scenes for the weapon tests: an engine with the weapon layers, body parts with damage recorders, pets and machines.</summary>
internal static class WeaponKit
{
    public const float Step = 0.01f;

    public static Engine NewEngine(int seed = 3)
    {
        var e = new Engine(new EngineOptions { FixedDeltaTime = Step, Seed = seed });
        e.Physics.Gravity = Vector2.Zero;
        GameLayers.Install(e);
        return e;
    }

    /// <summary>Runs frames of one fixed step each until the clock reaches <paramref name="time"/>.</summary>
    public static void RunTo(this Engine e, double time)
    {
        while (e.Time.TimeAsDouble < time - 1e-6) e.Frame(Step);
    }

    /// <summary>A fighter stand-in: the controller whose side and armour the weapons read.</summary>
    public static CharacterController Fighter(bool left, bool armored = false)
    {
        var o = new GameObject(left ? "fighterL" : "fighterR") { Tag = left ? Tags.Team_L : Tags.Team_R };
        var c = o.AddComponent<CharacterController>();
        c.isPlayer_Left = left;
        c.isArmor = armored;
        return c;
    }

    /// <summary>
    /// A body part: a floating box on its team's body layer with a recorder of the damage calls
    /// (first <see cref="IDamageBody"/> on the object) and a <see cref="Blance"/> that names its fighter.
    /// </summary>
    public static DamageRecorder Part(Vector2 at, bool left, bool armored = false, Vector2? size = null, bool kinematic = false)
    {
        var fighter = Fighter(left, armored);
        var o = new GameObject("part") { Layer = GameLayers.Body(left) };
        o.Transform.Position = at;
        var rb = o.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = 2f;
        if (kinematic) rb.IsKinematic = true;
        o.AddComponent<BoxCollider2D>().Size = size ?? new Vector2(1f, 2f);
        var rec = o.AddComponent<DamageRecorder>();
        var blance = o.AddComponent<Blance>();
        blance.player = fighter;
        blance.rb = rb;
        return rec;
    }

    public static T Target<T>(Vector2 at, Vector2? size = null) where T : Component, new()
    {
        var o = new GameObject(typeof(T).Name);
        o.Transform.Position = at;
        o.AddComponent<Rigidbody2D>().GravityScale = 0f;
        o.AddComponent<BoxCollider2D>().Size = size ?? new Vector2(1.5f, 2f);
        return o.AddComponent<T>();
    }

    public static GameObject Wall(Vector2 at, string tag = "Untagged")
    {
        var o = new GameObject("wall") { Tag = tag };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 20f);
        return o;
    }
}

/// <summary>Records the damage a body part is given.</summary>
internal sealed class DamageRecorder : Component, IDamageBody
{
    public readonly List<(string Kind, int Damage, int Force)> Calls = new();

    public void TakeDamage(int damage, int force) => Calls.Add(("hit", damage, force));
    public void TakeDamage_Stab(int damage, int force) => Calls.Add(("stab", damage, force));
    public void TakeDamage_Armor(int points) => Calls.Add(("armor", points, 0));
    public void TakeDamage_Shield(int points) => Calls.Add(("shield", points, 0));
}

internal sealed class PetDouble : Component, IDamagePet
{
    public readonly List<int> Hits = new();
    public void TakeDamage(int damage) => Hits.Add(damage);
}

internal sealed class PetPartDouble : Component, IDamagePetPart
{
    public readonly List<int> Hits = new();
    public void TakeDamage(int damage) => Hits.Add(damage);
}

internal sealed class MachineDouble : Component, IDamageMachine
{
    public readonly List<int> Hits = new();
    public void TakeDamage(int damage) => Hits.Add(damage);
}
