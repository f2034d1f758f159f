namespace Morvantic.Tests;

public sealed class LevelMusicTests : GameTest
{
    [Fact]
    public void The_three_themes_of_a_level_are_of_equal_length_so_they_play_in_step_and_none_clips()
    {
        var music = LevelMusic.FirstLayer().GetComponent<MusicManager>()!;
        var themes = new[] { music.cleanTheme!.clip!, music.battleTheme!.clip!, music.bossTheme!.clip! };
        Assert.All(themes, clip => Assert.Equal(themes[0].Samples, clip.Samples));
        Assert.InRange(themes[0].Length, 25f, 35f);
        foreach (var clip in themes)
        {
            var peak = 0f;
            foreach (var sample in clip.Data) peak = MathF.Max(peak, MathF.Abs(sample));
            Assert.InRange(peak, 0.3f, 1f);
        }
    }
}
