/*
 * Rolls three right-side machines towards and over both ends of the maps in MapTable and checks
 * that none is left hanging beside the ground. MapsMachinesAndEnds crosses map, machine, end and
 * push distance, and the test builds a fresh arena for each combination. It sets the machine down
 * near the end, drives it outwards frame by frame, lets the physics settle, and then looks for
 * bodies below the edge.
 */
using System.Numerics;
using RagdollArena.Content.Machines;
using RagdollArena.Content.Maps;
using RagdollArena.Core.Catalogue;
using RagdollArena.Platform.Physics;
using RagdollArena.Platform.Scene;
using RagdollArena.Tests.Core;

namespace RagdollArena.Tests.Setup;

public class MapEdgeTests
{
    public static TheoryData<int, string, bool, float> MapsMachinesAndEnds()
    {
        var data = new TheoryData<int, string, bool, float>();
        for (int map = 0; map < MapTable.Rows.Count; map++)
            foreach (var machine in new[] { nameof(Equids.trebuchet_R), nameof(Equids.panzer_R), nameof(Equids.mcBallisa_R) })
                foreach (bool right in new[] { false, true })
                    foreach (float push in new[] { -1f, 0f, 1f, 2f, 3f })
                        data.Add(map, machine, right, push);
        return data;
    }

    [Theory]
    [MemberData(nameof(MapsMachinesAndEnds))]
    public void A_machine_rolled_off_an_open_end_leaves_the_field(int map, string machine, bool right, float push)
    {
        using var arena = new ArenaFixture();
        var engine = arena.Engine;
        MapBuilder.MapTemplate(map).Instantiate(engine, Vector2.Zero);
        var row = MapTable.Rows[map];
        var (left, rightEnd) = MapTable.Extent(row);
        float end = right ? rightEnd : left;
        // Starts 6 units inside the chosen end: an end at 20 gives 14, one at -20 gives -14.
        // Ground must exist at this x, as its top is read below without a null check.
        float x = end - (right ? 6f : -6f);
        var equids = new Equids();
        MachineTemplates.Fill(equids);
        var template = ItemTable.ByRightTemplate(machine).Right.Get(equids)!;
        var copy = template.Instantiate(engine, new Vector2(x, MapTable.GroundTop(row, x)!.Value + 1.5f));
        engine.RunSeconds(1f);
        // Edged outwards slowly, as its own backing off does, until it tips over the end.
        for (int i = 0; i < 60 * 8 && copy.Exists() && (copy.Transform.Position.X - end) * (right ? 1f : -1f) < -push; i++)
        {
            // Only the horizontal speed is overwritten, in each frame, so gravity can still tip
            // and drop the body. The loop ends once the machine is push units short of the end: 3
            // stops 3 units inside, -1 stops 1 unit beyond.
            foreach (var rb in copy.GetComponentsInChildren<Rigidbody2D>(includeInactive: false))
                rb.Velocity = new Vector2(right ? 1f : -1f, rb.Velocity.Y);
            engine.Frame(ArenaFixture.Dt);
        }
        engine.RunSeconds(6f);
        // Either it went over and is gone, or it stands on the field; never hung on the end's wall,
        // where no fighter can reach it and the battle could not end.
        float edgeTop = MapTable.GroundTop(row, end)!.Value;
        // A body counts as hanging when it is past the end and more than 1.5 units below the edge.
        var hanging = copy.Exists()
            ? copy.GetComponentsInChildren<Rigidbody2D>(includeInactive: false)
                .Where(rb => (rb.Position.X - end) * (right ? 1f : -1f) > 0f && rb.Position.Y < edgeTop - 1.5f)
                .Select(rb => $"{rb.Name} at {rb.Position}").ToList()
            : [];
        Assert.True(hanging.Count == 0, $"hung on the end of {row.Title}: {string.Join(", ", hanging)}");
    }
}
