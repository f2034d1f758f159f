namespace Morvantic.Tests;

/// <summary>The main menu played with the mouse and the pad, from a fresh profile.</summary>
[Collection(SingletonScenes.Name)]
public sealed class MainMenuTests : IDisposable
{
    readonly Playtest game = Playtest.Start(MainMenu.SceneName);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Debug_the_menu()
    {
        game.Run(0.5f);
        var cam = Camera.Main!;
        Console.WriteLine($"cam {cam.GameObject.name} at {cam.Transform.Position} fwd {cam.Transform.Forward} renderers {Obj.FindAll<MeshRenderer>().Count} buttons {Obj.FindAll<Button>().Count}");
        Console.WriteLine($"paused {OptionsManager.Instance!.paused} menu active {OptionsManager.Instance.pauseMenu!.ActiveInHierarchy}");
    }
}
