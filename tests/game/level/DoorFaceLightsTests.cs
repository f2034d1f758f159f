namespace Morvantic.Tests;

/// <summary>
/// A closed door in a level lights the face the player stands before and leaves the other dark; from far off
/// neither face glows, and an open door shows both.
/// </summary>
public sealed class DoorFaceLightsTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    // The culvert's door stands near z = 102; each place is out of its controller's reach, so it stays shut.
    [Theory]
    [InlineData("in the gatehouse, south of the door", 0f, 0f, 70f, true)]
    [InlineData("in the culvert, north of the door", 0f, 0f, 142f, true)]
    [InlineData("far off, on the foundry floor", 0f, 8f, 330f, false)]
    public void A_closed_door_lights_only_the_face_the_player_is_before(string where, float x, float y, float z, bool lit)
    {
        var door = game.Find<Door>("Door to Culvert");
        game.Run(0.5f).PlacePlayer(InLevel(x, y + 1.6f, z)).Run(0.6f);
        var hider = door.GetComponentInChildren<DoorLightsHider>()!;
        var faces = hider.sideA.Concat(hider.sideB).Select(f => f!).ToArray();
        Assert.False(door.open, where);

        var player = game.Player.Transform.Position;
        var near = faces.MinBy(f => (f.Transform.Position - player).LengthSquared())!;
        foreach (var face in faces)
            Assert.True(face.ActiveSelf == (lit && face == near), $"{where}: the {face.name} is {(face.ActiveSelf ? "lit" : "dark")}");

        // Far off the door is looked at only every half second.
        door.Open();
        game.Run(0.6f);
        Assert.All(faces, f => Assert.True(f.ActiveSelf, $"{where}: an open door leaves its {f.name} dark"));
    }
}
