using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment.Pets;

/// <summary>
/// The eagle's body: kinematic with its solid box off while it flies; below 0 health the box comes
/// on, the body turns dynamic and free, so it falls, and the eagle dies.
/// </summary>
public sealed class DameEagle : Component, IDamagePetPart
{
    public int Healthy;
    public PetManager? pet;
    public Rigidbody2D? rb;
    public BoxCollider2D? box;

    /// <inheritdoc/>
    public void TakeDamage(int damage)
    {
        Healthy = unchecked(Healthy - damage);
        if (Healthy >= 0) return;
        if (box.Exists()) box.Enabled = true;
        if (rb.Exists())
        {
            rb.IsKinematic = false;
            rb.Constraints = RigidbodyConstraints2D.None;
        }
        if (pet.Exists()) pet.DestroyEale();
    }
}
