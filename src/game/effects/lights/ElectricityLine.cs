/*
 * Update passes two gates before it changes the line: the distance check, then the cooldown. While
 * the line is far away the cooldown stands still too, and goes on from there afterwards.
 */
namespace Morvantic;

/// <summary>A crackling line: twenty times a second it takes a random look, width and colours; it rests when far away.</summary>
public sealed class ElectricityLine : Behaviour
{
    const float GateInterval = 0.6f;
    const float ChangeSeconds = 0.05f;

    public List<Material?> lightningMats = [];
    public float minWidth = 0.1f, maxWidth = 0.3f;
    public Gradient colors = new((0f, Color.White), (1f, Color.White));

    public float cooldown;
    LineRenderer? lr;
    DecorDistanceGate distanceGate;

    protected override void Awake() => lr = GetComponent<LineRenderer>();

    protected override void Update()
    {
        if (distanceGate.IsFar(Transform.Position, GateInterval)) return;
        // The frame that brings the cooldown to zero still returns. At 0.02 s a frame it goes
        // 0.05, 0.03, 0.01, 0, and the new look comes on the fourth frame.
        if (cooldown > 0f)
        {
            cooldown = MathF.Max(cooldown - Time.DeltaTime, 0f);
            return;
        }
        cooldown = ChangeSeconds;
        if (!lr.Exists()) return;
        if (lightningMats.Count > 0) lr.SharedMaterial = lightningMats[Rng.Range(0, lightningMats.Count)];
        lr.widthMultiplier = Rng.Range(minWidth, maxWidth);
        lr.startColor = colors.Evaluate(Rng.Value);
        lr.endColor = colors.Evaluate(Rng.Value);
    }
}
