namespace Morvantic.Content;

public sealed partial class Room
{
    public const string HeartName = "Heart";

    static readonly Color HeartCopper = Color.Hex(0x9A5A34), HeartRed = new(1f, 0.14f, 0.08f);

    /// <summary>
    /// A great pump that beats like a heart: a riveted copper drum of <paramref name="radius"/> and
    /// <paramref name="height"/>, banded in iron, a rank of red valve lamps in every band, and a crosshead riding each
    /// of the piston columns at <paramref name="pistons"/>. Its <see cref="PumpHeart"/> flushes the lamps and drives
    /// the crossheads on each beat, and its thump carries through the hall. The drum's top is a floor to stand on.
    /// Returns the heart.
    /// </summary>
    public PumpHeart Heart(Vector3 at, float radius, float height, Vector3[] pistons)
    {
        // The drum: a cross of two boxes holds it solid, close to its round, and its crown is a floor.
        Collider(at + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 1.8f, height, radius * 1.05f), Tags.Floor, "Heart drum");
        Collider(at + new Vector3(0f, height / 2f, 0f), new Vector3(radius * 1.05f, height, radius * 1.8f), Tags.Floor, "Heart drum");
        ReadOnlySpan<Vector2> profile =
        [
            new(radius * 1.12f, 0f), new(radius * 1.12f, 2f), new(radius, 2.4f), new(radius * 1.04f, height * 0.5f),
            new(radius, height - 2.4f), new(radius * 0.9f, height - 0.6f), new(radius * 0.5f, height), new(0.02f, height),
        ];
        var drum = new MeshBuilder { tileSize = 3f }.Lathe(profile, 32);
        var heart = KitObjects.Child(root.Transform, HeartName, at);
        var look = heart.AddComponent<MeshRenderer>();
        look.mesh = drum.Build("Heart drum");
        look.sharedMaterials = [new Material("Lit", HeartCopper) { name = "Heart copper", emission = HeartCopper * 0.05f }];
        look.isStatic = true;

        var lamps = new List<Light>();
        var glass = new MeshBuilder();
        for (var band = 1; band <= 3; band++)
        {
            var y = height * band / 4f;
            Shape(ThemeSlot.Dark, m => m.Torus(radius * 1.04f, 0.45f, 32, 6, at: MeshBuilder.At(at + new Vector3(0f, y, 0f))));
            glass.Torus(radius * 1.03f, 0.14f, 32, 4, at: MeshBuilder.At(new Vector3(0f, y - 0.7f, 0f)));
            for (var k = 0; k < 8; k++)
            {
                var angle = (k + band * 0.5f) * MathF.Tau / 8f;
                var outward = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                var lens = outward * (radius * 1.06f) + new Vector3(0f, y, 0f);
                glass.Sphere(0.7f, 10, 8, at: MeshBuilder.At(lens));
                if (k % 2 == 0)
                {
                    var lamp = KitObjects.Child(heart.Transform, "Valve lamp", lens + outward * 1.5f);
                    var light = lamp.AddComponent<Light>();
                    (light.color, light.intensity, light.range) = (HeartRed, 3f, 18f);
                    lamps.Add(light);
                }
            }
        }
        var lit = KitObjects.Child(heart.Transform, "Valve glass", Vector3.Zero).AddComponent<MeshRenderer>();
        lit.mesh = glass.Build("Valve glass");
        var glassMaterial = new Material("Lit", HeartRed * 0.6f) { name = "Valve glass", emission = HeartRed * 2.4f };
        lit.sharedMaterials = [glassMaterial];
        // Rivets round the foot and the shoulder.
        for (var k = 0; k < 32; k++)
        {
            var angle = k * MathF.Tau / 32f;
            foreach (var y in (ReadOnlySpan<float>)[2.8f, height - 2.8f])
                Detail(at + new Vector3(MathF.Sin(angle) * radius * 1.02f, y, MathF.Cos(angle) * radius * 1.02f), new Vector3(0.3f, 0.3f, 0.3f), ThemeSlot.Dark);
        }
        // The crown's glow, seen from the catwalks, and the thump's source in the middle of the drum.
        var crown = KitObjects.Child(heart.Transform, "Crown lamp", new Vector3(0f, height + 3f, 0f));
        var crownLight = crown.AddComponent<Light>();
        (crownLight.color, crownLight.intensity, crownLight.range) = (HeartRed, 4f, radius * 4f);
        lamps.Add(crownLight);

        var crossheads = new List<Transform>();
        foreach (var piston in pistons)
        {
            var head = KitObjects.Child(heart.Transform, "Crosshead", piston - at + new Vector3(0f, height + 1f, 0f));
            var r = head.AddComponent<MeshRenderer>();
            r.mesh = new MeshBuilder().BevelBox(new Vector3(4f, 2f, 4f), 0.2f)
                .Cylinder(0.6f, 6f, 8, at: MeshBuilder.At(new Vector3(0f, -4f, 0f))).Build("Crosshead");
            r.sharedMaterials = [theme[ThemeSlot.Trim]];
            crossheads.Add(head.Transform);
            // The beam from each crosshead to the drum's shoulder.
            var toward = (at - piston) with { Y = 0f };
            Shape(ThemeSlot.Dark, m => m.Box(new Vector3(1f, 1f, toward.Length() - radius * 0.6f),
                MeshBuilder.At(piston + toward * 0.4f + new Vector3(0f, height + 2.5f, 0f), MathX.LookRotation(Vector3.Normalize(toward)))));
        }

        var thump = heart.AddComponent<AudioSource>();
        (thump.clip, thump.playOnAwake, thump.spatialBlend, thump.volume, thump.minDistance, thump.maxDistance) = (PumpSounds.Thump.Wait(), false, 1f, 1f, 20f, 220f);
        var pump = heart.AddComponent<PumpHeart>();
        (pump.lamps, pump.pistons, pump.thump, pump.glass) = ([.. lamps], [.. crossheads], thump, glassMaterial);
        return pump;
    }
}
