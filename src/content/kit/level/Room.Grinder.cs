/*
 * Builds the grinder landmark that Feature places for Landmark.Grinder. Plinth, legs, hopper and
 * heap go into the room's own geometry through its shared mesh and helpers, since they stand
 * still. GrinderRoller is then called twice, and gives each roller a child object under root with
 * its own mesh, so that it can spin. Sizes and offsets are written for scale 1 and multiplied by
 * s.
 */
namespace Morvantic.Content;

public sealed partial class Room
{
    const float RollerRadius = 2.4f;
    const float RollerLength = 12f;
    const float RollerDegreesPerSecond = 70f;

    /// <summary>
    /// The grinder: a plinth, four legs and a hopper heaped with glowing mince, and between them two toothed
    /// rollers that turn into each other for ever, lit red from the pit beneath.
    /// </summary>
    void Grinder(Vector3 at, float s)
    {
        Solid(at + new Vector3(0f, 1.5f * s, 0f), new Vector3(20f, 3f, 16f) * s, ThemeSlot.Trim, Tags.Floor, "Grinder plinth");
        Detail(at + new Vector3(0f, 3.05f * s, 0f), new Vector3(14f, 0.1f, 8f) * s, ThemeSlot.Glow);
        // Legs run from y 3, the plinth's top, to 13, the hopper's foot.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-8f, -6f), (8f, -6f), (-8f, 6f), (8f, 6f)])
            Detail(at + new Vector3(x, 8f, z) * s, new Vector3(1.8f, 10f, 1.8f) * s, ThemeSlot.Pillar, bevel: 0.2f);
        // The hopper: a funnel of dark plate, its mouth heaped with mince that glows.
        mesh.Material((int)ThemeSlot.Dark).TaperedBox(new Vector2(13f, 9f) * s, new Vector2(22f, 17f) * s, 8f * s, bevel: 0.3f, at: MeshBuilder.At(at + new Vector3(0f, 17f * s, 0f)));
        Detail(at + new Vector3(0f, 21.1f * s, 0f), new Vector3(21.6f, 0.3f, 16.6f) * s, ThemeSlot.Hazard);
        mesh.Material((int)ThemeSlot.Glow).Sphere(1f, 10, 5, at: MeshBuilder.At(at + new Vector3(0f, 21.2f * s, 0f), Quaternion.Identity, new Vector3(9.5f, 1.6f, 7f) * s));
        Detail(at + new Vector3(0f, 12.6f * s, 0f), new Vector3(14f, 0.8f, 10f) * s, ThemeSlot.Trim, bevel: 0.2f);
        // One box from y 3 to 21 stands for legs, rollers and hopper together; the hopper's mouth
        // overhangs it by 2 in x and 1.5 in z.
        Collider(at + new Vector3(0f, 12f * s, 0f), new Vector3(18f, 18f, 14f) * s, Tags.Wall, "Grinder");

        // The extra 0.15 on each side leaves a 0.3 gap between the drums at scale 1.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            GrinderRoller(at + new Vector3(0f, 7.8f * s, side * (RollerRadius + 0.15f) * s), s, side);
        Lamp(at + new Vector3(0f, 5f * s, 0f), theme.accentLight, 36f * s, 3.2f);
        Lamp(at + new Vector3(0f, 26f * s, 0f), theme.keyLight, 50f * s, 2.6f);
    }

    /// <summary>One roller along x, its teeth in staggered rings, turning toward the other one.</summary>
    void GrinderRoller(Vector3 at, float s, float side)
    {
        var roller = KitObjects.Child(root.Transform, "Grinder roller", at);
        var look = new MeshBuilder { tileSize = 2f };
        var along = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        // Built round the child's origin, so the spin turns the roller on its own axle.
        look.Material(0).Cylinder(RollerRadius * s, RollerLength * s, 14, at: MeshBuilder.At(Vector3.Zero, along));
        const int rings = 6;
        const int teeth = 8;
        for (var r = 0; r < rings; r++)
            for (var t = 0; t < teeth; t++)
            {
                // Odd rings shift by half a tooth: r = 1, t = 0 gives 0.5 / 8 of a turn, 22.5
                // degrees.
                var angle = (t + (r % 2) * 0.5f) / teeth * MathF.Tau;
                var x = ((r + 0.5f) / rings - 0.5f) * RollerLength * s;
                var outward = new Vector3(0f, MathF.Cos(angle), MathF.Sin(angle));
                var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
                // Centred 0.45 out and 1 tall, a tooth sinks 0.05 into the drum, leaving no gap at
                // its root.
                look.Material(1).TaperedBox(new Vector2(1.1f, 0.9f) * s, new Vector2(0.3f, 0.3f) * s, 1f * s,
                    at: MeshBuilder.At(new Vector3(x, 0f, 0f) + outward * (RollerRadius + 0.45f) * s, turn));
            }
        look.Material(2).Cylinder(RollerRadius * 0.5f * s, RollerLength * 1.15f * s, 8, at: MeshBuilder.At(Vector3.Zero, along));
        var renderer = roller.AddComponent<MeshRenderer>();
        renderer.mesh = look.Build("Grinder roller");
        // The order must match Material(0), (1) and (2) above: drum, teeth, axle.
        renderer.sharedMaterials = [theme[ThemeSlot.Dark], theme[ThemeSlot.Pillar], theme[ThemeSlot.Trim]];
        var spin = roller.AddComponent<Spin>();
        (spin.spinDirection, spin.speed) = (Vector3.UnitX, side * RollerDegreesPerSecond);
    }
}
