/*
 * Starts a fight once, whether from a collider with the right tag, from being enabled, or from a
 * status reached while someone waits inside. Those paths meet in Activate, whose activated flag
 * turns a repeated start into nothing. SpawnEnemy then wakes the enemies in array order,
 * scheduling itself through After with currentEnemy as its place, and destroys the component after
 * the last. Arena fills doors and enemies in its own Awake.
 */
using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>The trigger of an arena: it locks the doors, starts the battle theme and wakes the first wave.</summary>
public sealed class ActivateArena : Behaviour
{
    const float FirstEnemyDelay = 1f;
    const float SpawnInterval = 0.1f;

    public bool onlyWave;
    public bool forEnemy;
    public int waitForStatus;
    public bool activateOnEnable;
    public Door?[] doors = [];
    public GameObject?[] enemies = [];

    public bool activated;
    public int currentEnemy;
    public ArenaStatus? astat;
    public bool playerIn;

    protected override void Awake()
    {
        if (waitForStatus > 0) EnsureArenaStatus();
    }

    public void EnsureArenaStatus()
    {
        if (!astat.Exists()) astat = GameObject.GetComponentInParent<ArenaStatus>(includeInactive: true);
    }

    /// <summary>
    /// Without a status this is false even when waitForStatus is 0, so OnEnable and OnTriggerEnter
    /// consult it only for a wait above 0.
    /// </summary>
    bool StatusReached => astat.Exists() && astat.currentStatus >= waitForStatus;

    protected override void OnEnable()
    {
        if (activated || !activateOnEnable || DisableEnemySpawns.DisableArenaTriggers) return;
        if (waitForStatus > 0 && !StatusReached) return;
        Activate();
    }

    public bool IsActivator(Collider other) => other.CompareTag(forEnemy ? Tags.Enemy : Tags.Player);

    protected override void OnTriggerEnter(Collider other)
    {
        if (DisableEnemySpawns.DisableArenaTriggers) return;
        if (waitForStatus > 0)
        {
            if (!astat.Exists()) return;
            if (!StatusReached)
            {
                // Update needs this note of the entry, as a body that stays inside raises no
                // second enter event.
                if (IsActivator(other) && !activated) playerIn = true;
                return;
            }
        }
        if (IsActivator(other)) Activate();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (IsActivator(other) && !activated) playerIn = false;
    }

    protected override void Update()
    {
        // Someone who waits inside sets the arena off the moment the status is reached.
        if (playerIn && StatusReached && !activated) Activate();
    }

    public void Activate()
    {
        if (DisableEnemySpawns.DisableArenaTriggers || activated) return;
        activated = true;
        if (!onlyWave && !forEnemy) MusicManager.Instance?.ArenaMusicStart();
        if (doors.Length > 0)
        {
            foreach (var door in doors)
            {
                if (!door.Exists()) continue;
                if (!door.GameObject.ActiveSelf) door.GameObject.SetActive(true);
                door.Lock();
            }
            if (enemies.Length > 0) After(FirstEnemyDelay, SpawnEnemy);
            return;
        }
        if (enemies.Length > 0)
        {
            SpawnEnemy();
            return;
        }
        Obj.Destroy(this);
    }

    public void SpawnEnemy()
    {
        if (currentEnemy >= enemies.Length) return;
        var enemy = enemies[currentEnemy];
        var delay = SpawnInterval;
        if (enemy.Exists())
        {
            // An enemy already awake costs no wait, while an empty slot still takes 0.1 s. With
            // only the second of three awake, the third wakes about 0.1 s after the first, not 0.2
            // s.
            if (enemy.ActiveSelf) delay = 0f;
            else enemy.SetActive(true);
        }
        currentEnemy++;
        if (currentEnemy < enemies.Length) After(delay, SpawnEnemy);
        else Obj.Destroy(this);
    }
}
