/*
 * Builds the meshes of three rail cars and, separately, the boxes that stand for their solid
 * parts. Tram, Trailer and OldTram each start a MeshBuilder, let Undercarriage and Railings (and
 * Console, for the two trams) add the common parts, then add their own and return the mesh with
 * the shared slot list. The collider arrays come from Hull, which repeats the same dimensions
 * instead of reading the mesh, so a part that is moved or resized has to be changed in both
 * places. SideRuns serves both sides, which keeps the boarding gap the same in the drawn rails and
 * the solid ones.
 */
namespace Morvantic.Content;

/// <summary>
/// The trams' bodies, modelled along +z with the rails at y 0 and the deck's top at
/// <see cref="TramKit.DeckTop"/>: the open tram with its canopy, its flat trailer, and the older tram with its
/// short cab and lantern post. Each comes with the boxes of its solid parts.
/// </summary>
public static class TramModels
{
    public const float TramLength = 12f;
    public const float TramWidth = 5f;
    public const float OldTramLength = 9f;
    public const float OldTramWidth = 4.4f;
    public const float ConsoleHeight = 1.4f;
    public const float ConsoleInset = 1.2f;
    /// <summary>
    /// Heights below are written as offsets from the deck's top, so raising DeckTop lifts the
    /// bodies while the bogies and wheels, placed from y 0, stay on the rails.
    /// </summary>
    const float Deck = TramKit.DeckTop;
    const float RailHeight = 1.2f;
    const float CanopyHeight = 5f;
    /// <summary>
    /// Centred on z 0, so the opening runs from -2 to 2 whatever the car's length.
    /// </summary>
    const float BoardingGap = 4f;

    // Sub-meshes, in the order of the slots each model returns.
    const int Body = 0, Floor = 1, Dark = 2, Glow = 3, Hazard = 4, Post = 5, Grate = 6;
    /// <summary>
    /// A sub-mesh index is a position in this array, so the two lists must change together. All the
    /// models return this one array, even where a car leaves a slot unused, as the tram does with
    /// Grate; writing to it would alter every car's slots.
    /// </summary>
    static readonly ThemeSlot[] Slots = [ThemeSlot.Trim, ThemeSlot.Floor, ThemeSlot.Dark, ThemeSlot.Glow, ThemeSlot.Hazard, ThemeSlot.Pillar, ThemeSlot.Grating];

    /// <summary>
    /// Each call builds a new mesh; nothing is cached here, unlike the collider arrays.
    /// </summary>
    public static (Mesh mesh, ThemeSlot[] slots) Tram()
    {
        var b = new MeshBuilder { tileSize = 2f };
        Undercarriage(b, TramLength, TramWidth, bogies: 2);
        // The slab is 0.2 thick and centred 0.1 down, which puts its upper face exactly at the
        // deck's top.
        b.Material(Floor).Box(new Vector3(TramWidth, 0.2f, TramLength), At(0f, Deck - 0.1f, 0f));
        // The lit strip is sunk 0.01 into the floor and stands 0.03 proud, so no face lies level
        // with the floor's and flickers against it.
        b.Material(Glow).Box(new Vector3(TramWidth - 0.6f, 0.04f, 0.12f), At(0f, Deck + 0.01f, -TramLength / 2f + 0.6f));
        // No front rail here, because the bulkhead below closes that end.
        Railings(b, TramLength, TramWidth, boardingGap: true, front: false, panels: true);
        // The front bulkhead with its windscreen frame, lamps and a striped bumper.
        b.Material(Body).BevelBox(new Vector3(TramWidth, RailHeight, 0.35f), 0.08f, At(0f, Deck + RailHeight / 2f, TramLength / 2f - 0.18f));
        // Here and in the other loops of this kind, x is only a sign that mirrors a part to either
        // side.
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // The windscreen posts stand on the bulkhead, not the deck: 5 - 1.2 = 3.8 tall, from
            // Deck + 1.2 up to the canopy's underside at Deck + 5. They carry the canopy's front,
            // so the loop further down adds only the two back posts.
            b.Material(Post).Box(new Vector3(0.2f, CanopyHeight - RailHeight, 0.2f), At(x * (TramWidth / 2f - 0.3f), Deck + RailHeight + (CanopyHeight - RailHeight) / 2f, TramLength / 2f - 0.2f));
            // A cylinder is built along y; the quarter turn about x points the lamp along the
            // track.
            b.Material(Glow).Cylinder(0.32f, 0.15f, 10, at: MeshBuilder.At(new Vector3(x * 1.6f, Deck + 0.55f, TramLength / 2f + 0.02f), MathX.Euler(90f, 0f, 0f)));
            // The ring's inner radius equals the lamp's, and it reaches 0.055 further forward, so
            // the lamp sits recessed in its rim.
            b.Material(Dark).Ring(0.32f, 0.44f, 0.22f, 10, MeshBuilder.At(new Vector3(x * 1.6f, Deck + 0.55f, TramLength / 2f + 0.04f), MathX.Euler(90f, 0f, 0f)));
        }
        b.Material(Body).Box(new Vector3(TramWidth - 0.4f, 0.25f, 0.25f), At(0f, Deck + CanopyHeight - 0.6f, TramLength / 2f - 0.2f));
        Console(b, TramLength);
        // The canopy on four posts, with a lit strip under it and a raised spine along its top.
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1f, -1f), (1f, -1f)])
            b.Material(Post).Box(new Vector3(0.25f, CanopyHeight, 0.25f), At(x * (TramWidth / 2f - 0.3f), Deck + CanopyHeight / 2f, z * (TramLength / 2f - 0.3f)));
        // Centred 0.15 above CanopyHeight at 0.3 thick, so its underside rests exactly on the
        // posts' tops. Hull repeats this box for the solid canopy.
        b.Material(Body).BevelBox(new Vector3(TramWidth + 0.4f, 0.3f, TramLength + 0.4f), 0.12f, At(0f, Deck + CanopyHeight + 0.15f, 0f));
        b.Material(Body).TaperedBox(new Vector2(2f, TramLength - 1f), new Vector2(1.2f, TramLength - 2f), 0.35f, at: At(0f, Deck + CanopyHeight + 0.47f, 0f));
        b.Material(Glow).Box(new Vector3(0.5f, 0.06f, TramLength - 2f), At(0f, Deck + CanopyHeight - 0.03f, 0f));
        // The canopy's side lies at half the width plus 0.2; these strips are centred 0.01 beyond
        // it, so they are half buried and stand out 0.05.
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Material(Glow).Box(new Vector3(0.08f, 0.1f, TramLength), At(x * (TramWidth / 2f + 0.21f), Deck + CanopyHeight + 0.1f, 0f));
        // A raked nose under the windscreen.
        b.Material(Body).TaperedBox(new Vector2(TramWidth, 0.9f), new Vector2(TramWidth - 0.6f, 0.3f), 0.9f, topOffset: new Vector2(0f, -0.3f), at: At(0f, Deck + 0.2f, TramLength / 2f + 0.3f));
        b.Material(Hazard).Box(new Vector3(TramWidth + 0.45f, 0.12f, 0.3f), At(0f, Deck + CanopyHeight + 0.08f, TramLength / 2f + 0.1f));
        return (b.Build("Tram"), Slots);
    }

    /// <summary>
    /// Front is true here though the tram's Railings call passes false: the bulkhead is drawn by
    /// Tram itself but still has to block. Hull runs during the type's static initialisation and
    /// reads only constants; were it to read a static field declared further down, it would see
    /// that field's default value.
    /// </summary>
    public static readonly (Vector3 centre, Vector3 size)[] TramColliders = Hull(TramLength, TramWidth, boardingGap: true, front: true, canopy: true);

    public static (Mesh mesh, ThemeSlot[] slots) Trailer()
    {
        var b = new MeshBuilder { tileSize = 2f };
        Undercarriage(b, TramLength, TramWidth, bogies: 2);
        b.Material(Grate).Box(new Vector3(TramWidth, 0.2f, TramLength), At(0f, Deck - 0.1f, 0f));
        // The trailer has no bulkhead, so the railings close its front as well.
        Railings(b, TramLength, TramWidth, boardingGap: true, front: true);
        // A coupling bar reaching forward to the tram ahead.
        b.Material(Dark).Box(new Vector3(0.3f, 0.3f, 1.4f), At(0f, 0.6f, TramLength / 2f + 0.7f));
        // Crates lashed to the bed, to say what the car is for.
        b.Material(Body).BevelBox(new Vector3(1.6f, 1.4f, 1.6f), 0.1f, At(1.2f, Deck + 0.7f, 3.4f));
        // The smaller crate stands on the larger one: that one's top is at Deck + 1.4, and this
        // one, 1 tall and centred at Deck + 1.9, begins there.
        b.Material(Post).BevelBox(new Vector3(1.2f, 1f, 1.2f), 0.1f, At(1.3f, Deck + 1.9f, 3.3f));
        // The band is 0.04 wider than the crate, so it shows 0.02 on each side instead of sharing
        // the crate's faces.
        b.Material(Hazard).Box(new Vector3(1.64f, 0.2f, 1.64f), At(1.2f, Deck + 0.5f, 3.4f));
        return (b.Build("Tram trailer"), Slots);
    }

    /// <summary>
    /// One box, from the deck to Deck + 2.4, covers both crates; the upper crate lies within the
    /// lower one's footprint, so the footprint of the lower is enough.
    /// </summary>
    public static readonly (Vector3 centre, Vector3 size)[] TrailerColliders = [
        .. Hull(TramLength, TramWidth, boardingGap: true, front: true, canopy: false),
        (new Vector3(1.2f, Deck + 1.2f, 3.4f), new Vector3(1.6f, 2.4f, 1.6f)),
    ];

    public static (Mesh mesh, ThemeSlot[] slots) OldTram()
    {
        var b = new MeshBuilder { tileSize = 2f };
        Undercarriage(b, OldTramLength, OldTramWidth, bogies: 1);
        b.Material(Grate).Box(new Vector3(OldTramWidth, 0.2f, OldTramLength), At(0f, Deck - 0.1f, 0f));
        // No front rail, as the cab's hood fills that end.
        Railings(b, OldTramLength, OldTramWidth, boardingGap: true, front: false);
        // A short cab over the driver: a rounded hood in front, two posts and a shallow roof.
        var front = OldTramLength / 2f;
        // The hood's outline, seen along the track: full width up to 1.1, then drawn in by 0.7 on
        // each side at 1.6.
        b.Material(Body).Extrude([new(-OldTramWidth / 2f, 0f), new(OldTramWidth / 2f, 0f), new(OldTramWidth / 2f, 1.1f), new(OldTramWidth / 2f - 0.7f, 1.6f), new(-OldTramWidth / 2f + 0.7f, 1.6f), new(-OldTramWidth / 2f, 1.1f)],
            0.9f, at: At(0f, Deck + 0.8f, front - 0.45f));
        b.Material(Glow).Cylinder(0.4f, 0.2f, 8, at: MeshBuilder.At(new Vector3(0f, Deck + 1.1f, front + 0.02f), MathX.Euler(90f, 0f, 0f)));
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Material(Post).Cylinder(0.14f, 4.2f, 8, at: At(x * (OldTramWidth / 2f - 0.25f), Deck + 2.1f, front - 0.3f));
        // The roof runs from 0.3 ahead of the front to 3.1 behind it, so it covers both pairs of
        // posts, at 0.3 and 2.9 behind. The posts reach Deck + 4.2, just inside its underside at
        // Deck + 4.175, which leaves no gap.
        b.Material(Body).BevelBox(new Vector3(OldTramWidth + 0.3f, 0.25f, 3.4f), 0.1f, At(0f, Deck + 4.3f, front - 1.4f));
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Material(Post).Cylinder(0.14f, 4.2f, 8, at: At(x * (OldTramWidth / 2f - 0.25f), Deck + 2.1f, front - 2.9f));
        Console(b, OldTramLength);
        // The lantern post at the back: a lathed column, a cage and a glowing globe.
        var back = -front + 0.6f;
        b.Material(Post).Lathe([new(0.3f, 0f), new(0.22f, 0.2f), new(0.12f, 0.4f), new(0.1f, 3.2f), new(0.2f, 3.4f)], 8, at: At(-OldTramWidth / 2f + 0.6f, Deck + 1.7f, back));
        // The globe spans Deck + 3.4 to Deck + 4.1, and the ring that follows is centred on its
        // top.
        b.Material(Glow).Sphere(0.35f, 8, 6, at: At(-OldTramWidth / 2f + 0.6f, Deck + 3.75f, back));
        b.Material(Dark).Ring(0.36f, 0.45f, 0.12f, 8, At(-OldTramWidth / 2f + 0.6f, Deck + 4.1f, back));
        return (b.Build("Old tram"), Slots);
    }

    /// <summary>
    /// Canopy is false because Hull's canopy covers a whole car at the tram's height; the short
    /// roof is added instead, with the same centre and size as the drawn one.
    /// </summary>
    public static readonly (Vector3 centre, Vector3 size)[] OldTramColliders = [
        .. Hull(OldTramLength, OldTramWidth, boardingGap: true, front: true, canopy: false),
        (new Vector3(0f, Deck + 4.3f, OldTramLength / 2f - 1.4f), new Vector3(OldTramWidth + 0.3f, 0.25f, 3.4f)),
    ];

    /// <summary>
    /// Only moves a part. Parts that must also turn call MeshBuilder.At with a rotation.
    /// </summary>
    static Matrix4x4 At(float x, float y, float z) => MeshBuilder.At(new Vector3(x, y, z));

    // Chassis, skirts, bogies with their wheels, and striped bumpers at both ends.
    static void Undercarriage(MeshBuilder b, float length, float width, int bogies)
    {
        // The chassis reaches from Deck - 0.7 to Deck - 0.2, where it meets the underside of the
        // deck slab.
        b.Material(Dark).BevelBox(new Vector3(width - 0.4f, 0.5f, length - 0.6f), 0.1f, At(0f, Deck - 0.45f, 0f));
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
            b.Material(Body).Box(new Vector3(0.15f, 0.45f, length - 0.8f), At(x * (width / 2f - 0.1f), Deck - 0.45f, 0f));
        for (var i = 0; i < bogies; i++)
        {
            // A single bogie sits in the middle; two sit 2.4 in from the ends, at z -3.6 and 3.6
            // on a car 12 long. Any index after the first takes the front place, so a third bogie
            // would land on the second.
            var z = bogies == 1 ? 0f : (i == 0 ? -1f : 1f) * (length / 2f - 2.4f);
            b.Material(Dark).Box(new Vector3(2.6f, 0.3f, 2.4f), At(0f, 0.45f, z));
            foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
                foreach (var dz in (ReadOnlySpan<float>)[-0.75f, 0.75f])
                {
                    // Turned about z so that the axle runs across the car. With a radius of 0.38
                    // and the centre at 0.4, the wheel clears the rails' level by 0.02.
                    b.Material(Post).Cylinder(0.38f, 0.2f, 10, at: MeshBuilder.At(new Vector3(x * 1.1f, 0.4f, z + dz), MathX.Euler(0f, 0f, 90f)));
                    // The hub is 0.04 longer than the wheel is thick, so it shows 0.02 on either
                    // face.
                    b.Material(Hazard).Cylinder(0.12f, 0.24f, 6, at: MeshBuilder.At(new Vector3(x * 1.1f, 0.4f, z + dz), MathX.Euler(0f, 0f, 90f)));
                }
        }
        foreach (var end in (ReadOnlySpan<float>)[-1f, 1f])
            b.Material(Hazard).BevelBox(new Vector3(width + 0.2f, 0.45f, 0.35f), 0.06f, At(0f, Deck - 0.35f, end * (length / 2f + 0.1f)));
    }

    // Rails along both sides and across the back, on posts; the left side leaves a gap to step aboard.
    static void Railings(MeshBuilder b, float length, float width, bool boardingGap, bool front, bool panels = false)
    {
        var half = length / 2f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (width / 2f - 0.1f);
            // Only the left side, at negative x, ever gets the gap, and only when the caller asks
            // for it.
            foreach (var (from, to) in SideRuns(half, boardingGap && side < 0f))
            {
                var mid = (from + to) / 2f;
                foreach (var y in (ReadOnlySpan<float>)[0.6f, RailHeight])
                    b.Material(Body).Box(new Vector3(0.1f, 0.1f, to - from), At(x, Deck + y, mid));
                // The panel rises to Deck + 1.05, stopping short of the top rail, whose underside
                // is at Deck + 1.15, and swallowing the middle one.
                if (panels)
                {
                    // Solid side panels with a lit band along them, so the car reads as a body from across a yard.
                    b.Material(Body).BevelBox(new Vector3(0.16f, RailHeight - 0.15f, to - from), 0.04f, At(x, Deck + (RailHeight - 0.15f) / 2f, mid));
                    // The outward offset follows the sign of the side, so the bands lie on the
                    // outer faces, standing 0.05 clear of the panel and ending 0.1 short of it at
                    // each end.
                    b.Material(Glow).Box(new Vector3(0.06f, 0.12f, to - from - 0.2f), At(x + side * 0.1f, Deck + 0.8f, mid));
                    b.Material(Hazard).Box(new Vector3(0.06f, 0.1f, to - from - 0.2f), At(x + side * 0.1f, Deck + 0.25f, mid));
                }
                // Posts stand about 2 apart, the step being adjusted so that the last one meets
                // the run's end. A run of 3.9 rounds to two spaces of 1.95, giving three posts;
                // one of 11.8 gives six spaces and seven posts. The inner Max prevents a division
                // by zero on short runs, the outer one keeps the loop advancing, and the 0.01
                // stops rounding from dropping the last post.
                for (var z = from; z <= to + 0.01f; z += MathF.Max(1f, (to - from) / MathF.Max(1f, MathF.Round((to - from) / 2f))))
                    b.Material(Post).Box(new Vector3(0.12f, RailHeight, 0.12f), At(x, Deck + RailHeight / 2f, z));
            }
        }
        // The back is railed in either case; front adds the other end.
        foreach (var end in front ? (ReadOnlySpan<float>)[-1f, 1f] : [-1f])
            foreach (var y in (ReadOnlySpan<float>)[0.6f, RailHeight])
                b.Material(Body).Box(new Vector3(width - 0.2f, 0.1f, 0.1f), At(0f, Deck + y, end * (half - 0.1f)));
    }

    /// <summary>
    /// Runs go from back to front and stop 0.1 short of each end. With half at 6 the gap leaves
    /// (-5.9, -2) and (2, 5.9). Half must exceed 2.1, or the runs come out empty or reversed.
    /// </summary>
    static (float from, float to)[] SideRuns(float half, bool gap) =>
        gap ? [(-half + 0.1f, -BoardingGap / 2f), (BoardingGap / 2f, half - 0.1f)] : [(-half + 0.1f, half - 0.1f)];

    // The driver's pedestal near the front, which the panel sits on.
    static void Console(MeshBuilder b, float length)
    {
        // Measured from the front end, so the pedestal stands at z 4.8 on the tram and 3.3 on the
        // old one. Hull uses the same inset.
        var z = length / 2f - ConsoleInset;
        b.Material(Body).TaperedBox(new Vector2(1.3f, 0.9f), new Vector2(0.9f, 0.6f), ConsoleHeight, at: At(0f, Deck + ConsoleHeight / 2f, z));
        b.Material(Hazard).Box(new Vector3(1.32f, 0.12f, 0.92f), At(0f, Deck + 0.06f, z));
        // The upright board starts at the pedestal's top, Deck + 1.4, and ends at Deck + 2.9.
        b.Material(Dark).Box(new Vector3(2.4f, 1.5f, 0.1f), At(0f, Deck + ConsoleHeight + 0.75f, z + 0.08f));
    }

    /// <summary>The solid parts: the deck, the side rails (with the boarding gap), the ends, the pedestal and the canopy.</summary>
    static (Vector3 centre, Vector3 size)[] Hull(float length, float width, bool boardingGap, bool front, bool canopy)
    {
        var half = length / 2f;
        // The top matches the drawn floor, but the box is 0.6 deep against the slab's 0.2, giving
        // a body that stands on it more thickness to rest against.
        var parts = new List<(Vector3, Vector3)> { (new Vector3(0f, Deck - 0.3f, 0f), new Vector3(width, 0.6f, length)) };
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var (from, to) in SideRuns(half, boardingGap && side < 0f))
                parts.Add((new Vector3(side * (width / 2f - 0.1f), Deck + RailHeight / 2f, (from + to) / 2f), new Vector3(0.2f, RailHeight, to - from)));
        parts.Add((new Vector3(0f, Deck + RailHeight / 2f, -half + 0.1f), new Vector3(width, RailHeight, 0.2f)));
        // Has the same centre and thickness as the tram's drawn bulkhead, with its outer face
        // 0.005 inside the car's end.
        if (front) parts.Add((new Vector3(0f, Deck + RailHeight / 2f, half - 0.18f), new Vector3(width, RailHeight, 0.35f)));
        parts.Add((new Vector3(0f, Deck + ConsoleHeight / 2f, half - ConsoleInset), new Vector3(1.3f, ConsoleHeight, 0.9f)));
        if (canopy) parts.Add((new Vector3(0f, Deck + CanopyHeight + 0.15f, 0f), new Vector3(width + 0.4f, 0.3f, length + 0.4f)));
        return [.. parts];
    }
}
