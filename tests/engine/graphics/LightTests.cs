namespace Morvantic.Engine.Tests;

public sealed class LightTests
{
    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(0f, 0f)]
    [InlineData(-40f, 0f)] // faded past zero: no light, never a darkening one
    public void A_light_gives_its_colour_times_its_intensity_and_nothing_below_zero(float intensity, float expected)
    {
        using var world = new World();
        var light = new GameObject("Lamp").AddComponent<Light>();
        (light.color, light.intensity) = (new Color(0.5f, 1f, 0.25f), intensity);

        var given = light.ToData().color;

        Assert.Equal(new Color(0.5f, 1f, 0.25f) * expected, given);
    }
}
