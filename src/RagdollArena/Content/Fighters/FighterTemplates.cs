using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Fighters;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;
using RagdollArena.Content.Cache;


namespace RagdollArena.Content.Fighters;

/// <summary>
/// Builds the eight fighter templates (four kinds, two teams) from the kind rows and fills them into
/// the catalogue. A copy is a root with the clip player, the <see cref="CharacterController"/> and
/// the team tag, and the twelve pieces as its children in this order: Head, Body1 (child 1, the
/// point enemies aim at), Body2, Body3, then the arms and legs. Body3, the pelvis, is the root of
/// the hinge tree: the torso pieces and the legs hang from it, head and arms from Body1. The root's
/// origin is at the soles; every piece stands on the vertical centre line at local scale (10, 10),
/// so mirroring a piece for facing moves nothing but its picture and its off-centre foot.
/// </summary>
public static class FighterTemplates
{
    /// <summary>Pixels of the sheet per local unit of a piece (pieces are then scaled by 10).</summary>
    public const float PixelsPerUnit = 100f;

    /// <summary>World units per sheet pixel at the pieces' scale.</summary>
    public const float UnitsPerPixel = 10f / PixelsPerUnit;

    /// <summary>Piece order of the root's children and of the fighter's `body` array (the fighter's own field order).</summary>
    public static readonly BodyPart[] ChildOrder =
    [
        BodyPart.Head, BodyPart.Body1, BodyPart.Body2, BodyPart.Body3,
        BodyPart.UpHandLeft, BodyPart.LowerHandLeft, BodyPart.UpHandRight, BodyPart.LowerHandRight,
        BodyPart.UpLegLeft, BodyPart.LowerLegLeft, BodyPart.UpLegRight, BodyPart.LowerLegRight,
    ];


    /// <summary>The template of a kind and team (built once, then shared).</summary>
    public static Template For(FighterKind kind, bool left)
    {
        return ContentCache.Get(("fighter.template", kind, left), () =>
        {
            var row = FighterKinds.Of(kind);
            return new Template(row.Item.Template(left).Name, root => Build(root, row, left, null));
        });
    }

    /// <summary>Builds ahead every fighter template, sheet, clip set and effect, both sides.</summary>
    public static void BuildAhead()
    {
        foreach (var row in FighterKinds.All)
        {
            foreach (bool left in new[] { true, false })
            {
                _ = For(row.Kind, left);
                _ = FighterSheets.Sheet(row.Kind, left);
            }
            _ = FighterClips.For(row.Gait);
        }
        FighterEffects.BuildAhead();
    }

    /// <summary>Fills the eight fighter fields of the catalogue.</summary>
    public static void Fill(Equids equids)
    {
        foreach (var row in FighterKinds.All)
        {
            row.Item.Left.Set(equids, For(row.Kind, true));
            row.Item.Right.Set(equids, For(row.Kind, false));
        }
    }

    /// <summary>Fills the fighter fields of a catalogue asset.</summary>
    public static void Fill(DataEquids data) => Fill(data.data);

    /// <summary>
    /// Builds a fighter on <paramref name="root"/>; <paramref name="extra"/> may add components to the
    /// root before the pieces exist (test rigs).
    /// </summary>
    public static CharacterController Build(GameObject root, FighterKindRow row, bool left, Action<GameObject>? extra)
    {
        GameLayers.Require(root.Engine);
        int layer = GameLayers.Body(left);
        root.Tag = Tags.Team(left);
        root.Layer = layer;
        var anim = root.AddComponent<ClipPlayer>();
        foreach (var clip in FighterClips.For(row.Gait)) anim.AddClip(clip);
        var fighter = root.AddComponent<CharacterController>();
        fighter.dataArmor = DressArmor.Shared;
        extra?.Invoke(root);

        var sheet = FighterSheets.Sheet(row.Kind, left);
        var centres = Layout(row);
        var pieces = new GameObject[12];
        var rbs = new Rigidbody2D[12];
        var parts = new Blance[12];
        foreach (var part in ChildOrder)
        {
            int k = (int)part;
            var pr = row.Pieces[k];
            var go = new GameObject(root.Engine, part.ToString()) { Layer = layer };
            go.Transform.SetParent(root.Transform, false);
            // The pivot sits where the picture's centre lands, moved by the pivot's offset from it.
            go.Transform.LocalPosition = centres[k] + (pr.PivotPixels - pr.GraphicCentre) * UnitsPerPixel;
            go.Transform.LocalScale = new Vector2(10f, 10f);
            if (part is BodyPart.LowerHandLeft or BodyPart.LowerHandRight) go.Tag = Tags.Fist(left);

            var rb = go.AddComponent<Rigidbody2D>();
            rb.Mass = pr.Mass;
            rb.AngularDrag = 0.5f;
            AddCollider(go, row, pr, part);

            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = Sprite.Create(sheet, pr.Sprite, pr.Pivot, PixelsPerUnit, $"{row.Kind}.{part}");
            sr.SortingOrder = SortOrder(part);

            var bl = go.AddComponent<Blance>();
            bl.body = part;
            bl.force = part switch
            {
                BodyPart.Head or BodyPart.Body1 or BodyPart.Body2 or BodyPart.Body3 => row.TorsoBalance,
                BodyPart.UpHandLeft or BodyPart.UpHandRight or BodyPart.LowerHandLeft or BodyPart.LowerHandRight => row.ArmBalance,
                _ => row.LegBalance,
            };
            bl.healthy = pr.Health;
            bl.player = fighter;
            bl.isHead_Android = row.Kind == FighterKind.Android;
            bl.isHead_Android_Head = row.Kind == FighterKind.Android && part == BodyPart.Head;
            bl.isHead_BamBo = row.Kind == FighterKind.Bambo;
            bl.isHead_BamBo_Head = row.Kind == FighterKind.Bambo && part == BodyPart.Head;
            bl.isHead_Ragdoll = row.Kind == FighterKind.Ragdoll;
            bl.isHead_Bone = row.Kind == FighterKind.Bone;
            bl.Effect_Bleed = FighterEffects.Bleed;
            bl.effectRagdoll = FighterEffects.Hit;
            bl.effect_S_L = FighterEffects.SplintersLeft;
            bl.effect_S_R = FighterEffects.SplintersRight;
            bl.red1a = row.WoundColours[0];
            bl.red2a = row.WoundColours[1];
            bl.red3a = row.WoundColours[2];
            bl.red4a = row.WoundColours[2];

            if (part is BodyPart.LowerLegLeft or BodyPart.LowerLegRight) AddFoot(go, row, pr, sheet, part);
            if (part is BodyPart.Body1 or BodyPart.Body2 or BodyPart.Body3)
            {
                var seat = go.AddComponent<FixedJoint2D>();
                seat.Enabled = false;
            }
            pieces[k] = go;
            rbs[k] = rb;
            parts[k] = bl;
        }

        // Hinges to the parent pieces, made once every body exists.
        foreach (var part in ChildOrder)
        {
            if (ParentOf(part) is not { } parent) continue;
            int k = (int)part;
            var pr = row.Pieces[k];
            var hinge = pieces[k].AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = rbs[(int)parent];
            hinge.Anchor = JointPoint(pr, part) / PixelsPerUnit;
            hinge.Limits = pr.Limits;
            hinge.UseLimits = false;
            hinge.EnableCollision = false;
        }

        // The torso's fixed joints hold Body1 on Body2 and Body2 on Body3 when a rider is seated.
        pieces[(int)BodyPart.Body1].GetComponent<FixedJoint2D>()!.ConnectedBody = rbs[(int)BodyPart.Body2];
        pieces[(int)BodyPart.Body2].GetComponent<FixedJoint2D>()!.ConnectedBody = rbs[(int)BodyPart.Body3];

        foreach (var bl in parts)
        {
            bl.blance = parts;
            bl.bla_Uphand_L = parts[(int)BodyPart.UpHandLeft];
            bl.bla_Uphand_R = parts[(int)BodyPart.UpHandRight];
            bl.bla_Lowhand_L = parts[(int)BodyPart.LowerHandLeft];
            bl.bla_Lowhand_R = parts[(int)BodyPart.LowerHandRight];
            bl.bla_Upleg_L = parts[(int)BodyPart.UpLegLeft];
            bl.bla_Upleg_R = parts[(int)BodyPart.UpLegRight];
            bl.bla_Lowleg_L = parts[(int)BodyPart.LowerLegLeft];
            bl.bla_Lowleg_R = parts[(int)BodyPart.LowerLegRight];
            bl.pixel_L = pieces[(int)BodyPart.LowerLegLeft].Transform.GetChild(0).GameObject.GetComponent<PixelColor>();
            bl.pixel_R = pieces[(int)BodyPart.LowerLegRight].Transform.GetChild(0).GameObject.GetComponent<PixelColor>();
        }

        fighter.anim = anim;
        fighter.body = ChildOrder.Select(p => pieces[(int)p]).ToArray();
        fighter.Head = rbs[(int)BodyPart.Head];
        fighter.Body1 = rbs[(int)BodyPart.Body1];
        fighter.Body2 = rbs[(int)BodyPart.Body2];
        fighter.Body3 = rbs[(int)BodyPart.Body3];
        fighter.UpHandLeft = rbs[(int)BodyPart.UpHandLeft];
        fighter.LowerHandLeft = rbs[(int)BodyPart.LowerHandLeft];
        fighter.UpHandRight = rbs[(int)BodyPart.UpHandRight];
        fighter.LowerHandRight = rbs[(int)BodyPart.LowerHandRight];
        fighter.UpLegLeft = rbs[(int)BodyPart.UpLegLeft];
        fighter.LowerLegLeft = rbs[(int)BodyPart.LowerLegLeft];
        fighter.UpLegRight = rbs[(int)BodyPart.UpLegRight];
        fighter.LowerLegRight = rbs[(int)BodyPart.LowerLegRight];
        fighter.force = row.JumpForce;
        fighter.limitX1 = row.LimitX1;
        fighter.limitX2 = row.LimitX2;
        fighter.layer_L = GameLayers.MaskLeftTeam;
        fighter.layer_R = GameLayers.MaskRightTeam;
        fighter.isPlayer_Left = left;
        fighter.isAndroid = row.Kind == FighterKind.Android;
        fighter.isRagdoll = row.Kind == FighterKind.Ragdoll;
        fighter.isBambo = row.Kind == FighterKind.Bambo;
        fighter.isBone = row.Kind == FighterKind.Bone;
        fighter.pointStabb_1 = GripPoint(pieces[(int)BodyPart.LowerHandRight], "PointStabb", row, BodyPart.LowerHandRight, OneHandGripTurn);
        fighter.pointRanged_Type1 = GripPoint(pieces[(int)BodyPart.LowerHandRight], "PointRanged", row, BodyPart.LowerHandRight, 0f);
        return fighter;
    }

    /// <summary>The piece a piece hangs from (null for the pelvis).</summary>
    public static BodyPart? ParentOf(BodyPart part) => part switch
    {
        BodyPart.Head => BodyPart.Body1,
        BodyPart.Body1 => BodyPart.Body2,
        BodyPart.Body2 => BodyPart.Body3,
        BodyPart.UpHandLeft or BodyPart.UpHandRight => BodyPart.Body1,
        BodyPart.LowerHandLeft => BodyPart.UpHandLeft,
        BodyPart.LowerHandRight => BodyPart.UpHandRight,
        BodyPart.UpLegLeft or BodyPart.UpLegRight => BodyPart.Body3,
        BodyPart.LowerLegLeft => BodyPart.UpLegLeft,
        BodyPart.LowerLegRight => BodyPart.UpLegRight,
        _ => null,
    };

    /// <summary>The centres of the twelve pictures in the root's space (world units, origin at the soles).</summary>
    public static Vector2[] Layout(FighterKindRow row)
    {
        float H(BodyPart p) => row.Pieces[(int)p].Graphic.Height;
        var c = new Vector2[12];
        float y = row.Foot.Height;
        void Stack(BodyPart p)
        {
            c[(int)p] = new Vector2(0, (y + H(p) / 2f) * UnitsPerPixel);
            y += H(p);
        }
        Stack(BodyPart.LowerLegLeft);
        y -= H(BodyPart.LowerLegLeft);
        Stack(BodyPart.LowerLegRight);
        float knee = y;
        Stack(BodyPart.UpLegLeft);
        y = knee;
        Stack(BodyPart.UpLegRight);
        Stack(BodyPart.Body3);
        Stack(BodyPart.Body2);
        Stack(BodyPart.Body1);
        float shoulder = y - 1.5f;
        Stack(BodyPart.Head);
        foreach (var (up, low) in new[] { (BodyPart.UpHandLeft, BodyPart.LowerHandLeft), (BodyPart.UpHandRight, BodyPart.LowerHandRight) })
        {
            c[(int)up] = new Vector2(0, (shoulder - H(up) / 2f) * UnitsPerPixel);
            c[(int)low] = new Vector2(0, (shoulder - H(up) - H(low) / 2f) * UnitsPerPixel);
        }
        return c;
    }

    /// <summary>The hinge point of a piece in its own pixels from its pivot: the middle of the top edge (bottom edge for head and upper torso).</summary>
    private static Vector2 JointPoint(PieceRow pr, BodyPart part)
    {
        var g = pr.Graphic;
        float y = part is BodyPart.Head or BodyPart.Body1 or BodyPart.Body2 ? g.Y : g.YMax;
        return new Vector2(g.X + g.Width / 2f, y) - pr.PivotPixels;
    }

    private static void AddCollider(GameObject go, FighterKindRow row, PieceRow pr, BodyPart part)
    {
        var offset = (pr.GraphicCentre - pr.PivotPixels) / PixelsPerUnit;
        Collider2D col;
        if (pr.Round)
        {
            var circle = go.AddComponent<CircleCollider2D>();
            circle.Radius = MathF.Min(pr.Graphic.Width, pr.Graphic.Height) / 2f / PixelsPerUnit;
            col = circle;
        }
        else
        {
            var box = go.AddComponent<BoxCollider2D>();
            var size = new Vector2(pr.Graphic.Width, pr.Graphic.Height);
            if (part is BodyPart.LowerLegLeft or BodyPart.LowerLegRight)
            {
                // The sole: the shin box reaches down through the foot and is as wide as it is drawn.
                float w = SoleWidth(row, pr);
                offset += new Vector2((w - size.X) / 2f, -row.Foot.Height / 2f) / PixelsPerUnit;
                size = new Vector2(w, size.Y + row.Foot.Height);
            }
            box.Size = size / PixelsPerUnit;
            col = box;
        }
        col.Offset = offset;
        col.Friction = part is BodyPart.LowerLegLeft or BodyPart.LowerLegRight ? row.FootFriction ?? row.Friction : row.Friction;
    }

    /// <summary>Width of a lower leg's sole in sheet pixels: the kind's share of its foot, never narrower than the shin.</summary>
    private static float SoleWidth(FighterKindRow row, PieceRow shin) => MathF.Max(shin.Graphic.Width, row.Foot.Width * row.Sole);

    private static void AddFoot(GameObject leg, FighterKindRow row, PieceRow pr, Texture2D sheet, BodyPart part)
    {
        var foot = new GameObject(leg.Engine, "Foot") { Layer = leg.Layer };
        foot.Transform.SetParent(leg.Transform, false);
        var f = row.Foot;
        // The foot is drawn as long as the sole that carries it: a toe drawn past the sole's end
        // would sink into the floor whenever the shin leans, the collider standing on the floor.
        float w = SoleWidth(row, pr);
        float x = pr.Graphic.X - pr.PivotPixels.X + w / 2f;
        float y = pr.Graphic.Y - pr.PivotPixels.Y - f.Height / 2f;
        foot.Transform.LocalPosition = new Vector2(x, y) / PixelsPerUnit;
        foot.Transform.LocalScale = new Vector2(w / f.Width, 1f);
        var sr = foot.AddComponent<SpriteRenderer>();
        sr.Sprite = Sprite.Create(sheet, f, new Vector2(0.5f, 0.5f), PixelsPerUnit, $"{row.Kind}.Foot");
        sr.SortingOrder = SortOrder(part) + 1;
        var painter = foot.AddComponent<PixelColor>();
        painter.red1a = row.WoundColours[0];
        painter.red2a = row.WoundColours[1];
        painter.red3a = row.WoundColours[2];
        painter.red4a = row.WoundColours[2];
    }

    /// <summary>
    /// The one-hand grip point's turn in the hand: a weapon held in one hand lies along the forearm,
    /// pointing down while the arm hangs. The poses then aim it: a pistol's or bow's arm at 90 points
    /// it at the enemy, a throw's 120 lifts it 30 degrees, a melee swing sweeps the blade through
    /// the space in front. The two-hand point keeps the hand's angle (the gun lies across the
    /// arms, which its grip pose holds low).
    /// </summary>
    public const float OneHandGripTurn = -90f;

    private static GameObject GripPoint(GameObject hand, string name, FighterKindRow row, BodyPart part, float turn)
    {
        var pr = row.Pieces[(int)part];
        var point = new GameObject(hand.Engine, name) { Layer = hand.Layer };
        point.Transform.SetParent(hand.Transform, false);
        point.Transform.LocalPosition = new Vector2(0, (pr.Graphic.Y + 2f - pr.PivotPixels.Y) / PixelsPerUnit);
        point.Transform.LocalRotation = turn;
        return point;
    }

    /// <summary>Drawing order: far (left) limbs behind the torso, near (right) limbs in front.</summary>
    public static int SortOrder(BodyPart part) => part switch
    {
        BodyPart.UpHandLeft or BodyPart.LowerHandLeft => 1,
        BodyPart.UpLegLeft or BodyPart.LowerLegLeft => 2,
        BodyPart.Body1 or BodyPart.Body2 or BodyPart.Body3 => 4,
        BodyPart.Head => 5,
        BodyPart.UpLegRight or BodyPart.LowerLegRight => 6,
        _ => 8,
    };
}
