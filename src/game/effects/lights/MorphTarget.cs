namespace Morvantic;

/// <summary>Pulses its mesh's first blend shape from 0 to 100 over and over, resting while the camera is far away.</summary>
public sealed class MorphTarget : Behaviour
{
    const float GateInterval = 0.6f;
    const float FullWeight = 100f;

    public float speed = 1f;

    public float blend;
    MeshRenderer? rend;
    DecorDistanceGate distanceGate;
    FramePhase phase;

    protected override void Awake()
    {
        rend = GetComponent<MeshRenderer>();
        phase = new FramePhase(this);
    }

    protected override void Update()
    {
        if (!phase.IsThisFrame || distanceGate.IsFar(Transform.Position, GateInterval)) return;
        rend?.SetBlendShapeWeight(0, blend);
        blend = (blend + 2f * Time.DeltaTime * speed * 60f) % FullWeight;
    }
}
