/*
 * Checks that key values survive in their folder's file and that a damaged file costs no data.
 * Pointing Storage at another folder and back makes the store read its file afresh, which stands
 * in for a restart of the game. The tests write files by hand only while the store points
 * elsewhere.
 */
namespace Morvantic.Engine.Tests;

public class KeyValueStoreTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("morvantic-kv-").FullName;
    readonly string other = Directory.CreateTempSubdirectory("morvantic-kv-").FullName;

    public KeyValueStoreTests() => Storage.UseDataFolder(folder);

    [Fact]
    public void A_value_set_is_there_when_the_folder_is_read_again()
    {
        KeyValueStore.SetInt("CurSlo", 3);
        KeyValueStore.SetString("Layout", "left");
        Storage.UseDataFolder(other);
        // The other folder has no such key, which shows that nothing is carried over in memory.
        Assert.False(KeyValueStore.HasKey("CurSlo"));
        Storage.UseDataFolder(folder);
        Assert.Equal(3, KeyValueStore.GetInt("CurSlo"));
        Assert.Equal("left", KeyValueStore.GetString("Layout"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"CurSlo\": \"three\"}")]
    public void A_broken_file_or_a_value_of_the_wrong_type_reads_as_the_fallback(string file)
    {
        Storage.UseDataFolder(other);
        File.WriteAllText(Path.Combine(folder, "KeyValues.json"), file);
        Storage.UseDataFolder(folder);
        // Both unparsable text and a string where a number belongs give the caller's 7.
        Assert.Equal(7, KeyValueStore.GetInt("CurSlo", 7));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_not_written_over_by_the_next_change()
    {
        Storage.UseDataFolder(other);
        File.WriteAllText(Path.Combine(folder, "KeyValues.json"), "{\"Playlist\": [3, 1,");
        Storage.UseDataFolder(folder);
        KeyValueStore.SetInt("CurSlo", 2);
        // Just one copy is set aside, with the damaged text unchanged, while the new value goes to
        // a fresh file.
        var kept = Assert.Single(Directory.GetFiles(folder, "KeyValues.json.broken-*"));
        Assert.Equal("{\"Playlist\": [3, 1,", File.ReadAllText(kept));
        Assert.Equal(2, KeyValueStore.GetInt("CurSlo"));
    }

    public void Dispose()
    {
        // Moves the store off the folder before that folder is deleted.
        Storage.UseDataFolder(other);
        Directory.Delete(folder, recursive: true);
        Directory.Delete(other, recursive: true);
        GC.SuppressFinalize(this);
    }
}
