namespace Morvantic.Tests;

/// <summary>
/// Level 0-5 as the player comes to the court: the narthex's hint to read the book keeps quiet for a player
/// who has killed a Virazore before, stepping under the court's sky lays its dithering over the view, and when
/// the pair falls a mote of the orb's light flies to the way out.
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

    static Vector3 InCourt(Vector3 local) => Morvantic.Content.Level.ArrivalPoint + Level0_5.CourtCentre + local;

    [Fact]
    public void When_the_pair_falls_a_mote_leaves_the_orb_for_the_way_out_and_leaves_a_light_there()
    {
        game.Run(1f);
        game.PlacePlayer(InCourt(new Vector3(0f, 1.5f, -30f))).Run(0.5f);
        for (var i = 0; i < 20 && Obj.FindAll<StatueBoss>().Count < 2; i++) game.Run(0.5f);
        Assert.Equal(2, Obj.FindAll<StatueBoss>().Count);
        var mote = Obj.FindAll<GoToTarget>(includeInactive: true).Single(g => g.GameObject.name == Level0_5.MoteName && g.Transform.Parent!.GameObject.ActiveInHierarchy);
        var wayOut = mote.Transform.Parent!.Find(Level0_5.WayOutName)!.GameObject;
        Assert.False(mote.GameObject.ActiveSelf);

        foreach (var virazore in Obj.FindAll<StatueBoss>()) virazore.GetComponent<EnemyIdentifier>()!.InstaKill();
        var path = new List<Vector3>();
        for (var i = 0; i < 600 && mote.Exists(); i++)
        {
            game.Run(Playtest.FrameSeconds);
            if (mote.Exists() && mote.GameObject.ActiveSelf) path.Add(mote.Transform.Position);
        }
        Assert.False(mote.Exists(), "the mote never reached the way out");
        Assert.True(path.Count > 10, $"the mote flew {path.Count} frames");
        Assert.True(Vector3.Distance(path[0], InCourt(Level0_5.OrbAt)) < 1f, $"the mote set out from {path[0]}");
        Assert.True(Vector3.Distance(path[^1], InCourt(Level0_5.WayOutAt)) < 2f, $"the mote went out at {path[^1]}");
        // Gathering speed as it goes.
        Assert.True(Vector3.Distance(path[^1], path[^2]) > Vector3.Distance(path[1], path[0]));
        Assert.True(wayOut.ActiveSelf);
    }
}
