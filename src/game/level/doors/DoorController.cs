namespace Morvantic;

/// <summary>
/// The trigger beside a door. Type 0 holds the door open while the player or a walking machine is inside;
/// type 1 opens it once and type 2 closes it once, then removes itself.
/// </summary>
public sealed class DoorController : Behaviour
{
    public int type;
    public bool reverseDirection;
    public bool dontDeactivateOnAltarControl;

    public Door? dc;
    public Transform? doorTransform;
    public bool open;
    public bool playerIn;
    public bool enemyIn;
    public List<EnemyIdentifier> doorUsers = [];

    protected override void Start()
    {
        dc = Transform.Parent?.GameObject.GetComponentInChildren<Door>(includeInactive: true) ?? GameObject.GetComponentInParent<Door>(includeInactive: true);
        doorTransform = dc?.Transform;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            playerIn = true;
            return;
        }
        if (open || !other.CompareTag(Tags.Enemy) || !IsDoorUser(other, out var eid)) return;
        if (doorUsers.Contains(eid)) return;
        doorUsers.Add(eid);
        enemyIn = true;
    }

    // A restart forgets the player and puts them back at once, which may be inside this volume again
    // without a new enter: being inside is enough.
    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag(Tags.Player)) playerIn = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            playerIn = false;
            return;
        }
        if (!other.CompareTag(Tags.Enemy) || !IsDoorUser(other, out var eid) || !doorUsers.Remove(eid)) return;
        if (doorUsers.Count == 0) enemyIn = false;
    }

    // Only machines that walk use doors; drones fly over them and husks claw at them.
    static bool IsDoorUser(Collider other, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out EnemyIdentifier? eid)
    {
        eid = other.GameObject.GetComponentInParent<EnemyIdentifier>() ?? other.AttachedRigidbody?.GameObject.GetComponent<EnemyIdentifier>();
        return eid.Exists() && !eid.dead && eid.enemyClass == EnemyClass.Machine && eid.enemyType != EnemyType.Drone;
    }

    protected override void Update()
    {
        if (!dc.Exists()) return;
        var someoneIn = playerIn || enemyIn;
        // A claim the door no longer honours (something else shut it while this one held it open) is asked again.
        if (open && someoneIn && !dc.open && !dc.locked) open = false;
        if (someoneIn && !open && !dc.locked) OpenDoor();
        else if (!someoneIn && open && !dc.locked) Close();
        if (enemyIn) DropGoneUsers();
        if (!playerIn && !enemyIn && dc.Transform.LocalPosition.ApproxEquals(dc.closedPos)) open = false;
    }

    void OpenDoor()
    {
        open = true;
        dc!.reverseDirection = reverseDirection;
        if (playerIn) dc.Optimize();
        switch (type)
        {
            case 0:
                dc.Open(enemy: !playerIn, skull: false);
                break;
            case 1:
                dc.Open(enemy: !playerIn, skull: false);
                Obj.Destroy(this);
                break;
            case 2:
                dc.Close(false);
                Obj.Destroy(this);
                break;
        }
    }

    void DropGoneUsers()
    {
        var hadUsers = doorUsers.Count > 0;
        for (var k = doorUsers.Count - 1; k >= 0; k--)
        {
            var user = doorUsers[k];
            if (!user.Exists() || !user.GameObject.ActiveInHierarchy || user.dead) doorUsers.RemoveAt(k);
        }
        if (!hadUsers || doorUsers.Count > 0) return;
        enemyIn = false;
        if (!playerIn) Close();
    }

    protected override void OnDisable()
    {
        if (playerIn && open && dc.Exists() && !dc.locked && type == 0) Close();
    }

    /// <summary>Marks itself closed and lets go of its request on the door.</summary>
    public void Close()
    {
        open = false;
        if (dc.Exists()) dc.Close(false);
    }

    /// <summary>Forgets the player, as a checkpoint restart puts them elsewhere.</summary>
    public void ForcePlayerOut() => playerIn = false;
}
