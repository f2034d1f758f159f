namespace Morvantic.Tests;

/// <summary>Level 0-5 played by the autopilot through the real devices alone, from the vigil to the results.</summary>
[Collection(SingletonScenes.Name)]
public sealed class Level0_5AutopilotTests : IDisposable
{
    /// <summary>The great court's fight, against the two Virazores, after the narthex's checkpoint.</summary>
    const int CourtFight = 10;

    readonly Playtest game = Playtest.Start(Level0_5.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_autopilot_reaches_the_results_after_being_killed_by_the_Virazores_and_restarting_in_the_narthex()
    {
        var pilot = new Autopilot(game) { dieInFight = CourtFight };

        var failure = pilot.Drive(maxSeconds: 15f * 60f);

        Assert.True(failure is null, failure);
        Assert.True(Autopilot.ResultsShown);
        Assert.True(pilot.Deaths >= 1 && StatsManager.Required.restarts >= 1, $"{pilot.Deaths} deaths, {StatsManager.Required.restarts} restarts");
        var narthex = Morvantic.Content.Level.ArrivalPoint + new Vector3(0f, 20f, 272f);
        Assert.Contains(pilot.restartedAt, at => (at - narthex).Flat().Length() < 2f);
        // Both statues woke and both Virazores fell; the prelude ends at the main menu.
        Assert.Equal(2, Obj.FindAll<Statue>().Count(s => s.limp));
        Assert.Equal(SceneNames.MainMenu, Obj.FindFirst<FinalPit>(includeInactive: true)!.targetLevelName);
    }
}
