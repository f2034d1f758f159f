/*
 * Drives small components that read, write or react to preferences, and compares what they did
 * with the stores behind them. Most components are built through Placed, which fills their fields
 * before activation, since activation is what sets them working. Tests seed a value through Prefs
 * or KeyValueStore first, then activate the component, and step a frame where its work is not done
 * at once.
 */
namespace Morvantic.Tests;

public sealed class PrefComponentTests : GameTest
{
    PrefsManager Prefs => PrefsManager.Required;

    /// <summary>
    /// The object is inactive while the component is added and filled in, so start-up code run by
    /// SetActive(true) finds the fields already set.
    /// </summary>
    static T Placed<T>(Action<T> set) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        set(component);
        go.SetActive(true);
        return component;
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void An_int_conditional_fires_above_zero_and_reverts_otherwise(int? stored, bool on)
    {
        // A null row stores nothing, which covers the key that was never written.
        if (stored is { } value) Prefs.SetIntLocal("bloodMode", value);
        var target = new GameObject("target");
        // The target starts in the opposite state, so a conditional that does nothing fails in
        // both directions.
        target.SetActive(!on);
        Placed<PrefConditional>(c => (c.prefName, c.isLocal, c.isInt, c.valueEvent) = ("bloodMode", true, true, new MorvanticEvent { toActivateObjects = [target] }));
        world.Frame(0.01f);
        Assert.Equal(on, target.ActiveSelf);
    }

    [Theory]
    [InlineData("rev2", null, 1, true)]
    [InlineData("rev2", 0, 1, false)]
    [InlineData("rev2", 2, 2, true)]
    public void A_weapon_check_reads_its_weapon_key_with_a_fallback_of_one(string pref, int? stored, int wanted, bool success)
    {
        if (stored is { } value) Prefs.SetInt(ConfigProperties.WeaponPrefix + pref, value);
        var result = (bool?)null;
        var check = new GameObject("check");
        check.SetActive(false);
        var component = check.AddComponent<GetPlayerPref>();
        (component.pref, component.valueToCheckFor) = (pref, wanted);
        component.onCheckSuccess = new SceneEvent();
        component.onCheckSuccess.AddListener(() => result = true);
        component.onCheckFail = new SceneEvent();
        component.onCheckFail.AddListener(() => result = false);
        // The listeners must be attached before this, as the check runs on activation. If neither
        // event fired, result would stay null and match no row.
        check.SetActive(true);
        Assert.Equal(success, result);
        Assert.Equal(ConfigProperties.WeaponPrefix + pref, component.pref);
    }

    [Theory]
    [InlineData(7, 2)]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void A_theme_button_picks_its_entry_and_clamps_past_the_last(int theme, int chosen)
    {
        var picked = -1;
        var button = Placed<PlayerPrefButton>(b => b.onIntValues = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var e = new SceneEvent();
            e.AddListener(() => picked = i);
            return e;
        })]);
        // With three entries, 7 is clamped to index 2, while -1 fires no listener and leaves
        // picked at its starting -1. The stored theme is the number as given, so 7 is kept as 7.
        button.SetValue(theme);
        Assert.Equal(chosen, picked);
        Assert.Equal(theme, Prefs.GetInt(ConfigProperties.RovezOraviTheme));
    }

    [Fact]
    public void The_old_custom_pool_key_deletes_the_new_one_from_the_local_file()
    {
        Prefs.SetStringLocal(ConfigProperties.Local.RovezOraviCustomPool, "[1,2]");
        Placed<DeletePlayerPref>(d => d.playerPref = "cg_custom_pool");
        world.Frame(0.01f);
        Assert.False(Prefs.HasKey(ConfigProperties.Local.RovezOraviCustomPool));
    }

    [Fact]
    public void Slider_and_setter_use_the_engines_store_not_the_preference_files()
    {
        // The two stores get different numbers under one key, so the slider's value shows which of
        // them it read.
        Prefs.SetFloat("sensitivity", 9f);
        KeyValueStore.SetFloat("sensitivity", 0.25f);
        var go = new GameObject("slider");
        go.SetActive(false);
        var slider = go.AddComponent<Slider>();
        go.AddComponent<SliderGetPlayerPref>().playerPref = "sensitivity";
        go.GetComponent<SliderGetPlayerPref>()!.isFloat = true;
        go.SetActive(true);
        Assert.Equal(0.25f, slider.Value);
        Placed<SetPlayerPref>(s => (s.playerPref, s.intValue) = ("DisCha", 4));
        world.Frame(0.01f);
        Assert.Equal(4, KeyValueStore.GetInt("DisCha"));
        Assert.False(Prefs.HasKey("DisCha"));
    }
}
