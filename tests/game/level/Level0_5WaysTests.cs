namespace Morvantic.Tests;

/// <summary>
/// Level 0-5 as the player comes to the court: the narthex's hint to read the book keeps quiet for a player
/// who has killed a Virazore before, and stepping under the court's sky lays its dithering over the view.
/// </summary>
public sealed class Level0_5WaysTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_5.SceneName);

    public void Dispose() => game.Dispose();

    static GameObject BookHint() =>
        Obj.FindAll<HudMessage>(includeInactive: true).Single(h => h.GameObject.name == Level0_5.BookHintName && h.Transform.Parent!.GameObject.ActiveInHierarchy).GameObject;

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_book_hint_speaks_until_the_player_has_killed_a_Virazore(int met, bool hinted)
    {
        GameProgressSaver.SetBestiary(EnemyType.Virazore, met);
        game.Restart().Run(0.5f);
        Assert.Equal(hinted, BookHint().ActiveSelf);
    }

    [Fact]
    public void Stepping_under_the_courts_sky_dithers_the_view()
    {
        game.Run(0.5f);
        RenderSettings.SetGlobalFloat(ColorSchemeSetter.DitherStrength, 0f);
        game.PlacePlayer(Morvantic.Content.Level.ArrivalPoint + Level0_5.CourtCentre + new Vector3(0f, 2f, -30f)).Run(0.3f);
        Assert.Equal(Level0_5.CourtDithering, RenderSettings.GetGlobalFloat(ColorSchemeSetter.DitherStrength));
    }
}
