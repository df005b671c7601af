using System.Numerics;
using RagdollArena.Content.Machines;
using RagdollArena.Equipment.Machines;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;
using static RagdollArena.Tests.Fighters.FighterKit;

namespace RagdollArena.Tests.Machines;

/// <summary>Rolling machines that tip over on their narrow wheel bases get back on their wheels; the others roll as before.</summary>
public class MachineTipTests
{
    /// <summary>
    /// A robot driving at a block on the floor: its front wheel climbs the block's face, and with the
    /// front up on it the back wheels keep pushing it on, its nose higher and higher, until its tall
    /// hull goes over on its back, where it lay for good with its wheels in the air.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_robot_that_climbs_a_block_does_not_go_over_on_its_back(bool left)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        float side = left ? 1f : -1f;
        var robot = MachineKit.Place(arena, MachineTable.Terminator, left, 0f);
        var rb = robot.GetComponent<Rigidbody2D>()!;
        // Higher than a wheel's radius, lower than the hull's front: too high to roll over.
        Block(arena.Engine, new Vector2(6.1f * side, 0.75f), new Vector2(3f, 1.5f));
        MachineFireTests.Dummy(arena, left, new Vector2(80f * side, 3f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        float most = 0f;
        for (int k = 0; k < 32; k++)
        {
            arena.Engine.Seconds(0.5f);
            most = MathF.Max(most, MathF.Abs(AngleMath.Wrap180(rb.Rotation)));
        }
        Assert.True(most > 25f, $"the robot never climbed the block (it leaned at most {most:0} degrees)");
        Assert.True(MathF.Abs(AngleMath.Wrap180(rb.Rotation)) < 20f, $"the robot lies turned {AngleMath.Wrap180(rb.Rotation):0} degrees");
        Assert.Equal(MachineFire.MotorSpeed * side, robot.jointMotor.MotorSpeed);
    }

    /// <summary>Every rolling machine, of either side, dropped on its back or its front (as a blast can throw one).</summary>
    public static TheoryData<string, bool, float> Thrown()
    {
        var data = new TheoryData<string, bool, float>();
        foreach (var row in MachineTable.All.Where(r => r.Hover is null))
            foreach (float turn in new[] { 100f, -100f })
                data.Add(row.Key, turn > 0f, turn);
        return data;
    }

    [Theory]
    [MemberData(nameof(Thrown))]
    public void A_machine_thrown_on_its_side_gets_back_on_its_wheels(string key, bool left, float turn)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        var row = MachineTable.All.Single(r => r.Key == key);
        var root = MachineTemplates.For(row, left).Instantiate(arena.Engine, new Vector2(0f, 6f), turn);
        var rb = root.GetComponent<Rigidbody2D>()!;
        arena.Engine.Seconds(8f);
        float lean = AngleMath.Wrap180(rb.Rotation);
        Assert.True(MathF.Abs(lean) < 15f, $"the {key} lies turned {lean:0} degrees");
        foreach (var wheel in root.GetComponent<MachineManager>()!.wheel_Panzer)
            Assert.True(wheel.ConnectedBody!.Position.Y < row.Wheels.Max(w => w.Radius) * MachineTable.FigureScale + 0.3f, $"a wheel of the {key} is off the ground at {wheel.ConnectedBody.Position}");
    }

    /// <summary>
    /// A robot whose front wheel ends up on a lower block, where it sticks leaning well short of
    /// its tipping angle, moves exactly as it would with nothing to right it.
    /// </summary>
    [Fact]
    public void A_machine_that_leans_short_of_its_tipping_angle_is_left_to_its_weight()
    {
        var with = Leans(righting: true);
        var without = Leans(righting: false);
        Assert.True(with.Max(p => MathF.Abs(p.Z)) > 10f, "the robot never leaned on the block");
        Assert.Equal(without, with);
    }

    private static List<Vector3> Leans(bool righting)
    {
        using var arena = new ArenaFixture(seed: 4);
        arena.Start();
        Floor();
        var robot = MachineKit.Place(arena, MachineTable.Terminator, true, 0f);
        if (!righting) Objects.Destroy(robot.GetComponent<Righting>()!);
        Block(arena.Engine, new Vector2(6.1f, 0.5f), new Vector2(3f, 1f));
        MachineFireTests.Dummy(arena, true, new Vector2(80f, 3f));
        arena.Engine.Seconds(0.5f);
        arena.Manager.Btn_Battle();
        var rb = robot.GetComponent<Rigidbody2D>()!;
        var path = new List<Vector3>();
        for (int k = 0; k < 24; k++)
        {
            arena.Engine.Seconds(0.5f);
            path.Add(new Vector3(rb.Position, AngleMath.Wrap180(rb.Rotation)));
        }
        return path;
    }

    private static void Block(Engine engine, Vector2 at, Vector2 size)
    {
        var block = new GameObject(engine, "block");
        block.Transform.Position = at;
        block.AddComponent<BoxCollider2D>().Size = size;
    }
}
