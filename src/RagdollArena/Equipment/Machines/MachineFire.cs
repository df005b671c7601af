namespace RagdollArena.Equipment.Machines;

/// <summary>
/// Which routine each machine kind repeats once its battle starts, when, and how it drives when out
/// of range. The terminator waits its pause before its first burst and then calls every 0.1 s (a
/// burst is nine of those calls, see <see cref="MachineManager.Shoot_Burst"/>); the hwacha calls
/// once a second and pauses after a series of volleys. Traps, mines and the dragon have no row.
/// </summary>
public static class MachineFire
{
    /// <summary>One row per kind that fires.</summary>
    public static readonly IReadOnlyList<MachineFireRow> Rows =
    [
        //  kind                          routine                                     first  every  drive
        new(ItemTypeMachine.Ballista,   nameof(MachineManager.Shoot_Ballista),  1f,    null,  MachineDrive.BothWheels),
        new(ItemTypeMachine.Trebuchet,  nameof(MachineManager.Shoot_Trebuchet), 0.5f,  null,  MachineDrive.BothWheels),
        new(ItemTypeMachine.Canon,      nameof(MachineManager.Shoot_Canon),     1f,    null,  MachineDrive.Wheel),
        new(ItemTypeMachine.Hwacha,     nameof(MachineManager.Shoot_Hwacha),    1f,    1f,    MachineDrive.Wheel),
        new(ItemTypeMachine.Panzer,     nameof(MachineManager.Shoot_Machine),   1f,    null,  MachineDrive.Machine),
        new(ItemTypeMachine.Terminator, nameof(MachineManager.Shoot_Burst),     null,  0.1f,  MachineDrive.Machine),
        new(ItemTypeMachine.Drone,      nameof(MachineManager.Shoot_Machine),   1f,    null,  MachineDrive.Machine),
    ];

    /// <summary>The row of a kind, or null for the kinds that never fire.</summary>
    public static MachineFireRow? Of(ItemTypeMachine kind)
    {
        foreach (var row in Rows)
            if (row.Kind == kind) return row;
        return null;
    }

    /// <summary>Shots in a terminator burst; the call after the last starts the pause.</summary>
    public const int BurstShots = 9;

    /// <summary>Volleys in a hwacha series before its pause.</summary>
    public const int HwachaVolleys = 6;

    /// <summary>Seconds between the arrows of one hwacha volley.</summary>
    public const float ArrowGap = 0.2f;

    /// <summary>Canon ball speed: a whole number in [min, max), drawn at every shot.</summary>
    public const int CanonSpeedMin = 30, CanonSpeedMax = 50;

    /// <summary>Hwacha arrow speed: a whole number in [min, max), drawn at every volley.</summary>
    public const int HwachaSpeedMin = 30, HwachaSpeedMax = 40;

    /// <summary>Wheel motor speed while driving, degrees a second (towards the enemy's side), and its torque.</summary>
    public const float MotorSpeed = 100f, MotorTorque = 10000f;

    /// <summary>Seconds between the steps of a drive routine.</summary>
    public const float DriveStep = 0.5f;

    /// <summary>The strongest trebuchet pull, as a multiple of its scene speed (enough for its whole range).</summary>
    public const float MostPull = 3f;

    /// <summary>How much of a volley's drawn speed (its offset from the middle speed) spreads the aimed arrows.</summary>
    public const float HwachaSpread = 0.25f;

    /// <summary>Seconds from destruction to removal.</summary>
    public const float RemoveAfter = 3f;
}
