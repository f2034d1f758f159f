/*
 * Activate sets state bounds, sets value bounds or lifts them, as type says, on the StyleHUD's
 * entry for the slot. It runs when the player enters the trigger, or from Start when the object
 * has neither collider nor rigidbody.
 */
namespace Morvantic;

public enum LockerType { State = 0, Value = 1, Unlocker = 2 }

/// <summary>Bounds, or frees, the style freshness of one weapon slot when the player enters it (or at once when it has no collider).</summary>
public sealed class WeaponStalenessLocker : Behaviour
{
    public LockerType type;
    public int slot;
    public float minValue, maxValue;
    public StyleFreshnessState minState, maxState;
    public bool oneTime;
    public bool beenActivated;
    public bool colliderless;

    protected override void Start()
    {
        // Either component is enough to make the locker wait for the player.
        if (GetComponent<Collider>() is not null || GetComponent<Rigidbody>() is not null) return;
        colliderless = true;
        Activate();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (MonoSingleton<NewMovement>.Instance is { } player && other.GameObject == player.GameObject) Activate();
    }

    public void Activate()
    {
        // Without oneTime, each new entry applies the bounds again.
        if (beenActivated && oneTime) return;
        beenActivated = true;
        if (MonoSingleton<StyleHUD>.Instance is not { } style) return;
        switch (type)
        {
            case LockerType.State:
                // The argument types choose the overload: freshness states here, plain numbers in
                // the Value case.
                style.LockFreshness(slot, (StyleFreshnessState?)minState, maxState);
                break;
            case LockerType.Value:
                style.LockFreshness(slot, (float?)minValue, maxValue);
                break;
            default:
                style.UnlockFreshness(slot);
                break;
        }
    }
}
