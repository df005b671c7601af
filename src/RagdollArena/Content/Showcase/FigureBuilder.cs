using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Showcase;

/// <summary>
/// Builds jointed 12-piece figures: a head, three torso pieces (chest, belly, hips), upper and
/// lower arms and legs on both sides, joined by hinges with limits so that the figure folds like a
/// body and no further. A standing figure is about 3 game units tall, seen from the front, its feet
/// at the given point; "Left" pieces are on the -x side. Pictures are painted once per builder, so one builder serves many figures.
/// </summary>
public sealed class FigureBuilder
{
    /// <summary>Piece names, in the order of <see cref="JointedFigure.Pieces"/>.</summary>
    public static IReadOnlyList<string> PieceNames => pieceNames;

    private readonly Sprite[] sprites;

    /// <summary>Creates a builder and paints the piece pictures in the given clothes colours.</summary>
    public FigureBuilder(Color? shirt = null, Color? trousers = null)
    {
        var skin = Color.FromHex("#F0C8A0");
        var top = shirt ?? Color.FromHex("#3C78D8");
        var legs = trousers ?? Color.FromHex("#3A3F4A");
        sprites = new Sprite[Table.Length];
        for (int i = 0; i < Table.Length; i++)
        {
            var p = Table[i];
            var colour = p.Clothes switch { Clothes.Skin => skin, Clothes.Shirt => top, _ => legs };
            sprites[i] = Paint(p, colour);
        }
    }

    /// <summary>Height of a standing figure at scale 1, feet to the top of the head, in game units.</summary>
    public const float Height = 3.05f;

    /// <summary>
    /// Builds a figure standing with its feet at <paramref name="feet"/>; <paramref name="facingLeft"/>
    /// mirrors it. Every piece is a dynamic body on <paramref name="layer"/>.
    /// </summary>
    public JointedFigure Build(Engine engine, Vector2 feet, bool facingLeft = false, int layer = 0, string name = "Figure", int sortingOrder = 30)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var root = new GameObject(engine, name) { Layer = layer };
        root.Transform.Position = feet;
        if (facingLeft) root.Transform.LocalScale = new Vector2(-1f, 1f);

        var pieces = new GameObject[Table.Length];
        var bodies = new Rigidbody2D[Table.Length];
        var hinges = new HingeJoint2D[Table.Length - 1];
        for (int i = 0; i < Table.Length; i++)
        {
            var p = Table[i];
            var obj = new GameObject(engine, p.Name) { Layer = layer };
            obj.Transform.SetParent(root.Transform, false);
            obj.Transform.LocalPosition = p.Centre;

            var body = obj.AddComponent<Rigidbody2D>();
            body.Mass = p.Mass;
            bodies[i] = body;
            switch (p.Shape)
            {
                case PieceShape.Circle:
                    obj.AddComponent<CircleCollider2D>().Radius = p.Size.X * 0.5f;
                    break;
                case PieceShape.Capsule:
                    var capsule = obj.AddComponent<CapsuleCollider2D>();
                    capsule.Size = p.Size;
                    capsule.Direction = CapsuleDirection2D.Vertical;
                    break;
                default:
                    obj.AddComponent<BoxCollider2D>().Size = p.Size;
                    break;
            }

            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprites[i];
            renderer.SortingOrder = sortingOrder + p.Depth;
            pieces[i] = obj;
        }

        int h = 0;
        for (int i = 0; i < Table.Length; i++)
        {
            var p = Table[i];
            if (p.Parent < 0) continue;
            var hinge = pieces[i].AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = bodies[p.Parent];
            hinge.Anchor = p.Joint - p.Centre;
            hinge.Limits = new JointAngleLimits2D(p.MinAngle, p.MaxAngle);
            hinge.UseLimits = true;
            hinges[h++] = hinge;
        }
        return new JointedFigure(root, pieces, bodies, hinges);
    }

    private static Sprite Paint(in PieceSpec p, Color colour)
    {
        const float ppu = 64f;
        int w = Math.Max(4, (int)MathF.Ceiling(p.Size.X * ppu)), h = Math.Max(4, (int)MathF.Ceiling(p.Size.Y * ppu));
        var painter = Painter.ForNewTexture(w, h, "Figure " + p.Name);
        var outline = Color.FromHex("#1E1A24");
        var dark = colour * new Color(0.7f, 0.7f, 0.7f, 1f);
        var shape = p.Shape switch
        {
            PieceShape.Circle => Shape.Circle(new Vector2(w / 2f, h / 2f), w / 2f - 0.5f),
            PieceShape.Capsule => Shape.Capsule(new Vector2(w / 2f, w / 2f), new Vector2(w / 2f, h - w / 2f), w / 2f - 0.5f),
            _ => Shape.RoundedRect(0.5f, 0.5f, w - 1f, h - 1f, 4f),
        };
        painter.Shaded(shape, colour, dark, outline, 2.5f);
        if (p.Shape == PieceShape.Circle)
        {
            // A face looking the way the figure faces (+x).
            painter.FillCircle(new Vector2(w * 0.68f, h * 0.58f), w * 0.07f, outline);
            painter.Line(new Vector2(w * 0.55f, h * 0.32f), new Vector2(w * 0.78f, h * 0.34f), 2f, outline);
        }
        return painter.ToSprite(new Vector2(0.5f, 0.5f), ppu, "Figure " + p.Name);
    }

    private enum PieceShape { Box, Capsule, Circle }

    private enum Clothes { Skin, Shirt, Trousers }

    /// <summary>
    /// One piece: shape and size, centre and joint point relative to the feet (standing pose), the
    /// piece it hangs from, the hinge's limits (degrees, counter-clockwise positive; the left side's
    /// limits mirror the right side's), mass and draw depth (legs behind the hips, arms in front).
    /// </summary>
    private readonly record struct PieceSpec(
        string Name, PieceShape Shape, Vector2 Size, Vector2 Centre, int Parent, Vector2 Joint,
        float MinAngle, float MaxAngle, float Mass, Clothes Clothes, int Depth);

    // The chest is the root of the hinge tree; parents come before their children.
    private static readonly PieceSpec[] Table =
    [
        new("Chest", PieceShape.Box, new(0.5f, 0.4f), new(0f, 2.25f), -1, default, 0f, 0f, 2.2f, Clothes.Shirt, 5),
        new("Belly", PieceShape.Box, new(0.46f, 0.35f), new(0f, 1.875f), 0, new(0f, 2.05f), -25f, 25f, 1.8f, Clothes.Shirt, 5),
        new("Hips", PieceShape.Box, new(0.5f, 0.35f), new(0f, 1.525f), 1, new(0f, 1.7f), -25f, 25f, 1.8f, Clothes.Trousers, 5),
        new("Head", PieceShape.Circle, new(0.58f, 0.58f), new(0.02f, 2.75f), 0, new(0f, 2.45f), -40f, 40f, 1.2f, Clothes.Skin, 6),
        new("UpperArmLeft", PieceShape.Capsule, new(0.16f, 0.55f), new(-0.36f, 2.125f), 0, new(-0.36f, 2.4f), -170f, 60f, 0.6f, Clothes.Shirt, 10),
        new("LowerArmLeft", PieceShape.Capsule, new(0.15f, 0.55f), new(-0.36f, 1.575f), 4, new(-0.36f, 1.85f), -140f, 0f, 0.45f, Clothes.Skin, 10),
        new("UpperArmRight", PieceShape.Capsule, new(0.16f, 0.55f), new(0.36f, 2.125f), 0, new(0.36f, 2.4f), -60f, 170f, 0.6f, Clothes.Shirt, 10),
        new("LowerArmRight", PieceShape.Capsule, new(0.15f, 0.55f), new(0.36f, 1.575f), 6, new(0.36f, 1.85f), 0f, 140f, 0.45f, Clothes.Skin, 10),
        new("UpperLegLeft", PieceShape.Capsule, new(0.2f, 0.72f), new(-0.13f, 1.02f), 2, new(-0.13f, 1.38f), -100f, 20f, 1.3f, Clothes.Trousers, 1),
        new("LowerLegLeft", PieceShape.Capsule, new(0.18f, 0.7f), new(-0.13f, 0.35f), 8, new(-0.13f, 0.68f), 0f, 130f, 1.0f, Clothes.Trousers, 1),
        new("UpperLegRight", PieceShape.Capsule, new(0.2f, 0.72f), new(0.13f, 1.02f), 2, new(0.13f, 1.38f), -20f, 100f, 1.3f, Clothes.Trousers, 1),
        new("LowerLegRight", PieceShape.Capsule, new(0.18f, 0.7f), new(0.13f, 0.35f), 10, new(0.13f, 0.68f), -130f, 0f, 1.0f, Clothes.Trousers, 1),
    ];

    private static readonly IReadOnlyList<string> pieceNames = Array.AsReadOnly(Array.ConvertAll(Table, p => p.Name));
}
