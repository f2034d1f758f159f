namespace Morvantic.Tests.Content;

public class ParticleSpriteTests
{
    public static TheoryData<ParticleSprite> Sprites => [.. Enum.GetValues<ParticleSprite>()];

    [Theory]
    [MemberData(nameof(Sprites))]
    public void A_sprite_fades_to_clear_at_every_edge_and_shows_at_its_heart(ParticleSprite sprite)
    {
        var t = ParticleSprites.Get(sprite);

        // A clear border is what keeps a particle from showing the square it is drawn on, and bilinear
        // sampling from smearing its last pixels outward.
        for (var x = 0; x < t.Width; x++)
            Assert.True(t.GetPixel(x, 0).a == 0f && t.GetPixel(x, t.Height - 1).a == 0f, $"{sprite} shows at its top or bottom edge");
        for (var y = 0; y < t.Height; y++)
            Assert.True(t.GetPixel(0, y).a == 0f && t.GetPixel(t.Width - 1, y).a == 0f, $"{sprite} shows at its left or right edge");
        // A wave's ring is where it shows; every other sprite shows most at its heart.
        var (sx, sy) = sprite == ParticleSprite.Wave ? ((int)(t.Width * 0.92f), t.Height / 2) : (t.Width / 2, t.Height / 2);
        Assert.True(t.GetPixel(sx, sy).a > 0.3f, $"{sprite} is faint where it shows");
        Assert.Equal(FilterMode.Bilinear, t.filterMode);
        Assert.Equal(WrapMode.Clamp, t.wrapMode);
        Assert.Same(t, ParticleSprites.Get(sprite));
    }

    [Fact]
    public void A_spark_is_brightest_towards_its_head_and_thinner_than_it_is_long()
    {
        var t = ParticleSprites.Get(ParticleSprite.Spark);
        float Along(int row) => t.GetPixel(t.Width / 2, row).a;

        // A stretched particle's head, where it is going, is the top of its sprite.
        Assert.True(t.Height >= 3 * t.Width);
        Assert.True(Along(t.Height * 3 / 4) > Along(t.Height / 4));
        Assert.True(Along(t.Height / 4) > Along(t.Height / 16));
        Assert.True(t.GetPixel(t.Width / 8, t.Height * 3 / 4).a < Along(t.Height * 3 / 4) * 0.5f, "a spark is as wide as it is bright");
    }

    [Fact]
    public void A_wave_is_clear_at_its_heart_and_softer_behind_its_front_than_ahead_of_it()
    {
        var t = ParticleSprites.Get(ParticleSprite.Wave);
        float At(float radius) => t.GetPixel((int)((1f + radius) / 2f * t.Width), t.Height / 2).a;

        Assert.Equal(0f, At(0f), 2);
        Assert.True(At(0.84f) > 0.6f, "the front is faint");
        // Its front fades out on both sides, and the trail behind it reaches further than the rim ahead.
        Assert.True(At(0.7f) < At(0.84f) && At(0.96f) < At(0.84f) * 0.3f);
        Assert.True(At(0.72f) > At(0.96f));
    }
}
