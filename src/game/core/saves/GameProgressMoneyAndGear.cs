namespace Morvantic;

/// <summary>
/// The progress of a whole slot: money, owned gear, flags, secret missions, switches, the bestiary and the
/// unlockables. The names of the gear fields are the gear identifiers of the whole game.
/// </summary>
[Serializable]
public sealed class GameProgressMoneyAndGear
{
    public const int SecretMissionCount = 10;
    public const int LimboSwitchCount = 4;

    public int money;
    public bool introSeen;
    public bool tutorialBeat;
    public bool clashModeUnlocked;

    public int rev0, rev1, rev2, rev3, revalt;
    public int sho0, sho1, sho2, sho3, shoalt;
    public int nai0, nai1, nai2, nai3, naialt;
    public int rai0, rai1, rai2, rai3;
    public int rock0, rock1, rock2, rock3;
    public int beam0, beam1, beam2, beam3;

    // The first arm is always owned and has no field.
    public int arm1, arm2, arm3;

    /// <summary>Each secret mission: 0 not found, 1 found, 2 completed.</summary>
    public int[]? secretMissions = new int[SecretMissionCount];

    public bool[]? limboSwitches;

    /// <summary>Each enemy kind: 0 not met, 1 met, 2 killed.</summary>
    public int[]? newEnemiesFound = new int[Enum.GetValues<EnemyType>().Length];

    public bool[]? unlockablesFound;

    public bool revCustomizationUnlocked;
    public bool shoCustomizationUnlocked;
    public bool naiCustomizationUnlocked;
    public bool raiCustomizationUnlocked;
    public bool rockCustomizationUnlocked;
}
