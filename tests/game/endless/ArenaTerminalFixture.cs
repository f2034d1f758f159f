namespace Morvantic.Tests;

/// <summary>The arena's real terminal built in a test's world, with the player's folders inside the test's own.</summary>
static class ArenaTerminalFixture
{
    /// <summary>The terminal, placed inactive so that a test can fill the folders before it wakes.</summary>
    public static GameObject Terminal(out Material[] columns, out Material sky)
    {
        GameContent.Register();
        // The player's folders lie beside the data folder: one level down, they stay inside the test's own folder.
        if (Path.GetFileName(Storage.DataFolder) != "Data") Storage.UseDataFolder(Path.Combine(Storage.DataFolder, "Data"));
        var hall = (string[])["Base", "Top", "Top row"];
        columns = [.. hall.Select(n => new Material { name = n, mainTexture = new Texture2D(2, 2) { name = "Hall " + n } })];
        sky = new Material { name = "Sky" };
        var holder = new GameObject("Arena");
        holder.SetActive(false);
        var themes = new[] { MusicPageFixture.Clip("calm", 1f), MusicPageFixture.Clip("battle", 1f), MusicPageFixture.Clip("boss", 1f) };
        var surfaces = new EndlessTerminal.Surfaces(columns, sky, ArenaLooks.Themes(columns), ArenaFiles.ErrorTexture);
        EndlessTerminal.Place(holder.Transform, Vector3.Zero, 0f, surfaces, themes);
        return holder;
    }

    /// <summary>A pattern file's text: sixteen height rows, a free line and sixteen object rows.</summary>
    public static string PatternText(char height = '0', string? objectRow = null, string line = "\n") =>
        string.Join(line, [.. Enumerable.Repeat(new string(height, 16), 16), "free text", .. Enumerable.Repeat(objectRow ?? new string('0', 16), 16)]);

    public static string Write(string folder, string name, string text)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>The buttons a page shows, templates left out.</summary>
    public static List<GameObject> Shown(Transform parent) =>
        [.. parent.Children.Skip(2).Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject)];
}
