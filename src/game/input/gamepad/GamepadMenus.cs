namespace Morvantic;

/// <summary>What the pad's menu helpers ask: is a pad in use, and what is selected.</summary>
public static class GamepadMenus
{
    /// <summary>Every second frame, each instance on its own phase.</summary>
    public const int OptInterval = 2;

    /// <summary>The last button pressed was on a pad.</summary>
    public static bool InUse => MonoSingleton<InputManager>.Instance is { } manager && manager.Exists() && manager.LastButtonDevice is Gamepad;

    public static GameObject? Selected => World.Current?.UI.Selected;

    public static void Select(GameObject? target) => World.Current?.UI.Select(target);

    public static int PhaseOf(Component component) => component.GameObject.InstanceId & 1;

    public static bool IsWorkFrame(int phase) => (Time.FrameCount + phase) % OptInterval == 0;
}
