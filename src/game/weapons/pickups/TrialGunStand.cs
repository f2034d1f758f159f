namespace Morvantic;

/// <summary>
/// A stand on a firing range that hands the player a gun no weapon slot holds (the off-hand revolver, the
/// beam gun): touching it mounts a copy of the gun in front of the camera, and touching it again takes it back.
/// </summary>
public sealed class TrialGunStand : Behaviour
{
    public GameObject? gun;
    public GameObject? mounted;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.Player)) return;
        if (mounted.Exists())
        {
            Obj.Destroy(mounted);
            mounted = null;
            return;
        }
        if (!gun.Exists() || MonoSingleton<CameraController>.Instance is not { } camera) return;
        mounted = Obj.Instantiate(gun, camera.Transform);
        mounted.SetActive(true);
    }
}
