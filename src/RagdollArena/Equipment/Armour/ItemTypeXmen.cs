namespace RagdollArena.Equipment.Armour;

/// <summary>The three blast head-gear items, from 0 in this order.</summary>
public enum ItemTypeXmen
{
    XmenBlast,
    CameraBlast,
    SpeakerBlast,
}
