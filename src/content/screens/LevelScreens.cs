namespace Morvantic.Content;

/// <summary>
/// The screens every level carries above the player's own meters: the style meter, the hidden results
/// screen and the hidden pause menu, on one canvas.
/// </summary>
public static class LevelScreens
{
    public const string TemplateName = "Level Screens";
    const int SortOrder = 20;

    public static void Register() => TemplateCatalog.Register(TemplateName, Build);

    public static GameObject Build()
    {
        var root = GameObject.Template(TemplateName);
        var canvas = ScreenKit.Canvas(root, "Canvas", SortOrder);
        StyleMeterScreen.Build(canvas);
        ResultsScreen.Build(canvas);
        PauseMenu.Build(canvas);
        return root;
    }
}
