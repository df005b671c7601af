using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Fighters;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;


namespace RagdollArena.Tests.Fighters;

/// <summary>Headless fighter scenes: a floor, fighters of any kind and side, and frame stepping.</summary>
internal static class FighterKit
{
    public const float Frame = 1f / 60f;

    public static Engine NewEngine(int seed = 3)
    {
        var e = new Engine(new EngineOptions { FixedDeltaTime = 0.02f, Seed = seed });
        GameLayers.Install(e);
        return e;
    }

    public static GameObject Floor(float width = 400f)
    {
        var o = new GameObject("Floor") { Tag = "Ground" };
        o.Transform.Position = new Vector2(0, -5f);
        o.AddComponent<BoxCollider2D>().Size = new Vector2(width, 10f);
        return o;
    }

    public static CharacterController Spawn(FighterKind kind, bool left, float x)
    {
        var root = FighterTemplates.For(kind, left).Instantiate(new Vector2(x, 0f));
        var fighter = root.GetComponent<CharacterController>()!;
        if (!BalanceBuiltIn) foreach (var part in root.GetComponentsInChildren<Blance>()) part.GameObject.AddComponent<TestBalance>();
        return fighter;
    }

    /// <summary>False while the body parts do not turn their pieces yet; the tests then balance them themselves.</summary>
    public static bool BalanceBuiltIn => true;

    public static void Seconds(this Engine e, float s) => e.RunSeconds(s, Frame);

    public static Rigidbody2D Piece(this CharacterController c, BodyPart part) => part switch
    {
        BodyPart.Head => c.Head!,
        BodyPart.Body1 => c.Body1!,
        BodyPart.Body2 => c.Body2!,
        BodyPart.Body3 => c.Body3!,
        BodyPart.UpHandLeft => c.UpHandLeft!,
        BodyPart.UpHandRight => c.UpHandRight!,
        BodyPart.LowerHandLeft => c.LowerHandLeft!,
        BodyPart.LowerHandRight => c.LowerHandRight!,
        BodyPart.UpLegLeft => c.UpLegLeft!,
        BodyPart.UpLegRight => c.UpLegRight!,
        BodyPart.LowerLegLeft => c.LowerLegLeft!,
        _ => c.LowerLegRight!,
    };

    /// <summary>Breaks both upper legs off, as hits do: the fighter is left legless, sitting on its pelvis.</summary>
    public static void BreakBothLegs(this CharacterController c)
    {
        foreach (var leg in new[] { BodyPart.UpLegLeft, BodyPart.UpLegRight })
            c.Piece(leg).GetComponent<Blance>()!.Break_Body(leg == BodyPart.UpLegLeft);
    }

    /// <summary>The health of the body parts the fighter still has on, summed.</summary>
    public static float BodyHealth(this CharacterController c) =>
        c.GameObject.GetComponentsInChildren<Blance>().Where(p => p.Enabled).Sum(p => p.healthy);

    /// <summary>Largest tilt of the three torso pieces from upright, in degrees.</summary>
    public static float TorsoTilt(this CharacterController c) =>
        new[] { c.Body1!, c.Body2!, c.Body3! }.Max(rb => MathF.Abs(AngleMath.Wrap180(rb.Rotation)));
}

/// <summary>The body parts' balance step, for tests run before the body parts do it themselves.</summary>
internal sealed class TestBalance : Component
{
    private Blance? part;
    private Rigidbody2D? rb;

    protected internal override void Start()
    {
        part = GetComponent<Blance>();
        rb = GetComponent<Rigidbody2D>();
    }

    protected internal override void Update()
    {
        if (part is null || rb is null || !part.Enabled) return;
        float t = Math.Clamp(part.force * Time.DeltaTime, 0f, 1f);
        rb.MoveRotation(AngleMath.LerpAngle(rb.Rotation, part.targetRotation, t));
    }
}
