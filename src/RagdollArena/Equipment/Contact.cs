using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Equipment;

/// <summary>
/// Looks a damage interface up on what a weapon touched: the touched collider's own object first,
/// then the object of the body it belongs to (a pet part may be a collider under its pet's body).
/// </summary>
internal static class Contact
{
    public static T? Find<T>(Collider2D touched) where T : class
    {
        var own = touched.GameObject.GetComponent<T>();
        if (own is not null) return own;
        var bodyObject = touched.AttachedRigidbodyInternalObject();
        return bodyObject is not null && bodyObject != touched.GameObject ? bodyObject.GetComponent<T>() : null;
    }

    public static T? Find<T>(Collision2D collision) where T : class => Find<T>(collision.Collider);

    /// <summary>The object whose tag and layer a contact test reads: the touched collider's object.</summary>
    public static GameObject Touched(Collision2D collision) => collision.Collider.GameObject;

    private static GameObject? AttachedRigidbodyInternalObject(this Collider2D c) => c.AttachedRigidbody?.GameObject;
}
