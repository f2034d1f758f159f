/*
 * Update runs the cooldown down and, at zero, either calls SpawnEnemy or, with the limit reached,
 * waits again. SlowUpdate re-arms its own timer and drops destroyed or dead entries, which is what
 * frees places for new spawns. The lists spawnedObjects and currentEnemies are parallel: index i
 * means the same spawn in both, so entries must be added and removed in pairs.
 */
namespace Morvantic;

/// <summary>
/// Keeps a number of enemies alive around a point: whenever fewer live than its limit, it drops a new one
/// on the ground at a random distance, paced by a cooldown, and forgets the dead once a second.
/// </summary>
public sealed class EnemySpawnRadius : Behaviour
{
    const float CleanUpSeconds = 1f;
    const float FullWait = 2f;
    const float MissedWait = 1f;
    const float GroundRay = 25f;
    const int Attempts = 3;

    public GameObject?[] spawnables = [];
    public List<GameObject?> spawnedObjects = [];
    public List<EnemyIdentifier?> currentEnemies = [];
    public float minimumDistance;
    public float maximumDistance;
    public float spawnCooldown;
    public float cooldown;
    public int maximumEnemyCount;
    public bool spawnAsPuppets = true;
    public GoreZone? gz;

    protected override void Start()
    {
        gz = GoreZone.ResolveGoreZone(Transform);
        After(CleanUpSeconds, SlowUpdate);
    }

    void SlowUpdate()
    {
        After(CleanUpSeconds, SlowUpdate);
        // Walks backwards so that removing an entry does not shift those still to be checked.
        for (var i = spawnedObjects.Count - 1; i >= 0; i--)
        {
            var gone = !spawnedObjects[i].Exists();
            var enemy = currentEnemies[i];
            // A null enemy marks a copy that had no EnemyIdentifier; its entry goes only once the
            // object itself is gone.
            if (gone || (enemy is not null && (!enemy.Exists() || enemy.dead))) RemoveAt(i);
        }
    }

    protected override void Update()
    {
        cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime);
        if (cooldown > 0f) return;
        if (spawnedObjects.Count < maximumEnemyCount) SpawnEnemy();
        else cooldown = FullWait;
    }

    public void SpawnEnemy()
    {
        if (spawnables.Length == 0) return;
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var direction = new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1f, 1f)).Normalized();
            var candidate = Transform.Position + direction * Rng.Range(minimumDistance, maximumDistance);
            // Looks for ground up to 25 units below the point; a miss tries another point, and
            // three misses end in the short MissedWait.
            if (!Physics.Raycast(candidate, -Vector3.UnitY, out var ground, GroundRay, LayerMaskDefaults.Get(LMD.Environment))) continue;
            // Set before the template is checked, so drawing an empty slot also costs a full
            // cooldown.
            cooldown = spawnCooldown;
            var template = spawnables[Rng.Range(0, spawnables.Length)];
            if (!template.Exists()) return;
            var enemy = Obj.Instantiate(template, ground.point, Quaternion.Identity);
            if (gz.Exists()) enemy.Transform.SetParent(gz.Transform, worldPositionStays: true);
            spawnedObjects.Add(enemy);
            var eid = enemy.GetComponentInChildren<EnemyIdentifier>(includeInactive: true);
            currentEnemies.Add(eid);
            // The flag is set before SetActive, so a copy that starts inactive already has it when
            // it is switched on.
            if (spawnAsPuppets && eid is not null) eid.puppet = true;
            enemy.SetActive(true);
            return;
        }
        cooldown = MissedWait;
    }

    public void KillAllEnemies()
    {
        for (var i = currentEnemies.Count - 1; i >= 0; i--)
        {
            // Entries without a living identifier are skipped here and left to SlowUpdate.
            if (currentEnemies[i] is not { } enemy || !enemy.Exists()) continue;
            enemy.InstaKill();
            RemoveAt(i);
        }
    }

    void RemoveAt(int i)
    {
        spawnedObjects.RemoveAt(i);
        currentEnemies.RemoveAt(i);
    }
}
