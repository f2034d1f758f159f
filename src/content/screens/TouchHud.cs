namespace Morvantic.Content;

/// <summary>
/// The touch layer: a movement stick in the lower left, a look area over the right of the screen, and
/// round buttons in a fan around a large fire button in the lower right, with the weapon slots along the
/// top and pause in the upper left. Every control can be moved in the touch layout editor.
/// </summary>
public static class TouchHud
{
    public const string TemplateName = "Touch Layer";
    public const string CanvasName = "Touch Canvas";
    public const string MoveStickId = "touch.move";

    /// <summary>Above the player's meters, below the pause menu and results.</summary>
    const int SortOrder = 15;

    /// <summary>Degrees of turn a screen pixel of finger motion: a thumb's sweep across the look area turns about half round.</summary>
    const float LookSensitivity = 0.3f;

    const float PressScale = 0.92f;

    const float StickElement = 380f;
    const float StickBase = 220f;
    const float StickKnob = 104f;

    static readonly Color FireRed = new(0.95f, 0.16f, 0.1f, 0.9f);
    static readonly Color AltOrange = new(1f, 0.55f, 0.12f, 0.88f);
    static readonly Color MoveCyan = new(0.25f, 0.85f, 1f, 0.85f);
    static readonly Color ArmGold = new(1f, 0.82f, 0.25f, 0.85f);
    static readonly Color SlotWhite = new(0.9f, 0.9f, 0.95f, 0.75f);
    static readonly Color MenuGrey = new(0.7f, 0.7f, 0.78f, 0.7f);
    static readonly Color StickTint = new(0.85f, 0.92f, 1f, 0.8f);

    /// <summary>One touch button: where it sits (y up from the anchor, as on paper), and what it presses.</summary>
    readonly record struct Spot(string id, string caption, Vector2 anchor, Vector2 offset, float size, Color color,
        Action<MobileInterface> down, Action<MobileInterface>? up = null);

    static readonly Vector2 LowerRight = new(1f, 0f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopMiddle = new(0.5f, 1f);

    // The fan around the fire button, so that the thumb rolls from fire to each move without looking; its
    // buttons stand clear of one another, so that a thumb on one never presses its neighbour.
    static readonly Vector2 FireAt = new(-250f, 320f);
    const float FanRadius = 240f;

    static Vector2 Fan(float degrees) => FireAt + FanRadius * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));

    static readonly Spot[] Spots =
    [
        new("touch.fire", "FIRE", LowerRight, FireAt, 200f, FireRed, static m => m.FireDown(), static m => m.FireUp()),
        new("touch.altfire", "ALT", LowerRight, Fan(92f), 128f, AltOrange, static m => m.AltFireDown(), static m => m.AltFireUp()),
        new("touch.punch", "PUNCH", LowerRight, Fan(135f), 128f, ArmGold, static m => m.PunchDown(), static m => m.PunchUp()),
        new("touch.dash", "DASH", LowerRight, Fan(178f), 128f, MoveCyan, static m => m.DashDown(), static m => m.DashUp()),
        new("touch.jump", "JUMP", LowerRight, Fan(220f), 150f, MoveCyan, static m => m.Jump()),
        new("touch.slide", "SLIDE", LowerRight, Fan(260f) + new Vector2(0f, 40f), 116f, MoveCyan, static m => m.SlideDown(), static m => m.SlideUp()),
        new("touch.hook", "HOOK", LowerRight, FireAt + new Vector2(-400f, 190f), 120f, ArmGold, static m => m.HookDown(), static m => m.HookUp()),
        new("touch.fist", "FIST", LowerRight, Fan(50f) + new Vector2(40f, 40f), 96f, ArmGold, static m => m.ChangeFist()),
        new("touch.slot1", "1", TopMiddle, new Vector2(-165f, -80f), 92f, SlotWhite, static m => m.Weapon1()),
        new("touch.slot2", "2", TopMiddle, new Vector2(-55f, -80f), 92f, SlotWhite, static m => m.Weapon2()),
        new("touch.slot3", "3", TopMiddle, new Vector2(55f, -80f), 92f, SlotWhite, static m => m.Weapon3()),
        new("touch.slot4", "4", TopMiddle, new Vector2(165f, -80f), 92f, SlotWhite, static m => m.Weapon4()),
        new("touch.pause", "II", TopLeft, new Vector2(80f, -80f), 96f, MenuGrey, static m => m.Pause()),
        new("touch.stats", "TAB", TopLeft, new Vector2(196f, -80f), 80f, MenuGrey, static m => m.TabDown(), static m => m.TabUp()),
    ];

    static readonly Vector2 StickAt = new(300f, 340f);

    static readonly TemplatePerWorld live = new(BuildLive);
    static readonly TemplatePerWorld layout = new(BuildLayout);

    /// <summary>The live touch layer of the running game: controls, virtual devices and the switch that shows them.</summary>
    public static GameObject Template => live.Value;

    /// <summary>Every movable control at its default place, for the layout editor's reset.</summary>
    public static GameObject DefaultLayout => layout.Value;

    static GameObject BuildLive()
    {
        var root = GameObject.Template(TemplateName);
        var emulator = root.AddComponent<InputEmulator>();
        var handlers = root.AddComponent<MobileInterface>();
        handlers.emulator = emulator;
        root.AddComponent<MobileMovementBridge>();
        var canvas = ScreenKit.Canvas(root, CanvasName, SortOrder);
        var controller = root.AddComponent<MobileUIController>();
        controller.mobileUIObject = canvas;
        controller.onHide.Add(handlers, static m => m.ReleaseGameplayInputs());
        LookArea(canvas);
        Controls(canvas, handlers);
        canvas.SetActive(false);
        return root;
    }

    static GameObject BuildLayout()
    {
        var root = GameObject.Template("Default Touch Layout");
        root.AddComponent<UIRect>().Stretch();
        Controls(root, handlers: null);
        return root;
    }

    /// <summary>
    /// The movable controls under a parent. With handlers they work; without, they are only their look, for
    /// the layout editor, where a press must move a control rather than fire.
    /// </summary>
    public static void Controls(GameObject parent, MobileInterface? handlers)
    {
        Stick(parent, handlers is not null);
        foreach (var spot in Spots) Button(parent, spot, handlers);
    }

    static void LookArea(GameObject canvas)
    {
        var area = ScreenKit.Child(canvas, "Look Area");
        var rect = area.AddComponent<UIRect>();
        (rect.anchorMin, rect.anchorMax, rect.sizeDelta) = (new Vector2(0.35f, 0f), Vector2.One, Vector2.Zero);
        // Seen by fingers only: the area is the open screen behind the buttons.
        area.AddComponent<Image>().color = Color.White with { a = 0f };
        area.AddComponent<MobileLookFinal>().sensitivity = LookSensitivity;
    }

    static void Stick(GameObject parent, bool live)
    {
        var element = ScreenKit.Child(parent, "Move Stick");
        ScreenKit.Rect(element, Vector2.Zero, new Vector2(StickElement, StickElement), StickAt, new Vector2(0.5f, 0.5f));
        // The element reaches past the base, so that a thumb that lands just outside the ring still takes it.
        element.AddComponent<Image>().color = Color.White with { a = 0f };
        element.AddComponent<DraggableButton>().buttonID = MoveStickId;
        var stickBase = Picture(element, "Base", TouchArt.StickBase, StickBase, StickTint);
        var knob = Picture(stickBase.GameObject, "Knob", TouchArt.Knob, StickKnob, StickTint);
        if (!live) return;
        var stick = element.AddComponent<MobileJoystick>();
        (stick.background, stick.handle) = (stickBase.Rect, knob.Rect);
    }

    static void Button(GameObject parent, Spot spot, MobileInterface? handlers)
    {
        var image = Picture(parent, spot.id, TouchArt.Button, spot.size, spot.color, spot.anchor, spot.offset);
        image.raycastTarget = true;
        var go = image.GameObject;
        go.AddComponent<DraggableButton>().buttonID = spot.id;
        var caption = ScreenKit.Text(go, "Caption", spot.caption, CaptionSize(spot), new Vector2(0.5f, 0.5f), new Vector2(spot.size, spot.size), alignment: 0.5f);
        caption.color = ScreenTheme.Text with { a = 0.95f };
        if (handlers is null) return;
        var button = go.AddComponent<InstantButton>();
        // Held, a button sinks a little and burns at full strength.
        (button.graphic, button.pressScale, button.pressedColor) = (image, PressScale, Color.Lerp(spot.color, Color.White, 0.35f) with { a = 1f });
        button.onPointerDown.Add(handlers, spot.down);
        if (spot.up is { } up) button.onPointerUp.Add(handlers, up);
    }

    static float CaptionSize(Spot spot) => spot.caption.Length <= 2 ? spot.size * 0.42f : MathF.Min(spot.size * 0.24f, 40f);

    static Image Picture(GameObject parent, string name, Texture2D texture, float size, Color color, Vector2? anchor = null, Vector2 offset = default)
    {
        var go = ScreenKit.Child(parent, name);
        ScreenKit.Rect(go, anchor ?? new Vector2(0.5f, 0.5f), new Vector2(size, size), offset, new Vector2(0.5f, 0.5f));
        var image = go.AddComponent<Image>();
        (image.texture, image.color, image.raycastTarget) = (texture, color, false);
        return image;
    }
}
