/*
 * Steps a real engine at 60 frames a second to check how bombs, mines, petrol cans, traps and
 * head-worn lasers deal damage and push. Each world test starts an arena through ArmourKit, places
 * the weapon and usually some DamageProbe targets, runs frames, and then reads hits, times,
 * velocities or sound plays. The layer given to a probe stands for its team and decides which
 * weapons react to it. Frames run between a change and its check matter, because physics takes up
 * new or moved objects when it is stepped. Some tests write the static sound setting in SaveData,
 * which the trap and the laser read.
 */
using System.Numerics;
using RagdollArena.Content.Armour;
using RagdollArena.Content.Fighters;
using RagdollArena.Content.Layers;
using RagdollArena.Core;
using RagdollArena.Equipment.Area;
using RagdollArena.Fighters;
using RagdollArena.Platform.Audio;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Equipment.Armour.ArmourKit;

namespace RagdollArena.Tests.Equipment.Armour;

/// <summary>Blasts, the bomb's timeline, the mine, the petrol can, the trap and the laser in a stepped physics world.</summary>
public class AreaAttackTests
{
    /// <summary>A box with a recording body part; dynamic without gravity unless it is static.</summary>
    private static DamageProbe Probe(Engine e, Vector2 at, int layer, bool body = true, float gravity = 0f, Vector2? size = null)
    {
        // Without a body the probe stays where it is put and cannot be pushed, which suits targets
        // that must remain in range over several hits. Such a probe still records damage through
        // its collider.
        var o = new GameObject(e, "probe") { Layer = layer };
        o.Transform.Position = at;
        if (body)
        {
            var rb = o.AddComponent<Rigidbody2D>();
            rb.GravityScale = gravity;
            // At mass 1 the speed gained equals the impulse received, so pushes can be compared
            // directly through velocities.
            rb.Mass = 1f;
        }
        // The default box reaches 0.2 to each side of its centre, so a probe at x = 1 covers 0.8
        // to 1.2.
        o.AddComponent<BoxCollider2D>().Size = size ?? new Vector2(0.4f, 0.4f);
        return o.AddComponent<DamageProbe>();
    }

    /// <summary>
    /// Builds a bomb without wearer or template, taking its blast from the arguments. The mask
    /// holds one bit per layer, as in 1 &lt;&lt; layer, and is not a layer number. The component is
    /// left enabled, so a caller that wants to fire by hand must disable it before the first frame.
    /// </summary>
    private static BombAttack Bomb(Engine e, Vector2 at, int mask, float radius = 5f, int force = 100)
    {
        var o = new GameObject(e, "bomb");
        o.Transform.Position = at;
        var b = o.AddComponent<BombAttack>();
        b.layerPoint = mask;
        b.fieldoImpact = radius;
        b.force = force;
        return b;
    }

    /// <summary>
    /// Around the bomb at (0, 20) with radius 5, near is 1 away, far 2, other 1.5, wall about 1.4
    /// and beyond 8. So other can be spared only because of its layer, and beyond only because of
    /// its distance. Gravity is off for the probes, so an untouched one must keep exactly zero
    /// velocity.
    /// </summary>
    [Fact]
    public void A_blast_pushes_twice_as_hard_twice_as_far_hurts_everything_in_range_and_skips_what_is_not_on_its_mask()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var near = Probe(e, new Vector2(1f, 20f), GameLayers.BodyLeft);
        var far = Probe(e, new Vector2(2f, 20f), GameLayers.BodyLeft);
        var other = Probe(e, new Vector2(-1.5f, 20f), GameLayers.BodyRight);
        var wall = Probe(e, new Vector2(-1f, 19f), GameLayers.BodyLeft, body: false);
        var beyond = Probe(e, new Vector2(8f, 20f), GameLayers.BodyLeft);
        var bomb = Bomb(e, new Vector2(0f, 20f), 1 << GameLayers.BodyLeft);
        bomb.Enabled = false;   // no timed blasts: this test fires one by hand
        // A frame runs first so that the new colliders are in the physics world when the blast
        // looks for them.
        e.Frame(Frame);

        bomb.Explode();
        e.Frame(Frame);

        var vNear = near.GetComponent<Rigidbody2D>()!.Velocity;
        var vFar = far.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.True(vNear.X > 0f, $"near {vNear}");
        // The push is proportional to the distance: 2 units against 1 gives a ratio of 2. Both
        // values are rounded to one decimal, so roughly 1.95 to 2.05 passes.
        Assert.Equal(2f, vFar.Length() / vNear.Length(), 1);
        Assert.Equal(Vector2.Zero, other.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Equal(Vector2.Zero, beyond.GetComponent<Rigidbody2D>()!.Velocity);
        // Comparing with a one-element list checks the amount and also that the blast hit this
        // probe a single time.
        Assert.Equal([BombAttack.BlastDamage], near.Hits.Select(h => h.Damage));
        Assert.Single(far.Hits);
        Assert.Single(wall.Hits);       // a collider with no body to push still takes the damage
        Assert.Empty(other.Hits);
        Assert.Empty(beyond.Hits);
    }

    [Fact]
    public void A_worn_bomb_blasts_one_second_after_it_is_put_on_then_every_fifth_of_a_second_hurting_its_wearer_too()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var c = Fighter(e, FighterKind.Android, true, 0f);
        // The enemy has no body, so the first blast cannot throw it out of reach of the later
        // ones.
        var enemy = Probe(e, new Vector2(2f, 4f), GameLayers.BodyRight, body: false);
        e.RunSeconds(0.3f, Frame);
        float head = c.Head!.GetComponent<Blance>()!.healthy;
        float t0 = e.Time.Time;
        // The pickup lies at x = 30, far from the fighter, so the bomb is put on by this call and
        // not by a touch. t0 is read just before, which makes the hit times count from the moment
        // of wearing.
        c.Pick_Bomb(BombItem(e, true, new Vector2(30f, 1f)));
        // Blasts are due at 1.0, 1.2 and 1.4 s and the next one at 1.6 s, so a run of 1.5 s must
        // record exactly three.
        e.RunSeconds(1.5f, Frame);
        var times = enemy.Hits.Select(h => h.Time - t0).ToArray();
        Assert.Equal(3, times.Length);
        Assert.InRange(times[0], 1f, 1f + 2 * Frame);
        Assert.InRange(times[1] - times[0], 0.2f - Frame, 0.2f + Frame);
        Assert.InRange(times[2] - times[1], 0.2f - Frame, 0.2f + Frame);
        // The head must lose at least three blasts' worth of health, with one point of slack.
        // Losing more also passes, since the check sets only an upper limit on what is left.
        Assert.True(c.Head.GetComponent<Blance>()!.healthy <= head - 3 * BombAttack.BlastDamage + 1f);
    }

    private static LandMineCollider Mine(Engine e, Vector2 at) =>
        ArmourCatalogue.LandMine(true).Instantiate(e, at).GetComponent<LandMineCollider>()!;

    /// <summary>
    /// The probes start at the same height on either side of the mine and fall under the same
    /// gravity, so they arrive in the same step. That is the case where a mine that did not
    /// remember having gone off would fire twice.
    /// </summary>
    [Fact]
    public void A_mine_under_two_bodies_in_the_same_step_goes_off_once()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var mine = Mine(e, new Vector2(0f, 0.2f));
        // The mine is dropped from slightly above the floor and gets half a second to come to rest
        // before anything falls on it.
        e.RunSeconds(0.5f, Frame);
        var a = Probe(e, new Vector2(-0.4f, 1.2f), GameLayers.BodyLeft, gravity: 1f);
        var b = Probe(e, new Vector2(0.4f, 1.2f), GameLayers.BodyRight, gravity: 1f);
        e.RunSeconds(1f, Frame);
        Assert.False(mine.GameObject.Exists());
        // Which probe is hit is left open; the sum matters, and a second explosion would raise it
        // above 1.
        Assert.Equal(1, a.Hits.Count + b.Hits.Count);
        Assert.Equal(ArmourTable.LandMine.Damage, a.Hits.Concat(b.Hits).Single().Damage);
    }

    [Fact]
    public void A_mine_throws_the_fighter_who_steps_on_it_and_a_stone_sets_nothing_off()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var mine = Mine(e, new Vector2(0f, 0.2f));
        // The second mine is 20 units away, so the fighter and the stone each test their own mine
        // without disturbing the other.
        var stoneMine = Mine(e, new Vector2(20f, 0.2f));
        e.RunSeconds(0.5f, Frame);
        // The stone has a body and a collider but no layer assigned here and no component that
        // takes damage, so the mine has to tell it from a body part.
        var stone = new GameObject(e, "stone");
        stone.Transform.Position = new Vector2(20f, 2f);
        stone.AddComponent<Rigidbody2D>();
        stone.AddComponent<CircleCollider2D>().Radius = 0.3f;
        var c = Fighter(e, FighterKind.Ragdoll, true, 0f);
        c.Transform.Position = new Vector2(0f, 1.5f);
        c.Die();   // a loose ragdoll: a living fighter's pelvis is held by its walk
        // The throw shows as one frame's jump of the middle torso's upward speed, well above what the landing gives.
        float best = 0f, last = 0f;
        for (int k = 0; k < 90; k++)
        {
            e.Frame(Frame);
            float v = c.Body2!.Velocity.Y;
            // The rise between two frames is measured, not the speed itself: a torso falling at -3
            // and thrown to +3 counts as 6. A fighter still moving down after the throw would
            // therefore show it too.
            best = MathF.Max(best, v - last);
            last = v;
        }
        Assert.False(mine.GameObject.Exists());
        Assert.True(best > 4f, $"the middle torso's upward speed rose by {best} at most in a frame");
        Assert.True(stoneMine.GameObject.Exists());
    }

    [Fact]
    public void A_petrol_can_stays_when_hit_by_anything_but_a_body_and_explodes_once_when_bodies_hit_it()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var can = ArmourCatalogue.GasCan(true).Instantiate(e, new Vector2(0f, 1f));
        e.RunSeconds(0.5f, Frame);
        var stone = new GameObject(e, "stone");
        stone.Transform.Position = new Vector2(0f, 4f);
        stone.AddComponent<Rigidbody2D>();
        stone.AddComponent<CircleCollider2D>().Radius = 0.3f;
        // One second lets the stone drop onto the can, which must survive the contact.
        e.RunSeconds(1f, Frame);
        Assert.True(can.Exists());

        // The bystander stands 3 units to the side and never touches the can, so its hits count
        // explosions. The falling probes cover x from -0.5 to -0.1 and from 0.1 to 0.5, so they
        // land side by side without overlapping.
        var bystander = Probe(e, new Vector2(3f, 1f), GameLayers.BodyLeft, body: false);
        var a = Probe(e, new Vector2(-0.3f, 4f), GameLayers.BodyLeft, gravity: 1f);
        var b = Probe(e, new Vector2(0.3f, 4f), GameLayers.BodyRight, gravity: 1f);
        e.RunSeconds(1.5f, Frame);
        Assert.False(can.Exists());
        // Two bodies strike the can, yet the list must hold one entry: the can explodes for the
        // first contact and ignores the other.
        Assert.Equal([PetroGas.BlastDamage], bystander.Hits.Select(h => h.Damage));
    }

    [Fact]
    public void A_trap_bites_its_first_victim_once_holds_on_to_it_and_catches_no_one_else()
    {
        using var arena = Arena();
        var e = arena.Engine;
        SaveData.SetSoundOn(0);
        var trap = ArmourCatalogue.Trap(true).Instantiate(e, new Vector2(0f, 0.3f)).GetComponent<TrapColider>()!;
        e.RunSeconds(0.5f, Frame);
        var victim = Probe(e, new Vector2(0f, 2f), GameLayers.BodyLeft, gravity: 1f);
        e.RunSeconds(1f, Frame);
        Assert.Single(victim.Hits);
        Assert.Same(victim.GameObject, trap.Victim);
        // The trap holds on by becoming a child of its victim's transform, which is why the checks
        // below compare the offset between the two.
        Assert.Same(victim.Transform, trap.Transform.Parent);
        Assert.True(trap.anim!.Enabled);
        Assert.False(trap.adio!.IsPlaying);   // the snap asks the sound setting, which is off

        // It goes where its victim goes, moved by hand or by the physics.
        var before = trap.Transform.Position - victim.Transform.Position;
        victim.Transform.Position += new Vector2(5f, 0f);
        // Read without a frame in between: a child follows its parent's transform at once, hence
        // the tight tolerance of 0.001.
        var after = trap.Transform.Position - victim.Transform.Position;
        Assert.True(Vector2.Distance(before, after) < 1e-3f, $"{before} then {after}");
        var rb = victim.GetComponent<Rigidbody2D>()!;
        // With gravity off the speed of 6 holds, so half a second carries the victim about 3 units
        // up; more than 2 is required. The offset check afterwards is looser, 0.05, because this
        // motion comes from the physics.
        rb.GravityScale = 0f;
        rb.Velocity = new Vector2(0f, 6f);
        float startY = victim.Transform.Position.Y;
        e.RunSeconds(0.5f, Frame);
        Assert.True(victim.Transform.Position.Y > startY + 2f);
        after = trap.Transform.Position - victim.Transform.Position;
        Assert.True(Vector2.Distance(before, after) < 0.05f, $"{before} then {after}");

        // Dropped from 2 above the trap's present place, since the trap has travelled with its
        // victim. An empty hit list then shows that a trap with a victim refuses another, and the
        // single hit on the first shows that it does not bite again.
        var second = Probe(e, trap.Transform.Position + new Vector2(0f, 2f), GameLayers.BodyRight, gravity: 1f);
        e.RunSeconds(1f, Frame);
        Assert.Empty(second.Hits);
        Assert.Single(victim.Hits);
    }

    [Fact]
    public void A_trap_that_bites_a_piece_just_moved_by_its_transform_clamps_where_the_piece_s_body_touched_it()
    {
        using var arena = Arena();
        var e = arena.Engine;
        SaveData.SetSoundOn(0);
        var trap = ArmourCatalogue.Trap(true).Instantiate(e, new Vector2(0f, 0.3f)).GetComponent<TrapColider>()!;
        e.RunSeconds(0.5f, Frame);
        var victim = Probe(e, new Vector2(4f, 3f), GameLayers.BodyLeft);
        e.RunSeconds(0.1f, Frame);
        var rb = victim.GetComponent<Rigidbody2D>()!;
        // The expected offset is taken from the body's position, not the transform's, and before
        // the two are pulled apart.
        var clamped = trap.Transform.Position - rb.Position;
        // Moved in the same round of events as the bite (a rider set onto its seat): the body follows
        // its transform only at the next physics step.
        victim.Transform.Position += new Vector2(-3f, 4f);
        // The contact is made by hand and sent straight to the trap, because a real one would need
        // a physics step, and that step would already bring the body to the transform. Here the
        // body is still at about (4, 3) while the transform reads (1, 7), so clamping by the
        // transform would give an offset wrong by (3, -4).
        var collision = new Collision2D();
        collision.Set(victim.GetComponent<BoxCollider2D>()!, trap.GetComponent<Collider2D>()!, Vector2.Zero, Vector2.UnitY,
            trap.Transform.Position, trap.Transform.Position, 1);
        trap.GameObject.SendCollisionEnter(collision);
        Assert.Same(victim.GameObject, trap.Victim);
        // These frames let the body catch up with its transform; the trap must then sit at the
        // offset measured from the body.
        e.RunSeconds(0.3f, Frame);
        var now = trap.Transform.Position - victim.Transform.Position;
        Assert.True(Vector2.Distance(clamped, now) < 0.05f, $"clamped at {clamped} from the piece, now {now}");
    }

    /// <summary>
    /// Gives a left-team fighter at x = -6 the head gear by a direct call, with the pickup lying
    /// far off at x = 40. The laser is found among the head's direct children, and Single makes the
    /// test fail if there is none or more than one.
    /// </summary>
    private static (CharacterController Wearer, XmenAttack Laser) LaserWearer(Engine e, ItemTypeXmenLike kind)
    {
        var c = Fighter(e, FighterKind.Ragdoll, true, -6f);
        e.RunSeconds(0.3f, Frame);
        // The cast goes by number, so the members of ItemTypeXmenLike must keep the values of
        // their namesakes in ItemTypeXmen.
        c.Pick_Xmen(HeadGearItem(e, (RagdollArena.Equipment.Armour.ItemTypeXmen)kind, true, new Vector2(40f, 1f)));
        var laser = c.Head!.Transform.Children.Select(t => t.GameObject.GetComponent<XmenAttack>()).Single(l => l is not null)!;
        return (c, laser);
    }

    /// <summary>The head gear kinds, for the laser cases.</summary>
    public enum ItemTypeXmenLike { XmenBlast, CameraBlast, SpeakerBlast }

    [Theory]
    [InlineData(ItemTypeXmenLike.XmenBlast)]
    [InlineData(ItemTypeXmenLike.CameraBlast)]
    [InlineData(ItemTypeXmenLike.SpeakerBlast)]
    public void A_laser_hits_the_first_enemy_in_line_once_a_shot_and_shows_no_beam_when_nothing_is_in_line(ItemTypeXmenLike kind)
    {
        using var arena = Arena();
        var e = arena.Engine;
        var (c, laser) = LaserWearer(e, kind);
        float headY = laser.tr!.Position.Y;
        // The target is 1 wide, so its near face is at 4 - 0.5 = 3.5, where the beam has to end.
        // Its height of 4 keeps it in line if the head sways a little.
        var target = Probe(e, new Vector2(4f, headY), GameLayers.BodyRight, body: false, size: new Vector2(1f, 4f));
        e.Frame(Frame);
        laser.Action_Blast();
        Assert.True(laser.raycastdetector.Hit, $"from {laser.tr.Position} rot {laser.tr.Rotation} line {laser.Linea!.GetPosition(0)} -> {laser.Linea.GetPosition(1)}");
        // The first shot only proves that the aim is right; its hits are dropped so that the count
        // below starts at zero.
        target.Hits.Clear();
        var wearerHealth = c.body.Select(b => b.GetComponent<Blance>()!.healthy).ToArray();

        const int shots = 12;
        for (int k = 0; k < shots; k++)
        {
            // Two frames follow each shot, 24 frames for 12 shots, so damage dealt per frame
            // instead of per shot would show as a wrong count.
            laser.Action_Blast();
            e.Frame(Frame);
            e.Frame(Frame);
        }
        Assert.Equal(shots, target.Hits.Count);
        Assert.Equal(wearerHealth, c.body.Select(b => b.GetComponent<Blance>()!.healthy).ToArray());   // the beam starts in front of its wearer
        Assert.All(target.Hits, h => Assert.Equal(ArmourTable.Of((RagdollArena.Equipment.Armour.ItemTypeXmen)kind).Damage, h.Damage));
        Assert.True(laser.Linea!.Enabled);
        Assert.True(laser.spark!.ActiveSelf);
        var start = laser.Linea.GetPosition(0);
        var end = laser.Linea.GetPosition(1);
        Assert.Equal(3.5f, end.X, 1);   // the target's near face
        // The trigger lies over the beam at the beam's own length: the wearer's tenfold scale does not reach it.
        var bounds = laser.col!.Bounds;
        Assert.InRange(bounds.Size.X, end.X - start.X - 0.3f, end.X - start.X + 0.3f);
        Assert.True(bounds.Size.Y < 0.5f, $"beam height {bounds.Size.Y}");

        // Lifting the target by 20 clears the line, and the frame after it lets physics see that
        // before the next shot.
        target.Transform.Position += new Vector2(0f, 20f);
        e.Frame(Frame);
        laser.Action_Blast();
        e.Frame(Frame);
        Assert.False(laser.Linea.Enabled);
        Assert.False(laser.spark.ActiveSelf);
        // The trigger shrinks to zero length along with the hidden beam, so no invisible hit area
        // stays behind; the unchanged hit count confirms it.
        Assert.Equal(0f, laser.col.Size.X);
        Assert.Equal(shots, target.Hits.Count);
    }

    [Fact]
    public void A_laser_starts_shooting_at_the_battle_start()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var (c, laser) = LaserWearer(e, ItemTypeXmenLike.XmenBlast);
        var target = Probe(e, new Vector2(4f, laser.tr!.Position.Y), GameLayers.BodyRight, body: false, size: new Vector2(1f, 4f));
        // The target is in line for a whole second before the battle, so an empty list shows that
        // wearing the laser does not start it.
        e.RunSeconds(1f, Frame);
        Assert.Empty(target.Hits);
        var enemy = Fighter(e, FighterKind.Ragdoll, false, 30f);
        arena.Controller.Addpeople_Left(c.GameObject, 1);
        arena.Controller.Addpeople_Right(enemy.GameObject, 1);
        arena.Manager.Btn_Battle();
        float start = e.Time.Time;
        // Shots at 0.10, 0.15 and so on up to 0.50 s make 9. The range of 8 to 10 allows for a
        // shot falling just across a frame edge, while two timers running side by side would give
        // about 18.
        e.RunSeconds(0.5f, Frame);
        // Both start lists call the laser; it still shoots once every 0.05 s from 0.1 s on.
        Assert.InRange(target.Hits.Count, 8, 10);
        Assert.InRange(target.Hits[0].Time - start, XmenAttack.FirstShot - Frame, XmenAttack.FirstShot + Frame);
    }

    [Fact]
    public void A_laser_hums_once_while_its_beam_burns_not_once_a_shot_and_only_with_sound_on()
    {
        using var arena = Arena();
        var e = arena.Engine;
        var (_, laser) = LaserWearer(e, ItemTypeXmenLike.XmenBlast);
        var hum = laser.hum!;
        var backend = (NullAudioBackend)e.Audio.Backend;
        string clip = ArmourSounds.LaserHum().Name;
        var inLine = new Vector2(4f, laser.tr!.Position.Y);
        var target = Probe(e, inLine, GameLayers.BodyRight, body: false, size: new Vector2(1f, 4f));
        e.Frame(Frame);
        e.Audio.ClearHistory();
        // Fires by hand with one frame after each shot; no battle is started, so these are the
        // shots that the hum reacts to.
        void Shoot(int shots)
        {
            for (int k = 0; k < shots; k++)
            {
                laser.Action_Blast();
                e.Frame(Frame);
            }
        }
        void Place(bool aimed)
        {
            target.Transform.Position = aimed ? inLine : inLine + new Vector2(0f, 20f);
            e.RunSeconds(0.1f, Frame);   // the physics world takes up the moved collider
        }

        Assert.True(SaveData.SoundOn);
        Assert.False(hum.IsPlaying);   // put on, not yet firing
        // Twenty shots with a single recorded play prove that a shot finding the hum already
        // running does not start it again.
        Shoot(20);
        Assert.True(hum.IsPlaying);
        Assert.Equal(1, e.Audio.CountPlays(clip));
        Assert.True(e.Audio.LastPlay!.Value.Loop);

        // A beam flickering over its target every other shot keeps the one hum going.
        for (int k = 0; k < 10; k++)
        {
            // Even rounds miss and odd rounds hit, so every gap is one shot long and the last
            // round, k = 9, leaves the beam on its target.
            Place(k % 2 == 1);
            Shoot(1);
            Assert.Equal(k % 2 == 1, laser.raycastdetector.Hit);
        }
        Assert.True(hum.IsPlaying);
        Assert.Equal(1, e.Audio.CountPlays(clip));

        // Nothing in line: the hum outlasts a short gap, then stops.
        Place(false);
        // Checks the exact limit: after HumHoldShots - 1 misses in a row the hum still plays, and
        // one more miss ends it.
        Shoot(XmenAttack.HumHoldShots - 1);
        Assert.True(hum.IsPlaying);
        Shoot(1);
        Assert.False(hum.IsPlaying);
        Shoot(10);
        Assert.Equal(1, e.Audio.CountPlays(clip));

        Place(true);
        Shoot(1);
        Assert.True(hum.IsPlaying);
        Assert.Equal(2, e.Audio.CountPlays(clip));

        // Sound switched off mid-beam silences it at the next shot, and no shot starts it again.
        SaveData.SetSoundOn(0);
        // The setting is read at each shot, so the hum stops when the next shot is fired and not
        // at the moment of switching.
        Shoot(1);
        Assert.False(hum.IsPlaying);
        Shoot(10);
        Assert.Equal(2, e.Audio.CountPlays(clip));
        SaveData.SetSoundOn(1);
        Shoot(1);
        Assert.True(hum.IsPlaying);
        Assert.Equal(3, e.Audio.CountPlays(clip));

        // The head gear going (its wearer removed) takes the hum with it.
        int before = backend.PlayingCount;
        Objects.Destroy(laser.GameObject);
        // The destruction takes effect in the course of a frame, so one is run before counting
        // again.
        e.Frame(Frame);
        Assert.Equal(before - 1, backend.PlayingCount);
    }

    [Fact]
    public void The_laser_hum_loops_without_a_click()
    {
        var samples = ArmourSounds.LaserHum().Samples;
        float widestStep = 0f;
        // The largest jump between neighbouring samples inside the loop serves as the measure for
        // the seam, with 5 percent of slack. A larger jump from the last sample to the first would
        // be heard as a click on each round.
        for (int i = 1; i < samples.Length; i++) widestStep = MathF.Max(widestStep, MathF.Abs(samples[i] - samples[i - 1]));
        // Running from the last sample back into the first is no larger a step than any inside the loop.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) <= widestStep * 1.05f, $"seam {samples[0]} / {samples[^1]}, widest step {widestStep}");
        Assert.InRange(ArmourSounds.LaserHum().Peak(), 0.3f, 0.95f);
    }
}
