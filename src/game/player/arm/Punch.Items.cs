/*
 * Moves an item between the world, the hand and a socket, and keeps the arm's pose flags in step.
 * ForceHold takes an item; PlaceHeldObject and ForceThrow release it. heldItem is this fist's own
 * reference, while fc.heldObject is the record through which RestoreHeldItem hands the item to
 * another fist. The item's transforms, bodies and colliders are cached while it is held, and the
 * cache must be cleared on release, because the getters return any non-null array as it stands.
 */
namespace Morvantic;

public sealed partial class Punch
{
    const float ThrowForce = 5000f;
    const float ThrowLift = 0.1f;

    public bool holding;
    public Transform? holder;
    public ItemIdentifier? heldItem;
    public Transform[]? heldItemTransforms;
    public Rigidbody[]? heldItemRigidbodies;
    public Collider[]? heldItemColliders;

    /// <summary>
    /// "&amp;&amp;" binds tighter than "||", so noHoldingAnimation is enough by itself.
    /// </summary>
    bool LightPose(ItemIdentifier item) => item.noHoldingAnimation || fc.Exists() && fc.forceNoHold > 0;

    /// <summary>Takes an item into the hand: drawn over the world, its physics off.</summary>
    public void ForceHold(ItemIdentifier itid)
    {
        holding = true;
        // TODO: a caught fish that is new to the collection is unlocked and shown, once fishing exists.
        SetPose(itid, restart: false);
        if (anim.Exists())
        {
            var state = anim.GetCurrentAnimatorStateInfo(0);
            if (state.IsName(JabState) || state.IsName(Jab2State))
            {
                // The jab goes on in the holding pose; its next active frame is skipped so it does not hit twice.
                ignoreDoublePunch = true;
                anim.Play(JabHoldingState, 0, state.normalizedTime);
            }
        }
        // Sockets are collected before SetParent; afterwards the walk up the parents would climb
        // the arm instead of the place the item came from.
        var leftZones = new List<ItemPlaceZone>();
        for (var t = itid.Transform; t is not null; t = t.Parent) t.GameObject.GetComponents(leftZones);
        itid.ipz = null;
        heldItem = itid;
        CacheHeldItemComponents(itid);
        itid.Transform.SetParent(holder ?? Transform, true);
        if (fc.Exists()) fc.heldObject = itid;
        itid.pickedUp = true;
        ResetHeldItemPosition();
        foreach (var t in GetHeldItemTransforms()) t.GameObject.Layer = Layers.FirstPerson;
        foreach (var body in GetHeldItemRigidbodies()) body.IsKinematic = true;
        foreach (var c in GetHeldItemColliders()) c.Enabled = false;
        if (itid.pickUpSound is not null) Obj.Instantiate(itid.pickUpSound, itid.Transform.Position, Quaternion.Identity);
        itid.SendMessage(ItemIdentifier.PickUpMessage);
        // Left until the end, when the item is already under the hand, so the sockets find it
        // gone.
        foreach (var zone in leftZones) zone.CheckItem(false);
    }

    /// <summary>Puts the carried item into a socket; the sockets then look at what they hold.</summary>
    public void PlaceHeldObject(IReadOnlyList<ItemPlaceZone> placeZones, Transform target)
    {
        if (heldItem is { } item && item.Exists())
        {
            if (anim.Exists() && anim.GetCurrentAnimatorStateInfo(0).IsName(JabHoldingState))
            {
                ignoreDoublePunch = true;
                // Goes back to the plain jab at the same progress, so the arm does not jump.
                anim.Play(JabState, 0, anim.GetCurrentAnimatorStateInfo(0).normalizedTime);
            }
            ResetHeldState();
            item.Transform.SetParent(target, true);
            item.pickedUp = false;
            item.PoseInSocket();
            // The bodies are left kinematic here, unlike in ForceThrow, so a socketed item does
            // not fall.
            ReleaseToWorld(GetHeldItemTransforms());
            foreach (var c in GetHeldItemColliders()) c.Enabled = true;
            item.SendMessage(ItemIdentifier.PutDownMessage);
            if (item.pickUpSound is not null) Obj.Instantiate(item.pickUpSound, item.Transform.Position, Quaternion.Identity);
            // Must follow the last getter call: a getter whose array is not cached needs heldItem
            // to fill it.
            heldItem = null;
            if (fc.Exists()) fc.heldObject = null;
            ClearHeldItemCache();
            foreach (var zone in placeZones) zone.CheckItem(false);
        }
        // Also reached without a valid item, so a leftover holding flag is cleared.
        ResetHeldState();
    }

    /// <summary>Throws the carried item forward; one without a body of its own stays in the hand.</summary>
    public void ForceThrow()
    {
        if (heldItem is not { } item || !item.Exists())
        {
            ResetHeldState();
            return;
        }
        var bodies = GetHeldItemRigidbodies();
        // Leaves before anything has changed, so the item is still fully held.
        if (bodies.Length == 0) return;
        var forward = Transform.Parent is { } parent ? parent.Forward : Transform.Forward;
        item.Transform.SetParent(null, true);
        item.pickedUp = false;
        item.Transform.LocalScale = item.reverseTransformSettings ? Vector3.One : item.putDownScale;
        ReleaseToWorld(GetHeldItemTransforms());
        foreach (var body in bodies)
        {
            // Must come before AddForce, since a kinematic body does not respond to forces.
            body.IsKinematic = false;
            // With a level forward this is 5000 ahead and 0.1 * 5000 = 500 up, for each body of
            // the item.
            body.AddForce((forward + Vector3.UnitY * ThrowLift) * ThrowForce);
        }
        foreach (var c in GetHeldItemColliders()) c.Enabled = true;
        // One unit ahead of the pivot, whatever the item's place in the hand was.
        item.Transform.Position = (Transform.Parent ?? Transform).Position + forward;
        item.SendMessage(ItemIdentifier.PutDownMessage);
        SetHoldingFlags(false, false);
        holding = false;
        if (fc.Exists()) fc.heldObject = null;
        heldItem = null;
        ClearHeldItemCache();
    }

    // A released item is a world item again, and re-learns at once whether it stands outdoors.
    static void ReleaseToWorld(Transform[] transforms)
    {
        foreach (var t in transforms)
        {
            // This is the layer AltHit tests for, so the item can be picked up again.
            t.GameObject.Layer = Layers.Item;
            if (t.GetComponent<OutdoorsChecker>() is { } checker && checker.Enabled) checker.SlowUpdate();
        }
    }

    public void ResetHeldState()
    {
        holding = false;
        SetHoldingFlags(false, false);
    }

    public void ResetHeldItemPosition()
    {
        if (!heldItem.Exists()) return;
        heldItem.PoseInHand();
        SetLayerOfActive(heldItem.Transform, Layers.FirstPerson);
    }

    public void CacheHeldItemComponents(ItemIdentifier? item)
    {
        if (!item.Exists())
        {
            ClearHeldItemCache();
            return;
        }
        // Inactive children count too, so a part that is hidden now still gets its layer, body and
        // collider changes.
        heldItemTransforms = [.. item.GetComponentsInChildren<Transform>(includeInactive: true)];
        heldItemRigidbodies = [.. item.GetComponentsInChildren<Rigidbody>(includeInactive: true)];
        heldItemColliders = [.. item.GetComponentsInChildren<Collider>(includeInactive: true)];
    }

    public void ClearHeldItemCache()
    {
        heldItemTransforms = null;
        heldItemRigidbodies = null;
        heldItemColliders = null;
    }

    public Transform[] GetHeldItemTransforms()
    {
        // Null means not cached yet and triggers a refill; an empty array is a valid answer, such
        // as for an item with no body.
        if (heldItemTransforms is null && heldItem.Exists()) CacheHeldItemComponents(heldItem);
        return heldItemTransforms ?? [];
    }

    public Rigidbody[] GetHeldItemRigidbodies()
    {
        if (heldItemRigidbodies is null && heldItem.Exists()) CacheHeldItemComponents(heldItem);
        return heldItemRigidbodies ?? [];
    }

    public Collider[] GetHeldItemColliders()
    {
        if (heldItemColliders is null && heldItem.Exists()) CacheHeldItemComponents(heldItem);
        return heldItemColliders ?? [];
    }

    // A fist coming into view takes the slot's item into its own hand.
    void RestoreHeldItem()
    {
        if (!fc.Exists() || !fc.heldObject.Exists()) return;
        heldItem = fc.heldObject;
        CacheHeldItemComponents(heldItem);
        heldItem.Transform.SetParent(holder ?? Transform, true);
        holding = true;
        // No jab is under way to carry on from, so the holding clip starts at its beginning.
        SetPose(heldItem, restart: true);
        ResetHeldItemPosition();
    }

    void ForgetHeldItem()
    {
        // heldItem and fc.heldObject stay set: this fist drops its pose and cache, but the slot
        // still owns the item and RestoreHeldItem can take it up.
        holding = false;
        SetHoldingFlags(false, false);
        ClearHeldItemCache();
    }

    void KeepHoldingPose()
    {
        if (holding && heldItem.Exists()) SetPose(heldItem, restart: false);
    }

    void SetPose(ItemIdentifier item, bool restart)
    {
        // A light pose sets only the semi flag and returns, so restart has no effect on it.
        if (LightPose(item))
        {
            anim?.SetBool(SemiHoldingParameter, true);
            return;
        }
        SetHoldingFlags(true, false);
        if (restart) anim?.Play(HoldingState, 0, 0f);
    }

    void SetHoldingFlags(bool full, bool semi)
    {
        if (!anim.Exists()) return;
        anim.SetBool(HoldingParameter, full);
        anim.SetBool(SemiHoldingParameter, semi);
    }
}
