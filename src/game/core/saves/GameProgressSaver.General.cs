/*
 * Reads and changes the slot-wide record of money, gear, flags, switches, missions, bestiary and
 * unlockables. Nothing from that record is kept in memory here: a getter loads it through
 * GetGeneralProgress, and a setter loads it, changes its part and stores the whole record again
 * through Write. A record held across another setter's call would therefore undo that change when
 * written. Lent gear is the exception, as it lives in a set per world and does not reach the
 * record. Several operations do nothing or give a fixed answer while a custom map is played.
 */
using System.Reflection;

namespace Morvantic;

public static partial class GameProgressSaver
{
    const int SecretMissionCompleted = 2;

    // The gear identifiers of the game are the names of these fields.
    static readonly Dictionary<string, FieldInfo> GearFields = typeof(GameProgressMoneyAndGear)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(int) && f.Name != nameof(GameProgressMoneyAndGear.money))
        .ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>
    /// The result of WriteFile is dropped, so callers are not told of a failed save; WriteFile
    /// itself logs and reports it.
    /// </summary>
    static void Write(GameProgressMoneyAndGear data) => WriteFile(generalProgressPath, data);

    public static void AddGear(string gear)
    {
        // An unknown name is ignored. Since GearFields leaves out the money field, a gear name
        // cannot overwrite the money.
        if (PlayingCustom || !GearFields.TryGetValue(gear, out var field)) return;
        var data = GetGeneralProgress();
        field.SetValue(data, 1);
        Write(data);
    }

    public static int CheckGear(string gear)
    {
        // The name is checked before the lent set, so a lent name without a gear field still
        // counts as 0. Lent gear reports 1 whatever the record holds.
        if (!GearFields.TryGetValue(gear, out var field)) return 0;
        return lentGear.Contains(gear) ? 1 : (int)field.GetValue(GetGeneralProgress())!;
    }

    /// <summary>Gear the scene being played lends: owned while it lasts, never written to the slot.</summary>
    static HashSet<string> lentGear => lentGearSlot.Value;
    static readonly PerWorld<HashSet<string>> lentGearSlot = new(static () => new HashSet<string>(StringComparer.Ordinal));

    /// <summary>
    /// The set does not count loans: gear lent twice is gone after a single ReturnGear.
    /// </summary>
    public static void LendGear(string gear) => lentGear.Add(gear);

    public static void ReturnGear(string gear) => lentGear.Remove(gear);

    /// <summary>Adds to the money, or takes from it with a negative amount; money never goes below 0.</summary>
    public static void AddMoney(int money)
    {
        if (PlayingCustom) return;
        var data = GetGeneralProgress();
        // The sum is made in long, since an int would wrap: 2,000,000,000 + 500,000,000 is held at
        // 2,147,483,647 instead of turning negative. Taking 80 from 50 leaves 0 and signals
        // nothing, so a price must be checked beforehand.
        data.money = (int)Math.Clamp((long)data.money + money, 0, int.MaxValue);
        Write(data);
    }

    public static int GetMoney() => GetGeneralProgress().money;

    public static void UnlockWeaponCustomization(WeaponCustomizationType weapon)
    {
        var data = GetGeneralProgress();
        switch (weapon)
        {
            case WeaponCustomizationType.Revolver: data.revCustomizationUnlocked = true; break;
            case WeaponCustomizationType.Shotgun: data.shoCustomizationUnlocked = true; break;
            case WeaponCustomizationType.Nailgun: data.naiCustomizationUnlocked = true; break;
            case WeaponCustomizationType.Railcannon: data.raiCustomizationUnlocked = true; break;
            case WeaponCustomizationType.RocketLauncher: data.rockCustomizationUnlocked = true; break;
            // A weapon type without a flag leaves before Write, so the file is not touched.
            default: return;
        }
        Write(data);
    }

    public static bool HasWeaponCustomization(WeaponCustomizationType weapon)
    {
        var data = GetGeneralProgress();
        return weapon switch
        {
            WeaponCustomizationType.Revolver => data.revCustomizationUnlocked,
            WeaponCustomizationType.Shotgun => data.shoCustomizationUnlocked,
            WeaponCustomizationType.Nailgun => data.naiCustomizationUnlocked,
            WeaponCustomizationType.Railcannon => data.raiCustomizationUnlocked,
            WeaponCustomizationType.RocketLauncher => data.rockCustomizationUnlocked,
            _ => false,
        };
    }

    public static void SetTutorial(bool beat) => Change(data => data.tutorialBeat = beat);

    /// <summary>
    /// On a custom map this answers true without reading the record, as the intro and clash mode
    /// getters do.
    /// </summary>
    public static bool GetTutorial() => PlayingCustom || GetGeneralProgress().tutorialBeat;

    public static void SetIntro(bool seen) => Change(data => data.introSeen = seen);

    public static bool GetIntro() => PlayingCustom || GetGeneralProgress().introSeen;

    public static void SetClashModeUnlocked(bool unlocked) => Change(data => data.clashModeUnlocked = unlocked);

    public static bool GetClashModeUnlocked() => PlayingCustom || GetGeneralProgress().clashModeUnlocked;

    /// <summary>
    /// Loads the record, lets the callback alter it in place and stores it, even when the value
    /// stays the same.
    /// </summary>
    static void Change(Action<GameProgressMoneyAndGear> change)
    {
        var data = GetGeneralProgress();
        change(data);
        Write(data);
    }

    public static void SetUnlockable(UnlockableType unlockable, bool state)
    {
        var data = GetGeneralProgress();
        // Growing comes before the range check, so a kind newer than the stored array finds its
        // entry. If the check then fails, the grown array is discarded with the unsaved record.
        data.unlockablesFound = Grown(data.unlockablesFound, Enum.GetValues<UnlockableType>().Length);
        if ((int)unlockable < 0 || (int)unlockable >= data.unlockablesFound.Length) return;
        data.unlockablesFound[(int)unlockable] = state;
        Write(data);
    }

    public static UnlockableType[] GetUnlockables()
    {
        var found = GetGeneralProgress().unlockablesFound!;
        var unlocked = new List<UnlockableType>();
        // The index is the enum's numeric value, so renumbering UnlockableType would change the
        // meaning of stored saves.
        for (var i = 0; i < found.Length; i++)
            if (found[i]) unlocked.Add((UnlockableType)i);
        return [.. unlocked];
    }

    /// <summary>Stores exactly the state given; keeping states from going down is the bestiary's rule.</summary>
    public static void SetBestiary(EnemyType enemy, int state)
    {
        var data = GetGeneralProgress();
        data.newEnemiesFound = Grown(data.newEnemiesFound, Enum.GetValues<EnemyType>().Length);
        if ((int)enemy < 0 || (int)enemy >= data.newEnemiesFound.Length) return;
        data.newEnemiesFound[(int)enemy] = state;
        Write(data);
    }

    /// <summary>The stored bestiary states, which may be fewer than the enemy kinds.</summary>
    public static int[] GetBestiary() => GetGeneralProgress().newEnemiesFound!;

    /// <summary>An array of one entry per kind holding the stored entries; a longer stored one keeps its extra entries.</summary>
    static T[] Grown<T>(T[]? stored, int kinds)
    {
        // With 10 kinds, 7 stored entries give 10, the last three at their default; 12 stored stay
        // 12, and null gives 10 defaults. The result is a new array, so callers must assign it
        // back to the record.
        var grown = new T[Math.Max(kinds, stored?.Length ?? 0)];
        stored?.CopyTo(grown, 0);
        return grown;
    }

    public static void SetLimboSwitch(int switchNum)
    {
        if (PlayingCustom) return;
        var data = GetGeneralProgress();
        if (switchNum >= 0 && switchNum < data.limboSwitches!.Length) data.limboSwitches[switchNum] = true;
        Write(data);
    }

    public static bool GetLimboSwitch(int switchNum)
    {
        var switches = GetGeneralProgress().limboSwitches!;
        // Numbers start at 0, and one outside the stored array reads as off.
        return switchNum >= 0 && switchNum < switches.Length && switches[switchNum];
    }

    public static int GetSecretMission(int missionNumber)
    {
        var missions = GetGeneralProgress().secretMissions!;
        return missionNumber >= 0 && missionNumber < missions.Length ? missions[missionNumber] : 0;
    }

    /// <summary>Marks a secret mission found, unless it is already completed.</summary>
    public static void FoundSecretMission(int missionNumber) =>
        ChangeMission(missionNumber, state => state == SecretMissionCompleted ? state : 1);

    public static void SetSecretMission(int missionNumber) => ChangeMission(missionNumber, _ => SecretMissionCompleted);

    /// <summary>
    /// The callback maps the old state to the new one: for a found mission 0 and 1 become 1 while 2
    /// stays 2. The array is not grown here, so a number past its end is dropped without a write.
    /// </summary>
    static void ChangeMission(int missionNumber, Func<int, int> change)
    {
        if (PlayingCustom) return;
        var data = GetGeneralProgress();
        var missions = data.secretMissions!;
        if (missionNumber < 0 || missionNumber >= missions.Length) return;
        missions[missionNumber] = change(missions[missionNumber]);
        Write(data);
    }
}
