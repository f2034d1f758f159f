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
        Assert.True(t.GetPixel(t.Width / 2, t.Height / 2).a > 0.3f, $"{sprite} is faint at its heart");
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
}
