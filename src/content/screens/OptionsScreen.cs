namespace Morvantic.Content;

/// <summary>
/// The options behind the pause menu: a column of page buttons on the left, in the pause menu's place,
/// and the chosen page beside it. A page button shows its page and hides the others.
/// </summary>
public static class OptionsScreen
{
    public const string ObjectName = "Options Menu";
    public const string BackCaption = "BACK";
    static readonly Vector2 ButtonSize = new(460f, 64f);
    const float ButtonTop = -270f;
    const float ButtonStep = 76f;

    /// <summary>Where a page sits: the space right of the column.</summary>
    public static readonly (Vector2 anchor, Vector2 size, Vector2 offset) PagePlace = (new Vector2(1f, 0.5f), new Vector2(1300f, 1000f), new Vector2(-30f, 0f));

    /// <summary>
    /// The options object, hidden, with its pages; the first page shows. The options bridge goes on the
    /// canvas, which is live from the start, so that it loads the settings when the scene starts.
    /// </summary>
    public static GameObject Build(GameObject canvas)
    {
        var menu = ScreenKit.Child(canvas, ObjectName);
        menu.AddComponent<UIRect>().Stretch();
        ScreenKit.Fill(menu, "Shade", ScreenTheme.Shade).raycastTarget = true;
        var bridge = canvas.GetComponent<OptionsMenuToManager>() ?? canvas.AddComponent<OptionsMenuToManager>();
        // The pages come before the column, so that the column's selector is enabled last and a pad
        // starts on the page buttons.
        var pages = new List<(string caption, GameObject page)>
        {
            ("CONTROLS", ControlsScreen.Build(menu)),
            ("RUMBLE", RumbleScreen.Build(menu)),
            ("GRAPHICS", GraphicsScreen.Build(menu)),
            ("COLOURS", ColourScreen.Build(menu)),
            ("HUD", HudScreen.Build(menu)),
            ("GENERAL", GeneralScreen.Build(menu, bridge)),
            ("SOUND AND SCREEN", SoundScreen.Build(menu, bridge)),
            ("DETAIL", DetailScreen.Build(menu, bridge)),
            ("ASSISTS", AssistScreen.Build(menu)),
        };
        // The frame-rate limit is one control, on the graphics page, that the bridge loads with the rest.
        bridge.framerateLimiter = pages.Find(static p => p.page.name == GraphicsScreen.ObjectName).page.Transform.Find(GraphicsScreen.FrameRateName)?.GetComponent<Dropdown>();
        var column = ScreenKit.MenuColumn(menu);
        ScreenKit.Text(column.GameObject, "Title", "OPTIONS", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(480f, 90f), new Vector2(50f, -160f));
        var selector = column.GameObject.AddComponent<GamepadObjectSelector>();
        var buttons = new List<Selectable>();
        for (var i = 0; i < pages.Count; i++)
        {
            var button = ScreenKit.Button(column.GameObject, pages[i].caption, pages[i].caption, new Vector2(0f, 1f), ButtonSize, new Vector2(50f, ButtonTop - i * ButtonStep));
            for (var j = 0; j < pages.Count; j++)
            {
                if (j == i) button.onClick.Add(pages[j].page, static p => p.SetActive(true));
                else button.onClick.Add(pages[j].page, static p => p.SetActive(false));
            }
            buttons.Add(button);
            if (i > 0) pages[i].page.SetActive(false);
        }
        buttons.Add(ScreenKit.Button(column.GameObject, BackCaption, BackCaption, new Vector2(0f, 0f), ButtonSize, new Vector2(50f, 40f)));
        Chain(buttons);
        // Right from a page's button steps into that page.
        for (var i = 0; i < pages.Count; i++)
            buttons[i].right = pages[i].page.GetComponent<GamepadObjectSelector>()?.mainTarget?.GetComponent<Selectable>();
        selector.mainTarget = buttons[0].GameObject;
        foreach (var (_, page) in pages) ControlsScreen.HideHintFrom(page, buttons);
        menu.AddComponent<MenuEsc>();
        menu.SetActive(false);
        return menu;
    }

    /// <summary>Up and down run through the buttons in order and wrap around.</summary>
    public static void Chain(IReadOnlyList<Selectable> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].navigation = NavigationMode.Explicit;
            items[i].up = items[(i + items.Count - 1) % items.Count];
            items[i].down = items[(i + 1) % items.Count];
        }
    }

    /// <summary>
    /// Ends a page of two columns of rows: the back button under them, the pad's order through them, the
    /// pad's first selection and the back key.
    /// </summary>
    public static GameObject Finish(GameObject page, OptionRows left, OptionRows right)
    {
        var back = ScreenKit.Button(page, BackCaption, BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        back.onClick.Add(page, static p => p.SetActive(false));
        OptionRows.Chain(left, right, back);
        page.AddComponent<GamepadObjectSelector>().mainTarget = left.Items[0].GameObject;
        page.AddComponent<MenuEsc>();
        return page;
    }

    /// <summary>A page: a solid panel right of the column, with its title. Nothing under it shows through.</summary>
    public static GameObject Page(GameObject menu, string name, string title)
    {
        var (anchor, size, offset) = PagePlace;
        var page = ScreenKit.Panel(menu, name, anchor, size, offset, ScreenTheme.Sheet).GameObject;
        ScreenKit.Text(page, "Title", title, ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(900f, 90f), new Vector2(50f, -20f));
        return page;
    }
}
