namespace RagdollArena.Content.Armour;

/// <summary>The outline of a shield.</summary>
public enum ShieldShape { Heater, Energy, Riot, Hex, Scutum, Round }
