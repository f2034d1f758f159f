namespace Morvantic.Content;

/// <summary>
/// The level select, a page for each chapter opened from its chapter button: the prelude's page with its one
/// layer card, and each act's with a card for each of its layers. A card carries its letter and a panel for each
/// level, with its picture, name, rank, secrets and challenge. A level whose scene is not in the game yet stays
/// locked whatever the save says.
/// </summary>
public static class LevelSelectScreen
{
    public const string ObjectName = "Prelude levels";
    public const string LayerName = "Layer 0";
    public const int Levels = 5;
    public const string ChallengeName = "Challenge";
    public const string ChallengeCheckerName = "EventTrigger";
    const int Secrets = 5;
    const float ChallengeHeight = 30f;
    static readonly Vector2 PanelSize = new(228f, 310f);

    /// <summary>The picture across a panel's top, as wide as the level's picture is for its height.</summary>
    static readonly Vector2 PictureSize = new(PanelSize.X - 28f, (PanelSize.X - 28f) * LevelPictures.Height / LevelPictures.Width);
    const float PictureTop = 12f;
    const float LeaderboardHeight = 140f;

    /// <summary>Where the challenge strip lies across the picture's foot.</summary>
    static float StripTop => PictureTop + PictureSize.Y - ChallengeHeight;

    /// <summary>A layer's card: its number, its first mission, how many levels it holds and its heading.</summary>
    public sealed record Layer(string cardName, string title, int layerNumber, int firstMission, int levels, bool noSecretMission = true)
    {
        /// <summary>The layer's missions, in order.</summary>
        public IEnumerable<int> Missions => Enumerable.Range(firstMission, levels);
    }

    /// <summary>A chapter's page: its object's name, its heading, and its layers' cards from the top.</summary>
    public sealed record Chapter(string objectName, string title, Layer[] layers);

    public static readonly Chapter Prelude = new(ObjectName, "PRELUDE", [new(LayerName, "LAYER 0: PRELUDE", 0, 1, Levels)]);

    /// <summary>The first act's page: a card for each of its three layers.</summary>
    public static readonly Chapter ActOne = new("Act I levels", "ACT I", [
        new("Layer 1", "LAYER 1: SUNWARD", 1, Layer1.FirstMission, Layer1.Missions.Length, noSecretMission: true),
        new("Layer 2", "LAYER 2: UNDERTOW", 2, Layer2.FirstMission, Layer2.Missions.Length, noSecretMission: true),
        new("Layer 3", "LAYER 3: " + Layer3.Name, 3, Layer3.FirstMission, Layer3.Missions.Length, noSecretMission: true),
    ]);

    const float CardHeight = 470f, CardGap = 20f;

    /// <summary>
    /// The cards stand in a view between the page's heading and its back button, as high as the page leaves them;
    /// more cards than it holds scroll, with the wheel, the bar beside them, or the pad and keys as they step
    /// through the panels.
    /// </summary>
    public const string CardsName = "Cards";
    const float CardsTop = 130f, CardsBottom = 110f, CardWidth = 1220f, BarWidth = 12f;

    /// <summary>The prelude's page; <paramref name="chapter"/> is the button that opens it and shows the layer's letter.</summary>
    public static GameObject Build(GameObject menu, Button chapter) => Build(menu, chapter, Prelude);

    /// <summary>A chapter's page, opened by <paramref name="button"/>, which shows the grade of the chapter's layers.</summary>
    public static GameObject Build(GameObject menu, Button button, Chapter chapter)
    {
        // It opens over the chapters, which stay open beneath it for their grade and the way back; a page is
        // solid, so none of their titles and buttons shows through.
        var page = OptionsScreen.Page(menu, chapter.objectName, chapter.title);
        // The pictures that no visit has taken yet are made while the menu stands, on the canvas, which stays up
        // whichever page is open; one maker serves every page, in the pages' order.
        var canvas = menu.Transform.Parent!.GameObject;
        var maker = canvas.GetComponent<LevelPictureMaker>() ?? canvas.AddComponent<LevelPictureMaker>();
        maker.scenes = [.. maker.scenes, .. chapter.layers.SelectMany(l => l.Missions).Select(GetMissionName.GetSceneName)];
        var cards = new List<LayerSelect>();
        var rows = new List<List<Selectable>>();
        var viewHeight = OptionsScreen.PagePlace.size.Y - CardsTop - CardsBottom;
        var (view, holder) = ScreenKit.ScrollList(page, CardsName, new Vector2(CardWidth, viewHeight), new Vector2(40f, -CardsTop),
            chapter.layers.Length * (CardHeight + CardGap) - CardGap, CardGap);
        view.verticalScrollbar = ScreenKit.ScrollBar(page, "Cards bar", new Vector2(BarWidth, viewHeight), new Vector2(40f + CardWidth + 12f, -CardsTop));
        // The page opens with its cards laid out and the view at its top.
        page.AddComponent<ForceLayoutRebuilds>().scrollRectToReset = view;
        for (var c = 0; c < chapter.layers.Length; c++)
        {
            var (layer, panels) = Card(holder, chapter.layers[c], Vector2.Zero);
            cards.Add(layer);
            rows.Add(panels);
        }
        var all = rows.SelectMany(r => r).ToList();
        OptionsScreen.Chain([.. all]);
        foreach (var row in rows)
            for (var i = 0; i < row.Count; i++)
                (row[i].left, row[i].right) = (row[(i + row.Count - 1) % row.Count], row[(i + 1) % row.Count]);

        var back = ScreenKit.Button(page, OptionsScreen.BackCaption, OptionsScreen.BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        back.onClick.Add(page, static p => p.SetActive(false));
        for (var r = 0; r < rows.Count; r++)
            foreach (var p in rows[r]) (p.up, p.down) = (r == 0 ? back : rows[r - 1][0], r == rows.Count - 1 ? back : rows[r + 1][0]);
        (back.navigation, back.up, back.down) = (NavigationMode.Explicit, all[^1], all[0]);
        // Back from the button, the pad comes up on the newest level open, however far the player has got.
        var links = back.GameObject.AddComponent<SelectableRectTools>();
        (links.autoSwitchForUp, links.autoSwitchForDown, links.prioritySwitch) = (true, true, [.. Enumerable.Reverse(all)]);
        var selector = page.AddComponent<GamepadObjectSelector>();
        (selector.mainTarget, selector.firstChild) = (cards[0].GameObject, true);
        page.AddComponent<MenuEsc>();
        page.SetActive(false);

        var grade = button.GameObject.AddComponent<ChapterSelectButton>();
        grade.layersInChapter = [.. cards];
        // The button's own image stays its dark bar; its outline is the background the grade lights gold.
        var outline = ScreenKit.Child(button.GameObject, "Outline");
        outline.AddComponent<UIRect>().Stretch();
        grade.buttonBg = Outline(outline, Color.White);
        grade.rankText = RankBox(button.GameObject, "Rank", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), 64f);
        button.onClick.Add(page, static p => p.SetActive(true));
        return page;
    }

    /// <summary>A layer's card: its heading, its letter, and a panel for each of its levels.</summary>
    static (LayerSelect layer, List<Selectable> panels) Card(GameObject page, Layer shown, Vector2 offset)
    {
        var card = ScreenKit.Panel(page, shown.cardName, new Vector2(0f, 1f), new Vector2(CardWidth, CardHeight), offset, RankLetters.PlainCard);
        var layer = card.GameObject.AddComponent<LayerSelect>();
        (layer.layerNumber, layer.levelAmount, layer.noSecretMission) = (shown.layerNumber, shown.levels, shown.noSecretMission);
        layer.rankText = RankBox(card.GameObject, "RankPanel", new Vector2(1f, 1f), new Vector2(-20f, -16f), 80f);
        ScreenKit.Text(card.GameObject, "Layer title", shown.title, ScreenTheme.HeadingSize, new Vector2(0f, 1f), new Vector2(900f, 60f), new Vector2(30f, -30f));
        var panels = new List<Selectable>();
        for (var i = 0; i < shown.levels; i++)
        {
            var panel = Panel(card.GameObject, shown, i + 1, new Vector2(24f + i * (PanelSize.X + 12f), -150f));
            var scene = GetMissionName.GetSceneName(panel.levelNumber);
            // Each level shows its own picture: plain once finished, washed red while it is the newest reached,
            // and dark while locked.
            var pictures = LevelPictures.Of(scene);
            (panel.lockedSprite, panel.unlockedSprite, panel.ls) = (pictures.locked, pictures.newest, layer);
            panel.Transform.Find("Image")!.GetComponent<Image>()!.texture = pictures.picture;
            panel.forceOff = !SceneManager.Exists(scene);
            panels.Add(panel.GetComponent<Button>()!);
        }
        return (layer, panels);
    }

    /// <summary>A level panel: picture, name, rank box and secret markers; pressing it loads the level.</summary>
    static LevelSelectPanel Panel(GameObject card, Layer layer, int inLayer, Vector2 offset)
    {
        var mission = layer.firstMission + inLayer - 1;
        var image = ScreenKit.Panel(card, $"Level {layer.layerNumber}-{inLayer}", new Vector2(0f, 1f), PanelSize, offset, RankLetters.PlainCard);
        image.raycastTarget = true;
        var go = image.GameObject;
        var button = go.AddComponent<Button>();
        (button.targetGraphic, button.highlightedColor, button.selectedColor) = (image, ScreenTheme.Edge, ScreenTheme.Edge);
        var picture = ScreenKit.Child(go, "Image");
        ScreenKit.Rect(picture, new Vector2(0.5f, 1f), PictureSize, new Vector2(4f, -PictureTop));
        picture.AddComponent<Image>().raycastTarget = false;
        var name = ScreenKit.Text(go, "Name", "", ScreenTheme.SmallSize, new Vector2(0.5f, 1f), new Vector2(PanelSize.X - 24f, 60f), new Vector2(4f, -PictureTop - PictureSize.Y - 6f), alignment: 0.5f);
        // A long name takes two lines, smaller if it must, and never runs out of its box.
        (name.wrap, name.bestFit, name.bestFitMinSize, name.bestFitMaxSize) = (true, true, ScreenTheme.SmallSize * 0.75f, ScreenTheme.SmallSize);
        var stats = ScreenKit.Child(go, "Stats");
        ScreenKit.Rect(stats, new Vector2(0.5f, 0f), new Vector2(PanelSize.X - 24f, 60f), new Vector2(4f, 10f));
        RankBox(stats, "Rank", new Vector2(0f, 0.5f), default, 56f);
        var panel = go.AddComponent<LevelSelectPanel>();
        (panel.levelNumber, panel.levelNumberInLayer) = (mission, inLayer);
        // The leaderboard, once it has its panel, opens under the stats.
        (panel.collapsedHeight, panel.expandedHeight) = (PanelSize.Y, PanelSize.Y + LeaderboardHeight);
        // TODO: the panel's leaderboard panel (leaderboardPanel), shown with "levelLeaderboards" on, once the level boards have their panels.
        var icons = new Image[Secrets];
        for (var i = 0; i < Secrets; i++)
        {
            var icon = ScreenKit.Child(stats, $"Secret {i + 1}");
            ScreenKit.Rect(icon, new Vector2(0f, 0.5f), new Vector2(20f, 20f), new Vector2(70f + i * 26f, 0f));
            icons[i] = Outline(icon, Color.White);
        }
        panel.secretIcons = icons;
        panel.challengeIcon = Challenge(go, LevelChallenges.Of(mission));
        button.onClick.Add(panel, static p => SceneHelper.LoadScene(GetMissionName.GetSceneName(p.MissionNumber)));
        return panel;
    }

    /// <summary>
    /// The challenge marker, a strip across the foot of the picture: filled once the challenge is done. Over a
    /// finished level, pointing at it shows what the challenge asks; its pointer target wakes only then.
    /// </summary>
    static Image Challenge(GameObject panel, string challenge)
    {
        var size = new Vector2(PanelSize.X - 28f, ChallengeHeight);
        // A shade under the strip keeps its words clear of the picture; the marker's own fill covers it once done.
        var shade = ScreenKit.Child(panel, "Challenge shade");
        ScreenKit.Rect(shade, new Vector2(0.5f, 1f), size, new Vector2(4f, -StripTop));
        (shade.AddComponent<Image>().color, shade.GetComponent<Image>()!.raycastTarget) = (new Color(0f, 0f, 0f, 0.75f), false);
        var strip = ScreenKit.Child(panel, ChallengeName);
        ScreenKit.Rect(strip, new Vector2(0.5f, 1f), size, new Vector2(4f, -StripTop));
        var icon = Outline(strip, Color.White);
        ScreenKit.Text(strip, "State", "C H A L L E N G E", ScreenTheme.SmallSize * 0.8f, new Vector2(0.5f, 0.5f), size, alignment: 0.5f);
        var target = ScreenKit.Child(strip, ChallengeCheckerName);
        target.AddComponent<UIRect>().Stretch();
        // Clear, but a target for the pointer; a click on it still reaches the panel's button.
        target.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0f);
        var hover = target.AddComponent<MenuChallengeHover>();
        if (challenge.Length > 0)
        {
            var popup = ScreenKit.Panel(target, "Challenge text", new Vector2(0.5f, 1f), new Vector2(PanelSize.X - 28f, 84f), color: ScreenTheme.PanelDeep);
            // Its foot stands on the strip, so that it covers the picture and leaves the name to read.
            ScreenKit.Rect(popup.GameObject, new Vector2(0.5f, 1f), new Vector2(PanelSize.X - 28f, 84f), pivot: new Vector2(0.5f, 0f));
            var text = ScreenKit.Text(popup.GameObject, "Text", challenge, ScreenTheme.SmallSize * 0.8f, new Vector2(0.5f, 0.5f), new Vector2(PanelSize.X - 44f, 80f), new Vector2(4f, 0f), alignment: 0.5f);
            text.wrap = true;
            popup.GameObject.SetActive(false);
            hover.panelToActivate = popup.GameObject;
        }
        target.SetActive(false);
        return icon;
    }

    /// <summary>A square frame holding a rank letter; the frame fills when the rank is perfect.</summary>
    static Label RankBox(GameObject parent, string name, Vector2 anchor, Vector2 offset, float side)
    {
        var box = ScreenKit.Child(parent, name);
        ScreenKit.Rect(box, anchor, new Vector2(side, side), offset);
        Outline(box, Color.White).fillCenter = false;
        return ScreenKit.Text(box, "Letter", "", side * 0.7f, new Vector2(0.5f, 0.5f), new Vector2(side, side), alignment: 0.5f);
    }

    /// <summary>A frame of a three pixel line, whose middle shows only when filled.</summary>
    static Image Outline(GameObject go, Color color)
    {
        var image = go.AddComponent<Image>();
        var texture = new Texture2D(9, 9);
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++) texture.SetPixel(x, y, Color.White);
        texture.Apply();
        (image.texture, image.type, image.border, image.color, image.raycastTarget) = (texture, ImageType.Sliced, new Vector4(3f, 3f, 3f, 3f), color, false);
        image.fillCenter = false;
        return image;
    }
}
