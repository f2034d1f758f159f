using MORVANTIC.Cheats;

namespace Morvantic;

/// <summary>
/// Fires its event when the player (or, for enemies, an enemy) enters its trigger, or on its own after a
/// delay when it has no trigger; it can revert the event when they leave.
/// </summary>
public sealed class ObjectActivator : Behaviour
{
    public bool oneTime;
    public bool disableOnExit;
    public bool dontActivateOnEnable;
    public bool reactivateOnEnable;
    public bool forEnemies;
    public bool notIfEnemiesDisabled;
    public bool onlyIfPlayerIsAlive;
    public bool activated;
    public float delay;

    /// <summary>Acts without a trigger volume: on its first frame and when enabled again.</summary>
    public bool nonCollider;

    /// <summary>The qualifying colliders inside.</summary>
    public int playerIn;

    public ObjectActivationCheck? obac;
    public bool onlyCheckObacOnce;
    public MorvanticEvent events = new();

    bool started;

    bool GateOpen => !obac.Exists() || obac.readyToActivate;

    bool PlayerAlive => !onlyIfPlayerIsAlive || NewMovement.Instance is not { } body || !body.dead;

    bool Spent => oneTime && activated;

    protected override void Start()
    {
        started = true;
        if (dontActivateOnEnable || GetComponent<Collider>() is not null || GetComponent<Rigidbody>() is not null) return;
        nonCollider = true;
        if (GateOpen && PlayerAlive && !Spent) After(delay, Activate);
    }

    protected override void OnEnable()
    {
        if (!started || !nonCollider || !GateOpen || !PlayerAlive) return;
        if (activated && !reactivateOnEnable) return;
        After(delay, Activate);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Qualifies(other)) return;
        playerIn++;
        var fires = forEnemies ? !activated && other.CompareTag(Tags.Enemy) : !Spent && other.CompareTag(Tags.Player);
        if (!fires || playerIn != 1 || !GateOpen || !PlayerAlive) return;
        if (oneTime) activated = true;
        After(delay, Activate);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!Qualifies(other)) return;
        playerIn--;
        if (!disableOnExit || !activated || !PlayerAlive) return;
        // An enemy activator lets go as soon as any enemy leaves; a player one once the last player collider has.
        var lets = forEnemies ? other.CompareTag(Tags.Enemy) : other.CompareTag(Tags.Player) && playerIn <= 0;
        if (lets) Deactivate();
    }

    // A repeatable activator with an open gate schedules a new activation every frame.
    protected override void Update()
    {
        if (!nonCollider && playerIn < 1 || Spent || !obac.Exists() || !obac.readyToActivate || onlyCheckObacOnce || !PlayerAlive) return;
        activated = true;
        After(delay, Activate);
    }

    protected override void OnDisable()
    {
        if (activated && nonCollider && disableOnExit && PlayerAlive) Deactivate();
        playerIn = 0;
        CancelCalls(Activate);
    }

    bool Qualifies(Collider other) => other.CompareTag(Tags.Player) || forEnemies && other.CompareTag(Tags.Enemy);

    public void Activate()
    {
        if (!GameObject.ActiveInHierarchy || !PlayerAlive) return;
        if (notIfEnemiesDisabled && DisableEnemySpawns.DisableArenaTriggers) return;
        activated = true;
        events.Invoke();
    }

    public void Deactivate()
    {
        if (!oneTime) activated = false;
        events.Revert();
        CancelCalls(Activate);
    }
}
