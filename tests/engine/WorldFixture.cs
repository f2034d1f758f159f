namespace Morvantic.Engine.Tests;

/// <summary>A fresh world for each test, rethrowing callback errors so that a fault fails the test.</summary>
public abstract class WorldTest : IDisposable
{
    protected readonly World world = new(new WorldOptions { rethrow = true });

    public virtual void Dispose()
    {
        world.Dispose();
        GC.SuppressFinalize(this);
    }
}
