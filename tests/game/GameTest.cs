namespace Morvantic.Tests;

/// <summary>
/// A fresh world and an empty data folder for each test, rethrowing callback errors so that a fault fails
/// the test, and the run-wide state of the saver and the states put back as a new run finds them.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly World world = new(new WorldOptions { rethrow = true });
    protected readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-test-").FullName;

    protected GameTest() => Storage.UseDataFolder(dataFolder);

    public virtual void Dispose()
    {
        world.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
