using System.Buffers.Binary;

namespace Morvantic.Engine;

/// <summary>
/// The game's own video container: a short header (the mark "MVID", a version, the frame size, the frame
/// rate and the frame count) followed by the frames, each a length and a PNG image. Frames are whole
/// pictures, so any frame can be shown alone; the videos are short and small, which keeps that cheap.
/// </summary>
public static class VideoFile
{
    public const string Extension = ".mvid";
    const uint Mark = 0x4449564D; // "MVID", little-endian
    const int Version = 1;
    const int MaxFrames = 100_000;
    const int HeaderBytes = 24;

    /// <summary>Writes the frames as a video file; every frame must have the first one's size.</summary>
    public static bool Write(string path, float framesPerSecond, IReadOnlyList<Texture2D> frames)
    {
        if (frames.Count == 0) throw new ArgumentException("A video needs at least one frame.", nameof(frames));
        if (framesPerSecond <= 0f) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Mark);
            writer.Write(Version);
            writer.Write(frames[0].Width);
            writer.Write(frames[0].Height);
            writer.Write(framesPerSecond);
            writer.Write(frames.Count);
            foreach (var frame in frames)
            {
                if (frame.Width != frames[0].Width || frame.Height != frames[0].Height)
                    throw new ArgumentException("Every frame of a video has the same size.", nameof(frames));
                var png = frame.EncodePng();
                writer.Write(png.Length);
                writer.Write(png);
            }
        }
        return Storage.WriteAllBytes(path, stream.ToArray());
    }

    /// <summary>
    /// Reads a video file's frames away from the calling thread, within the decoding time limit; a missing,
    /// foreign or damaged file gives an error, never a crash.
    /// </summary>
    public static Result<VideoFrames> Read(string path)
    {
        if (Storage.ReadAllBytes(path) is not { } bytes) return Result<VideoFrames>.Fail($"There is no video \"{path}\".");
        return Decoding.Run(Path.GetFileName(path), cancel => Decode(bytes, path, cancel));
    }

    static Result<VideoFrames> Decode(byte[] bytes, string path, CancellationToken cancel)
    {
        using var reader = new BinaryReader(new DecodeStream(bytes, cancel));
        if (bytes.Length < HeaderBytes || reader.ReadUInt32() != Mark || reader.ReadInt32() != Version)
            return Result<VideoFrames>.Fail($"\"{path}\" is not a video this game reads.");
        var (width, height, rate, count) = (reader.ReadInt32(), reader.ReadInt32(), reader.ReadSingle(), reader.ReadInt32());
        if (count is <= 0 or > MaxFrames || !(rate > 0f) || !float.IsFinite(rate) || width is <= 0 or > Texture2D.MaxSide || height is <= 0 or > Texture2D.MaxSide)
            return Result<VideoFrames>.Fail($"\"{path}\" has a damaged header.");
        var frames = new Texture2D[count];
        for (var i = 0; i < count; i++)
        {
            if (bytes.Length - reader.BaseStream.Position < sizeof(int)) return EndsTooSoon(path);
            var length = reader.ReadInt32();
            if (length <= 0 || length > bytes.Length - reader.BaseStream.Position) return EndsTooSoon(path);
            var decoded = Texture2D.DecodeBounded(reader.ReadBytes(length), $"{Path.GetFileName(path)} frame {i}", cancel);
            if (!decoded.Succeeded) return Result<VideoFrames>.Fail(decoded.Error!);
            var frame = decoded.Value!;
            if (frame.Width != width || frame.Height != height) return Result<VideoFrames>.Fail($"\"{path}\" frame {i} is not {width}×{height}.");
            (frame.mipmaps, frame.filterMode) = (false, FilterMode.Bilinear);
            frames[i] = frame;
        }
        return Result<VideoFrames>.Ok(new VideoFrames(rate, frames));
    }

    /// <summary>
    /// Null when the file is whole: its header is ours, its frames fill it exactly, and each frame's image
    /// passes its own checksums. Cheaper than decoding, for a file made once and read on every start.
    /// </summary>
    public static string? Check(string path)
    {
        if (Storage.ReadAllBytes(path) is not { } bytes) return "it cannot be read";
        var file = bytes.AsSpan();
        if (file.Length < HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(file) != Mark || BinaryPrimitives.ReadInt32LittleEndian(file[4..]) != Version)
            return "it is not a video this game reads";
        var count = BinaryPrimitives.ReadInt32LittleEndian(file[20..]);
        var offset = HeaderBytes;
        for (var i = 0; i < count; i++)
        {
            if (file.Length - offset < sizeof(int)) return "it ends too soon";
            var length = BinaryPrimitives.ReadInt32LittleEndian(file[offset..]);
            offset += sizeof(int);
            if (length <= 0 || length > file.Length - offset) return "it ends too soon";
            if (!PngChecksums.Whole(file.Slice(offset, length))) return $"frame {i} is damaged";
            offset += length;
        }
        return count > 0 && offset == file.Length ? null : "its frames do not fill it";
    }

    static Result<VideoFrames> EndsTooSoon(string path) => Result<VideoFrames>.Fail($"\"{path}\" ends too soon.");
}

/// <summary>A video's decoded pictures and the rate at which they follow each other.</summary>
public sealed record VideoFrames(float FramesPerSecond, Texture2D[] Frames)
{
    public float Length => Frames.Length / FramesPerSecond;
}
