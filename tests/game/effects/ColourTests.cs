namespace Morvantic.Tests;

public sealed class ColourTests : GameTest
{
    readonly ColorBlindSettings colors;

    public ColourTests() => colors = new GameObject("colours").AddComponent<ColorBlindSettings>();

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
    public void A_stored_channel_recolours_the_table_when_the_page_starts_and_a_reset_writes_the_default_back()
    {
        Assert.Equal(Color.White, colors.GetHudColor((HudColorType)10));
        var original = colors.GetHudColor(HudColorType.Stamina);
        PrefsManager.Required.SetFloat("hudColor.stamina.r", 0.5f);
        var page = new GameObject("page");
        page.SetActive(false);
        page.AddComponent<ColorBlindActivator>();
        var rowObject = new GameObject("stamina row");
        rowObject.Transform.SetParent(page.Transform, false);
        var row = rowObject.AddComponent<ColorBlindSetter>();
        (row.name, row.hct) = ("stamina", HudColorType.Stamina);
        page.SetActive(true);
        world.Frame(0.01f);
        Assert.Equal(0.5f, colors.GetHudColor(HudColorType.Stamina).r);

        row.ResetToDefault();
        Assert.Equal(original, colors.GetHudColor(HudColorType.Stamina));
        Assert.Equal(original.r, PrefsManager.Required.GetFloat("hudColor.stamina.r"));
    }
}
