/*
 * Builds the music page as a tree of UI objects and wires their components together, which then
 * run the page. Place makes a free-standing in-world screen and hands its face to Sections, which
 * can equally fill a face made elsewhere. Sections makes the playlist editor first, because the
 * soundtrack browser and the now-playing player both take it, and then gives the editor its
 * browser. The playlist and soundtrack panels occupy the same spot, with a navigator to move
 * between them. Entry, Control, Pager, List and Mark make the pieces the panels share.
 */
namespace Morvantic.Content;

/// <summary>
/// The music page, on an in-world screen worked by looking and firing: the playlist and the soundtrack
/// browser share the left panel, the player's own music files are in the middle, and the now-playing panel
/// with the switch that plays the playlist over the level's themes is on the right.
/// </summary>
public static class MusicScreens
{
    /// <summary>
    /// The panel names and most captions double as object names, so changing one also changes what
    /// a search by name must look for. The arrows and the cross are captions only; their objects
    /// have names such as "Previous page". BACK names a button in both the soundtrack and the files
    /// panel, so search for it within its own panel.
    /// </summary>
    public const string ObjectName = "Music terminal";
    public const string PlaylistPanel = "Playlist";
    public const string SoundtrackPanel = "Soundtrack";
    public const string FilesPanel = "Your music";
    public const string NowPlayingPanel = "Now playing";
    public const string PlayerName = "Playlist player";
    public const string AddCaption = "ADD SONGS";
    public const string DoneCaption = "DONE";
    public const string BackCaption = "BACK";
    public const string PlayCaption = "PLAY PLAYLIST";
    public const string SubtitlesCaption = "SUBTITLES";
    public const string UpCaption = "▲";
    public const string DownCaption = "▼";
    public const string RemoveCaption = "✕";
    public const string LoopCaption = "LOOP";
    public const string ShuffleCaption = "SHUFFLE";
    public const string PreviousCaption = "◀";
    public const string NextCaption = "▶";

    /// <summary>
    /// At this scale the 2640 by 1120 pixel face measures 26.4 by 11.2 world units.
    /// </summary>
    const float UnitsPerPixel = 0.01f;
    static readonly Vector2 Size = new(2640f, 1120f);

    /// <summary>The room the three sections take.</summary>
    public static Vector2 PageSize => Size;
    static readonly Color FaceColour = new(0.06f, 0.06f, 0.08f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 EntrySize = new(700f, 120f);
    static readonly Vector2 SmallButton = new(110f, 80f);
    /// <summary>
    /// The distance from one entry's top to the next: 120 pixels of entry and a gap of 20. List
    /// derives its spacing from this, and Playlist uses it to place its slots, so both stay in
    /// step.
    /// </summary>
    const float EntryStep = 140f;
    const float ListTop = -130f;

    /// <summary>
    /// Places the screen facing out from a wall; <paramref name="yaw"/> turns its face toward the player. The
    /// level's calm, battle and boss themes come back when the playlist is switched off.
    /// </summary>
    public static GameObject Place(Transform parent, Vector3 at, float yaw, AudioClip[] levelThemes)
    {
        var root = ScreenKit.WorldScreen(ObjectName, Size, at, yaw, UnitsPerPixel);
        var face = ScreenKit.Panel(root, "Face", new Vector2(0.5f, 0.5f), Size, color: FaceColour);
        // The face takes raycasts itself, so aiming between two controls still lands on the
        // screen.
        face.raycastTarget = true;
        ScreenKit.Text(face.GameObject, "Title", "MUSIC", ScreenTheme.TitleSize, new Vector2(0.5f, 1f), new Vector2(1200f, 90f), new Vector2(0f, -14f), alignment: 0.5f);
        ScreenKit.AimHint(face.GameObject, 1200f, 14f);
        Sections(face.GameObject, levelThemes);
        // The tree is put under its parent last, once every section has been built and wired.
        return ScreenKit.PlaceWorldScreen(root, parent, new Vector3(0f, -3f, -9f), new Vector3(30f, 10f, 18f));
    }

    /// <summary>
    /// The page's three sections in a face of <see cref="PageSize"/> or larger, from its top left corner, 110
    /// pixels down: the arena's terminal shows them as one of its pages.
    /// </summary>
    public static void Sections(GameObject face, AudioClip[] levelThemes)
    {
        // The navigator sits on the face and not on either panel, so it stays active while the
        // soundtrack panel is switched off.
        var navigator = face.AddComponent<RovezOraviSettingsNavigator>();
        // The three columns span 40 to 1040, 1080 to 1940 and 1980 to 2600 pixels, which leaves
        // margins of 40 in a width of 2640. The first column holds two panels at the same offset
        // and size.
        var editorPanel = Section(face, PlaylistPanel, new Vector2(40f, -110f), new Vector2(1000f, 940f), "PLAYLIST");
        var browserPanel = Section(face, SoundtrackPanel, new Vector2(40f, -110f), new Vector2(1000f, 940f), "SOUNDTRACK");
        navigator.allPanels = [editorPanel, browserPanel];
        // The editor and the soundtrack browser refer to each other, so one link has to wait. The
        // browser receives the finished editor as an argument, and the editor's own reference is
        // filled in afterwards.
        var editor = Playlist(editorPanel, browserPanel, navigator);
        var browser = SoundtrackBrowser(browserPanel, editorPanel, editor, navigator);
        editor.browser = browser;
        // Only now, with both panels built, is the soundtrack hidden, so the page opens on the
        // playlist.
        browserPanel.SetActive(false);

        FileBrowser(Section(face, FilesPanel, new Vector2(1080f, -110f), new Vector2(860f, 940f), "YOUR MUSIC"));
        // Needs the editor made above, as the player takes its songs from that playlist.
        NowPlaying(Section(face, NowPlayingPanel, new Vector2(1980f, -110f), new Vector2(620f, 940f), "NOW PLAYING"), editor, levelThemes);
    }

    /// <summary>
    /// The title starts 40 pixels in and is 60 narrower than the panel, so its box ends 20 pixels
    /// past the right edge of nothing but the text's own room; controls placed at the upper right
    /// share that strip.
    /// </summary>
    static GameObject Section(GameObject face, string name, Vector2 offset, Vector2 size, string title)
    {
        var panel = ScreenKit.Panel(face, name, TopLeft, size, offset, ScreenTheme.PanelDeep).GameObject;
        ScreenKit.Text(panel, "Title", title, ScreenTheme.HeadingSize, TopLeft, new Vector2(size.X - 60f, 70f), new Vector2(40f, -20f));
        return panel;
    }

    /// <summary>
    /// Adds the ControllerPointer that every clickable piece of this page carries. A button made
    /// straight from ScreenKit would lack it, which is why the entries and toggles add their own.
    /// </summary>
    static Button Control(GameObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var button = ScreenKit.Button(parent, name, caption, anchor, size, offset);
        button.GameObject.AddComponent<ControllerPointer>();
        return button;
    }

    /// <summary>One song entry: a bordered bar with the song's disc, its name and a second line.</summary>
    static GameObject Entry(GameObject parent, string name, Vector2 offset)
    {
        var go = ScreenKit.Child(parent, name);
        ScreenKit.Rect(go, TopLeft, EntrySize, offset);
        // The root's image is the border and also the part that takes raycasts. The inner fill is
        // inset by 4 pixels, which leaves a frame of that width showing, and ignores raycasts so
        // that hits go to the root with the button.
        var border = go.AddComponent<Image>();
        border.color = Color.White;
        var inside = ScreenKit.Child(go, "Inside");
        inside.AddComponent<UIRect>().Stretch(4f);
        var fill = inside.AddComponent<Image>();
        (fill.color, fill.raycastTarget) = (ScreenTheme.PanelDeep, false);
        var icon = ScreenKit.Child(go, "Icon");
        ScreenKit.Rect(icon, new Vector2(0f, 0.5f), new Vector2(88f, 88f), new Vector2(16f, 0f));
        var iconImage = icon.AddComponent<Image>();
        (iconImage.texture, iconImage.raycastTarget) = (MusicIcons.Default, false);
        var entry = go.AddComponent<CustomContentButton>();
        // The button tints the inner fill, so highlighting or selecting an entry leaves the
        // border's colour to the entry component.
        entry.button = go.AddComponent<Button>();
        (entry.button.targetGraphic, entry.button.highlightedColor, entry.button.selectedColor) = (fill, ScreenTheme.Track, ScreenTheme.Track);
        go.AddComponent<ControllerPointer>();
        (entry.icon, entry.border) = (iconImage, border);
        // The disc covers 16 to 104 pixels from the left, so both lines of text start at 124 to
        // clear it by 20.
        entry.text = ScreenKit.Text(go, "Name", "", ScreenTheme.BodySize, TopLeft, new Vector2(560f, 50f), new Vector2(124f, -14f));
        entry.costText = ScreenKit.Text(go, "Cost", "", ScreenTheme.SmallSize, TopLeft, new Vector2(560f, 40f), new Vector2(124f, -66f), color: ScreenTheme.Dim);
        entry.text.richText = entry.costText.richText = true;
        var mark = ScreenKit.Text(go, "Available", "▶", ScreenTheme.BodySize, new Vector2(1f, 0.5f), new Vector2(40f, 50f), new Vector2(-20f, 0f), color: ScreenTheme.Edge);
        entry.objectsToActivateIfAvailable = [mark.GameObject];
        // This is a template: it stays inactive so that it is not shown as a song itself.
        go.SetActive(false);
        return go;
    }

    /// <summary>The page controls under a list: previous, the page label and next.</summary>
    static Label Pager<T>(GameObject panel, DirectoryTreeBrowser<T> browser)
    {
        // The controls run left to right with gaps of 10: previous from 40 to 150, the label from
        // 160 to 300 and next from 310 to 420. The browser must exist before this call, because
        // both buttons are bound to it, and the caller must store the returned label in its
        // pageText.
        var previous = Control(panel, "Previous page", PreviousCaption, new Vector2(0f, 0f), SmallButton, new Vector2(40f, 40f));
        previous.onClick.Add(browser, static b => b.PreviousPage());
        var next = Control(panel, "Next page", NextCaption, new Vector2(0f, 0f), SmallButton, new Vector2(310f, 40f));
        next.onClick.Add(browser, static b => b.NextPage());
        return ScreenKit.Text(panel, "Page", "1/1", ScreenTheme.BodySize, new Vector2(0f, 0f), new Vector2(140f, 80f), new Vector2(160f, 40f), alignment: 0.5f);
    }

    /// <summary>
    /// A column whose layout group places the entries, which is why templates made for it have a
    /// zero offset. The 700 pixel height holds five entries of 120 with four gaps of 20, 680 in
    /// all. The playlist uses fixed slots instead.
    /// </summary>
    static GameObject List(GameObject panel)
    {
        var list = ScreenKit.Child(panel, "Entries");
        ScreenKit.Rect(list, TopLeft, new Vector2(EntrySize.X, 700f), new Vector2(40f, ListTop));
        var layout = list.AddComponent<LayoutGroup>();
        (layout.spacing, layout.stretchAcross) = (EntryStep - EntrySize.Y, false);
        return list;
    }

    static CustomMusicPlaylistEditor Playlist(GameObject panel, GameObject browserPanel, RovezOraviSettingsNavigator navigator)
    {
        var slots = ScreenKit.Child(panel, "Slots");
        slots.AddComponent<UIRect>().Stretch();
        var anchors = new List<UIRect>();
        // The slots' tops lie at -130, -270, -410 and -550. They are bare anchors that the editor
        // receives as positions for its entries, and they stay in place when songs move.
        for (var i = 0; i < 4; i++)
        {
            var anchor = ScreenKit.Child(slots, "Slot " + (i + 1));
            anchors.Add(ScreenKit.Rect(anchor, TopLeft, EntrySize, new Vector2(40f, ListTop - i * EntryStep)));
        }
        // One template fills both the item and the folder role of the editor below.
        var template = Entry(slots, "Song entry", new Vector2(40f, ListTop));

        var selected = ScreenKit.Child(slots, "Selected controls");
        var selectedRect = ScreenKit.Rect(selected, TopLeft, EntrySize, new Vector2(40f, ListTop));
        // The offsets push these controls out past the entry's right edge: the arrows start 20
        // pixels beyond it and the cross 100 beyond. Two arrows of 56 with a gap of 4 match the
        // cross's height of 116. The last one ends 910 pixels into a panel 1000 wide.
        var up = Control(selected, "Move up", UpCaption, new Vector2(1f, 0.5f), new Vector2(70f, 56f), new Vector2(90f, 30f));
        var down = Control(selected, "Move down", DownCaption, new Vector2(1f, 0.5f), new Vector2(70f, 56f), new Vector2(90f, -30f));
        var remove = Control(selected, "Remove", RemoveCaption, new Vector2(1f, 0.5f), new Vector2(70f, 116f), new Vector2(170f, 0f));
        // Hidden at first, since no song is selected yet; the editor holds its rect.
        selected.SetActive(false);

        var editor = panel.AddComponent<CustomMusicPlaylistEditor>();
        (editor.itemButtonTemplate, editor.folderButtonTemplate, editor.itemParent) = (template, template, slots.Transform);
        (editor.anchors, editor.selectedControls, editor.defaultIcon) = (anchors, selectedRect, MusicIcons.Default);
        (editor.loopSprite, editor.loopOnceSprite) = (MusicIcons.Loop, MusicIcons.LoopOnce);
        up.onClick.Add(editor, static e => e.Move(-1));
        down.onClick.Add(editor, static e => e.Move(1));
        remove.onClick.Add(editor, static e => e.Remove());
        editor.pageText = Pager(panel, editor);

        var loop = Control(panel, LoopCaption, LoopCaption, new Vector2(1f, 0f), new Vector2(250f, 80f), new Vector2(-310f, 140f));
        // The mark starts as the loop-once picture, and the editor was given both loop pictures
        // above to swap between.
        editor.loopModeImage = Mark(loop.GameObject, MusicIcons.LoopOnce);
        loop.onClick.Add(editor, static e => e.ToggleLoopMode());
        var shuffle = Control(panel, ShuffleCaption, ShuffleCaption, new Vector2(1f, 0f), new Vector2(260f, 80f), new Vector2(-40f, 140f));
        editor.shuffleImage = Mark(shuffle.GameObject, MusicIcons.Shuffle);
        shuffle.onClick.Add(editor, static e => e.ToggleShuffle());
        var add = Control(panel, AddCaption, AddCaption, new Vector2(1f, 0f), new Vector2(500f, 80f), new Vector2(-40f, 40f));
        GoesTo(add, navigator, browserPanel);
        return editor;
    }

    /// <summary>
    /// Makes a button lead to another panel. The destination is kept in a component on the button,
    /// so ADD SONGS and DONE use the same code with the two panels exchanged.
    /// </summary>
    static void GoesTo(Button button, RovezOraviSettingsNavigator navigator, GameObject panel)
    {
        var go = button.GameObject.AddComponent<SettingsPanelButton>();
        (go.navigator, go.panel) = (navigator, panel);
        button.onClick.Add(go, static g => g.Go());
    }

    /// <summary>A small picture at the left end of a button, which the editor swaps or tints.</summary>
    static Image Mark(GameObject button, Texture picture)
    {
        var go = ScreenKit.Child(button, "Mark");
        ScreenKit.Rect(go, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(12f, 0f));
        var image = go.AddComponent<Image>();
        (image.texture, image.raycastTarget) = (picture, false);
        // The picture covers 12 to 56 pixels from the left, so the caption moves 34 to the right
        // to make room. A button without a caption object just gets the picture.
        if (button.Transform.Find("Caption")?.GetComponent<UIRect>() is { } caption) caption.anchoredPosition += new Vector2(34f, 0f);
        return image;
    }

    /// <summary>
    /// Fills the soundtrack panel with three inactive templates, for songs, folders and the loading
    /// row, and then hands them to the browser with the editor it adds songs to and the folders it
    /// lists.
    /// </summary>
    static CustomMusicSoundtrackBrowser SoundtrackBrowser(GameObject panel, GameObject editorPanel, CustomMusicPlaylistEditor editor, RovezOraviSettingsNavigator navigator)
    {
        var list = List(panel);
        var template = Entry(list, "Song entry", Vector2.Zero);
        var folder = Control(list, "Folder entry", "", TopLeft, EntrySize, Vector2.Zero);
        Mark(folder.GameObject, MusicIcons.Default);
        folder.GameObject.SetActive(false);
        var spinner = ScreenKit.Child(list, "Loading");
        ScreenKit.Rect(spinner, TopLeft, EntrySize, Vector2.Zero);
        var wheel = ScreenKit.Child(spinner, "Wheel");
        ScreenKit.Rect(wheel, new Vector2(0f, 0.5f), new Vector2(72f, 72f), new Vector2(24f, 0f));
        var wheelImage = wheel.AddComponent<Image>();
        (wheelImage.texture, wheelImage.raycastTarget) = (MusicIcons.Loop, false);
        // The placeholder component goes on the wheel alone and not on the row, so the caption
        // beside it is a separate object.
        wheel.AddComponent<CustomMusicPlaceholder>();
        ScreenKit.Text(spinner, "Caption", "LOADING...", ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(400f, 60f), new Vector2(124f, 0f), color: ScreenTheme.Dim);
        spinner.SetActive(false);

        var browser = panel.AddComponent<CustomMusicSoundtrackBrowser>();
        (browser.itemButtonTemplate, browser.folderButtonTemplate, browser.itemParent, browser.loadingPrefab) = (template, folder.GameObject, list.Transform, spinner);
        (browser.playlistEditorLogic, browser.playlistEditorPanel, browser.navigator) = (editor, editorPanel, navigator);
        (browser.lockedLevelSprite, browser.defaultIcon) = (MusicIcons.Locked, MusicIcons.Default);
        (browser.rootFolder, browser.levelFolders, browser.secretLevelFolder) = (Soundtrack.Arena, Soundtrack.Levels, Soundtrack.Secret);
        (browser.primeFolder, browser.miscFolder) = (Soundtrack.Prime, Soundtrack.Miscellaneous);
        browser.pageText = Pager(panel, browser);
        var back = Control(panel, BackCaption, BackCaption, new Vector2(1f, 1f), new Vector2(200f, 70f), new Vector2(-40f, -20f));
        back.onClick.Add(browser, static b => b.StepUp());
        browser.backButton = back.GameObject;
        var done = Control(panel, DoneCaption, DoneCaption, new Vector2(1f, 0f), new Vector2(300f, 80f), new Vector2(-40f, 40f));
        GoesTo(done, navigator, editorPanel);
        return browser;
    }

    /// <summary>
    /// Returns nothing because no other section refers to this browser. It keeps its chosen song in
    /// its own bar above the page controls.
    /// </summary>
    static void FileBrowser(GameObject panel)
    {
        ScreenKit.Text(panel, "Folder", "IN \"ROVEZORAVI/MUSIC\" BESIDE THE GAME'S DATA", ScreenTheme.SmallSize, TopLeft, new Vector2(780f, 40f), new Vector2(40f, -86f), color: ScreenTheme.Dim);
        var list = List(panel);
        // Sets the list's rect again, over the one List gave it, to leave room for the selected
        // song's bar below. Five rows of 96 with four gaps of 14 take 536 of the 560 pixels; a
        // sixth would need 646.
        ScreenKit.Rect(list, TopLeft, new Vector2(EntrySize.X, 560f), new Vector2(40f, ListTop));
        var layout = list.GetComponent<LayoutGroup>()!;
        layout.spacing = 14f;
        var file = Control(list, "File entry", "", TopLeft, new Vector2(EntrySize.X, 96f), Vector2.Zero);
        file.GameObject.SetActive(false);
        var folder = Control(list, "Folder entry", "", TopLeft, new Vector2(EntrySize.X, 96f), Vector2.Zero);
        Mark(folder.GameObject, MusicIcons.Default);
        folder.GameObject.SetActive(false);

        var chosen = ScreenKit.Panel(panel, "Selected song", new Vector2(0f, 0f), new Vector2(780f, 110f), new Vector2(40f, 150f), ScreenTheme.Panel).GameObject;
        var icon = ScreenKit.Child(chosen, "Icon");
        ScreenKit.Rect(icon, new Vector2(0f, 0.5f), new Vector2(80f, 80f), new Vector2(20f, 0f));
        var iconImage = icon.AddComponent<Image>();
        (iconImage.texture, iconImage.raycastTarget) = (MusicIcons.Default, false);
        var name = ScreenKit.Text(chosen, "Name", CustomMusicFileBrowser.NoSong, ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(640f, 60f), new Vector2(120f, 0f));

        var browser = panel.AddComponent<CustomMusicFileBrowser>();
        (browser.itemButtonTemplate, browser.folderButtonTemplate, browser.itemParent) = (file.GameObject, folder.GameObject, list.Transform);
        (browser.songName, browser.songIcon, browser.defaultIcon) = (name, iconImage, MusicIcons.Default);
        browser.pageText = Pager(panel, browser);
        var back = Control(panel, BackCaption, BackCaption, new Vector2(1f, 1f), new Vector2(200f, 70f), new Vector2(-40f, -20f));
        back.onClick.Add(browser, static b => b.StepUp());
        browser.backButton = back.GameObject;
    }

    /// <summary>
    /// Expects at least three clips in levelThemes, in the order calm, battle, boss. A shorter
    /// array throws when the themes are assigned below, after the other sections have been built,
    /// and any further clips are ignored.
    /// </summary>
    static void NowPlaying(GameObject panel, CustomMusicPlaylistEditor editor, AudioClip[] levelThemes)
    {
        var card = ScreenKit.Panel(panel, "Card", TopLeft, new Vector2(540f, 420f), new Vector2(40f, -110f), ScreenTheme.Panel).GameObject;
        var group = card.AddComponent<CanvasGroup>();
        // The card starts fully transparent and the player gets its group to fade. It hangs under
        // the panel and not under the player, so switching the player off does not by itself
        // deactivate the card.
        group.alpha = 0f;
        var icon = ScreenKit.Child(card, "Icon");
        ScreenKit.Rect(icon, new Vector2(0.5f, 1f), new Vector2(224f, 224f), new Vector2(0f, -30f));
        var iconImage = icon.AddComponent<Image>();
        (iconImage.texture, iconImage.raycastTarget) = (MusicIcons.Default, false);
        var name = ScreenKit.Text(card, "Name", "", ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(500f, 120f), new Vector2(0f, 30f), alignment: 0.5f);
        (name.wrap, name.richText) = (true, true);

        var player = ScreenKit.Child(panel, PlayerName);
        // Switched off before any component is added, so the fields are all set by the time the
        // toggle first activates it.
        player.SetActive(false);
        var changer = player.AddComponent<MusicChanger>();
        changer.forceOn = true;
        var playing = player.AddComponent<CustomMusicPlayer>();
        (playing.panelGroup, playing.panelText, playing.panelIcon, playing.changer) = (group, name, iconImage, changer);
        (playing.playlistEditor, playing.defaultIcon, playing.panelApproachTime, playing.panelStayTime) = (editor, MusicIcons.Default, 0.4f, 4f);

        // Off again, the level's own themes come back.
        var restore = ScreenKit.Child(panel, "Level themes");
        restore.SetActive(false);
        // This changer acts when its object is enabled, so activating the object is what brings
        // the themes back. It starts inactive, and the level's music is left alone until the
        // playlist has been played.
        var themes = restore.AddComponent<MusicChanger>();
        (themes.onEnable, themes.forceOn) = (true, true);
        (themes.clean, themes.battle, themes.boss) = (levelThemes[0], levelThemes[1], levelThemes[2]);

        var play = ScreenKit.Toggle(panel, PlayCaption, PlayCaption, TopLeft, new Vector2(540f, 90f), new Vector2(40f, -560f));
        play.GameObject.AddComponent<ControllerPointer>();
        // Matches the inactive player, and does so without raising a change.
        play.SetIsOnWithoutNotify(false);
        // The two objects take opposite states. Switching on activates the player and deactivates
        // the restorer; switching off deactivates the player and then activates the restorer,
        // whose changer sets the level's clips again. Because the restorer is inactive after each
        // switch on, each switch off enables it anew.
        play.onValueChanged.Add(player, static (p, on) => p.SetActive(on));
        play.onValueChanged.Add(restore, static (r, on) => r.SetActive(!on));

        // Sits 20 pixels under the play toggle, which ends at 650. No listener is added here; the
        // toggle's behaviour is left to the SubtitlesOption on the same object.
        var subtitles = ScreenKit.Toggle(panel, SubtitlesCaption, SubtitlesCaption, TopLeft, new Vector2(540f, 90f), new Vector2(40f, -670f));
        subtitles.GameObject.AddComponent<ControllerPointer>();
        subtitles.GameObject.AddComponent<SubtitlesOption>();
    }
}
