/*
 * Offsets a spring-bone rig's wind at random intervals: Start stores the wind's direction and
 * strength, Update counts time, and Randomize builds each new wind from those stored values, not
 * from the last wind, so offsets do not pile up.
 */
namespace Morvantic;

/// <summary>Turns the wind of a swaying rig a little every few seconds, while the camera is near enough to see it.</summary>
public sealed class RandomizeWind : Behaviour
{
    const float FarCheckSeconds = 0.6f;
    const float MinWait = 1f;
    const float MaxWait = 5f;

    public Vector3 randomizeDirectionStrength = Vector3.One;
    public float initialStrength;
    public Vector3 initialDirection;
    public SpringBoneRig? rig;
    public float waitTime;
    public float elapsedTime;
    public DecorDistanceGate distanceGate;

    FramePhase phase;

    protected override void Start()
    {
        phase = new FramePhase(this);
        rig = GetComponent<SpringBoneRig>();
        if (!rig.Exists()) return;
        initialDirection = rig.wind.Normalized();
        initialStrength = rig.wind.Length();
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame) return;
        if (distanceGate.IsFar(Transform.Position, FarCheckSeconds)) return;
        // Time is added only on frames that pass both checks above, at twice the frame's delta, so
        // the count stands still while the gate reports the rig as far.
        elapsedTime += Time.DeltaTime * 2f;
        if (elapsedTime >= waitTime) Randomize();
    }

    public void Randomize()
    {
        elapsedTime = 0f;
        waitTime = Rng.Range(MinWait, MaxWait);
        var d = (MathX.ToEuler(Rng.Rotation) - new Vector3(180f, 180f, 180f)).Normalized();
        if (rig.Exists()) rig.wind = initialDirection + d * randomizeDirectionStrength * initialStrength;
    }
}
