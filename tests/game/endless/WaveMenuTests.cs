/*
 * Checks which start waves the arena terminal's menu offers, given the player's best and stored
 * choice. Open writes the settings and the save first and only then shows the terminal, so the
 * menu and its buttons read those values as they prepare. The tests then press buttons and compare
 * their states with the stored setting.
 */
namespace Morvantic.Tests;

public sealed class WaveMenuTests : GameTest
{
    readonly GameObject terminal;

    public WaveMenuTests() => terminal = ArenaTerminalFixture.Terminal(out _, out _);

    WaveMenu Menu => terminal.Part<WaveMenu>();

    WaveSetter Button(int wave) => terminal.GetComponentsInChildren<WaveSetter>(includeInactive: true).Single(s => s.wave == wave);

    void Open(float best, int stored, int difficulty = 2)
    {
        // The difficulty is set before the best is saved, because bests are kept by difficulty.
        PrefsManager.Required.SetInt(ConfigProperties.Difficulty, difficulty);
        PrefsManager.Required.SetInt(ConfigProperties.RovezOraviStartingWave, stored);
        var run = new GameObject("Run").AddComponent<FinalEndlessRank>();
        run.savedWaves = best;
        GameProgressSaver.SetBestEndless(run);
        terminal.SetActive(true);
        // The buttons prepare on their page's first frame, which comes when the page is shown.
        terminal.Part<RovezOraviSettingsNavigator>().GoTo(Button(0).Transform.Parent!.Parent!.Parent!.GameObject);
        world.Frame(0.01f);
    }

    [Fact]
    public void A_start_wave_opens_at_twice_its_number_so_a_best_of_19_6_opens_wave_5_but_not_10()
    {
        Open(best: 19.6f, stored: 0);

        // The best is cut to 19 whole waves. Wave 5 needs 10 and opens; wave 10 needs 20 and stays
        // locked.
        Assert.Equal(19, Menu.highestWave);
        Assert.Equal((ButtonState.Selected, ButtonState.Unselected, ButtonState.Locked), (Button(0).state, Button(5).state, Button(10).state));
        Assert.Equal(("1", Color.Black), (Button(0).buttonText.text, Button(0).buttonText.color));
        Assert.Equal((new Color(1f, 0f, 0f, 1f), false), (Button(10).buttonGraphic.color, Button(10).buttonGraphic.fillCenter));
    }

    [Fact]
    public void A_stored_start_that_this_difficultys_best_does_not_allow_reads_as_the_first_wave()
    {
        // Wave 10 needs 20, so a best of 19 turns the stored 10 into 0.
        Open(best: 19f, stored: 10);

        Assert.Equal(0, Menu.currentWave);
        Assert.Equal(ButtonState.Selected, Button(0).state);
        Assert.Equal(ButtonState.Locked, Button(10).state);
    }

    [Fact]
    public void Pressing_an_open_wave_chooses_and_stores_it_a_locked_one_only_refuses_and_the_chosen_one_stays_chosen()
    {
        // With 31, wave 15 opens (it needs 30) and wave 20 does not (it needs 40).
        Open(best: 31f, stored: 5);
        Assert.Equal(ButtonState.Selected, Button(5).state);
        // Matches by the start of the name and counts active objects, so a template left inactive
        // is not taken for a spawned copy.
        int Copies(string name) => terminal.GetComponentsInChildren<Transform>(includeInactive: true).Count(t => t.name.StartsWith(name, StringComparison.Ordinal) && t.GameObject.ActiveSelf);

        Button(15).OnPointerClick();
        Assert.Equal((15, 15), (Menu.currentWave, PrefsManager.Required.GetInt(ConfigProperties.RovezOraviStartingWave)));
        Assert.Equal((ButtonState.Unselected, ButtonState.Selected), (Button(5).state, Button(15).state));
        Assert.Equal(1, Copies("Accepted"));

        Button(20).OnPointerClick();
        Assert.Equal((15, ButtonState.Locked), (Menu.currentWave, Button(20).state));
        Assert.Equal(1, Copies("Refused"));

        Button(15).OnPointerClick();
        Assert.Equal((15, ButtonState.Selected), (PrefsManager.Required.GetInt(ConfigProperties.RovezOraviStartingWave), Button(15).state));
    }
}
