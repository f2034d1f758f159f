namespace Morvantic.Tests;

/// <summary>
/// No level can be left for good: whatever falls from it lands in the net under it, and the first room's
/// open sky lets no one climb out.
/// </summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class SafetyNetTests
{
    /// <summary>The box of every solid piece of the level, the net aside.</summary>
    static Bounds SolidWorld()
    {
        var box = new Bounds();
        var first = true;
        foreach (var c in Obj.FindAll<Collider>())
        {
            if (c.isTrigger || c.GameObject.Layer != Layers.Environment) continue;
            if (first) box = c.Bounds;
            else box.Encapsulate(c.Bounds);
            first = false;
        }
        return box;
    }

    [Theory]
    [InlineData(Level0_1.SceneName)]
    [InlineData(Level0_2.SceneName)]
    [InlineData(Level0_3.SceneName)]
    [InlineData(Level0_4.SceneName)]
    [InlineData(Level0_5.SceneName)]
    [InlineData(Tutorial.SceneName)]
    [InlineData(PreludeEnd.SceneName)]
    [InlineData(ProvingGrounds.SceneName)]
    public void A_player_and_a_gib_that_fall_off_the_side_of_a_level_are_caught(string scene)
    {
        using var game = Playtest.Start(scene).Run(1f);
        // The tutorial holds the player still until its boot text is answered.
        Assert.Null(new Autopilot(game).PassBootText(60f));
        var world = SolidWorld();
        // Off the level's east side, level with its highest floor: nothing below but the net.
        var outside = new Vector3(world.Max.X + 60f, world.Max.Y, world.center.Z);
        var gib = new GameObject("Stray gib") { Layer = Layers.Gib };
        gib.Transform.Position = outside + new Vector3(0f, 0f, 8f);
        gib.AddComponent<BoxCollider>().Size = Vector3.One;
        gib.AddComponent<Rigidbody>();
        game.PlacePlayer(outside);

        for (var second = 0; second < 40 && game.Player.Transform.Position.X > world.Max.X; second++) game.Run(1f);

        Assert.InRange(game.Player.Transform.Position.X, world.Min.X, world.Max.X);
        Assert.True(game.Player.hp > 0, "the player died instead of being put back");
        Assert.False(gib.ActiveSelf, "the gib is still falling");
    }

    [Fact]
    public void A_jump_from_the_top_of_the_first_rooms_walls_meets_the_lid()
    {
        using var game = Playtest.Start(Level0_1.SceneName).Run(1f);
        var room = Obj.Find("Descent")!.Transform;
        var descent = room.Position;
        // The lid lies on the walls' tops.
        var lid = room.Find("Sky lid")!.GetComponent<BoxCollider>()!;
        var wallHeight = lid.Transform.Position.Y - lid.Size.Y / 2f - descent.Y;
        game.PlacePlayer(descent + new Vector3(0f, wallHeight - 3f, 0f));
        game.Player.rb!.Velocity = new Vector3(0f, 60f, 0f);

        var highest = float.NegativeInfinity;
        for (var frame = 0; frame < 60; frame++)
        {
            game.Run(Playtest.FrameSeconds);
            highest = MathF.Max(highest, game.Player.Transform.Position.Y);
        }

        Assert.True(highest < descent.Y + wallHeight, $"the player rose to {highest - descent.Y:0.0} over a {wallHeight}-unit wall");
    }
}
