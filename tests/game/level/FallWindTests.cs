namespace Morvantic.Tests;

/// <summary>
/// The roar of the drop down a level's exit shaft: it starts as the player goes down, is kept when the next
/// scene loads so that a quick continue does not cut it off, and dies away by itself.
/// </summary>
public sealed class FallWindTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static AudioSource? Wind() => Obj.FindAll<AudioSource>().SingleOrDefault(s => s.GameObject.name == Morvantic.Content.Level.FallWindName);

    [Fact]
    public void The_wind_roars_down_the_exit_shaft_carries_into_the_next_scene_and_dies_away()
    {
        game.Run(1f);
        Assert.Null(Wind());
        // Over the threshold's pit, as the last fight leaves it open.
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 12f, 390f)).Run(1.2f);
        var wind = Wind();
        Assert.NotNull(wind);
        Assert.True(wind.IsPlaying);

        game.World.Scenes.LoadNow(Level0_2.SceneName);
        game.Run(0.2f);
        Assert.Same(wind, Wind());
        Assert.True(wind.IsPlaying, "the roar stopped with the load");
        game.Run(LevelSounds.FallWindSound.Length + 0.5f);
        Assert.False(wind.Exists());
    }
}
