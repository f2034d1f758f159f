namespace Morvantic.Content;

/// <summary>
/// The widgets every screen is built from, in the one theme: panels with an edge, labels in the game font,
/// meters, buttons and a full-screen shade. Each returns what a screen wires into its components.
/// </summary>
public static class ScreenKit
{
    public static GameObject Child(GameObject parent, string name)
    {
        var go = GameObject.Template(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.Layer = Layers.UI;
        return go;
    }

    /// <summary>A screen-space canvas over everything else, scaled from the reference resolution.</summary>
    public static GameObject Canvas(GameObject parent, string name, int sortOrder)
    {
        var go = Child(parent, name);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortOrder = sortOrder;
        // Scaling by height keeps text the same share of the screen on wide screens as on 16:9.
        canvas.match = 1f;
        go.AddComponent<UIRect>().Stretch();
        return go;
    }

    /// <summary>
    /// An in-world screen's template, facing out from a wall: <paramref name="yaw"/> turns its face toward the
    /// player. Its ray caster is what the zone before it hands the middle of the view to.
    /// </summary>
    public static GameObject WorldScreen(string name, Vector2 size, Vector3 at, float yaw, float unitsPerPixel = 0.01f)
    {
        var root = GameObject.Template(name);
        root.Layer = Layers.UI;
        root.Transform.LocalPosition = at;
        // A world canvas is read from the side its forward points away from.
        root.Transform.LocalRotation = MathX.Euler(0f, yaw + 180f, 0f);
        var canvas = root.AddComponent<Canvas>();
        (canvas.mode, canvas.worldUnitsPerPixel) = (CanvasMode.World, unitsPerPixel);
        root.AddComponent<UIRect>().sizeDelta = size;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }

    /// <summary>
    /// Places a copy of an in-world screen with the zone before it, from its own middle, in which the view
    /// works the screen; built as a template and placed as a copy, as every screen is.
    /// </summary>
    public static GameObject PlaceWorldScreen(GameObject root, Transform parent, Vector3 zoneCentre, Vector3 zoneSize)
    {
        var zone = GameObject.Template(root.name + " zone");
        zone.Layer = Layers.PlayerZone;
        zone.Transform.SetParent(root.Transform, worldPositionStays: false);
        zone.Transform.LocalPosition = zoneCentre;
        var volume = zone.AddComponent<BoxCollider>();
        (volume.isTrigger, volume.Size) = (true, zoneSize);
        zone.AddComponent<ScreenZone>();
        var placed = Obj.Instantiate(root, parent);
        placed.name = root.name;
        return placed;
    }

    /// <summary>
    /// Places a rectangle with y pointing up, as screens are drawn on paper: anchor (1, 1) is the upper right
    /// corner and a positive offset moves up. The UI itself counts rows downwards.
    /// </summary>
    public static UIRect Rect(GameObject go, Vector2 anchor, Vector2 size, Vector2 offset = default, Vector2? pivot = null)
    {
        static Vector2 Down(Vector2 v) => new(v.X, 1f - v.Y);
        var rect = go.GetComponent<UIRect>() ?? go.AddComponent<UIRect>();
        return rect.Place(Down(anchor), size, new Vector2(offset.X, -offset.Y), Down(pivot ?? anchor));
    }

    /// <summary>A dark panel with a red bar down its left edge.</summary>
    public static Image Panel(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default, Color? color = null)
    {
        var go = Child(parent, name);
        Rect(go, anchor, size, offset);
        var image = go.AddComponent<Image>();
        image.color = color ?? ScreenTheme.Panel;
        image.raycastTarget = false;
        var edge = Child(go, "Edge");
        Rect(edge, new Vector2(0f, 0.5f), new Vector2(ScreenTheme.EdgeWidth, size.Y), pivot: new Vector2(0f, 0.5f));
        var edgeImage = edge.AddComponent<Image>();
        edgeImage.color = ScreenTheme.Edge;
        edgeImage.raycastTarget = false;
        return image;
    }

    public const string ColumnName = "Column";


    /// <summary>The solid column down the left of a menu, over the HUD's corner and whatever the menu covers.</summary>
    public static Image MenuColumn(GameObject menu) =>
        Panel(menu, ColumnName, new Vector2(0f, 0.5f), new Vector2(560f, 1080f), default, ScreenTheme.SheetDeep);

    public static Image Fill(GameObject parent, string name, Color color)
    {
        var go = Child(parent, name);
        go.AddComponent<UIRect>().Stretch();
        var image = go.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label in the game font; alignment 0 is left, 1 right.</summary>
    public static Label Text(GameObject parent, string name, string text, float size, Vector2 anchor, Vector2 box, Vector2 offset = default,
        float alignment = 0f, Color? color = null)
    {
        var go = Child(parent, name);
        Rect(go, anchor, box, offset);
        var label = go.AddComponent<Label>();
        label.font = GameFont.Font;
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.verticalAlignment = 0.5f;
        label.wrap = false;
        label.color = color ?? ScreenTheme.Text;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A meter: a filled image over a dark track, under a slider that nobody drags.</summary>
    public static Slider Meter(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, float min = 0f, float max = 1f)
    {
        var go = Child(parent, name);
        Rect(go, anchor, size, offset);
        var track = go.AddComponent<Image>();
        track.color = ScreenTheme.Track;
        track.raycastTarget = false;
        var fill = Fill(go, "Fill", color);
        (fill.type, fill.fillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        var slider = go.AddComponent<Slider>();
        (slider.minValue, slider.maxValue, slider.fill, slider.interactable) = (min, max, fill, false);
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>The line at the foot of an in-world screen that tells which key works it, as the player has bound it.</summary>
    public static Label AimHint(GameObject face, float width, float rise)
    {
        var hint = Text(face, "Hint", "", ScreenTheme.BodySize, new Vector2(0.5f, 0f), new Vector2(width, 40f), new Vector2(0f, rise), alignment: 0.5f, color: ScreenTheme.Dim);
        var binds = hint.GameObject.AddComponent<TextBinds>();
        (binds.text1, binds.input, binds.text2) = ("AIM AND PRESS [", "Fire1", "]");
        return hint;
    }

    /// <summary>A menu button: a dark bar with its caption, lit red while selected.</summary>
    public static Button Button(GameObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var image = Panel(parent, name, anchor, size, offset, ScreenTheme.PanelDeep);
        image.raycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        (button.targetGraphic, button.highlightedColor, button.selectedColor) = (image, ScreenTheme.Edge, ScreenTheme.Edge);
        Text(image.GameObject, "Caption", caption, ScreenTheme.HeadingSize, new Vector2(0.5f, 0.5f), size, alignment: 0.5f);
        return button;
    }

    /// <summary>A switch: a small box that lights red while on, beside its caption.</summary>
    public static Toggle Toggle(GameObject parent, string name, string caption, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var image = Panel(parent, name, anchor, size, offset, ScreenTheme.PanelDeep);
        image.raycastTarget = true;
        var toggle = image.GameObject.AddComponent<Toggle>();
        (toggle.targetGraphic, toggle.highlightedColor, toggle.selectedColor) = (image, ScreenTheme.Edge, ScreenTheme.Edge);
        var box = Child(image.GameObject, "Box");
        Rect(box, new Vector2(1f, 0.5f), new Vector2(size.Y - 20f, size.Y - 20f), new Vector2(-12f, 0f));
        var boxImage = box.AddComponent<Image>();
        (boxImage.color, boxImage.raycastTarget) = (ScreenTheme.Track, false);
        var check = Child(box, "Check");
        check.AddComponent<UIRect>().Stretch(7f);
        var checkImage = check.AddComponent<Image>();
        (checkImage.color, checkImage.raycastTarget) = (ScreenTheme.Edge, false);
        toggle.checkmark = checkImage;
        Text(image.GameObject, "Caption", caption, ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(size.X - size.Y - 20f, size.Y), new Vector2(24f, 0f));
        return toggle;
    }

    /// <summary>A choice of one of several options, shown as a bar with the chosen one.</summary>
    public static Dropdown Choice(GameObject parent, string name, string[] options, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var image = Panel(parent, name, anchor, size, offset, ScreenTheme.PanelDeep);
        image.raycastTarget = true;
        var dropdown = image.GameObject.AddComponent<Dropdown>();
        (dropdown.targetGraphic, dropdown.highlightedColor, dropdown.selectedColor) = (image, ScreenTheme.Edge, ScreenTheme.Edge);
        dropdown.options.AddRange(options);
        (dropdown.itemHeight, dropdown.itemColor, dropdown.itemFontSize) = (size.Y, ScreenTheme.SheetDeep, ScreenTheme.BodySize);
        dropdown.caption = Text(image.GameObject, "Caption", options[0], ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), size, alignment: 0.5f);
        return dropdown;
    }

    /// <summary>A slider the player drags: a red fill over a dark track, with a bright handle.</summary>
    public static Slider Slider(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, float min, float max)
    {
        var go = Child(parent, name);
        Rect(go, anchor, size, offset);
        var track = go.AddComponent<Image>();
        track.color = ScreenTheme.Track;
        var fill = Fill(go, "Fill", ScreenTheme.Edge);
        (fill.type, fill.fillMethod) = (ImageType.Filled, FillMethod.Horizontal);
        var slider = go.AddComponent<Slider>();
        (slider.minValue, slider.maxValue, slider.fill, slider.targetGraphic) = (min, max, fill, track);
        (slider.highlightedColor, slider.selectedColor) = (new Color(0.5f, 0.5f, 0.55f), new Color(0.7f, 0.7f, 0.75f));
        var handle = Child(go, "Handle");
        var handleRect = Rect(handle, new Vector2(0f, 0.5f), new Vector2(10f, size.Y + 8f), pivot: new Vector2(0.5f, 0.5f));
        var handleImage = handle.AddComponent<Image>();
        (handleImage.color, handleImage.raycastTarget) = (ScreenTheme.Text, false);
        slider.handle = handleRect;
        slider.SetValueWithoutNotify(min);
        return slider;
    }

    /// <summary>
    /// A masked list that scrolls with the wheel, its rows laid out down a column; returns the view and the
    /// column the rows go in.
    /// </summary>
    public static (ScrollRect view, GameObject content) ScrollList(GameObject parent, string name, Vector2 size, Vector2 offset, float contentHeight, float spacing = 0f)
    {
        var view = Child(parent, name);
        Rect(view, new Vector2(0f, 1f), size, offset);
        var scroll = WheelView(view);
        var content = Child(view, "Content");
        scroll.content = Rect(content, new Vector2(0f, 1f), new Vector2(size.X, contentHeight));
        var column = content.AddComponent<LayoutGroup>();
        (column.spacing, column.stretchAcross) = (spacing, true);
        return (scroll, content);
    }

    /// <summary>
    /// Makes an object a masked scroll view that the wheel moves through <see cref="ScrollRectMouseControl"/>
    /// alone: the view's own wheel rule stays off, so that a notch moves it once.
    /// </summary>
    public static ScrollRect WheelView(GameObject view)
    {
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.scrollSensitivity = 0f;
        view.AddComponent<ScrollRectMouseControl>();
        return scroll;
    }

    /// <summary>A thin bar beside a list, its handle as long as the share of the rows in view.</summary>
    public static Scrollbar ScrollBar(GameObject parent, string name, Vector2 size, Vector2 offset)
    {
        var bar = Child(parent, name);
        Rect(bar, new Vector2(0f, 1f), size, offset);
        bar.AddComponent<Image>().color = ScreenTheme.Track;
        var handle = Child(bar, "Handle");
        var handleRect = handle.AddComponent<UIRect>();
        handle.AddComponent<Image>().color = ScreenTheme.Edge;
        var scrollbar = bar.AddComponent<Scrollbar>();
        // The pad steps through the rows, and the list follows the selection.
        (scrollbar.direction, scrollbar.handle, scrollbar.navigation) = (ScrollbarDirection.TopToBottom, handleRect, NavigationMode.None);
        return scrollbar;
    }

    public static AudioSource Sound(GameObject go, AudioClip? clip, bool playOnAwake = false, float volume = 1f)
    {
        var source = go.AddComponent<AudioSource>();
        (source.clip, source.playOnAwake, source.volume) = (clip, playOnAwake, volume);
        // Screens are heard through pauses and stops, when the world's own sounds hold still.
        source.outputGroup = GameMixers.Unfreezeable.master;
        return source;
    }

    /// <summary>Every button, switch and choice on the canvas clicks when pressed, and backing out of a page sounds, heard over the paused game.</summary>
    public static void Clicks(GameObject canvas)
    {
        var click = Sound(canvas, MenuSounds.Clip(MenuSounds.Press), volume: 0.6f);
        click.ignoreListenerPause = true;
        foreach (var button in canvas.GetComponentsInChildren<Button>(includeInactive: true)) button.onClick.Add(click, static s => s.PlayOneShot(s.clip));
        foreach (var toggle in canvas.GetComponentsInChildren<Toggle>(includeInactive: true)) toggle.onValueChanged.Add(click, static (s, _) => s.PlayOneShot(s.clip));
        foreach (var choice in canvas.GetComponentsInChildren<Dropdown>(includeInactive: true)) choice.onValueChanged.Add(click, static (s, _) => s.PlayOneShot(s.clip));
        // Backing out of a page from one of its elements sounds too, lower than a press.
        var back = Sound(canvas, MenuSounds.Clip(MenuSounds.Cancelled), volume: 0.5f);
        back.ignoreListenerPause = true;
        foreach (var page in canvas.GetComponentsInChildren<MenuEsc>(includeInactive: true))
            (page.GetComponent<BackSelectEvent>() ?? page.GameObject.AddComponent<BackSelectEvent>()).m_OnBack!.Add(back, static s => s.PlayOneShot(s.clip));
    }

    /// <summary>A 16 × 16 picture drawn from rows of text, top row first: '#' is the edge colour, 'o' the fill, anything else clear.</summary>
    public static Texture2D PixelIcon(string[] rows, Color edge, Color fill)
    {
        var t = new Texture2D(16, 16) { filterMode = FilterMode.Point, mipmaps = false };
        for (var y = 0; y < 16; y++)
            for (var x = 0; x < 16; x++)
            {
                var row = rows[15 - y];
                t.SetPixel(x, y, (x < row.Length ? row[x] : '.') switch
                {
                    '#' => edge,
                    'o' => fill,
                    _ => Color.Clear,
                });
            }
        t.Apply();
        return t;
    }
}
