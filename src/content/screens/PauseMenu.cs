namespace Morvantic.Content;

/// <summary>
/// The pause menu: the level behind a dark shade, a narrow column of buttons on the left in the menu
/// theme, and the level's name over them.
/// </summary>
public static class PauseMenu
{
    public const string ObjectName = "Pause Menu";
    public const string MarkedRunName = "Marked run note";
    static readonly Vector2 ButtonSize = new(460f, 72f);
    public static readonly string[] Captions = ["CONTINUE", "CHECKPOINT", "RESTART MISSION", "OPTIONS", "QUIT MISSION"];

    /// <summary>The menu object, hidden, with its buttons in <see cref="Captions"/> order.</summary>
    public static (GameObject menu, Button[] buttons) Build(GameObject canvas)
    {
        var menu = ScreenKit.Child(canvas, ObjectName);
        menu.AddComponent<UIRect>().Stretch();
        ScreenKit.Fill(menu, "Shade", ScreenTheme.Shade).raycastTarget = true;
        var column = ScreenKit.MenuColumn(menu);
        ScreenKit.Text(column.GameObject, "Title", "PAUSED", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(480f, 90f), new Vector2(50f, -180f));
        var buttons = new Button[Captions.Length];
        for (var i = 0; i < Captions.Length; i++)
            buttons[i] = ScreenKit.Button(column.GameObject, Captions[i], Captions[i], new Vector2(0f, 1f), ButtonSize, new Vector2(50f, -320f - i * 92f));
        for (var i = 0; i < buttons.Length; i++)
        {
            buttons[i].navigation = NavigationMode.Explicit;
            buttons[i].up = buttons[(i + buttons.Length - 1) % buttons.Length];
            buttons[i].down = buttons[(i + 1) % buttons.Length];
        }
        column.GameObject.AddComponent<GamepadObjectSelector>().mainTarget = buttons[0].GameObject;
        MarkedRunNote(menu, column.GameObject, new Vector2(50f, -320f - Captions.Length * 92f - 20f));
        menu.AddComponent<MenuEsc>();
        menu.SetActive(false);
        return (menu, buttons);
    }

    /// <summary>
    /// A line under the buttons, shown from the first pause after cheats or a major assist: the results will
    /// mark the run, with no rank after cheats and a capped, marked one after a major assist. The watcher rides
    /// on the menu, so it looks while the menu is open.
    /// </summary>
    static void MarkedRunNote(GameObject menu, GameObject column, Vector2 at)
    {
        var note = ScreenKit.Text(column, MarkedRunName, "CHEATS OR MAJOR ASSISTS USED:\nTHE RESULTS WILL MARK THIS RUN", ScreenTheme.SmallSize, new Vector2(0f, 1f), new Vector2(ButtonSize.X, 80f), at, color: ScreenTheme.Edge);
        note.verticalAlignment = 0f;
        note.GameObject.SetActive(false);
        var watcher = menu.AddComponent<OnCheatsEnable>();
        watcher.includeMajorAssists = true;
        watcher.onCheatsEnable.toActivateObjects = [note.GameObject];
    }
}
