namespace Morvantic.Content;

/// <summary>
/// The game's videos, drawn frame by frame by our own code and written once into the "Videos" folder of
/// the streaming assets, where the video players read them. A scene starts its videos as it is built, or
/// earlier when it is likely to come next, and its players wait for them only when they first show one.
/// </summary>
public static class Videos
{
    const int Width = 320;
    const int Height = 180;
    const float Rate = 24f;

    /// <summary>The content warning's backdrop: dark red bands rolling slowly down over a grain.</summary>
    public const string IntroBackdrop = "Intro" + VideoFile.Extension;

    /// <summary>The proving grounds' cutscene: a signal of red rings swelling out of a dark core.</summary>
    public const string Transmission = "Proving Grounds" + VideoFile.Extension;

    static readonly Lock Gate = new();

    /// <summary>
    /// Starts <see cref="Ensure"/> for the named video on the thread pool, in the data folder of the caller's
    /// flow of work, and returns the work: making one takes more than a second, which no frame should wait for.
    /// </summary>
    public static Task<string> Prepare(string name) => Task.Run(() => Ensure(name));

    /// <summary>Points a video player's path component at the named video, which is made meanwhile.</summary>
    public static SetVideoFilePath Attach(GameObject holder, string name)
    {
        var path = holder.AddComponent<SetVideoFilePath>();
        (path.videoName, path.making) = (name, Prepare(name));
        return path;
    }

    /// <summary>Writes the named video when the folder lacks it or holds one that does not read, and returns its name.</summary>
    public static string Ensure(string name)
    {
        lock (Gate)
        {
            var path = SetVideoFilePath.PathOf(name);
            if (File.Exists(path))
            {
                if (VideoFile.Check(path) is not { } damage) return name;
                Log.Warning($"The video \"{name}\" is made again: {damage}");
            }
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var frames = name switch
            {
                IntroBackdrop => Draw(48, Backdrop),
                Transmission => Draw(96, Rings),
                _ => throw new ArgumentException($"There is no video \"{name}\".", nameof(name)),
            };
            VideoFile.Write(path, Rate, frames);
            return name;
        }
    }

    static Texture2D[] Draw(int count, Func<int, int, float, Color> pixel)
    {
        var frames = new Texture2D[count];
        for (var f = 0; f < count; f++)
        {
            var frame = new Texture2D(Width, Height);
            var t = f / Rate;
            for (var y = 0; y < Height; y++)
                for (var x = 0; x < Width; x++)
                {
                    var c = pixel(x, y, t);
                    var i = (y * Width + x) * 4;
                    (frame.Pixels[i], frame.Pixels[i + 1], frame.Pixels[i + 2], frame.Pixels[i + 3]) = (Byte(c.r), Byte(c.g), Byte(c.b), 255);
                }
            frames[f] = frame;
        }
        return frames;
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);

    /// <summary>A grain that changes every frame without a random generator, so that the file is the same each time.</summary>
    static float Grain(int x, int y, float t)
    {
        var n = (uint)(x * 374761393 + y * 668265263 + (int)(t * Rate) * 982451653);
        n = (n ^ (n >> 13)) * 1274126177;
        return ((n ^ (n >> 16)) & 0xFF) / 255f;
    }

    static Color Backdrop(int x, int y, float t)
    {
        var band = 0.5f + 0.5f * MathF.Sin(y * 0.09f + t * 2.2f);
        var vignette = 1f - MathF.Min(1f, MathF.Pow(MathF.Abs(x - Width / 2f) / (Width * 0.6f), 2f) + MathF.Pow(MathF.Abs(y - Height / 2f) / (Height * 0.7f), 2f));
        var red = (0.05f + 0.12f * band * band) * vignette + 0.03f * Grain(x, y, t);
        return new Color(red, red * 0.2f, red * 0.18f);
    }

    static Color Rings(int x, int y, float t)
    {
        var (dx, dy) = (x - Width / 2f, y - Height / 2f);
        var r = MathF.Sqrt(dx * dx + dy * dy);
        var wave = MathF.Max(0f, MathF.Sin(r * 0.12f - t * 6f));
        var fall = MathF.Exp(-r / 70f);
        var core = r < 10f + 3f * MathF.Sin(t * 8f) ? 0.9f : 0f;
        var scan = y % 3 == 0 ? 0.8f : 1f;
        var red = (MathF.Pow(wave, 6f) * fall + core + 0.04f * Grain(x, y, t)) * scan;
        return new Color(red, red * 0.25f + core * 0.6f, red * 0.2f + core * 0.5f);
    }
}
