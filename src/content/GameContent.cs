namespace Morvantic.Content;

/// <summary>Everything a designer made, made known to the engine: the scenes by name.</summary>
public static class GameContent
{
    static bool registered;

    /// <summary>Registers every scene; safe to call more than once.</summary>
    public static void Register()
    {
        if (registered) return;
        registered = true;
        FirstLayerThemes.Score.Prefetch();
        RankBadges.Prepare();
        ResultsScreen.Prepare();
        PlayerTemplate.Prepare();
        TouchArt.Prepare();
        Level0_1.Prepare();
        Level0_5.Prepare();
        Label.defaultFont = GameFont.Font;
        InputStartup.Install();
        SaveDialogScreen.Install();
        ShotgunTemplates.Register();
        RocketTemplates.Register();
        RevolverTemplates.Register();
        CoinTemplates.Register();
        RailcannonTemplates.Register();
        ArsenalHud.Register();
        PickUpTemplates.Register();
        OffhandTemplates.Register();
        NailgunTemplates.Register();
        GoreTemplates.Register();
        ExplosionTemplates.Register();
        WorldPieceTemplates.Register();
        WaterTemplates.Register();
        ProjectileTemplates.Register();
        SceneManager.Register("Empty", static _ => { });
        EnemyLooks.Register();
        EnemyTemplates.Register();
        HookTemplates.Register();
        ArmTemplates.Register();
        ItemTemplates.Register();
        Soundtrack.Register();
        SecretTemplates.Register();
        StormTemplates.Register();
        TemplateCatalog.Register(PlayerTemplate.Name, PlayerTemplate.Build);
        SceneManager.Register(Intro.SceneName, Intro.Build);
        SceneManager.Register(Level0_1.SceneName, Level0_1.Build);
        SceneManager.Register(Level0_5.SceneName, Level0_5.Build);
        SceneManager.Register(ProvingGrounds.SceneName, ProvingGrounds.Build);
        SceneManager.Register(MainMenu.SceneName, MainMenu.Build);
    }
}
