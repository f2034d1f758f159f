/*
 * Checks how a Room splits its floor into box pieces around rectangular holes. Floor builds a 40
 * by 30 room, cuts the given holes, finishes it and returns the pieces as flat rectangles, which
 * the test probes with Covered and then sums by area.
 */
namespace Morvantic.Tests;

/// <summary>A room's floor around the holes cut in it: pits, pools and the exit.</summary>
public sealed class RoomFloorTests : GameTest
{
    /// <summary>
    /// Holes are cut before Finish is called. In the returned vectors Y holds the room's Z.
    /// </summary>
    static List<(Vector2 min, Vector2 max)> Floor(params (Vector2 centre, Vector2 size)[] holes)
    {
        var room = new Room("Room", Vector3.Zero, new Vector3(40f, 10f, 30f), Themes.Foundation, null);
        foreach (var (centre, size) in holes) room.FloorHole(centre, size);
        room.Finish();
        return [.. room.root.GetComponentsInChildren<BoxCollider>()
            .Where(b => b.GameObject.name == "Floor")
            .Select(b => (new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Z) - new Vector2(b.Size.X, b.Size.Z) / 2f,
                new Vector2(b.Transform.LocalPosition.X, b.Transform.LocalPosition.Z) + new Vector2(b.Size.X, b.Size.Z) / 2f))];
    }

    /// <summary>
    /// Edges do not count as covered, so a probe on the seam between two pieces would read as a
    /// hole.
    /// </summary>
    static bool Covered(List<(Vector2 min, Vector2 max)> floor, Vector2 p) =>
        floor.Any(f => p.X > f.min.X && p.X < f.max.X && p.Y > f.min.Y && p.Y < f.max.Y);

    [Fact]
    public void Every_hole_stays_open_and_the_pieces_cover_the_rest_once_over()
    {
        var floor = Floor((new Vector2(-8f, 0f), new Vector2(10f, 12f)), (new Vector2(10f, 6f), new Vector2(6f, 4f)), (new Vector2(10f, -8f), new Vector2(6f, 4f)));

        Assert.False(Covered(floor, new Vector2(-8f, 0f)));
        Assert.False(Covered(floor, new Vector2(10f, 6f)));
        Assert.False(Covered(floor, new Vector2(10f, -8f)));
        // This point lies between the two right-hand holes, which end at z = 4 and z = -6.
        Assert.True(Covered(floor, new Vector2(10f, 0f)));
        Assert.True(Covered(floor, new Vector2(0f, 0f)));
        Assert.True(Covered(floor, new Vector2(-8f, 10f)));
        // Outer floor (walls' thickness included) less the three holes, with no piece overlapping another.
        var area = floor.Sum(f => (f.max.X - f.min.X) * (f.max.Y - f.min.Y));
        // The walls add 2 on each side: 44 × 34 = 1496, less 168 for the holes, leaves 1328. An
        // overlap would raise the sum and a gap would lower it.
        Assert.Equal(44f * 34f - 120f - 24f - 24f, area, 0.01f);
    }
}
