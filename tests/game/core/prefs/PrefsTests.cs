/*
 * Exercises the preference store through its two JSON files: lookup order, conversion, delayed
 * writing, retry after failure and recovery from unreadable content. A test that needs stored
 * content writes the roaming file before it first touches Prefs, so the store finds it on loading.
 * Writes are delayed by about three seconds of game time, so tests advance world past that point
 * before they look at the disk.
 */
namespace Morvantic.Tests;

public sealed class PrefsTests : GameTest
{
    PrefsManager Prefs => PrefsManager.Required;

    string RoamingFile => DataPath("Preferences", "Prefs.json");
    string LocalFile => DataPath("Preferences", "LocalPrefs.json");

    void StoreRoaming(string json)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(RoamingFile)!);
        File.WriteAllText(RoamingFile, json);
    }

    [Fact]
    public void A_first_run_answers_from_the_tables_and_writes_both_files_after_three_seconds()
    {
        // The table's 2 wins over the fallback of 0 passed here. The caller's fallback counts only
        // for a key the table lacks, as with noSuchKey and its 7.
        Assert.Equal(2, Prefs.GetInt(ConfigProperties.Difficulty, 0));
        Assert.True(Directory.Exists(DataPath("Preferences")));
        Assert.Equal(300f, Prefs.GetFloatLocal(ConfigProperties.Local.MaxGore, 0f));
        Assert.Equal(7, Prefs.GetInt("noSuchKey", 7));

        // The two runs stand on either side of the three-second delay, at 2.9 and 3.1 seconds.
        world.Run(2.9f);
        Assert.False(File.Exists(RoamingFile));
        world.Run(0.2f);
        // Difficulty is read as 2 above yet is absent here: a default answered from the table is
        // not thereby written to the file.
        Assert.Equal(
            "{\n  \"hudType\": 1,\n  \"crossHair\": 1,\n  \"crossHairColor\": 1,\n  \"pixelization\": 1,\n  \"simplifyEnemies\": true\n}",
            File.ReadAllText(RoamingFile).ReplaceLineEndings("\n"));
        var local = File.ReadAllText(LocalFile);
        Assert.Contains("\"maxGore\": 300.0", local);
        Assert.Contains("\"vudavStainChance\": 0.5", local);
    }

    [Fact]
    public void On_a_full_disk_the_preferences_are_tried_again_after_a_pause_or_a_change_and_logged_once()
    {
        var tries = 0;
        // Writes of the local file fail under the same folder, so only the roaming path is
        // counted.
        void Count(string path, string why) => tries += path == RoamingFile ? 1 : 0;
        Storage.WriteFailed += Count;
        Storage.FailWritesUnder(dataFolder);
        try
        {
            Prefs.SetInt(ConfigProperties.Difficulty, 3);
            world.Run(3.1f);
            Assert.Equal(1, tries);
            // This stops short of the pause that follows a failed write, so the count must stay at
            // one.
            world.Run(PrefsManager.RetryPause - 5f);
            Assert.Equal(1, tries);
            // A new change brings the next attempt after the usual three seconds instead of after
            // the rest of the pause.
            Prefs.SetInt(ConfigProperties.Difficulty, 4);
            world.Run(3.1f);
            Assert.Equal(2, tries);
            world.Run(PrefsManager.RetryPause);
            Assert.Equal(3, tries);
            // Three attempts have failed by now, but the log holds one error for this file.
            Assert.Single(Logged(LogLevel.Error), m => m.Contains(RoamingFile));
            Storage.StopFailingWritesUnder(dataFolder);
            world.Run(PrefsManager.RetryPause);
        }
        finally
        {
            // The failure switch and the event belong to the static Storage, so they are undone
            // even when an assertion throws, or later tests would inherit them.
            Storage.StopFailingWritesUnder(dataFolder);
            Storage.WriteFailed -= Count;
        }
        Assert.Contains("\"difficulty\": 4", File.ReadAllText(RoamingFile));
        Assert.False(Prefs.isDirty);
    }

    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. 4000000000 is above the
    /// largest int, 2147483647, and so yields the caller's -1. A stored null is returned as null
    /// for a string, not replaced by the fallback.
    /// </summary>
    [Theory]
    [InlineData("2.5", "int", "2")]
    [InlineData("3.5", "int", "4")]
    [InlineData("4", "float", "4")]
    [InlineData("true", "int", "1")]
    [InlineData("0", "bool", "False")]
    [InlineData("\"12\"", "int", "12")]
    [InlineData("\"abc\"", "float", "-1")]
    [InlineData("[1, 2]", "int", "-1")]
    [InlineData("4000000000", "int", "-1")]
    [InlineData("null", "string", null)]
    [InlineData("3", "string", "3")]
    public void Stored_values_convert_to_the_kind_asked_for_or_count_as_not_stored(string json, string kind, string? expected)
    {
        StoreRoaming($"{{\"some.key\": {json}}}");
        var read = kind switch
        {
            "int" => Prefs.GetInt("some.key", -1).ToString(),
            "float" => Prefs.GetFloat("some.key", -1f).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "bool" => Prefs.GetBool("some.key", true).ToString(),
            _ => Prefs.GetString("some.key", "fallback"),
        };
        Assert.Equal(expected, read);
    }

    [Fact]
    public void Text_where_a_number_belongs_falls_back_to_the_defaults_table()
    {
        StoreRoaming("{\"fieldOfView\": \"wide\"}");
        // Unusable text is treated like a missing key, so the table's 105 comes before the
        // caller's 90.
        Assert.Equal(105f, Prefs.GetFloat(ConfigProperties.FieldOfView, 90f));
    }

    [Fact]
    public void A_setting_survives_a_restart_and_reads_as_either_number_kind()
    {
        Prefs.SetInt(ConfigProperties.Difficulty, 4);
        Prefs.SetFloat("mix", 0.6f);
        // The delayed write has to happen before the restart, because only the files carry the
        // values over.
        world.Run(3.1f);
        Restart();
        Assert.Equal(4, Prefs.GetInt(ConfigProperties.Difficulty, 0));
        Assert.Equal(4f, Prefs.GetFloat(ConfigProperties.Difficulty, 0f));
        Assert.Equal(0.6f, Prefs.GetFloat("mix", 0f));
    }

    [Fact]
    public void A_deleted_key_is_in_neither_file()
    {
        Prefs.SetBool("fresh", true);
        Prefs.SetIntLocal("fresh", 3);
        Prefs.DeleteKey("fresh");
        // The key was put in both files, so one left behind in either would still be found.
        Assert.False(Prefs.HasKey("fresh"));
    }

    [Theory]
    [InlineData("{\"difficulty\": 3")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[\"difficulty\", 3]")]
    [InlineData("\u0000\u00ff garbage")]
    public void A_file_that_is_not_a_map_is_set_aside_and_the_game_starts_afresh(string content)
    {
        StoreRoaming(content);
        Assert.Equal(2, Prefs.GetInt(ConfigProperties.Difficulty, 0));
        // The unreadable content is kept byte for byte under another name, and defaults are then
        // written to a new file in its place.
        var aside = Assert.Single(Directory.GetFiles(DataPath("Preferences"), "Prefs.json.broken-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Single(Logged(LogLevel.Warning));

        world.Run(3.1f);
        Assert.Contains("\"hudType\": 1", File.ReadAllText(RoamingFile));
    }

    [Fact]
    public void A_failed_write_is_logged_and_tried_again_after_the_pause()
    {
        Prefs.SetInt(ConfigProperties.Difficulty, 5);
        // A folder where the temporary file would go makes the write fail.
        var blocker = Directory.CreateDirectory(RoamingFile + ".tmp");
        world.Run(3.1f);
        Assert.NotEmpty(Logged(LogLevel.Error));
        // The store stays dirty after a failed write, which is what leads to another attempt once
        // the pause is over.
        Assert.True(Prefs.isDirty);

        blocker.Delete();
        world.Run(PrefsManager.RetryPause);
        Assert.False(Prefs.isDirty);
        Assert.Contains("\"difficulty\": 5", File.ReadAllText(RoamingFile));
    }

    [Fact]
    public void Nothing_is_written_while_time_stands_still_until_the_game_loses_focus()
    {
        Prefs.SetInt(ConfigProperties.Difficulty, 1);
        // The delay counts scaled time, so ten seconds at scale zero never reach it. Losing focus
        // writes at once, without the delay.
        Time.TimeScale = 0f;
        world.Run(10f);
        Assert.False(File.Exists(RoamingFile));

        world.FocusChanged(false);
        Assert.Contains("\"difficulty\": 1", File.ReadAllText(RoamingFile));
    }

    [Fact]
    public void A_setting_made_while_a_scene_is_built_survives_the_store_waking()
    {
        // The value is set from inside the scene builder, so it must outlast whatever the store
        // does when it starts up afterwards.
        world.Scenes.Override("sets a preference", _ => PrefsManager.Required.SetInt("fromBuilder", 6));
        world.Scenes.LoadNow("sets a preference");
        world.Run(3.1f);
        Assert.Equal(6, Prefs.GetInt("fromBuilder", 0));
        Assert.Contains("\"fromBuilder\": 6", File.ReadAllText(RoamingFile));
    }
}
