namespace Morvantic;

/// <summary>The flame volume of a flame thrower: it scalds the player at most every half second and lights what it licks.</summary>
// TODO: the volume acts only while its Streetcleaner's jet is on (Streetcleaner.damaging), hurting by that
// enemy's damage modifier, once the Streetcleaner exists; until then a Streetcleaner volume stays cold.
public sealed class FireZone : Behaviour
{
    const float PlayerHurtInterval = 0.5f;
    const float FlameHeat = 10f;
    const int FlameDamage = 20;

    public FlameSource source;
    public float playerHurtCooldown;
    public NewMovement? nmov;
    public PlayerTracker? playerTracker;

    protected override void Awake()
    {
        nmov = NewMovement.Instance;
        playerTracker = PlayerTracker.Instance;
    }

    protected override void Update() => playerHurtCooldown = MathX.MoveTowards(playerHurtCooldown, 0f, Time.DeltaTime);

    static bool Damaging => false;

    static float DamageModifier => 1f;

    protected override void OnTriggerStay(Collider other)
    {
        if (source != FlameSource.Streetcleaner || !Damaging) return;
        if (other.CompareTag(Tags.Player))
        {
            if (playerHurtCooldown > 0f) return;
            playerHurtCooldown = PlayerHurtInterval;
            if (playerTracker is { playerType: PlayerType.Platformer, pmov: { } pmov }) pmov.Burn();
            else (nmov ?? NewMovement.Instance)?.GetHurt((int)(DamageModifier * FlameDamage), true, 1f);
        }
        else if (other.TryGetComponent<Flammable>(out var flammable) && !flammable.playerOnly) flammable.Burn(FlameHeat);
    }
}
