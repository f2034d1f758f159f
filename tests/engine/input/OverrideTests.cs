/*
 * Checks that binding overrides change which control drives an action while the authored path
 * stays as it was, and that they survive a round trip through JSON. Controls builds a new asset on
 * each call with the same names and binding order. Saved overrides are matched by action name and
 * binding index, so that sameness is what lets one asset's JSON fit another.
 */
namespace Morvantic.Engine.Tests;

public sealed class OverrideTests : InputTest
{
    static InputActionAsset Controls()
    {
        var asset = new InputActionAsset();
        var player = asset.AddActionMap("Player");
        // Binding order matters to the tests: in Jump the gamepad is index 0 and the keyboard
        // index 1.
        player.AddAction("Jump").AddBinding("<Gamepad>/buttonSouth", groups: "Gamepad");
        player["Jump"].AddBinding("<Keyboard>/space", groups: "Keyboard&Mouse");
        player.AddAction("Fire", binding: "<Mouse>/leftButton");
        return asset;
    }

    [Fact]
    public void An_override_replaces_the_path_until_it_is_removed()
    {
        var asset = Controls();
        var jump = asset.FindAction("Player/Jump")!;
        asset.Enable();

        // The group selects the binding to override, here the keyboard one at index 1.
        jump.ApplyBindingOverride("<Keyboard>/k", group: "Keyboard&Mouse");
        input.Press(Key.Space).Press(Key.K);
        Step();
        Assert.True(jump.IsPressed());
        Assert.Equal("<Keyboard>/space", jump.Bindings[1].Path);

        // Space is still down, so the action going up shows that the overridden path no longer
        // counts.
        input.Release(Key.K);
        Step();
        Assert.False(jump.IsPressed());

        jump.RemoveBindingOverride(1);
        // Space has been held since before the override was removed, so it is let go first to make
        // the next press a fresh one.
        input.Release(Key.Space);
        Step();
        input.Press(Key.Space);
        Step();
        Assert.True(jump.IsPressed());
    }

    [Fact]
    public void Overrides_saved_as_json_load_into_a_fresh_set_of_actions()
    {
        var asset = Controls();
        asset.FindAction("Player/Jump")!.ApplyBindingOverride(1, "<Keyboard>/k");
        asset.FindAction("Fire")!.ApplyBindingOverride(0, "<Mouse>/rightButton", processors: "invert");
        var json = asset.SaveBindingOverridesAsJson();

        var restored = Controls();
        restored.LoadBindingOverridesFromJson(json);
        restored.Enable();

        var jump = restored.FindAction("Player/Jump")!;
        Assert.Equal("<Keyboard>/k", jump.Bindings[1].EffectivePath);
        Assert.Equal("invert", restored.FindAction("Player/Fire")!.Bindings[0].OverrideProcessors);
        input.Press(Key.K);
        Step();
        Assert.True(jump.IsPressed());
    }

    [Fact]
    public void Loading_skips_overrides_whose_action_or_binding_no_longer_exists()
    {
        // The first entry names an unknown action and the second an index past Jump's two
        // bindings. The valid one comes last, which shows that loading goes on after a skipped
        // entry.
        const string json = """
            {"bindings": [
                {"action": "Player/Gone", "index": 0, "path": "<Keyboard>/x"},
                {"action": "Player/Jump", "index": 9, "path": "<Keyboard>/x"},
                {"action": "Player/Jump", "index": 0, "path": "<Gamepad>/buttonNorth"}]}
            """;
        var asset = Controls();

        asset.LoadBindingOverridesFromJson(json);

        Assert.Equal("<Gamepad>/buttonNorth", asset.FindAction("Jump")!.Bindings[0].EffectivePath);
    }

    [Fact]
    public void Erasing_a_composite_removes_its_parts_and_the_rest_keep_their_order()
    {
        var move = new InputAction("Move", InputActionType.Value);
        move.AddBinding("<Gamepad>/leftStick");
        move.AddCompositeBinding("2DVector").With("up", "<Keyboard>/w").With("down", "<Keyboard>/s");
        move.AddBinding("<Keyboard>/upArrow");
        _ = input.Keyboard;
        Assert.Equal("W + S", move.GetBindingDisplayString(1));

        // Entry 1 is the composite itself; its up and down parts go with it, so only the stick and
        // the arrow key remain.
        move.ChangeBinding(1).Erase();

        Assert.Equal(["<Gamepad>/leftStick", "<Keyboard>/upArrow"], move.Bindings.Select(b => b.Path));
    }
}
