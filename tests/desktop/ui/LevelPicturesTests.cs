using Morvantic.Content;
using Morvantic.Platform;
using Morvantic.Playtesting;

namespace Morvantic.Desktop.Tests;

/// <summary>Each level, played in a window, pictures its own first room for the level select and keeps the picture.</summary>
public sealed class LevelPicturesTests
{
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
            Directory.CreateDirectory(Path.GetDirectoryName(LevelPictures.PathOf(Damaged))!);
            File.WriteAllBytes(LevelPictures.PathOf(Damaged), [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 1, 2]);
            game.World.Scenes.LoadNow(SceneNames.MainMenu);
            var sets = Levels.Select(LevelPictures.Of).ToArray();
            Assert.DoesNotContain(sets, s => s.Taken);
            var loop = new DesktopLoop(window, game.World);
            var files = FilesOutsidePictures();

            // Each level is built beside the menu and drawn between its frames; the menu goes on meanwhile.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!sets.All(s => s.Taken) && waited.Elapsed < TimeSpan.FromMinutes(3)) loop.Capture();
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
            // The levels built for their pictures wrote nothing of their own into the player's folder (the menu itself
            // keeps the window's settings among the preferences meanwhile).
            Assert.Equal(files, FilesOutsidePictures());
        }

        // The level played shows what the menu made of it.
        using var played = Playtest.Start(Damaged);
        var levelLoop = new DesktopLoop(window, played.World);
        for (var i = 0; i < 10; i++) levelLoop.Capture();
        var taken = Texture2D.Load(LevelPictures.PathOf(Damaged)).Value!;
        Assert.True(Differ(taken, made[1]) < 0.1f, $"the picture made in the menu and the one the level takes differ by {Differ(taken, made[1]):P0}");
    }

    static string[] FilesOutsidePictures() =>
        [.. Directory.GetFiles(Storage.DataFolder, "*", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}{LevelPictures.FolderName}{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}Preferences{Path.DirectorySeparatorChar}")).Order()];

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
        var differ = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
            if (Math.Abs(a.Pixels[i] - b.Pixels[i]) + Math.Abs(a.Pixels[i + 1] - b.Pixels[i + 1]) + Math.Abs(a.Pixels[i + 2] - b.Pixels[i + 2]) > 48) differ++;
        return differ / (a.Pixels.Length / 4f);
    }
}
