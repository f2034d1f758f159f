/*
 * Attaches a recording device to the audio engine and measures the samples it is handed while a
 * scripted game runs. One test builds a bare scene with music, a listener and one voice, and
 * checks silence at volume zero and then left against right. The other fills the Proving Grounds
 * with enemies and gunfire and checks the peak. A recorder hears only what is mixed after it is
 * attached, and clearing it between steps keeps one step's sound out of the next measurement.
 */
namespace Morvantic.Tests;

/// <summary>What the game's mixers really put out, taken as a sound card would take it, frame by frame.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class MixerOutputTests
{
    const string Scene = "Mixer check";

    /// <summary>Takes a frame's worth of sound each frame and keeps it, left and right apart.</summary>
    sealed class Recorder(int sampleRate) : IAudioDevice
    {
        public readonly List<float> left = [], right = [];

        /// <summary>
        /// The product is cut to a whole number, so one more is added and a frame's request never
        /// falls short of the time it covers.
        /// </summary>
        public int FramesWanted() => (int)(sampleRate * Playtest.FrameSeconds) + 1;

        public void Write(ReadOnlySpan<float> stereo)
        {
            // Samples come interleaved, left then right; the bound skips a last sample that has no
            // partner.
            for (var i = 0; i + 1 < stereo.Length; i += 2)
            {
                left.Add(stereo[i]);
                right.Add(stereo[i + 1]);
            }
        }

        public void Clear()
        {
            left.Clear();
            right.Clear();
        }

        /// <summary>
        /// Max throws on an empty list, so some frames must have run since the recorder was
        /// attached or cleared.
        /// </summary>
        public float Peak => MathF.Max(left.Max(MathF.Abs), right.Max(MathF.Abs));

        /// <summary>
        /// The divisor is at least 1, so an empty list gives 0 rather than NaN.
        /// </summary>
        public static float Rms(List<float> s) => MathF.Sqrt(s.Sum(v => v * v) / Math.Max(1, s.Count));
    }

    /// <summary>
    /// One second of mono sound at half of full scale. A whole number of hertz fits whole cycles
    /// into the 48000 samples (600 Hz takes 80 samples a cycle), so a loop joins without a step.
    /// </summary>
    static AudioClip Sine(float hz) =>
        AudioClip.Create("sine", [.. Enumerable.Range(0, 48000).Select(i => 0.5f * MathF.Sin(i * hz * MathF.Tau / 48000f))], 1, 48000);

    /// <summary>A level's mixers and music, a listener facing +z and a sound to place: nothing else makes a sound.</summary>
    static void Build()
    {
        GameMixers.Place(new GameObject("Level managers"));
        Obj.Instantiate(LevelMusic.Build([Sine(220f), Sine(330f), Sine(440f)]));
        new GameObject("Ears").AddComponent<AudioListener>();
        // The voice does not play by itself, so the music is measured alone until the test calls
        // Play.
        var voice = new GameObject("Voice").AddComponent<AudioSource>();
        (voice.clip, voice.loop, voice.spatialBlend, voice.playOnAwake, voice.minDistance) = (Sine(600f), true, 1f, false, 2f);
    }

    static Recorder Record(Playtest game)
    {
        var recorder = new Recorder(game.World.Audio.engine.sampleRate);
        game.World.Audio.engine.Attach(recorder);
        return recorder;
    }

    [Fact]
    public void At_music_volume_zero_the_music_is_silent_and_a_placed_sound_is_heard_on_its_own_side()
    {
        SceneManager.Register(Scene, static _ => Build());
        using var game = Playtest.Start(Scene);
        var recorder = Record(game);
        MusicManager.Instance!.StartMusic();
        game.Run(0.5f);
        // Proves that the music reaches the recorder at all; without it the silence checked next
        // could pass for the wrong reason.
        Assert.InRange(recorder.Peak, 0.1f, 1f);

        AudioMixerController.Instance!.SetMusicVolume(0f);
        // Sound from before the change is let through and then cleared, so only what follows it is
        // measured.
        game.Run(0.1f);
        recorder.Clear();
        game.Run(0.5f);
        Assert.Equal(0f, recorder.Peak, 0.0001f);

        MusicManager.Instance.StopMusic();
        var voice = game.Find<AudioSource>("Voice");
        // The voice stands 6 to one side and 3 ahead of the listener at the origin. The nearer
        // channel must carry more than twice the RMS of the other, and trying both sides catches
        // swapped channels as well as missing panning.
        foreach (var side in (float[])[-1f, 1f])
        {
            voice.Transform.Position = new Vector3(6f * side, 0f, 3f);
            voice.Play();
            game.Run(0.1f);
            recorder.Clear();
            game.Run(0.3f);
            var (left, right) = (Recorder.Rms(recorder.left), Recorder.Rms(recorder.right));
            Assert.True(side < 0f ? left > 2f * right : right > 2f * left, $"left {left}, right {right} with the sound at {side}");
        }
    }

    [Fact]
    public void A_heavy_fight_never_pushes_the_output_past_full_scale()
    {
        using var game = Playtest.Start(ProvingGrounds.SceneName);
        game.PlacePlayer(ProvingGrounds.GalleryCentre + Level.ArrivalPoint + new Vector3(0f, 2f, 0f)).Run(0.5f);
        var around = game.Player.Transform.Position;
        string[] kinds = [EnemyTemplates.Filth, EnemyTemplates.Stray, EnemyTemplates.Soldier];
        for (var i = 0; i < 15; i++)
        {
            var angle = i * MathF.Tau / 15f;
            // Fifteen enemies stand 24 degrees apart at distances 9, 12 and 15. Distance and kind
            // both follow i % 3, so each kind has a ring of its own.
            var at = around + new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (9f + i % 3 * 3f);
            Obj.Instantiate(TemplateCatalog.Get(kinds[i % kinds.Length]), at, MathX.LookRotation(around - at));
        }
        var recorder = Record(game);

        var mostVoices = 0;
        for (var burst = 0; burst < 12; burst++)
        {
            game.Look(90f, 0f).Hold(MouseButton.Left, 0.25f).Click(MouseButton.Right).Run(0.1f);
            mostVoices = Math.Max(mostVoices, game.World.Audio.engine.VoiceCount);
        }

        // The lower bound rules out passing on silence, and the voice count below shows that the
        // mix was really crowded.
        Assert.InRange(recorder.Peak, 0.05f, 1f);
        Assert.True(mostVoices > 20, $"at most {mostVoices} voices");
    }
}
