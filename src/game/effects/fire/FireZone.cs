/*
 * Awake finds the Streetcleaner above this object, and OnTriggerStay acts only while it is
 * damaging and source names it as the feeder. The player is hurt under a cooldown that Update runs
 * down, while a Flammable gets Burn on each contact call without one.
 */
namespace Morvantic;

/// <summary>The flame volume of a flame thrower: while its jet is on it scalds the player at most every half second and lights what it licks.</summary>
public sealed class FireZone : Behaviour
{
    const float PlayerHurtInterval = 0.5f;
    const float FlameHeat = 10f;
    const float FlameDamage = 20f;

    public FlameSource source;
    public Streetcleaner? sc;
    public float playerHurtCooldown;
    public NewMovement? nmov;
    public PlayerTracker? playerTracker;
    EnemyIdentifier? owner;

    protected override void Awake()
    {
        sc = GetComponentInParent<Streetcleaner>(includeInactive: true);
        owner = sc?.GetComponent<EnemyIdentifier>();
        nmov = NewMovement.Instance;
        playerTracker = PlayerTracker.Instance;
    }

    protected override void Update() => playerHurtCooldown = MathX.MoveTowards(playerHurtCooldown, 0f, Time.DeltaTime);

    protected override void OnTriggerStay(Collider other)
    {
        if (source != FlameSource.Streetcleaner || !sc.Exists() || !sc.damaging) return;
        if (other.CompareTag(Tags.Player))
        {
            if (playerHurtCooldown > 0f) return;
            playerHurtCooldown = PlayerHurtInterval;
            // In platformer mode pmov burns instead. Otherwise the damage is cut to a whole
            // number: a modifier of 1.28 gives 25.6, dealt as 25, and a missing owner counts as 1.
            if (playerTracker is { playerType: PlayerType.Platformer, pmov: { } pmov }) pmov.Burn();
            else (nmov ?? NewMovement.Instance)?.GetHurt((int)((owner?.totalDamageModifier ?? 1f) * FlameDamage), true, 1f);
        }
        else if (other.TryGetComponent<Flammable>(out var flammable) && !flammable.playerOnly) flammable.Burn(FlameHeat);
    }
}
