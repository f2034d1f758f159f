/*
 * Checks that the crosshair takes its shape, colour and rings from the preferences. The
 * preferences are written before the component is added, and one frame passes before the images
 * are read.
 */
namespace Morvantic.Tests;

public sealed class CrosshairTests : GameTest
{
    /// <summary>
    /// Type 0 hides the crosshair but not its rings. Colour 12 falls back to white, and ring
    /// settings 99 and -4 to no rings.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, true, 1f, 1f, 1f, false)]
    [InlineData(0, 4, 2, false, 1f, 0f, 0f, true)]
    [InlineData(2, 8, 99, true, 1f, 235f / 255f, 4f / 255f, false)]
    [InlineData(1, 12, -4, true, 1f, 1f, 1f, false)]
    public void The_crosshair_follows_its_preferences_and_values_out_of_range_fall_back(int type, int colour, int hud, bool shown, float r, float g, float b, bool rings)
    {
        var prefs = PrefsManager.Required;
        prefs.SetInt(ConfigProperties.CrossHair, type);
        prefs.SetInt(ConfigProperties.CrossHairColor, colour);
        prefs.SetInt(ConfigProperties.CrossHairHud, hud);
        var go = new GameObject("Crosshair");
        var image = go.AddComponent<Image>();
        var ring = new GameObject("Ring").AddComponent<Image>();
        var crosshair = go.AddComponent<Crosshair>();
        crosshair.chuds = [ring];
        crosshair.circles = [new Texture2D(4, 4), new Texture2D(4, 4)];
        world.Frame(0.02f);
        Assert.Equal(shown, image.Enabled);
        Assert.Equal(new Color(r, g, b), image.color);
        Assert.Equal(rings, ring.Enabled);
    }
}
