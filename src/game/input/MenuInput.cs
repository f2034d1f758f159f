namespace Morvantic;

/// <summary>
/// The menus' own actions (pointer, click, wheel, navigation, submit, cancel) and the game's "Move", read
/// once per input update into the UI's input, so that menus work with a mouse, a finger, a pad and the
/// player's own movement keys. The pointer is handed on also while the cursor is locked.
/// </summary>
public sealed class MenuInput : IDisposable
{
    readonly InputAction move;
    readonly InputAction point = new("Point", InputActionType.Value);
    readonly InputAction click = new("Click");
    readonly InputAction scroll = new("Scroll", InputActionType.Value);
    readonly InputAction navigate = new("Navigate", InputActionType.Value);
    readonly InputAction submit = new("Submit");
    readonly InputAction cancel = new("Cancel");
    readonly Action<InputCallbackContext> steer;
    MoveDirection lastDirection, pendingMove;

    public MenuInput(PlayerInput game)
    {
        move = game.Move.Action;
        steer = Steer;
        point.AddBinding("<Mouse>/position");
        click.AddBinding("<Mouse>/leftButton");
        scroll.AddBinding("<Mouse>/scroll");
        navigate.AddBinding("<Gamepad>/dpad");
        navigate.AddBinding("<Gamepad>/leftStick");
        navigate.AddCompositeBinding("Dpad")
            .With("Up", "<Keyboard>/upArrow")
            .With("Down", "<Keyboard>/downArrow")
            .With("Left", "<Keyboard>/leftArrow")
            .With("Right", "<Keyboard>/rightArrow");
        submit.AddBinding("<Keyboard>/enter");
        submit.AddBinding("<Keyboard>/numpadEnter");
        submit.AddBinding("<Gamepad>/buttonSouth");
        cancel.AddBinding("<Keyboard>/escape");
        cancel.AddBinding("<Gamepad>/buttonEast");
        foreach (var action in Actions) action.Enable();
        foreach (var source in (ReadOnlySpan<InputAction>)[navigate, move])
        {
            source.started.AddListener(steer);
            source.performed.AddListener(steer);
            source.canceled.AddListener(steer);
        }
    }

    InputAction[] Actions => [point, click, scroll, navigate, submit, cancel];

    public void Feed(ref UIInput input)
    {
        // Fingers reach the UI one by one, each a pointer of its own; the mouse's pointer stays with the mouse.
        input.pointer = Pointer.Current is null or Touchscreen ? null : point.ReadValue<Vector2>();
        input.pointerPressed |= click.WasPressedThisFrame();
        input.pointerReleased |= click.WasReleasedThisFrame();
        input.pointerHeld = click.IsPressed();
        input.scroll += scroll.ReadValue<Vector2>();
        input.submit |= submit.WasPressedThisFrame();
        input.cancel |= cancel.WasPressedThisFrame();
        if (pendingMove != MoveDirection.None) input.move = pendingMove;
        pendingMove = MoveDirection.None;
    }

    // Heard as the input arrives, so that a tap shorter than a frame still steps. One step for each push:
    // holding a direction does not run through the menu.
    void Steer(InputCallbackContext context)
    {
        var direction = DirectionOf(navigate.ReadValue<Vector2>());
        if (direction == MoveDirection.None) direction = DirectionOf(move.ReadValue<Vector2>());
        if (direction != lastDirection && direction != MoveDirection.None) pendingMove = direction;
        lastDirection = direction;
    }

    static MoveDirection DirectionOf(Vector2 value)
    {
        if (value.LengthSquared() < 0.25f) return MoveDirection.None;
        if (MathF.Abs(value.X) > MathF.Abs(value.Y)) return value.X > 0 ? MoveDirection.Right : MoveDirection.Left;
        return value.Y > 0 ? MoveDirection.Up : MoveDirection.Down;
    }

    public void Dispose()
    {
        foreach (var action in Actions) action.Disable();
        move.started.RemoveListener(steer);
        move.performed.RemoveListener(steer);
        move.canceled.RemoveListener(steer);
    }
}
