using SDL;

namespace Morvantic.Platform;

public sealed partial class SdlInput
{
    const int FingerMouseId = 1;
    bool fingerDown;

    void OnKey(in SDL_KeyboardEvent key)
    {
        if (key.repeat) return;
        var mapped = SdlKeys.From(key.scancode);
        if (mapped != Key.None) InputSystem.QueueValue(Keyboard[mapped], key.down ? 1f : 0f);
    }

    void OnMouseMotion(in SDL_MouseMotionEvent motion)
    {
        // Touches already arrive as fingers; SDL's copies of them as mouse events would count twice.
        if (motion.which == SDL3.SDL_TOUCH_MOUSEID) return;
        var position = Pixels(motion.x, motion.y);
        if (mouseActsAsFinger)
        {
            if (fingerDown) InputSystem.QueueTouch(Touchscreen!, FingerMouseId, TouchPhase.Moved, position);
            return;
        }
        // A free pointer only points: its motion is no look. Nor is the jump to the window's middle as it is
        // taken, which comes in the first turns of holding it.
        if (pointerHeld && motionTurnsIgnored == 0)
        {
            var delta = Pixels(motion.xrel, motion.yrel);
            InputSystem.QueueValue(Mouse!.delta, new Vector2(delta.X, -delta.Y));
        }
        InputSystem.QueueValue(Mouse!.position, position);
    }

    bool pointerHeld;
    int motionTurnsIgnored;

    /// <summary>
    /// Called at the start of each turn of the loop, before its events, with whether the window holds the
    /// pointer for mouse look. Only a held pointer's motion is the mouse's delta. In the turn that takes the
    /// pointer and the next, its motion is where it was put, not how the player moved it, so it turns nothing.
    /// </summary>
    public void BeginTurn(bool pointerHeld)
    {
        if (pointerHeld && !this.pointerHeld) motionTurnsIgnored = 2;
        else if (motionTurnsIgnored > 0) motionTurnsIgnored--;
        this.pointerHeld = pointerHeld;
    }

    void OnMouseButton(in SDL_MouseButtonEvent button)
    {
        if (button.which == SDL3.SDL_TOUCH_MOUSEID) return;
        var down = (bool)button.down;
        if (mouseActsAsFinger)
        {
            if (button.Button != SDLButton.SDL_BUTTON_LEFT || down == fingerDown) return;
            fingerDown = down;
            InputSystem.QueueTouch(Touchscreen!, FingerMouseId, down ? TouchPhase.Began : TouchPhase.Ended, Pixels(button.x, button.y));
            return;
        }
        ButtonControl? control = button.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => Mouse!.leftButton,
            SDLButton.SDL_BUTTON_RIGHT => Mouse!.rightButton,
            SDLButton.SDL_BUTTON_MIDDLE => Mouse!.middleButton,
            SDLButton.SDL_BUTTON_X1 => Mouse!.backButton,
            SDLButton.SDL_BUTTON_X2 => Mouse!.forwardButton,
            _ => null,
        };
        if (control is not null) InputSystem.QueueValue(control, down ? 1f : 0f);
    }

    void OnMouseWheel(in SDL_MouseWheelEvent wheel)
    {
        if (Mouse is null || wheel.which == SDL3.SDL_TOUCH_MOUSEID) return;
        var notches = new Vector2(wheel.x, wheel.y);
        if (wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED) notches = -notches;
        InputSystem.QueueValue(Mouse.scroll, notches * Mouse.WheelNotch);
    }
}
