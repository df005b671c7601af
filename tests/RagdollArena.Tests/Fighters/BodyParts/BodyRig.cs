/*
 * Builds a complete fighter in code for the body part tests. Build creates the root, the twelve
 * pieces and the two leg sprites, then links them to each other in a second pass, because each
 * piece refers to the others. Started runs the frame in which the components start, so fields that
 * are read at start must be set between the two calls. Afterwards a test acts on a piece through
 * the indexer and reads the outcome with AllBalancingOff, EffectsUnder and Changed.
 */
using System.Numerics;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Fighters.BodyParts;

/// <summary>The four fighter kinds as the tests name them.</summary>
public enum Kind
{
    Android,
    Bambo,
    Ragdoll,
    Bone,
}

/// <summary>Counts the copies of an effect template that are alive under a piece.</summary>
internal sealed class EffectMark : Component
{
    /// <summary>
    /// Set by the template that Effect builds, so each copy can be told apart by name when
    /// EffectsUnder counts.
    /// </summary>
    public string Effect = "";
}

/// <summary>
/// A headless fighter of twelve pieces: a root with a <see cref="CharacterController"/>, pieces
/// with body, collider, sprite from a shared 64 × 64 sheet and <see cref="Blance"/>, and the two
/// extra leg sprites with <see cref="PixelColor"/>. Pieces float apart without gravity.
/// </summary>
internal sealed class BodyRig
{
    /// <summary>
    /// Serves as both the default physics step and the length of the frame in Started.
    /// </summary>
    public const float Step = 0.02f;
    /// <summary>
    /// The three shades differ in the red channel alone and have no blue, while the pixels of
    /// NewSheet have full blue. That keeps a painted pixel distinct from an untouched one.
    /// </summary>
    public static readonly Color Red1 = new(0.9f, 0f, 0f, 1f);
    public static readonly Color Red2 = new(0.7f, 0f, 0f, 1f);
    public static readonly Color Red3 = new(0.5f, 0f, 0f, 1f);

    public Engine Engine = null!;
    public GameObject Root = null!;
    public CharacterController Fighter = null!;
    /// <summary>
    /// Indexed by the number of the BodyPart, so the enum's values must run from 0 to 11 for the
    /// casts in Build and in the indexer to agree.
    /// </summary>
    public readonly Blance[] Parts = new Blance[12];
    public PixelColor LegL = null!;
    public PixelColor LegR = null!;
    public Template Bleed = null!;
    public Template Hit = null!;
    public Template BamboLeft = null!;
    public Template BamboRight = null!;

    public Blance this[BodyPart part] => Parts[(int)part];

    /// <summary>
    /// The fixed seed keeps the engine's random draws the same from run to run.
    /// </summary>
    public static Engine NewEngine(float fixedStep = Step) => new(new EngineOptions { FixedDeltaTime = fixedStep, Seed = 11 });

    /// <summary>A sheet whose every pixel is opaque and unlike any blood shade.</summary>
    public static Texture2D NewSheet(string name = "sheet")
    {
        var t = new Texture2D(64, 64, name);
        // Red rises with x and green with y, so no two pixels share a colour: (0, 0) is pure blue
        // and (63, 0) is magenta. A pixel copied to the wrong place therefore shows up.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                t.SetPixel(x, y, new Color(x / 63f, y / 63f, 1f, 1f));
        t.Apply();
        return t;
    }

    public static Template Effect(string name) => new(name, o => o.AddComponent<EffectMark>().Effect = name);

    /// <summary>Builds a fighter; its components start with the next frame (see <see cref="Started"/>).</summary>
    public static BodyRig Build(Engine engine, Kind kind, bool left, Texture2D sheet, Texture2D legSheet, float health = 300f,
        float scaleX = 10f, Vector2 origin = default)
    {
        var rig = new BodyRig { Engine = engine };
        rig.Bleed = Effect("bleed");
        rig.Hit = Effect("hit");
        rig.BamboLeft = Effect("bambo-left");
        rig.BamboRight = Effect("bambo-right");
        rig.Root = new GameObject(engine, "fighter");
        rig.Root.Transform.Position = origin;
        rig.Fighter = rig.Root.AddComponent<CharacterController>();
        rig.Fighter.isPlayer_Left = left;
        // Exactly one of these four flags is true, as kind has a single value.
        rig.Fighter.isAndroid = kind == Kind.Android;
        rig.Fighter.isBambo = kind == Kind.Bambo;
        rig.Fighter.isRagdoll = kind == Kind.Ragdoll;
        rig.Fighter.isBone = kind == Kind.Bone;

        // The twelve pieces share one material and one sprite, so painting straight into the sheet
        // would show on all of them.
        var shared = new Material("shared") { MainTexture = sheet };
        // The pivot lies off the centre, so code that took it for the middle of the sprite would
        // get a different pixel.
        var sprite = Sprite.Create(sheet, new Rect(0, 0, 64, 64), new Vector2(0.3f, 0.2f));
        for (int i = 0; i < 12; i++)
        {
            var part = (BodyPart)i;
            var o = new GameObject(engine, part.ToString());
            o.Transform.SetParent(rig.Root.Transform, false);
            // Pieces stand 3 units apart, from x = 0 to x = 33. A box of 0.1 at a scale of 10 is 1
            // unit wide, which leaves gaps of 2, so neighbours don't touch.
            o.Transform.LocalPosition = new Vector2(i * 3f, 0f);
            // A negative scaleX mirrors the piece, which is how tests reverse the direction of
            // knock-back.
            o.Transform.LocalScale = new Vector2(scaleX, 10f);
            var rb = o.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            rb.Mass = 2f;
            o.AddComponent<BoxCollider2D>().Size = new Vector2(0.1f, 0.1f);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            renderer.SharedMaterial = shared;
            var b = o.AddComponent<Blance>();
            b.body = part;
            b.force = 10f;
            b.player = rig.Fighter;
            b.healthy = health;
            // Despite their names, these four flags are set on all twelve pieces. The two ending
            // in _Head are the ones limited to the head.
            b.isHead_Android = kind == Kind.Android;
            b.isHead_BamBo = kind == Kind.Bambo;
            b.isHead_Ragdoll = kind == Kind.Ragdoll;
            b.isHead_Bone = kind == Kind.Bone;
            b.isHead_Android_Head = kind == Kind.Android && part == BodyPart.Head;
            b.isHead_BamBo_Head = kind == Kind.Bambo && part == BodyPart.Head;
            b.Effect_Bleed = rig.Bleed;
            b.effectRagdoll = rig.Hit;
            b.effect_S_L = rig.BamboLeft;
            b.effect_S_R = rig.BamboRight;
            b.red1a = Red1;
            b.red2a = Red2;
            b.red3a = Red3;
            rig.Parts[i] = b;
        }

        // The fighter's links to its pieces, so that its limb and death operations reach them. Its
        // body list stays empty: set-up would put gravity on every piece of this floating rig.
        Rigidbody2D Rb(BodyPart p) => rig[p].GetComponent<Rigidbody2D>()!;
        var f = rig.Fighter;
        f.Head = Rb(BodyPart.Head);
        f.Body1 = Rb(BodyPart.Body1);
        f.Body2 = Rb(BodyPart.Body2);
        f.Body3 = Rb(BodyPart.Body3);
        f.UpHandLeft = Rb(BodyPart.UpHandLeft);
        f.LowerHandLeft = Rb(BodyPart.LowerHandLeft);
        f.UpHandRight = Rb(BodyPart.UpHandRight);
        f.LowerHandRight = Rb(BodyPart.LowerHandRight);
        f.UpLegLeft = Rb(BodyPart.UpLegLeft);
        f.LowerLegLeft = Rb(BodyPart.LowerLegLeft);
        f.UpLegRight = Rb(BodyPart.UpLegRight);
        f.LowerLegRight = Rb(BodyPart.LowerLegRight);

        // The legs must exist before the loop below, which hands them to each piece.
        rig.LegL = Leg(engine, rig.Root, legSheet, "legL");
        rig.LegR = Leg(engine, rig.Root, legSheet, "legR");
        foreach (var b in rig.Parts)
        {
            // The pieces all hold the same array, and each finds itself in it too.
            b.blance = rig.Parts;
            b.bla_Uphand_L = rig[BodyPart.UpHandLeft];
            b.bla_Uphand_R = rig[BodyPart.UpHandRight];
            b.bla_Lowhand_L = rig[BodyPart.LowerHandLeft];
            b.bla_Lowhand_R = rig[BodyPart.LowerHandRight];
            b.bla_Upleg_L = rig[BodyPart.UpLegLeft];
            b.bla_Upleg_R = rig[BodyPart.UpLegRight];
            b.bla_Lowleg_L = rig[BodyPart.LowerLegLeft];
            b.bla_Lowleg_R = rig[BodyPart.LowerLegRight];
            b.pixel_L = rig.LegL;
            b.pixel_R = rig.LegR;
        }
        return rig;
    }

    private static PixelColor Leg(Engine engine, GameObject root, Texture2D legSheet, string name)
    {
        var o = new GameObject(engine, name);
        o.Transform.SetParent(root.Transform, false);
        // Placed 20 units below the row of pieces. A leg has no body or collider, so physics
        // doesn't move it.
        o.Transform.LocalPosition = new Vector2(0f, -20f);
        o.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(legSheet, new Rect(0, 0, 64, 64), new Vector2(0.1f, 0.9f));
        var p = o.AddComponent<PixelColor>();
        p.red1a = Red1;
        p.red2a = Red2;
        p.red3a = Red3;
        return p;
    }

    /// <summary>Runs one frame so every component has started (texture copies, pools).</summary>
    public BodyRig Started()
    {
        Engine.Frame(Step);
        return this;
    }

    public bool AllBalancingOff => Parts.All(p => !p.Enabled);

    /// <summary>
    /// The search takes in the piece itself and everything nested below it, so an effect counts
    /// only if it was parented to that piece.
    /// </summary>
    public int EffectsUnder(BodyPart part, string effect) =>
        this[part].GameObject.GetComponentsInChildren<EffectMark>().Count(m => m.Effect == effect);

    /// <summary>Pixels of <paramref name="texture"/> that differ from <paramref name="original"/>.</summary>
    public static List<(int X, int Y)> Changed(Texture2D texture, Texture2D original)
    {
        // Walks the original's size, so the texture must be at least as large. The list is ordered
        // row by row, and it is empty when nothing was painted.
        var list = new List<(int, int)>();
        for (int y = 0; y < original.Height; y++)
            for (int x = 0; x < original.Width; x++)
                if (!texture.GetPixel32(x, y).Equals(original.GetPixel32(x, y))) list.Add((x, y));
        return list;
    }
}
