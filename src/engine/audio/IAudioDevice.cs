namespace Morvantic.Engine;

/// <summary>Where an <see cref="AudioEngine"/>'s mixed sound goes: a sound card, a file, a test.</summary>
public interface IAudioDevice
{
    /// <summary>How many stereo frames the device can take now without running too far ahead of the speakers.</summary>
    int FramesWanted();

    /// <summary>Takes interleaved stereo frames at the engine's sample rate.</summary>
    void Write(ReadOnlySpan<float> stereo);
}
