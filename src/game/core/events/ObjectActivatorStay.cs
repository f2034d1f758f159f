/*
 * Entering schedules Activate after the delay, while staying compares the first object of each
 * list with its wanted state and reapplies both lists at once on a mismatch. Leaving can undo the
 * switching, and disabling drops a pending activation. With oneTime, entry sets activated, which
 * shuts out later entries and the stay check.
 */
namespace Morvantic;

/// <summary>
/// Switches objects on and off while the player (or an enemy) stays inside, putting them right again
/// whenever something else has switched them back.
/// </summary>
public sealed class ObjectActivatorStay : Behaviour
{
    public bool oneTime;
    public bool skippable;
    public bool disableOnExit;
    public bool activated;
    public float delay;
    public GameObject?[] toActivate = [];
    public GameObject?[] toDisActivate = [];
    public bool forEnemies;

    bool Qualifies(Collider other) => !activated && (other.CompareTag(Tags.Player) || forEnemies && other.CompareTag(Tags.Enemy));

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Qualifies(other)) return;
        if (oneTime) activated = true;
        After(delay, Activate);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (oneTime || !Qualifies(other)) return;
        // Only entry 0 of each list is watched; a change to a later object alone goes unnoticed.
        if (FirstIs(toActivate, active: false) || FirstIs(toDisActivate, active: true)) Activate();
    }

    /// <summary>
    /// An empty list or a missing first object gives false, so it never triggers a reapply.
    /// </summary>
    static bool FirstIs(GameObject?[] objects, bool active) =>
        objects.Length > 0 && objects[0] is { } first && first.Exists() && first.ActiveSelf == active;

    protected override void OnTriggerExit(Collider other)
    {
        if (!disableOnExit) return;
        MorvanticEvent.SetAll(toDisActivate, true);
        MorvanticEvent.SetAll(toActivate, false);
    }

    protected override void OnDisable() => CancelCalls(Activate);

    public void Activate()
    {
        MorvanticEvent.SetAll(toDisActivate, false);
        MorvanticEvent.SetAll(toActivate, true);
    }
}
