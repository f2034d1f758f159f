namespace Morvantic;

/// <summary>
/// Sand that turns the enemies entering it to sand and strengthens them; on the higher difficulties it
/// also burns the player's health down to a hard-damage ceiling.
/// </summary>
public sealed class SandificationZone : Behaviour
{
    const int FullBurn = 99;
    const int HealthCeiling = 110;
    const int LowHealth = 10;
    const int AntiHealthMargin = 10;

    public int difficulty;
    public bool buffHealth;
    public float healthBuff = 1f;
    public bool buffDamage;
    public float damageBuff = 1f;
    public bool buffSpeed;
    public float speedBuff = 1f;
    public GameObject? playerGameObject;
    public NewMovement? playerMovement;

    protected override void Start()
    {
        difficulty = Difficulty.Current;
        playerMovement = NewMovement.Instance;
        if (playerMovement.Exists()) playerGameObject = playerMovement.GameObject;
    }

    protected override void OnTriggerEnter(Collider other) => Touch(other);

    protected override void OnCollisionEnter(Collision collision) => Touch(collision.collider);

    void Touch(Collider other)
    {
        if (playerGameObject.Exists() && other.GameObject == playerGameObject)
        {
            if (playerMovement.Exists() && BurnFor(difficulty, playerMovement.hp, playerMovement.antiHp) is { } amount)
                playerMovement.ForceAntiHP(amount, silent: false, dontOverwriteHp: false, addToCooldown: true);
            return;
        }
        if (other.GameObject.Layer is not (Layers.EnemyHitBox or Layers.BigEnemy)) return;
        if (!other.TryGetComponent<EnemyIdentifierIdentifier>(out var box) || box.eid is not { dead: false } eid || !eid.Exists()) return;
        eid.Sandify();
        if (buffHealth) eid.HealthBuff(healthBuff);
        if (buffDamage) eid.DamageBuff(damageBuff);
        if (buffSpeed) eid.SpeedBuff(speedBuff);
        eid.UpdateBuffs();
    }

    /// <summary>The hard damage the sand forces on a player of this health; none on the two easiest difficulties.</summary>
    public static int? BurnFor(int difficulty, int hp, float antiHp) => difficulty switch
    {
        >= 3 => hp > LowHealth ? HealthCeiling - hp : FullBurn,
        2 => hp >= LowHealth + 1 ? (int)MathF.Round(antiHp, MidpointRounding.ToEven) + AntiHealthMargin : FullBurn,
        _ => null,
    };
}
