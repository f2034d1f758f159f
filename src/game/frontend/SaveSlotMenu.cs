namespace Morvantic;

/// <summary>The menu that lists the save slots to choose or delete.</summary>
// TODO: the five rows, selecting a slot and deleting one, each after the player's consent.
public sealed class SaveSlotMenu : Behaviour
{
    public const int Slots = 5;

    /// <summary>What a slot holds, as its row shows it.</summary>
    public sealed class SlotData
    {
        public bool exists;
        public int highestLvlNumber;
        public int highestDifficulty;

        /// <summary>"EMPTY", or the highest level's mission name with, past the menu, its difficulty.</summary>
        public override string ToString()
        {
            if (!exists) return "EMPTY";
            var mission = GetMissionName.GetMission(highestLvlNumber);
            if (highestLvlNumber <= 0) return mission + " ";
            var difficulty = highestDifficulty is >= 0 && highestDifficulty < Difficulty.Count ? Difficulty.Names[highestDifficulty] : "?";
            return $"{mission} ({difficulty})";
        }
    }
}
