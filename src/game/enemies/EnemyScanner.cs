/*
 * Switches a trigger collider on and off so that its owner notices other enemies at intervals.
 * Start finds the owner and begins two timers that call each other, CheckScanner and
 * StopCheckScanner. OnTriggerEnter judges each collider once and adds suitable enemies to the
 * owner's target list, and Forget makes an enemy eligible again.
 */
namespace Morvantic;

/// <summary>A pulsed trigger that lets a Swordsmachine or a friendly husk notice enemies it may fight.</summary>
public sealed class EnemyScanner : Behaviour
{
    const float PulseSeconds = 0.1f;

    public EnemyIdentifier? owner;
    public EnemyType ownerType;
    public Zombie? zom;
    public SwordsMachine? sm;
    public Collider? col;
    public bool active = true;
    /// <summary>
    /// Despite the name, this is the pause in seconds between pulses. Zero makes Start choose 0.4
    /// to 0.6; with 0.5, a full cycle lasts 0.1 + 0.5 = 0.6 seconds.
    /// </summary>
    public float updateFrequency;
    public readonly List<Collider> checkedCols = [];
    /// <summary>
    /// Holds the same colliders as checkedCols for a quick test of membership; change both
    /// together.
    /// </summary>
    readonly HashSet<Collider> checkedColSet = [];

    protected override void Start()
    {
        owner = GetComponentInParent<EnemyIdentifier>();
        if (owner.Exists())
        {
            ownerType = owner.enemyType;
            if (owner.enemyType == EnemyType.Swordsmachine)
            {
                sm = owner.GetComponent<SwordsMachine>();
                active = sm is { friendly: true };
            }
            else if (owner.enemyClass == EnemyClass.Husk)
            {
                zom = owner.GetComponent<Zombie>();
                active = zom is { friendly: true };
            }
        }
        col = GetComponent<Collider>();
        if (updateFrequency == 0f) updateFrequency = Rng.Range(0.4f, 0.6f);
        if (col.Exists()) col.Enabled = false;
        CheckScanner();
    }

    void CheckScanner()
    {
        if (active && col.Exists()) col.Enabled = true;
        // Booked even while inactive, so scanning resumes by itself once active becomes true.
        After(PulseSeconds, StopCheckScanner);
    }

    void StopCheckScanner()
    {
        if (active && col.Exists()) col.Enabled = false;
        After(updateFrequency, CheckScanner);
    }

    protected override void Update()
    {
        // A husk can change sides during play, so this is read every frame; a Swordsmachine's
        // setting is taken in Start.
        if (owner is { enemyClass: EnemyClass.Husk }) active = zom is { friendly: true };
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Add comes last, so only colliders with the enemy tag that are not the owner's are
        // recorded. They are recorded before the checks below, so a rejected enemy is not judged
        // again until Forget.
        if (!other.CompareTag(Tags.Enemy) || owner.Exists() && other.Transform == owner.Transform || !checkedColSet.Add(other)) return;
        checkedCols.Add(other);
        if (!other.TryGetComponent<EnemyIdentifier>(out var found) || found.enemyType == ownerType || found.dead || found.ignoredByEnemies) return;
        if (zom.Exists() && !zom.enemyTargets.Contains(found)) zom.enemyTargets.Add(found);
        if (sm.Exists() && !sm.enemyTargets.Contains(found)) sm.enemyTargets.Add(found);
    }

    /// <summary>Lets an enemy be spotted again, as if it had never been seen.</summary>
    public void Forget(EnemyIdentifier enemy)
    {
        for (var k = checkedCols.Count - 1; k >= 0; k--)
        {
            // Keeps only living colliders of other enemies, so destroyed ones are cleared out
            // along the way. The owner's target lists are not touched.
            if (checkedCols[k].Exists() && checkedCols[k].Transform != enemy.Transform) continue;
            checkedColSet.Remove(checkedCols[k]);
            checkedCols.RemoveAt(k);
        }
    }
}
