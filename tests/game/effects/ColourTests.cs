/*
 * Checks the colour tables, the settings rows that load stored colours into them, and the zones
 * that change dithering. The constructor puts one ColorBlindSettings in the world for the tests to
 * read back from. Row builds a settings page and opens it, which is when stored channels reach the
 * table, so preferences and bestiary state have to be written before Row is called.
 */
namespace Morvantic.Tests;

public sealed class ColourTests : GameTest
{
    readonly ColorBlindSettings colors;

    public ColourTests() => colors = new GameObject("colours").AddComponent<ColorBlindSettings>();

    /// <summary>A colour page with one labelled row, started as the page is when it first opens.</summary>
    ColorBlindSetter Row(string key, Action<ColorBlindSetter> set, string label = "Row")
    {
        var page = new GameObject("page");
        // The page stays inactive while it is built, so the row starts only when SetActive(true)
        // comes, with its key, fields and label already set.
        page.SetActive(false);
        page.AddComponent<ColorBlindActivator>();
        var rowObject = new GameObject("row");
        rowObject.Transform.SetParent(page.Transform, false);
        var name = new GameObject("name");
        name.Transform.SetParent(rowObject.Transform, false);
        name.AddComponent<Label>().text = label;
        var row = rowObject.AddComponent<ColorBlindSetter>();
        // The key becomes the middle of the preference name: "stamina" gives hudColor.stamina.r,
        // and an enemy row "filth" gives enemyColor.filth.r.
        row.name = key;
        set(row);
        page.SetActive(true);
        world.Frame(0.01f);
        return row;
    }

    /// <summary>
    /// Setting a colour for Minos is quietly dropped, and reading it back gives black instead of
    /// failing.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Soldier, true)]
    [InlineData(EnemyType.Filth, true)]
    [InlineData(EnemyType.Minos, false)]
    public void Only_the_listed_enemy_types_have_a_colour_and_others_read_black(EnemyType type, bool listed)
    {
        colors.SetEnemyColor(type, new Color(0.1f, 0.2f, 0.3f));
        Assert.Equal(listed ? new Color(0.1f, 0.2f, 0.3f) : Color.Black, colors.GetEnemyColor(type));
    }

    [Fact]
    public void A_stored_channel_recolours_the_table_when_the_page_starts_and_a_reset_writes_back_only_what_differed()
    {
        Assert.Equal(Color.White, colors.GetHudColor((HudColorType)10));
        // Must be read before the row starts, because the stored red then replaces the table's
        // own.
        var original = colors.GetHudColor(HudColorType.Stamina);
        var prefs = PrefsManager.Required;
        // Only red is stored. Green and blue stay without keys, which lets the test tell a channel
        // that was written from one that was left alone.
        prefs.SetFloat("hudColor.stamina.r", 0.5f);
        var row = Row("stamina", r => r.hct = HudColorType.Stamina);
        Assert.Equal(0.5f, colors.GetHudColor(HudColorType.Stamina).r);
        Assert.False(prefs.HasKey("hudColor.stamina.g"), "preparing a row stores nothing");

        // Red moved from its default to 0.5, so the reset stores the default red; green and blue
        // never differed and get no key.
        row.ResetToDefault();
        Assert.Equal(original, colors.GetHudColor(HudColorType.Stamina));
        Assert.Equal(original.r, prefs.GetFloat("hudColor.stamina.r"));
        Assert.False(prefs.HasKey("hudColor.stamina.g") || prefs.HasKey("hudColor.stamina.b"), "channels that matched are left unstored");
    }

    [Theory]
    [InlineData(BestiaryData.NotMet, "???")]
    [InlineData(BestiaryData.Seen, "Filth")]
    public void An_enemy_row_reads_its_enemy_key_and_names_only_an_enemy_the_saved_bestiary_has_met(int state, string shown)
    {
        // The name is settled as the row starts, so the state is saved first. The stored colour is
        // loaded in both cases, even while the name reads ???.
        GameProgressSaver.SetBestiary(EnemyType.Filth, state);
        PrefsManager.Required.SetFloat("enemyColor.filth.r", 0.25f);
        var row = Row("filth", r => (r.enemyColor, r.ect) = (true, EnemyType.Filth), label: "Filth");
        Assert.Equal(0.25f, colors.GetEnemyColor(EnemyType.Filth).r);
        Assert.Equal(shown, row.nameText!.text);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_scheme_zone_sets_the_dithering_when_the_player_walks_in_and_a_one_time_zone_only_the_first_time(bool oneTime, int applied)
    {
        var zone = new GameObject("Scheme zone");
        var volume = zone.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, new Vector3(4f, 4f, 4f));
        var setter = zone.AddComponent<ColorSchemeSetter>();
        (setter.replaceDitherUserSetting, setter.ditheringAmount, setter.applyOnPlayerTriggerEnter, setter.oneTime) = (true, 0.3f, true, oneTime);
        // The tag marks it as the player, and the kinematic body lets the test place it by hand
        // without it falling.
        var player = new GameObject("Player") { tag = Tags.Player };
        player.AddComponent<Rigidbody>().IsKinematic = true;
        player.AddComponent<SphereCollider>().Radius = 0.5f;

        var times = 0;
        for (var visit = 0; visit < 2; visit++)
        {
            // Clearing the value on each visit means a 0.3 found afterwards was set by this visit.
            // Starting 20 units away takes the player out of the zone, so the second visit is a
            // fresh entry; a one-time zone leaves it at 0, giving a count of 1.
            RenderSettings.SetGlobalFloat(ColorSchemeSetter.DitherStrength, 0f);
            player.Transform.Position = new Vector3(20f, 0f, 0f);
            world.Run(0.1f);
            player.Transform.Position = Vector3.Zero;
            world.Run(0.1f);
            if (RenderSettings.GetGlobalFloat(ColorSchemeSetter.DitherStrength) == 0.3f) times++;
        }
        Assert.Equal(applied, times);
    }
}
