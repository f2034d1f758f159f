namespace Morvantic.Tests;

/// <summary>A test that plays in the controls bay, ended with the test.</summary>
public abstract class ControlsTest : IDisposable
{
    protected readonly Playtest game = ControlsBay.Start();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }
}
