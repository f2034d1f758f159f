/*
 * Sorts what enters the trigger: living enemies go to SpinEnemy, then breakables, glass and items
 * are tried in that order and the first match alone acts. SpinEnemy swaps the enemy for a stripped
 * copy on a flying carrier that bears a SpinZone of its own, so this class serves both the spin
 * and the corpses it throws. Item contacts go to UseItem, which works through the live punch.
 */
namespace Morvantic;

/// <summary>
/// The hit volume of the platformer body's spin: enemies it touches fly off as spinning corpses that blow up
/// whatever enemy they meet, breakables and glass break, and one item a spin is taken, placed or struck with.
/// </summary>
public sealed class SpinZone : Behaviour
{
    const float FlingSpeed = 250f;
    const float CorpseSeconds = 3f;
    const string SpinHitter = "spin";

    public GameObject? spinSound;
    public bool dontSpinEnemies;
    public bool interactedWithItem;

    static Punch? Hand => FistControl.Instance?.LivePunch;

    static ItemIdentifier? Held => FistControl.Instance is { heldObject: { } held } && held.Exists() ? held : null;

    protected override void OnEnable()
    {
        if (Held is not null) Hand?.ForceThrow();
    }

    /// <summary>
    /// Disabling ends the spin, so the next one can take or place an item again.
    /// </summary>
    protected override void OnDisable() => interactedWithItem = false;

    protected override void OnTriggerEnter(Collider other)
    {
        var go = other.GameObject;
        if (go.Layer is Layers.EnemyHitBox or Layers.BigEnemy)
        {
            // These layers stop here even when the enemy is already dead, so its hit box is not
            // tried as a breakable or an item.
            if (go.GetComponent<EnemyIdentifierIdentifier>() is { eid: { dead: false } eid } && eid.Exists()) SpinEnemy(eid);
            return;
        }
        if ((go.Layer == Layers.EnemyBody || go.CompareTag(Tags.Armor)) && go.GetComponent<EnemyIdentifier>() is { dead: false } body)
        {
            SpinEnemy(body);
            return;
        }
        if (go.GetComponent<Breakable>() is { precisionOnly: false } breakable) breakable.Break();
        else if (go.GetComponent<Glass>() is { } glass) glass.Shatter();
        else if (go.Layer == Layers.Item && !interactedWithItem) UseItem(go);
    }

    void UseItem(GameObject touched)
    {
        var sockets = touched.GetComponents<ItemPlaceZone>();
        var held = Held;
        // Placing needs both a socket and a held item. Striking with the held item leaves the flag
        // clear, so a later contact in the same spin can still place it.
        if (sockets.Count > 0 && held is not null)
        {
            interactedWithItem = true;
            held.SendMessage(ItemIdentifier.PutDownMessage);
            Hand?.PlaceHeldObject(sockets, touched.Transform);
        }
        else if (held is null && touched.GetComponent<ItemIdentifier>() is { } item)
        {
            interactedWithItem = true;
            item.SendMessage(ItemIdentifier.PickUpMessage);
            Hand?.ForceHold(item);
            if (PlayerTracker.Instance is { playerType: PlayerType.Platformer, pmov: { } platformer }) platformer.CheckItem();
        }
        else held?.SendMessage(ItemIdentifier.HitWithMessage, touched);
    }

    public void SpinEnemy(EnemyIdentifier eid)
    {
        if (eid.blessed) return;
        if (dontSpinEnemies)
        {
            eid.Explode();
            return;
        }
        var at = eid.Transform.Position;
        var carrier = new GameObject("Spun corpse") { Layer = 1 };
        // Under an inactive parent the copy's components do not wake while the corpse is being
        // built.
        carrier.SetActive(false);
        carrier.Transform.Position = at;
        if (GoreZone.ResolveGoreZone(eid.Transform).gibZone is { } gibs) carrier.Transform.SetParent(gibs, worldPositionStays: true);
        var copy = Obj.Instantiate(eid.GameObject, at, eid.Transform.Rotation, carrier.Transform);
        copy.Transform.LocalScale = eid.Transform.LossyScale;
        eid.GameObject.SetActive(false);
        eid.hitter = SpinHitter;
        eid.InstaKill();
        Obj.Destroy(eid.GameObject);
        var shape = copy.GetComponentInChildren<Collider>(includeInactive: true);
        var size = shape is not null ? shape.Bounds.Size : Vector3.Zero;
        // The copy is stripped before it wakes, so nothing of the enemy ever runs in it.
        SandboxUtils.StripForPreview(copy.Transform);
        var away = at - Transform.Position;
        if (spinSound.Exists()) Obj.Instantiate(spinSound, Transform.Position + away.Normalized(), Quaternion.Identity, copy.Transform);
        var body = carrier.AddComponent<Rigidbody>();
        body.UseGravity = false;
        if (shape is not null)
        {
            var hit = carrier.AddComponent<BoxCollider>();
            (hit.isTrigger, hit.Size) = (true, size);
            // An enemy this corpse meets explodes instead of becoming another flying corpse, which
            // ends the chain there.
            carrier.AddComponent<SpinZone>().dontSpinEnemies = true;
        }
        carrier.AddComponent<RemoveOnTime>().time = CorpseSeconds;
        carrier.SetActive(true);
        // The zone's height replaces the enemy's, so the flight is level: a zone at (0, 1, 0) and
        // an enemy at (3, 5, 4) give the direction (0.6, 0, 0.8) and a velocity of (150, 0, 200).
        body.Velocity = (new Vector3(at.X, Transform.Position.Y, at.Z) - Transform.Position).Normalized() * FlingSpeed;
    }
}
