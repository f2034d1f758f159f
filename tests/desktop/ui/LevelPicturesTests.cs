/*
 * Plays real scenes through a DesktopLoop on a hidden window, then compares the picture files on
 * disk with the sets that LevelPictures hands out in memory. One test plays each level, one lets
 * the main menu make the pictures, and the last uses scenes, registered in the static constructor,
 * that throw on purpose. Frames only advance when Capture is called, so each test captures until
 * the pictures should be there and then reads them. Colours and Differ turn pictures into numbers
 * that the tests can set limits on.
 */
using Morvantic.Content;
using Morvantic.Platform;
using Morvantic.Playtesting;

namespace Morvantic.Desktop.Tests;

/// <summary>Each level, played in a window, pictures its own first room for the level select and keeps the picture.</summary>
public sealed class LevelPicturesTests
{
    /// <summary>
    /// The order counts: pictures are collected in it, so an index into them is an index here, and
    /// the menu test relies on Level0_2 standing at index 1.
    /// </summary>
    static readonly string[] Levels = [Level0_1.SceneName, Level0_2.SceneName, Level0_3.SceneName, Level0_4.SceneName, Level0_5.SceneName];

    [WindowFact]
    public void Every_level_keeps_a_picture_of_its_own_that_the_level_select_shows()
    {
        using var window = Windows.Open(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        var pictures = new List<Texture2D>();
        foreach (var scene in Levels)
        {
            using var game = Playtest.Start(scene);
            var loop = new DesktopLoop(window, game.World);
            // The picture has to be on disk within these ten frames, since the next step reads it
            // back.
            for (var i = 0; i < 10; i++) loop.Capture();

            var path = LevelPictures.PathOf(scene);
            Assert.True(File.Exists(path), $"{scene} kept no picture");
            var kept = Texture2D.Load(path).Value!;
            File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"morvantic-picture-{scene}.png"), kept.EncodePng());
            Assert.Equal((LevelPictures.Width, LevelPictures.Height), (kept.Width, kept.Height));
            // The set the level select shows is the kept picture, and it is a room: many colours, none of them the
            // dark ground an unseen level shows.
            var set = LevelPictures.Of(scene);
            Assert.True(set.Taken);
            Assert.Equal(kept.Pixels, set.picture.Pixels);
            Assert.True(Colours(kept) > 500, $"{scene}'s picture has {Colours(kept)} colours");
            pictures.Add(kept);
        }
        // Compares each pair once by starting b after a: five levels give ten comparisons.
        for (var a = 0; a < pictures.Count; a++)
            for (var b = a + 1; b < pictures.Count; b++)
                Assert.True(Differ(pictures[a], pictures[b]) > 0.5f, $"{Levels[a]} and {Levels[b]} show alike pictures");
    }

    [WindowFact]
    public void The_menu_makes_the_picture_of_every_level_never_played_or_whose_file_is_damaged_from_the_level_itself()
    {
        using var window = Windows.Open(new WindowOptions { width = 1280, height = 720, hidden = true, vSync = false });
        const string Damaged = Level0_2.SceneName;
        var made = new List<Texture2D>();
        using (var game = Playtest.Start(SceneNames.Intro))
        {
            // WriteAllBytes does not create folders, so the picture folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(LevelPictures.PathOf(Damaged))!);
            // The eight bytes a PNG opens with and six more, then nothing: the file exists and
            // starts like a picture, yet cannot be read as one. It is written before the menu
            // loads, so it is already there when the sets are asked for.
            File.WriteAllBytes(LevelPictures.PathOf(Damaged), [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 1, 2]);
            game.World.Scenes.LoadNow(SceneNames.MainMenu);
            var sets = Levels.Select(LevelPictures.Of).ToArray();
            // Covers the damaged level too: a file that merely exists must not count as a picture
            // taken.
            Assert.DoesNotContain(sets, s => s.Taken);
            var loop = new DesktopLoop(window, game.World);
            loop.Capture();
            // A level select opened at once shows every card waiting for its picture, not a plain ground.
            Assert.All(sets, s => Assert.Equal(LevelPictures.Waiting.Pixels, s.picture.Pixels));
            // Listed after the menu's first frame, so whatever the intro and the menu wrote on
            // opening is in both lists, and only changes made while the pictures are built can
            // tell them apart.
            var files = FilesOutsidePictures();

            // Each level is built beside the menu and drawn between its frames; the menu goes on meanwhile.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!sets.All(s => s.Taken) && waited.Elapsed < TimeSpan.FromMinutes(3)) loop.Capture();
            // Checked ahead of the sets, so that a recorded fault is reported itself and not just
            // as a level without a picture.
            Assert.Empty(game.Faults);
            for (var i = 0; i < Levels.Length; i++)
            {
                Assert.True(sets[i].Taken, $"{Levels[i]} has no picture after {waited.Elapsed.TotalSeconds:0} s");
                var kept = Texture2D.Load(LevelPictures.PathOf(Levels[i])).Value!;
                Assert.Equal(kept.Pixels, sets[i].picture.Pixels);
                Assert.True(Colours(kept) > 500, $"{Levels[i]}'s picture has {Colours(kept)} colours");
                File.WriteAllBytes(Path.Combine(Path.GetTempPath(), $"morvantic-made-picture-{Levels[i]}.png"), kept.EncodePng());
                made.Add(kept);
            }
            for (var a = 0; a < made.Count; a++)
                for (var b = a + 1; b < made.Count; b++)
                    Assert.True(Differ(made[a], made[b]) > 0.5f, $"{Levels[a]} and {Levels[b]} show alike pictures");
            // The levels built for their pictures wrote nothing of their own into the player's folder, and changed
            // nothing in it.
            Assert.Equal(files, FilesOutsidePictures());
        }

        // The level played shows what the menu made of it.
        using var played = Playtest.Start(Damaged);
        // The first playtest is disposed by now; only the window is carried over to the second.
        var levelLoop = new DesktopLoop(window, played.World);
        for (var i = 0; i < 10; i++) levelLoop.Capture();
        var taken = Texture2D.Load(LevelPictures.PathOf(Damaged)).Value!;
        // Index 1 is the damaged level. Under a tenth of the pixels may differ clearly here, while
        // two different levels must differ in more than half.
        Assert.True(Differ(taken, made[1]) < 0.1f, $"the picture made in the menu and the one the level takes differ by {Differ(taken, made[1]):P0}");
    }

    /// <summary>Every file of the data folder but the pictures, each with what it holds.</summary>
    static string[] FilesOutsidePictures() =>
        [.. Directory.GetFiles(Storage.DataFolder, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}{LevelPictures.FolderName}{Path.DirectorySeparatorChar}")).Order()
            .Select(f => $"{f}: {Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(f)))}")];

    const string BuildFails = "Picture test, a level that will not build";
    const string DrawFails = "Picture test, a level whose camera will not draw";
    const string Menu = "Picture test, menu";
    /// <summary>
    /// Counted over the whole run and never reset, so the exact totals checked below hold only
    /// while a single test loads these scenes.
    /// </summary>
    static int builds, draws;

    /// <summary>
    /// Runs once, before the first test object is made, so the scenes are registered whichever test
    /// comes first.
    /// </summary>
    static LevelPicturesTests()
    {
        // Counts before it throws, so a failed attempt to build is counted as well.
        SceneManager.Register(BuildFails, static _ =>
        {
            Interlocked.Increment(ref builds);
            throw new InvalidOperationException("The level's rooms do not fit.");
        });
        // Builds without trouble and fails later, when its camera is about to render. It raises
        // the same build counter as the scene above, and the draw counter before throwing.
        SceneManager.Register(DrawFails, static _ =>
        {
            Interlocked.Increment(ref builds);
            var eye = new GameObject("Picture eye").AddComponent<Camera>();
            eye.BeforeRender += static _ =>
            {
                Interlocked.Increment(ref draws);
                throw new InvalidOperationException("The camera lost its target.");
            };
            var picture = new GameObject("Picture").AddComponent<LevelPicture>();
            (picture.eye, picture.sceneName) = (eye, DrawFails);
        });
        SceneManager.Register(Menu, static _ => new GameObject("Menu").AddComponent<LevelPictureMaker>().scenes = [BuildFails, DrawFails]);
    }

    [WindowFact]
    public void A_level_whose_picture_cannot_be_built_or_drawn_is_given_up_for_the_run_and_its_card_keeps_the_plain_ground()
    {
        using var window = Windows.Open(new WindowOptions { width = 640, height = 360, hidden = true, vSync = false });
        using var game = Playtest.Start(Menu);
        var loop = new DesktopLoop(window, game.World);
        var sets = new[] { LevelPictures.Of(BuildFails), LevelPictures.Of(DrawFails) };
        loop.Capture();
        Assert.All(sets, s => Assert.Equal(LevelPictures.Waiting.Pixels, s.picture.Pixels));

        // Ends as soon as neither card shows the waiting picture. If the minute runs out first,
        // the checks below fail with their own message.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (sets.Any(s => s.picture.Pixels.AsSpan().SequenceEqual(LevelPictures.Waiting.Pixels)) && waited.Elapsed < TimeSpan.FromMinutes(1)) loop.Capture();
        // The menu goes on, and neither level is built or drawn again: not in its frames, nor when it opens anew.
        for (var i = 0; i < 30; i++) loop.Capture();
        // Loading the menu again runs its builder again and adds a new LevelPictureMaker, so the
        // giving up has to be remembered somewhere that outlasts the component.
        game.World.Scenes.LoadNow(Menu);
        for (var i = 0; i < 30; i++) loop.Capture();

        // Each scene is built once, which makes two builds, and only the second gets as far as a
        // draw. One more try at either would raise a count.
        Assert.Equal((2, 1), (builds, draws));
        foreach (var set in sets)
        {
            Assert.False(set.Taken);
            Assert.False(set.picture.Pixels.AsSpan().SequenceEqual(LevelPictures.Waiting.Pixels), "a card still waits for a picture given up");
            // The plain ground: each row one colour.
            for (var x = 0; x < LevelPictures.Width; x++) Assert.Equal(set.picture.GetPixel(0, LevelPictures.Height / 4), set.picture.GetPixel(x, LevelPictures.Height / 4));
        }
        Assert.False(File.Exists(LevelPictures.PathOf(DrawFails)));
    }

    /// <summary>
    /// Counts distinct colours by packing red, green and blue into one number, so 255, 106, 0
    /// becomes 0xFF6A00. The fourth value of each pixel is left out, so alpha makes no new colour.
    /// </summary>
    static int Colours(Texture2D picture)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < picture.Pixels.Length; i += 4)
            seen.Add(picture.Pixels[i] << 16 | picture.Pixels[i + 1] << 8 | picture.Pixels[i + 2]);
        return seen.Count;
    }

    /// <summary>The share of pixels that differ clearly between two pictures.</summary>
    static float Differ(Texture2D a, Texture2D b)
    {
        // A pixel counts when its red, green and blue differences add up to more than 48: 16 in
        // each channel is exactly 48 and does not count, 17, 16 and 16 does. The loop runs over
        // the length of the first picture, so the second must be at least as large.
        var differ = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 48) differ++;
        // Four values make a pixel, and the float divisor keeps the share from being cut to a
        // whole number.
        return differ / (a.Pixels.Length / 4f);
    }
}
