/*
 * Plays a tone through the audio engine and checks how far the voice's clock moves with an output
 * device and without one. Each test sets SDL's driver hint before TryOpen, since the hint decides
 * whether a device can be opened.
 */
using Morvantic.Platform;
using static SDL.SDL3;

namespace Morvantic.Desktop.Tests.Audio;

public class SdlAudioOutputTests
{
    static AudioVoice PlayTone(AudioEngine engine)
    {
        var samples = new float[engine.sampleRate * 4];
        for (var i = 0; i < samples.Length; i++) samples[i] = 0.3f * MathF.Sin(i * 0.05f);
        var voice = engine.CreateVoice();
        voice.clip = AudioClip.Create("Tone", samples, 1, engine.sampleRate);
        voice.Play();
        return voice;
    }

    [Fact]
    public void On_a_device_the_clock_follows_what_the_device_plays()
    {
        SDL_SetHint("SDL_AUDIO_DRIVER", "dummy");
        var engine = new AudioEngine();
        using var output = SdlAudioOutput.TryOpen(engine);
        Assert.NotNull(output);
        var voice = PlayTone(engine);

        for (var frame = 0; frame < 20; frame++)
        {
            engine.Update(1f);
            Thread.Sleep(15);
        }

        Assert.True(engine.HasDevice);
        // Twenty huge frames with no device would have run the four-second clip out; the device holds the clock to real time.
        Assert.True(voice.IsPlaying);
        // The loop sleeps for about 0.3 seconds in all while asking for 20 seconds of updates, so
        // the range rules out both a stalled clock and one driven by the updates.
        Assert.InRange(voice.Time, 0.06f, 2f);
        // Queued frames divided by the sample rate are the seconds handed over but not yet played.
        var heard = voice.Time - output.QueuedFrames / (float)engine.sampleRate;
        Assert.True(heard >= 0f);
    }

    [Fact]
    public void Without_a_device_the_game_runs_silent_and_its_clocks_still_run()
    {
        SDL_SetHint("SDL_AUDIO_DRIVER", "no such sound system");
        var engine = new AudioEngine();

        using var output = SdlAudioOutput.TryOpen(engine);
        var voice = PlayTone(engine);
        engine.Update(0.5f);

        Assert.Null(output);
        Assert.False(engine.HasDevice);
        Assert.Equal(0.5f, voice.Time, 0.001f);
    }
}
