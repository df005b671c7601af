using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// Something the backend draws. While enabled on an active object it is listed in
/// <see cref="RenderRegistry.GetDrawOrder"/>, sorted by <see cref="SortingLayer"/>, then
/// <see cref="SortingOrder"/>, then creation order (object creation order, then the order the
/// renderers were first enabled). Lower values are drawn first (further back).
/// </summary>
public abstract class Renderer : Component
{
    private int sortingOrder;
    private int sortingLayer;

    internal bool Registered { get; set; }

    /// <summary>Tie-breaker among renderers of one object: the order they were first enabled.</summary>
    internal long Sequence { get; set; }

    /// <summary>Draw order within a sorting layer; higher is drawn later (in front).</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            if (sortingOrder == value) return;
            sortingOrder = value;
            if (Registered) Engine.Rendering.MarkOrderDirty();
        }
    }

    /// <summary>Coarse draw order, compared before <see cref="SortingOrder"/>; higher is in front.</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (sortingLayer == value) return;
            sortingLayer = value;
            if (Registered) Engine.Rendering.MarkOrderDirty();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Engine.Rendering.Remove(this);

    /// <inheritdoc/>
    protected internal override void OnDestroy() => Engine.Rendering.Remove(this);
}
