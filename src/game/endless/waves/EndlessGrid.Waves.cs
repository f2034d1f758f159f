/*
 * Runs the endless arena's wave cycle. The player entering the trigger calls StartRun, which lays
 * out the first wave through NextWave. From then on Update compares the deaths counted by anw with
 * enemyAmount; once they reach it, EndWave restores the player and schedules NextWave, which
 * clears leftovers, raises the point budget and loads a pattern. Between waves enemyAmount goes
 * back to FillingAmount, so the same wave does not end again on the next frame.
 */
namespace Morvantic;

public sealed partial class EndlessGrid
{
    /// <summary>What a wave's total reads as while the wave is filled and in the second after it ends.</summary>
    public const int FillingAmount = 999;

    const float NextWaveDelay = 1f;
    const float NoPatternWarningDelay = 2f;
    const int FullHeal = 999;

    public int maxPoints = 10;
    public int points;
    public int currentWave;

    /// <summary>The wave a run starts at; 0 starts at wave 1.</summary>
    public int startWave;

    /// <summary>
    /// The death count that ends the wave, while tempEnemyAmount is the total that the enemies-left
    /// display subtracts from and the cap on counted deaths.
    /// </summary>
    public int enemyAmount = FillingAmount;
    public int tempEnemyAmount;
    public int usedMeleePositions, usedProjectilePositions;
    public readonly List<GameObject?> spawnedEnemies = [];
    public readonly List<EnemyType> spawnedEnemyTypes = [];
    public int hideousMasses;
    public int massAntiBuffer;
    public float uncommonAntiBuffer;
    public int specialAntiBuffer;
    public ActivateNextWave? anw;
    public bool arenaActive;

    /// <summary>Waves never end: for looking at a layout with its enemies.</summary>
    public bool testMode;

    public Label? waveNumberText, enemiesLeftText;
    public int lastDisplayedWave = -1, lastDisplayedEnemiesLeft = -1;
    public string lastDisplayedWaveText = "", lastDisplayedEnemiesLeftText = "";
    public bool crowdReactions;
    public CrowdReactions? crorea;
    NewMovement? nmov;
    WeaponCharges? wc;
    readonly List<Projectile> projectileCleanupBuffer = [];
    Collider? trigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (arenaActive || !other.GameObject.CompareTag(Tags.Player)) return;
        StartRun();
    }

    void StartRun()
    {
        if (!trigger.Exists()) trigger = FindTrigger();
        // With the trigger off and arenaActive set, walking in again cannot start a second run.
        if (trigger.Exists()) trigger.Enabled = false;
        arenaActive = true;
        if (startWave > 0) ApplyStartWave();
        if (waveNumberText.Exists() && waveNumberText.Transform.Parent?.Parent is { } hud) hud.GameObject.SetActive(true);
        StatsManager.Instance?.StartTimer();
        MusicManager.Instance?.ArenaMusicStart();
        ShuffleDecks();
        NextWave();
    }

    // A later start gives the budget the waves before it would have built, a little short of a whole run's.
    void ApplyStartWave()
    {
        // One short of startWave, because NextWave adds the last step itself.
        currentWave = startWave - 1;
        // With startWave 5, k runs from 0 to 3 and adds 3 + 3 + 3 + 4 = 13, taking a budget of 10
        // to 23; NextWave then adds 4 for wave 5, giving 27 where a run from wave 1 has 28.
        for (var k = 0; k <= startWave - 2; k++) maxPoints += k / 3 + 3;
    }

    public void NextWavePublic() => NextWave();

    /// <summary>Clears the arena of the last wave and lays out the next one's pattern.</summary>
    public void NextWave()
    {
        // Stopped before the clean-up, so a routine left from the last layout cannot carry on into
        // this one.
        StopRoutine(getEnemiesRoutine);
        getEnemiesRoutine = null;
        CleanupPreviousWave();
        currentWave++;
        currentPatternNum++;
        // Integer division makes the raise grow by one every third wave: from 10, waves 1, 2 and 3
        // add 3, 3 and 4, for budgets of 13, 16 and 20. The budget carries over, while points is
        // refilled from it each wave.
        maxPoints += currentWave / 3 + 3;
        points = maxPoints;
        CleanupThrownWeapons();
        var deck = CurrentPatternPool;
        // Past the last pattern the count returns to 0 and the decks are shuffled again; a deck of
        // three plays 0, 1, 2 and then reshuffles. An empty deck also lands here and goes on to
        // the warning below.
        if (currentPatternNum >= deck.Length)
        {
            currentPatternNum = 0;
            ShuffleDecks();
        }
        // The old prefabs must be told to reverse before the lists are cleared, as these
        // references are dropped right after.
        foreach (var animator in spawnedPrefabAnimators)
            if (animator.Exists()) animator.reverse = true;
        spawnedPrefabs.Clear();
        spawnedPrefabAnimators.Clear();
        incompletePrefabs = 0;
        PresenceController.UpdateRovezOraviWave(currentWave);
        if (deck.Length == 0 || !LoadCurrentOrNext()) After(NoPatternWarningDelay, DisplayNoPatternWarning);
    }

    protected override void Update()
    {
        if (!arenaActive) return;
        if (anw is { } counter && counter.Exists())
        {
            if (counter.deadEnemies >= enemyAmount && !testMode) EndWave(counter);
            // Comes after the end check, so surplus deaths can still end a wave but cannot push
            // the display below zero. During the pause tempEnemyAmount is 0, which wipes deaths
            // counted then.
            if (counter.deadEnemies > tempEnemyAmount) counter.deadEnemies = tempEnemyAmount;
        }
        ShowWave();
    }

    void EndWave(ActivateNextWave counter)
    {
        counter.deadEnemies = 0;
        enemyAmount = FillingAmount;
        tempEnemyAmount = 0;
        After(NextWaveDelay, NextWave);
        if (!nmov.Exists()) nmov = NewMovement.Instance;
        // A player at zero health gets none of this, so the end of a wave does not revive them.
        if (nmov.Exists() && nmov.hp > 0)
        {
            nmov.ResetHardDamage();
            nmov.exploded = false;
            nmov.GetHealth(FullHeal, true);
            nmov.FullStamina();
        }
        if (!wc.Exists()) wc = WeaponCharges.Instance;
        wc?.MaxCharges();
        // A missing or disabled crorea switches crowdReactions off for later waves too.
        if (crowdReactions && crorea.Exists() && crorea.Enabled) crorea.React(crorea.cheerLong);
        else crowdReactions = false;
    }

    void ShowWave()
    {
        var left = tempEnemyAmount - (anw.Exists() ? anw.deadEnemies : 0);
        if (waveNumberText.Exists() && lastDisplayedWave != currentWave)
        {
            lastDisplayedWave = currentWave;
            lastDisplayedWaveText = currentWave.ToString(System.Globalization.CultureInfo.InvariantCulture);
            waveNumberText.text = lastDisplayedWaveText;
        }
        if (enemiesLeftText.Exists() && lastDisplayedEnemiesLeft != left)
        {
            lastDisplayedEnemiesLeft = left;
            lastDisplayedEnemiesLeftText = left.ToString(System.Globalization.CultureInfo.InvariantCulture);
            enemiesLeftText.text = lastDisplayedEnemiesLeftText;
        }
    }

    /// <summary>Takes the last wave's enemies, gibs and hostile shots away; the Guttermen and Mindflayers stay until the new layout settles.</summary>
    public void CleanupPreviousWave()
    {
        // Walks backwards so that RemoveAt does not shift entries still to be visited. Kept
        // enemies stay in the list.
        for (var i = spawnedEnemies.Count - 1; i >= 0; i--)
        {
            var enemy = spawnedEnemies[i];
            if (!enemy.Exists())
            {
                spawnedEnemies.RemoveAt(i);
                continue;
            }
            if (ShouldKeepAcrossWaves(GetEnemyIdentifier(enemy))) continue;
            Obj.Destroy(enemy);
            spawnedEnemies.RemoveAt(i);
        }
        // Second sweep through the tracker, which reaches enemies that are not in spawnedEnemies.
        if (EnemyTracker.Instance is { } tracker)
        {
            var current = tracker.GetCurrentEnemies();
            for (var i = current.Count - 1; i >= 0; i--)
                if (!ShouldKeepAcrossWaves(current[i])) Obj.Destroy(current[i].GameObject);
        }
        if (gz.Exists()) gz.ResetGibs();
        var live = Projectile.ActiveProjectiles;
        projectileCleanupBuffer.Clear();
        // Works on a copy, so removing dead entries from the live collection does not disturb the
        // loop.
        projectileCleanupBuffer.AddRange(live);
        for (var i = projectileCleanupBuffer.Count - 1; i >= 0; i--)
        {
            var shot = projectileCleanupBuffer[i];
            if (!shot.Exists())
            {
                live.Remove(shot);
                continue;
            }
            if (!shot.playerBullet && !shot.friendly) Obj.Destroy(shot.GameObject);
        }
        projectileCleanupBuffer.Clear();
    }

    /// <summary>Takes away the player's mines, grenades and cannonballs left lying about.</summary>
    public void CleanupThrownWeapons()
    {
        if (GrenadeList.Instance is not { } thrown) return;
        DestroyAll(thrown.landmineList);
        DestroyAll(thrown.grenadeList);
        DestroyAll(thrown.cannonballList);
    }

    /// <summary>
    /// Destroys the objects but leaves the list entries alone; null or already destroyed entries
    /// are skipped.
    /// </summary>
    static void DestroyAll<T>(List<T?> list) where T : Component
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (list[i] is { } item && item.Exists()) Obj.Destroy(item.GameObject);
    }

    /// <summary>A living Gutterman or Mindflayer outlasts its wave until the next layout has settled.</summary>
    public static bool ShouldKeepAcrossWaves(EnemyIdentifier? eid) =>
        eid.Exists() && !eid.dead && eid.enemyType is EnemyType.Gutterman or EnemyType.Mindflayer;

    /// <summary>The identity on the object itself, else the first among its children.</summary>
    public static EnemyIdentifier? GetEnemyIdentifier(GameObject? enemy) =>
        !enemy.Exists() ? null : enemy.GetComponent<EnemyIdentifier>() ?? enemy.GetComponentInChildren<EnemyIdentifier>(includeInactive: true);
}
