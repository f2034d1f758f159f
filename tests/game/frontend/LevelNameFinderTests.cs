/*
 * Checks the mission name that a finder writes into a label, and which of two objects an intro
 * checker turns on. Each test runs inside a playtest started on the first level, saves the
 * progress or preference it needs, and then wakes the component under test. Both components are
 * set up on an inactive object and act on activation, so the saved state has to be in place before
 * that.
 */
namespace Morvantic.Tests;

/// <summary>Mission names written into texts, and the intro's choice between its first and its returning form.</summary>
public sealed class LevelNameFinderTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    static LevelNameFinder Finder(Action<LevelNameFinder> setUp)
    {
        var go = new GameObject("Name");
        // The object is inactive while setUp fills in the fields, so the finder wakes with them
        // set and not with its defaults.
        go.SetActive(false);
        go.AddComponent<Label>();
        setUp(go.AddComponent<LevelNameFinder>());
        go.SetActive(true);
        return go.GetComponent<LevelNameFinder>()!;
    }

    [Fact]
    public void A_finder_writes_its_text_a_line_break_and_the_mission_name_and_names_the_current_level_when_given_none()
    {
        var six = Finder(f => (f.textBeforeName, f.breakLine, f.thisLevelNumber) = ("NEXT:", true, 6));
        Assert.Equal("NEXT:\n" + GetMissionName.GetMission(6), six.targetText!.text);
        var current = Finder(static _ => { });
        Assert.Equal(GetMissionName.GetMission(1), current.targetText!.text);
        Assert.Equal(1, current.thisLevelNumber);
        // Mission 3 is stored while level 1 is loaded, so the expected name cannot have come from
        // the current scene.
        PreviousMissionSaver.Required.previousMission = 3;
        var previous = Finder(static f => f.lookForPreviousMission = true);
        Assert.Equal(GetMissionName.GetMission(3), previous.targetText!.text);
    }

    [Fact]
    public void The_latest_mission_is_the_highest_reached_on_the_difficulty_or_a_harder_one()
    {
        // Progress 5 is saved under difficulty 4 and the choice then drops to 3, where this test
        // saves nothing, so mission 5 has to be found on the harder difficulty.
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 4);
        GameProgressSaver.SaveProgress(5);
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, 3);
        var latest = Finder(static f => f.lookForLatestMission = true);
        Assert.Equal(GetMissionName.GetMission(5), latest.targetText!.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_intro_checker_shows_the_first_time_form_until_the_intro_is_seen_and_then_removes_itself(bool seen)
    {
        GameProgressSaver.SetIntro(seen);
        var (first, second) = (new GameObject("First"), new GameObject("Second"));
        first.SetActive(false);
        second.SetActive(false);
        var go = new GameObject("Checker");
        go.SetActive(false);
        var checker = go.AddComponent<IntroTextChecker>();
        (checker.firstTime, checker.secondTime) = (first, second);
        go.SetActive(true);
        Assert.Equal((!seen, seen, false), (first.ActiveSelf, second.ActiveSelf, go.ActiveSelf));
    }
}
