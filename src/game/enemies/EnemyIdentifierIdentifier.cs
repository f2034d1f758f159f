namespace Morvantic;

/// <summary>
/// The hit box on every damageable collider of an enemy: it leads a weapon back to the enemy's identity,
/// and its tag picks the hit zone. It also removes parts that have fallen out of the world.
/// </summary>
public sealed class EnemyIdentifierIdentifier : Behaviour
{
    const float CheckInterval = 3f;
    const float LostDistance = 9999f;
    const float LostCorpseDistance = 999f;
    static readonly Vector3 OutOfTheWay = new(-100f, -100f, -100f);

    public EnemyIdentifier? eid;
    public bool deactivated;
    public Vector3 startPos;

    protected override void Awake() => FindOwner();

    void FindOwner()
    {
        if (!eid.Exists()) eid = GetComponentInParent<EnemyIdentifier>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        FindOwner();
        startPos = Transform.Position;
        deactivated = false;
        CancelCalls(SlowCheck);
        if (!IsProtectedIntroPart()) After(CheckInterval, SlowCheck);
    }

    protected override void Start()
    {
        startPos = Transform.Position;
        if (!IsProtectedIntroPart() && !IsCalling(SlowCheck)) After(CheckInterval, SlowCheck);
    }

    // TODO: the other boss's intro version (its prime form's), once it exists, keeps its parts too.
    /// <summary>A part of a sleeping intro figure, which stays wherever the intro puts it.</summary>
    public bool IsProtectedIntroPart() => GetComponentInParent<MassAnimationReceiver>(includeInactive: true) is { fakeMass: true };

    // The check books itself again every few moments: one delegate for all of its calls.
    Action? slowCheck;

    void SlowCheck()
    {
        if (!eid.Exists())
        {
            if (!IsProtectedIntroPart()) Obj.Destroy(GameObject);
            return;
        }
        if (GameObject.ActiveInHierarchy && IsLost())
        {
            deactivated = true;
            GameObject.SetActive(false);
            Transform.Position = OutOfTheWay;
            if (!eid.dead) eid.InstaKill();
            return;
        }
        if (!deactivated) After(CheckInterval, slowCheck ??= SlowCheck);
    }

    bool IsLost()
    {
        var at = Transform.Position;
        // Above the ground only horizontal drift counts: a part may be thrown high without being lost.
        var d = Vector3.Distance(at with { Y = at.Y > 0f ? startPos.Y : at.Y }, startPos);
        return d > LostDistance || d > LostCorpseDistance && eid!.dead;
    }

    /// <summary>Answers the enemy's "GoLimp" message when the hit box sits on the enemy's own object.</summary>
    public void GoLimp()
    {
        if (!TryGetComponent<Rigidbody>(out var rb)) return;
        rb.IsKinematic = false;
        rb.UseGravity = true;
    }

    /// <summary>Removes the part: it shrinks away and loses its physics.</summary>
    public void Break(bool reparentToChild = true, bool destroy = false)
    {
        if (Transform.LocalScale == Vector3.Zero) return;
        if (reparentToChild && Transform.ChildCount > 0)
        {
            // A part cannot hang under its own child; the child takes its place instead.
            var child = Transform.GetChild(0);
            child.SetParent(Transform.Parent, true);
        }
        Transform.LocalScale = Vector3.Zero;
        if (TryGetComponent<CharacterJoint>(out var joint))
        {
            joint.connectedBody = null;
            Obj.Destroy(joint);
        }
        Obj.Destroy(GetComponent<Rigidbody>());
        Obj.Destroy(GetComponent<Collider>());
        if (destroy) Obj.Destroy(GameObject);
    }

    /// <summary>The enemy behind a collider: the first hit box among its ancestors, self included.</summary>
    public static EnemyIdentifier? Resolve(Collider? other) =>
        other.Exists() && other.GetComponentInParent<EnemyIdentifierIdentifier>(includeInactive: true) is { } box && box.eid.Exists() ? box.eid : null;
}
