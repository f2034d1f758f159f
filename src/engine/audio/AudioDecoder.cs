namespace Morvantic.Engine;

/// <summary>
/// Turns the bytes of a sound file into a clip. The kind is told by the file's first bytes, not its
/// name. Whatever a player's files hold, the answer is a clip or an error: a damaged, truncated or
/// enormous file never crashes the game or makes it wait.
/// </summary>
public static class AudioDecoder
{
    /// <summary>Files larger than this are refused unread.</summary>
    public const long MaxFileBytes = 256L << 20;

    /// <summary>At most this many decoded samples (all channels together): about 23 minutes of 48 kHz stereo.</summary>
    public const long MaxSamples = 1L << 26;

    /// <summary>Loads a file away from the calling thread, within the decoding time limit.</summary>
    public static Result<AudioClip> Load(string path) => LoadAsync(path, expected: null).GetAwaiter().GetResult();

    /// <summary>
    /// Loads a file that its name says is of one kind, on a thread of its own. A file whose bytes are of another
    /// kind is refused, as a player would expect of a file named for the wrong format. The load ends in an
    /// error when it is cancelled or outlasts the decoding time limit.
    /// </summary>
    public static Task<Result<AudioClip>> LoadAsync(string path, AudioFileType? expected, CancellationToken cancel = default) =>
        Decoding.RunAsync(Path.GetFileNameWithoutExtension(path), stop => Load(path, expected, stop), cancel);

    static Result<AudioClip> Load(string path, AudioFileType? expected, CancellationToken cancel)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return Result<AudioClip>.Fail($"\"{path}\" does not exist.");
            if (info.Length > MaxFileBytes) return TooLarge(name);
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Result<AudioClip>.Fail($"\"{path}\" cannot be read: {e.Message}");
        }
        if (expected is { } kind && KindOf(bytes) is { } found && found != kind)
            return Result<AudioClip>.Fail($"\"{name}\" is named as {kind} but holds {found}.");
        return Decode(bytes, name, cancel);
    }

    /// <summary>Decodes a sound file's bytes away from the calling thread, within the decoding time limit.</summary>
    public static Result<AudioClip> Decode(byte[] bytes, string name = "Sound") =>
        Decoding.Run(name, cancel => Decode(bytes, name, cancel));

    static Result<AudioClip> Decode(byte[] bytes, string name, CancellationToken cancel)
    {
        if (bytes.Length > MaxFileBytes) return TooLarge(name);
        return KindOf(bytes) switch
        {
            AudioFileType.Wav => WavDecoder.Decode(bytes, name),
            AudioFileType.OggVorbis => OggDecoder.Decode(bytes, name, cancel),
            AudioFileType.Mpeg => Mp3Decoder.Decode(bytes, name, cancel),
            _ => Result<AudioClip>.Fail($"\"{name}\" is not a WAV, Ogg Vorbis or MP3 file."),
        };
    }

    /// <summary>The kind of sound file, told by its first bytes; none for anything else.</summary>
    public static AudioFileType? KindOf(byte[] bytes)
    {
        var head = bytes.AsSpan(0, Math.Min(bytes.Length, 12));
        if (head.StartsWith("RIFF"u8) || head.StartsWith("RIFX"u8)) return AudioFileType.Wav;
        if (head.StartsWith("OggS"u8)) return AudioFileType.OggVorbis;
        if (Mp3Decoder.LooksLikeMp3(bytes)) return AudioFileType.Mpeg;
        return null;
    }

    internal static Result<AudioClip> TooLarge(string name) =>
        Result<AudioClip>.Fail($"\"{name}\" is too large: at most {MaxSamples / 2 / 48000 / 60} minutes of stereo sound can be loaded.");

    internal static Result<AudioClip> Damaged(string name, string why) =>
        Result<AudioClip>.Fail($"\"{name}\" is damaged: {why}.");

    internal static string? CheckFormat(int channels, int frequency)
    {
        if (channels is < 1 or > AudioClip.MaxChannels) return $"it has {channels} channels";
        if (frequency is < AudioClip.MinFrequency or > AudioClip.MaxFrequency) return $"its sample rate is {frequency} Hz";
        return null;
    }

    /// <summary>
    /// Reads a streaming decoder to its end into one array, refusing more than <see cref="MaxSamples"/>.
    /// A decoder that stops handing out samples ends the read, and a cancelled one stops it.
    /// </summary>
    internal static Result<AudioClip> ReadAll(string name, int channels, int frequency, long expectedSamples, Func<Span<float>, int> read,
        CancellationToken cancel)
    {
        var capacity = (int)Math.Clamp(expectedSamples > 0 ? expectedSamples : 1 << 16, channels, MaxSamples);
        var data = new float[capacity - capacity % channels];
        var count = 0;
        var chunk = new float[4096 * channels];
        while (true)
        {
            if (cancel.IsCancellationRequested) throw new DecodeStoppedException("it took too long to decode");
            var got = read(chunk);
            if (got <= 0) break;
            if (count + (long)got > MaxSamples) return TooLarge(name);
            if (count + got > data.Length)
                Array.Resize(ref data, (int)Math.Min(MaxSamples, Math.Max((long)data.Length * 2, count + got)));
            chunk.AsSpan(0, got).CopyTo(data.AsSpan(count));
            count += got;
        }
        count -= count % channels;
        if (count == 0) return Damaged(name, "it holds no sound");
        if (count != data.Length) Array.Resize(ref data, count);
        for (var i = 0; i < data.Length; i++)
            if (!float.IsFinite(data[i])) data[i] = 0f;
        return Result<AudioClip>.Ok(AudioClip.Adopt(name, data, channels, frequency));
    }
}
