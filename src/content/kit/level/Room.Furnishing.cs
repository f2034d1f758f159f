namespace Morvantic.Content;

public sealed partial class Room
{
    const float PillarWidth = 3f;

    /// <summary>Pillars along both long walls, standing out of the wall, with a lamp of <paramref name="lampIntensity"/> on every other one.</summary>
    public Room Pilasters(float spacing, bool eastWest = true, float lampIntensity = 1.8f)
    {
        var sides = eastWest ? new[] { Side.East, Side.West } : [Side.North, Side.South];
        foreach (var side in sides)
        {
            var length = side is Side.North or Side.South ? size.X : size.Z;
            var inset = side is Side.North or Side.South ? HalfDepth : HalfWidth;
            var count = Math.Max(1, (int)(length / spacing));
            for (var k = 0; k < count; k++)
            {
                var along = -length / 2f + spacing * (k + 0.5f) * (length / (spacing * count));
                if (BlocksOpening(side, along, PillarWidth)) continue;
                var at = side.Outward() * (inset - PillarWidth / 2f + 0.4f) + side.Along() * along;
                Pillar(at, size.Y - CorniceHeight);
                if (k % 2 == 0) Lamp(at - side.Outward() * 2.2f + Vector3.UnitY * (size.Y * 0.55f), theme.keyLight, 26f, lampIntensity, sconce: true);
            }
        }
        return this;
    }

    bool BlocksOpening(Side side, float along, float width)
    {
        foreach (var o in openings)
            if (o.side == side && MathF.Abs(o.offset - along) < (o.width + width) / 2f + 1.5f) return true;
        return false;
    }

    /// <summary>Free-standing rows of pillars down the room, <paramref name="aisle"/> apart.</summary>
    public Room Colonnade(float aisle, float spacing, float margin = 8f)
    {
        var length = size.Z - 2 * margin;
        var count = Math.Max(2, (int)(length / spacing) + 1);
        for (var k = 0; k < count; k++)
        {
            var z = -length / 2f + length * k / (count - 1);
            foreach (var x in (ReadOnlySpan<float>)[-aisle / 2f, aisle / 2f])
            {
                Pillar(new Vector3(x, 0f, z), size.Y - CorniceHeight, solid: true);
                if (k % 2 == 1) Lamp(new Vector3(x - MathF.Sign(x) * 2.4f, size.Y * 0.45f, z), theme.keyLight, 24f, 1.6f, sconce: true);
            }
        }
        return this;
    }

    /// <summary>One pillar in the theme's style, standing on the floor at <paramref name="at"/>.</summary>
    public Room Pillar(Vector3 at, float height, bool solid = false)
    {
        const float plinth = 1.4f;
        switch (theme.pillars)
        {
            case PillarStyle.Round:
                mesh.Material((int)ThemeSlot.Trim).Cylinder(2.1f, plinth, 10, smooth: false, at: MeshBuilder.At(at + Vector3.UnitY * (plinth / 2f)));
                mesh.Material((int)ThemeSlot.Pillar).Cylinder(1.5f, height - 2 * plinth, 12, at: MeshBuilder.At(at + Vector3.UnitY * (height / 2f)));
                mesh.Material((int)ThemeSlot.Trim).Cylinder(1.6f, plinth, 10, topRadius: 2.3f, smooth: false, at: MeshBuilder.At(at + Vector3.UnitY * (height - plinth / 2f)));
                break;
            case PillarStyle.Rib:
                mesh.Material((int)ThemeSlot.Pillar).TaperedBox(new Vector2(3.6f, 3.6f), new Vector2(1.6f, 2.2f), height, bevel: 0.3f, at: MeshBuilder.At(at + Vector3.UnitY * (height / 2f)));
                mesh.Material((int)ThemeSlot.Glow).Box(new Vector3(0.3f, height * 0.6f, 0.3f), MeshBuilder.At(at + new Vector3(0f, height * 0.45f, -1.3f)));
                break;
            default:
                mesh.Material((int)ThemeSlot.Trim).BevelBox(new Vector3(PillarWidth + 1.2f, plinth, PillarWidth + 1.2f), 0.3f, MeshBuilder.At(at + Vector3.UnitY * (plinth / 2f)));
                mesh.Material((int)ThemeSlot.Pillar).BevelBox(new Vector3(PillarWidth, height - 2 * plinth, PillarWidth), 0.25f, MeshBuilder.At(at + Vector3.UnitY * (height / 2f)));
                mesh.Material((int)ThemeSlot.Trim).BevelBox(new Vector3(PillarWidth + 1.4f, plinth, PillarWidth + 1.4f), 0.3f, MeshBuilder.At(at + Vector3.UnitY * (height - plinth / 2f)));
                break;
        }
        if (solid) Collider(at + Vector3.UnitY * (height / 2f), new Vector3(PillarWidth, height, PillarWidth), Tags.Wall, "Pillar");
        return this;
    }

    /// <summary>A walkway along a wall at a height, with a railing lip and supports underneath.</summary>
    public Room Ledge(Side side, float height, float depth, float from = float.NegativeInfinity, float to = float.PositiveInfinity)
    {
        var length = side is Side.North or Side.South ? size.X : size.Z;
        from = MathF.Max(from, -length / 2f);
        to = MathF.Min(to, length / 2f);
        var inset = side is Side.North or Side.South ? HalfDepth : HalfWidth;
        var mid = (from + to) / 2f;
        var run = to - from;
        var at = side.Outward() * (inset - depth / 2f) + side.Along() * mid + Vector3.UnitY * (height - 0.5f);
        Solid(at, Oriented(side, run, 1f, depth), ThemeSlot.Floor, Tags.Floor, "Ledge");
        var lip = side.Outward() * (inset - depth + 0.3f) + side.Along() * mid + Vector3.UnitY * (height + 0.4f);
        Detail(lip, Oriented(side, run, 0.8f, 0.6f), ThemeSlot.Trim);
        Detail(lip - Vector3.UnitY * 1.1f, Oriented(side, run, 0.2f, 0.2f), ThemeSlot.Glow);
        for (var along = from + 3f; along < to - 2f; along += 10f)
        {
            var brace = side.Outward() * (inset - depth * 0.35f) + side.Along() * along + Vector3.UnitY * (height - 2.5f);
            mesh.Material((int)ThemeSlot.Trim).TaperedBox(new Vector2(0.8f, 0.6f), new Vector2(0.8f, depth * 0.7f), 3f, at: MeshBuilder.At(brace, side.Yaw()));
        }
        return this;
    }

    /// <summary>A raised block to stand on, with a trimmed edge.</summary>
    public Room Platform(Vector3 centre, Vector3 blockSize, ThemeSlot slot = ThemeSlot.Pillar)
    {
        Solid(centre, blockSize, slot, Tags.Floor, "Platform");
        Detail(centre + Vector3.UnitY * (blockSize.Y / 2f - 0.3f), new Vector3(blockSize.X + 0.4f, 0.6f, blockSize.Z + 0.4f), ThemeSlot.Trim);
        return this;
    }

    /// <summary>
    /// A flight of steps climbing along +z from <paramref name="foot"/> (or, turned by <paramref name="yaw"/> degrees,
    /// along that heading), with a ramp collider so that running up is smooth.
    /// </summary>
    public Room Stairs(Vector3 foot, float width, float rise, float run, int steps, float yaw = 0f)
    {
        var turn = MathX.Euler(0f, yaw, 0f);
        var centre = foot + Vector3.Transform(new Vector3(0f, rise / 2f, run / 2f), turn);
        mesh.Material((int)ThemeSlot.Floor).Stairs(new Vector3(width, rise, run), steps, MeshBuilder.At(centre, turn));
        var slope = MathF.Atan2(rise, run);
        var length = MathF.Sqrt(rise * rise + run * run);
        var go = new GameObject("Stairs") { tag = Tags.Floor, Layer = Layers.Environment };
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = centre;
        go.Transform.LocalRotation = turn * MathX.Euler(-slope * MathX.Rad2Deg, 0f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(width, 0.5f, length);
        // The flight is solid down to its base, so the ramp does not stand over a hollow: a column under each step
        // but the first, its top where the ramp meets that step's riser, keeps a body from walking in beneath the
        // steps from the side and being wedged there.
        var (stepRise, tread) = (rise / Math.Max(1, steps), run / Math.Max(1, steps));
        for (var i = 1; i < steps; i++)
        {
            var fill = new GameObject("Stairs fill") { tag = Tags.Floor, Layer = Layers.Environment };
            fill.Transform.SetParent(root.Transform, worldPositionStays: false);
            fill.Transform.LocalPosition = foot + Vector3.Transform(new Vector3(0f, i * stepRise / 2f, (i + 0.5f) * tread), turn);
            fill.Transform.LocalRotation = turn;
            fill.AddComponent<BoxCollider>().Size = new Vector3(width, i * stepRise, tread);
        }
        return this;
    }

    /// <summary>Roof beams across the open top, so that the sky shows between them.</summary>
    public Room Beams(float spacing)
    {
        for (var z = -HalfDepth + spacing / 2f; z < HalfDepth; z += spacing)
            Detail(new Vector3(0f, size.Y + 0.8f, z), new Vector3(size.X + 2 * WallThickness, 1.6f, 1.6f), ThemeSlot.Trim, 0.2f);
        return this;
    }

    /// <summary>Glowing bands high on the walls, for the room's colour.</summary>
    public Room GlowBands(float height)
    {
        foreach (var side in Enum.GetValues<Side>())
        {
            var inset = side is Side.North or Side.South ? HalfDepth : HalfWidth;
            var length = side is Side.North or Side.South ? size.X : size.Z;
            Detail(side.Outward() * (inset - 0.1f) + Vector3.UnitY * height, Oriented(side, length - 2f, 0.4f, 0.3f), ThemeSlot.Glow);
        }
        return this;
    }

    /// <summary>A point light, optionally held in a small glowing sconce.</summary>
    public Room Lamp(Vector3 at, Color colour, float range, float intensity, bool sconce = false)
    {
        var go = new GameObject("Lamp");
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        var light = go.AddComponent<Light>();
        light.color = colour;
        light.range = range;
        light.intensity = intensity;
        if (sconce)
        {
            mesh.Material((int)ThemeSlot.Trim).TaperedBox(new Vector2(1.4f, 1.4f), new Vector2(0.8f, 0.8f), 1.2f, at: MeshBuilder.At(at - Vector3.UnitY * 1f));
            mesh.Material((int)ThemeSlot.Glow).Box(new Vector3(0.8f, 0.9f, 0.8f), MeshBuilder.At(at));
        }
        return this;
    }

    internal static readonly Material WaterMaterial = new("Lit", new Color(0.2f, 0.55f, 0.6f, 0.45f))
    {
        name = "Water",
        blend = BlendMode.Transparent,
        emission = new Color(0.05f, 0.25f, 0.3f),
    };

    /// <summary>A sheet of shallow water over the whole floor, to wade through; it slows nothing.</summary>
    public Room Water(float depth)
    {
        var go = new GameObject("Water");
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, depth, 0f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder { tileSize = 8f }.Box(new Vector3(size.X, 0.05f, size.Z)).Build("Water");
        renderer.sharedMaterials = [WaterMaterial];
        renderer.isStatic = true;
        return this;
    }

    /// <summary>A glowing channel sunk in the floor along z at <paramref name="x"/>, edged with hazard plating and lit.</summary>
    public Room Channel(float x, float width, float margin = 6f)
    {
        var length = size.Z - 2 * margin;
        Detail(new Vector3(x, 0.04f, 0f), new Vector3(width, 0.08f, length), ThemeSlot.Glow);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Detail(new Vector3(x + side * (width / 2f + 0.5f), 0.2f, 0f), new Vector3(1f, 0.4f, length), ThemeSlot.Hazard);
        for (var z = -length / 2f + 8f; z < length / 2f; z += 18f) Lamp(new Vector3(x, 1.5f, z), theme.accentLight, 16f, 1.6f);
        return this;
    }
}
