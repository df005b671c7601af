namespace RagdollArena.Content.Maps;

/// <summary>What the far background of a map shows.</summary>
public enum BackdropStyle
{
    Hills,
    Dunes,
    Mountains,
    City,
    Clouds,
    Volcano,
}
