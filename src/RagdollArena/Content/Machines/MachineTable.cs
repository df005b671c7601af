using System.Numerics;
using RagdollArena.Core;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment;
using static RagdollArena.Content.Machines.MachineSounds;

namespace RagdollArena.Content.Machines;

/// <summary>
/// The seven machines, one row each, and the missiles they fire.
///
/// How the numbers are chosen. A machine is worth a number of bare Ragdolls: its price over 18
/// coins (a Ragdoll costs 10, but a machine also takes no weapons, never seeks and cannot turn
/// round), so the canon at 55 coins is worth three. A bare Ragdoll's fist takes 30 from a machine
/// at every touch, and a Ragdoll falls to one or two solid hits on its torso (their wounds bleed it
/// out) or a few light ones. By the square law of ranged battles a side's strength is its health
/// times its damage a second, so each machine's health and its damage a second are both its worth
/// times the canon's per Ragdoll of worth: a machine worth N Ragdolls then holds its own against
/// N of them. The canon's own two were set from headless battles of one canon against three bare
/// Ragdolls, which it wins about half the time (10.5 of 20 seeds, a draw counting half); with the
/// landing shares below, the ballista wins 7.5 of 12 against two, the hwacha 6 of 12 against three,
/// the tank 5 of 12 and the robot 5.5 of 12 against four, the drone 5.5 of 12 against two. The
/// trebuchet pulls each stone to land where its nearest enemy will be, at its feet or far off, and
/// its blast catches more than the one it falls on, so its stones land three times as well as the
/// canon's balls: one trebuchet against a row of bare Ragdolls wins 6 of 12 against seven, where
/// the canon wins 7 of 12 in the same row. Ranges sit inside a gunner's reach (40), so guns
/// outrange every machine, and the kinds differ in how their damage comes: the canon and tank in
/// heavy single hits that knock fighters down, the hwacha in volleys of light arrows, the robot in
/// bursts of nine, the ballista in one sure bolt that follows its target, the trebuchet in a lob
/// that clears the front rank, the drone in quick light shots from the air.
/// </summary>
public static class MachineTable
{
    /// <summary>
    /// World units per unit of the figures below: they are drawn small and stand, scaled up, beside
    /// fighters 10 tall (a canon's wheel reaches a fighter's hip, a tank his head).
    /// </summary>
    public const float FigureScale = 2.4f;

    /// <summary>Canon's health and damage a second per Ragdoll of worth.</summary>
    public const float HealthPerWorth = 520f, DamagePerWorth = 38f;

    private static ItemRow Item(string handler) => ItemTable.ByHandler(handler);

    private static float Health(float worth) => HealthPerWorth * worth;

    /// <summary>
    /// The middle of a damage roll that gives the row's share of damage a second at its shot rate.
    /// <paramref name="lands"/> is how much of a machine's fire finds a fighter compared with the
    /// canon's, measured in those battles: the robot's flat bursts nearly all land, a lob or a long
    /// gun fired at fighters already under its muzzle mostly misses, so each shot carries that much
    /// less or more.
    /// </summary>
    private static int PerShot(float worth, float shotsPerSecond, float lands = 1f) => (int)MathF.Round(DamagePerWorth * worth / shotsPerSecond / lands);

    /// <summary>How much of each machine's fire lands compared with the canon's (see <see cref="PerShot"/>).</summary>
    private static class Lands
    {
        public const float Trebuchet = 3f, Panzer = 0.45f, Terminator = 2.3f, Drone = 0.6f;
    }

    // ---- missiles ----

    public static readonly MissileRow CanonBall = new()
    {
        Key = "ball", Flight = MissileFlight.Shot, Radius = 0.34f, Mass = 3f, Gravity = 1f, Rocket = true,
        DamageMin = PerShot(3f, 1f / 1.6f) - 30, DamageMax = PerShot(3f, 1f / 1.6f) + 30, Force = 9000, Paint = MissileArt.Ball,
    };

    public static readonly MissileRow Bolt = new()
    {
        Key = "bolt", Flight = MissileFlight.Bolt, Mass = 1f, Life = 9f,
        DamageMin = PerShot(2.5f, 1f / 2.4f) - 20, DamageMax = PerShot(2.5f, 1f / 2.4f) + 20, Force = 6000, Paint = MissileArt.Bolt,
    };

    public static readonly MissileRow Boulder = new()
    {
        Key = "boulder", Flight = MissileFlight.Shot, Radius = 0.5f, Mass = 6f, Gravity = 1f, Rocket = true,
        DamageMin = PerShot(2.8f, 1f / 3f, Lands.Trebuchet) - 40, DamageMax = PerShot(2.8f, 1f / 3f, Lands.Trebuchet) + 40, Force = 12000, Paint = MissileArt.Boulder,
    };

    // A hwacha fires 24 arrows in 6 s and then pauses its `time`: 24 arrows every 6 + 3 s.
    public static readonly MissileRow HwachaArrow = new()
    {
        Key = "hwachaArrow", Flight = MissileFlight.Arrow, Mass = 0.2f, Gravity = 1.5f,
        DamageMin = PerShot(3.3f, 24f / 9f) - 6, DamageMax = PerShot(3.3f, 24f / 9f) + 6, Force = 1500, Paint = MissileArt.Arrow,
    };

    public static readonly MissileRow Shell = new()
    {
        Key = "shell", Flight = MissileFlight.Shot, Radius = 0.22f, Mass = 1f, Gravity = 0.15f, Rocket = true,
        DamageMin = PerShot(4.4f, 1f / 2.2f, Lands.Panzer) - 40, DamageMax = PerShot(4.4f, 1f / 2.2f, Lands.Panzer) + 40, Force = 10000, Paint = MissileArt.Shell,
    };

    // A burst of nine 0.1 s apart, then a pause of `time` (2.5 s): 9 shots every 3.5 s.
    public static readonly MissileRow Tracer = new()
    {
        Key = "tracer", Flight = MissileFlight.Shot, Radius = 0.1f, Mass = 0.05f,
        DamageMin = PerShot(4.2f, 9f / 3.5f, Lands.Terminator) - 8, DamageMax = PerShot(4.2f, 9f / 3.5f, Lands.Terminator) + 8, Force = 1200, Paint = MissileArt.Tracer,
    };

    public static readonly MissileRow Pulse = new()
    {
        Key = "pulse", Flight = MissileFlight.Shot, Radius = 0.14f, Mass = 0.05f,
        DamageMin = PerShot(2.2f, 1f / 0.8f, Lands.Drone) - 10, DamageMax = PerShot(2.2f, 1f / 0.8f, Lands.Drone) + 10, Force = 2000, Paint = MissileArt.Pulse,
    };

    // ---- machines ----

    public static readonly MachineRow Canon = new()
    {
        Kind = ItemTypeMachine.Canon, Item = Item(nameof(GameManager.MC_Canon)), Worth = 3f,
        Health = Health(3f), Range = 26f, Time = 1.6f, Mass = 60f,
        HullAt = new Vector2(-0.2f, 1.45f), HullSize = new Vector2(4.4f, 1.3f), Aim = new Vector2(0f, 1.6f),
        Wheels = [new(0.6f, 1.05f), new(-2.4f, 0.5f)], WheelLook = WheelStyle.Spoked,
        Launch = [new(new Vector2(2.75f, 2.22f), 5f)], Lays = 15f, Flash = true, Smoke = true,
        Missile = CanonBall, Paint = MachineArt.Canon, ShotSound = Boom,
    };

    public static readonly MachineRow Ballista = new()
    {
        Kind = ItemTypeMachine.Ballista, Item = Item(nameof(GameManager.MC_Ballisa)), Worth = 2.5f,
        Health = Health(2.5f), Range = 30f, Time = 2.4f, Mass = 45f,
        HullAt = new Vector2(0f, 1.6f), HullSize = new Vector2(5.4f, 1.6f), Aim = new Vector2(0f, 1.8f),
        Wheels = [new(1.9f, 0.75f), new(-1.9f, 0.75f)], WheelLook = WheelStyle.Spoked,
        Launch = [new(new Vector2(2.0f, 2.75f), 0f)], BoltRest = new Vector2(1.0f, 2.7f), ShowsLoaded = true,
        Missile = Bolt, Paint = MachineArt.Ballista, ShotSound = Thwack,
    };

    public static readonly MachineRow Trebuchet = new()
    {
        Kind = ItemTypeMachine.Trebuchet, Item = Item(nameof(GameManager.MC_Trebuechet)), Worth = 2.8f,
        Health = Health(2.8f), Range = 34f, Time = 3f, ShotSpeed = 10f, Mass = 70f,
        HullAt = new Vector2(0f, 2.2f), HullSize = new Vector2(5.8f, 2.6f), Aim = new Vector2(0f, 2.4f),
        Wheels = [new(2.2f, 0.8f), new(-2.2f, 0.8f)], WheelLook = WheelStyle.Spoked,
        Launch = [new(new Vector2(-0.3f, 9.0f), 40f)], ShowsLoaded = true,
        Motion = new MachineMotion
        {
            Pivot = new Vector2(0f, 5.0f), Length = 0.9f, ReleaseAt = 0.3f,
            Turn = [(0f, 215f), (0.3f, 95f), (0.45f, 60f), (0.9f, 215f)],
        },
        Missile = Boulder, Paint = MachineArt.Trebuchet, ShotSound = Creak,
    };

    public static readonly MachineRow Hwacha = new()
    {
        Kind = ItemTypeMachine.Hwacha, Item = Item(nameof(GameManager.MC_Hwacha)), Worth = 3.3f,
        Health = Health(3.3f), Range = 24f, Time = 3f, Mass = 50f,
        HullAt = new Vector2(-0.3f, 1.7f), HullSize = new Vector2(4.4f, 2.2f), Aim = new Vector2(0f, 1.8f),
        Wheels = [new(0.5f, 0.95f), new(-2.3f, 0.5f)], WheelLook = WheelStyle.Spoked,
        Launch = [new(new Vector2(1.9f, 2.4f), 6f), new(new Vector2(1.8f, 2.9f), 8f), new(new Vector2(1.7f, 3.4f), 10f), new(new Vector2(1.6f, 3.9f), 12f)],
        ShowsLoaded = true,
        Missile = HwachaArrow, Paint = MachineArt.Hwacha, ShotSound = Hiss,
    };

    public static readonly MachineRow Panzer = new()
    {
        Kind = ItemTypeMachine.Panzer, Item = Item(nameof(GameManager.MC_Paner)), Worth = 4.4f,
        Health = Health(4.4f), Range = 28f, Time = 2.2f, ShotSpeed = 60f, Mass = 120f,
        HullAt = new Vector2(0f, 1.5f), HullSize = new Vector2(6.8f, 1.9f), Aim = new Vector2(0f, 1.8f),
        Wheels = [new(2.6f, 0.55f), new(1.3f, 0.55f), new(0f, 0.55f), new(-1.3f, 0.55f), new(-2.6f, 0.55f)], WheelLook = WheelStyle.Road,
        Launch = [new(new Vector2(3.8f, 2.5f), 0f)], Lays = 15f, Flash = true,
        Motion = new MachineMotion { Pivot = new Vector2(0.1f, 2.5f), Length = 0.5f, Recoil = [(0f, 0f), (0.05f, 0.5f), (0.5f, 0f)] },
        Missile = Shell, Paint = MachineArt.Panzer, ShotSound = TankGun, MoveSound = Engine,
    };

    public static readonly MachineRow Terminator = new()
    {
        Kind = ItemTypeMachine.Terminator, Item = Item(nameof(GameManager.MC_Terminator)), Worth = 4.2f,
        Health = Health(4.2f), Range = 20f, Time = 2.5f, ShotSpeed = 80f, Mass = 90f,
        HullAt = new Vector2(0f, 2.4f), HullSize = new Vector2(3.2f, 4.6f), Aim = new Vector2(0f, 3f),
        Wheels = [new(1.5f, 0.5f), new(0f, 0.5f), new(-1.5f, 0.5f)], WheelLook = WheelStyle.Road,
        Launch = [new(new Vector2(3.3f, 3.2f), 0f)], Lays = 25f, Flash = true,
        Motion = new MachineMotion { Pivot = new Vector2(0.9f, 3.2f), Length = 0.1f, Recoil = [(0f, 0f), (0.03f, 0.15f), (0.1f, 0f)] },
        Missile = Tracer, Paint = MachineArt.Terminator, ShotSound = Rattle, MoveSound = Engine,
    };

    public static readonly MachineRow Drone = new()
    {
        Kind = ItemTypeMachine.Drone, Item = Item(nameof(GameManager.MC_Drone)), Worth = 2.2f,
        Health = Health(2.2f), Range = 16f, Time = 0.8f, ShotSpeed = 60f, Mass = 15f, Hover = 2.6f,
        HullAt = new Vector2(0f, 0.2f), HullSize = new Vector2(3.4f, 1.0f), Aim = new Vector2(0f, 0.2f),
        Wheels = [new(1.4f, 0.55f, 0.75f), new(-1.4f, 0.55f, 0.75f)], WheelLook = WheelStyle.Rotor,
        Launch = [new(new Vector2(1.15f, -0.15f), -4f)], Lays = 35f, Flash = true,
        Missile = Pulse, Paint = MachineArt.Drone, ShotSound = Zap, MoveSound = Whir,
    };

    /// <summary>Every machine, in the order of the item table.</summary>
    public static readonly IReadOnlyList<MachineRow> All = [Ballista, Trebuchet, Canon, Hwacha, Panzer, Terminator, Drone];

    /// <summary>The row of an item, or null when it is not one of the seven.</summary>
    public static MachineRow? Of(ItemRow item)
    {
        foreach (var row in All)
            if (row.Item == item) return row;
        return null;
    }
}
