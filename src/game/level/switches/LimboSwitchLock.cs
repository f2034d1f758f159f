namespace Morvantic;

/// <summary>
/// A door lock with one light for each switch it waits on (or for each level finished with the top rank, and
/// one for the bonus boss level): each light glows up as it opens, and when all glow the lock fires its event.
/// Lights already earned in the progress are lit at start.
/// </summary>
public sealed class LimboSwitchLock : Behaviour
{
    const int TopRank = 12;

    /// <summary>The bonus boss levels are numbered from here on.</summary>
    const int PrimeLevelOffset = 665;

    public SwitchLockType type;
    public MeshRenderer?[] locks = [];
    public MeshRenderer?[] primeBossLocks = [];
    public MaterialPropertyBlock? block;
    public float[] lockIntensities = [];
    public bool[] lockStates = [];
    public int openedLocks;
    public MorvanticEvent onAllLocksOpen = new();
    public int minimumOrderNumber;
    public int primeBossLockNumber = 1;

    bool HasPrimeLock => primeBossLocks.Length > 0;

    int LightCount => locks.Length + (HasPrimeLock ? 1 : 0);

    protected override void Start()
    {
        block = new MaterialPropertyBlock();
        lockIntensities = new float[LightCount];
        lockStates = new bool[LightCount];
        switch (type)
        {
            case SwitchLockType.Limbo:
                for (var i = 0; i < locks.Length; i++)
                    if (GameProgressSaver.GetLimboSwitch(minimumOrderNumber + i)) OpenAtOnce(i);
                break;
            case SwitchLockType.PRank:
                OpenEarnedRanks();
                break;
        }
        CheckLocks();
    }

    void OpenEarnedRanks()
    {
        var difficulty = PrefsManager.Instance is { } prefs ? prefs.GetInt("difficulty") : 0;
        for (var i = 0; i < locks.Length; i++)
        {
            var record = GameProgressSaver.GetRank(minimumOrderNumber + i + 1, true);
            if (Rank(record, difficulty) == TopRank && !Assisted(record, difficulty)) OpenAtOnce(i);
        }
        if (!HasPrimeLock) return;
        var prime = GameProgressSaver.GetRank(primeBossLockNumber + PrimeLevelOffset, true);
        if (prime is null || Rank(prime, difficulty) < 0 || Assisted(prime, difficulty)) return;
        lockIntensities[locks.Length] = SwitchGlow.Full;
        lockStates[locks.Length] = true;
        foreach (var part in primeBossLocks) SwitchGlow.Apply(part, block!, SwitchGlow.Full);
        openedLocks++;
    }

    static int Rank(RankData? record, int difficulty) =>
        record?.ranks is { } ranks && difficulty >= 0 && difficulty < ranks.Length ? ranks[difficulty] : -1;

    static bool Assisted(RankData? record, int difficulty) =>
        record?.majorAssists is { } assists && difficulty >= 0 && difficulty < assists.Length && assists[difficulty];

    void OpenAtOnce(int i)
    {
        lockIntensities[i] = SwitchGlow.Full;
        lockStates[i] = true;
        SwitchGlow.Apply(locks[i], block!, SwitchGlow.Full);
        openedLocks++;
    }

    /// <summary>Opens lock light <paramref name="num"/>, counted from 1; it glows up from now.</summary>
    public void OpenLock(int num)
    {
        var i = num - 1;
        if (i < 0 || i >= lockStates.Length) return;
        lockStates[i] = true;
        if (i < locks.Length && locks[i].Exists() && locks[i]!.GetComponent<AudioSource>() is { } aud) aud.Play();
    }

    public void CheckLocks()
    {
        if (openedLocks == LightCount) onAllLocksOpen.Invoke();
    }

    protected override void Update()
    {
        if (block is null) return;
        for (var i = 0; i < lockStates.Length; i++)
        {
            if (!lockStates[i] || lockIntensities[i] == SwitchGlow.Full) continue;
            lockIntensities[i] = MathX.MoveTowards(lockIntensities[i], SwitchGlow.Full, Time.DeltaTime);
            if (i < locks.Length) SwitchGlow.Apply(locks[i], block, lockIntensities[i]);
            else foreach (var part in primeBossLocks) SwitchGlow.Apply(part, block, lockIntensities[i]);
            if (lockIntensities[i] < SwitchGlow.Full) continue;
            openedLocks++;
            CheckLocks();
        }
    }
}
