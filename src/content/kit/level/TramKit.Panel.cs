/*
 * Builds the driving panel that Tram and OldTram both ask for. Panel lays out the face, buttons
 * and lamps, records the step range on a TramControl, then has the screen placed on the tram and
 * reads the control and lamps back from the placed object. The callers then set sounds and target
 * tram on that returned control. Frame draws the one lamp texture, which the lamps share through
 * IndicatorFrame.
 */
namespace Morvantic.Content;

public static partial class TramKit
{
    /// <summary>
    /// Each caption is both the button's text and its object name, so rewording it renames the
    /// object too.
    /// </summary>
    public const string AheadCaption = "AHEAD";
    public const string BackCaption = "BACK";
    /// <summary>
    /// At this scale the 560 by 330 panel measures 2.24 by 1.32 units.
    /// </summary>
    const float PanelUnitsPerPixel = 0.004f;
    const int FrameSize = 12;
    /// <summary>
    /// Used both as the sliced border and in Frame's shading, so the middle that fillCenter shows
    /// or hides begins where the dark ring ends.
    /// </summary>
    const int FrameBorder = 3;
    static readonly Vector2 PanelSize = new(560f, 330f);
    static readonly Color ForwardStep = new(0.35f, 1f, 0.45f, 1f);
    static readonly Color StandStep = new(1f, 0.95f, 0.8f, 1f);
    static readonly Color BackStep = new(1f, 0.6f, 0.15f, 1f);
    static readonly Lazy<Texture2D> IndicatorFrame = new(Frame);

    /// <summary>
    /// The driver's panel on its pedestal at the front of a tram's deck, facing back at the driver: two buttons
    /// that step the speed and a row of lamps, one a step, with the zone behind it in which the view works it.
    /// </summary>
    static TramControl Panel(GameObject tram, int minStep, int maxStep, out Image?[] indicators)
    {
        // The name must match the one OldTram gives its body; any other name gets the newer tram's
        // length and so another panel position.
        var front = tram.name == "Old tram" ? TramModels.OldTramLength : TramModels.TramLength;
        var at = new Vector3(0f, DeckTop + TramModels.ConsoleHeight + 0.75f, front / 2f - TramModels.ConsoleInset);
        var root = ScreenKit.WorldScreen("Tram panel", PanelSize, at, yaw: 180f, PanelUnitsPerPixel);
        var face = ScreenKit.Panel(root, "Face", new Vector2(0.5f, 0.5f), PanelSize, color: new Color(0.06f, 0.07f, 0.08f, 1f));
        face.raycastTarget = true;
        ScreenKit.Text(face.GameObject, "Title", "DRIVE", ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(500f, 56f), new Vector2(0f, -14f), alignment: 0.5f);

        var control = root.AddComponent<TramControl>();
        (control.minSpeedStep, control.maxSpeedStep) = (minStep, maxStep);
        var ahead = ScreenKit.Button(face.GameObject, AheadCaption, AheadCaption, new Vector2(0.5f, 0.5f), new Vector2(240f, 80f), new Vector2(126f, 12f));
        ahead.GameObject.AddComponent<ControllerPointer>();
        ahead.onClick.Add(control, static c => c.SpeedUp());
        var back = ScreenKit.Button(face.GameObject, BackCaption, BackCaption, new Vector2(0.5f, 0.5f), new Vector2(240f, 80f), new Vector2(-126f, 12f));
        back.GameObject.AddComponent<ControllerPointer>();
        back.onClick.Add(control, static c => c.SpeedDown());

        // Both ends count, so -2 to 3 gives six lamps; maxStep must not lie below minStep.
        var count = maxStep - minStep + 1;
        var lamps = new Image?[count];
        const float Pitch = 62f;
        for (var i = 0; i < count; i++)
        {
            var step = minStep + i;
            // Centres the row: six lamps run from -155 to 155. Nine fit the panel's width, a tenth
            // would overhang.
            var x = (i - (count - 1) / 2f) * Pitch;
            var lamp = ScreenKit.Child(face.GameObject, "Step " + step);
            ScreenKit.Rect(lamp, new Vector2(0.5f, 0f), new Vector2(46f, 46f), new Vector2(x, 78f));
            var image = lamp.AddComponent<Image>();
            (image.texture, image.type, image.border, image.raycastTarget) = (IndicatorFrame.Value, ImageType.Sliced, new Vector4(FrameBorder), false);
            image.color = step > 0 ? ForwardStep : step < 0 ? BackStep : StandStep;
            // Only the standstill lamp starts filled, matching a tram at rest.
            image.fillCenter = step == 0;
            lamps[i] = image;
            // Reverse steps read R1, R2 and so on, without a minus sign.
            ScreenKit.Text(face.GameObject, "Step label " + step, step == 0 ? "0" : step > 0 ? step.ToString(System.Globalization.CultureInfo.InvariantCulture) : "R" + -step,
                ScreenTheme.SmallSize, new Vector2(0.5f, 0f), new Vector2(56f, 30f), new Vector2(x, 36f), alignment: 0.5f, color: ScreenTheme.Dim);
        }
        control.speedIndicators = lamps;

        // The zone covers the deck behind the panel, where the driver stands.
        var placed = ScreenKit.PlaceWorldScreen(root, tram.Transform, new Vector3(0f, -0.9f, -2.6f), new Vector3(4.4f, 4f, 4.2f));
        var live = placed.GetComponent<TramControl>()!;
        // The "Step " prefix picks the lamps out from the face and button images, so it must match
        // the names given in the loop.
        indicators = [.. placed.GetComponentsInChildren<Image>(includeInactive: true).Where(i => i.GameObject.name.StartsWith("Step ", StringComparison.Ordinal))];
        return live;
    }

    /// <summary>A lamp's square: a bright rim and a middle of the same light, drawn only for the current step.</summary>
    static Texture2D Frame()
    {
        var picture = new Texture2D(FrameSize, FrameSize) { name = "Tram step lamp", filterMode = FilterMode.Point, mipmaps = false, wrapMode = WrapMode.Clamp };
        for (var y = 0; y < FrameSize; y++)
            for (var x = 0; x < FrameSize; x++)
            {
                // Distance in pixels to the nearest side: 0 at the rim, 5 in the middle.
                var edge = Math.Min(Math.Min(x, y), Math.Min(FrameSize - 1 - x, FrameSize - 1 - y));
                // Distances 0 and 1 are bright, 2 is the dark ring, 3 to 5 the middle. The shades
                // are grey so that each lamp's colour tints them.
                var shade = edge < FrameBorder - 1 ? 1f : edge < FrameBorder ? 0.45f : 0.85f;
                picture.SetPixel(x, y, new Color(shade, shade, shade, 1f));
            }
        picture.Apply();
        return picture;
    }
}
