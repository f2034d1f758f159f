namespace Morvantic.Tests;

/// <summary>Husks that run into each other, in the first level.</summary>
public sealed class HuskCrowdTests
{
    // A spot at the edge of the first room's walkable floor, by its side wall; the room runs 15.5 either side of x = 0.
    static readonly Vector3 ByTheWall = new(-15f, 0f, -981.15f);
    const float RoomHalfWidth = 15.5f;

    [Fact]
    public void Two_husks_put_down_on_one_spot_by_a_wall_stay_on_the_floor_in_the_room()
    {
        using var game = Playtest.Start("Level 0-1");
        game.Run(0.5f);
        // A husk starts off its feet until its ground sensor reports, so both begin as loose bodies, each in the
        // other's limbs: when limbs shoved bodies, the pair went off through the wall and up into the air.
        GameObject[] husks =
        [
            Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), ByTheWall, Quaternion.Identity),
            Obj.Instantiate(TemplateCatalog.Get(EnemyTemplates.Filth), ByTheWall + new Vector3(0f, 0f, 0.01f), Quaternion.Identity),
        ];
        game.Run(3f);
        foreach (var husk in husks)
        {
            var at = husk.Transform.Position;
            Assert.InRange(at.Y, -0.5f, 1f);
            Assert.InRange(at.X, -RoomHalfWidth, RoomHalfWidth);
            Assert.False(husk.GetComponent<Zombie>()!.falling);
        }
    }
}
