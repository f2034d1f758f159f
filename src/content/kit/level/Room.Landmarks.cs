namespace Morvantic.Content;

/// <summary>The one thing a player remembers a room by.</summary>
public enum Landmark
{
    /// <summary>A tall stepped obelisk crowned with a glowing eye.</summary>
    Obelisk,

    /// <summary>A great ring standing on edge, lit from within.</summary>
    Gate,

    /// <summary>A crucible on legs, glowing over the room.</summary>
    Crucible,

    /// <summary>A fountain basin with a pillar of light.</summary>
    Fountain,

    /// <summary>A hopper over two toothed rollers that turn into each other, glowing from the pit beneath.</summary>
    Grinder,

    /// <summary>A lattice tower crane with a lit cab, a long jib and a hook hanging over the room.</summary>
    Crane,

    /// <summary>A glassmaker's cone: a brick kiln tapering to a crown of fire, its mouths glowing at its foot.</summary>
    Cone,

    /// <summary>A great stone hand rising from a dais, holding up a glowing orb.</summary>
    Offering,
}

public sealed partial class Room
{
    /// <summary>Places the room's landmark, standing on the floor at <paramref name="at"/>.</summary>
    public Room Feature(Landmark kind, Vector3 at, float scale = 1f)
    {
        switch (kind)
        {
            case Landmark.Obelisk: Obelisk(at, scale); break;
            case Landmark.Gate: Gate(at, scale); break;
            case Landmark.Crucible: Crucible(at, scale); break;
            case Landmark.Grinder: Grinder(at, scale); break;
            case Landmark.Crane: Crane(at, scale); break;
            case Landmark.Cone: Cone(at, scale); break;
            case Landmark.Offering: Offering(at, scale); break;
            default: Fountain(at, scale); break;
        }
        return this;
    }

    void Obelisk(Vector3 at, float s)
    {
        Solid(at + new Vector3(0f, 1f * s, 0f), new Vector3(10f, 2f, 10f) * s, ThemeSlot.Trim, Tags.Floor, "Plinth");
        Solid(at + new Vector3(0f, 2.75f * s, 0f), new Vector3(7f, 1.5f, 7f) * s, ThemeSlot.Pillar, Tags.Floor, "Plinth");
        mesh.Material((int)ThemeSlot.Wall).TaperedBox(new Vector2(4.5f, 4.5f) * s, new Vector2(2.2f, 2.2f) * s, 18f * s, bevel: 0.3f, at: MeshBuilder.At(at + new Vector3(0f, 12.5f * s, 0f)));
        Collider(at + new Vector3(0f, 12.5f * s, 0f), new Vector3(3.6f, 18f, 3.6f) * s, Tags.Wall, "Obelisk");
        mesh.Material((int)ThemeSlot.Trim).TaperedBox(new Vector2(2.6f, 2.6f) * s, new Vector2(0.2f, 0.2f) * s, 3f * s, at: MeshBuilder.At(at + new Vector3(0f, 23f * s, 0f)));
        mesh.Material((int)ThemeSlot.Glow).Sphere(1.1f * s, 8, 6, at: MeshBuilder.At(at + new Vector3(0f, 19.5f * s, -1.2f * s)));
        Lamp(at + new Vector3(0f, 19.5f * s, -3f * s), theme.accentLight, 40f * s, 3f);
    }

    void Gate(Vector3 at, float s)
    {
        mesh.Material((int)ThemeSlot.Trim).Torus(9f * s, 1.3f * s, 20, 6, smooth: false, at: MeshBuilder.At(at + new Vector3(0f, 11f * s, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        mesh.Material((int)ThemeSlot.Glow).Torus(7.6f * s, 0.35f * s, 20, 4, at: MeshBuilder.At(at + new Vector3(0f, 11f * s, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)));
        foreach (var x in (ReadOnlySpan<float>)[-7f, 7f])
            Solid(at + new Vector3(x * s, 2f * s, 0f), new Vector3(3f, 4f, 4f) * s, ThemeSlot.Pillar, Tags.Floor, "Gate foot");
        Lamp(at + new Vector3(0f, 11f * s, 0f), theme.accentLight, 36f * s, 3f);
    }

    void Crucible(Vector3 at, float s)
    {
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-4f, -4f), (4f, -4f), (-4f, 4f), (4f, 4f)])
            Solid(at + new Vector3(x * s, 5f * s, z * s), new Vector3(1.6f, 10f, 1.6f) * s, ThemeSlot.Trim, Tags.Wall, "Crucible leg");
        Span<Vector2> bowl = [new(0f, 0f), new(3f, 0f), new(6.5f, 2.5f), new(7.5f, 5f), new(6.8f, 5f), new(5.8f, 3f), new(0f, 1.5f)];
        mesh.Material((int)ThemeSlot.Dark).Lathe(bowl, 14, closed: true, smooth: false, at: MeshBuilder.At(at + new Vector3(0f, 10f * s, 0f), 0f, new Vector3(s)));
        mesh.Material((int)ThemeSlot.Glow).Cylinder(6.2f * s, 0.4f * s, 14, at: MeshBuilder.At(at + new Vector3(0f, 14.2f * s, 0f)));
        Collider(at + new Vector3(0f, 12.5f * s, 0f), new Vector3(14f, 5f, 14f) * s, Tags.Floor, "Crucible");
        Lamp(at + new Vector3(0f, 17f * s, 0f), theme.keyLight, 60f * s, 4f);
    }

    void Fountain(Vector3 at, float s)
    {
        Span<Vector2> basin = [new(0f, 0f), new(8f, 0f), new(8.5f, 2f), new(7.5f, 2f), new(7f, 0.6f), new(0f, 0.6f)];
        mesh.Material((int)ThemeSlot.Pillar).Lathe(basin, 16, closed: true, smooth: false, at: MeshBuilder.At(at, 0f, new Vector3(s)));
        Collider(at + new Vector3(0f, 1f * s, 0f), new Vector3(15f, 2f, 15f) * s, Tags.Floor, "Basin");
        mesh.Material((int)ThemeSlot.Glow).Cylinder(6.8f * s, 0.2f * s, 16, at: MeshBuilder.At(at + new Vector3(0f, 1.1f * s, 0f)));
        mesh.Material((int)ThemeSlot.Trim).Cylinder(1.2f * s, 9f * s, 8, topRadius: 0.6f * s, smooth: false, at: MeshBuilder.At(at + new Vector3(0f, 4.5f * s, 0f)));
        mesh.Material((int)ThemeSlot.Glow).Sphere(1.4f * s, 8, 6, at: MeshBuilder.At(at + new Vector3(0f, 9.6f * s, 0f)));
        Lamp(at + new Vector3(0f, 10f * s, 0f), theme.accentLight, 34f * s, 3f);
    }
}
