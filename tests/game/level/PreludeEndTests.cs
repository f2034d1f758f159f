namespace Morvantic.Tests;

/// <summary>The hall the prelude's pit lets out into: its intermission, read through, and the light that ends the game.</summary>
public sealed class PreludeEndTests : IDisposable
{
    readonly Playtest game = Playtest.Start(PreludeEnd.SceneName);

    public void Dispose() => game.Dispose();

    static GameObject End => Obj.FindFirst<AbruptLevelChanger>(includeInactive: true)!.GameObject;

    [Fact]
    public void The_intermission_holds_the_player_until_it_is_read_and_then_the_light_it_opens_leads_on_to_the_first_act()
    {
        game.Run(1f);
        var typer = Obj.FindFirst<IntermissionController>()!;
        Assert.StartsWith("LAYER 0", typer.txt!.text);
        Assert.False(End.ActiveInHierarchy);

        // Held while the text stands: walking goes nowhere.
        var start = game.Player.Transform.Position;
        game.Hold(Key.W, 0.5f);
        Assert.True((game.Player.Transform.Position - start).Flat().Length() < 0.5f);

        // Each prompt waits for a confirmation; a click reads on.
        for (var click = 0; click < 6 && typer.GameObject.ActiveInHierarchy; click++)
        {
            game.Run(6f);
            game.Click(MouseButton.Left);
        }
        game.Run(3f);
        Assert.False(typer.GameObject.ActiveInHierarchy);
        Assert.True(End.ActiveInHierarchy);
        var song = Obj.FindWithTag(RoomManager.EndingSongTag)!.GetComponent<AudioSource>()!;
        game.Run(1f);
        Assert.True(song.IsPlaying && song.volume > 0.3f, $"the song plays ({song.volume})");

        game.AimAt(End.Transform.Position with { Y = game.Player.Transform.Position.Y }).Hold(Key.W, 3f);
        for (var t = 0f; t < 10f && game.World.Scenes.Active.Name != Level1_1.SceneName; t += 0.5f) game.Run(0.5f);
        Assert.Equal(Level1_1.SceneName, game.World.Scenes.Active.Name);
        Assert.False(game.World.QuitRequested);
        // The act begins in the lift crypt.
        game.Run(1f);
        var at = game.Player.Transform.Position - Morvantic.Content.Level.ArrivalPoint;
        Assert.True(MathF.Abs(at.X) < 14f && MathF.Abs(at.Z) < 14f && at.Y is > 0f and < 4f, $"the player stands at {at}");
    }
    [Fact]
    public void The_prelude_s_last_pit_leads_through_its_results_into_the_intermission()
    {
        game.World.Scenes.LoadNow(Level0_5.SceneName);
        game.Run(2f);
        LevelEnding.FallIntoThePit(game, new Vector3(0f, 0f, 410f));
        for (var t = 0f; t < 30f && game.World.Scenes.Active.Name != PreludeEnd.SceneName; t += 0.5f) game.Click(MouseButton.Left).Run(0.5f);
        Assert.Equal(PreludeEnd.SceneName, game.World.Scenes.Active.Name);
        // The fall is carried over, and it ends on the hall's floor.
        game.Run(3f);
        var at = game.Player.Transform.Position - Morvantic.Content.Level.ArrivalPoint;
        Assert.True(MathF.Abs(at.X) < 15f && MathF.Abs(at.Z) < 22f && at.Y is > 0f and < 4f, $"the player stands at {at}");
    }
}
