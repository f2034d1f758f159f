/*
 * Builds the arena's terminal in code and wires its buttons to the components that do the work.
 * Place makes the screen and its face, calls one builder per page, then gives each page but the
 * tips a tab, hides it and hands it to the navigator. CustomPatterns, CustomTextures and WaveMenu
 * go on the face rather than on their pages, so hiding a page does not switch them off. Textures
 * has to run before Themes, because the theme tiles also press the CustomTextures it returns.
 * Feedback makes the two sound objects that the wave buttons share.
 */
namespace Morvantic.Content;

/// <summary>
/// The arena's terminal: an in-world screen beside the start, worked by looking and firing. A row of page
/// buttons along its top turns between the player's own patterns, their own textures, the built-in themes,
/// the start wave and the music; before any is chosen it shows what each page is for.
/// </summary>
public static class EndlessTerminal
{
    public const string ObjectName = "Arena terminal";
    public const string TipsPage = "Tips";
    public const string PatternsPage = "PATTERNS";
    public const string TexturesPage = "TEXTURES";
    public const string ThemesPage = "THEMES";
    public const string WavesPage = "START WAVE";
    public const string MusicPage = "MUSIC";
    public const string PageMenu = "Pages";
    public const string DeckCaption = "CUSTOM PATTERNS";
    public const string GridCaption = "COLUMNS";
    public const string SkyCaption = "SKY";
    public const string GlowCaption = "GLOW";
    public const string BaseCaption = "BASE";
    public const string TopCaption = "TOP";
    public const string TopRowCaption = "TOP ROW";
    public const string ResetCaption = "RESET";
    public const string DefaultsCaption = "ALL DEFAULTS";
    public const string PreviousCaption = "◀";
    public const string NextCaption = "▶";
    public const string BackCaption = "BACK";
    public const string UnrecordedNote = "A RUN ON YOUR OWN PATTERNS KEEPS NO BEST RECORD.";

    /// <summary>The start waves the menu offers; 0 is the first wave.</summary>
    public static readonly int[] StartWaves = [0, 5, 10, 15, 20, 25, 30, 40, 50];

    /// <summary>
    /// At 0.01, 100 pixels of layout make one unit of the world, so the tab row's 1880 pixels come
    /// to 18.8 units. The layout sizes here are in pixels, so a caller can change the scale without
    /// touching them.
    /// </summary>
    public const float DefaultUnitsPerPixel = 0.01f;
    const float PagesTop = -130f;
    static readonly Vector2 PageSize = MusicScreens.PageSize;
    /// <summary>
    /// Subtracting the negative PagesTop adds it: the face is PageSize.Y + 130 + 70 high, the last
    /// 70 being a margin under the page. PageSize has to stay declared above this line, since
    /// static fields are set in the order they are written and Size would otherwise be worked out
    /// from zeros.
    /// </summary>
    static readonly Vector2 Size = new(PageSize.X, PageSize.Y - PagesTop + 70f);
    static readonly Color FaceColour = new(0.05f, 0.05f, 0.07f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 Tab = new(360f, 84f);
    static readonly Vector2 Tile = new(200f, 220f);
    static readonly Vector2 PatternTile = new(224f, 256f);
    static readonly Vector2 Small = new(110f, 80f);

    static readonly LazyClip Accept = LazyClip.Of(AcceptPatch());
    static readonly LazyClip Refuse = LazyClip.Of(RefusePatch());

    /// <summary>What the texture and theme pages dress: the columns' three materials and the sky, with each built-in theme's pictures.</summary>
    public sealed record Surfaces(Material[] columns, Material? sky, ArenaTheme[] themes, Texture2D glow);

    /// <summary>
    /// Places the terminal's screen facing out from its console; <paramref name="yaw"/> turns its face toward
    /// the player. The level's own themes come back when the playlist is switched off.
    /// </summary>
    public static GameObject Place(Transform parent, Vector3 at, float yaw, Surfaces surfaces, AudioClip[] levelThemes, float unitsPerPixel = DefaultUnitsPerPixel)
    {
        // The screen is built without a parent and is given one only in the last call,
        // PlaceWorldScreen, whose result is what the caller receives.
        var root = ScreenKit.WorldScreen(ObjectName, Size, at, yaw, unitsPerPixel);
        var face = ScreenKit.Panel(root, "Face", new Vector2(0.5f, 0.5f), Size, color: FaceColour);
        face.raycastTarget = true;
        var faceObject = face.GameObject;
        ScreenKit.Text(faceObject, "Title", "ARENA TERMINAL", ScreenTheme.TitleSize, TopLeft, new Vector2(700f, 100f), new Vector2(40f, -14f));
        ScreenKit.AimHint(faceObject, 1200f, 14f);

        var navigator = faceObject.AddComponent<RovezOraviSettingsNavigator>();
        var menu = ScreenKit.Child(faceObject, PageMenu);
        // Five tabs of 360 and four gaps of 20 make the width, 1880. The row starts at 760, past
        // the title, which runs from 40 to 740. The 5 is written out by hand: a sixth page needs
        // it raised here as well as an entry in the pages array.
        ScreenKit.Rect(menu, TopLeft, new Vector2(5 * Tab.X + 80f, Tab.Y), new Vector2(760f, -22f));
        var row = menu.AddComponent<LayoutGroup>();
        (row.axis, row.spacing, row.stretchAcross) = (LayoutAxis.Horizontal, 20f, false);
        navigator.menu = menu;

        // The tips page gets no tab and stays out of allPanels. The pages share one rectangle, and
        // this is the one not switched off below, so it is what shows before a tab is pressed.
        var tips = Page(faceObject, TipsPage);
        Tips(tips);
        navigator.tipPanel = tips;

        // The pages' components stand on the face, which is on from the start: the stored deck, textures and start
        // wave reach the arena as it loads, whether or not the player ever opens their page.
        var texturesPage = Page(faceObject, TexturesPage);
        // Textures returns its component and not its page, unlike the other builders in the array
        // below, so its page is made beforehand and listed by hand. The call has to come before
        // the array, because Themes takes the component.
        var textures = Textures(faceObject, texturesPage, surfaces);
        var pages = new[]
        {
            Patterns(faceObject, Page(faceObject, PatternsPage)),
            texturesPage,
            Themes(Page(faceObject, ThemesPage), textures, surfaces.themes),
            Waves(faceObject, Page(faceObject, WavesPage)),
            Music(Page(faceObject, MusicPage), levelThemes),
        };
        navigator.allPanels = [.. pages];
        foreach (var page in pages)
        {
            // The page's name is both the tab's name and its caption, so changing a page constant
            // changes what the player reads. The offset is zero because the row's LayoutGroup sets
            // the place, in the order of the pages array.
            var tab = Control(menu, page.name, page.name, TopLeft, Tab, Vector2.Zero);
            var go = tab.GameObject.AddComponent<SettingsPanelButton>();
            (go.navigator, go.panel, go.keepMenu) = (navigator, page, true);
            tab.onClick.Add(go, static g => g.Go());
            page.SetActive(false);
        }
        // The zone in front, in which the view works the screen, is the same whatever the screen's size.
        return ScreenKit.PlaceWorldScreen(root, parent, new Vector3(0f, -3f, -8f), new Vector3(24f, 12f, 16f));
    }

    static GameObject Page(GameObject face, string name)
    {
        var page = ScreenKit.Child(face, name);
        ScreenKit.Rect(page, TopLeft, PageSize, new Vector2(0f, PagesTop));
        return page;
    }

    static Button Control(GameObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var button = ScreenKit.Button(parent, name, caption, anchor, size, offset);
        button.GameObject.AddComponent<ControllerPointer>();
        return button;
    }

    static GameObject Section(GameObject page, string name, Vector2 offset, Vector2 size, string title)
    {
        var panel = ScreenKit.Panel(page, name, TopLeft, size, offset, ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(panel, "Title", title, ScreenTheme.HeadingSize, TopLeft, new Vector2(size.X - 60f, 70f), new Vector2(40f, -20f));
        return panel;
    }

    static Label Note(GameObject parent, string name, string text, Vector2 offset, float width, Color? colour = null)
    {
        var note = ScreenKit.Text(parent, name, text, ScreenTheme.SmallSize, TopLeft, new Vector2(width, 40f), offset, color: colour ?? ScreenTheme.Dim);
        return note;
    }

    static void Tips(GameObject page)
    {
        var panel = Section(page, "Welcome", new Vector2(40f, -20f), new Vector2(PageSize.X - 80f, PageSize.Y - 140f), "BEFORE THE RUN");
        string[] lines =
        [
            "PATTERNS: YOUR OWN .CGP FILES, AND FOLDERS OF THEM AS PACKS, FROM \"ROVEZORAVI/PATTERNS\" BESIDE THE GAME'S DATA.",
            "TEXTURES: YOUR OWN PICTURES FROM \"ROVEZORAVI/TEXTURES\", ON THE COLUMNS, THE SKY OR THE GLOW.",
            "THEMES: THE ARENA'S OWN LOOKS.",
            "START WAVE: BEGIN LATER, ONCE YOU HAVE REACHED TWICE THAT WAVE AT THIS DIFFICULTY.",
            "MUSIC: A PLAYLIST OF THE SOUNDTRACK OVER THE FIGHT.",
            "STEP INTO THE MIDDLE OF THE GRID TO BEGIN.",
        ];
        for (var i = 0; i < lines.Length; i++)
            ScreenKit.Text(panel, "Tip " + (i + 1), lines[i], ScreenTheme.HeadingSize, TopLeft, new Vector2(PageSize.X - 200f, 70f), new Vector2(60f, -130f - i * 120f));
    }

    /// <summary>One entry of a page of pictures: its enabled marker first, then the picture and the name under it.</summary>
    static GameObject PictureTile(GameObject parent, string name, Vector2 size)
    {
        // The tile is returned switched off so that it can serve as a template: Patterns and
        // Textures hand it to their component, while Themes fills the tile in and switches it on
        // itself. The child names Enabled, PictureName and CaptionName are looked up later with
        // Find, so a name changed here alone would break those lookups.
        var go = ScreenKit.Child(parent, name);
        ScreenKit.Rect(go, TopLeft, size);
        var fill = go.AddComponent<Image>();
        fill.color = ScreenTheme.Panel;
        var button = go.AddComponent<Button>();
        (button.targetGraphic, button.highlightedColor, button.selectedColor) = (fill, ScreenTheme.Edge, ScreenTheme.Edge);
        go.AddComponent<ControllerPointer>();
        var marker = ScreenKit.Child(go, "Enabled");
        marker.AddComponent<UIRect>().Stretch(-6f);
        var frame = marker.AddComponent<Image>();
        (frame.color, frame.fillCenter, frame.type, frame.border, frame.raycastTarget) = (ScreenTheme.Edge, false, ImageType.Sliced, new Vector4(6f, 6f, 6f, 6f), false);
        var picture = ScreenKit.Child(go, CustomPatterns.PictureName);
        // The picture is a square 40 narrower than the tile. On a 200 by 220 Tile it is 160 a side
        // and starts 12 from the top, so it ends at 172 and leaves 48 for the caption, which takes
        // up 44.
        ScreenKit.Rect(picture, new Vector2(0.5f, 1f), new Vector2(size.X - 40f, size.X - 40f), new Vector2(0f, -12f));
        var image = picture.AddComponent<Image>();
        (image.raycastTarget, image.preserveAspect) = (false, true);
        var caption = ScreenKit.Text(go, CustomPatterns.CaptionName, "", ScreenTheme.SmallSize, new Vector2(0.5f, 0f), new Vector2(size.X - 12f, 40f), new Vector2(0f, 4f), alignment: 0.5f);
        (caption.bestFit, caption.bestFitMinSize, caption.bestFitMaxSize) = (true, 12f, ScreenTheme.SmallSize);
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// Tiles run left to right and wrap when the width is used up, so the caller's size decides the
    /// number of columns: n tiles need n widths plus n - 1 gaps of 22.
    /// </summary>
    static GameObject TileGrid(GameObject panel, Vector2 size, Vector2 offset)
    {
        var grid = ScreenKit.Child(panel, "Entries");
        ScreenKit.Rect(grid, TopLeft, size, offset);
        var layout = grid.AddComponent<LayoutGroup>();
        (layout.axis, layout.wrap, layout.spacing) = (LayoutAxis.Horizontal, true, 22f);
        return grid;
    }

    /// <summary>
    /// Moves the two buttons as well as making the label, which is why callers create them at
    /// offset zero. Counted from at.x, the previous button spans 0 to 110, the label 120 to 260 and
    /// the next button 270 to 380, along the panel's bottom edge. The 1/1 stands until something
    /// writes to pageText.
    /// </summary>
    static Label PageLabel(GameObject panel, Button previous, Button next, Vector2 at)
    {
        ScreenKit.Rect(previous.GameObject, new Vector2(0f, 0f), Small, at);
        ScreenKit.Rect(next.GameObject, new Vector2(0f, 0f), Small, at + new Vector2(270f, 0f));
        return ScreenKit.Text(panel, "Page", "1/1", ScreenTheme.BodySize, new Vector2(0f, 0f), new Vector2(140f, 80f), at + new Vector2(120f, 0f), alignment: 0.5f);
    }

    static GameObject Patterns(GameObject face, GameObject page)
    {
        var panel = Section(page, "Pattern files", new Vector2(40f, -20f), new Vector2(1260f, 1060f), "YOUR PATTERNS");
        Note(panel, "Folder", "IN \"ROVEZORAVI/PATTERNS\": .CGP FILES, AND FOLDERS AS PACKS", new Vector2(40f, -86f), 1180f);
        // Room for five columns and three rows: 5 * 224 + 4 * 22 = 1208 wide and 3 * 256 + 2 * 22
        // = 812 high. The 22 repeats the spacing set in TileGrid; a wider spacing there alone
        // would push the fifth column onto the next row.
        var grid = TileGrid(panel, new Vector2(5 * PatternTile.X + 4 * 22f, 3 * PatternTile.Y + 2 * 22f), new Vector2(40f, -140f));
        var single = PictureTile(grid, "Pattern entry", PatternTile);
        var pack = PictureTile(grid, "Pack entry", PatternTile);
        // A pack's tile is framed in the panel's red, so it reads as a folder among the files.
        pack.GetComponent<Image>()!.color = new Color(0.22f, 0.05f, 0.04f, 0.95f);

        var patterns = face.AddComponent<CustomPatterns>();
        (patterns.buttonTemplate, patterns.packButtonTemplate, patterns.grid) = (single, pack, grid.Transform);
        (patterns.colorCurve, patterns.parsingErrorTexture) = (ArenaFiles.PreviewCurve, ArenaFiles.ErrorTexture);
        (patterns.sampleName, patterns.sampleText) = (ArenaFiles.SamplePatternName, ArenaFiles.SamplePattern);
        var previous = Control(panel, "Previous page", PreviousCaption, new Vector2(0f, 0f), Small, Vector2.Zero);
        previous.onClick.Add(patterns, static p => p.PreviousPage());
        var next = Control(panel, "Next page", NextCaption, new Vector2(0f, 0f), Small, Vector2.Zero);
        next.onClick.Add(patterns, static p => p.NextPage());
        patterns.pageText = PageLabel(panel, previous, next, new Vector2(40f, 40f));
        // TODO: a button for the external pattern editor, once the editor has an address of its own.

        var deck = Section(page, "Deck", new Vector2(1340f, -20f), new Vector2(1260f, 1060f), "THE DECK");
        ScreenKit.Text(deck, "About", "THE ARENA DRAWS ITS PATTERNS FROM ITS OWN DECK, OR FROM THE PATTERNS AND PACKS YOU ENABLE.",
            ScreenTheme.BodySize, TopLeft, new Vector2(1160f, 120f), new Vector2(40f, -110f)).wrap = true;
        ScreenKit.Text(deck, "Deck label", DeckCaption + ":", ScreenTheme.HeadingSize, TopLeft, new Vector2(560f, 100f), new Vector2(40f, -280f));
        // Made with an empty caption, because its text is the deck's state: the button's own Label
        // is looked up and handed over as stateButtonText. The lookup relies on ScreenKit.Button
        // making a label even for an empty caption.
        var toggle = Control(deck, DeckCaption, "", TopLeft, new Vector2(420f, 100f), new Vector2(620f, -280f));
        var state = toggle.GameObject.GetComponentInChildren<Label>()!;
        toggle.onClick.Add(patterns, static p => p.Toggle());
        patterns.stateButtonText = state;
        var custom = ScreenKit.Child(deck, "Custom deck note");
        ScreenKit.Rect(custom, TopLeft, new Vector2(1160f, 80f), new Vector2(40f, -420f));
        ScreenKit.Text(custom, "Note", UnrecordedNote, ScreenTheme.BodySize, TopLeft, new Vector2(1160f, 80f), color: ScreenTheme.Edge);
        patterns.enableWhenCustom = custom;
        return page;
    }

    static CustomTextures Textures(GameObject face, GameObject page, Surfaces surfaces)
    {
        var panel = Section(page, "Texture files", new Vector2(40f, -20f), new Vector2(1700f, 1060f), "YOUR TEXTURES");
        Note(panel, "Folder", "IN \"ROVEZORAVI/TEXTURES\": PNG OR JPEG PICTURES", new Vector2(40f, -86f), 1600f);
        var list = TileGrid(panel, new Vector2(7 * Tile.X + 6 * 22f, 2 * Tile.Y + 22f), new Vector2(40f, -200f));
        var file = PictureTile(list, "Texture entry", Tile);
        file.Transform.Find("Enabled")!.GameObject.SetActive(false);
        var folder = Control(list, "Folder entry", "", TopLeft, Tile, Vector2.Zero);
        folder.GameObject.SetActive(false);

        var textures = face.AddComponent<CustomTextures>();
        (textures.itemButtonTemplate, textures.folderButtonTemplate, textures.itemParent) = (file, folder.GameObject, list.Transform);
        (textures.gridMaterials, textures.skyMaterial, textures.defaultEmission) = (surfaces.columns, surfaces.sky, surfaces.glow);
        // Both default lists follow the order of the themes, so one index means the same theme in
        // each, and it is also the number a tile on the Themes page sets. Reordering the themes
        // therefore changes which theme a stored number picks out.
        textures.defaultGridTextures = [.. surfaces.themes.Select(t => t.columns)];
        textures.defaultSkyboxes = [.. surfaces.themes.Select(t => t.sky)];
        (textures.errorTexture, textures.sampleImage, textures.sampleImageName) = (ArenaFiles.ErrorTexture, ArenaFiles.SampleImage, ArenaFiles.SampleImageName);
        var previous = Control(panel, "Previous page", PreviousCaption, new Vector2(0f, 0f), Small, Vector2.Zero);
        previous.onClick.Add(textures, static t => t.PreviousPage());
        var next = Control(panel, "Next page", NextCaption, new Vector2(0f, 0f), Small, Vector2.Zero);
        next.onClick.Add(textures, static t => t.NextPage());
        textures.pageText = PageLabel(panel, previous, next, new Vector2(40f, 40f));
        var back = Control(panel, BackCaption, BackCaption, new Vector2(1f, 1f), new Vector2(200f, 70f), new Vector2(-40f, -20f));
        back.onClick.Add(textures, static t => t.StepUp());
        textures.backButton = back.GameObject;

        var modes = Section(page, "Modes", new Vector2(1780f, -20f), new Vector2(820f, 1060f), "CHANGE");
        // Until a mode is chosen a picture pressed changes nothing, so the page says what comes first.
        Note(panel, "How", "CHOOSE WHAT TO CHANGE ON THE RIGHT, THEN PRESS A PICTURE.", new Vector2(40f, -130f), 1600f, ScreenTheme.Text);
        (textures.gridBtnFrame, _) = Mode(modes, GridCaption, 0, textures, static t => t.SetEditMode((int)CustomTextures.EditMode.Grid));
        (textures.skyboxBtnFrame, _) = Mode(modes, SkyCaption, 1, textures, static t => t.SetEditMode((int)CustomTextures.EditMode.Skybox));
        (textures.emissionBtnFrame, _) = Mode(modes, GlowCaption, 2, textures, static t => t.SetEditMode((int)CustomTextures.EditMode.Emission));

        // The part buttons and RESET share one wrapper, switched off at first and handed over as
        // gridWrapper, so they can be shown or hidden together. It begins 470 down, below the
        // third mode button, which ends at 420.
        var parts = ScreenKit.Child(modes, "Column parts");
        ScreenKit.Rect(parts, TopLeft, new Vector2(740f, 420f), new Vector2(40f, -470f));
        ScreenKit.Text(parts, "Parts label", "COLUMN PARTS", ScreenTheme.BodySize, TopLeft, new Vector2(700f, 50f));
        (textures.baseBtnFrame, _) = Part(parts, BaseCaption, 0, textures, static t => t.SetGridEditMode(0));
        (textures.topBtnFrame, _) = Part(parts, TopCaption, 1, textures, static t => t.SetGridEditMode(1));
        (textures.topRowBtnFrame, _) = Part(parts, TopRowCaption, 2, textures, static t => t.SetGridEditMode(2));
        var reset = Control(parts, ResetCaption, ResetCaption, TopLeft, new Vector2(340f, 80f), new Vector2(0f, -330f));
        reset.onClick.Add(textures, static t => t.ResetTexture());
        parts.SetActive(false);
        textures.gridWrapper = parts;

        var defaults = Control(modes, DefaultsCaption, DefaultsCaption, new Vector2(0f, 0f), new Vector2(740f, 80f), new Vector2(40f, 40f));
        // Two listeners, added in this order so that the stored choices are removed before the
        // default textures are put on. The other way round, the defaults would be applied while
        // the old choices were still stored.
        defaults.onClick.Add(textures, static t => t.RemoveCustomPrefs());
        defaults.onClick.Add(textures, static t => t.ApplyDefaultRovezOraviTextures());
        return textures;
    }

    /// <summary>
    /// A row takes 110, a button of 90 and a gap of 20, starting 110 down, so GLOW at index 2
    /// stands at 330. The index only sets the place; which mode is chosen comes from press.
    /// </summary>
    static (Image frame, Button button) Mode(GameObject panel, string caption, int index, CustomTextures textures, Action<CustomTextures> press)
    {
        var button = Control(panel, caption, caption, TopLeft, new Vector2(740f, 90f), new Vector2(40f, -110f - index * 110f));
        button.onClick.Add(textures, press);
        return (Frame(button.GameObject), button);
    }

    /// <summary>
    /// The same pattern as Mode, but side by side: a button is 220 wide in steps of 240, so the
    /// third runs from 480 to 700, inside the wrapper's 740. Here too the index is only a place,
    /// and the part number is inside press.
    /// </summary>
    static (Image frame, Button button) Part(GameObject panel, string caption, int index, CustomTextures textures, Action<CustomTextures> press)
    {
        var button = Control(panel, caption, caption, TopLeft, new Vector2(220f, 90f), new Vector2(index * 240f, -70f));
        button.onClick.Add(textures, press);
        var frame = Frame(button.GameObject);
        // Every part starts selected.
        frame.color = new Color(1f, 0f, 0f, 1f);
        return (frame, button);
    }

    /// <summary>An outline round a button, red while what it chooses is chosen.</summary>
    static Image Frame(GameObject button)
    {
        // A child of the button, so it moves and hides with it, and it takes no rays, so it does
        // not come between the pointer and the button. It begins white; Part then turns its own
        // frames red.
        var go = ScreenKit.Child(button, "Frame");
        go.AddComponent<UIRect>().Stretch(-5f);
        var frame = go.AddComponent<Image>();
        (frame.color, frame.fillCenter, frame.type, frame.border, frame.raycastTarget) = (Color.White, false, ImageType.Sliced, new Vector4(5f, 5f, 5f, 5f), false);
        return frame;
    }

    static GameObject Themes(GameObject page, CustomTextures textures, ArenaTheme[] themes)
    {
        var panel = Section(page, "Built-in themes", new Vector2(40f, -20f), new Vector2(PageSize.X - 80f, 1060f), "THEMES");
        ScreenKit.Text(panel, "About", "A THEME DRESSES THE COLUMNS AND THE SKY; YOUR OWN TEXTURES COME BACK WHEN THE ARENA LOADS AGAIN.",
            ScreenTheme.BodySize, TopLeft, new Vector2(PageSize.X - 200f, 60f), new Vector2(40f, -100f));
        // One PlayerPrefButton serves the whole page. The tiles set its value, and onIntValues
        // holds, at each theme's index, the event that frames that theme. The array is filled in
        // the second loop, because an event needs the markers of all the tiles.
        var chooser = panel.AddComponent<PlayerPrefButton>();
        chooser.onIntValues = new SceneEvent?[themes.Length];
        var grid = TileGrid(panel, new Vector2(PageSize.X - 160f, 2 * Tile.Y + 100f), new Vector2(40f, -200f));
        var markers = new GameObject[themes.Length];
        for (var i = 0; i < themes.Length; i++)
        {
            // Twice the size of a texture tile, 400 by 440. Its picture is the theme's column
            // texture at index 1, or at index 0 when there is just one. An empty columns array
            // would give index -1 and throw, so a theme must bring at least one.
            var tile = PictureTile(grid, themes[i].name, new Vector2(Tile.X * 2f, Tile.Y * 2f));
            // The tops are what a player sees most of the grid.
            tile.Transform.Find(CustomPatterns.PictureName)!.GetComponent<Image>()!.texture = themes[i].columns[Math.Min(1, themes[i].columns.Length - 1)];
            tile.Transform.Find(CustomPatterns.CaptionName)!.GetComponent<Label>()!.text = themes[i].name;
            markers[i] = tile.Transform.Find("Enabled")!.GameObject;
            // A copy made inside the loop, for the lambda to keep. Capturing i itself would have
            // the tiles share one variable, and a press after the loop would pass themes.Length
            // whichever tile was pressed.
            var value = i;
            var button = tile.GetComponent<Button>()!;
            button.onClick.Add(chooser, p => p.SetValue(value));
            button.onClick.Add(textures, static t => t.ApplyDefaultRovezOraviTextures());
            tile.SetActive(true);
        }
        // The stored theme is framed; choosing another frames it instead.
        for (var i = 0; i < themes.Length; i++)
        {
            // With three themes, the event at index 1 switches marker 1 on and markers 0 and 2
            // off. It sets them all outright instead of remembering which was on, so the result is
            // the same whatever was framed before.
            var shown = new SceneEvent();
            for (var j = 0; j < themes.Length; j++)
                if (j == i) shown.Add(markers[j], static m => m.SetActive(true));
                else shown.Add(markers[j], static m => m.SetActive(false));
            chooser.onIntValues[i] = shown;
        }
        return page;
    }

    static GameObject Waves(GameObject face, GameObject page)
    {
        var panel = Section(page, "Start waves", new Vector2(40f, -20f), new Vector2(PageSize.X - 80f, 1060f), "START WAVE");
        ScreenKit.Text(panel, "About", "A LATER START OPENS ONCE YOUR BEST AT THIS DIFFICULTY REACHES TWICE ITS WAVE.",
            ScreenTheme.BodySize, TopLeft, new Vector2(PageSize.X - 200f, 60f), new Vector2(40f, -100f));
        face.AddComponent<WaveMenu>();
        var row = ScreenKit.Child(panel, "Waves");
        ScreenKit.Rect(row, TopLeft, new Vector2(PageSize.X - 160f, 2 * 200f + 40f), new Vector2(40f, -220f));
        var layout = row.AddComponent<LayoutGroup>();
        (layout.axis, layout.wrap, layout.spacing) = (LayoutAxis.Horizontal, true, 40f);
        // One refusing and one accepting object serve all the wave buttons, so they are made
        // before the loop that hands them out. The setters hold references, so parenting and
        // switching off can wait until after it.
        var fail = Feedback("Refused", Refuse.Wait());
        var success = Feedback("Accepted", Accept.Wait());
        foreach (var wave in StartWaves)
        {
            // The name and the stored wave differ only for the first entry: 0 gives Wave 1 while
            // the setter still receives 0, and 5 gives Wave 5. A 1 added to StartWaves would make
            // a second object called Wave 1.
            var go = ScreenKit.Child(row, "Wave " + Math.Max(1, wave));
            ScreenKit.Rect(go, TopLeft, new Vector2(220f, 200f));
            var graphic = go.AddComponent<Image>();
            (graphic.type, graphic.border, graphic.fillCenter, graphic.color) = (ImageType.Sliced, new Vector4(8f, 8f, 8f, 8f), false, Color.White);
            var label = ScreenKit.Text(go, "Wave", "", ScreenTheme.TitleSize, new Vector2(0.5f, 0.5f), new Vector2(200f, 120f), alignment: 0.5f, color: Color.White);
            var setter = go.AddComponent<WaveSetter>();
            (setter.wave, setter.buttonGraphic, setter.buttonText, setter.buttonFail, setter.buttonSuccess) = (wave, graphic, label, fail, success);
        }
        // The feedback waits switched off on the page, and each press switches on a copy of it.
        foreach (var feedback in (GameObject[])[fail, success])
        {
            feedback.Transform.SetParent(panel.Transform, worldPositionStays: false);
            feedback.SetActive(false);
        }
        return page;
    }

    /// <summary>What a start-wave button leaves where it stands when pressed: a sound that removes itself once heard.</summary>
    static GameObject Feedback(string name, AudioClip clip)
    {
        var go = GameObject.Template(name);
        go.Layer = Layers.UI;
        // Playing on awake means that switching a copy on is enough to hear it, with no call to
        // start the sound. The source is fully spatial, so it is heard from where the copy stands
        // and not evenly in both ears.
        var source = ScreenKit.Sound(go, clip, playOnAwake: true, volume: 0.8f);
        (source.spatialBlend, source.maxDistance) = (1f, 40f);
        var remove = go.AddComponent<RemoveOnTime>();
        (remove.useAudioLength, remove.time) = (true, 1f);
        return go;
    }

    static GameObject Music(GameObject page, AudioClip[] levelThemes)
    {
        // MusicScreens lays out the whole page. Its PageSize is also the size given to the
        // terminal's pages, so a change there resizes the other pages and the face along with this
        // one.
        MusicScreens.Sections(page, levelThemes);
        return page;
    }

    /// <summary>A chosen start: two quick rising blips over a soft thump, bright and short.</summary>
    static SoundPatch AcceptPatch() => new SoundPatch("Terminal accept",
            SoundLayer.Tone(Waveform.Triangle, 880f).Shape(Envelope.Hit(0.07f, attack: 0.002f)).Gain(0.35f),
            SoundLayer.Tone(Waveform.Triangle, 1320f).Shape(Envelope.Hit(0.12f, attack: 0.002f)).Gain(0.3f).After(0.06f),
            SoundLayer.Tone(Waveform.Sine, Sweep.Exp(220f, 110f, 0.08f)).Shape(Envelope.Hit(0.09f)).Gain(0.4f))
        .Reverb(0.5f, mix: 0.2f)
        .Peak(0.55f);

    /// <summary>A locked start: a low, falling double buzz.</summary>
    static SoundPatch RefusePatch() => new SoundPatch("Terminal refuse",
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(196f, 150f, 0.12f)).Shape(Envelope.Hit(0.12f, attack: 0.004f, hold: 0.05f)).LowPass(1100f).Gain(0.3f),
            SoundLayer.Tone(Waveform.Square, Sweep.Exp(165f, 120f, 0.12f)).Shape(Envelope.Hit(0.14f, attack: 0.004f, hold: 0.05f)).LowPass(900f).Gain(0.3f).After(0.14f),
            SoundLayer.Noise(Waveform.PinkNoise, seed: 131).Shape(Envelope.Hit(0.04f)).LowPass(1800f).Gain(0.2f))
        .Peak(0.5f);
}
