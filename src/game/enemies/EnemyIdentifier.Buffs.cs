namespace Morvantic;

// TODO: the buff requests, radiance tiers, sand and blessing with their effects and messages.
public sealed partial class EnemyIdentifier
{
    public bool sandified;
    public bool blessed;
    public float radianceTier = 1f;
    public bool healthBuff;
    public float healthBuffModifier = 1f;
    public int healthBuffRequests;
    public bool speedBuff;
    public float speedBuffModifier = 1f;
    public int speedBuffRequests;
    public bool damageBuff;
    public float damageBuffModifier = 1f;
    public int damageBuffRequests;
    public float totalSpeedModifier = 1f;
    public float totalDamageModifier = 1f;
    public float totalHealthModifier = 1f;

    /// <summary>Any buff holds, or every enemy glows by option.</summary>
    public bool Buffed => speedBuff || healthBuff || damageBuff || OptionsManager.forceRadiance;

    void ApplySpawnStatus()
    {
        checkingSpawnStatus = false;
    }

    public void UpdateModifiers()
    {
        totalSpeedModifier = speedBuff ? speedBuffModifier : 1f;
        totalHealthModifier = healthBuff ? healthBuffModifier : 1f;
        totalDamageModifier = damageBuff ? damageBuffModifier : 1f;
    }

    public void Desandify(bool visualOnly = false)
    {
        if (!visualOnly) sandified = false;
    }

    public void Unbless(bool visualOnly = false)
    {
        if (!visualOnly) blessed = false;
    }
}
