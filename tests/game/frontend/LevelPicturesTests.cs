/*
 * Checks how a level's picture file becomes the plain, newest and locked looks, and what happens
 * when the file is unusable. Each test case gets its own temporary data folder, which the
 * constructor hands to the storage and Dispose deletes, so a file has to be written after
 * construction and before the level's set is asked for. Gradients serve as pictures because their
 * pixels differ by place, which exposes a shifted, cropped or flat result.
 */
namespace Morvantic.Tests;

/// <summary>The level select's pictures as the data folder keeps them, whole, damaged or of another size.</summary>
public sealed class LevelPicturesTests : IDisposable
{
    readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-pictures-").FullName;

    public LevelPicturesTests() => Storage.UseDataFolder(dataFolder);

    public void Dispose() => Directory.Delete(dataFolder, recursive: true);

    /// <summary>
    /// Red grows with x and green with y while blue stays at a half: in a 64 by 32 picture, pixel
    /// (16, 8) is (0.25, 0.25, 0.5).
    /// </summary>
    static Texture2D Gradient(int width, int height)
    {
        var picture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) picture.SetPixel(x, y, new Color(x / (float)width, y / (float)height, 0.5f, 1f));
        return picture;
    }

    static void WriteFile(string scene, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(LevelPictures.PathOf(scene))!);
        File.WriteAllBytes(LevelPictures.PathOf(scene), bytes);
    }

    [Fact]
    public void A_kept_picture_comes_back_whole_and_the_newest_and_locked_looks_are_made_from_it()
    {
        var picture = Gradient(LevelPictures.Width, LevelPictures.Height);
        WriteFile("Level A", picture.EncodePng());

        var set = LevelPictures.Of("Level A");

        Assert.True(set.Taken);
        Assert.Equal(picture.Pixels, set.picture.Pixels);
        var (plain, newest, locked) = (set.picture.GetPixel(10, 10), set.newest.GetPixel(10, 10), set.locked.GetPixel(10, 10));
        Assert.True(newest.r > plain.r && newest.b < plain.b, "the newest level is washed red");
        Assert.True(locked.r + locked.g + locked.b < 0.3f * (plain.r + plain.g + plain.b), "a locked level is dark");
    }

    [Theory]
    [InlineData("damaged")]
    [InlineData("another size")]
    [InlineData("empty")]
    public void A_picture_file_that_cannot_be_used_leaves_the_unseen_ground_and_is_written_over_by_the_next_picture(string kind)
    {
        WriteFile("Level B", kind switch
        {
            "damaged" => [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5],
            "another size" => Gradient(64, 32).EncodePng(),
            _ => [],
        });

        var set = LevelPictures.Of("Level B");
        Assert.False(set.Taken);
        // Both ends of the row share one colour, which a gradient's could not, as its red runs
        // from 0 to nearly 1.
        Assert.Equal(set.picture.GetPixel(0, 0), set.picture.GetPixel(LevelPictures.Width - 1, 0));

        var picture = Gradient(LevelPictures.Width, LevelPictures.Height);
        LevelPictures.Keep("Level B", picture);
        // The set was fetched before Keep and is not fetched again, so a holder of it sees the new
        // picture.
        Assert.True(set.Taken);
        Assert.Equal(picture.Pixels, set.picture.Pixels);
        Assert.Equal(picture.Pixels, Texture2D.Load(LevelPictures.PathOf("Level B")).Value!.Pixels);
    }
}
