namespace Morvantic.Content;

/// <summary>
/// An in-world screen worked by looking and firing: a panel on a wall with a bell to ring and a slider
/// for the lamp over it, and the zone in front of it that hands the middle of the view to the screen.
/// </summary>
public static class TerminalScreen
{
    public const string ObjectName = "Terminal";
    public const string BellCaption = "RING THE BELL";
    public const string LampCaption = "LAMP";
    const float UnitsPerPixel = 0.01f;
    static readonly Vector2 Size = new(760f, 460f);
    static readonly Color LampColour = new(1f, 0.55f, 0.25f);
    static readonly Color FaceColour = new(0.08f, 0.08f, 0.1f, 1f);
    static readonly LazyClip Bell = LazyClip.Of(Chime());

    /// <summary>Places the screen facing out from a wall; <paramref name="yaw"/> turns its face toward the player.</summary>
    public static GameObject Place(Transform parent, Vector3 at, float yaw)
    {
        var root = ScreenKit.WorldScreen(ObjectName, Size, at, yaw, UnitsPerPixel);
        var panel = ScreenKit.Panel(root, "Face", new Vector2(0.5f, 0.5f), Size, color: FaceColour);
        // The face takes the view too, so that looking at it between the controls leaves them.
        panel.raycastTarget = true;
        var face = panel.GameObject;
        ScreenKit.Text(face, "Title", "PROVING TERMINAL", ScreenTheme.HeadingSize, new Vector2(0.5f, 1f), new Vector2(680f, 70f), new Vector2(0f, -20f), alignment: 0.5f);
        ScreenKit.AimHint(face, 680f, 20f);

        var bell = ScreenKit.Button(face, BellCaption, BellCaption, new Vector2(0.5f, 0.5f), new Vector2(520f, 90f), new Vector2(0f, 50f));
        bell.GameObject.AddComponent<ControllerPointer>();
        var chime = ScreenKit.Sound(bell.GameObject, Bell.Wait());
        (chime.spatialBlend, chime.maxDistance) = (1f, 40f);
        bell.onClick.Add(chime, static s => s.Play());

        ScreenKit.Text(face, "Lamp label", LampCaption, ScreenTheme.BodySize, new Vector2(0f, 0.5f), new Vector2(120f, 50f), new Vector2(120f, -80f));
        var dimmer = ScreenKit.Slider(face, "Lamp", new Vector2(0.5f, 0.5f), new Vector2(380f, 40f), new Vector2(60f, -80f), 0f, 4f);
        dimmer.GameObject.AddComponent<ControllerPointer>();
        var lamp = GameObject.Template("Terminal lamp").AddComponent<Light>();
        lamp.Transform.SetParent(root.Transform, worldPositionStays: false);
        lamp.Transform.LocalPosition = new Vector3(0f, 3.4f, -1.5f);
        (lamp.color, lamp.range, lamp.intensity) = (LampColour, 14f, 1.5f);
        dimmer.SetValueWithoutNotify(lamp.intensity);
        dimmer.onValueChanged.Add(lamp, static (l, v) => l.intensity = v);

        return ScreenKit.PlaceWorldScreen(root, parent, new Vector3(0f, -2f, -5f), new Vector3(10f, 8f, 9f));
    }

    /// <summary>A struck bell: two inharmonic partials ringing out over a bright strike.</summary>
    static SoundPatch Chime() => new SoundPatch("Terminal bell",
            SoundLayer.Tone(Waveform.Sine, 660f).Shape(Envelope.Hit(1.4f, attack: 0.002f)).Gain(0.45f),
            SoundLayer.Tone(Waveform.Sine, 660f * 2.76f).Shape(Envelope.Hit(0.6f, attack: 0.002f)).Gain(0.2f),
            SoundLayer.Tone(Waveform.Fm, 1320f).Fm(1.41f, Sweep.Exp(3f, 0.3f, 0.4f)).Shape(Envelope.Hit(0.5f)).Gain(0.18f),
            SoundLayer.Noise(Waveform.WhiteNoise, seed: 61).HighPass(4000f).Shape(Envelope.Hit(0.03f, attack: 0.001f)).Gain(0.25f))
        .Reverb(1.5f, mix: 0.3f)
        .Peak(0.7f);
}
