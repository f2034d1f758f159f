/*
 * Plays the proving grounds' story room by setting the player down on its plates and spots,
 * letting time run and reading the state of the objects that react. InRoom turns a spot in the
 * room into a world position; Cutscene and PromptShown are evaluated on each use, so they give the
 * state at that moment. The pause key also skips the cutscene, so tests press it both while the
 * skip is offered and after the offer has ended. Several ranges depend on how long the game has
 * already run, so changing one Run shifts the asserts after it.
 */
namespace Morvantic.Tests;

/// <summary>The story room of the proving grounds: the title sequence, a skippable cutscene, the intermission and the game's end.</summary>
public sealed class StoryRoomTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The room's centre is an offset from the level's arrival point and the spot an offset from
    /// that centre; the player is set down two units above it.
    /// </summary>
    static Vector3 InRoom(Vector3 at) => Morvantic.Content.Level.ArrivalPoint + ProvingGrounds.ScreensRoomCentre + at + new Vector3(0f, 2f, 0f);

    /// <summary>
    /// The search takes in inactive objects because the cutscene is switched off once it ends and
    /// tests still ask about it then. Templates are left out, and the video player inside picks
    /// this one among the skippable sequences; Single throws if that leaves none or several.
    /// </summary>
    static GameObject Cutscene => Obj.FindAll<CutsceneSkip>(includeInactive: true)
        .Single(s => !s.GameObject.IsTemplate && s.GetComponentInChildren<VideoPlayer>(includeInactive: true) is not null).GameObject;

    /// <summary>
    /// Also false when there is no prompt instance or it has no label, so a false alone does not
    /// prove that a prompt exists and is hidden.
    /// </summary>
    static bool PromptShown => CutsceneSkipText.Instance is { txt: { } txt } && txt.Enabled;

    [Fact]
    public void A_playing_film_stops_while_the_game_is_paused_and_goes_on_after()
    {
        game.Run(0.5f);
        game.PlacePlayer(InRoom(ProvingGrounds.CutscenePlateAt)).Run(0.5f);
        var film = Cutscene.GetComponentInChildren<VideoPlayer>()!;
        Assert.True(film.IsPlaying);
        OptionsManager.Required.Pause();
        // No frame runs between the call and this check, so pausing has to reach the film at once.
        Assert.True(film.IsPaused);
        var at = film.PlaybackTime;
        game.Run(0.5f);
        // Exact equality is meant: half a second of running frames must not move the film at all.
        Assert.Equal(at, film.PlaybackTime);
        OptionsManager.Required.UnPause();
        game.Run(0.2f);
        Assert.True(film.IsPlaying);
        Assert.True(film.PlaybackTime > at);
    }

    [Fact]
    public void The_pause_key_skips_the_cutscene_charging_the_unwatched_part_to_the_timer_and_leaves_the_game_unpaused()
    {
        var stats = StatsManager.Required;
        game.Run(0.5f);
        // The countdown needs a running timer; with the timer stopped it stands still and nothing
        // is taken off timeLeft.
        stats.timer = true;
        game.PlacePlayer(InRoom(ProvingGrounds.CutscenePlateAt)).Run(0.5f);
        Assert.True(Cutscene.ActiveSelf);
        Assert.True(Cutscene.GetComponentInChildren<VideoPlayer>()!.IsPlaying, "the film plays on the wall");
        Assert.True(PromptShown);
        Assert.Equal(StoryScreens.SkipKeys, CutsceneSkipText.Instance!.txt!.text);
        var skip = Cutscene.GetComponent<CutsceneSkip>()!;
        game.Run(1f);
        // About one and a half seconds have run since the player was put on the plate, so this
        // range also ties the whole sequence to roughly four seconds.
        Assert.InRange(skip.timeLeft, 2.3f, 2.8f);
        // Both are taken before the press, which ends the countdown and adds what is left to the
        // timer: with 2.5 left, seconds has to rise by almost 2.5 at least and by 2.6 at most.
        var (before, left) = (stats.seconds, skip.timeLeft);
        game.Press(Key.Escape);
        Assert.False(OptionsManager.Required.paused, "the press that skips does not leave the pause menu open");
        Assert.False(Cutscene.ActiveSelf);
        Assert.False(PromptShown);
        // The countdown steps every second frame, so the press's own frame may take one more step off it.
        Assert.InRange(stats.seconds - before, left - Playtest.FrameSeconds, left + 0.1f);

        // Offered once: the next press pauses as usual.
        game.Press(Key.Escape);
        Assert.True(OptionsManager.Required.paused);
    }

    [Fact]
    public void A_stopped_timer_keeps_the_whole_sequence_owed_and_dying_ends_the_offer_so_that_the_pause_key_pauses()
    {
        game.Run(0.5f).PlacePlayer(InRoom(ProvingGrounds.CutscenePlateAt)).Run(Playtest.FrameSeconds);
        // Stopped after a single frame on the plate, before the countdown has taken anything off,
        // so a second later timeLeft still equals the full addToTimer.
        StatsManager.Required.timer = false;
        var skip = Cutscene.GetComponent<CutsceneSkip>()!;
        game.Run(1f);
        Assert.Equal(skip.addToTimer, skip.timeLeft);
        // The damage kills the player, which withdraws the skip, and the pause key is then free to
        // open the pause menu.
        game.Player.GetHurt(1000, invincible: false);
        game.Run(0.1f);
        Assert.False(skip.waitingForInput);
        Assert.False(PromptShown);
        game.Press(Key.Escape);
        Assert.True(OptionsManager.Required.paused);
    }

    [Fact]
    public void A_cutscene_that_is_not_skipped_ends_by_itself_and_hides_the_prompt()
    {
        game.Run(0.5f).PlacePlayer(InRoom(ProvingGrounds.CutscenePlateAt)).Run(0.5f);
        Assert.True(Cutscene.ActiveSelf);
        // The player is moved to the middle of the room, and the wait adds the full
        // CutsceneSeconds to the half second already played, so the film has run out by the check.
        game.PlacePlayer(InRoom(new Vector3(0f, 0f, 0f))).Run(ProvingGrounds.CutsceneSeconds);
        Assert.False(Cutscene.ActiveSelf);
        Assert.False(PromptShown);
    }

    [Fact]
    public void The_intermission_types_its_text_stops_at_each_prompt_until_confirmed_and_then_lets_the_player_go()
    {
        game.Run(0.5f).PlacePlayer(InRoom(ProvingGrounds.IntermissionPlateAt)).Run(0.3f);
        var typer = Obj.FindAll<IntermissionController>().Single();
        Assert.True(GameStateManager.Instance!.PlayerInputLocked);
        // The length is kept as a number because the same label goes on growing.
        var first = typer.txt!.text.Length;
        game.Run(0.5f);
        Assert.True(typer.txt.text.Length > first, "the text counts up, letter by letter");
        game.Run(5f);
        Assert.True(typer.waitingForInput);
        Assert.EndsWith("a letter at a time. ", typer.tempString);
        var shown = typer.txt.text;
        game.Run(1f);
        // What is shown runs at least one character past the typed tempString, so the last one is
        // dropped and the rest cut to tempString's length. With 20 typed characters, the first 20
        // shown must still stand after a second of waiting; what follows them may change.
        Assert.True(typer.waitingForInput && typer.txt.text.StartsWith(shown[..^1][..typer.tempString.Length]));
        game.Click(MouseButton.Left).Run(0.2f);
        Assert.False(typer.waitingForInput);
        Assert.DoesNotContain('}', typer.txt.text);
        game.Run(6f);
        Assert.True(typer.waitingForInput, "the second prompt stops it again");
        // Held, the dodge key runs the rest through without stopping.
        game.Hold(Key.LeftShift, 1.5f);
        Assert.False(typer.GameObject.ActiveInHierarchy, $"at the end the screen goes: {typer.waitingForInput} {typer.skipToInput} [{typer.txt.text}]");
        Assert.False(GameStateManager.Instance.PlayerInputLocked, "the screen's hold lapses with it");
        Assert.EndsWith("straight through to the end.", typer.txt.text);
    }

    [Fact]
    public void The_intermission_holds_the_player_still_and_the_pause_key_stops_its_typing_where_it_stands()
    {
        game.Run(0.5f).PlacePlayer(InRoom(ProvingGrounds.IntermissionPlateAt)).Run(0.5f);
        var typer = Obj.FindAll<IntermissionController>().Single();
        // Heights are dropped from both points, so a fall or a step up does not count as walking.
        float Walked(float seconds)
        {
            var start = game.Player.Transform.Position;
            game.Hold(Key.W, seconds);
            return Vector3.Distance(start with { Y = 0f }, game.Player.Transform.Position with { Y = 0f });
        }
        Assert.True(Walked(1f) < 0.5f, "the screen holds the walk");

        game.Press(Key.Escape);
        Assert.True(OptionsManager.Required.paused);
        var held = typer.txt!.text;
        Assert.True(Walked(1f) < 0.5f, "nor does the body glide on while paused");
        // A second has passed since the text was noted, so equality shows that the typing stood
        // still.
        Assert.Equal(held, typer.txt.text);

        game.Press(Key.Escape).Run(0.5f);
        Assert.False(OptionsManager.Required.paused);
        Assert.True(typer.txt.text.Length > held.Length);
        Assert.True(Walked(0.5f) < 0.5f, "back from the pause, the screen still holds the player");

        // Held from before the first prompt, the key has nearly the whole text to run through,
        // hence a far longer hold than when just the end is left.
        game.Hold(Key.LeftShift, 12f);
        Assert.False(typer.GameObject.ActiveInHierarchy);
        // The counterpart of the limits above: a free walk covers more than 5 units in a second,
        // so less than 0.5 means held, not slow.
        Assert.True(Walked(1f) > 5f, "once the screen is gone the player walks");
    }

    [Fact]
    public void The_title_comes_up_with_the_revolver_taken_the_plinth_sinks_and_the_arena_is_armed_once_the_title_goes()
    {
        game.Run(0.5f);
        var sequence = Obj.FindFirst<TitleScreen>()!;
        var plinth = sequence.Transform.Parent!;
        // Noted before the player arrives, while the plinth still stands at its full height.
        var height = plinth.Position.Y;
        game.PlacePlayer(InRoom(ProvingGrounds.TitlePlinthAt + new Vector3(0f, 0f, -2.5f))).Run(0.5f);
        Assert.True(sequence.sequenceStarted);
        Assert.True(sequence.titleScreen!.ActiveSelf);
        Assert.Equal(1000f, sequence.title!.bestFitMaxSize);
        Assert.False(sequence.worldRevolver!.ActiveSelf);
        game.Run(1f);
        // The old height less the new one, so sinking counts as positive; the range is for one and
        // a half seconds after the player arrived.
        Assert.InRange(height - plinth.Position.Y, 12f, 17f);
        Assert.False(sequence.arenaActivator!.ActiveSelf);
        // Brings the time since arrival to 4.7 seconds (0.5, 1 and 3.2), by when the title has
        // gone and the arena is armed.
        game.Run(3.2f);
        Assert.False(sequence.titleScreen.ActiveSelf);
        Assert.True(sequence.arenaActivator.ActiveSelf);
    }

    [Fact]
    public void The_ending_song_swells_and_stepping_into_the_end_silences_it_and_quits()
    {
        var song = Obj.FindWithTag(RoomManager.EndingSongTag)!.GetComponent<AudioSource>()!;
        game.Run(1f);
        // The range rules out both a song that is still silent and one that starts at full volume.
        Assert.InRange(song.volume, 0.4f, 0.6f);
        // Checked before the step, so that the request below can be laid to stepping into the end.
        Assert.False(game.World.QuitRequested);
        game.PlacePlayer(InRoom(ProvingGrounds.GameEndAt)).Run(0.3f);
        Assert.True(song.volume < 0.2f, "silenced; it only begins to swell again before the game is gone");
        Assert.True(game.World.QuitRequested);
    }
}
