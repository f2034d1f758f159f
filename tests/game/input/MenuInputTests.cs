/*
 * Builds a three-button pause menu and works it by pad, rebound keys and mouse. The constructor
 * lays the buttons out and runs a frame before any input arrives. Each click handler writes its
 * button's name to one shared field, which the tests read.
 */
namespace Morvantic.Tests;

public sealed class MenuInputTests : ControlsTest
{
    string pressed = "";

    public MenuInputTests()
    {
        // The menu is laid out for this screen, so that the pointer's pixels land where the buttons are.
        Screen.Resize(1920, 1080);
        var canvas = new GameObject("Pause Menu");
        canvas.AddComponent<Canvas>();
        foreach (var (name, y) in new[] { ("Resume", 100f), ("Options", 200f), ("Quit", 300f) })
        {
            var button = new GameObject(name);
            button.Transform.SetParent(canvas.Transform);
            button.AddComponent<UIRect>().Place(Vector2.Zero, new Vector2(200, 60), new Vector2(100, y));
            button.AddComponent<Image>();
            button.AddComponent<Button>().onClick.AddListener(() => pressed = name);
        }
        game.Run(Playtest.FrameSeconds);
    }

    [Fact]
    public void A_pad_steps_through_a_menu_and_its_south_button_submits()
    {
        // The first press down lands on Resume and the second on Options, since nothing is
        // selected at first.
        game.Press(GamepadButton.DpadDown).Press(GamepadButton.DpadDown).Press(GamepadButton.South);
        Assert.Equal("Options", pressed);
    }

    [Fact]
    public void The_players_own_movement_keys_steer_menus_after_a_rebinding()
    {
        PrefsManager.Required.SetInt(ConfigProperties.BindPrefix + "S", (int)LegacyKeyCode.K);
        ControlsBay.Input.UpdateBindings();
        game.Press(Key.K).Press(Key.K).Press(Key.K).Press(Key.Enter);
        Assert.Equal("Quit", pressed);
    }

    [Fact]
    public void A_mouse_click_presses_the_button_under_the_pointer()
    {
        // The point is 50 and 20 units off Quit's position (100, 300), inside its 200 by 60
        // rectangle.
        game.Input.PointMouse(new Vector2(150, 320));
        game.Run(Playtest.FrameSeconds).Click(MouseButton.Left);
        Assert.Equal("Quit", pressed);
    }
}
