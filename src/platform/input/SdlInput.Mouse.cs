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
        // The pointer's jump to the window's middle as it is taken for mouse look is no movement of the player's.
        if (motionTurnsIgnored == 0)
        {
            var delta = Pixels(motion.xrel, motion.yrel);
            InputSystem.QueueValue(Mouse!.delta, new Vector2(delta.X, -delta.Y));
        }
        InputSystem.QueueValue(Mouse!.position, position);
    }

    int motionTurnsIgnored;

    /// <summary>
    /// The pointer has just been taken for mouse look: the motion read in this turn of the loop and the next is
    /// where it was put, not how the player moved it, so it turns nothing.
    /// </summary>
    public void PointerTaken() => motionTurnsIgnored = 2;

    /// <summary>Called at the start of each turn of the loop, before its events.</summary>
    public void BeginTurn()
    {
        if (motionTurnsIgnored > 0) motionTurnsIgnored--;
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
        InputSystem.QueueValue(Mouse.scroll, notches);
    }
}
