using System.Collections.Concurrent;

namespace Morvantic;

/// <summary>
/// The levels' pictures on the level select. A level takes its own from a set point in its first room when it is
/// played in a window (<see cref="LevelPicture"/>), the menu makes those still missing from the level itself
/// (<see cref="LevelPictureMaker"/>), and the picture is kept in the data folder's "Pictures", so the
/// menu has it from then on. Each level has one set of textures for as long as the game runs, painted over in place
/// when a new picture comes, so that a level select built earlier shows the new one too.
/// </summary>
public static class LevelPictures
{
    public const string FolderName = "Pictures";
    public const int Width = 320;
    public const int Height = 224;

    /// <summary>How much of the picture a locked level lets through: enough to tell there is a place there.</summary>
    const float LockedLight = 0.16f;

    /// <summary>How far the newest level's picture is washed with the menu's red.</summary>
    const float NewestWash = 0.35f;

    static readonly Color NewestColour = new(0.85f, 0.08f, 0.05f, 1f);
    static readonly Color UnseenTop = new(0.12f, 0.1f, 0.1f, 1f);
    static readonly Color UnseenBottom = new(0.03f, 0.03f, 0.04f, 1f);

    /// <summary>A level's picture as a finished level shows it, the newest level reached and a locked one.</summary>
    public sealed class Set
    {
        public readonly Texture2D picture = new(Width, Height) { name = "Level picture" };
        public readonly Texture2D newest = new(Width, Height) { name = "Newest level picture" };
        public readonly Texture2D locked = new(Width, Height) { name = "Locked level picture" };

        /// <summary>Whether the level has been pictured yet; until then the set shows a plain dark ground.</summary>
        public bool Taken { get; internal set; }
    }

    static readonly ConcurrentDictionary<(string folder, string scene), Set> Sets = new();

    /// <summary>The level's pictures, read from the data folder the first time they are asked for.</summary>
    public static Set Of(string scene) => Sets.GetOrAdd((Storage.DataFolder, scene), static key => Read(key.scene));

    public static string PathOf(string scene) => Storage.PathIn(FolderName, scene + ".png");

    /// <summary>Shows <paramref name="picture"/> as the level's from now on and keeps it for the next start.</summary>
    public static void Keep(string scene, Texture2D picture)
    {
        if (picture.Width != Width || picture.Height != Height) throw new ArgumentException($"A level's picture is {Width} by {Height}.", nameof(picture));
        Paint(Of(scene), picture);
        Storage.WriteAllBytes(PathOf(scene), picture.EncodePng());
    }

    static Set Read(string scene)
    {
        var set = new Set();
        var path = PathOf(scene);
        if (Storage.ReadAllBytes(path) is not { } bytes) Unseen(set);
        else if (Texture2D.Decode(bytes, Path.GetFileName(path)) is { Succeeded: true, Value: { Width: Width, Height: Height } picture }) Paint(set, picture);
        else
        {
            // A damaged or foreign file is made again, and the new picture writes over it.
            Log.Warning($"The picture of \"{scene}\" in \"{path}\" could not be used; a new one is made.");
            Unseen(set);
        }
        return set;
    }

    static void Paint(Set set, Texture2D picture)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var c = picture.GetPixel(x, y);
                set.picture.SetPixel(x, y, c);
                set.newest.SetPixel(x, y, Color.Lerp(c, NewestColour, NewestWash));
                var grey = (c.r + c.g + c.b) / 3f * LockedLight;
                set.locked.SetPixel(x, y, new Color(grey, grey, grey, 1f));
            }
        Apply(set);
        set.Taken = true;
    }

    static void Unseen(Set set)
    {
        for (var y = 0; y < Height; y++)
        {
            var c = Color.Lerp(UnseenBottom, UnseenTop, y / (float)(Height - 1));
            for (var x = 0; x < Width; x++)
            {
                set.picture.SetPixel(x, y, c);
                set.newest.SetPixel(x, y, Color.Lerp(c, NewestColour, NewestWash));
                set.locked.SetPixel(x, y, (c * LockedLight) with { a = 1f });
            }
        }
        Apply(set);
    }

    static void Apply(Set set)
    {
        set.picture.Apply();
        set.newest.Apply();
        set.locked.Apply();
    }
}
