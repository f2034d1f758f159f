namespace Morvantic.Content;

public sealed partial class Room
{
    /// <summary>The Toll Gate's sizes: each pylon's half width, its height, how far apart they stand, and the lintel's underside.</summary>
    public const float GatePylonHalf = 4f, GatePylonHeight = 56f, GatePylonApart = 36f, GateLintelUnder = 40f, GateLintelDepth = 4f;

    static readonly Color SodiumLamp = new(1f, 0.66f, 0.22f);
    static readonly Color PylonFire = new(1f, 0.5f, 0.14f);

    /// <summary>
    /// The viaduct's Toll Gate standing on the floor at <paramref name="at"/>: two basalt pylons, banded with copper
    /// string courses and slit windows lit from inside, joined high up by a lintel from which the great sodium toll
    /// lamp hangs on its chains; the west pylon's crown is on fire, throwing flame, embers and smoke into the storm.
    /// The lintel's top is walkable. Gives back the room for chaining.
    /// </summary>
    public Room TollGate(Vector3 at)
    {
        const float half = GatePylonHalf, height = GatePylonHeight, apart = GatePylonApart / 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var foot = at + new Vector3(side * apart, 0f, 0f);
            Solid(foot + new Vector3(0f, 1f, 0f), new Vector3(half * 2f + 3f, 2f, half * 2f + 3f), ThemeSlot.Trim, Tags.Floor, "Pylon plinth")
                .Solid(foot + new Vector3(0f, height / 2f, 0f), new Vector3(half * 2f, height, half * 2f), ThemeSlot.Pillar, Tags.Wall, "Pylon");
            // String courses in copper, slit windows lit from within, and a stepped crown.
            for (var y = 10f; y < height - 4f; y += 10f)
                Detail(foot + new Vector3(0f, y, 0f), new Vector3(half * 2f + 0.6f, 0.7f, half * 2f + 0.6f), ThemeSlot.Trim, bevel: 0.15f);
            for (var y = 14f; y < height - 6f; y += 10f)
                foreach (var face in (ReadOnlySpan<float>)[-1f, 1f])
                    Detail(foot + new Vector3(0f, y, face * (half + 0.05f)), new Vector3(0.9f, 3.2f, 0.2f), ThemeSlot.Glow)
                        .Detail(foot + new Vector3(face * (half + 0.05f), y, 0f), new Vector3(0.2f, 3.2f, 0.9f), ThemeSlot.Glow);
            Detail(foot + new Vector3(0f, height + 0.6f, 0f), new Vector3(half * 2f + 1.4f, 1.2f, half * 2f + 1.4f), ThemeSlot.Trim, bevel: 0.2f)
                .Shape(ThemeSlot.Pillar, m => m.TaperedBox(new Vector2(half * 2f, half * 2f), new Vector2(half, half), 4f, at: MeshBuilder.At(foot + new Vector3(0f, height + 1.2f, 0f))));
        }
        // The lintel across, its top a walk, and the sodium lamp hung under it.
        var lintel = at + new Vector3(0f, GateLintelUnder + 2f, 0f);
        Solid(lintel, new Vector3(GatePylonApart, 4f, GateLintelDepth), ThemeSlot.Pillar, Tags.Floor, "Lintel")
            .Detail(lintel + new Vector3(0f, -2.2f, 0f), new Vector3(GatePylonApart, 0.5f, GateLintelDepth + 0.6f), ThemeSlot.Trim)
            .Detail(lintel + new Vector3(0f, 2.2f, 0f), new Vector3(GatePylonApart, 0.4f, GateLintelDepth + 0.4f), ThemeSlot.Trim);
        var lamp = at + new Vector3(0f, GateLintelUnder - 9f, 0f);
        foreach (var x in (ReadOnlySpan<float>)[-2.4f, 2.4f])
            Detail(new Vector3(lamp.X + x * 0.6f, (lamp.Y + GateLintelUnder) / 2f + 1.5f, lamp.Z), new Vector3(0.3f, GateLintelUnder - lamp.Y - 3f, 0.3f), ThemeSlot.Dark);
        Shape(ThemeSlot.Dark, m => m.Cylinder(3.2f, 1.4f, 12, topRadius: 1.6f, smooth: false, at: MeshBuilder.At(lamp + new Vector3(0f, 2.6f, 0f))))
            .Shape(ThemeSlot.Glow, m => m.Sphere(2.4f, 14, 10, at: MeshBuilder.At(lamp)))
            .Shape(ThemeSlot.Dark, m => m.Torus(2.5f, 0.2f, 16, 4, smooth: false, at: MeshBuilder.At(lamp)));
        Lamp(lamp + new Vector3(0f, -3f, 0f), SodiumLamp, 70f, 2.2f);
        // The west pylon's crown burns.
        var crown = at + new Vector3(-apart, height + 5f, 0f);
        Stream("Pylon fire", crown, FlameSprite, PylonFire, 40f, (0.8f, 1.6f), (4f, 8f), (2.4f, 4.4f), half * 0.8f)
            .Stream("Pylon embers", crown + Vector3.UnitY * 3f, EmberSprite, new Color(1f, 0.62f, 0.24f), 24f, (2f, 4f), (3f, 7f), (0.15f, 0.3f), half)
            .Stream("Pylon smoke", crown + Vector3.UnitY * 6f, SmokeSprite, new Color(0.2f, 0.15f, 0.16f, 0.6f), 8f, (6f, 10f), (3f, 6f), (6f, 12f), half)
            .Lamp(crown + Vector3.UnitY * 2f, PylonFire, 80f, 2.6f);
        return this;
    }
}
