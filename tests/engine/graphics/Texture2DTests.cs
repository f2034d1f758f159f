namespace Morvantic.Tests.Engine;

public class Texture2DTests
{
    [Fact]
    public void A_texture_written_as_png_reads_back_the_same_way_up()
    {
        var texture = new Texture2D(3, 2);
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(2, 1, new Color(0, 0, 1, 0.5f));

        var decoded = Texture2D.Decode(texture.EncodePng()).Value!;

        Assert.Equal(texture.Pixels, decoded.Pixels);
    }
}
