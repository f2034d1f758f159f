namespace Morvantic.Engine.Tests;

/// <summary>A fresh input system with simulated devices, stepped at 60 updates a second.</summary>
public abstract class InputTest : IDisposable
{
    protected const double Frame = 1 / 60.0;

    protected readonly SimulatedInput input = new();

    protected InputTest() => InputSystem.Reset();

    public void Dispose()
    {
        InputSystem.Reset();
        GC.SuppressFinalize(this);
    }

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) input.Step(Frame);
    }

    /// <summary>Records every callback of an action as "started", "performed" and "canceled".</summary>
    protected static List<string> Record(InputAction action)
    {
        var log = new List<string>();
        action.started.AddListener(_ => log.Add("started"));
        action.performed.AddListener(_ => log.Add("performed"));
        action.canceled.AddListener(_ => log.Add("canceled"));
        return log;
    }
}
