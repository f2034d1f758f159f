/*
 * Checks components that end objects, after a time, on switching off or with a shrunken parent,
 * and components that copy a colour, picture, text, line or whole object. Things are built, the
 * world is stepped in frames of a sixtieth of a second through the ComponentTest helpers, and
 * existence or copied values are read. For RemoveOnTime the object is switched off during set-up
 * and on afterwards, so that it wakes with its settings in place. NoWeaponCooldown.NoCooldown is
 * global, so a test that sets it must also clear it.
 */
namespace Morvantic.Tests;

public sealed class CopyAndLifetimeTests : ComponentTest
{
    [Fact]
    public void A_timed_removal_lands_within_its_random_spread()
    {
        var times = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            var go = Thing("spark " + i);
            go.SetActive(false);
            var remove = go.AddComponent<RemoveOnTime>();
            (remove.time, remove.randomizer) = (2f, 0.5f);
            go.SetActive(true);
        }
        var left = 8;
        for (var t = 0f; t < 3f; t += Frame)
        {
            world.Frame(Frame);
            var now = Obj.FindAll<RemoveOnTime>().Count;
            // Each object missing since the last frame gets this frame's time, so two removed
            // together give two entries.
            for (; left > now; left--) times.Add(t);
        }
        Assert.Equal(8, times.Count);
        // The range is 2 s give or take 0.5 s, widened by 0.05 s because removals are seen a frame
        // at a time.
        Assert.All(times, t => Assert.InRange(t, 1.45f, 2.55f));
        Assert.True(times.Max() - times.Min() > 0.05f, "the spread varies");
    }

    [Fact]
    public void A_removal_timed_by_its_sound_waits_the_clip_length_times_the_pitch()
    {
        var go = Thing("shot");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.pitch) = (AudioClip.Create("second", new float[44100], 1, 44100), 2f);
        go.AddComponent<RemoveOnTime>().useAudioLength = true;
        go.SetActive(true);
        // 44100 samples at 44100 a second make a 1 s clip, and pitch 2 makes the wait 1 × 2 = 2 s,
        // so the object is there at 1.9 s and gone by 2.1 s.
        Run(1.9f);
        Assert.True(go.Exists());
        Run(0.2f);
        Assert.False(go.Exists());
    }

    [Fact]
    public void A_sound_timed_removal_without_a_clip_or_source_says_so_and_only_removes_itself()
    {
        var silent = Thing("silent");
        silent.SetActive(false);
        silent.AddComponent<AudioSource>();
        silent.AddComponent<RemoveOnTime>().useAudioLength = true;
        var bare = Thing("bare");
        bare.SetActive(false);
        bare.AddComponent<RemoveOnTime>().useAudioLength = true;
        silent.SetActive(true);
        bare.SetActive(true);
        Run(0.1f);
        Assert.Contains("useAudioLength is enabled without a clip", Logged(LogLevel.Error));
        Assert.Contains(Logged(LogLevel.Error), m => m.Contains("no audio source", StringComparison.Ordinal));
        Assert.True(silent.Exists() && bare.Exists());
        // The component gives up and removes itself, leaving the object in place.
        Assert.Null(silent.GetComponent<RemoveOnTime>());
    }

    [Fact]
    public void With_no_cooldowns_a_marked_object_is_looked_at_again_at_half_time_and_lives_on()
    {
        try
        {
            MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown = true;
            var go = Thing("coin");
            go.SetActive(false);
            var remove = go.AddComponent<RemoveOnTime>();
            (remove.time, remove.affectedByNoCooldowns) = (4f, true);
            go.SetActive(true);
            // The 4 s timer runs out while the cheat is on, after which the object is looked at
            // again every 2 s. It therefore outlives 9 s, and once the cheat is off the next look
            // falls within 2.1 s.
            Run(9f);
            Assert.True(go.Exists());
            MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown = false;
            Run(2.1f);
            Assert.False(go.Exists());
        }
        finally
        {
            // Runs even when an assertion throws, so the flag cannot leak into other tests.
            MORVANTIC.Cheats.NoWeaponCooldown.NoCooldown = false;
        }
    }

    [Fact]
    public void A_colour_copy_of_a_target_that_stays_transparent_black_never_writes()
    {
        var target = Thing("target").AddComponent<Image>();
        target.color = new Color(0f, 0f, 0f, 0f);
        var go = Thing("copy");
        var own = go.AddComponent<Image>();
        own.color = new Color(0.3f, 0.6f, 0.9f);
        go.AddComponent<CopyColor>().target = target;
        // A target colour of all zeros leads to no write, so the copy keeps its own colour until
        // the target gets another.
        Frames(3);
        Assert.Equal(new Color(0.3f, 0.6f, 0.9f), own.color);
        target.color = Color.White;
        Frames(1);
        Assert.Equal(Color.White, own.color);
    }

    [Fact]
    public void Copies_of_a_picture_a_text_and_a_line_follow_their_sources()
    {
        var picture = Thing("picture").AddComponent<Image>();
        picture.texture = new Texture2D(1, 1);
        picture.color = new Color(1f, 0f, 0f);
        var mirror = Thing("mirror").AddComponent<CopyImage>();
        (mirror.imgToCopy, mirror.copyColor) = (picture, true);
        mirror.GameObject.AddComponent<Image>();
        var said = Thing("said").AddComponent<Label>();
        var echo = Thing("echo");
        echo.AddComponent<Label>();
        echo.AddComponent<CopyText>().target = said;
        var source = Thing("line").AddComponent<LineRenderer>();
        (source.positions, source.widthMultiplier) = ([Vector3.Zero, Vector3.UnitX], 2f);
        var core = Thing("core", parent: source.Transform);
        var coreLine = core.AddComponent<LineRenderer>();
        (coreLine.positions, coreLine.widthMultiplier) = (new Vector3[3], 0.5f);
        // No source is assigned here; the line comes from the parent. The copy keeps its 3 points
        // although the source has 2, and its width of 0.5 is multiplied by the source's 2 to give
        // 1.
        core.AddComponent<CopyLineRenderer>();
        said.text = "HELLO";
        Frames(2);
        Assert.Same(picture.texture, mirror.GetComponent<Image>()!.texture);
        Assert.Equal(picture.color, mirror.GetComponent<Image>()!.color);
        Assert.Equal("HELLO", echo.GetComponent<Label>()!.text);
        Assert.Equal((Vector3.UnitX, 3, 1f), (coreLine.positions[1], coreLine.PositionCount, coreLine.widthMultiplier));
    }

    [Fact]
    public void A_copy_of_an_object_whose_switch_off_removal_has_started_removes_itself_at_its_start()
    {
        var template = Thing("lamp", new Vector3(3f, 0f, 0f));
        template.AddComponent<DestroyOnDisable>();
        // The template's DestroyOnDisable has to have started before the copy is made, as that is
        // what makes the copy remove itself.
        Frames(2);
        var copier = Thing("copier").AddComponent<CopyAndEnableObject>();
        copier.target = template;
        copier.Activate();
        var copy = Obj.FindAll<DestroyOnDisable>().First(d => d.GameObject != template).GameObject;
        Assert.Equal(new Vector3(3f, 0f, 0f), copy.Transform.Position);
        Frames(2);
        Assert.False(copy.Exists());
        Assert.True(template.Exists());
    }

    [Fact]
    public void Switching_off_from_above_removes_and_switching_off_itself_does_not()
    {
        var parent = Thing("bracket");
        var bulb = Thing("bulb", parent: parent.Transform);
        bulb.AddComponent<DestroyOnDisable>();
        var own = Thing("own");
        own.AddComponent<DestroyOnDisable>();
        Frames(2);
        own.SetActive(false);
        parent.SetActive(false);
        Frames(1);
        // own was switched off directly and bulb through its parent, and that difference decides
        // which one goes.
        Assert.True(own.Exists());
        Assert.False(bulb.Exists());
    }

    [Fact]
    public void Destroying_a_list_with_gaps_destroys_the_rest_and_keeps_itself()
    {
        var a = Thing("a");
        var b = Thing("b");
        var destroyer = Thing("destroyer").AddComponent<DestroyObjects>();
        destroyer.targets = [a, null, b];
        destroyer.Destroy();
        Frames(1);
        Assert.Equal((false, false, true), (a.Exists(), b.Exists(), destroyer.Exists()));
    }

    [Fact]
    public void A_child_goes_once_its_parent_has_shrunk_to_nothing()
    {
        var parent = Thing("bubble");
        var spark = Thing("spark", parent: parent.Transform);
        spark.AddComponent<RemoveOnParentScale>();
        Frames(3);
        // One axis at 0.01 still counts as a size; removal waits for zero on all three.
        parent.Transform.LocalScale = new Vector3(0f, 0.01f, 0f);
        Frames(3);
        Assert.True(spark.Exists());
        parent.Transform.LocalScale = Vector3.Zero;
        Frames(3);
        Assert.False(spark.Exists());
    }
}
