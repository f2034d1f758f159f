namespace Morvantic.Tests;

/// <summary>
/// A fresh world and an empty data folder for each test, rethrowing callback errors so that a fault fails
/// the test, and the run-wide state of the saver and the states put back as a new run finds them.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected World world = new(new Engine.WorldOptions { rethrow = true });
    protected readonly string dataFolder = Directory.CreateTempSubdirectory("morvantic-test-").FullName;

    /// <summary>Every entry logged during the test.</summary>
    protected readonly List<LogEntry> logged = [];

    protected GameTest()
    {
        Storage.UseDataFolder(dataFolder);
        RunState.Reset();
        Log.Logged += logged.Add;
    }

    /// <summary>Ends the running game and starts a new one on the same data folder, as a player who comes back.</summary>
    protected void Restart()
    {
        world.Dispose();
        world = new World(new Engine.WorldOptions { rethrow = true });
        RunState.Reset();
    }

    protected string DataPath(params string[] parts) => Path.Combine([dataFolder, .. parts]);

    protected IEnumerable<string> Logged(LogLevel level) => logged.Where(e => e.level == level).Select(e => e.message);

    public virtual void Dispose()
    {
        Log.Logged -= logged.Add;
        world.Dispose();
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
