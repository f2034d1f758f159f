using SDL;
using static SDL.SDL3;

namespace Morvantic.Platform;

/// <summary>
/// The engine's sound on the default playback device. The engine renders on the main thread and puts
/// the frames into an SDL audio stream bound to the device; the stream is the queue that the device's
/// thread drains, so nothing of the engine is touched off the main thread. The engine is asked for just
/// enough to keep the queue a little ahead of the speakers, which keeps the sources' clocks in step with
/// what is heard. Dispose it before the window, which shuts SDL down.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioDevice, IDisposable
{
    /// <summary>How far the queue runs ahead of the speakers: enough to ride out a slow frame, short enough that a shot is heard in its frame.</summary>
    const float LeadSeconds = 0.06f;
    const int BytesPerFrame = 2 * sizeof(float);

    readonly AudioEngine engine;
    readonly int leadFrames;
    SDL_AudioStream* stream;

    SdlAudioOutput(AudioEngine engine, SDL_AudioStream* stream)
    {
        this.engine = engine;
        this.stream = stream;
        leadFrames = (int)(engine.sampleRate * LeadSeconds);
    }

    /// <summary>The name of the device that plays, as the system calls it.</summary>
    public string DeviceName { get; private set; } = "";

    /// <summary>
    /// Opens the default playback device and attaches it to the engine; with no device (none present, or a
    /// sound system that refuses) it says why in the log and returns null, and the game plays on silent.
    /// </summary>
    public static SdlAudioOutput? TryOpen(AudioEngine engine)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Info($"No sound: the audio system did not start ({SDL_GetError()}).");
            return null;
        }
        var wanted = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = engine.sampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero);
        if (stream == null)
        {
            Log.Info($"No sound: no playback device could be opened ({SDL_GetError()}).");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        var output = new SdlAudioOutput(engine, stream)
        {
            DeviceName = SDL_GetAudioDeviceName(SDL_GetAudioStreamDevice(stream)) ?? "",
        };
        SDL_ResumeAudioStreamDevice(stream);
        engine.Attach(output);
        return output;
    }

    /// <summary>Stereo frames queued and not yet played.</summary>
    public int QueuedFrames => stream == null ? 0 : Math.Max(0, SDL_GetAudioStreamQueued(stream)) / BytesPerFrame;

    public int FramesWanted() => stream == null ? 0 : Math.Max(0, leadFrames - QueuedFrames);

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (stream == null || stereo.IsEmpty) return;
        fixed (float* samples = stereo)
            SDL_PutAudioStreamData(stream, (IntPtr)samples, stereo.Length * sizeof(float));
    }

    public void Dispose()
    {
        if (stream == null) return;
        engine.Detach(this);
        if ((SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) & SDL_InitFlags.SDL_INIT_AUDIO) != 0)
        {
            SDL_DestroyAudioStream(stream);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }
        stream = null;
    }
}
