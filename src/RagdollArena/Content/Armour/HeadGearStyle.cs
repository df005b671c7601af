namespace RagdollArena.Content.Armour;

/// <summary>The look of a blast head gear.</summary>
public enum HeadGearStyle { Visor, Camera, Speaker }
