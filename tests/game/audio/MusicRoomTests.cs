/*
 * Starts the real scene for each test and works the music room from the player's side, by moving,
 * aiming and clicking, then reads the resulting audio sources and subtitles. InRoom turns room
 * coordinates into world positions for placing the player, and Run lets game time pass so that
 * triggers, fades and beats can act. Dispose ends the playtest, so one test's scene does not stay
 * running into the next.
 */
namespace Morvantic.Tests;

/// <summary>The Proving Grounds' music room played as a player would: walked into, and its terminal worked by looking and firing.</summary>
public sealed class MusicRoomTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    static Vector3 InRoom(Vector3 local) => Level.ArrivalPoint + ProvingGrounds.MusicRoomCentre + local;

    [Fact]
    public void Walking_in_with_subtitles_on_shows_the_greeting_and_the_announcers_lines()
    {
        // The preference is set before the restart, so the level begins with subtitles already on.
        PrefsManager.Required.SetBool(ConfigProperties.SubtitlesEnabled, true);
        game.Restart().Run(0.5f);

        game.PlacePlayer(InRoom(new Vector3(0f, 2f, 30f))).Run(0.2f).Hold(Key.S, 1f);

        // Subtitles come and go, so the texts are gathered over 140 samples of 0.1 seconds, 14
        // seconds in all; the set absorbs a line seen in several samples.
        var shown = new HashSet<string>();
        for (var i = 0; i < 140; i++)
        {
            game.Run(0.1f);
            foreach (var line in Obj.FindAll<Subtitle>()) shown.Add(line.uiText.text);
        }
        Assert.Contains("THE MUSIC ROOM: OUR OWN SOUNDTRACK, AND THE SOUNDS THAT MAKE A ROOM.", shown);
        // Finding the last announcement shows that the sequence ran to its end within the sampled
        // time.
        Assert.Contains(MusicRoomSounds.AnnouncementLines[^1].line, shown);
    }

    [Fact]
    public void Switching_the_playlist_on_at_the_terminal_plays_our_songs_over_the_level_and_off_brings_its_themes_back()
    {
        game.Run(0.5f);
        // In front of the now-playing panel, at the right of the screen as the player faces it.
        game.PlacePlayer(InRoom(new Vector3(-9.7f, 2f, -8f))).Run(0.5f);
        var music = MusicManager.Instance!;
        // Kept before the click so that switching off can be checked to restore this very clip.
        var levelCalm = music.cleanTheme!.clip;

        var toggle = game.Find<Toggle>(MusicScreens.PlayCaption);
        game.AimAtWidget(toggle);
        // Confirms that the aim reached the toggle; otherwise a missed click would look like a
        // playlist failure.
        Assert.True(toggle.GetComponent<ControllerPointer>()!.entered);
        game.Click(MouseButton.Left).Run(1f);

        Assert.True(game.Find<CustomMusicPlayer>(MusicScreens.PlayerName).IsActiveAndEnabled);
        // A fresh playlist repeats one of the arena's two tracks, drawn from its shuffle; the first opens on its intro.
        var playing = music.cleanTheme.clip?.name;
        Assert.Contains(playing, (string[])["Gridlock, intro", "Column hymn"]);
        Assert.True(music.cleanTheme.IsPlaying);
        // The expected panel text follows whichever track was drawn, told apart by its first
        // letter.
        Assert.Equal(playing!.StartsWith('G') ? "GRIDLOCK <COLOR=GREY></COLOR>" : "COLUMN HYMN <COLOR=GREY></COLOR>",
            game.Find<CustomMusicPlayer>(MusicScreens.PlayerName).panelText.text);

        game.AimAtWidget(toggle).Click(MouseButton.Left).Run(0.5f);
        Assert.Same(levelCalm, music.cleanTheme.clip);
        Assert.True(music.cleanTheme.loop);
    }

    [Fact]
    public void Stepping_on_the_pads_switches_the_beat_on_its_bar_line_and_cross_fades_the_drones()
    {
        game.Run(0.5f);
        var switcher = game.Find<SwitchOnBeat>("Beat switch");
        var (a, b) = (game.Find<AudioSource>("Beat A"), game.Find<AudioSource>("Beat B"));
        Assert.True(a.IsPlaying);

        game.PlacePlayer(InRoom(new Vector3(12f, 2f, 9f))).Run(0.1f);
        Assert.True(switcher.switching);
        var bar = switcher.nextMeasure;
        // Bars are 2 seconds long, so the planned switch must fall on a multiple of 2.
        Assert.Equal(0f, bar % 2f, 0.001f);
        // The next bar line is at most 2 seconds away, so 2.1 seconds always carries the beat past
        // it.
        game.Run(2.1f);
        Assert.False(switcher.switching);
        Assert.Equal((false, true), (a.GameObject.ActiveSelf, b.IsPlaying));

        var (low, high) = (game.Find<AudioSource>("Low drone"), game.Find<AudioSource>("High drone"));
        game.PlacePlayer(InRoom(new Vector3(12f, 2f, -9f))).Run(2.2f);
        Assert.Equal((0f, 0.7f), (low.volume, high.volume));
        Assert.True(high.IsPlaying);
    }

    [Fact]
    public void The_turbine_spins_up_on_its_pad_and_runs_down_on_the_other()
    {
        game.Run(0.5f);
        var turbine = game.Find<AudioSource>("Turbine");
        Assert.True(turbine.IsPlaying);
        Assert.Equal((0.45f, 0.2f), (turbine.pitch, turbine.volume));

        game.PlacePlayer(InRoom(new Vector3(-12f, 2f, 3f))).Run(1f);
        // One second raises pitch by 0.35 and volume by 0.25. At those rates 1.3 and 0.8 are
        // reached after about 2.4 seconds, so the 3 seconds in total also show that both stop on
        // their targets.
        Assert.Equal(0.8f, turbine.pitch, 0.02f);
        Assert.Equal(0.45f, turbine.volume, 0.02f);
        game.Run(2f);
        Assert.Equal(1.3f, turbine.pitch, 0.0001f);
        Assert.Equal(0.8f, turbine.volume, 0.0001f);

        game.PlacePlayer(InRoom(new Vector3(-12f, 2f, -3f))).Run(3f);
        Assert.Equal(0.45f, turbine.pitch, 0.0001f);
        Assert.Equal(0.2f, turbine.volume, 0.0001f);
    }
}
