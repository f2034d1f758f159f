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
}
