using RagdollArena.Fighters;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Equipment.Armour;

/// <summary>A stand-in body part that records every hit it takes, with the game time of each.</summary>
internal sealed class DamageProbe : Component, IDamageBody
{
    public readonly List<(int Damage, int Force, float Time)> Hits = new();

    public void TakeDamage(int damage, int force) => Hits.Add((damage, force, Engine.Time.Time));
    public void TakeDamage_Stab(int damage, int force) => Hits.Add((damage, force, Engine.Time.Time));
    public void TakeDamage_Armor(int points) { }
    public void TakeDamage_Shield(int points) { }
}
