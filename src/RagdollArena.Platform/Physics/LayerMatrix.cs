using nkast.Aether.Physics2D.Dynamics;

namespace RagdollArena.Platform.Physics;

/// <summary>
/// Which of the 32 layers collide with which, kept symmetric. A collider's fixtures carry its
/// layer as their one category bit and its layer's row as the categories they collide with, so
/// Aether's own filter does the work and a changed pair only needs the filters refreshed.
/// </summary>
internal sealed class LayerMatrix
{
    private readonly int[] collidesWith = new int[32];

    public LayerMatrix() => Array.Fill(collidesWith, PhysicsWorld.AllLayers);

    /// <summary>Sets whether two layers collide, both ways.</summary>
    public void Set(int a, int b, bool collide)
    {
        Check(a);
        Check(b);
        if (collide)
        {
            collidesWith[a] |= 1 << b;
            collidesWith[b] |= 1 << a;
        }
        else
        {
            collidesWith[a] &= ~(1 << b);
            collidesWith[b] &= ~(1 << a);
        }
    }

    public bool Get(int a, int b)
    {
        Check(a);
        Check(b);
        return (collidesWith[a] & (1 << b)) != 0;
    }

    /// <summary>The mask of layers that <paramref name="layer"/> collides with.</summary>
    public int MaskOf(int layer)
    {
        Check(layer);
        return collidesWith[layer];
    }

    /// <summary>Gives a fixture the filter of a collider on <paramref name="layer"/>; a fixture left as it was keeps its contacts.</summary>
    public void Filter(Fixture f, int layer)
    {
        var category = (Category)(1 << layer);
        var with = (Category)collidesWith[layer];
        // Aether refilters the fixture's contacts on every write, so write only what changed.
        if (f.CollisionCategories != category) f.CollisionCategories = category;
        if (f.CollidesWith != with) f.CollidesWith = with;
    }

    private static void Check(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), $"Layer {layer} is outside 0-31; look the number up with Layers.NameToLayer.");
    }
}
