using System.Numerics;
using RagdollArena.Content.Cache;
using RagdollArena.Content.Layers;
using RagdollArena.Content.Pets;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Machines;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Content.Machines;

/// <summary>
/// Builds the 14 machine templates (seven rows, two sides) and fills them into the catalogue. A
/// copy is a root that is the chassis body (tag: the team, layer: the side's ally layer) with the
/// <see cref="MachineManager"/>, and these children: the machine's figure (child 0, mirrored for
/// the right side, with the hull collider, launch points, loaded missiles, moving part and muzzle
/// flash), the point enemies aim at (child 1) and the wheels, each a body of its own on a wheel
/// joint of the chassis. The left template faces +x, the right one −x. Launch points are turned
/// half round from their elevation, because a left machine's shots leave backwards along its
/// launch point's axis and a right machine's forwards: both then fly towards the enemy.
/// </summary>
public static class MachineTemplates
{
    /// <summary>Drawing order of a machine's body: behind the fighters, its wheels in front of it.</summary>
    public const int SortingBase = -10;

    /// <summary>Height up to which fighters' enemy lines see a machine (a standing fighter's head).</summary>
    public const float SightHeight = 9f;

    /// <summary>Names of the figure's children.</summary>
    public const string Figure = "Machine", Part = "Part", Flash = "Flash";

    /// <summary>The template of a row for a side (built once, then shared).</summary>
    public static Template For(MachineRow row, bool left) => ContentCache.Get(("machine", row.Key, left), () =>
        new Template(row.Item.Template(left).Name, root => Build(root, row, left)));

    /// <summary>Paints, synthesises and builds everything the machines use, ahead of their first copy.</summary>
    public static void BuildAhead()
    {
        foreach (var row in MachineTable.All)
        {
            foreach (bool left in new[] { true, false })
            {
                _ = For(row, left);
                _ = row.Paint(left);
                _ = MissileTemplates.For(row.Missile, left);
            }
            foreach (var wheel in row.Wheels) _ = MachineArt.Wheel(row.WheelLook, wheel.Radius);
            _ = row.Missile.Paint();
            _ = MachineSounds.Get(row.Key + ".shot", row.ShotSound);
            if (row.MoveSound is { } move) _ = MachineSounds.Get(row.Key + ".move", move);
        }
        _ = Smoke;
        _ = Wreck;
    }

    /// <summary>Fills the 14 machine fields of the catalogue.</summary>
    public static void Fill(Equids equids)
    {
        foreach (var row in MachineTable.All)
        {
            row.Item.Left.Set(equids, For(row, true));
            row.Item.Right.Set(equids, For(row, false));
        }
    }

    /// <summary>The smoke puff copied at a canon's muzzle.</summary>
    public static Template Smoke
    {
        get => ContentCache.Get("machine.effect.smoke", () => Effect("effect.smoke", MissileArt.Smoke().Sprite));
    }

    /// <summary>The fire and smoke hung under a broken machine.</summary>
    public static Template Wreck
    {
        get => ContentCache.Get("machine.effect.wreck", () => Effect("effect.wreck", MissileArt.Wreck().Sprite));
    }

    private static Template Effect(string name, Sprite sprite) => new(name, root =>
    {
        var sr = root.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = WeaponCatalogue.ShotSortingOrder + 1;
    });

    /// <summary>Builds a machine on <paramref name="root"/>.</summary>
    public static MachineManager Build(GameObject root, MachineRow row, bool left)
    {
        GameLayers.Require(root.Engine);
        int ally = left ? GameLayers.AllyLeft : GameLayers.AllyRight;
        float facing = left ? 1f : -1f;
        float scale = MachineTable.FigureScale;
        float lift = (row.Hover ?? 0f) * scale;
        root.Tag = Tags.Team(left);
        root.Layer = ally;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.Mass = row.Mass;
        rb.AngularDrag = 3f;

        var look = row.Paint(left);
        var figure = Child(root, Figure, new Vector2(0f, lift), ally);
        figure.Transform.LocalScale = new Vector2(facing * scale, scale);
        Sprite(figure, look.Body, SortingBase);
        var hull = figure.AddComponent<BoxCollider2D>();
        hull.Size = row.HullSize;
        hull.Offset = row.HullAt;
        hull.Friction = 0.4f;
        Child(root, "Aim", new Vector2(row.Aim.X * facing * scale, row.Aim.Y * scale + lift), ally);
        // Fighters look for enemies along a line at hip height and a machine may stand lower
        // than that: a trigger over its whole height, up to a fighter's head, is what their lines see.
        var sight = figure.AddComponent<BoxCollider2D>();
        sight.IsTrigger = true;
        float top = MathF.Max(row.HullAt.Y + row.HullSize.Y * 0.5f, (SightHeight - lift) / scale);
        float bottom = -lift / scale;
        sight.Size = new Vector2(row.HullSize.X, top - bottom);
        sight.Offset = new Vector2(row.HullAt.X, (top + bottom) * 0.5f);

        var manager = root.AddComponent<MachineManager>();
        // The hull carries the tag the enemy's pets aim their bites and fire at, and takes their hits.
        figure.Tag = PetTags.Body(left);
        figure.AddComponent<MachineHull>().machine = manager;
        manager.itemTypeMachine = row.Kind;
        manager.isLeft = left;
        manager.Healthy = row.Health;
        manager.farValue = row.Range;
        manager.time = row.Time;
        manager.speed = row.ShotSpeed;
        manager.str = Tags.EnemyTeam(left);
        manager.bullet_L = MissileTemplates.For(row.Missile, true);
        manager.bullet_R = MissileTemplates.For(row.Missile, false);
        manager.Effect = Wreck;
        manager.isCanon = row.Smoke;
        manager.layLimit = row.Lays;
        if (row.Smoke) manager.effectCopy = Smoke;

        GameObject? part = null;
        if (row.Motion is { } motion && look.Part is not null)
        {
            part = Child(figure, Part, motion.Pivot, ally);
            if (motion.Turn.Length > 0) part.Transform.LocalRotation = motion.Turn[0].Degrees;
            Sprite(part, look.Part, SortingBase + 1);
            manager.anim = Animate(root, row, motion);
        }

        var points = new Transform[row.Launch.Length];
        var loaded = new GameObject?[row.Launch.Length];
        var loadedSprite = row.ShowsLoaded ? MissileTemplates.Loaded(row.Missile) : null;
        for (int k = 0; k < row.Launch.Length; k++)
        {
            var spot = row.Launch[k];
            var p = Child(figure, "Point" + k, spot.At, ally);
            p.Transform.LocalRotation = 180f + spot.Elevation;
            points[k] = p.Transform;
            if (loadedSprite is null) continue;
            // A thrown missile rides in the moving part's sling until its release.
            var holder = row.Motion is { IsThrow: true } && part is not null ? part : figure;
            var at = holder == part ? new Vector2(4.3f, -0.45f) : spot.At;
            var shown = Child(holder, "Loaded" + k, at, ally);
            shown.Transform.LocalRotation = holder == part ? 0f : spot.Elevation;
            Sprite(shown, loadedSprite, SortingBase + 2);
            loaded[k] = shown;
        }
        manager.point = points.ElementAtOrDefault(0);
        manager.point2 = points.ElementAtOrDefault(1);
        manager.point3 = points.ElementAtOrDefault(2);
        manager.point4 = points.ElementAtOrDefault(3);
        manager.arow = manager.arow1 = manager.bulletTre = loaded.ElementAtOrDefault(0);
        manager.arow2 = loaded.ElementAtOrDefault(1);
        manager.arow3 = loaded.ElementAtOrDefault(2);
        manager.arow4 = loaded.ElementAtOrDefault(3);
        if (row.BoltRest is { } rest) manager.pSpawn = Child(figure, "BoltRest", rest, ally).Transform;

        if (row.Flash && points.Length > 0)
        {
            var flash = Child(points[0].GameObject, Flash, Vector2.Zero, ally);
            // The flash points out of the muzzle: the launch point itself looks back.
            flash.Transform.LocalRotation = 180f;
            Sprite(flash, ProjectileArt.MuzzleFlash().Sprite, WeaponCatalogue.ShotSortingOrder);
            flash.SetActive(false);
            manager.effect = flash;
        }

        var wheels = new List<WheelJoint2D>();
        foreach (var spot in row.Wheels) wheels.Add(Wheel(root, row, spot, facing, lift, ally, manager, left));
        manager.wheelL = wheels.ElementAtOrDefault(0);
        manager.wheelR = wheels.ElementAtOrDefault(1);
        manager.wheel_Panzer = wheels.ToArray();

        var audio = root.AddComponent<AudioSource>();
        audio.Clip = MachineSounds.Get(row.Key + ".shot", row.ShotSound);
        manager.audioShoot = audio;
        manager.panzerShoot = audio.Clip;
        if (row.MoveSound is { } move) manager.panzerMove = MachineSounds.Get(row.Key + ".move", move);

        if (row.Hover is not null)
        {
            var hover = root.AddComponent<HoverThrust>();
            hover.machine = manager;
            hover.rb = rb;
        }
        else
        {
            // A rolling machine that tips over on its narrow wheel base gets back on its wheels.
            var righting = root.AddComponent<Righting>();
            righting.machine = manager;
            righting.rb = rb;
        }
        return manager;
    }

    /// <summary>Frequency (per second) of the spring that holds a rotor at its height: stiff, yet well under the physics step's rate.</summary>
    public const float RotorSpring = 8f;

    private static WheelJoint2D Wheel(GameObject root, MachineRow row, WheelSpot spot, float facing, float lift, int layer, MachineManager manager, bool left)
    {
        float scale = MachineTable.FigureScale;
        var at = new Vector2(spot.X * facing * scale, spot.CentreY * scale + lift);
        var wheel = Child(root, "Wheel", at, layer);
        // A wheel stands out beyond the hull at ground level, where a pet's probe meets it first and
        // its bite lands: a blow on a wheel is a blow on the machine.
        wheel.Tag = PetTags.Body(left);
        wheel.AddComponent<MachineHull>().machine = manager;
        wheel.Transform.LocalScale = new Vector2(scale, scale);
        var wrb = wheel.AddComponent<Rigidbody2D>();
        wrb.Mass = row.Mass * 0.06f;
        wrb.AngularDrag = 0.5f;
        var circle = wheel.AddComponent<CircleCollider2D>();
        circle.Radius = spot.Radius;
        circle.Friction = 1f;
        if (row.Hover is not null)
        {
            // Rotors spin in the air: they touch nothing and carry no weight down.
            circle.IsTrigger = true;
            wrb.GravityScale = 0f;
        }
        Sprite(wheel, MachineArt.Wheel(row.WheelLook, spot.Radius), SortingBase + 3);
        var joint = root.AddComponent<WheelJoint2D>();
        joint.ConnectedBody = wrb;
        joint.Anchor = at;
        joint.ConnectedAnchor = Vector2.Zero;
        // A wheel rides its road on a soft spring. A rotor is held at its height by a stiff one: with
        // no spring at all it is free along the axle, and with no weight to bring it back a blast's
        // push would send it sliding off its drone for good.
        joint.Suspension = row.Hover is null ? new JointSuspension2D(4f, 0.8f, 90f) : new JointSuspension2D(RotorSpring, 1f, 90f);
        return joint;
    }

    private static Animator Animate(GameObject root, MachineRow row, MachineMotion motion)
    {
        string path = Figure + "/" + Part;
        var clip = new AnimClip($"machine.{row.Key}.fire", motion.Length);
        if (motion.Turn.Length > 0)
            clip.AddCurve(path, AnimProperty.Rotation, motion.Turn.Select(k => new Keyframe(k.Time, k.Degrees)).ToArray());
        if (motion.Recoil.Length > 0)
            clip.AddCurve(path, AnimProperty.PositionX, motion.Recoil.Select(k => new Keyframe(k.Time, motion.Pivot.X - k.Back)).ToArray());
        if (motion.ReleaseAt is { } release) clip.AddEvent(release, nameof(MachineManager.ActionAnim));
        var animator = root.AddComponent<Animator>();
        animator.AddState(motion.IsThrow ? MachineManager.ThrowState : MachineManager.FireState, clip);
        animator.Enabled = false;
        return animator;
    }

    private static void Sprite(GameObject obj, Sprite sprite, int order)
    {
        var sr = obj.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        sr.SortingOrder = order;
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at, int layer)
    {
        var go = new GameObject(parent.Engine, name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        go.Layer = layer;
        return go;
    }
}
