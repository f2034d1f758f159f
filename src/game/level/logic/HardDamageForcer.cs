/*
 * Calls ForceAntiHP on the player each frame while activated is set, and does nothing when there
 * is no player instance.
 */
namespace Morvantic;

/// <summary>Holds the player's hard damage at its maximum while it is on.</summary>
public sealed class HardDamageForcer : Behaviour
{
    const float Most = 99f;

    public bool activateOnEnable = true;
    public bool activated;

    protected override void Start()
    {
        if (activateOnEnable) activated = true;
    }

    protected override void OnEnable()
    {
        // Runs at each enable, so with activateOnEnable set, re-enabling the component undoes an
        // earlier Off.
        if (activateOnEnable) activated = true;
    }

    protected override void Update()
    {
        if (activated) NewMovement.Instance?.ForceAntiHP(Most, silent: true, dontOverwriteHp: true, addToCooldown: false);
    }

    public void On() => activated = true;

    public void Off() => activated = false;
}
