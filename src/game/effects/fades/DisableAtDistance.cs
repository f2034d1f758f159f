/*
 * Awake settles which object to switch and squares the two distances, so a later change to the
 * distance has no effect. Update compares them with the squared distance to the camera whenever
 * its countdown runs out, and looks the camera up when first needed.
 */
namespace Morvantic;

/// <summary>Switches a light, particle system or sound off beyond a distance, and on again only well within it.</summary>
public sealed class DisableAtDistance : Behaviour
{
    public const float DistanceCheckInterval = 0.2f;
    const float EnableShare = 0.9f;

    public float distance = 100f;
    public GameObject? toDisable;

    Transform? cam;
    float distanceSqr, enableDistanceSqr, distanceCheckTimer;
    FramePhase phase;

    protected override void Awake()
    {
        phase = new FramePhase(this);
        distanceSqr = distance * distance;
        // The gap stops flicker at the border: with a distance of 100 it goes off past 100 and
        // returns only under 90, compared as 10000 and 8100.
        enableDistanceSqr = EnableShare * distance * (EnableShare * distance);
        if (toDisable.Exists()) return;
        toDisable = GetComponentInChildren<Light>(includeInactive: true)?.GameObject
            ?? GetComponentInChildren<ParticleSystem>(includeInactive: true)?.GameObject
            ?? GetComponentInChildren<AudioSource>(includeInactive: true)?.GameObject;
        // With nothing to switch, the component turns itself off.
        if (!toDisable.Exists()) Enabled = false;
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || !toDisable.Exists()) return;
        distanceCheckTimer -= 2f * Time.DeltaTime;
        if (distanceCheckTimer > 0f) return;
        distanceCheckTimer = DistanceCheckInterval;
        cam ??= DistanceCamera.Find();
        if (!cam.Exists()) return;
        var d2 = Vector3.DistanceSquared(Transform.Position, cam.Position);
        if (toDisable.ActiveSelf && d2 > distanceSqr) toDisable.SetActive(false);
        else if (!toDisable.ActiveSelf && d2 < enableDistanceSqr) toDisable.SetActive(true);
    }
}
