namespace RagdollArena.Equipment.Area;

/// <summary>The laser devices; any other value never fires.</summary>
public enum ItemTypeXmenAttack
{
    Blast,
    CameraBlast,
    SpeakerBlast,
}
