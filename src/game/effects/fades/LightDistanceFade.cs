/*
 * Start records the light's full intensity, and Update scales from that value, so the dimming
 * doesn't build up. The player's camera is looked up only in Start; without one the light is left
 * as it is.
 */
namespace Morvantic;

/// <summary>A light that dims steeply past its near distance and goes out beyond its far one.</summary>
public sealed class LightDistanceFade : Behaviour
{
    public float minDistance;
    public float maxDistance;

    Transform? player;
    Light? lit;
    float maxIntensity, minDistanceSqr, maxDistanceSqr, fadeDistanceRoot;
    int phase;

    protected override void Start()
    {
        // Gives 0 to 3, spreading the lights' work over four frames.
        phase = InstanceId & 3;
        lit = GetComponent<Light>();
        if (lit.Exists()) maxIntensity = lit.intensity;
        player = DistanceCamera.Find();
        (minDistanceSqr, maxDistanceSqr) = (minDistance * minDistance, maxDistance * maxDistance);
        // The floor keeps the divisor in Falloff above zero when both distances are equal.
        fadeDistanceRoot = MathF.Sqrt(MathF.Max(0.001f, maxDistance - minDistance));
    }

    protected override void Update()
    {
        if ((Time.FrameCount + phase) % 4 != 0 || !lit.Exists() || !player.Exists()) return;
        var d2 = Vector3.DistanceSquared(Transform.Position, player.Position);
        if (d2 >= maxDistanceSqr)
        {
            if (lit.Enabled) lit.Enabled = false;
            return;
        }
        if (!lit.Enabled) lit.Enabled = true;
        lit.intensity = d2 <= minDistanceSqr ? maxIntensity : maxIntensity * Falloff(MathF.Sqrt(d2));
    }

    float Falloff(float d)
    {
        // With distances 5 and 14 the root is 3: at 6 k is 2/3 and the light keeps 4/9, at 9 only
        // 1/9.
        var k = (fadeDistanceRoot - MathF.Sqrt(d - minDistance)) / fadeDistanceRoot;
        return k * k;
    }
}
