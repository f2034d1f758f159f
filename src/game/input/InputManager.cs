namespace Morvantic;

/// <summary>Owns the scene's game actions and their keyboard bindings.</summary>
// TODO: rebinding, the scroll wheel, the last button device and the rest of the keyboard bindings.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class InputManager : MonoSingleton<InputManager>
{
    PlayerInput? inputSource;

    public PlayerInput InputSource => inputSource ??= Create();

    /// <summary>The device of the last button pressed; none until one is.</summary>
    public InputDevice? LastButtonDevice { get; private set; }

    static PlayerInput Create()
    {
        var input = new PlayerInput();
        input.Move.Action.AddCompositeBinding("Dpad")
            .With("Up", "<Keyboard>/w", "Keyboard")
            .With("Down", "<Keyboard>/s", "Keyboard")
            .With("Left", "<Keyboard>/a", "Keyboard")
            .With("Right", "<Keyboard>/d", "Keyboard");
        input.Jump.Action.AddBinding("<Keyboard>/space", groups: "Keyboard");
        input.Slide.Action.AddBinding("<Keyboard>/leftCtrl", groups: "Keyboard");
        input.Dodge.Action.AddBinding("<Keyboard>/leftShift", groups: "Keyboard");
        input.Enable();
        return input;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        inputSource?.Disable();
    }
}
