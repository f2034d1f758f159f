/*
 * Runs the subtitle screen in simulated time and checks when lines appear, fade and vanish. The
 * constructor builds the screen as a template, instantiates it and shortens the timings on the
 * line prototype, which later lines take over. Tests show lines through the controller or a
 * subtitled audio source, advance time with Play and read the active lines from the container.
 * Moments are checked a little before and after each change, so altered timings would upset
 * several tests.
 */
namespace Morvantic.Tests;

public sealed class SubtitleTests : GameTest
{
    readonly SubtitleController controller;

    public SubtitleTests()
    {
        GameContent.Register();
        var root = GameObject.Template("screens");
        SubtitleScreen.Build(ScreenKit.Canvas(root, "Canvas", 0));
        controller = Obj.Instantiate(root).GetComponentInChildren<SubtitleController>()!;
        world.Frame(0.01f);
        controller.subtitlesEnabled = true;
        // Fades of a tenth of a second and holds of one second and a tenth a letter, so that a test reads in steps.
        var line = controller.subtitleLine!;
        (line.fadeInSpeed, line.fadeOutSpeed, line.holdForBase, line.holdForPerChar) = (10f, 10f, 1f, 0.1f);
    }

    /// <summary>
    /// Container order is the order of showing, so the last element is the newest line.
    /// </summary>
    List<Subtitle> Lines() => [.. controller.container!.GetComponentsInChildren<Subtitle>().Where(s => s.GameObject.ActiveSelf)];

    void Play(float seconds)
    {
        for (var i = 0; i < seconds * 100f; i++) world.Frame(0.01f);
    }

    [Fact]
    public void A_line_holds_for_its_letters_without_its_tags_then_fades_and_goes()
    {
        controller.DisplaySubtitle("<color=#FFC49E>What</color>");
        var line = Lines().Single();

        // The tags do not count: four letters give 1 + 4 × 0.1 = 1.4 s.
        Assert.Equal(1.4f, line.holdFor, 0.0001f);
        Assert.Equal("<color=#FFC49E>What</color>", line.uiText.text);
        // 1.2 s is still within the hold, 1.7 s is past it, and by 2 s the fade of a tenth of a
        // second is over and the line gone.
        Play(1.2f);
        Assert.False(line.isFadingOut);
        Play(0.5f);
        Assert.True(line.isFadingOut);
        Play(0.3f);
        Assert.Empty(Lines());
    }

    [Fact]
    public void Lines_shown_together_fade_out_in_turn_and_a_line_after_the_chain_heads_a_new_one()
    {
        controller.DisplaySubtitle("A long first line of the chain");
        controller.DisplaySubtitle("B");
        controller.DisplaySubtitle("C");
        var (first, second, third) = (Lines()[0], Lines()[1], Lines()[2]);

        // Alone, B and C would hold for 1 + 0.1 = 1.1 s, yet at 2 s they still stand, since each
        // waits for the line before it.
        Play(2f);
        Assert.Equal((false, false, false), (first.isFadingOut, second.isFadingOut, third.isFadingOut));
        Play(2.2f);
        Assert.True(first.isFadingOut);
        Play(0.05f);
        Assert.True(second.isFadingOut);
        Play(0.05f);
        Assert.True(third.isFadingOut);
        // With the chain finished there is no previous line to wait for, so D below may continue
        // without one.
        Assert.Null(controller.previousSubtitle);

        controller.DisplaySubtitle("D");
        Assert.True(Lines()[^1].chainContinue);
    }

    [Fact]
    public void Nothing_shows_while_subtitles_are_off_and_a_delayed_line_whose_speaker_left_is_dropped()
    {
        controller.subtitlesEnabled = false;
        controller.DisplaySubtitle("unseen");
        controller.DisplaySubtitle("also unseen", 0.1f, new GameObject("speaker"));
        // Long enough for the delay of 0.1 s to run out; the delayed line must leave the queue
        // although it is not shown.
        Play(0.3f);
        Assert.Empty(Lines());
        Assert.Empty(controller.delayedSubs);

        controller.subtitlesEnabled = true;
        var gone = new GameObject("gone");
        var staying = new GameObject("staying");
        controller.DisplaySubtitle("never", 0.5f, gone);
        controller.DisplaySubtitle("later", 0.5f, staying);
        Play(0.2f);
        // Deactivating the speaker while its line waits is enough to drop the line; it need not be
        // destroyed.
        gone.SetActive(false);
        Play(0.2f);
        Assert.Empty(Lines());
        Play(0.2f);
        Assert.Equal(["later"], Lines().Select(l => l.uiText.text));
    }

    [Fact]
    public void A_source_shows_its_lines_one_a_step_and_again_from_the_first_when_its_clip_loops()
    {
        var go = new GameObject("voice");
        // Inactive until the clip and its lines are set, so that the source wakes with both.
        go.SetActive(false);
        var voice = go.AddComponent<AudioSource>();
        (voice.clip, voice.loop) = (MusicPageFixture.Clip("voice", 1f), true);
        var lines = go.AddComponent<SubtitledAudioSource>();
        lines.subtitles.lines = [new() { subtitle = "one", time = 0.3f }, new() { subtitle = "two", time = 0.3f }, new() { subtitle = "three", time = 0.6f }];
        go.SetActive(true);

        var seen = new List<(string, int)>();
        // 150 frames are 1.5 s of a looping clip of 1 s: all three lines, then one and two again
        // at about 1.3 s. The second three would come at 1.6 s.
        for (var frame = 0; frame < 150; frame++)
        {
            world.Frame(0.01f);
            // Text and instance id together form the key, so a line shown again after the loop
            // counts as new.
            foreach (var line in Lines())
                if (!seen.Any(s => s.Item1 == line.uiText.text + line.InstanceId)) seen.Add((line.uiText.text + line.InstanceId, frame));
        }

        // Strips the instance id from the key; the texts themselves end in no digits.
        var order = seen.Select(s => s.Item1.TrimEnd("0123456789".ToCharArray())).ToList();
        Assert.Equal(["one", "two", "three", "one", "two"], order);
        // One and two share the time 0.3 but are shown in separate steps, two frames apart.
        Assert.Equal(2, seen[1].Item2 - seen[0].Item2);
    }

    /// <summary>
    /// The range runs from 2 to 22, so its middle is 12, and up to there alpha is 1. At 17, halfway
    /// through the outer part, linear gives (22 - 17) / 10 = 0.5 and the custom curve, falling from
    /// 1 to 0.2, gives 0.6. That curve ends at 0.2, so at 22 the line is still faintly visible.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 22f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 17f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 12f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 17f, 0.301f)]
    [InlineData(AudioRolloffMode.Logarithmic, 30f, 0f)]
    [InlineData(AudioRolloffMode.Custom, 17f, 0.6f)]
    [InlineData(AudioRolloffMode.Custom, 22f, 0.2f)]
    public void A_line_for_a_source_fades_past_the_middle_of_its_range_by_its_rolloff(AudioRolloffMode mode, float distance, float alpha)
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraController>().Enabled = false;
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        (source.minDistance, source.maxDistance, source.rolloffMode) = (2f, 22f, mode);
        source.customRolloff = FloatCurve.Line(1f, 0.2f);
        // The camera stays at the origin, so z alone is the distance.
        source.Transform.Position = new Vector3(0f, 0f, distance);

        controller.DisplaySubtitle("Over here", source);
        // Past the fade-in of 0.1 s and well inside the hold of over a second, so distance alone
        // decides the alpha.
        Play(0.3f);

        var line = Lines().Single();
        Assert.Equal(alpha, line.baseAlpha, 0.01f);
        Assert.Equal(alpha, line.GetComponent<CanvasGroup>()!.alpha, 0.01f);
    }
}
