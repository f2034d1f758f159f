namespace Morvantic;

public static partial class GameProgressSaver
{
    public static void SetSlot(int slot)
    {
        PrepareFs();
        if (slot is < 0 or >= SlotCount)
        {
            Log.Error($"There is no save slot {slot}.");
            return;
        }
        currentSlot = slot;
        lastTotalSecrets = -1;
        PrefsManager.Required.SetInt(ConfigProperties.SelectedSaveSlot, slot);
        ReloadMirrors();
    }

    /// <summary>The bestiary and the unlockables read again from the current slot, so that nothing of another slot shows.</summary>
    static void ReloadMirrors()
    {
        var bestiary = BestiaryData.Required;
        bestiary.CheckSave();
        bestiary.Unlockables.CheckSave();
    }

    /// <summary>The five slots, the first first; the current slot is the same afterwards.</summary>
    public static SaveSlotMenu.SlotData[] GetSlots()
    {
        PrepareFs();
        var slots = new SaveSlotMenu.SlotData[SlotCount];
        var remembered = currentSlot;
        try
        {
            for (var i = 0; i < SlotCount; i++)
            {
                currentSlot = i;
                slots[i] = Directory.Exists(savePath) && ReadFile(generalProgressPath) is GameProgressMoneyAndGear
                    ? GetDirectorySlotData(savePath)
                    : new SaveSlotMenu.SlotData();
            }
        }
        finally
        {
            currentSlot = remembered;
        }
        return slots;
    }

    /// <summary>The furthest level of a folder's saves, with the highest difficulty it was reached at.</summary>
    public static SaveSlotMenu.SlotData GetDirectorySlotData(string path)
    {
        Log.Info($"Generating SlotData for {path}");
        var slot = new SaveSlotMenu.SlotData { exists = true };
        for (var d = 0; d < Difficulties; d++)
        {
            if (ReadFile(Path.Combine(path, $"difficulty{d}progress{Extension}")) is not GameProgressData data) continue;
            if (data.levelNum > slot.highestLvlNumber)
            {
                slot.highestLvlNumber = data.levelNum;
                slot.highestDifficulty = data.difficulty;
            }
            else if (data.levelNum == slot.highestLvlNumber && data.difficulty > slot.highestDifficulty)
            {
                slot.highestDifficulty = data.difficulty;
            }
        }
        return slot;
    }

    /// <summary>Deletes a slot's saves; those of its custom maps stay.</summary>
    public static void WipeSlot(int slot)
    {
        PrepareFs();
        var remembered = currentSlot;
        try
        {
            currentSlot = slot;
            if (Directory.Exists(savePath))
                foreach (var file in Directory.GetFiles(savePath, SaveFilePattern)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not wipe save slot {slot + 1}: {e.Message}");
        }
        finally
        {
            currentSlot = remembered;
        }
        if (slot != currentSlot) return;
        // What was read from the wiped slot must not outlive it.
        lastTotalSecrets = -1;
        ReloadMirrors();
    }
}
