namespace Morvantic.Playtesting;

/// <summary>
/// The controls bay with the level's own screens over it: the pause menu, the options with their pages and
/// the pad's outline, wired to the pause controller as in every level.
/// </summary>
public static class MenusBay
{
    public const string Name = "Menus Bay";

    public static Playtest Start()
    {
        SceneManager.Register(Name, static _ => Build());
        var game = Playtest.Start(Name);
        MonoSingleton<CameraController>.Instance!.activated = true;
        return game.Run(Playtest.FrameSeconds);
    }

    static void Build()
    {
        ControlsBay.Build();
        LevelTemplate.PlaceScreens(MonoSingleton<OptionsManager>.Instance!);
    }

    /// <summary>Pauses with the pause key and opens a page of the options by clicking through.</summary>
    public static Playtest OpenPage(this Playtest game, string page)
    {
        game.Press(Key.Escape).Run(Playtest.FrameSeconds);
        game.ClickOn(game.Button("OPTIONS")).Run(Playtest.FrameSeconds);
        return game.ClickOn(game.Button(page)).Run(Playtest.FrameSeconds);
    }
}
