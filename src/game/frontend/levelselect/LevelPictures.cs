using System.Collections.Concurrent;

namespace Morvantic;

/// <summary>
/// The levels' pictures on the level select. A level takes its own from a set point in its first room when it is
/// played in a window (<see cref="LevelPicture"/>), the menu makes those still missing from the level itself
/// (<see cref="LevelPictureMaker"/>), and the picture is kept in the data folder's "Pictures", so the
/// menu has it from then on. Each level has one set of textures for as long as the game runs, painted over in place
/// when a new picture comes, so that a level select built earlier shows the new one too. Until then a level shows a
/// plain dark ground, or, while the menu makes its picture, the waiting picture: a bare floor drawn toward its
/// horizon, the room still to come.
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

    // The waiting picture's floor lines: the menu's red, dim, fading into the dark toward the horizon.
    static readonly Color WaitingLine = new(0.55f, 0.12f, 0.08f, 1f);
    const float HorizonHeight = 0.58f;
    const int FloorRays = 9;
    const float RaySpread = 0.42f;
    const int FloorRows = 7;
    const float LineWidth = 1.6f;
    const float WaitingStrength = 0.85f;

    /// <summary>What a level shows before it has a picture of its own.</summary>
    static readonly Texture2D Plain = Ground(waiting: false);

    /// <summary>What a level shows while the menu makes its picture.</summary>
    public static readonly Texture2D Waiting = Ground(waiting: true);

    /// <summary>A level's picture as a finished level shows it, the newest level reached and a locked one.</summary>
    public sealed class Set
    {
        public readonly Texture2D picture = new(Width, Height) { name = "Level picture" };
        public readonly Texture2D newest = new(Width, Height) { name = "Newest level picture" };
        public readonly Texture2D locked = new(Width, Height) { name = "Locked level picture" };

        /// <summary>Whether the level has been pictured yet; until then the set shows a plain dark ground or the waiting picture.</summary>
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

    /// <summary>Shows the waiting picture for a level not yet pictured, whose picture is being made.</summary>
    public static void AwaitPicture(string scene)
    {
        if (Of(scene) is { Taken: false } set) Show(set, Waiting);
    }

    /// <summary>Takes the waiting picture down again from a level whose picture could not be made.</summary>
    public static void GiveUpPicture(string scene)
    {
        if (Of(scene) is { Taken: false } set) Show(set, Plain);
    }

    static Set Read(string scene)
    {
        var set = new Set();
        var path = PathOf(scene);
        if (Storage.ReadAllBytes(path) is not { } bytes) Show(set, Plain);
        else if (Texture2D.Decode(bytes, Path.GetFileName(path)) is { Succeeded: true, Value: { Width: Width, Height: Height } picture }) Paint(set, picture);
        else
        {
            // A damaged or foreign file is made again, and the new picture writes over it.
            Log.Warning($"The picture of \"{scene}\" in \"{path}\" could not be used; a new one is made.");
            Show(set, Plain);
        }
        return set;
    }

    static void Paint(Set set, Texture2D picture)
    {
        Show(set, picture);
        set.Taken = true;
    }

    /// <summary>Paints <paramref name="picture"/> into the set: as it is, washed red for the newest level, dark for a locked one.</summary>
    static void Show(Set set, Texture2D picture)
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
    }

    /// <summary>The dark ground, lighter toward the top; waiting, with a floor's lines running to the horizon on it.</summary>
    static Texture2D Ground(bool waiting)
    {
        var ground = new Texture2D(Width, Height) { name = waiting ? "Waiting level picture" : "Unseen level picture" };
        var horizon = Height * HorizonHeight;
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var c = Color.Lerp(UnseenBottom, UnseenTop, y / (float)(Height - 1));
                if (waiting && y < horizon) c = Color.Lerp(c, WaitingLine, FloorLine(x, y, horizon) * WaitingStrength * (1f - y / horizon));
                ground.SetPixel(x, y, c);
            }
        return ground;
    }

    /// <summary>How much of a floor line covers the pixel: rays from the vanishing point and rows closing up toward it.</summary>
    static float FloorLine(int x, int y, float horizon)
    {
        var below = horizon - y;
        // Each ray leans this much farther sideways for every row below the horizon than the one inside it.
        var lean = Width * RaySpread / horizon;
        var ray = (x - Width * 0.5f) / below / lean;
        var nearestRay = MathF.Round(ray);
        // Measured square to the ray, so that the shallow ones are as thick as the steep.
        var fromRay = MathF.Abs(ray - nearestRay) * lean * below / MathF.Sqrt(1f + nearestRay * lean * nearestRay * lean);
        var rayCover = Math.Abs(nearestRay) <= FloorRays / 2 ? 1f - fromRay / LineWidth : 0f;
        // Rows lie at even depths, so that they crowd together as they near the horizon.
        var depth = horizon / below;
        var nearestRow = MathF.Round(depth);
        var rowY = horizon - horizon / MathF.Max(nearestRow, 1f);
        var rowCover = nearestRow <= FloorRows ? 1f - MathF.Abs(y - rowY) / LineWidth : 0f;
        return MathX.Clamp01(MathF.Max(rayCover, rowCover));
    }

    static void Apply(Set set)
    {
        set.picture.Apply();
        set.newest.Apply();
        set.locked.Apply();
    }
}
