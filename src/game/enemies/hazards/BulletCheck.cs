namespace Morvantic;

public enum CheckerType
{
    Streetcleaner = 0,
    V2 = 1,
}

/// <summary>
/// A trigger around an enemy that sees shots coming: the Streetcleaner dodges them, V2 dodges projectiles
/// (on the hard difficulties even its own). The player's hook can force the dodge too.
/// </summary>
public sealed class BulletCheck : Behaviour
{
    const int OwnShotsFrom = 3;

    public CheckerType type;
    public Streetcleaner? sc;
    public V2? v2;
    public AudioSource? aud;
    public int difficulty;

    protected override void Awake()
    {
        if (type == CheckerType.Streetcleaner) sc = GetComponentInParent<Streetcleaner>(includeInactive: true);
        else v2 = GetComponentInParent<V2>(includeInactive: true);
        aud = GetComponent<AudioSource>();
        difficulty = EnemyDifficulty.FromPrefs();
    }

    public void ForceDodge()
    {
        if (type == CheckerType.V2) v2?.Dodge(Transform);
        else sc?.Dodge();
    }

    // The flamethrower's arm sends a grenade off to the side, now the enemy's and able to hit the player.
    void BatAside(Grenade grenade)
    {
        grenade.enemy = true;
        grenade.CanCollideWithPlayer(true);
        sc?.DeflectShot();
        if (grenade.rb is { } rb && rb.Exists()) rb.Velocity = Transform.Right * rb.Velocity.Length();
        grenade.Transform.Forward = Transform.Right;
        if (aud.Exists()) aud.Play();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Layer != Layers.Projectile) return;
        if (type == CheckerType.Streetcleaner)
        {
            if (other.GetComponent<Grenade>() is { } grenade) BatAside(grenade);
            else sc?.Dodge();
            return;
        }
        if (!v2.Exists()) v2 = GetComponentInParent<V2>(includeInactive: true);
        if (other.GetComponent<Projectile>() is { safeEnemyType: EnemyType.V2 } && difficulty < OwnShotsFrom) return;
        v2?.Dodge(other.Transform);
    }
}
