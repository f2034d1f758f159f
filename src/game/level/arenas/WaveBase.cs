namespace Morvantic;

/// <summary>
/// What every kind of wave does once it is cleared: wake the next wave's enemies 0.1 s apart, or, on the
/// last wave, unlock the doors 0.1 s apart, open the way forward and end the battle theme.
/// </summary>
public abstract class WaveBase : Behaviour
{
    protected const float ClearDelay = 1f;
    const float Interval = 0.1f;
    protected const float ClearSlowDown = 0.15f;

    public bool lastWave;
    public GameObject?[] nextEnemies = [];
    public Door?[] doors = [];
    public GameObject?[] toActivate = [];
    public Door? doorForward;
    public bool forEnemies;

    public bool activated;
    public int currentEnemy;
    public int currentDoor;
    public bool objectsActivated;

    public void SpawnEnemy()
    {
        if (nextEnemies.Length > 0)
        {
            var enemy = nextEnemies[currentEnemy];
            if (enemy.Exists()) enemy.SetActive(true);
            currentEnemy++;
        }
        if (currentEnemy < nextEnemies.Length) After(Interval, SpawnEnemy);
        else Obj.Destroy(this);
    }

    public void EndWaves()
    {
        if (!objectsActivated)
        {
            objectsActivated = true;
            SwitchOn(toActivate);
        }
        if (currentDoor < doors.Length)
        {
            var door = doors[currentDoor];
            if (door.Exists())
            {
                door.Unlock();
                if (door == doorForward) door.Open(false, true);
            }
            currentDoor++;
            After(Interval, EndWaves);
            return;
        }
        if (!forEnemies) MusicManager.Instance?.ArenaMusicEnd();
        ArenaEnded();
        Obj.Destroy(this);
    }

    /// <summary>The last door is unlocked and the battle theme is over.</summary>
    protected virtual void ArenaEnded() { }

    /// <summary>The last wave is cleared: the end sequence follows, and time slows for a moment.</summary>
    protected void ScheduleEnd(float delay)
    {
        After(delay, EndWaves);
        if (!forEnemies && TimeController.Instance is { } time && time.Exists()) time.SlowDown(ClearSlowDown);
    }

    protected static void SwitchOn(GameObject?[] objects)
    {
        foreach (var go in objects)
            if (go.Exists()) go.SetActive(true);
    }
}
