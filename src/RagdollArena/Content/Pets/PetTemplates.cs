using System.Numerics;
using RagdollArena.Content.Weapons;
using RagdollArena.Core.Catalogue;
using RagdollArena.Equipment.Pets;
using RagdollArena.Platform.Animation;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Rendering;
using RagdollArena.Platform.Scene;

using RagdollArena.Content.Layers;
using RagdollArena.Content.Cache;

namespace RagdollArena.Content.Pets;

/// <summary>
/// Builds the 22 pet and mount templates (eleven rows, two sides) and fills them into the
/// catalogue. A copy is a root with the body that moves (tag: the team, layer: the side's ally
/// layer) and three children: the pet's body object with the <see cref="PetManager"/> and the
/// skeleton (child 0), the point enemies aim at (child 1) and, on a mount, the seat (child 2).
/// The body object's first two children are the probe origins (a mount's probe uses the first,
/// every other kind the second); then come the hit boxes, the attack effect, the spawn points and
/// the figure's parts. The left template looks towards +x, the right one towards −x. A mount's
/// body object sits at its seat, so that a rider seated on the pet object sits on the saddle.
/// </summary>
public static class PetTemplates
{
    /// <summary>Drawing order of a pet's parts: behind the fighters (and so behind a rider).</summary>
    public const int SortingBase = -20;

    /// <summary>Height from the ground up to which a standing pet is seen by the enemy's level casts.</summary>
    public const float SeenHeight = 9f;

    /// <summary>The template of a row for a side (built once, then shared).</summary>
    public static Template For(PetRow row, bool left)
    {
        return ContentCache.Get(("pet.template", row.Key, left), () => new Template(row.Item.Template(left).Name, root => Build(root, row, left)));
    }

    /// <summary>Builds ahead every pet's templates, pictures, animations, bullets and sounds, both sides.</summary>
    public static void BuildAhead()
    {
        foreach (var row in PetKinds.All)
        {
            foreach (bool left in new[] { true, false })
            {
                _ = For(row, left);
                _ = PetShots.For(row, left);
                foreach (var part in row.Figure) _ = PetArt.Part(row, part, left);
            }
            if (!row.Clips) _ = PetMotion.For(row);
            if (row.Effect is { } fx) _ = EffectSprite(row, fx);
            _ = PetSounds.Idle(row);
            _ = PetSounds.Move(row);
            _ = PetSounds.Attack(row);
            _ = PetSounds.Die(row);
        }
    }

    private static Sprite EffectSprite(PetRow row, PetEffect fx) => PetArt.Effect(fx, $"pet.effect.{row.Key}");

    /// <summary>Fills the 22 pet fields of the catalogue.</summary>
    public static void Fill(Equids equids)
    {
        foreach (var row in PetKinds.All)
        {
            row.Item.Left.Set(equids, For(row, true));
            row.Item.Right.Set(equids, For(row, false));
        }
    }

    /// <summary>Builds a pet on <paramref name="root"/>.</summary>
    public static PetManager Build(GameObject root, PetRow row, bool left)
    {
        var engine = root.Engine;
        GameLayers.Require(engine);
        int ally = PetLayers.Ally(left);
        root.Tag = Tags.Team(left);
        root.Layer = ally;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.Mass = row.Mass;
        rb.AngularDrag = 2f;

        Vector2 origin = row.Seat ?? Vector2.Zero;
        var body = Child(root, "Pet", origin);
        // A free mount's body lies on the default layer, where its own side's fighters touch it to
        // ride it; the fighting pets' bodies are on the ally layer with their hit boxes.
        body.Layer = row.IsMount ? 0 : ally;
        body.Tag = row.IsMount ? Tags.PetSeek(left) : PetTags.Body(left);
        body.Transform.LocalScale = new Vector2(left ? 1f : -1f, 1f);

        var aim = Child(root, "Aim", row.Hulls[0].Centre);
        aim.Layer = ally;
        if (!row.Flies)
        {
            // The fighters look for enemies along level lines at their pelvis' height, above a
            // wolf's back. A trigger as tall as a fighter standing on the pet is what those lines
            // (and the other side's probes) meet; it hurts nothing and takes no damage.
            var mark = aim.AddComponent<BoxCollider2D>();
            mark.IsTrigger = true;
            mark.Size = new Vector2(row.Hulls[0].Size.X, SeenHeight);
            mark.Offset = new Vector2(0f, SeenHeight / 2f - row.Hulls[0].Centre.Y);
        }
        Transform? seat = row.Seat is { } s ? Child(root, "Seat", s).Transform : null;

        Child(body, "ProbeFront", row.ProbeAt - origin).Layer = body.Layer;
        Child(body, "Probe", row.ProbeAt - origin).Layer = body.Layer;

        // The body's own trigger: where fighters take a mount and where hits on the pet as a whole land.
        var whole = body.AddComponent<BoxCollider2D>();
        whole.IsTrigger = true;
        whole.Size = row.Hulls[0].Size;
        whole.Offset = row.Hulls[0].Centre - origin;

        var manager = body.AddComponent<PetManager>();
        SkeletalPlayer? player = null;
        ClipPlayer? clips = null;
        var bones = new Dictionary<string, GameObject>();
        // Parents first (a part may be listed before its parent to be drawn behind it).
        var pending = row.Figure.ToList();
        var ordered = new List<PetPart>();
        while (pending.Count > 0)
        {
            int before = pending.Count;
            foreach (var part in pending.ToArray())
            {
                if (part.Parent is not null && ordered.All(p => p.Name != part.Parent)) continue;
                ordered.Add(part);
                pending.Remove(part);
            }
            if (pending.Count == before) throw new InvalidOperationException($"Pet figure '{row.Key}': part '{pending[0].Name}' hangs from a part '{pending[0].Parent}' it does not have.");
        }
        foreach (var part in ordered)
        {
            var parent = part.Parent is null ? body : bones[part.Parent];
            var at = part.Parent is null ? part.At - origin : part.At;
            var go = Child(parent, part.Name, at);
            go.Layer = body.Layer;
            var sr = go.AddComponent<SpriteRenderer>();
            sr.Sprite = PetArt.Part(row, part, left);
            sr.SortingOrder = SortingBase + part.Order;
            bones[part.Name] = go;
        }
        if (row.Clips)
        {
            clips = body.AddComponent<ClipPlayer>();
            foreach (var clip in PetMotion.Clips(row, p => p.At.Y - origin.Y)) clips.AddClip(clip);
        }
        else
        {
            player = body.AddComponent<SkeletalPlayer>();
            foreach (var part in row.Figure) player.AddBone(bones[part.Name].Transform);
            foreach (var animation in PetMotion.For(row)) player.AddAnimation(animation);
            player.StartingAnimation = PetAnimations.Idle;
        }

        foreach (var hull in row.Hulls) AddHull(body, row, hull, origin, manager, player, left, ally);

        GameObject? effect = null;
        if (row.Effect is { } fx)
        {
            effect = Child(body, "Effect", fx.Centre - origin);
            effect.Layer = ally;
            var trigger = effect.AddComponent<BoxCollider2D>();
            trigger.IsTrigger = true;
            trigger.Size = fx.Size;
            var sr = effect.AddComponent<SpriteRenderer>();
            sr.Sprite = EffectSprite(row, fx);
            sr.SortingOrder = WeaponCatalogue.ShotSortingOrder;
            var dame = effect.AddComponent<DragonDame>();
            dame.damage = fx.Damage;
            dame.force = fx.Force;
            dame.isLeft = left;
            dame.targetTagLeft = PetTags.BodyRight;
            dame.targetTagRight = PetTags.BodyLeft;
            effect.SetActive(false);
        }

        var spawns = new Transform?[3];
        if (row.Shot is { } shot)
            for (int k = 0; k < shot.Spawns.Length && k < spawns.Length; k++)
            {
                var sp = Child(body, "Spawn" + k, shot.Spawns[k].At - origin);
                sp.Transform.LocalRotation = shot.Spawns[k].Angle;
                spawns[k] = sp.Transform;
            }

        var audio = body.AddComponent<AudioSource>();

        manager.itemTypePet = row.Kind;
        manager.isLeft = left;
        manager.speedMove = row.Speed;
        manager.anim = player;
        manager.animDragon = manager.animHorse = manager.animSaber = manager.animWolf = manager.animEgle = manager.animKingKong = player;
        manager.animToilet = clips;
        manager.effect_Fire = effect;
        manager.effect_Topping = row.Clips ? WeaponCatalogue.Blast : null;
        manager.Healthy = row.Health;
        manager.parent = root.Transform;
        manager.parent2 = seat;
        manager.strikeDamage = row.Strike?.Damage ?? 0;
        manager.strikeEvery = row.Strike?.Every ?? 0f;
        manager.parentRb2d = rb;
        manager.bone2 = bones.TryGetValue("Body", out var b2) ? b2.Transform : body.Transform;
        manager.bulletSpawnPoint = spawns[0];
        manager.bulletSpawnPoint2 = spawns[1];
        manager.bulletSpawnPoint3 = spawns[2];
        manager.bulletPrefab_L = PetShots.For(row, true);
        manager.bulletPrefab_R = PetShots.For(row, false);
        manager.i = row.Probe;
        manager.a = left ? 1 : -1;
        manager.layer = PetLayers.EnemyMask(left);
        manager.audioShoot = audio;
        manager.panzerIdle = PetSounds.Idle(row);
        manager.panzerMove = PetSounds.Move(row);
        manager.panzerShoot = PetSounds.Attack(row);
        manager.panzerDie = PetSounds.Die(row);
        return manager;
    }

    private static void AddHull(GameObject body, PetRow row, PetHull hull, Vector2 origin, PetManager manager, SkeletalPlayer? player, bool left, int ally)
    {
        var go = Child(body, hull.Name, hull.Centre - origin);
        go.Layer = ally;
        if (row.Flies)
        {
            // The flyer's body: kinematic while it flies, hit through a trigger; its solid box comes on when it falls.
            var rb = go.AddComponent<Rigidbody2D>();
            rb.IsKinematic = true;
            rb.Constraints = RigidbodyConstraints2D.FreezeAll;
            rb.Mass = row.Mass;
            var sensor = go.AddComponent<BoxCollider2D>();
            sensor.IsTrigger = true;
            sensor.Size = hull.Size;
            var box = go.AddComponent<BoxCollider2D>();
            box.Size = hull.Size;
            box.Enabled = false;
            var eagle = go.AddComponent<DameEagle>();
            eagle.Healthy = row.PartHealth;
            eagle.pet = manager;
            eagle.rb = rb;
            eagle.box = box;
            return;
        }
        // Nothing rests on a pet: its body's hit box has a pitched roof and its other boxes are round,
        // so a fighter pushed up onto it slides off instead of standing where no probe or attack
        // line (both level) can meet it.
        Collider2D col;
        if (hull == row.Hulls[0] && !hull.Round) col = go.AddComponent<PolygonCollider2D>().Also(c => c.Points = Roofed(hull.Size));
        else col = go.AddComponent<CircleCollider2D>().Also(c => c.Radius = MathF.Min(hull.Size.X, hull.Size.Y) / 2f);
        col.Friction = 0.2f;
        var part = go.AddComponent<DamePet>();
        part.anim = player;
        part.Healthy = row.PartHealth;
        part.pet = manager;
        part.isLeft = left;
        part.isEle = row.HurtByFists;
        // Enemy fists carry the first hazard tag of the side they hurt.
        part.bumpTagLeft = Tags.HazardFirst_L;
        part.bumpTagRight = Tags.HazardFirst_R;
    }

    /// <summary>A box whose top third rises to a ridge in the middle (corners in the box's own space).</summary>
    private static Vector2[] Roofed(Vector2 size)
    {
        float w = size.X / 2f, h = size.Y / 2f, eaves = h - size.Y / 3f;
        return [new(-w, -h), new(w, -h), new(w, eaves), new(0f, h), new(-w, eaves)];
    }

    private static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        var go = new GameObject(parent.Engine, name);
        go.Transform.SetParent(parent.Transform, false);
        go.Transform.LocalPosition = at;
        return go;
    }

    private static T Also<T>(this T value, Action<T> set)
    {
        set(value);
        return value;
    }
}
