namespace Morvantic.Tests;

/// <summary>The level's music under the pause menu, as the mixers make it heard.</summary>
public sealed class PausedMusicTests : IDisposable
{
    readonly Playtest game = Playtest.Start(Level0_1.SceneName);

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
}
