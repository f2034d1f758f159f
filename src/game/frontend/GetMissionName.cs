/*
 * Turns a mission number into display text or a scene name by looking it up in one fixed table,
 * with a second table for numbers that have a scene only. While a custom level is playing, its own
 * name replaces the table's titles and its code is blank, but the scene look-up takes no notice of
 * custom levels. An unknown number never throws, as each look-up has its own fallback.
 */
namespace Morvantic;

/// <summary>The look-ups from a mission number to its code ("4-2"), its title, its display name and its scene.</summary>
public static class GetMissionName
{
    const string Separator = ": ";
    const string NotFound = "MISSION NAME NOT FOUND";
    const string Hidden = "???";

    /// <summary>
    /// Each code is both shown to the player and used by GetSceneName to build the scene's name, so
    /// changing one here also changes which scene is looked for. Keys run from 1 to 35, then from
    /// 666 to 668.
    /// </summary>
    static readonly Dictionary<int, (string code, string title)> Missions = new()
    {
        [1] = ("0-1", "INTO THE FIRE"),
        [2] = ("0-2", "THE MEATGRINDER"),
        [3] = ("0-3", "DOUBLE DOWN"),
        [4] = ("0-4", "A ONE-MACHINE ARMY"),
        [5] = ("0-5", "VIRAZORE"),
        [6] = ("1-1", "HEART OF THE SUNRISE"),
        [7] = ("1-2", "THE BURNING WORLD"),
        [8] = ("1-3", "HALLS OF SACRED REMAINS"),
        [9] = ("1-4", "CLAIR DE LUNE"),
        [10] = ("2-1", "BRIDGEBURNER"),
        [11] = ("2-2", "DEATH AT 20,000 VOLTS"),
        [12] = ("2-3", "SHEER HEART ATTACK"),
        [13] = ("2-4", "COURT OF THE CORPSE KING"),
        [14] = ("3-1", "BELLY OF THE BEAST"),
        [15] = ("3-2", "IN THE FLESH"),
        [16] = ("4-1", "SLAVES TO POWER"),
        [17] = ("4-2", "GOD DAMN THE SUN"),
        [18] = ("4-3", "A SHOT IN THE DARK"),
        [19] = ("4-4", "CLAIR DE SOLEIL"),
        [20] = ("5-1", "IN THE WAKE OF POSEIDON"),
        [21] = ("5-2", "WAVES OF THE STARLESS SEA"),
        [22] = ("5-3", "SHIP OF FOOLS"),
        [23] = ("5-4", "DEVUZUVUD"),
        [24] = ("6-1", "CRY FOR THE WEEPER"),
        [25] = ("6-2", "AESTHETICS OF HATE"),
        [26] = ("7-1", "GARDEN OF FORKING PATHS"),
        [27] = ("7-2", Hidden),
        [28] = ("7-3", Hidden),
        [29] = ("7-4", Hidden),
        [30] = ("8-1", Hidden),
        [31] = ("8-2", Hidden),
        [32] = ("8-3", Hidden),
        [33] = ("8-4", Hidden),
        [34] = ("9-1", Hidden),
        [35] = ("9-2", Hidden),
        [666] = ("P-1", "SOUL SURVIVOR"),
        [667] = ("P-2", "WAIT OF THE WORLD"),
        [668] = ("P-3", Hidden),
    };

    // Layer 10 has scenes but neither code nor title yet.
    static readonly Dictionary<int, string> SceneOnly = new()
    {
        [36] = "Level 10-1",
        [37] = "Level 10-2",
    };

    /// <summary>
    /// Null when no custom level is playing or its map info does not exist, which sends the callers
    /// on to the table.
    /// </summary>
    static string? CustomLevelName => SceneHelper.IsPlayingCustom && MapInfoBase.InstanceAnyType is { } map && map.Exists() ? map.levelName : null;

    public static string GetMission(int missionNum)
    {
        if (CustomLevelName is { } custom) return custom;
        if (missionNum == 0) return "MAIN MENU";
        // 17 gives "4-2: GOD DAMN THE SUN", and 27 gives "7-2: ???".
        return GetMissionNumberOnly(missionNum) + Separator + GetMissionNameOnly(missionNum);
    }

    public static string GetMissionNumberOnly(int missionNum)
    {
        // Tests the flag itself, not CustomLevelName, so the code stays blank even when the custom
        // map's info is absent.
        if (SceneHelper.IsPlayingCustom) return "";
        return Missions.TryGetValue(missionNum, out var m) ? m.code : "";
    }

    public static string GetMissionNameOnly(int missionNum)
    {
        if (CustomLevelName is { } custom) return custom;
        if (missionNum == 0) return "MAIN MENU";
        return Missions.TryGetValue(missionNum, out var m) ? m.title : NotFound;
    }

    public static string GetSceneName(int missionNum)
    {
        // 17 gives "Level 4-2"; 36 is not in this table and gets "Level 10-1" from SceneOnly,
        // while 0 or an unknown number leads to the main menu.
        if (Missions.TryGetValue(missionNum, out var m)) return "Level " + m.code;
        return SceneOnly.TryGetValue(missionNum, out var scene) ? scene : SceneNames.MainMenu;
    }
}
