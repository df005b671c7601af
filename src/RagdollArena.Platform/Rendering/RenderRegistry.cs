using System.Runtime.InteropServices;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Platform.Rendering;

/// <summary>
/// What the backend draws, kept up to date by the renderers and cameras themselves: each one
/// registers when it becomes enabled on an active object and leaves when disabled, deactivated or
/// destroyed, so everything listed here is drawable. Reading is allocation-free.
///
/// A backend frame: <c>SetScreenSize</c>; clear with <see cref="MainCamera"/>'s background;
/// for each renderer in <see cref="GetDrawOrder"/>: a <see cref="SpriteRenderer"/> gives a
/// <see cref="SpriteQuad"/> (<see cref="SpriteRenderer.TryGetQuad"/>), a <see cref="LineRenderer"/>
/// gives world points; map world points with the main camera's <see cref="Camera.WorldToWindowMatrix"/>.
/// </summary>
public sealed class RenderRegistry
{
    private static readonly DrawOrderComparer Comparer = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private long nextSequence;
    private bool orderDirty;

    // The engine is passed for symmetry with the other systems; the registry needs nothing from it yet.
    internal RenderRegistry(Engine engine) => _ = engine;

    /// <summary>Width of the screen in pixels (the window's render width); 1280 until the backend sets it.</summary>
    public int ScreenWidth { get; private set; } = 1280;

    /// <summary>Height of the screen in pixels; 720 until the backend sets it.</summary>
    public int ScreenHeight { get; private set; } = 720;

    /// <summary>Number of drawable renderers.</summary>
    public int RendererCount => renderers.Count;

    /// <summary>The backend reports the drawable size (call it when the window is resized, or every frame).</summary>
    public void SetScreenSize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size {width} x {height} is not usable; report the render size in pixels, both above 0 (skip frames while minimised).");
        ScreenWidth = width;
        ScreenHeight = height;
    }

    /// <summary>
    /// Every drawable sprite and line renderer, back to front: sorting layer, then sorting order,
    /// then object creation order, then the order the renderers were first enabled. The span is
    /// valid until the scene changes; do not keep it across frames.
    /// </summary>
    public ReadOnlySpan<Renderer> GetDrawOrder()
    {
        if (orderDirty)
        {
            renderers.Sort(Comparer);
            orderDirty = false;
        }
        return CollectionsMarshal.AsSpan(renderers);
    }

    /// <summary>Every enabled camera on an active object, in the order they were enabled.</summary>
    public ReadOnlySpan<Camera> Cameras => CollectionsMarshal.AsSpan(cameras);

    /// <summary>The first camera tagged "MainCamera", else the first camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.GameObject.Tag == Camera.MainCameraTag) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>The colour to clear the screen with: the main camera's background, black without one.</summary>
    public Color BackgroundColor => MainCamera?.BackgroundColor ?? Color.Black;

    internal void Add(Renderer r)
    {
        if (r.Registered) return;
        if (r.Sequence == 0) r.Sequence = ++nextSequence;
        r.Registered = true;
        // Appending in order keeps the list sorted; only an out-of-order newcomer needs a sort.
        if (renderers.Count > 0 && Comparer.Compare(renderers[^1], r) > 0) orderDirty = true;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (!r.Registered) return;
        r.Registered = false;
        renderers.Remove(r);
    }

    internal void MarkOrderDirty() => orderDirty = true;

    internal void AddCamera(Camera c)
    {
        if (c.Registered) return;
        c.Registered = true;
        cameras.Add(c);
    }

    internal void RemoveCamera(Camera c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        cameras.Remove(c);
    }

    private sealed class DrawOrderComparer : IComparer<Renderer>
    {
        public int Compare(Renderer? a, Renderer? b)
        {
            if (ReferenceEquals(a, b)) return 0;
            int c = a!.SortingLayer.CompareTo(b!.SortingLayer);
            if (c != 0) return c;
            c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c != 0) return c;
            c = a.GameObject.Id.CompareTo(b.GameObject.Id);
            return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
