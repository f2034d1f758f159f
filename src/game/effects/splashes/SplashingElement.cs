namespace Morvantic;

/// <summary>One link of a long thing that dips into water: it splashes where the water's surface lies between it and the link before it.</summary>
public sealed class SplashingElement : Behaviour
{
    static int waterMask = -1;
    static RaycastHit[] raycastBuffer => raycastBufferSlot.Value;
    static readonly PerWorld<RaycastHit[]> raycastBufferSlot = new(() => new RaycastHit[4]);

    public SplashingElement? previousElement;

    public bool isSplashing { get; private set; }

    public Vector3 splashPosition { get; private set; }

    protected override void Awake()
    {
        if (waterMask == -1) waterMask = 1 << Layers.Water;
    }

    protected override void FixedUpdate()
    {
        if (!previousElement.Exists()) return;
        var here = Transform.Position;
        var there = previousElement.Transform.Position;
        var distance = Vector3.Distance(here, there);
        // A ray that starts inside the water does not see its surface, so the reverse ray covers that side.
        var count = Physics.RaycastNonAlloc(here, there - here, raycastBuffer, distance, waterMask, QueryTriggerInteraction.Use);
        if (count == 0) count = Physics.RaycastNonAlloc(there, here - there, raycastBuffer, distance, waterMask, QueryTriggerInteraction.Use);
        isSplashing = count > 0;
        if (isSplashing) splashPosition = raycastBuffer[0].point;
        Array.Clear(raycastBuffer, 0, count);
    }
}
