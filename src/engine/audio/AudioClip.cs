namespace Morvantic.Engine;

/// <summary>
/// A sound held in memory as interleaved float samples in [-1, 1]. Clips are immutable once made, so one
/// clip can play on many sources at once and be handed from a worker thread to the main thread.
/// </summary>
public sealed class AudioClip
{
    public const int MaxChannels = 8;
    public const int MinFrequency = 1000;
    public const int MaxFrequency = 384000;

    readonly float[] buffer;

    public readonly string name;

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in sample frames (one sample for every channel).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples / (float)Frequency;

    AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        buffer = data;
        Channels = channels;
        Frequency = frequency;
        Samples = data.Length / channels;
    }

    /// <summary>Makes a clip from interleaved samples; the array is copied.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency)
    {
        Check(channels, frequency);
        if (interleaved.Length % channels != 0)
            throw new ArgumentException($"{interleaved.Length} samples do not split into {channels} channels.");
        return new AudioClip(name, interleaved.ToArray(), channels, frequency);
    }

    /// <summary>Takes the array without copying it; the caller must not touch it afterwards.</summary>
    internal static AudioClip Adopt(string name, float[] interleaved, int channels, int frequency)
    {
        Check(channels, frequency);
        return new AudioClip(name, interleaved, channels, frequency);
    }

    /// <summary>The interleaved samples, read-only.</summary>
    public ReadOnlySpan<float> Data => buffer;

    /// <summary>Copies interleaved samples starting at a frame into the span.</summary>
    public void GetData(Span<float> destination, int offsetFrames)
    {
        var start = Math.Clamp(offsetFrames, 0, Samples) * Channels;
        var count = Math.Min(destination.Length, buffer.Length - start);
        buffer.AsSpan(start, count).CopyTo(destination);
        destination[count..].Clear();
    }

    /// <summary>The sample of one channel at a frame; frames outside the clip read as silence.</summary>
    public float Sample(int frame, int channel) =>
        (uint)frame < (uint)Samples ? buffer[frame * Channels + Math.Min(channel, Channels - 1)] : 0f;

    public override string ToString() => $"{name} ({Channels} ch, {Frequency} Hz, {Length:0.###} s)";

    static void Check(int channels, int frequency)
    {
        if (channels is < 1 or > MaxChannels) throw new ArgumentOutOfRangeException(nameof(channels), channels, null);
        if (frequency is < MinFrequency or > MaxFrequency) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, null);
    }
}
