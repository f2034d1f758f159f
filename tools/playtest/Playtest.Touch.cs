namespace Morvantic.Playtesting;

/// <summary>
/// Fingers on the virtual touch screen, aimed at the touch controls by name as they were laid out in the
/// last frame. Each finger gets its own id, as on a real screen.
/// </summary>
public sealed partial class Playtest
{
    int nextFinger = 1;

    /// <summary>The centre, in screen pixels, of a touch control of the live layer or of the layout editor.</summary>
    public Vector2 TouchPoint(string control, bool inEditor = false)
    {
        var rect = TouchRect(control, inEditor);
        var r = rect.ScreenRect;
        if (r.width <= 0f) throw new InvalidOperationException($"The touch control \"{control}\" is not on screen.");
        return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
    }

    /// <summary>The rectangle of a touch control by name, of the live layer or of the layout editor.</summary>
    public UIRect TouchRect(string control, bool inEditor = false)
    {
        foreach (var rect in Obj.FindAll<UIRect>(includeInactive: true))
        {
            if (rect.GameObject.name != control) continue;
            var live = rect.GetComponentInParent<MobileUIController>(includeInactive: true) is not null;
            if (live != inEditor) return rect;
        }
        throw new InvalidOperationException($"There is no touch control \"{control}\".");
    }

    /// <summary>Puts a new finger down at a screen point, without playing; returns its id.</summary>
    public int FingerDown(Vector2 at)
    {
        var id = nextFinger++;
        Input.TouchDown(id, at, Now());
        return id;
    }

    /// <summary>Moves a finger that is down, without playing.</summary>
    public Playtest FingerMove(int finger, Vector2 to)
    {
        Input.TouchMove(finger, to, Now());
        return this;
    }

    /// <summary>Lifts a finger, without playing.</summary>
    public Playtest FingerUp(int finger, Vector2 at)
    {
        Input.TouchUp(finger, at, Now());
        return this;
    }

    /// <summary>Taps a touch control within the next frame, finger down and up, and plays that frame.</summary>
    public Playtest Tap(string control, bool inEditor = false)
    {
        var at = TouchPoint(control, inEditor);
        var finger = nextFinger++;
        Input.TouchDown(finger, at, Now()).TouchUp(finger, at, Now() + FrameSeconds / 4);
        return Run(FrameSeconds);
    }

    /// <summary>Holds a finger on a touch control for some game seconds, then lifts it in the frame after.</summary>
    public Playtest HoldTouch(string control, float seconds)
    {
        var at = TouchPoint(control);
        var finger = FingerDown(at);
        Run(seconds);
        FingerUp(finger, at);
        return Run(FrameSeconds);
    }

    /// <summary>Taps a screen point with a new finger within the next frame and plays that frame.</summary>
    public Playtest TapAt(Vector2 at)
    {
        var finger = nextFinger++;
        Input.TouchDown(finger, at, Now()).TouchUp(finger, at, Now() + FrameSeconds / 4);
        return Run(FrameSeconds);
    }

    /// <summary>The centre, in screen pixels, of a menu button by its object's name.</summary>
    public Vector2 ButtonPoint(string name)
    {
        foreach (var button in Obj.FindAll<Button>())
        {
            if (button.GameObject.name != name || button.GetComponent<UIRect>() is not { } rect) continue;
            var r = rect.ScreenRect;
            return new Vector2(r.x + r.width / 2f, r.y + r.height / 2f);
        }
        throw new InvalidOperationException($"There is no button \"{name}\" on screen.");
    }

    /// <summary>
    /// Turns the view to a yaw and pitch in degrees (pitch up positive) by dragging a finger over the open
    /// screen of the look area, in strokes short enough to stay on the screen.
    /// </summary>
    public Playtest AimByTouch(float yaw, float pitch)
    {
        const float StrokePixels = 240f;
        const float StepPixels = 40f;
        var camera = MonoSingleton<CameraController>.Instance ?? throw new InvalidOperationException("There is no player camera to aim.");
        var look = Obj.FindFirst<MobileLookFinal>() ?? throw new InvalidOperationException("There is no look area.");
        // The look area pitches against the finger: a stroke down the screen, down its rows, looks up.
        var left = new Vector2(MathX.DeltaAngle(camera.rotationY, yaw), pitch - camera.rotationX) / look.sensitivity;
        var start = new Vector2(Screen.Width * 0.62f, Screen.Height * 0.35f);
        while (left.Length() > 0.5f)
        {
            var stroke = MathX.ClampMagnitude(left, StrokePixels);
            left -= stroke;
            var finger = FingerDown(start);
            Run(FrameSeconds);
            var steps = Math.Max(1, (int)MathF.Ceiling(stroke.Length() / StepPixels));
            for (var i = 1; i <= steps; i++) FingerMove(finger, start + stroke * i / steps).Run(FrameSeconds);
            FingerUp(finger, start + stroke);
            Run(2 * FrameSeconds);
        }
        return this;
    }
}
