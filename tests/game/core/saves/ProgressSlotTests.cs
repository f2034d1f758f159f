/*
 * Tests where progress files live and what happens when they are misplaced, damaged or half
 * written. Files are laid out first with Put, which bypasses the saver, or with Store, which goes
 * through it; the first call to a getter then makes the saver deal with what it finds. Slot
 * indexes in the API and in the preference start at 0, while the folders start at Slot1, so index
 * 2 means Slot3.
 */
namespace Morvantic.Tests;

public sealed class ProgressSlotTests : GameTest
{
    string Saves => DataPath("Saves");

    /// <summary>
    /// The slot here is the folder's number, one more than the index that SetSlot and WipeSlot
    /// take.
    /// </summary>
    string InSlot(int slot, string file) => DataPath("Saves", $"Slot{slot}", file);

    static GameProgressData Progress(int level, int difficulty) => new() { levelNum = level, difficulty = difficulty };

    /// <summary>
    /// A failed write is only returned as false, so it is asserted here; otherwise a test could go
    /// on without its data.
    /// </summary>
    void Store(string path, object record) => Assert.True(GameProgressSaver.WriteFile(path, record));

    /// <summary>Files written the way an earlier build or another tool left them, before the saver runs.</summary>
    static void Put(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    static byte[] Encoded(object record) => ProgressRecordFormat.Encode(record);

    [Fact]
    public void A_loose_prefs_file_is_neither_moved_nor_asked_about()
    {
        Put(Path.Combine(Saves, "prefs.bepis"), Encoded(new GameProgressMoneyAndGear()));
        // The amount is not needed: this first read sets the saver looking at the Saves folder.
        GameProgressSaver.GetMoney();
        Assert.True(File.Exists(Path.Combine(Saves, "prefs.bepis")));
        Assert.Empty(Directory.GetFiles(DataPath("Saves", "Slot1")));
    }

    [Fact]
    public void Loose_saves_move_into_an_empty_first_slot_whichever_slot_is_current()
    {
        PrefsManager.Required.SetInt(ConfigProperties.SelectedSaveSlot, 3);
        Put(Path.Combine(Saves, "generalprogress.bepis"), Encoded(new GameProgressMoneyAndGear { money = 70 }));
        // The current slot is the fourth and empty, so it shows 0. The loose 70 went to the first
        // slot, as the read after SetSlot(0) shows.
        Assert.Equal(0, GameProgressSaver.GetMoney());
        Assert.Equal(3, GameProgressSaver.CurrentSlot);
        Assert.Empty(Directory.GetFiles(Saves, "*.bepis"));
        GameProgressSaver.SetSlot(0);
        Assert.Equal(70, GameProgressSaver.GetMoney());
    }

    /// <summary>
    /// Keeping the loose files gives their money of 5 and level 9; keeping the slot gives its money
    /// of 3 and level 2.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 9)]
    [InlineData(false, 3, 2)]
    public void Loose_saves_beside_a_used_first_slot_wait_for_the_players_choice(bool keepLoose, int money, int slotOneLevel)
    {
        Put(Path.Combine(Saves, "generalprogress.bepis"), Encoded(new GameProgressMoneyAndGear { money = 5 }));
        Put(Path.Combine(Saves, "difficulty1progress.bepis"), Encoded(Progress(9, 1)));
        Put(InSlot(1, "generalprogress.bepis"), Encoded(new GameProgressMoneyAndGear { money = 3 }));
        Put(InSlot(1, "difficulty4progress.bepis"), Encoded(Progress(2, 4)));

        // Until a choice is made, the slot's own files are the ones in use and the loose ones stay
        // where they are.
        Assert.Equal(3, GameProgressSaver.GetMoney());
        Assert.True(File.Exists(Path.Combine(Saves, "generalprogress.bepis")));

        var dialog = SaveDialogScreen.Build(new GameObject("Screens").Transform);
        // The same summaries are built by hand, so that each button's label can be compared with
        // the text SlotData gives for it.
        var root = new SaveSlotMenu.SlotData { exists = true, highestLvlNumber = 9, highestDifficulty = 1 };
        var slotOne = new SaveSlotMenu.SlotData { exists = true, highestLvlNumber = 2, highestDifficulty = 4 };
        Assert.EndsWith("\n" + root, dialog.rootMergeOptionBtnText!.text);
        Assert.EndsWith("\n" + slotOne, dialog.slotOneMergeOptionBtnText!.text);

        if (keepLoose) dialog.ConfirmMergeRoot();
        else dialog.ConfirmMergeFirstSlot();
        Assert.Empty(Directory.GetFiles(Saves, "*.bepis"));
        Assert.Equal(money, GameProgressSaver.GetMoney());
        Assert.Equal(slotOneLevel, GameProgressSaver.GetDirectorySlotData(DataPath("Saves", "Slot1")).highestLvlNumber);
        // This file has no loose counterpart and survives either choice: merging replaces files of
        // the same name and does not clear the slot.
        Assert.True(File.Exists(InSlot(1, "difficulty4progress.bepis")));
    }

    [Fact]
    public void Slots_list_their_furthest_level_at_its_highest_difficulty_and_the_current_slot_stays()
    {
        Store(InSlot(2, "generalprogress.bepis"), new GameProgressMoneyAndGear());
        Store(InSlot(3, "generalprogress.bepis"), new GameProgressMoneyAndGear());
        Store(InSlot(3, "difficulty1progress.bepis"), Progress(6, 1));
        Store(InSlot(3, "difficulty3progress.bepis"), Progress(6, 3));
        Store(InSlot(3, "difficulty0progress.bepis"), Progress(4, 0));
        // Slot5 has progress but no general file, so it is listed as not existing, with zeros in
        // place of its level 8.
        Store(InSlot(5, "difficulty3progress.bepis"), Progress(8, 3));
        // The fourth slot is made current so the test can tell that listing the slots does not
        // leave another one selected.
        GameProgressSaver.SetSlot(3);

        var slots = GameProgressSaver.GetSlots();
        Assert.Equal(3, GameProgressSaver.CurrentSlot);
        // Slot2 has only a general file, so it exists at level 0. In Slot3, level 6 beats level 4,
        // and of the two files at level 6 the one with difficulty 3 is chosen.
        Assert.Equal(
            [(false, 0, 0), (true, 0, 0), (true, 6, 3), (false, 0, 0), (false, 0, 0)],
            slots.Select(s => (s.exists, s.highestLvlNumber, s.highestDifficulty)));
    }

    /// <summary>
    /// Each getter gets a case of its own, as only the first call in a game shows whether that
    /// getter finds the stored slot unaided.
    /// </summary>
    public static TheoryData<string> FirstReads => new() { "progress", "furthest", "rank", "endless" };

    [Theory]
    [MemberData(nameof(FirstReads))]
    public void The_first_read_of_a_run_comes_from_the_stored_slot(string read)
    {
        Put(InSlot(3, "difficulty2progress.bepis"), Encoded(Progress(7, 2)));
        Put(InSlot(3, "lvl4progress.bepis"), Encoded(new RankData { levelNumber = 4 }));
        Put(InSlot(3, "rovezoravihighscore.bepis"), Encoded(new EndlessRankData { kills = [9, 0, 0, 0, 0, 0] }));
        PrefsManager.Required.SetInt(ConfigProperties.SelectedSaveSlot, 2);

        var found = read switch
        {
            "progress" => GameProgressSaver.GetGameProgress(2).levelNum,
            "furthest" => GameProgressSaver.GetProgress(0),
            "rank" => GameProgressSaver.GetRankData(4, returnNull: true, out _)?.levelNumber ?? -1,
            _ => GameProgressSaver.GetEndlessRankData().kills![0],
        };
        Assert.Equal(read switch { "progress" or "furthest" => 7, "rank" => 4, _ => 9 }, found);
    }

    [Fact]
    public void A_file_holding_another_record_reads_as_missing()
    {
        // The file is readable but holds the wrong kind of record, so the caller gets a new one:
        // level 0 and three empty prime states.
        Store(GameProgressSaver.DifficultySavePath(2), new GameProgressMoneyAndGear { money = 9 });
        var progress = GameProgressSaver.GetGameProgress(2);
        Assert.Equal((0, 3), (progress.levelNum, progress.primeLevels!.Length));
    }

    [Fact]
    public void An_old_general_file_gets_the_arrays_it_lacks()
    {
        // Arrays that are null are created at full length, while one that is present but short is
        // returned as stored.
        Store(GameProgressSaver.generalProgressPath, new GameProgressMoneyAndGear { limboSwitches = null, unlockablesFound = null, newEnemiesFound = [1, 2] });
        var general = GameProgressSaver.GetGeneralProgress();
        Assert.Equal(new bool[4], general.limboSwitches);
        Assert.Equal(new bool[2], general.unlockablesFound);
        Assert.Equal([1, 2], general.newEnemiesFound!);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var valid = ProgressRecordFormat.Encode(new GameProgressMoneyAndGear { money = 12 });
        // The clone keeps valid unchanged, as the rows below still cut pieces from it.
        var unknownTag = (byte[])valid.Clone();
        unknownTag[5] = 200;
        // A fixed seed gives the same noise in each run, so a failure can be repeated.
        var rng = new RandomSource(7);
        var noise = new byte[300];
        for (var i = 0; i < noise.Length; i++) noise[i] = (byte)rng.NextUInt();
        return new()
        {
            { "empty", [] },
            { "truncated", valid[..(valid.Length / 2)] },
            { "one byte short", valid[..^1] },
            { "trailing bytes", [.. valid, 0] },
            { "unknown record type", unknownTag },
            { "noise", noise },
            { "text", "{\"money\": 99999}"u8.ToArray() },
            { "impossible name length", [.. valid[..6], 1, 0, 0, 0, 0xff, 0xff, 0xff, 0xff, 0x0e] },
            { "impossible array length", [.. valid[..6], 1, 0, 0, 0, 1, (byte)'x', 4, 0xff, 0xff, 0xff, 0x7f] },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_and_reported_and_a_new_record_is_used(string damage, byte[] bytes)
    {
        Put(InSlot(1, "generalprogress.bepis"), bytes);
        Assert.Equal(0, GameProgressSaver.GetMoney());
        var aside = Assert.Single(Directory.GetFiles(DataPath("Saves", "Slot1"), "generalprogress.bepis.broken-*"));
        // The damaged bytes are kept unchanged under the new name, so the data is not lost when a
        // fresh record takes over.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Single(Logged(LogLevel.Error));
        Assert.Equal(5, GameProgressSaver.GetSlots().Length);
        // The name is there only to label the case in test output.
        _ = damage;
    }

    [Fact]
    public void Bytes_damaged_anywhere_decode_to_no_record_and_never_throw()
    {
        var rng = new RandomSource(3);
        object[] records = [new GameProgressMoneyAndGear(), new RankData(), new EndlessRankData(), new GameProgressData()];
        // The loop takes the four record types in turn, 5000 rounds each.
        for (var n = 0; n < 20000; n++)
        {
            var bytes = Encoded(records[n % records.Length]);
            // Between one and five bytes are overwritten. A new byte may equal the old one or fall
            // within plain data, so the record can still be readable.
            for (var flips = rng.Range(1, 6); flips > 0; flips--) bytes[rng.Range(0, bytes.Length)] = (byte)rng.NextUInt();
            if (rng.Chance(0.3f)) bytes = bytes[..rng.Range(0, bytes.Length)];
            var decoded = ProgressRecordFormat.Decode(bytes);
            // Either outcome is accepted, as long as success brings a value and failure an error.
            // An exception from Decode would fail the test by itself.
            Assert.True(decoded.Succeeded ? decoded.Value is not null : decoded.Error is not null);
        }
    }

    [Fact]
    public void A_write_that_fails_is_reported_and_keeps_the_old_record()
    {
        GameProgressSaver.AddMoney(40);
        // A folder at the temporary file's path makes the write fail before the record itself is
        // touched, so the 40 is still there afterwards.
        Directory.CreateDirectory(GameProgressSaver.generalProgressPath + ".tmp");
        Assert.False(GameProgressSaver.WriteFile(GameProgressSaver.generalProgressPath, new GameProgressMoneyAndGear { money = 1 }));
        Assert.Single(Logged(LogLevel.Error));
        Assert.Equal(40, GameProgressSaver.GetMoney());
    }

    [Fact]
    public void Saves_killed_again_and_again_at_any_byte_leave_the_last_whole_record_and_the_next_save_goes_through()
    {
        GameProgressSaver.AddMoney(40);
        var general = GameProgressSaver.generalProgressPath;
        var money = 40;
        var next = Encoded(new GameProgressMoneyAndGear { money = 1000 });
        // A kill leaves the temporary file cut short anywhere, or whole but not yet moved over the record.
        for (var written = 0; written <= next.Length; written++)
        {
            File.WriteAllBytes(general + ".tmp", next[..written]);
            // The saver has to meet the leftover file as a newly started game would.
            Restart();
            Assert.Equal(money, GameProgressSaver.GetMoney());
            // Each round saves over the leftover, which shows that it does not block the next
            // write. The total therefore climbs by one per round from 40.
            GameProgressSaver.AddMoney(1);
            money++;
            Assert.Equal(money, GameProgressSaver.GetMoney());
            Assert.False(File.Exists(general + ".tmp"));
        }
    }

    [Fact]
    public void Wiping_the_current_slot_forgets_what_was_counted_from_it()
    {
        var level = new GameObject("stats").AddComponent<StatsManager>();
        level.levelNumber = 3;
        Store(GameProgressSaver.LevelProgressPath(3), new RankData { levelNumber = 3, secretsFound = [true, true] });
        Store(InSlot(1, "Custom/keep.bepis"), new RankData());
        // This read makes the saver remember the count of 2, so the 0 after the wipe shows that it
        // was forgotten along with the files.
        Assert.Equal(2, GameProgressSaver.GetTotalSecretsFound());

        // Index 0 is the current slot, Slot1. Its level records go, but the Custom folder within
        // it stays.
        GameProgressSaver.WipeSlot(0);
        Assert.Equal(0, GameProgressSaver.GetTotalSecretsFound());
        Assert.True(File.Exists(InSlot(1, "Custom/keep.bepis")));
    }

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("..")]
    [InlineData("maps/deep")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void A_custom_map_identifier_never_leads_out_of_its_save_folder(string identifier)
    {
        var states = new GameObject("states").AddComponent<GameStateManager>();
        states.currentCustomGame = new CustomGameDetails { uniqueIdentifier = identifier, campaignId = identifier };
        // GetDirectoryName gives the immediate parent, so an identifier must end up as a single
        // name in the folder. A separator that survived, as in maps/deep, would change the parent
        // and fail, even without leaving the folder.
        Assert.Equal(GameProgressSaver.customSavesDir, Path.GetDirectoryName(GameProgressSaver.customLevelProgressPath));
    }

    /// <summary>
    /// Each row gives a path relative to the data folder and the text to put there.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "Preferences/Prefs.json", "{\"difficulty\": \"hard\", \"selectedSaveSlot\": [1], \"weapon.arm0\": {}}" },
        { "Preferences/Prefs.json", "{\"selectedSaveSlot\": 99, \"difficulty\": -4" },
        { "Preferences/LocalPrefs.json", "\u0001\u0002" },
        { "Saves/Slot1/generalprogress.bepis", "" },
        { "Saves/Slot1/generalprogress.bepis", "MVPR\u0001\u0002\u0007" },
        { "Saves/Slot1/difficulty2progress.bepis", "garbage" },
        { "Saves/generalprogress.bepis", "MVPR" },
        { "Saves/Slot1/lvl1progress.bepis", "\u00ff" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Damaged_save_and_preference_files_never_stop_the_game_from_starting(string file, string content)
    {
        Put(DataPath(file.Split('/')), System.Text.Encoding.Latin1.GetBytes(content));
        // The tutorial is replaced by an empty scene, so the test covers starting up and not the
        // level's own content.
        world.Scenes.Override(SceneNames.Tutorial, _ => { });
        new GameObject("bootstrap").AddComponent<Bootstrap>();
        world.Run(0.3f);
        Assert.Equal(SceneNames.Tutorial, world.Scenes.Active.Name);
        Assert.Equal(5, GameProgressSaver.GetSlots().Length);
        // Reaching the scene is not enough: an exception that was caught and logged on the way
        // also fails the test.
        Assert.Empty(Logged(LogLevel.Exception));
    }
}
