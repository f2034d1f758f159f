namespace Morvantic.Tests;

/// <summary>
/// Level 0-4's weighbridge weighs the player: each step onto its plate adds a player's weight to the day's
/// total on the board, and past the limit its red lamp comes on and the board says the load is over it.
/// </summary>
public sealed class Level0_4WeighbridgeTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_4.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InLevel(float x, float y, float z) => Morvantic.Content.Level.ArrivalPoint + new Vector3(x, y, z);

    [Fact]
    public void Each_step_onto_the_plate_adds_a_players_weight_and_the_third_goes_over_the_limit()
    {
        game.Run(1.5f);
        var board = Obj.FindAll<Logic.MapVarStringBuilder>().Single().textTarget!;
        var lamp = Obj.FindAll<Logic.MapFloatWatcher>().Single().Transform.Find("Beacon flame")!.GameObject;
        // The player arrives on the plate, so the day starts with one weighing.
        Assert.Equal("WEIGHED TODAY\n90 KG\n", board.text);
        Assert.False(lamp.ActiveSelf);

        string[] expected = ["WEIGHED TODAY\n180 KG\n", "WEIGHED TODAY\n270 KG\n" + Level0_4.Overloaded];
        foreach (var text in expected)
        {
            game.PlacePlayer(InLevel(-10f, 1.5f, -8f)).Run(0.5f);
            game.PlacePlayer(InLevel(0f, 1.5f, 2f)).Run(0.5f);
            Assert.Equal(text, board.text);
        }
        Assert.True(lamp.ActiveSelf, "the limit lamp stays dark over the limit");
    }
}
