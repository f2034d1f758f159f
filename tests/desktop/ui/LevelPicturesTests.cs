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
