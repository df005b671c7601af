using System.Numerics;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Platform.UI;


namespace RagdollArena.Content.DevScenes;

/// <summary>
/// A developer scene: one Ragdoll on a floor driven by the keyboard walking rig (<see cref="Movement"/>):
/// arrows or A/D walk, G stands, K/L face left/right, P/O attach and detach the test gun. The camera
/// follows the ragdoll, and the keys are written at the top of the screen.
/// </summary>
public static class WalkRigScene
{
    /// <summary>The name the scene is registered under.</summary>
    public const string Name = "WalkRig";

    /// <summary>The keys of the rig, as shown on screen.</summary>
    public const string KeysText =
        "<b>Walking rig</b>   <color=#FFE08A>Left/Right</color> or <color=#FFE08A>A/D</color> walk   " +
        "<color=#FFE08A>G</color> stand   <color=#FFE08A>K</color> face left   <color=#FFE08A>L</color> face right   " +
        "<color=#FFE08A>P</color> take the gun   <color=#FFE08A>O</color> let it go   <color=#FFE08A>Esc</color> back";

    /// <summary>Registers the scene with the engine under <see cref="Name"/>.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.Register(Name, Build);
    }

    /// <summary>Builds the scene into the engine.</summary>
    public static void Build(Engine engine)
    {
        var camera = DevStage.Ground(engine, new Vector2(0f, 6f), 9f, new Color(0.6f, 0.78f, 0.9f));

        var row = FighterKinds.Ragdoll;
        var template = new Template("Walk rig", root => FighterTemplates.Build(root, row, true, null));
        var root = template.Instantiate(engine, new Vector2(0f, 0.05f));
        var fighter = root.GetComponent<CharacterController>()!;
        var rig = root.AddComponent<Movement>();
        rig.leftLeg = fighter.LowerLegLeft!.GameObject;
        rig.rightLeg = fighter.LowerLegRight!.GameObject;
        rig.body = fighter.body;
        rig.animTest = fighter.anim;
        rig.UpHandR = fighter.UpHandRight;
        rig.UpHandL = fighter.UpHandLeft;
        rig.lowerHandR = fighter.LowerHandRight;
        rig.lowerHandL = fighter.LowerHandLeft;
        rig.UpLegR = fighter.UpLegRight;
        rig.UpLegL = fighter.UpLegLeft;
        rig.lowerLegR = fighter.LowerLegRight;
        rig.loweLegL = fighter.LowerLegLeft;
        rig.pointGun = fighter.pointRanged_Type1;
        rig.pointRiu = fighter.pointStabb_1;
        rig.ak_47 = TestWeapon(engine, "AK", new Vector2(2.4f, 0.5f), new Vector2(4f, 7f), new Color(0.25f, 0.22f, 0.2f));
        rig.riu = TestWeapon(engine, "Riu", new Vector2(0.5f, 2.2f), new Vector2(-4f, 7f), new Color(0.55f, 0.35f, 0.15f));
        rig.walkClipSpeed = FighterKinds.Ragdoll.SpeedAnim;

        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.target = fighter.Body1?.Transform;
        KeysLabel(engine);
    }

    private static void KeysLabel(Engine engine)
    {
        var canvasObject = new GameObject(engine, "Canvas");
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1280, 720);
        canvas.MatchWidthOrHeight = 0.5f;
        var labelObject = new GameObject(engine, "Keys");
        labelObject.Transform.SetParent(canvasObject.Transform, false);
        var label = labelObject.AddComponent<UiLabel>();
        label.Rect.Place(new Vector2(0.5f, 1f), new Vector2(1240, 40), new Vector2(0f, -30f));
        label.FontSize = 20;
        label.Text = KeysText;
    }

    private static GameObject TestWeapon(Engine engine, string name, Vector2 size, Vector2 at, Color colour)
    {
        var o = new GameObject(engine, name) { Layer = GameLayers.IgnoreLeft };
        o.Transform.Position = at;
        var rb = o.AddComponent<Rigidbody2D>();
        rb.Mass = 1f;
        rb.GravityScale = 0f;
        o.AddComponent<BoxCollider2D>().Size = size;
        var p = Painter.ForNewTexture((int)(size.X * 10), (int)(size.Y * 10), name);
        p.FillOutlined(Shape.RoundedRect(0, 0, size.X * 10, size.Y * 10, 2f), colour, Color.Black, 1f);
        o.AddComponent<SpriteRenderer>().Sprite = p.ToSprite(new Vector2(0.5f, 0.5f), 10f, name);
        return o;
    }
}
