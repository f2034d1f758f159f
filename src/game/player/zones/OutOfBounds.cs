/*
 * OnTriggerEnter sorts what fell in: the player goes to ResetPlayer, hit boxes and gibs to
 * TidyAway, and tagged enemies to SendBack. ResetPlayer stops the body, moves it to the place
 * ResetPoint returns and then fires toEvent. ResetPoint does more than look up a position: it also
 * switches objects and unlocks doors to suit the place it picks, so it should be called only for a
 * real reset.
 */
namespace Morvantic;

/// <summary>
/// The forgiving edge of the level: a live player who falls in is put back with an apology, and gibs,
/// corpses' limbs, coins and live enemies that fell out are tidied away.
/// </summary>
public sealed class OutOfBounds : Behaviour
{
    public const string Apology = "Whoops, sorry about that.";

    public AffectedSubjects targets;
    public StatsManager? sman;
    public Vector3 overrideResetPosition;
    public GameObject?[] toActivate = [];
    public GameObject?[] toDisactivate = [];
    public Door?[] toUnlock = [];
    public SceneEvent toEvent = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player) && targets != AffectedSubjects.EnemiesOnly)
        {
            ResetPlayer(other);
            return;
        }
        if (targets == AffectedSubjects.PlayerOnly) return;
        var layer = other.GameObject.Layer;
        // An enemy is left alone here when this object or a child of it carries a DeathZone.
        if (layer is Layers.EnemyHitBox or Layers.Gib) TidyAway(other);
        else if (other.CompareTag(Tags.Enemy) && GetComponentInChildren<DeathZone>() is null) SendBack(other);
    }

    void ResetPlayer(Collider other)
    {
        var tracker = MonoSingleton<PlayerTracker>.Instance;
        var platformer = tracker is { playerType: PlayerType.Platformer };
        var body = MonoSingleton<NewMovement>.Instance;
        var alive = platformer ? tracker!.pmov.Exists() && !tracker.pmov.dead : body.Exists() && body.hp > 0;
        // A dead player is not moved, gets no message and does not set off toEvent.
        if (!alive) return;
        var rb = platformer ? tracker!.pmov!.rb : body!.rb;
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
        sman ??= MonoSingleton<StatsManager>.Instance;
        // The ride must end before the move, while the body still refers to its rocket.
        if (body.Exists() && body.ridingRocket.Exists() && body.ridingRocket.GetComponent<Grenade>() is { } rocket) rocket.PlayerRideEnd();
        MonoSingleton<HudMessageReceiver>.Instance?.SendHudMessage(Apology);
        KeepInBounds.Place(other.Transform, ResetPoint());
        toEvent.Invoke();
    }

    Vector3 ResetPoint()
    {
        // An override returns at once, so neither the checkpoint's doors nor this zone's own lists
        // are touched.
        if (overrideResetPosition != Vector3.Zero) return overrideResetPosition + Vector3.UnitY * DeathZone.RespawnLift;
        if (sman?.currentCheckPoint is { } checkpoint && checkpoint.Exists())
        {
            if (checkpoint.toActivate.Exists()) checkpoint.toActivate.SetActive(true);
            foreach (var door in checkpoint.doorsToUnlock)
                if (door.Exists()) door.Unlock();
            return checkpoint.Transform.Position + Vector3.UnitY * DeathZone.RespawnLift;
        }
        // Only a return to the level's spawn point gets here, so these lists should describe the
        // level as it must be with no checkpoint reached.
        MorvanticEvent.SetAll(toActivate, true);
        MorvanticEvent.SetAll(toDisactivate, false);
        foreach (var door in toUnlock)
            if (door.Exists()) door.Unlock();
        return sman?.spawnPos ?? Vector3.Zero;
    }

    static void TidyAway(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer == Layers.EnemyHitBox)
        {
            var eid = other.GetComponentInParent<EnemyIdentifier>();
            // A limb of a living enemy may dip in without harm; one whose enemy is dead or gone is
            // put away below.
            if (eid.Exists() && !eid.dead) return;
            if (!eid.Exists() && other.CompareTag(Tags.Coin))
            {
                if (other.TryGetComponent<Coin>(out var coin)) coin.GetDeleted();
                return;
            }
        }
        // The object is hidden, not destroyed, so references to it stay valid. The zero scale also
        // marks a limb as gone for HurtZone.
        go.SetActive(false);
        go.Transform.Position = Vector3.Zero;
        go.Transform.LocalScale = Vector3.Zero;
    }

    static void SendBack(Collider other)
    {
        if (!other.TryGetComponent<EnemyIdentifier>(out var eid) || eid.dead) return;
        // Bosses that bring themselves back take care of it.
        if (eid.specialOob) eid.SendMessage(EnemyMessages.OutOfBounds);
        else eid.InstaKill();
    }
}
