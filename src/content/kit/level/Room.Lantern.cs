namespace Morvantic.Content;

public sealed partial class Room
{
    public const string BoneLanternName = "Bone lantern";

    /// <summary>
    /// A great chandelier of bone and amber glass hung on a chain from <paramref name="hang"/> (room-local, on the
    /// ceiling), its crown <paramref name="drop"/> below it and <paramref name="across"/> wide: a ring of bone spokes
    /// and amber panes round a cage of candles, with pendants of knuckle bones under it. It turns slowly, so that
    /// the light through its panes wheels across the walls. Its chain and crown are solid overhead; nothing reaches
    /// the floor.
    /// </summary>
    public GameObject BoneLantern(Vector3 hang, float drop, float across, Color glow)
    {
        var crownAt = hang - Vector3.UnitY * drop;
        // The chain: links of iron down from the ceiling, alternating in turn so that it reads as a chain.
        const float link = 1.1f;
        for (var y = 0f; y < drop - 1f; y += link)
        {
            var turn = (int)(y / link) % 2 == 0 ? 0f : 90f;
            mesh.Material((int)ThemeSlot.Dark).Torus(0.42f, 0.1f, 8, 4, smooth: false,
                at: MeshBuilder.At(hang - Vector3.UnitY * (y + link / 2f), MathX.Euler(0f, turn, 90f)));
        }
        Collider(hang - Vector3.UnitY * (drop / 2f), new Vector3(0.8f, drop, 0.8f), Tags.Wall, "Lantern chain");

        var lantern = KitObjects.Child(root.Transform, BoneLanternName, crownAt);
        var radius = across / 2f;
        var b = new MeshBuilder { tileSize = 1.5f };
        // The crown: two rings of bone, the upper smaller, joined by spokes.
        b.Material(0).Torus(radius, 0.35f, 28, 6, at: MeshBuilder.At(Vector3.Zero))
            .Torus(radius * 0.55f, 0.3f, 20, 6, at: MeshBuilder.At(new Vector3(0f, 2.4f, 0f)))
            .Torus(radius * 0.3f, 0.25f, 14, 6, at: MeshBuilder.At(new Vector3(0f, -2.6f, 0f)));
        const int spokes = 12;
        for (var k = 0; k < spokes; k++)
        {
            var angle = k * 360f / spokes;
            var rad = angle * MathX.Deg2Rad;
            var out1 = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
            // A long bone from the upper ring down to the crown's rim, knuckled at both ends.
            var from = out1 * radius * 0.55f + Vector3.UnitY * 2.4f;
            var to = out1 * radius;
            var mid = (from + to) / 2f;
            var tilt = MathF.Atan2((to - from).Flat().Length(), (to - from).Y) * MathX.Rad2Deg;
            b.Material(0).Cylinder(0.16f, (to - from).Length(), 6, at: MeshBuilder.At(mid, MathX.Euler(0f, angle, 0f) * MathX.Euler(tilt, 0f, 0f)))
                .Sphere(0.32f, 6, 4, at: MeshBuilder.At(to))
                .Sphere(0.26f, 6, 4, at: MeshBuilder.At(from));
            // Between each pair of spokes, an amber pane hung from the rim.
            var paneAngle = angle + 180f / spokes;
            var paneRad = paneAngle * MathX.Deg2Rad;
            var paneAt = new Vector3(MathF.Sin(paneRad), 0f, MathF.Cos(paneRad)) * (radius * 0.96f) - Vector3.UnitY * 1.2f;
            b.Material(1).Box(new Vector3(radius * 0.42f, 2f, 0.12f), MeshBuilder.At(paneAt, paneAngle));
            // Under each spoke, a pendant of three knuckle bones and a tip.
            var knuckle = MathF.Max(0.2f, radius * 0.05f);
            for (var n = 0; n < 3; n++)
                b.Material(0).Sphere(knuckle - n * 0.03f, 6, 4, at: MeshBuilder.At(to - Vector3.UnitY * (0.8f + n * knuckle * 2.6f)));
            b.Material(2).Cone(knuckle * 0.7f, knuckle * 3f, 5, at: MeshBuilder.At(to - Vector3.UnitY * (0.8f + 3f * knuckle * 2.6f), MathX.Euler(180f, 0f, 0f)));
            // A candle on the rim over each spoke.
            b.Material(1).Cylinder(0.14f, 0.7f, 6, at: MeshBuilder.At(to + Vector3.UnitY * 0.7f));
        }
        // The heart: a cage of amber glass round the great flame, capped in iron.
        b.Material(1).Sphere(1.5f, 12, 8, at: MeshBuilder.At(new Vector3(0f, -0.4f, 0f)))
            .Material(2).Cylinder(1.7f, 0.4f, 12, topRadius: 0.6f, smooth: false, at: MeshBuilder.At(new Vector3(0f, 1.3f, 0f)))
            .Cone(0.9f, 1.4f, 8, smooth: false, at: MeshBuilder.At(new Vector3(0f, -2.6f, 0f), MathX.Euler(180f, 0f, 0f)));
        var renderer = lantern.AddComponent<MeshRenderer>();
        renderer.mesh = b.Build(BoneLanternName);
        // Amber glass glows, but not to white: its colour must read from across the room.
        var glass = new Color(glow.r, glow.g * 0.75f, glow.b * 0.4f);
        var amber = new Material("Lit", glass) { name = "Lantern glass", emission = glass * 0.45f };
        renderer.sharedMaterials = [theme[ThemeSlot.Pillar], amber, theme[ThemeSlot.Dark]];
        var spin = lantern.AddComponent<Spin>();
        spin.speed = 6f;
        // Its flame lights the whole room from the heart, and a ring of lesser lights turns with it through the panes.
        var heart = lantern.AddComponent<Light>();
        (heart.color, heart.range, heart.intensity) = (glow, across * 5f, 2.4f);
        for (var k = 0; k < 3; k++)
        {
            var rad = k * MathF.Tau / 3f;
            var spot = KitObjects.Child(lantern.Transform, "Pane light", new Vector3(MathF.Sin(rad), -1.2f, MathF.Cos(rad)) * radius * 1.2f);
            var light = spot.AddComponent<Light>();
            (light.color, light.range, light.intensity) = (glow, across * 2f, 1.2f);
        }
        Collider(crownAt + new Vector3(0f, 0.6f, 0f), new Vector3(across, 3.5f, across), Tags.Wall, "Lantern crown");
        return lantern;
    }
}
