namespace Morvantic.Tests;

public sealed class IconPackTests : GameTest
{
    [Fact]
    public void Packs_are_listed_without_empty_entries_and_the_choice_is_kept_in_the_preferences()
    {
        var icons = IconManager.Required;
        icons.iconPacks = [new CheatAssetObject { name = "STANDARD" }, null, new CheatAssetObject { name = "OUTLINED" }];

        Assert.Equal(0, icons.CurrentIconPackId);
        Assert.Equal(["STANDARD", "OUTLINED"], icons.AvailableIconPacks());
        icons.SetIconPack(2);

        Assert.Equal(2, PrefsManager.Required.GetInt(IconManager.PackPref));
        Assert.Equal("OUTLINED", icons.CurrentIcons!.name);
    }

    [Fact]
    public void An_image_for_a_pack_beyond_its_pictures_shows_the_first()
    {
        PrefsManager.Required.SetInt(IconManager.PackPref, 3);
        var first = new Texture2D(1, 1);
        var go = new GameObject("Icon");
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        go.AddComponent<IconPackSprite>().sprites = [first, new Texture2D(1, 1)];
        go.SetActive(true);
        world.Frame(0.02f);

        Assert.Same(first, image.texture);
    }
}
