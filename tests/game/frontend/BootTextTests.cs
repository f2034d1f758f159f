/*
 * Plays the boot intro from the moment the player lands on its plate, for a first-time and a
 * returning player. The first page types its text, stops at a calibration window and then at a yes
 * or no question, and leads to a second page that frees the player. The tests step through these
 * stages with RunUntil, so they depend on the order of the stages and only on an upper limit for
 * their length. Saved progress decides which route is taken, so it must be set before the player
 * is placed.
 */
namespace Morvantic.Tests;

/// <summary>The intro's boot text, typed over black on the proving grounds' boot plate, with its volume calibration.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class BootTextTests : IDisposable
{
    readonly Playtest game = Playtest.Start(ProvingGrounds.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Adds the room's and the plate's offsets to the level's arrival point, then 2 units of height
    /// so the player starts above the plate and not inside it.
    /// </summary>
    static Vector3 OnPlate => Morvantic.Content.Level.ArrivalPoint + ProvingGrounds.ScreensRoomCentre + ProvingGrounds.BootPlateAt + new Vector3(0f, 2f, 0f);

    /// <summary>
    /// Tests the condition before each frame, so one that already holds costs no game time. On a
    /// timeout the loop just ends and the assertion fails the test. The condition is evaluated
    /// again there, so it must have no side effects and must still be true on a second reading.
    /// </summary>
    void RunUntil(Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds && !condition(); t += Playtest.FrameSeconds) game.Run(Playtest.FrameSeconds);
        Assert.True(condition());
    }

    static GameObject SkipHint(IntroTextController intro) => intro.Transform.Find(StoryScreens.BootSkipName)!.GameObject;

    [Fact]
    public void A_first_time_player_is_held_in_silence_calibrates_both_volumes_answers_yes_and_is_let_go_to_the_calibrated_sound()
    {
        game.Run(0.5f).PlacePlayer(OnPlate).Run(0.3f);
        var intro = Obj.FindAll<IntroTextController>().Single();
        var page = intro.page1Screen!.GetComponent<IntroText>()!;
        Assert.True(intro.firstTime && page.GameObject.ActiveSelf && !intro.page1SecondTimeScreen!.ActiveSelf);
        // The grounds' options stored the volumes as the level started; a first-time player starts silent all the same.
        Assert.Equal((0f, 0f), (intro.soundSlider!.Value, intro.musicSlider!.Value));
        Assert.Equal((0f, 0f), (PrefsManager.Required.GetFloat(ConfigProperties.AllVolume), PrefsManager.Required.GetFloat(ConfigProperties.MusicVolume)));
        // Silence is -80 dB, since the logarithm used for other volumes has no finite value at
        // zero.
        Assert.True(AudioMixerController.Required.allSound!.GetFloat(AudioMixerController.VolumeParameter, out var silent) && silent == -80f);
        Assert.True(OptionsManager.Required.inIntro);
        Assert.False(game.Player.rb.UseGravity);
        Assert.False(SkipHint(intro).ActiveSelf, "a first-time player cannot skip, so is not offered it");

        var window = page.calibrationWindows[0]!;
        RunUntil(() => window.ActiveSelf, 12f);
        Assert.Contains("MEMORY <color=grey> 4096 BLOCKS</color>  <color=lime> OK</color> ", page.txt!.text);
        // The window offers volumes that work, through the options' own handlers.
        Assert.Equal((100f, 60f), (intro.soundSlider.Value, intro.musicSlider.Value));
        Assert.Equal(1f, PrefsManager.Required.GetFloat(ConfigProperties.AllVolume));
        // Values that differ from the offered ones show at the end that the player's choice was
        // kept: 80 is stored as 0.8 and 50 as 0.5.
        intro.soundSlider!.Value = 80f;
        intro.musicSlider!.Value = 50f;
        // The window's button closes it, and only then does the typing go on to the question.
        game.ClickOn(window.GetComponentInChildren<Button>()!);
        Assert.False(window.ActiveSelf);
        RunUntil(() => page.waitingForInput, 6f);
        Assert.Contains("AUDIO DEVICE  <color=lime>OK</color> \n", page.txt.text);
        Assert.EndsWith("RUN THE DRILLS? [Y/N]", page.txt.text);

        // A colour span still open keeps every partial text well-formed.
        game.Press(Key.Y);
        RunUntil(() => page.txt.text.Contains("<color=#4C99E6> LOAD"), 2f);
        Assert.EndsWith("</color>", page.txt.text);

        RunUntil(() => intro.page2Screen!.ActiveSelf, 6f);
        game.Run(0.1f);
        // The player is let go when the second page appears, before the intro object itself is
        // switched off.
        Assert.False(intro.inMenu, "the second page lets the player go");
        RunUntil(() => !intro.GameObject.ActiveSelf, 10f);
        Assert.False(OptionsManager.Required.inIntro);
        Assert.True(GameProgressSaver.GetIntro());
        Assert.Equal((0.8f, 0.5f), (PrefsManager.Required.GetFloat(ConfigProperties.AllVolume), PrefsManager.Required.GetFloat(ConfigProperties.MusicVolume)));
        AudioMixerController.Required.allSound!.GetFloat(AudioMixerController.VolumeParameter, out var all);
        AudioMixerController.Required.musicSound!.GetFloat(AudioMixerController.VolumeParameter, out var music);
        // The overall mixer is back at 0 dB from -80 although the stored volume is 0.8, so that
        // setting does not show up in this parameter.
        Assert.Equal(0f, all, 2);
        // The music volume does reach its mixer, turned into decibels: 0.5 gives about -6.02. Both
        // levels are compared to two decimals.
        Assert.Equal(20f * MathF.Log10(0.5f), music, 2);
    }

    /// <summary>No, typed on a keyboard or given with the east button of a pad whose buttons are shapes, which the question names.</summary>
    [Theory]
    [InlineData(false, "[Y/N]")]
    [InlineData(true, "[X/O]")]
    public void No_at_the_question_ends_the_page_untyped_and_moves_on_to_the_next(bool shapedPad, string keys)
    {
        game.Run(0.5f).PlacePlayer(OnPlate).Run(0.3f);
        var intro = Obj.FindAll<IntroTextController>().Single();
        var page = intro.page1Screen!.GetComponent<IntroText>()!;
        RunUntil(() => page.calibrationWindows[0]!.ActiveSelf, 12f);
        game.ClickOn(page.calibrationWindows[0]!.GetComponentInChildren<Button>()!);
        if (shapedPad)
        {
            var pad = game.Input.Gamepad;
            (pad.buttonSouth.displayName, pad.buttonEast.displayName) = ("Cross", "Circle");
            // One press on the pad puts it in use before the question appears, so the question
            // names its buttons and not the keyboard's. The press comes while the page is not yet
            // waiting for an answer.
            game.Press(GamepadButton.DpadDown);
        }
        RunUntil(() => page.waitingForInput, 6f);
        Assert.EndsWith("RUN THE DRILLS? " + keys, page.txt!.text);
        if (shapedPad) game.Press(GamepadButton.East).Run(1f);
        else game.Press(Key.N).Run(1f);
        Assert.False(page.GameObject.ActiveSelf);
        Assert.True(intro.page2Screen!.ActiveSelf);
        // The text after a yes begins loading, so its absence shows that the rest of the page was
        // dropped and not typed out.
        Assert.DoesNotContain("LOADING", page.txt.text);
    }

    [Fact]
    public void A_returning_player_skips_the_intro_with_the_pause_key()
    {
        // Saved before the player reaches the plate, since the intro takes its first-time or
        // returning route from it.
        GameProgressSaver.SetIntro(true);
        game.Run(0.5f).PlacePlayer(OnPlate).Run(0.3f);
        var intro = Obj.FindAll<IntroTextController>().Single();
        Assert.True(!intro.firstTime && intro.page1SecondTimeScreen!.ActiveSelf);
        var hint = SkipHint(intro);
        Assert.True(hint.ActiveInHierarchy);
        Assert.Equal(StoryScreens.SkipKeys, hint.GetComponent<Label>()!.text);
        game.Press(Key.Escape);
        Assert.True(intro.introOver);
        Assert.False(OptionsManager.Required.paused, "the pause key is the intro's while it runs");
        Assert.False(GameStateManager.Instance!.CameraLocked, "the skip gives the look back at once");
        // The skip sets introOver at once, but the intro object takes some time to switch itself
        // off.
        RunUntil(() => !intro.GameObject.ActiveSelf, 10f);
    }
}
