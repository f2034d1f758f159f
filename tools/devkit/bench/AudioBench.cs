using System.Diagnostics;

namespace Morvantic.Devkit;

/// <summary>The cost of sound: mixing many positioned voices, and synthesising effects and music.</summary>
sealed class AudioBench : IBench
{
    const int Voices = 64;

    public string Prefix => "audio";

    public IEnumerable<(string name, double value)> Run()
    {
        var (percent, bytes) = MeasureMix();
        yield return ("audio.mix_64_voices_percent_of_realtime", percent);
        yield return ("audio.mix_bytes_per_second", bytes);
        yield return ("audio.synth_gunshot_ms", Measure(() => SampleSounds.Gunshot().ToClip(), runs: 10));
        yield return ("audio.synth_battle_theme_ms", Measure(() => DemoThemes.Battle().Render(), runs: 2));
        // The arena's own tracks, which a fresh playlist holds, one song after the other; the game renders them in the background as it starts.
        yield return ("audio.synth_arena_tracks_ms", Measure(static () =>
        {
            foreach (var song in (Song[])[ArenaThemes.GridlockIntro(), ArenaThemes.GridlockA(), ArenaThemes.GridlockB()]) song.Render();
            return ArenaThemes.ColumnHymn().Render();
        }, runs: 1));
    }

    static (double percent, double bytes) MeasureMix()
    {
        var engine = new AudioEngine();
        var mixer = new AudioMixer("Sfx");
        var group = mixer.master.AddGroup("Guns");
        group.AddFilter(AudioFilterKind.LowPass, 3000f);
        var clip = SampleSounds.Gunshot().ToClip();
        for (var i = 0; i < Voices; i++)
        {
            var voice = engine.CreateVoice();
            (voice.clip, voice.loop, voice.spatialBlend, voice.outputGroup) = (clip, true, 1f, group);
            voice.position = new Vector3(MathF.Sin(i), 0f, MathF.Cos(i)) * (2f + i);
            voice.pitch = 0.8f + i % 5 * 0.1f;
            if (i % 2 == 0) voice.lowPassCutoff = 1500f;
            voice.Play();
        }
        // Blocks as a device would ask for them: a sixtieth of a second at a time.
        var block = new float[engine.sampleRate / 60 * 2];
        for (var i = 0; i < 60; i++) engine.Render(block);

        const int seconds = 5;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < 60 * seconds; i++) engine.Render(block);
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (watch.Elapsed.TotalSeconds / seconds * 100.0, (double)allocated / seconds);
    }

    static double Measure(Func<AudioClip> make, int runs)
    {
        make();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++) make();
        return watch.Elapsed.TotalMilliseconds / runs;
    }
}
