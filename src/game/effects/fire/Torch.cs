/*
 * Update places the light at the tracker's target while pickedUp is set, and otherwise at the
 * local position that Start recorded. PickUp and PutDown flip that flag, and HitWith passes a
 * strike on to the target's Flammable.
 */
namespace Morvantic;

/// <summary>A held torch: while carried its light falls where the player looks, and what it strikes catches fire.</summary>
public sealed class Torch : Behaviour
{
    const float StrikeHeat = 4f;

    public Light? torchLight;
    public bool pickedUp;
    Vector3 originalPos;
    ItemIdentifier? itid;
    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        torchLight = GetComponentInChildren<Light>(includeInactive: true);
        if (torchLight.Exists()) originalPos = torchLight.Transform.LocalPosition;
        itid = GetComponent<ItemIdentifier>();
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !torchLight.Exists()) return;
        if (pickedUp)
        {
            // While the item is hooked, or no target exists, the light stays where it last was.
            if (itid is { hooked: true } || PlayerTracker.Instance?.GetTarget() is not { } aim) return;
            torchLight.Transform.Position = aim.Position;
        }
        else if (torchLight.Transform.LocalPosition != originalPos) torchLight.Transform.LocalPosition = originalPos;
    }

    public void PickUp() => pickedUp = true;

    public void PutDown()
    {
        pickedUp = false;
        // Resets the light at once instead of waiting for the next frame that phase lets through.
        if (torchLight.Exists()) torchLight.Transform.LocalPosition = originalPos;
    }

    public void HitWith(GameObject target)
    {
        // Strikes do not add up, because Burn keeps the greater of the old and new heat.
        if (target.TryGetComponent<Flammable>(out var flammable)) flammable.Burn(StrikeHeat);
    }
}
