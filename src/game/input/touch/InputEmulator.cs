namespace Morvantic;

/// <summary>
/// The virtual keyboard and mouse that the touch buttons press. The game actions already read every
/// keyboard and mouse, so a touch button reaches what its key reaches, with the same press records.
/// </summary>
public sealed class InputEmulator : Behaviour
{
    public const string KeyboardName = "VirtualKeyboard";
    public const string MouseName = "VirtualMouse";

    public Keyboard? virtualKeyboard;
    public Mouse? virtualMouse;

    // Devices outlive scenes, so a later scene's emulator finds and reuses these.
    protected override void Awake()
    {
        virtualKeyboard = InputSystem.GetOrAddDevice<Keyboard>(KeyboardName);
        virtualMouse = InputSystem.GetOrAddDevice<Mouse>(MouseName);
    }

    /// <summary>Presses or releases one key in the next input update; every other key keeps its state.</summary>
    public void SimulateKey(Key key, bool pressed)
    {
        if (virtualKeyboard is not { Added: true } keyboard) return;
        InputSystem.QueueValue(keyboard[key], pressed ? 1f : 0f);
    }

    /// <summary>The same for the left, right and middle buttons of the virtual mouse; other buttons stay as they are.</summary>
    public void SimulateMouse(MouseButton button, bool pressed)
    {
        if (virtualMouse is not { Added: true } mouse) return;
        if (button is not (MouseButton.Left or MouseButton.Right or MouseButton.Middle)) return;
        InputSystem.QueueValue(mouse[button], pressed ? 1f : 0f);
    }
}
