namespace Morvantic.Content;

/// <summary>
/// A timed course: a start pad that starts the clock, rings standing on edge to pass through, and a lamp that
/// lights and a flag that swings up when the last ring is passed. Positions are room-local, floor top at y 0.
/// </summary>
public static class RaceKit
{
    const float RingRadius = 2.6f;
    const float RingTube = 0.22f;

    static readonly Color RingLime = Color.Hex(0x9CFF3A);
    static readonly Color PlateGrey = Color.Hex(0x5A6068);

    static readonly Lazy<Mesh> ringMesh = new(() => new MeshBuilder()
        .Torus(RingRadius, RingTube, 20, 6, smooth: false, at: MeshBuilder.At(Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)), color: Color.White)
        .Build("Race ring"));

    /// <summary>
    /// A course that starts when the player steps on the pad at <paramref name="start"/>, which brings out
    /// <paramref name="rings"/> (ring centres, each facing along <paramref name="facings"/> in degrees); passing
    /// the last of them stops the clock and lights the lamp at <paramref name="finish"/>.
    /// </summary>
    public static RaceRingTracker Course(Room room, Vector3 start, Vector3[] rings, float[] facings, Vector3 finish)
    {
        var clock = KitObjects.Child(room.root.Transform, "Race clock", start);
        clock.SetActive(false);
        var tracker = clock.AddComponent<RaceRingTracker>();
        tracker.raceRingAmount = rings.Length;

        var pad = KitObjects.Trigger(room.root.Transform, "Race start", start + new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f));
        var starter = pad.AddComponent<ObjectActivator>();
        (starter.oneTime, starter.events.toActivateObjects) = (true, [clock]);
        var plate = KitObjects.Child(pad.Transform, "Race start look", new Vector3(0f, -1f, 0f));
        var plateLook = plate.AddComponent<MeshRenderer>();
        plateLook.mesh = new MeshBuilder()
            .Box(new Vector3(3f, 0.2f, 3f), MeshBuilder.At(new Vector3(0f, 0.1f, 0f)), PlateGrey)
            .Material(1)
            .Box(new Vector3(2.2f, 0.25f, 0.3f), MeshBuilder.At(new Vector3(0f, 0.1f, 0.8f)), Color.White)
            .Box(new Vector3(2.2f, 0.25f, 0.3f), MeshBuilder.At(new Vector3(0f, 0.1f, -0.8f)), Color.White)
            .Build("Race start");
        plateLook.sharedMaterials = [new Material("Lit", Color.White) { name = "Race start plate" }, Glow("Race start stripes")];

        // The rings belong to the clock, so that they show only once the race is on.
        for (var i = 0; i < rings.Length; i++) Ring(tracker, i, rings[i] - start, facings[i]);

        var lamp = KitObjects.Child(room.root.Transform, "Race finish lamp", finish);
        var light = lamp.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (RingLime, 16f, 2.5f);
        lamp.SetActive(false);
        tracker.onVictory.toActivateObjects = [lamp];
        FinishFlag(room, tracker, finish with { Y = 0f } + new Vector3(4f, 0f, 0f));
        return tracker;
    }

    // A post by the finish whose flag arm swings up from hanging down when the race is won.
    static void FinishFlag(Room room, RaceRingTracker tracker, Vector3 foot)
    {
        room.Detail(foot + new Vector3(0f, 3f, 0f), new Vector3(0.5f, 6f, 0.5f), ThemeSlot.Pillar, bevel: 0.08f);
        var arm = KitObjects.Child(room.root.Transform, "Race flag", foot + new Vector3(0f, 5.6f, 0.35f));
        arm.Transform.LocalRotation = MathX.Euler(0f, 0f, -80f);
        var renderer = arm.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder()
            .Box(new Vector3(3f, 0.2f, 0.2f), MeshBuilder.At(new Vector3(1.5f, 0f, 0f)), PlateGrey)
            .Material(1)
            .Box(new Vector3(1.4f, 1f, 0.08f), MeshBuilder.At(new Vector3(2.3f, -0.6f, 0f)), Color.White)
            .Build("Race flag");
        renderer.sharedMaterials = [new Material("Lit", Color.White) { name = "Race flag arm" }, Glow("Race flag")];
        var raise = arm.AddComponent<RotateToTarget>();
        (raise.target, raise.speed, raise.easeTowards, raise.oneTime) = (new Vector3(0f, 0f, 10f), 120f, true, true);
        tracker.onVictory.onActivate.Add(raise, static r => r.Rotate());
    }

    // A ring counts once: passing it scores and puts out its light.
    static void Ring(RaceRingTracker tracker, int index, Vector3 fromStart, float facing)
    {
        var ring = KitObjects.Trigger(tracker.Transform, $"Race ring {index + 1}", fromStart, new Vector3(RingRadius * 1.6f, RingRadius * 1.6f, 0.8f));
        ring.Transform.LocalRotation = MathX.Euler(0f, facing, 0f);
        var passed = ring.AddComponent<ObjectActivator>();
        passed.oneTime = true;
        passed.events.onActivate.Add(tracker, static t => t.AddScore());
        var look = KitObjects.Child(ring.Transform, "Race ring look", Vector3.Zero);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.mesh = ringMesh.Value;
        renderer.sharedMaterials = [Glow("Race ring")];
        var light = look.AddComponent<Light>();
        (light.color, light.range, light.intensity) = (RingLime, 7f, 1.2f);
        passed.events.toDisActivateObjects = [look];
    }

    static Material Glow(string name) => new("Lit", RingLime) { name = name, unlit = true, emission = RingLime * 1.4f };

}
