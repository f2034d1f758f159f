/*
 * Once started, the bolt makes a single beam or blast, hands it to its own parent and destroys
 * itself. Strike takes the beam only if CoinAbove finds a coin and a reflected prefab is set, else
 * the blast. The multipliers and safeForPlayer are read during Start, so whoever spawns the bolt
 * must set them before that.
 */
namespace Morvantic;

/// <summary>
/// A lightning bolt: a blast where it falls, unless a coin hangs in the air right above it, which turns it into
/// a beam fired straight down from high above.
/// </summary>
public sealed class LightningStrikeExplosive : Behaviour
{
    const float CoinReach = 2f;
    const float BeamHeight = 100f;

    public GameObject? normal, reflected;
    public bool safeForPlayer;
    public float damageMultiplier = 1f, enemyDamageMultiplier = 1f;

    protected override void Start()
    {
        var made = Strike();
        // The bolt's parent takes the result, not the bolt, whose destruction on the next line
        // would take its children along.
        if (made is not null && Transform.Parent is { } parent) made.Transform.SetParent(parent, worldPositionStays: true);
        Obj.Destroy(GameObject);
    }

    GameObject? Strike()
    {
        if (CoinAbove() && reflected.Exists())
        {
            var beam = Obj.Instantiate(reflected, Transform.Position + new Vector3(0f, BeamHeight, 0f), MathX.LookRotation(-Vector3.UnitY));
            if (damageMultiplier != 1f && beam.GetComponent<RevolverBeam>() is { } shot) shot.damage *= damageMultiplier;
            return beam;
        }
        if (!normal.Exists()) return null;
        var blast = Obj.Instantiate(normal, Transform.Position, Quaternion.Identity);
        foreach (var explosion in blast.GetComponentsInChildren<Explosion>())
        {
            if (damageMultiplier != 1f || enemyDamageMultiplier != 1f)
            {
                // Damage is a whole number and halves round to the even neighbour: 35 at a
                // multiplier of 1.5 is 52.5 and becomes 52.
                explosion.damage = (int)MathF.Round(damageMultiplier * explosion.damage);
                explosion.enemyDamageMultiplier *= enemyDamageMultiplier;
                explosion.maxSize *= damageMultiplier;
                explosion.speed *= damageMultiplier;
            }
            if (safeForPlayer) explosion.canHit = AffectedSubjects.EnemiesOnly;
        }
        return blast;
    }

    bool CoinAbove()
    {
        if (CoinList.Instance is not { revolverCoinsList.Count: > 0 } coins) return false;
        // A coin counts when it is higher than the player, whatever the bolt's own height, and
        // within CoinReach measured on the ground plane. With no player, negative infinity lets a
        // coin at any height pass.
        var playerY = PlayerTracker.Instance?.GetPlayer() is { } player ? player.Position.Y : float.NegativeInfinity;
        var here = new Vector2(Transform.Position.X, Transform.Position.Z);
        foreach (var coin in coins.revolverCoinsList)
            if (coin.Exists() && coin.Transform.Position.Y > playerY && Vector2.Distance(new Vector2(coin.Transform.Position.X, coin.Transform.Position.Z), here) <= CoinReach)
                return true;
        return false;
    }
}
