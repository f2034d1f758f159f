/*
 * Opens the console over the main menu with its key, types a command and closes it again,
 * comparing the pause flag with its value from before.
 */
namespace Morvantic.Tests;

/// <summary>The developer console over the main menu, where it never pauses.</summary>
public sealed class ConsoleMenuTests : IDisposable
{
    readonly Playtest game;

    public ConsoleMenuTests()
    {
        // Content and the scene's builder are registered first, because the playtest starts the
        // main menu by name.
        GameContent.Register();
        SceneManager.Register(MainMenu.SceneName, MainMenu.Build);
        game = Playtest.Start(MainMenu.SceneName);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_console_opens_over_the_main_menu_without_pausing_it_and_takes_the_selection_for_its_input_line()
    {
        game.Run(0.5f);
        // The flag is recorded and not assumed, so the test asks only that the console leaves it
        // as it was.
        var menuPaused = OptionsManager.Instance!.paused;
        game.Press(Key.F8);
        var console = GameConsole.Console.Instance!;
        Assert.True(GameConsole.Console.IsOpen);
        Assert.Equal(menuPaused, OptionsManager.Instance.paused);
        game.Run(0.2f);
        // Time must go on at full speed under the open console, unlike in a level, where opening
        // it pauses.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(console.consoleInput!.GameObject, game.World.UI.Selected);
        game.Type("echo menu").Press(Key.Enter);
        Assert.Equal("menu", GameConsole.ConsoleLog.lines[^1].message);
        game.Press(Key.F8);
        Assert.False(GameConsole.Console.IsOpen);
        Assert.Equal(menuPaused, OptionsManager.Instance.paused);
    }
}
