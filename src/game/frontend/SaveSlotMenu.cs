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

        // TODO: the mission name of the highest level and the name of its difficulty.
        public override string ToString() => exists ? $"{highestLvlNumber} ({highestDifficulty})" : "EMPTY";
    }
}
