/*
 * Checks the lookups from a mission number to its texts and scene, and the summary line of a save
 * slot, with plain calls that need no running game.
 */
namespace Morvantic.Tests;

public sealed class MissionNameTests
{
    /// <summary>
    /// Names are known from 0 upward and again from 666 to 668. A number without a name gives the
    /// not-found text and an empty code, but its scene can still differ: 36 leads to Level 10-1,
    /// while -1, 665 and 669 fall back to the main menu.
    /// </summary>
    [Theory]
    [InlineData(0, "MAIN MENU", "", "MAIN MENU", "Main Menu")]
    [InlineData(1, "0-1: INTO THE FIRE", "0-1", "INTO THE FIRE", "Level 0-1")]
    [InlineData(27, "7-2: ???", "7-2", "???", "Level 7-2")]
    [InlineData(36, ": MISSION NAME NOT FOUND", "", "MISSION NAME NOT FOUND", "Level 10-1")]
    [InlineData(-1, ": MISSION NAME NOT FOUND", "", "MISSION NAME NOT FOUND", "Main Menu")]
    [InlineData(665, ": MISSION NAME NOT FOUND", "", "MISSION NAME NOT FOUND", "Main Menu")]
    [InlineData(666, "P-1: SOUL SURVIVOR", "P-1", "SOUL SURVIVOR", "Level P-1")]
    [InlineData(668, "P-3: ???", "P-3", "???", "Level P-3")]
    [InlineData(669, ": MISSION NAME NOT FOUND", "", "MISSION NAME NOT FOUND", "Main Menu")]
    public void A_mission_number_gives_its_display_name_code_title_and_scene(int number, string display, string code, string title, string scene)
    {
        Assert.Equal(display, GetMissionName.GetMission(number));
        Assert.Equal(code, GetMissionName.GetMissionNumberOnly(number));
        Assert.Equal(title, GetMissionName.GetMissionNameOnly(number));
        Assert.Equal(scene, GetMissionName.GetSceneName(number));
    }

    /// <summary>
    /// An absent slot reads EMPTY whatever its numbers say. Level 0 shows no difficulty but keeps
    /// the trailing space, and a difficulty of 9 shows as a question mark.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 2, "EMPTY")]
    [InlineData(true, 1, 3, "0-1: INTO THE FIRE (FIERCE)")]
    [InlineData(true, 0, 3, "MAIN MENU ")]
    [InlineData(true, 1, 9, "0-1: INTO THE FIRE (?)")]
    public void A_slot_summary_names_its_highest_level_and_difficulty(bool exists, int level, int difficulty, string text)
    {
        var slot = new SaveSlotMenu.SlotData { exists = exists, highestLvlNumber = level, highestDifficulty = difficulty };
        Assert.Equal(text, slot.ToString());
    }
}
