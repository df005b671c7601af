using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Layers;

/// <summary>
/// The game's layers: one table of number, name and what each layer passes through, installed
/// into an engine once when a scene is set up. A team's pieces, held weapons, projectiles and
/// allies pass through each other, so a fighter's own limbs never push each other apart, a sword
/// never hurts its holder and a bullet never its shooter's team, while enemies collide. Items
/// held or ridden by a fighter sit on the side's ignore layer and touch only the world.
/// Everything below layer 8 (the floor and the world's other solid things are on 0) collides with
/// every layer here.
/// </summary>
/// <remarks>
/// To add a layer (a placement area, a trap, the kill boundary): give it a constant with the next
/// free number, add its row to <see cref="Rows"/> with its name and the layers it passes through,
/// and add the new constant to the pass-through lists of those layers' rows as well (the table
/// test checks that every pair is listed both ways). The layer collides with everything else.
/// </remarks>
public static class GameLayers
{
    public const int BodyLeft = 8;
    public const int BodyRight = 9;
    /// <summary>Held weapons of each side (melee triggers deal damage only on these).</summary>
    public const int WeaponLeft = 10;
    public const int WeaponRight = 11;
    /// <summary>Projectiles of each side.</summary>
    public const int ProjectileLeft = 12;
    public const int ProjectileRight = 13;
    /// <summary>Items held or ridden by a fighter of the side: they touch neither side's fighters.</summary>
    public const int IgnoreLeft = 14;
    public const int IgnoreRight = 15;
    /// <summary>Pets and machines of each side, which the enemy also aims at.</summary>
    public const int AllyLeft = 16;
    public const int AllyRight = 17;
    /// <summary>Worn shields of each side: part of their arm's body, they stop the enemy's blows and shots.</summary>
    public const int ShieldLeft = 18;
    public const int ShieldRight = 19;
    /// <summary>The placement areas: only the pointer looks at them, so nothing collides with them.</summary>
    public const int Placement = 20;

    private static readonly int[] Fighting = [BodyLeft, BodyRight, WeaponLeft, WeaponRight, ProjectileLeft, ProjectileRight, IgnoreLeft, IgnoreRight, AllyLeft, AllyRight, ShieldLeft, ShieldRight];

    /// <summary>Every layer of the game, one row each.</summary>
    public static IReadOnlyList<LayerRow> Rows { get; } =
    [
        //  number           name             passes through
        new(BodyLeft,        "Body.L",        [BodyLeft, WeaponLeft, ProjectileLeft, IgnoreLeft, IgnoreRight, AllyLeft, ShieldLeft]),
        new(BodyRight,       "Body.R",        [BodyRight, WeaponRight, ProjectileRight, IgnoreLeft, IgnoreRight, AllyRight, ShieldRight]),
        new(WeaponLeft,      "Weapon.L",      [BodyLeft, WeaponLeft, ProjectileLeft, IgnoreLeft, IgnoreRight, AllyLeft, ShieldLeft]),
        new(WeaponRight,     "Weapon.R",      [BodyRight, WeaponRight, ProjectileRight, IgnoreLeft, IgnoreRight, AllyRight, ShieldRight]),
        new(ProjectileLeft,  "Projectile.L",  [BodyLeft, WeaponLeft, ProjectileLeft, ProjectileRight, IgnoreLeft, IgnoreRight, AllyLeft, ShieldLeft]),
        new(ProjectileRight, "Projectile.R",  [BodyRight, WeaponRight, ProjectileLeft, ProjectileRight, IgnoreLeft, IgnoreRight, AllyRight, ShieldRight]),
        new(IgnoreLeft,      "Ignore.Left",   Fighting),
        new(IgnoreRight,     "Ignore.Right",  Fighting),
        // Allies (pets, mounts, machines) pass through their own side as team-mates do: its
        // fighters, held weapons, shots and other allies.
        new(AllyLeft,        "Ally.Left",     [BodyLeft, WeaponLeft, ProjectileLeft, IgnoreLeft, IgnoreRight, AllyLeft, ShieldLeft, ShieldRight]),
        new(AllyRight,       "Ally.Right",    [BodyRight, WeaponRight, ProjectileRight, IgnoreLeft, IgnoreRight, AllyRight, ShieldLeft, ShieldRight]),
        // A shield meets the enemy's bodies, blows and shots and the world, nothing of its own side.
        new(ShieldLeft,      "Shield.L",      [BodyLeft, WeaponLeft, ProjectileLeft, IgnoreLeft, IgnoreRight, AllyLeft, AllyRight, ShieldLeft, ShieldRight]),
        new(ShieldRight,     "Shield.R",      [BodyRight, WeaponRight, ProjectileRight, IgnoreLeft, IgnoreRight, AllyLeft, AllyRight, ShieldLeft, ShieldRight]),
        // The placement areas cover the whole field; the pointer tests them, the physics never.
        new(Placement,       "Placement",     [], TouchesNothing: true),
    ];

    /// <summary>Cast mask of a right fighter: the left team's bodies, pets and machines.</summary>
    public static readonly int MaskLeftTeam = Mask(BodyLeft, AllyLeft);
    /// <summary>Cast mask of a left fighter: the right team's bodies, pets and machines.</summary>
    public static readonly int MaskRightTeam = Mask(BodyRight, AllyRight);

    /// <summary>The body layer of a side.</summary>
    public static int Body(bool left) => left ? BodyLeft : BodyRight;
    /// <summary>The body layer of the enemies of a side.</summary>
    public static int EnemyBody(bool left) => left ? BodyRight : BodyLeft;
    /// <summary>The held-weapon layer of a side.</summary>
    public static int Weapon(bool left) => left ? WeaponLeft : WeaponRight;
    /// <summary>The projectile layer of a side.</summary>
    public static int Projectile(bool left) => left ? ProjectileLeft : ProjectileRight;
    /// <summary>The layer a side's worn shields are on.</summary>
    public static int Shield(bool left) => left ? ShieldLeft : ShieldRight;
    /// <summary>The layer held and ridden items of a side are moved to.</summary>
    public static int Ignore(bool left) => left ? IgnoreLeft : IgnoreRight;

    /// <summary>A bit mask of the given layers.</summary>
    public static int Mask(params int[] layers)
    {
        int mask = 0;
        foreach (int layer in layers) mask |= 1 << layer;
        return mask;
    }

    /// <summary>The row of a layer number.</summary>
    public static LayerRow Row(int number)
    {
        foreach (var row in Rows)
            if (row.Number == number) return row;
        throw new ArgumentOutOfRangeException(nameof(number), $"Layer {number} has no row in the layer table.");
    }

    /// <summary>The name of a layer of the table.</summary>
    public static string NameOf(int number) => Row(number).Name;

    /// <summary>+1 on the left held-weapon layer, -1 on the right one, 0 on any other layer.</summary>
    public static int HeldSide(GameObject obj) => obj.Layer switch
    {
        WeaponLeft => 1,
        WeaponRight => -1,
        _ => 0,
    };

    /// <summary>True when the object is on either side's held-weapon layer.</summary>
    public static bool IsHeld(GameObject obj) => HeldSide(obj) != 0;

    /// <summary>
    /// Names every layer of the table in the engine and sets the collisions between them. Call it
    /// once when a scene is set up, before any fighter, weapon or ally is copied in. A layer number
    /// that something else has already named is refused rather than quietly renamed.
    /// </summary>
    public static void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var layers = engine.Layers;
        foreach (var row in Rows)
        {
            string current = layers.LayerToName(row.Number);
            if (current.Length > 0 && current != row.Name)
                throw new InvalidOperationException($"Layer {row.Number} is already named '{current}'; the layer table gives it to '{row.Name}'. Give the other layer a number the table does not use.");
            layers.Define(row.Number, row.Name);
        }
        var physics = engine.Physics;
        foreach (var row in Rows)
            foreach (var other in Rows)
                physics.SetLayerCollision(row.Number, other.Number, Array.IndexOf(row.PassesThrough, other.Number) < 0);
        foreach (var row in Rows)
            if (row.TouchesNothing)
                for (int other = 0; other < 32; other++) physics.SetLayerCollision(row.Number, other, false);
    }

    /// <summary>True when the table is installed in the engine.</summary>
    public static bool IsInstalled(Engine engine)
    {
        foreach (var row in Rows)
            if (engine.Layers.LayerToName(row.Number) != row.Name) return false;
        return true;
    }

    /// <summary>Fails, naming the fix, when a scene copies in fighters or weapons without the table.</summary>
    public static void Require(Engine engine)
    {
        if (!IsInstalled(engine))
            throw new InvalidOperationException("The game's layers are not installed in this engine; call GameLayers.Install(engine) when the scene is set up.");
    }
}
