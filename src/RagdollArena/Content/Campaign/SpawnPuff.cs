using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Content.Weapons;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Campaign;

/// <summary>
/// The puff of dust where an item or a fighter is dropped: a ring of soft grey clouds that swells
/// and fades over its one-second life.
/// </summary>
public sealed class SpawnPuff : Component
{
    /// <summary>Seconds the puff takes to swell and fade out.</summary>
    public const float Life = 1f;

    private SpriteRenderer? sprite;
    private float age;

    /// <summary>The puff template (built once per process).</summary>
    public static Template Template => ContentCache.Get("spawn puff", () => new Template("Spawn puff", root =>
    {
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = ContentCache.Get("spawn puff sprite", Paint);
        renderer.SortingOrder = WeaponCatalogue.ShotSortingOrder + 2;
        root.AddComponent<SpawnPuff>();
    }));

    /// <inheritdoc/>
    protected override void Start() => sprite = GameObject.GetComponent<SpriteRenderer>();

    /// <inheritdoc/>
    protected override void Update()
    {
        age += Engine.Time.DeltaTime;
        float t = Math.Clamp(age / Life, 0f, 1f);
        Transform.LocalScale = new Vector2(0.8f + 0.9f * t);
        if (sprite is not null) sprite.Color = new Color(1f, 1f, 1f, 1f - t * t);
    }

    private static Sprite Paint()
    {
        const int size = 48;
        var c = new Canvas(size, size, "spawn puff");
        float m = size / 2f;
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            float r = m * (k % 2 == 0 ? 0.55f : 0.45f);
            c.Glow(Shape.Circle(Canvas.V(m + MathF.Cos(a) * r, m + MathF.Sin(a) * r), m * 0.3f), new Color(0.86f, 0.84f, 0.8f, 0.85f));
        }
        c.Glow(Shape.Circle(Canvas.V(m, m), m * 0.35f), new Color(0.95f, 0.94f, 0.9f, 0.6f));
        return c.Centered().Sprite;
    }
}
