namespace RagdollArena.Setup.Campaign;

/// <summary>The two phases of a red line-up: the items are dropped first, then the persons who pick them up.</summary>
public enum LineupPhase
{
    /// <summary>Weapons, armour and shields, registered as objects of the red side.</summary>
    Equipment,
    /// <summary>Fighters and heavy units, counted as red persons.</summary>
    Persons,
}
