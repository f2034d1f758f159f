namespace Morvantic;

public static partial class GameProgressSaver
{
    /// <summary>The record stored in a file; none when there is none or it cannot be read.</summary>
    public static object? ReadFile(string path)
    {
        PrepareFs();
        var bytes = Storage.ReadAllBytes(path);
        if (bytes is null) return null;
        var decoded = ProgressRecordFormat.Decode(bytes);
        if (decoded.Succeeded) return decoded.Value;
        // The game must still start and list its slots: the damaged file is kept for the player, and the
        // caller goes on with a new record.
        var aside = Storage.SetAside(path);
        Log.Error($"The save \"{path}\" could not be read ({decoded.Error}); a new record is used and the old file is kept as \"{aside}\".");
        return null;
    }

    /// <summary>
    /// Stores a record, replacing the file in one step, and reads it back. False, with the reason logged and
    /// shown to the player, when it failed; a file that reads back wrong offers the player another try.
    /// </summary>
    public static bool WriteFile(string path, object data)
    {
        PrepareFs();
        byte[] bytes;
        try
        {
            bytes = ProgressRecordFormat.Encode(data);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException)
        {
            Log.Exception(e, $"Encoding the save \"{path}\"");
            ReportFailure(SaveLoadError.Generic, "", null);
            return false;
        }
        if (!Storage.WriteAllBytes(path, bytes))
        {
            ReportFailure(SaveLoadError.Generic, "", null);
            return false;
        }
        if (Storage.ReadAllBytes(path) is { } written && written.AsSpan().SequenceEqual(bytes)) return true;
        Log.Error($"The save \"{path}\" does not read back as written.");
        ReportFailure(SaveLoadError.TempValidation, $"{Path.GetFileNameWithoutExtension(path).ToUpperInvariant()} DID NOT READ BACK", () => WriteFile(path, data));
        return false;
    }

    // Only a scene with a progress checker shows failures; elsewhere they stay in the log.
    static void ReportFailure(SaveLoadError error, string code, Action? redo) =>
        ProgressChecker.Instance?.SaveLoadError(error, code, redo);

    /// <summary>
    /// Runs the run's first preparation before an operation builds a slot path, so that even the first
    /// access of a run finds the stored slot rather than the first one.
    /// </summary>
    static void PrepareOnce()
    {
        if (!initialized) PrepareFs();
    }

    /// <summary>Makes the folders exist and, once a run, takes loose saves into the first slot.</summary>
    public static void PrepareFs()
    {
        CreateSaveDirs(false);
        if (initialized) return;
        initialized = true;
        if (RootSaveFiles().Count > 0) InFirstSlot(MoveRootSaves);
        var customRoot = Path.Combine(BaseSavePath, "Custom");
        if (Directory.Exists(customRoot) && Directory.GetFiles(customRoot, SaveFilePattern).Length > 0)
            InFirstSlot(() => MoveCustomSaves(customRoot));
        currentSlot = StoredSlot();
    }

    static int StoredSlot()
    {
        var slot = PrefsManager.Required.GetInt(ConfigProperties.SelectedSaveSlot, 0);
        return slot is >= 0 and < SlotCount ? slot : 0;
    }

    /// <summary>Runs a step of the preparation with the first slot current, then puts the current slot back.</summary>
    static void InFirstSlot(Action step)
    {
        var remembered = currentSlot;
        try
        {
            currentSlot = 0;
            step();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Loose saves could not be taken into the first slot: {e.Message}");
        }
        finally
        {
            currentSlot = remembered;
        }
    }

    static void MoveRootSaves()
    {
        CreateSaveDirs(false);
        if (Directory.GetFiles(savePath, SaveFilePattern).Length > 0)
            SaveLoadFailMessage.DisplayMergeConsent(GetDirectorySlotData(BaseSavePath), GetDirectorySlotData(savePath));
        else
            MergeRootWithSlotOne(keepRoot: true);
    }

    static void MoveCustomSaves(string customRoot)
    {
        CreateSaveDirs(true);
        foreach (var file in Directory.GetFiles(customRoot, SaveFilePattern))
            SafeMove(file, Path.Combine(customSavesDir, Path.GetFileName(file)));
    }

    static List<string> RootSaveFiles()
    {
        var files = new List<string>();
        if (!Directory.Exists(BaseSavePath)) return files;
        foreach (var file in Directory.GetFiles(BaseSavePath, SaveFilePattern))
            if (!SlotIgnoreFiles.Contains(Path.GetFileNameWithoutExtension(file))) files.Add(file);
        return files;
    }

    public static void CreateSaveDirs(bool forceCustom)
    {
        try
        {
            Directory.CreateDirectory(savePath);
            if (!forceCustom && !PlayingCustom) return;
            Directory.CreateDirectory(customSavesDir);
            Directory.CreateDirectory(customCampaignsDir);
            Directory.CreateDirectory(customMapsPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The writes that follow fail and say so; the game goes on without its saves.
            Log.Error($"Could not create the save folders: {e.Message}");
        }
    }

    /// <summary>Takes the loose saves into the first slot (replacing same-named ones), or deletes them.</summary>
    public static void MergeRootWithSlotOne(bool keepRoot)
    {
        var slotOne = SlotPath(0);
        foreach (var file in RootSaveFiles())
        {
            if (keepRoot) SafeMove(file, Path.Combine(slotOne, Path.GetFileName(file)));
            else if (!Storage.TryDelete(file)) Log.Error($"Could not delete the loose save \"{file}\".");
        }
    }

    /// <summary>Moves a file over another in one step, so that the target is always the old file or the new one.</summary>
    public static bool SafeMove(string source, string target) => Storage.Move(source, target);
}
