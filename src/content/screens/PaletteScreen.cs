/*
 * Builds a hidden sheet over an options page and hands a CustomPaletteSelector the objects it
 * works on. Build makes the sheet first, then the scrolling list with its one template row, the
 * current palette's picture with a line for problems, and the button that closes it. The code here
 * reads no picture files and never opens the sheet; it only lays out controls and sets the
 * selector's references.
 */
namespace Morvantic.Content;

/// <summary>
/// The palette list over the graphics page: a button with a preview for every picture in the player's
/// "Palettes" folder, the current palette beside them, and the way back.
/// </summary>
public static class PaletteScreen
{
    public const string ObjectName = "Palette list";
    public const string TemplateName = "Palette button";
    public const string DoneCaption = "DONE";
    const float ListWidth = 640f;
    const float ListHeight = 560f;
    const float ButtonHeight = 96f;
    static readonly Vector2 PreviewSize = new(160f, 80f);

    /// <summary>What the current palette shows before one is chosen: the screens' own dark steps.</summary>
    static Texture2D NoPalette()
    {
        Color[] steps = [ScreenTheme.PanelDeep, ScreenTheme.Track, ScreenTheme.Dim, ScreenTheme.Edge];
        var texture = new Texture2D(steps.Length, 1) { name = "No palette", mipmaps = false };
        // Alpha is forced to 1, so a see-through theme colour still shows as a solid step; four
        // steps make a texture 4 pixels wide and 1 high.
        for (var i = 0; i < steps.Length; i++) texture.SetPixel(i, 0, steps[i].WithAlpha(1f));
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Call it once for a page, since each call adds another sheet and another selector.
    /// </summary>
    public static CustomPaletteSelector Build(GameObject page, GraphicsOptions options)
    {
        // It covers the whole page, which it stands in for while open.
        var (_, pageSize, _) = OptionsScreen.PagePlace;
        var menu = ScreenKit.Panel(page, ObjectName, new Vector2(0.5f, 0.5f), pageSize, default, ScreenTheme.SheetDeep).GameObject;
        // The selector goes on the page, not on the sheet, so hiding the sheet does not switch off
        // the object that holds it.
        var selector = page.AddComponent<CustomPaletteSelector>();
        (selector.go, selector.menu) = (options, menu);
        ScreenKit.Text(menu, "Title", "PALETTES", ScreenTheme.TitleSize, new Vector2(0f, 1f), new Vector2(700f, 90f), new Vector2(50f, -20f));
        ScreenKit.Text(menu, "Hint", "PUT PNG OR JPEG PICTURES IN THE PALETTES FOLDER BESIDE YOUR SAVES.", ScreenTheme.SmallSize,
            new Vector2(0f, 1f), new Vector2(1100f, 40f), new Vector2(50f, -110f), color: ScreenTheme.Dim);

        var (view, content) = ScreenKit.ScrollList(menu, "Files", new Vector2(ListWidth, ListHeight), new Vector2(50f, -170f), ListHeight, spacing: 8f);
        view.GameObject.AddComponent<Image>().color = ScreenTheme.Panel;
        selector.container = content.Transform;

        // The template is the list's first child, which a rebuild keeps; the copies follow it.
        var template = ScreenKit.Button(content, TemplateName, "", new Vector2(0f, 1f), new Vector2(ListWidth, ButtonHeight), default);
        var preview = ScreenKit.Child(template.GameObject, "Preview");
        ScreenKit.Rect(preview, new Vector2(0f, 0.5f), PreviewSize, new Vector2(20f, 0f));
        selector.templatePreviewImage = preview.AddComponent<Image>();
        selector.templatePreviewImage.raycastTarget = false;
        // The name starts 20 right of the preview, at 160 + 40 = 200, and is 640 - 160 - 60 = 420
        // wide, which leaves 20 free at the row's right end.
        selector.templateFileName = ScreenKit.Text(template.GameObject, "File name", "", ScreenTheme.BodySize, new Vector2(0f, 0.5f),
            new Vector2(ListWidth - PreviewSize.X - 60f, ButtonHeight), new Vector2(PreviewSize.X + 40f, 0f));
        selector.buttonTemplate = template;
        template.GameObject.SetActive(false);

        ScreenKit.Text(menu, "Current caption", "CURRENT", ScreenTheme.HeadingSize, new Vector2(1f, 1f), new Vector2(400f, 60f), new Vector2(-50f, -170f));
        var current = ScreenKit.Child(menu, "Current");
        ScreenKit.Rect(current, new Vector2(1f, 1f), new Vector2(400f, 200f), new Vector2(-50f, -240f));
        selector.previewImage = current.AddComponent<Image>();
        (selector.previewImage.texture, selector.previewImage.raycastTarget) = (NoPalette(), false);
        // The picture above starts 240 down and is 200 high, so 460 leaves a gap of 20 under it.
        selector.problems = ScreenKit.Text(menu, "Problems", "", ScreenTheme.SmallSize, new Vector2(1f, 1f), new Vector2(400f, 200f),
            new Vector2(-50f, -460f), color: ScreenTheme.Edge);

        var done = ScreenKit.Button(menu, DoneCaption, DoneCaption, new Vector2(0f, 0f), new Vector2(300f, 64f), new Vector2(50f, 30f));
        done.onClick.Add(menu, static m => m.SetActive(false));
        // The pad starts on the done button because the list holds only the hidden template at
        // this point.
        menu.AddComponent<GamepadObjectSelector>().mainTarget = done.GameObject;
        menu.AddComponent<MenuEsc>();
        menu.SetActive(false);
        return selector;
    }
}
