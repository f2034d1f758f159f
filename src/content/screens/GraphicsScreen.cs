/*
 * Builds the graphics page around one GraphicsOptions component, which holds the setting controls
 * in its fields and receives the player's changes through their listeners. Build lays the left
 * column out in rows placed by At and collects its controls in a list, whose order is the order
 * Chain is given. Effects puts the undrawn settings on the right with a note over the same spot,
 * and hands both to GLCoreBandaid. The palette list is built near the end, so its button is wired
 * only after that.
 */
namespace Morvantic.Content;

/// <summary>
/// The graphics page: pixelization, frame-rate limit, vertical sync, the palette list and two presets on
/// the left with the ambient particles; on the right the warping, dithering, colour-compression and palette switches, which this
/// renderer does not draw, so that on the desktop a note stands in their place.
/// </summary>
public static class GraphicsScreen
{
    public const string ObjectName = "Graphics";
    public const string EffectsName = "Unsupported effects";
    public const string EffectsNoteName = "Effects note";
    public const string PalettesCaption = "PALETTES";
    public const string FrameRateName = "FRAME RATE";
    public static readonly string[] PixelizationChoices = ["FULL", "720 LINES", "480 LINES", "360 LINES", "240 LINES", "144 LINES", "36 LINES"];
    /// <summary>
    /// A pick reaches FrameRateLimit as its position, so 60 is passed as 3. An entry put in the
    /// middle would shift the numbers of those after it; new ones belong at the end.
    /// </summary>
    public static readonly string[] FrameRateChoices = ["UNLIMITED", "TWICE REFRESH", "30", "60", "120", "144", "240", "288"];
    static readonly string[] WarpingChoices = ["OFF", "LOW", "HIGH"];
    static readonly string[] CompressionChoices = ["OFF", "LOW", "MEDIUM", "HIGH"];
    const float DitherMax = 50f;
    const float WarpMax = 100f;
    /// <summary>
    /// A control is 64 high, so a step of 84 leaves 20 between rows.
    /// </summary>
    const float Row = 84f;
    const float EffectsWidth = 570f;
    const float Top = -130f;
    static readonly Vector2 LabelBox = new(300f, 64f);
    static readonly Vector2 Control = new(270f, 64f);
    /// <summary>
    /// A label box and a control together, 300 + 270, so toggles end level with the choices.
    /// </summary>
    static readonly Vector2 Wide = new(570f, 64f);

    public static GameObject Build(GameObject menu)
    {
        var page = OptionsScreen.Page(menu, ObjectName, "GRAPHICS");
        var options = page.AddComponent<GraphicsOptions>();
        var items = new List<Selectable>();

        options.pixelization = Choice(page, options, At(50f, Top, 0), "PIXELIZATION", PixelizationChoices, items, static (o, v) => o.Pixelization(v));
        // The icon starts 12 to the right of the choice, at 50 + 300 + 270 + 12 = 632. Being 12
        // down centres its 40 pixels in the row's 64.
        PixelIcon(page, At(50f, Top, 0) + new Vector2(LabelBox.X + Control.X + 12f, -12f));
        options.frameRate = Choice(page, options, At(50f, Top, 1), FrameRateName, FrameRateChoices, items, static (o, v) => o.FrameRateLimit(v));
        var vSync = ScreenKit.Toggle(page, "VSync", "VERTICAL SYNC", new Vector2(0f, 1f), Wide, At(50f, Top, 2));
        vSync.onValueChanged.Add(options, static (o, on) => o.VSync(on));
        options.vSync = vSync;
        items.Add(vSync);
        var palettes = ScreenKit.Button(page, PalettesCaption, PalettesCaption, new Vector2(0f, 1f), Wide, At(50f, Top, 3));
        items.Add(palettes);
        var sharp = ScreenKit.Button(page, "Sharp preset", "SHARP", new Vector2(0f, 1f), Control, At(50f, Top, 4));
        sharp.onClick.Add(options, static o => o.PCPreset());
        // The presets share one row, from 50 to 320 and from 350 to 620, so the second ends level
        // with the wide controls.
        var retro = ScreenKit.Button(page, "Retro preset", "RETRO", new Vector2(0f, 1f), Control, At(350f, Top, 4));
        retro.onClick.Add(options, static o => o.PSXPreset());
        items.Add(sharp);
        items.Add(retro);
        var particles = ScreenKit.Toggle(page, "Environment particles", "AMBIENT PARTICLES", new Vector2(0f, 1f), Wide, At(50f, Top, 5));
        particles.onValueChanged.Add(options, static (o, on) => o.EnvironmentParticles(on));
        options.environmentParticles = particles;
        items.Add(particles);

        Effects(page, options);
        var back = ScreenKit.Button(page, OptionsScreen.BackCaption, OptionsScreen.BackCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        back.onClick.Add(page, static p => p.SetActive(false));
        items.Add(back);
        // Last, so that the list draws over the whole page while it is open.
        var selector = PaletteScreen.Build(page, options);
        palettes.onClick.Add(selector, static s => s.ShowMenu());
        OptionsScreen.Chain(items);
        page.AddComponent<GamepadObjectSelector>().mainTarget = options.pixelization!.GameObject;
        page.AddComponent<MenuEsc>();
        return page;
    }

    /// <summary>The switched-off effects, kept in the preferences, and the note that stands in for them on the desktop.</summary>
    static void Effects(GameObject page, GraphicsOptions options)
    {
        var group = ScreenKit.Child(page, EffectsName);
        ScreenKit.Rect(group, new Vector2(1f, 1f), new Vector2(EffectsWidth, 5 * Row), new Vector2(-30f, Top + 32f));
        var items = new List<Selectable>();
        options.textureWarping = Slider(group, At(0f, 0f, 0), "TEXTURE WARPING", WarpMax, options, static (o, v) => o.TextureWarping(v));
        options.vertexWarping = Choice(group, options, At(0f, 0f, 1), "VERTEX WARPING", WarpingChoices, items, static (o, v) => o.VertexWarping(v));
        options.colorCompression = Choice(group, options, At(0f, 0f, 2), "COLOUR DEPTH", CompressionChoices, items, static (o, v) => o.ColorCompression(v));
        options.dithering = Slider(group, At(0f, 0f, 3), "DITHERING", DitherMax, options, static (o, v) => o.Dithering(v));
        var palette = ScreenKit.Toggle(group, "Custom palette", "CUSTOM PALETTE", new Vector2(0f, 1f), Wide, At(0f, 0f, 4));
        palette.onValueChanged.Add(options, static (o, on) => o.ColorPalette(on));
        options.colorPalette = palette;

        // The same corner, width and offset as the effects group, so the note stands where the
        // group does. It starts switched off, and GLCoreBandaid is given both: the group to hide
        // and the note to show.
        var note = ScreenKit.Panel(page, EffectsNoteName, new Vector2(1f, 1f), new Vector2(EffectsWidth, 260f), new Vector2(-30f, Top + 32f), ScreenTheme.PanelDeep).GameObject;
        var text = ScreenKit.Text(note, "Text", "WARPING, DITHERING, COLOUR DEPTH AND PALETTES ARE NOT DRAWN ON THIS RENDERER. WHAT YOU CHOOSE FOR THEM IS KEPT.",
            ScreenTheme.BodySize, new Vector2(0.5f, 0.5f), new Vector2(EffectsWidth - 60f, 220f), alignment: 0f);
        text.wrap = true;
        note.SetActive(false);
        var bandaid = page.AddComponent<GLCoreBandaid>();
        (bandaid.optionsToHide, bandaid.dialogToShow) = (group, note);
    }

    /// <summary>
    /// Rows count downwards from top: row 2 under a top of -130 lies at -130 - 2 * 84 = -298.
    /// </summary>
    static Vector2 At(float x, float top, int row) => new(x, top - row * Row);

    /// <summary>A small picture beside the pixelization choice, drawn finer while the option is at 720 lines.</summary>
    static void PixelIcon(GameObject page, Vector2 at)
    {
        var icon = ScreenKit.Child(page, "Pixel icon");
        ScreenKit.Rect(icon, new Vector2(0f, 1f), new Vector2(40f, 40f), at);
        var image = icon.AddComponent<Image>();
        image.raycastTarget = false;
        var swap = icon.AddComponent<DownscaleChangeSprite>();
        (swap.normal, swap.downscaled, swap.img) = (Checker(4), Checker(12), image);
    }

    /// <summary>
    /// The texture has one pixel per cell and is stretched over the 40 pixel icon, so 4 cells give
    /// blocks of 10 and 12 cells blocks of about 3. Colours alternate because x + y turns from even
    /// to odd at each step across or up.
    /// </summary>
    static Texture2D Checker(int cells)
    {
        var texture = new Texture2D(cells, cells) { name = $"Checker {cells}", mipmaps = false };
        for (var y = 0; y < cells; y++)
            for (var x = 0; x < cells; x++) texture.SetPixel(x, y, (x + y) % 2 == 0 ? ScreenTheme.Edge : ScreenTheme.Dim);
        // SetPixel only changes the texture's own copy of the pixels; Apply sends them on to be
        // drawn.
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The caption goes at the left of the row and the list 300 further on. The listener receives
    /// the chosen position, not the text. The control joins items in the order of the calls, so
    /// moving a call in Build moves it in the navigation too.
    /// </summary>
    static Dropdown Choice(GameObject parent, GraphicsOptions options, Vector2 at, string caption, string[] choices, List<Selectable> items,
        Action<GraphicsOptions, int> changed)
    {
        Caption(parent, caption, at);
        var choice = ScreenKit.Choice(parent, caption, choices, new Vector2(0f, 1f), Control, at + new Vector2(LabelBox.X, 0f));
        choice.onValueChanged.Add(options, changed);
        items.Add(choice);
        return choice;
    }

    /// <summary>
    /// The bar is 22 high in a row of 64, so it goes (64 - 22) / 2 = 21 down, and it is 20 narrower
    /// than a Control, with 10 left at either side. Values run from 0 to max. Unlike Choice, it
    /// adds nothing to a list.
    /// </summary>
    static Slider Slider(GameObject parent, Vector2 at, string caption, float max, GraphicsOptions options, Action<GraphicsOptions, float> changed)
    {
        Caption(parent, caption, at);
        // The bar sits in the middle of its row, as the other controls fill theirs.
        var slider = ScreenKit.Slider(parent, caption, new Vector2(0f, 1f), new Vector2(Control.X - 20f, 22f), at + new Vector2(LabelBox.X + 10f, -21f), 0f, max);
        slider.onValueChanged.Add(options, changed);
        return slider;
    }

    /// <summary>
    /// The added word keeps the label's name apart from that of its control, which is made under
    /// the same parent with the bare caption as its name.
    /// </summary>
    static void Caption(GameObject parent, string caption, Vector2 at) =>
        ScreenKit.Text(parent, caption + " caption", caption, ScreenTheme.BodySize, new Vector2(0f, 1f), LabelBox, at, color: ScreenTheme.Dim);
}
