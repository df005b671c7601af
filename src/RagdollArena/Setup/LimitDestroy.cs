using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Setup;

/// <summary>
/// The kill boundary: whatever enters its trigger or hits its solid collider leaves the game.
/// </summary>
/// <remarks>
/// What touches the boundary is usually one piece of something larger: a fighter's lower leg, a
/// horse's hoof, a canon's wheel. Destroying only that piece would leave the fighter (or pet, or
/// machine) on its side's roster for ever, one leg short and still falling, so no side could win.
/// The boundary therefore removes the whole tree the piece belongs to, up to the battlefield copy
/// (which is never removed: the boundary itself and the terrain live in it).
/// </remarks>
public sealed class LimitDestroy : Component
{
    /// <inheritdoc/>
    protected override void OnTriggerEnter2D(Collider2D other) => Remove(other.GameObject);

    /// <inheritdoc/>
    protected override void OnCollisionEnter2D(Collision2D collision) => Remove(collision.GameObject);

    /// <summary>The object a touch by <paramref name="touched"/> removes: its topmost ancestor below the battlefield.</summary>
    public static GameObject Owner(GameObject touched)
    {
        var t = touched.Transform;
        while (t.Parent is { } parent && parent.GameObject.GetComponent<Battlefield>() is null)
            t = parent;
        return t.GameObject.GetComponent<Battlefield>() is null ? t.GameObject : touched;
    }

    private void Remove(GameObject touched)
    {
        if (!touched.Exists() || touched.GetComponent<Battlefield>() is not null) return;
        var owner = Owner(touched);
        // The battlefield's own pieces (ground, bridges, other boundaries) stay.
        if (owner.Transform.Parent?.GameObject.GetComponent<Battlefield>() is not null) return;
        if (owner.Exists()) Destroy(owner);
    }
}
