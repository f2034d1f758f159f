/*
 * Checks how the chosen icon pack is stored and handed on. The manager keeps the choice as a
 * number in the preferences, a reload passes that pack's icons to the cheat menu, and single
 * images pick their picture by the same number. The tests build small packs of blank textures and
 * compare them by reference.
 */
namespace Morvantic.Tests;

public sealed class IconPackTests : GameTest
{
    [Fact]
    public void Packs_are_listed_without_empty_entries_and_the_choice_is_kept_in_the_preferences()
    {
        var icons = new GameObject("Icons").AddComponent<IconManager>();
        // The empty entry sits in the middle to part the names shown from the positions in the
        // array.
        icons.iconPacks = [new CheatAssetObject { name = "STANDARD" }, null, new CheatAssetObject { name = "OUTLINED" }];

        Assert.Equal(0, icons.CurrentIconPackId);
        Assert.Equal(["STANDARD", "OUTLINED"], icons.AvailableIconPacks());
        // The number is the position in the array with empty entries counted: OUTLINED is 2 here,
        // though it is second in the list of names.
        icons.SetIconPack(2);

        Assert.Equal(2, PrefsManager.Required.GetInt(ConfigProperties.IconPack));
        Assert.Equal("OUTLINED", icons.CurrentIcons!.name);
    }

    [Fact]
    public void Switching_packs_gives_the_cheat_menu_the_new_packs_icons_by_key()
    {
        var (plain, outlined) = (new Texture2D(1, 1), new Texture2D(1, 1));
        CheatAssetObject Pack(string name, Texture2D noclip) => new() { name = name, cheatIcons = [new() { key = "noclip", sprite = noclip }] };
        var icons = new GameObject("Icons").AddComponent<IconManager>();
        icons.iconPacks = [Pack("STANDARD", plain), Pack("OUTLINED", outlined)];
        var cheats = new GameObject("Cheats").AddComponent<CheatsManager>();

        icons.SetIconPack(1);
        icons.Reload();
        // Exactly one entry remains, so a reload replaces the icons and does not add to them.
        Assert.Same(outlined, Assert.Single(cheats.spriteIcons).Value);
        icons.SetIconPack(0);
        icons.Reload();
        Assert.Same(plain, cheats.spriteIcons["noclip"]);

        // A chosen pack that is not there leaves the menu without icons.
        icons.iconPacks = [];
        icons.Reload();
        Assert.Empty(cheats.spriteIcons);
    }

    [Fact]
    public void An_image_for_a_pack_beyond_its_pictures_shows_the_first()
    {
        // Pack 3 lies past the two pictures given below, at positions 0 and 1, so the image falls
        // back to position 0.
        PrefsManager.Required.SetInt(ConfigProperties.IconPack, 3);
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
