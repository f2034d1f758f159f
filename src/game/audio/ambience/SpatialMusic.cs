/*
 * On every third frame turns the camera's distance into a blend from 0 to 1, which drives both the
 * source's spatial blend and the high-pass cutoff.
 */
namespace Morvantic;

/// <summary>Music that is full and flat close by, and thin and positional far away.</summary>
public sealed class SpatialMusic : Behaviour
{
    public float minDistance = 10f;
    public float maxDistance = 30f;
    AudioHighPassFilter? hiPass;
    float hiPassDefaultFrequency;
    AudioSource? aud;
    Transform? target;
    float distanceRange;
    int updatePhase;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        hiPass = GetComponent<AudioHighPassFilter>();
        if (CameraController.Instance is { } camera) target = camera.Transform;
        distanceRange = maxDistance - minDistance;
        if (hiPass.Exists()) hiPassDefaultFrequency = hiPass.cutoffFrequency;
        // The remainder of a negative id is negative, so 3 is added: -4 gives -1, then 2.
        updatePhase = (InstanceId % 3 + 3) % 3;
    }

    protected override void Update()
    {
        if (!aud.Exists() || !target.Exists() || Time.FrameCount % 3 != updatePhase) return;
        var d = Math.Clamp(Vector3.Distance(Transform.Position, target.Position), minDistance, maxDistance);
        // The clamp above keeps this within 0 to 1; with a range of 10 to 30, a distance of 20
        // gives 0.5.
        var s = (d - minDistance) / distanceRange;
        aud.spatialBlend = s;
        if (hiPass.Exists()) hiPass.cutoffFrequency = s * hiPassDefaultFrequency;
    }
}
