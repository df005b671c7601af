/*
 * Drops and places bodies in small scenes, then reads what EventRecorder components logged about
 * collisions and triggers. The tests check who is told, how often, and that events arrive when the
 * physics world is no longer locked, which is what lets a handler destroy bodies, add joints or
 * disable colliders. Each scene is built first, recorders are attached before the steps they
 * should observe, and assertions follow the stepping.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Physics;

public class PhysicsEventTests
{
    [Fact]
    public void Collision_enter_comes_once_per_contact_start_on_both_sides_after_the_step()
    {
        var e = NewEngine();
        var floor = Floor();
        var box = Box(new Vector2(0, 3), new Vector2(2, 2));
        var onFloor = floor.AddComponent<EventRecorder>();
        var onBox = box.AddComponent<EventRecorder>();
        e.Steps(100);

        Assert.Equal(new[] { "collision:floor/floor" }, onBox.Log);
        Assert.Equal(new[] { "collision:box/box" }, onFloor.Log);
        Assert.False(onBox.SawLockedWorld || onFloor.SawLockedWorld, "events must come after Aether's step");
        Assert.False(onBox.SawOutsideFixedStep, "events belong to the fixed step that found them");
        // The point is on the floor's top, in game units; the box's normal points up (away from the floor).
        Assert.Equal(0f, onBox.Points[0].Y, 0.05f);
        Assert.True(onBox.Normals[0].Y > 0.9f, $"normal {onBox.Normals[0]}");
        // The same contact is seen from the other side, so the floor's normal has the opposite
        // sign.
        Assert.True(onFloor.Normals[0].Y < -0.9f, $"normal {onFloor.Normals[0]}");

        // Lift it off and drop it again: a new contact start, a new event.
        box.Transform.Position = new Vector2(0, 3);
        // The first landing stays in the logs, so a second one brings each count to exactly 2.
        e.Steps(100);
        Assert.Equal(2, onBox.Log.Count);
        Assert.Equal(2, onFloor.Log.Count);
    }

    [Fact]
    public void A_compound_body_reports_to_the_collider_object_and_the_body_object()
    {
        var e = NewEngine();
        Floor();
        var body = new GameObject("body");
        body.Transform.Position = new Vector2(0, 3);
        body.AddComponent<Rigidbody2D>();
        var part = new GameObject("part");
        // The part has a collider but no Rigidbody2D, so its shape belongs to the parent's body;
        // that is why one contact has two objects to notify.
        part.Transform.SetParent(body.Transform, false);
        part.AddComponent<BoxCollider2D>();
        var onBody = body.AddComponent<EventRecorder>();
        var onPart = part.AddComponent<EventRecorder>();
        e.Steps(100);
        Assert.Single(onBody.Log);
        Assert.Single(onPart.Log);
        Assert.Same(body.Rb(), part.GetComponent<BoxCollider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void Triggers_report_trigger_enter_on_both_sides_and_let_bodies_pass()
    {
        var e = NewEngine();
        var zone = Box(new Vector2(0, 0), new Vector2(4, 4), dynamic: false, name: "zone");
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector2(0, 6);
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var onZone = zone.AddComponent<EventRecorder>();
        var onBall = ball.AddComponent<EventRecorder>();
        // The zone spans y from -2 to 2 and the ball starts at 6, so it enters at the top and
        // leaves at the bottom within these steps, with a single enter logged on each side.
        e.Steps(150);
        Assert.Equal(new[] { "trigger:ball" }, onZone.Log);
        Assert.Equal(new[] { "trigger:zone" }, onBall.Log);
        Assert.True(ball.Transform.Position.Y < -4f, "a trigger does not stop a body");
        Assert.False(onZone.SawLockedWorld);
    }

    [Fact]
    public void A_handler_may_destroy_a_body_add_a_joint_and_change_a_body_type()
    {
        var e = NewEngine();
        Floor();
        var doomed = Box(new Vector2(-5, 2), Vector2.One, name: "doomed");
        var welded = Box(new Vector2(5, 2), Vector2.One, name: "welded");
        var hitter = Box(new Vector2(5, 4), Vector2.One, name: "hitter");
        var rec = doomed.AddComponent<EventRecorder>();
        // The handler runs when doomed lands. It destroys the object whose event is being
        // delivered, adds a joint and switches a jointed body's type twice, all changes that a
        // locked world would refuse.
        rec.OnCollision = c =>
        {
            rec.Destroy(doomed);
            var j = welded.AddComponent<FixedJoint2D>();
            j.ConnectedBody = hitter.Rb();
            hitter.Rb().BodyType = RigidbodyType2D.Kinematic;
            hitter.Rb().BodyType = RigidbodyType2D.Dynamic;
        };
        e.Steps(100);
        Assert.False(doomed.Exists());
        // The ray ends at y = 0.5, above the floor but inside the space from 0 to 1 that the box
        // would fill at rest, so a leftover fixture would be hit.
        Assert.False(Physics2D.Raycast(new Vector2(-5, 10), -Vector2.UnitY, 9.5f).Hit, "a destroyed body leaves no fixture behind");
        Assert.True(welded.GetComponent<FixedJoint2D>()!.IsActive);
        // Welded starts level with doomed and hitter 2 above it, so they are still 2 apart when
        // the joint is made. Without the joint hitter would settle on welded, only 1 above.
        Assert.Equal(2f, hitter.Transform.Position.Y - welded.Transform.Position.Y, 0.2f);
    }

    [Fact]
    public void A_handler_that_disables_the_other_collider_stops_later_events_for_it()
    {
        var e = NewEngine();
        var floor = Floor();
        var box = Box(new Vector2(0, 3), new Vector2(2, 2));
        var onFloor = floor.AddComponent<EventRecorder>();
        onFloor.OnCollision = c => c.Collider.Enabled = false;
        var onBox = box.AddComponent<EventRecorder>();
        e.Steps(100);
        Assert.Single(onFloor.Log);
        // The order in which the two sides are told is left open: the box may hear of the contact
        // before its collider is disabled, or not at all.
        Assert.True(onBox.Log.Count <= 1);
        Assert.True(box.Transform.Position.Y < -3f, "with its collider gone the box falls through");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_switched_on_between_two_resting_bodies_reports_its_enter(bool byActivation)
    {
        // Two boxes at rest on the floor, side by side: both bodies fall asleep. Then one of them
        // switches on a trigger that reaches into the other (a bite against a standing enemy).
        var e = NewEngine();
        Floor();
        var biter = Box(new Vector2(-1.2f, 1f), new Vector2(2, 2), name: "biter");
        var bitten = Box(new Vector2(1.2f, 1f), new Vector2(2, 2), name: "bitten");
        var bite = new GameObject("bite");
        bite.Transform.SetParent(biter.Transform, false);
        // The zone's centre lands at x = -1.2 + 1.6 = 0.4, so it spans -0.1 to 0.9. That overlaps
        // bitten, which starts at 0.2, but clears biter, which ends at -0.2.
        bite.Transform.LocalPosition = new Vector2(1.6f, 0f);
        var zone = bite.AddComponent<BoxCollider2D>();
        zone.Size = new Vector2(1f, 1f);
        zone.IsTrigger = true;
        var onBitten = bitten.AddComponent<EventRecorder>();
        if (byActivation) bite.SetActive(false);
        else zone.Enabled = false;
        e.Steps(300);
        // Sleep is the point of the test: Aether does not update a contact while both of its
        // bodies are asleep, so switching the trigger on has to wake one of them.
        Assert.False(biter.Rb().IsAwake || bitten.Rb().IsAwake, "both bodies should be asleep before the trigger comes on");
        Assert.DoesNotContain(onBitten.Log, l => l.StartsWith("trigger:"));

        if (byActivation) bite.SetActive(true);
        else zone.Enabled = true;
        e.Steps(5);
        // Only trigger entries are compared, since the log may also hold bitten's collision with
        // the floor.
        Assert.Equal(new[] { "trigger:bite" }, onBitten.Log.Where(l => l.StartsWith("trigger:")));
    }
}
