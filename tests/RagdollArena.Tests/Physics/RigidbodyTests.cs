/*
 * Checks how a rigid body answers to speed, gravity, forces, mass, constraints, layers and being
 * switched off or removed. Each test builds a fresh engine, sets the body up, runs a number of
 * 0.02 s steps and compares the result with simple mechanics. Fifty steps make one second, so
 * speeds and distances can be read directly from the inputs. Gravity is turned off where it would
 * blur the result, and Pusher supplies a force that lasts over many steps.
 */
using System.Numerics;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using static RagdollArena.Tests.Physics.PhysicsKit;

namespace RagdollArena.Tests.Physics;

public class RigidbodyTests
{
    [Theory]
    [InlineData(300f)]
    [InlineData(600f)]
    [InlineData(900f)]
    public void A_body_shot_fast_keeps_its_speed(float speed)
    {
        var e = NewEngine();
        var bullet = Box(Vector2.Zero, new Vector2(0.2f, 0.2f), name: "bullet");
        bullet.Rb().GravityScale = 0f;
        bullet.Rb().Velocity = new Vector2(speed, 0);
        // After one second the distance travelled equals the speed: 300 must end near x 300, with
        // 1% of slack.
        e.Steps(50);
        Assert.Equal(speed, bullet.Rb().Velocity.X, 0.5f);
        Assert.Equal(speed, bullet.Transform.Position.X, speed * 0.01f);
        // The limit has to lie above the fastest case, or the 900 shot would be cut down to it.
        Assert.True(e.Physics.MaxSpeed > 900f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(-1f)]
    public void Gravity_scale_multiplies_the_world_gravity(float scale)
    {
        var e = NewEngine();
        var o = Box(new Vector2(0, 1000), Vector2.One);
        o.Rb().GravityScale = scale;
        // Drag would take away part of the speed that the formula below expects.
        o.Rb().LinearDrag = 0f;
        e.Steps(50);
        // Velocity after one second is the acceleration itself: scale 2.5 gives about -24.5, and
        // scale -1 makes the body rise.
        Assert.Equal(-9.81f * scale, o.Rb().Velocity.Y, 1);
    }

    [Fact]
    public void A_continuous_force_accelerates_by_force_over_mass()
    {
        var e = NewEngine();
        var o = Box(Vector2.Zero, Vector2.One);
        var rb = o.Rb();
        rb.GravityScale = 0;
        rb.Mass = 4;
        var pusher = o.AddComponent<Pusher>();
        pusher.Force = new Vector2(20, 0);
        // 20 / 4 is an acceleration of 5, which over one second gives a speed of 5.
        e.Steps(50);
        Assert.Equal(5f, rb.Velocity.X, 1);
        // An impulse changes velocity by impulse over mass, here -8 / 4 = -2, and it must show
        // without another step.
        rb.AddForce(new Vector2(-8, 0), ForceMode2D.Impulse);
        Assert.Equal(3f, rb.Velocity.X, 1);
    }

    [Fact]
    public void Mass_stays_what_the_game_set_through_type_and_collider_changes()
    {
        var e = NewEngine();
        var o = Box(Vector2.Zero, new Vector2(3, 3));
        var rb = o.Rb();
        rb.GravityScale = 0;
        rb.Mass = 5f;
        // The type is switched there and back, and later the colliders and constraints change,
        // because each of these can make a physics engine work out mass data anew.
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.BodyType = RigidbodyType2D.Dynamic;
        Assert.Equal(5f, rb.Body!.Mass, 4);
        o.AddComponent<CircleCollider2D>().Radius = 4f;
        o.GetComponent<BoxCollider2D>()!.Size = new Vector2(10, 1);
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        rb.Constraints = RigidbodyConstraints2D.None;
        Assert.Equal(5f, rb.Body!.Mass, 4);
        // The impulse shows that the solver uses the mass of 5 too, and not only reports it: 10 /
        // 5 = 2.
        rb.AddForce(new Vector2(10, 0), ForceMode2D.Impulse);
        Assert.Equal(2f, rb.Velocity.X, 3);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_pushes_a_dynamic_one()
    {
        var e = NewEngine();
        var wall = Box(new Vector2(-5, 0.5f), new Vector2(1, 1), name: "wall");
        wall.Rb().IsKinematic = true;
        // The gap between the facing sides is 4, so the wall reaches the box after 0.8 s and
        // pushes it for the remaining 1.2 s.
        wall.Rb().Velocity = new Vector2(5, 0);
        Floor();
        var box = Box(new Vector2(0, 0.5f), new Vector2(1, 1));
        e.Steps(100);
        // The wall already touches the floor's surface, so this also shows that contact with the
        // floor does not lift it.
        Assert.Equal(0.5f, wall.Transform.Position.Y, 3);
        Assert.True(box.Transform.Position.X > 3f, $"pushed to {box.Transform.Position.X}");
    }

    [Fact]
    public void Constraints_freeze_position_axes_and_rotation()
    {
        var e = NewEngine();
        var o = Box(new Vector2(5, 20), Vector2.One);
        var rb = o.Rb();
        rb.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        // Velocity and torque are applied after the freeze, so the constraints must cancel motion
        // that arrives later.
        rb.Velocity = new Vector2(50, 0);
        rb.AddTorque(1000f, ForceMode2D.Impulse);
        e.Steps(30);
        Assert.Equal(5f, o.Transform.Position.X, 3);
        Assert.True(o.Transform.Position.Y < 19f, "y stays free");
        Assert.Equal(0f, o.Transform.Rotation, 3);

        // The body is falling at this point, so freezing must also stop the speed it already has.
        rb.Constraints = RigidbodyConstraints2D.FreezeAll;
        var p = o.Transform.Position;
        e.Steps(30);
        Assert.Equal(p.Y, o.Transform.Position.Y, 3);
    }

    [Fact]
    public void Move_rotation_turns_the_body_in_the_next_step_without_spinning_it_on()
    {
        var e = NewEngine();
        var o = Box(Vector2.Zero, Vector2.One);
        var rb = o.Rb();
        rb.GravityScale = 0;
        rb.MoveRotation(40f);
        // MoveRotation only sets a target; the transform does not change until a step runs.
        Assert.Equal(0f, o.Transform.Rotation, 3);
        e.Steps(1);
        Assert.Equal(40f, o.Transform.Rotation, 1);
        // The speed used to reach the target must be gone afterwards, or the next ten steps would
        // carry the body past 40.
        Assert.Equal(0f, rb.AngularVelocity, 2);
        e.Steps(10);
        Assert.Equal(40f, o.Transform.Rotation, 1);
        // The shortest way: 40 -> -170 goes through 180, not back through 0.
        rb.MoveRotation(-170f);
        e.Steps(1);
        // -170 and 190 are the same direction. Going up from 40 takes 150° and going down takes
        // 210°, and the rotation is kept unwrapped, so it reads 190.
        Assert.Equal(190f, o.Transform.Rotation, 0.2f);
    }

    [Fact]
    public void Layer_matrix_decides_which_layers_collide_and_layer_changes_apply_at_once()
    {
        var e = NewEngine();
        var floor = Floor();
        floor.Layer = 8;
        var a = Box(new Vector2(-5, 1), Vector2.One, name: "a", layer: 9);
        var b = Box(new Vector2(5, 1), Vector2.One, name: "b", layer: 10);
        e.Physics.SetLayerCollision(8, 9, false);
        // The pair was set as (8, 9) and is read as (9, 8): the order of the layers must not
        // matter.
        Assert.False(e.Physics.GetLayerCollision(9, 8));
        Assert.True(e.Physics.GetLayerCollision(8, 10));
        e.Steps(50);
        Assert.True(a.Transform.Position.Y < -1f, "layer 9 falls through layer 8");
        // The box is 1 high, so at rest on a floor at 0 its centre is at 0.5.
        Assert.Equal(0.5f, b.Transform.Position.Y, 0.1f);

        // By now b rests on the floor, so the change has to end a contact that already exists, not
        // just prevent new ones.
        b.Layer = 9;
        e.Steps(50);
        Assert.True(b.Transform.Position.Y < -1f, "after its layer change b falls through too");

        e.Physics.SetLayerCollision(8, 9, true);
        // The pair is allowed again before a is put back above the floor, so this time it must
        // land.
        a.Transform.Position = new Vector2(-5, 1);
        e.Steps(50);
        Assert.Equal(0.5f, a.Transform.Position.Y, 0.1f);
    }

    [Fact]
    public void Simulated_false_freezes_a_body_and_hides_it_from_queries()
    {
        var e = NewEngine();
        var o = Box(new Vector2(10, 0), new Vector2(2, 2));
        o.Rb().Simulated = false;
        e.Steps(20);
        Assert.Equal(0f, o.Transform.Position.Y, 3);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 100));
        o.Rb().Simulated = true;
        e.Steps(20);
        Assert.True(o.Transform.Position.Y < -0.5f);
    }

    [Fact]
    public void A_body_added_after_its_colliders_takes_them_over_from_the_static_world()
    {
        var e = NewEngine();
        var o = new GameObject("late");
        o.Transform.Position = new Vector2(0, 10);
        var child = new GameObject("part");
        // With false the child keeps its local position of zero, so it moves to the parent's place
        // at (0, 10).
        child.Transform.SetParent(o.Transform, false);
        var own = o.AddComponent<BoxCollider2D>();
        var part = child.AddComponent<CircleCollider2D>();
        Assert.Null(own.AttachedRigidbody);
        // Counted while both colliders stand in the world without a Rigidbody2D.
        int bodies = e.Physics.Stats.Bodies;

        var rb = o.AddComponent<Rigidbody2D>();
        Assert.Same(rb, own.AttachedRigidbody);
        Assert.Same(rb, part.AttachedRigidbody);
        // One body was added and the total still fell by one, so two static bodies went when the
        // new one took their shapes.
        Assert.Equal(bodies - 1, e.Physics.Stats.Bodies);
        e.Steps(20);
        Assert.True(child.Transform.Position.Y < 9.5f, "the compound body falls as one");

        Kill.Destroy(rb, e);
        e.Steps(1);
        Assert.Null(part.AttachedRigidbody);
        // With the Rigidbody2D gone each part stands alone again, and the count returns to where
        // it began.
        Assert.Equal(bodies, e.Physics.Stats.Bodies);
    }

    private sealed class Pusher : Component
    {
        public Vector2 Force;

        /// <summary>
        /// A force acts only for the step it is added in, so it is added again in each fixed step
        /// to act as a steady push.
        /// </summary>
        protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(Force);
    }
}
