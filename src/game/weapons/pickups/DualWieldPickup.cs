namespace Morvantic;

/// <summary>
/// The dual-wield power-up: touching it puts a delayed copy of the held weapon in the other hand, and each
/// further one adds a copy further out, while the power-up meter runs down.
/// </summary>
public sealed class DualWieldPickup : Behaviour
{
    const float PickUpShake = 0.35f;
    const float CopySpacing = 1.5f;
    const float FirstDelay = 0.05f, DelayPerCopy = 0.05f;

    public float juiceAmount = Balance.PowerUps.DualWieldSeconds;
    public GameObject? pickUpEffect;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.Player)) PickedUp();
    }

    public void PickedUp()
    {
        if (MonoSingleton<GunControl>.Instance is not { } gc) return;
        if (pickUpEffect.Exists()) Obj.Instantiate(pickUpEffect, Transform.Position, Quaternion.Identity);
        MonoSingleton<CameraController>.Instance?.CameraShake(PickUpShake);
        GameObject.SetActive(false);
        if (MonoSingleton<PlayerTracker>.Instance is { playerType: PlayerType.Platformer })
        {
            // TODO: three extra hits for the platformer body, once it takes hits.
            return;
        }
        var n = gc.GetComponentsInChildren<DualWield>(includeInactive: true).Count;
        var copy = new GameObject("Dual Wield " + n);
        copy.Transform.SetParent(gc.Transform, worldPositionStays: true);
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = n % 2 == 0 ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        copy.Transform.LocalPosition = CopyPlace(n);
        var wield = copy.AddComponent<DualWield>();
        wield.delay = FirstDelay + n * DelayPerCopy;
        wield.juiceAmount = juiceAmount;
    }

    // The first copy sits mirrored on the holder's own place; later ones further out for each pair.
    static Vector3 CopyPlace(int n) =>
        n == 0 ? Vector3.Zero
        : n % 2 == 1 ? new Vector3(CopySpacing * ((n + 1) / 2), 0f, 0f)
        : new Vector3(-CopySpacing * (n / 2), 0f, 0f);
}
