namespace Morvantic;

/// <summary>One boss bar for several enemies fought as one: it shows their health summed.</summary>
public sealed class CombinedBossBar : Behaviour, IEnemyHealthDetails
{
    public string fullName = "";
    public EnemyIdentifier?[] enemies = [];

    public string FullName => fullName;

    public float Health
    {
        get
        {
            var sum = 0f;
            foreach (var e in enemies)
                if (e.Exists()) sum += MathF.Max(0f, e.health);
            return sum;
        }
    }

    /// <summary>Dead only when every enemy is; an empty list counts as dead.</summary>
    public bool Dead
    {
        get
        {
            foreach (var e in enemies)
                if (e.Exists() && !e.dead) return false;
            return true;
        }
    }

    public bool Blessed
    {
        get
        {
            foreach (var e in enemies)
                if (e.Exists() && !e.blessed) return false;
            return true;
        }
    }

    public void ForceGetHealth()
    {
        foreach (var e in enemies)
            if (e.Exists()) e.ForceGetHealth();
    }

    protected override void OnEnable()
    {
        if (!TryGetComponent<BossHealthBar>(out _)) GameObject.AddComponent<BossHealthBar>();
    }
}
