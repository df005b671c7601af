using Raylib_cs;
using RagdollArena.Platform.Scene;
using EngineFilter = RagdollArena.Platform.Rendering.FilterMode;
using EngineTexture = RagdollArena.Platform.Rendering.Texture2D;
using EngineWrap = RagdollArena.Platform.Rendering.WrapMode;
using GpuTexture = Raylib_cs.Texture2D;

namespace RagdollArena.Desktop;

/// <summary>
/// GPU copies of the engine's textures, keyed by texture id. A texture is uploaded the first time
/// it is drawn and again whenever its version changes; filter and wrap follow the texture's
/// settings. A texture not drawn for <see cref="EvictAfterFrames"/> frames is unloaded (the engine
/// texture may be long gone; a later draw simply uploads it again).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>Frames without a draw after which a GPU texture is released (10 s at 60 frames a second).</summary>
    public const int EvictAfterFrames = 600;

    private const int SweepEveryFrames = 120;

    private readonly Dictionary<long, Entry> entries = new();
    private readonly List<long> evicted = new();
    private int frame;

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>The GPU texture id for <paramref name="texture"/>, uploading or updating it first when needed.</summary>
    public uint Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture.Id, out var entry))
        {
            entry = new Entry { Source = texture, Gpu = Upload(texture), Version = texture.Version };
            entries.Add(texture.Id, entry);
            ApplySampling(entry);
        }
        else if (entry.Version != texture.Version)
        {
            fixed (byte* pixels = texture.RawBytes) Raylib.UpdateTexture(entry.Gpu, pixels);
            entry.Version = texture.Version;
        }

        if (entry.Filter != texture.FilterMode || entry.Wrap != texture.WrapMode) ApplySampling(entry);
        entry.LastDrawn = frame;
        return entry.Gpu.Id;
    }

    /// <summary>Counts a frame and, now and then, releases textures that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % SweepEveryFrames != 0) return;
        foreach (var (id, entry) in entries)
            if (frame - entry.LastDrawn > EvictAfterFrames) evicted.Add(id);
        foreach (long id in evicted)
        {
            Raylib.UnloadTexture(entries[id].Gpu);
            entries.Remove(id);
        }
        evicted.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }

    private static GpuTexture Upload(EngineTexture texture)
    {
        // The engine keeps its rows bottom first and texture coordinates with v up, which is exactly
        // OpenGL's own layout (row 0 at t = 0), so the bytes go up unflipped.
        fixed (byte* pixels = texture.RawBytes)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            if (gpu.Id == 0) Log.Warning($"{texture} could not be uploaded to the GPU; it is drawn white.");
            return gpu;
        }
    }

    private static void ApplySampling(Entry entry)
    {
        var texture = entry.Source;
        entry.Filter = texture.FilterMode;
        entry.Wrap = texture.WrapMode;
        Raylib.SetTextureFilter(entry.Gpu, entry.Filter == EngineFilter.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(entry.Gpu, entry.Wrap == EngineWrap.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    private sealed class Entry
    {
        public required EngineTexture Source;
        public GpuTexture Gpu;
        public int Version;
        public EngineFilter Filter;
        public EngineWrap Wrap;
        public int LastDrawn;
    }
}
