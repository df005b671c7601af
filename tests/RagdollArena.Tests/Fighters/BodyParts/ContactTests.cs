/*
 * Checks what the pieces of a fighter do on contact: hazard damage, damage dealt to pets and
 * machines, kill tags, landing sounds and hit sounds. Most tests build a started rig, lay a
 * collider over one piece with Touching and run a frame or two so that physics reports the
 * contact; the hit sound test calls the damage methods itself. Sounds arrive through the static
 * BodySounds.Played hook, which the constructor points at this instance's list and Dispose clears.
 * The 5000 points of starting health keep the small damages used here far from killing a piece.
 */
using System.Numerics;
using RagdollArena.Content.Layers;
using RagdollArena.Content;
using RagdollArena.Equipment;
using RagdollArena.Fighters;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;

namespace RagdollArena.Tests.Fighters.BodyParts;

/// <summary>A stand-in for a pet, pet part and machine at once, recording which interface was hit.</summary>
internal sealed class DamageTarget : Component, IDamageMachine, IDamagePetPart, IDamagePet
{
    /// <summary>
    /// Kept in call order, and the tests compare it as a sequence, so the order in which a piece
    /// calls the three interfaces is part of what they check.
    /// </summary>
    public readonly List<string> Hits = new();
    /// <summary>
    /// The three interfaces declare the same signature, so explicit implementations are needed to
    /// tell the calls apart; one public TakeDamage would answer for all three.
    /// </summary>
    void IDamageMachine.TakeDamage(int damage) => Hits.Add("machine " + damage);
    void IDamagePetPart.TakeDamage(int damage) => Hits.Add("pet part " + damage);
    void IDamagePet.TakeDamage(int damage) => Hits.Add("pet " + damage);
}

public class ContactTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and holds the sounds
    /// of one case in the order they were played.
    /// </summary>
    private readonly List<(Blance Part, BodySound Sound)> sounds = new();

    public ContactTests() => BodySounds.Played = (p, s) => sounds.Add((p, s));

    /// <summary>
    /// The hook is static and would otherwise outlive the test, adding later sounds to a list
    /// nobody reads.
    /// </summary>
    public void Dispose() => BodySounds.Played = null;

    /// <summary>A static collider with a tag, on top of a piece, so that the contact begins in the next physics step.</summary>
    private static GameObject Touching(Engine engine, Blance piece, string tag, bool trigger = false)
    {
        var o = new GameObject(engine, "touching") { Tag = tag };
        // The box reaches 0.3 below its own centre, so at 0.4 up its lower edge lies 0.1 above the
        // piece's position. That overlaps the piece from the start, and neither has to move.
        o.Transform.Position = piece.Transform.Position + new Vector2(0f, 0.4f);
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.6f, 0.6f);
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>
    /// The suffix of the tag has to match the side of the fighter: a left one loses 30 to
    /// HazardFirst_L and 50 to HazardSecond_L, a right one loses nothing to HazardFirst_L.
    /// </summary>
    [Theory]
    [InlineData(true, false, Tags.HazardFirst_L, 30f)]
    [InlineData(true, true, Tags.HazardFirst_L, 0f)]      // armed: no hazard damage
    [InlineData(true, false, Tags.HazardSecond_L, 50f)]
    [InlineData(true, true, Tags.HazardSecond_L, 0f)]
    [InlineData(false, false, Tags.HazardFirst_L, 0f)]    // the other side's hazard
    [InlineData(false, false, Tags.HazardFirst_R, 30f)]
    [InlineData(false, false, Tags.HazardSecond_R, 50f)]
    [InlineData(true, false, Tags.Ground, 0f)]
    public void A_hazard_hurts_an_unarmed_fighter_of_its_side(bool left, bool armed, string tag, float damage)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, left, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        // Has to be set before the frames run, because the contact begins in the first of them and
        // the piece looks at the flag then.
        rig.Fighter.isWeapon = armed;
        var piece = rig[BodyPart.UpLegLeft];
        Touching(engine, piece, tag);

        // The contact lasts into the second frame, so the exact health below also shows that
        // damage is dealt on entering and not again while touching.
        engine.RunFrames(2, BodyRig.Step);

        Assert.Equal(5000f - damage, piece.healthy);
        // A contact that deals no damage must not set the hit lock either.
        Assert.Equal(damage > 0f, rig.Fighter.isHit);
    }

    [Theory]
    [InlineData(false, new[] { "machine 30", "pet part 30", "pet 30" })]
    [InlineData(true, new string[0])]
    public void An_unarmed_piece_hurts_every_pet_and_machine_interface_it_collides_with(bool armed, string[] expected)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Android, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        rig.Fighter.isWeapon = armed;
        // The target has to be attached before the first frame to be found when the contact
        // begins. The neutral tag keeps hazard and kill rules out of the case.
        var target = Touching(engine, rig[BodyPart.Body1], "Untagged").AddComponent<DamageTarget>();

        engine.RunFrames(2, BodyRig.Step);

        Assert.Equal(expected, target.Hits);
    }

    /// <summary>
    /// The target implements all three interfaces as in the collision test, so the single entry
    /// shows that the trigger path looks for the pet interface alone.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { "pet 30" })]
    [InlineData(true, new string[0])]
    public void An_unarmed_piece_entering_a_pets_trigger_hurts_only_the_pet(bool armed, string[] expected)
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Bambo, false, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        rig.Fighter.isWeapon = armed;
        var target = Touching(engine, rig[BodyPart.Head], "Untagged", trigger: true).AddComponent<DamageTarget>();

        engine.RunFrames(2, BodyRig.Step);

        Assert.Equal(expected, target.Hits);
    }

    [Fact]
    public void A_kill_trigger_removes_the_fighter_and_switches_every_piece_off()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        Touching(engine, rig[BodyPart.LowerLegRight], Tags.KillTrigger, trigger: true);

        engine.RunFrames(1, BodyRig.Step);

        // The rig still holds its pieces after the root is gone, so their switches can be read
        // below.
        Assert.False(rig.Root.Exists());
        Assert.True(rig.AllBalancingOff);
    }

    [Fact]
    public void A_kill_collision_removes_the_fighter_without_switching_pieces_off()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        Touching(engine, rig[BodyPart.Body3], Tags.KillCollision);

        engine.RunFrames(1, BodyRig.Step);

        Assert.False(rig.Root.Exists());
        // This is the difference from the trigger path: the root is removed, but each piece keeps
        // its Enabled flag.
        Assert.All(rig.Parts, p => Assert.True(p.Enabled));
    }

    /// <summary>
    /// KillTrigger counts on entering a trigger and KillCollision on a solid collision. Each tag is
    /// placed here on the other kind of collider, and the fighter has to survive both.
    /// </summary>
    [Fact]
    public void A_kill_tag_on_the_wrong_contact_kind_does_nothing()
    {
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, Kind.Ragdoll, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        Touching(engine, rig[BodyPart.Body3], Tags.KillTrigger);                // solid, trigger tag
        Touching(engine, rig[BodyPart.Head], Tags.KillCollision, trigger: true); // trigger, solid tag

        engine.RunFrames(2, BodyRig.Step);

        Assert.True(rig.Root.Exists());
    }

    /// <summary>
    /// Ragdoll and Bone share one landing sound, while Bambo and Android have their own.
    /// </summary>
    [Theory]
    [InlineData(Kind.Bambo, nameof(BodySound.DropBambo))]
    [InlineData(Kind.Android, nameof(BodySound.DropAndroid))]
    [InlineData(Kind.Ragdoll, nameof(BodySound.DropPeople))]
    [InlineData(Kind.Bone, nameof(BodySound.DropPeople))]
    public void Each_piece_sounds_its_landing_once_in_its_life(Kind kind, string expectedName)
    {
        var expected = Enum.Parse<BodySound>(expectedName);
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, kind, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        var ground = new GameObject(engine, "ground") { Tag = Tags.Ground };
        ground.Transform.Position = new Vector2(20f, -3f);
        // With its centre at y -3 and a height of 2, the ground's top is at y -2, and it spans x
        // from -30 to 70.
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 2f);
        var head = rig[BodyPart.Head].GetComponent<Rigidbody2D>()!;
        var leg = rig[BodyPart.UpLegLeft].GetComponent<Rigidbody2D>()!;
        // The test turns gravity on for these two pieces, and they are the ones expected to land;
        // Body1 is checked at the end as one that did not.
        head.GravityScale = 1f;
        leg.GravityScale = 1f;

        engine.RunSeconds(2f, BodyRig.Step);
        // Which piece lands first is not part of the rule, so the sounds are sorted by body part
        // before comparing. Exactly two entries means one sound per piece, not one per fighter.
        Assert.Equal([(rig[BodyPart.Head], expected), (rig[BodyPart.UpLegLeft], expected)],
            sounds.OrderBy(s => s.Part.body).ToArray());

        // Lifted and dropped again: a new contact with the ground, but no second sound.
        head.Teleport(new Vector2(0f, 1f), 0f);
        engine.RunSeconds(2f, BodyRig.Step);
        Assert.Equal(2, sounds.Count);
        // The flag isSoundGround is the piece's own latch: set by its first landing and not reset
        // by leaving the ground.
        Assert.True(rig[BodyPart.Head].isSoundGround);
        Assert.False(rig[BodyPart.Body1].isSoundGround);
    }

    [Theory]
    // kind, melee hit?, sound expected
    [InlineData(Kind.Bambo, false, nameof(BodySound.HitBambo))]
    [InlineData(Kind.Bambo, true, nameof(BodySound.HitBambo))]
    [InlineData(Kind.Android, true, nameof(BodySound.HitAndroid))]
    [InlineData(Kind.Ragdoll, true, nameof(BodySound.HitRagdoll))]
    [InlineData(Kind.Bone, false, nameof(BodySound.HitRagdoll))]
    [InlineData(Kind.Bone, true, null)]                   // a melee hit on a Bone piece is silent
    public void A_fighter_sounds_one_hit_while_its_lock_is_set_whichever_piece_is_hit(Kind kind, bool stab, string? expectedName)
    {
        BodySound? expected = expectedName is null ? null : Enum.Parse<BodySound>(expectedName);
        var engine = BodyRig.NewEngine();
        var rig = BodyRig.Build(engine, kind, true, BodyRig.NewSheet(), BodyRig.NewSheet(), health: 5000f).Started();
        // Both calls take 10 points; the flag picks the melee path, which adds no hit effect.
        void Hit(BodyPart part)
        {
            if (stab) rig[part].TakeDamage_Stab(10, 0);
            else rig[part].TakeDamage(10, 0);
        }

        Hit(BodyPart.Head);
        engine.RunSeconds(1f, BodyRig.Step);
        // Another piece is hit a second later while isHit is still set, so this hit must stay
        // silent yet still cost its 10 points.
        Hit(BodyPart.UpHandRight);

        // The recorded sound names the head, which shows that it came from the first hit. A Bone
        // fighter hit by melee leaves the list empty, although its lock is set as well.
        Assert.Equal(expected is null ? [] : [(rig[BodyPart.Head], expected.Value)], sounds.ToArray());
        Assert.True(rig.Fighter.isHit);
        Assert.Equal(4990f, rig[BodyPart.Head].healthy);
        Assert.Equal(4990f, rig[BodyPart.UpHandRight].healthy);
        // Only the hit with the hit effect copies it, under the piece, for 1.5 s.
        Assert.Equal(stab ? 0 : 1, rig.EffectsUnder(BodyPart.UpHandRight, "hit"));
        // The hand's effect was made at the second hit, so 1.6 s from there is just past its 1.5 s
        // life.
        engine.RunSeconds(1.6f, BodyRig.Step);
        Assert.Equal(0, rig.EffectsUnder(BodyPart.UpHandRight, "hit"));
    }
}
