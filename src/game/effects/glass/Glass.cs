using System.Globalization;

namespace Morvantic;

/// <summary>
/// A pane of glass, a floor or a wall, that breaks in one piece. A broken floor drops whoever stands on it;
/// the husks that fall through a freshly broken floor count as its kills, and three or more make the level's
/// glass kill record.
/// </summary>
public sealed class Glass : Behaviour
{
    const float ObstacleDelay = 0.5f;
    const int RecordedKills = 3;

    public bool broken;

    /// <summary>A wall pane that the player clings to, rather than a floor.</summary>
    public bool wall;
    public Transform[] glasses = [];
    public GameObject? shatterParticle;
    public int kills;
    public bool playerOn;
    public Collider[] cols = [];
    public readonly List<GameObject> droppedEnemies = [];

    protected override void OnCollisionEnter(Collision collision) => NoteContact(collision.collider);

    protected override void OnCollisionStay(Collision collision) => NoteContact(collision.collider);

    protected override void OnCollisionExit(Collision collision)
    {
        if (!broken && collision.collider.CompareTag(Tags.Player)) playerOn = false;
    }

    void NoteContact(Collider other)
    {
        if (!broken && other.CompareTag(Tags.Player)) playerOn = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!broken)
        {
            NoteContact(other);
            return;
        }
        if (wall || !other.CompareTag(Tags.Enemy) || droppedEnemies.Contains(other.GameObject)) return;
        droppedEnemies.Add(other.GameObject);
        var eid = other.GetComponentInParent<EnemyIdentifier>();
        if (eid.Exists() && eid.enemyClass == EnemyClass.Husk && eid.GetComponentInChildren<GroundCheckEnemy>() is { } ground) ground.onGround = false;
        kills++;
    }

    /// <summary>Breaks the pane: the shards are gone at once and only its triggers still feel anything.</summary>
    public void Shatter()
    {
        // A pane breaks once, however many blows land in the same moment.
        if (broken) return;
        cols = [.. GetComponentsInChildren<Collider>(includeInactive: true)];
        GameObject.Layer = Layers.Inert;
        broken = true;
        if (playerOn) DropPlayer();
        glasses = [.. GetComponentsInChildren<Transform>(includeInactive: true)];
        foreach (var piece in glasses)
            if (piece != Transform && !Feels(piece)) Obj.Destroy(piece.GameObject);
        DisableSolids();
        After(ObstacleDelay, BecomeObstacle);
        if (shatterParticle is not null) Obj.Instantiate(shatterParticle, Transform, worldPositionStays: false);
    }

    /// <summary>A trigger of the glass, kept so that the broken glass still feels what falls through it.</summary>
    static bool Feels(Transform piece) => piece.TryGetComponent<Collider>(out var c) && c.isTrigger;

    void DropPlayer()
    {
        if (NewMovement.Instance is not { } body) return;
        if (!wall) body.gc.onGround = false;
        else if (body.wc.Exists())
            foreach (var c in cols)
                body.wc.cols.Remove(c);
    }

    void DisableSolids()
    {
        foreach (var c in cols)
            if (c.Exists() && !c.isTrigger) c.Enabled = false;
    }

    /// <summary>The hole becomes something enemies walk round, and the pane's kills are recorded.</summary>
    public void BecomeObstacle()
    {
        if (TryGetComponent<NavMeshObstacle>(out var obstacle))
        {
            if (wall)
            {
                obstacle.carving = false;
                obstacle.Enabled = false;
            }
            else obstacle.Enabled = true;
        }
        if (!wall) DisableSolids();
        if (kills < RecordedKills) return;
        Log.Info("Got Glass kills " + kills.ToString(CultureInfo.InvariantCulture));
        if (StatsManager.Instance is { } stats && stats.maxGlassKills < kills) stats.maxGlassKills = kills;
    }
}
