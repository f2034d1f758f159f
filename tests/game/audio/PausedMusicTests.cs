namespace Morvantic.Tests;

/// <summary>The level's music under the pause menu, and the sound of what follows a paused level, as the mixers make them heard.</summary>
[Collection(WholeProcess.Name)]
[Trait(WholeProcess.Trait, WholeProcess.Alone)]
public sealed class PausedMusicTests : IDisposable
{
    const string PlainMenu = "Plain menu";

    Playtest game = Playtest.Start(Level0_1.SceneName);

    public void Dispose() => game.Dispose();

    /// <summary>The loudness of what the game would send to the speakers over the next quarter second.</summary>
    float Heard()
    {
        var mix = new float[game.World.Audio.engine.sampleRate / 4 * 2];
        game.World.Audio.engine.Render(mix);
        var sum = 0.0;
        foreach (var s in mix) sum += s * s;
        return (float)Math.Sqrt(sum / mix.Length);
    }

    [Fact]
    public void Pausing_muffles_the_music_without_stopping_it_and_unpausing_brings_it_back()
    {
        var music = MusicManager.Instance!;
        var mixer = AudioMixerController.Instance!.musicSound!;
        music.StartMusic();
        game.Run(2f);
        var open = Heard();
        Assert.True(open > 0.01f, $"the calm theme plays ({open})");

        game.Press(Key.Escape).Run(0.3f);
        var paused = Heard();
        Assert.True(OptionsManager.Required.paused);
        Assert.Equal(MusicManager.PausedSnapshot, mixer.CurrentSnapshot?.name);
        Assert.True(mixer.GetFloat(MusicManager.HighPassVolume, out var highPass) && highPass == 0f, "the high-pass is fully in");
        Assert.InRange(paused, open * 0.05f, open * 0.6f);
        Assert.True(music.cleanTheme!.IsPlaying);

        game.Press(Key.Escape).Run(1f);
        var again = Heard();
        Assert.False(OptionsManager.Required.paused);
        Assert.Equal(MusicManager.UnpausedSnapshot, mixer.CurrentSnapshot?.name);
        Assert.InRange(again, open * 0.7f, open * 1.4f);
    }

    /// <summary>A menu's own: the mixers, its pause controller, ears and a hum through the all-sound mixer, and
    /// no player camera to set the pitch back.</summary>
    static void BuildPlainMenu(Scene scene)
    {
        var managers = new GameObject("Menu managers");
        GameMixers.Place(managers);
        managers.AddComponent<OptionsManager>().mainMenu = true;
        new GameObject("Ears").AddComponent<AudioListener>();
        var hum = new GameObject("Hum").AddComponent<AudioSource>();
        hum.clip = AudioClip.Create("hum", [.. Enumerable.Range(0, 4 * 48000).Select(i => 0.5f * MathF.Sin(i * 300f * MathF.Tau / 48000f))], 1, 48000);
        hum.Play();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_scene_after_a_paused_level_plays_its_sounds_at_their_own_pitch_and_its_music_unmuffled(bool newRun)
    {
        SceneManager.Register(PlainMenu, BuildPlainMenu);
        game.Run(0.5f).Press(Key.Escape).Run(0.3f);
        Assert.True(OptionsManager.Required.paused);
        if (newRun)
        {
            // The game left paused and started again in the same process.
            game.Dispose();
            game = Playtest.Start(PlainMenu);
        }
        else
        {
            // As the pause menu's quit leaves: time running again, the level unloaded with its pause still on.
            Time.TimeScale = 1f;
            SceneHelper.LoadScene(PlainMenu);
        }
        game.Run(0.5f);

        var hum = game.Find<AudioSource>("Hum");
        var from = hum.Time;
        game.Run(0.5f);
        Assert.InRange(hum.Time - from, 0.45f, 0.55f);
        Assert.Equal(MusicManager.UnpausedSnapshot, AudioMixerController.Instance!.musicSound!.CurrentSnapshot?.name);
    }
}
