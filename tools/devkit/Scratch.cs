namespace Morvantic.Devkit;

/// <summary>Throwaway data folders, so that the tools never touch a player's saves.</summary>
static class Scratch
{
    public static string Folder(string purpose)
    {
        var path = Path.Combine(Path.GetTempPath(), $"morvantic-{purpose}-{Environment.ProcessId}");
        // One level down, so that what the game keeps beside its data folder stays in here too.
        Directory.CreateDirectory(path);
        Storage.UseDataFolder(Path.Combine(path, "Data"));
        return path;
    }

    public static void Delete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
            // Litter in the temporary folder is harmless.
        }
    }
}

static class Scenes
{
    public static int Unknown(string scene)
    {
        Console.Error.WriteLine($"There is no scene \"{scene}\". The scenes are: {string.Join(", ", SceneManager.Names.Order())}.");
        return 2;
    }
}
