namespace RagdollArena.Equipment.Machines;

/// <summary>How a machine drives towards its enemy when it is out of range, and which wheels that turns.</summary>
public enum MachineDrive
{
    /// <summary>No drive (the kinds without a fire routine).</summary>
    None,
    /// <summary>`DriveWheel`: the motor on `wheelL`.</summary>
    Wheel,
    /// <summary>`DriveBothWheels`: the motor on `wheelL` and `wheelR`.</summary>
    BothWheels,
    /// <summary>`DriveMachine`: the motor on every joint of `wheel_Panzer`, with the drive sound.</summary>
    Machine,
}
