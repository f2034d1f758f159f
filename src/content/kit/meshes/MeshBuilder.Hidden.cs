namespace Morvantic.Content;

// Leaving out what other parts of the same mesh hide.
public sealed partial class MeshBuilder
{
    /// <summary>How far a point may stand outside a part's face and still count as within it.</summary>
    const float HiddenTolerance = 1e-4f;

    /// <summary>
    /// Leaves out, when the mesh is built, every triangle that lies wholly within another closed convex part
    /// of it (a box, a drum, a globe, a lathe with a convex outline): a joint's half that is sunk into a limb,
    /// faces pressed against each other. Only for meshes whose materials are all opaque, for nothing is
    /// seen through a part then; a triangle on a face that looks the same way as its own stays, so that two
    /// parts that share a face never both lose it.
    /// </summary>
    public bool dropHidden;

    readonly List<(int first, int count)> hulls = [];
    readonly List<Plane> hullPlanes = [];

    /// <summary>Keeps the planes of the part about to be emitted, if it is a closed convex solid.</summary>
    void Remember(Vector3[] faceNormals)
    {
        if (part.faces.Count >= 4)
        {
            var first = hullPlanes.Count;
            for (var f = 0; f < part.faces.Count; f++)
            {
                var n = faceNormals[f].Normalized();
                if (n == Vector3.Zero) continue;
                hullPlanes.Add(new Plane(n, -Vector3.Dot(n, part.points[part.faces[f].start])));
            }
            var convex = true;
            for (var p = 0; p < part.points.Count && convex; p++) convex = Within(part.points[p], first, hullPlanes.Count - first);
            if (convex) hulls.Add((first, hullPlanes.Count - first));
            else hullPlanes.RemoveRange(first, hullPlanes.Count - first);
        }
    }

    void DropHidden()
    {
        var kept = new List<int>();
        for (var s = 0; s < slots.Count; s++)
        {
            var tris = slots[s];
            kept.Clear();
            for (var i = 0; i + 2 < tris.Count; i += 3)
            {
                if (Hidden(positions[tris[i]], positions[tris[i + 1]], positions[tris[i + 2]])) continue;
                kept.Add(tris[i]);
                kept.Add(tris[i + 1]);
                kept.Add(tris[i + 2]);
            }
            if (kept.Count == tris.Count) continue;
            tris.Clear();
            tris.AddRange(kept);
        }
    }

    /// <summary>
    /// Within another part, and not on one of its faces looking the same way: a part's own triangles lie on
    /// its own faces, so that they never count as hidden by it.
    /// </summary>
    bool Hidden(Vector3 a, Vector3 b, Vector3 c)
    {
        var facing = Vector3.Cross(b - a, c - a);
        foreach (var (first, count) in hulls)
        {
            if (Within(a, first, count) && Within(b, first, count) && Within(c, first, count) && !OnFaceLookingAlike(a, b, c, facing, first, count))
                return true;
        }
        return false;
    }

    bool Within(Vector3 point, int first, int count)
    {
        for (var i = first; i < first + count; i++)
            if (Plane.DotCoordinate(hullPlanes[i], point) > HiddenTolerance) return false;
        return true;
    }

    bool OnFaceLookingAlike(Vector3 a, Vector3 b, Vector3 c, Vector3 facing, int first, int count)
    {
        for (var i = first; i < first + count; i++)
        {
            var plane = hullPlanes[i];
            if (MathF.Abs(Plane.DotCoordinate(plane, a)) <= HiddenTolerance && MathF.Abs(Plane.DotCoordinate(plane, b)) <= HiddenTolerance
                && MathF.Abs(Plane.DotCoordinate(plane, c)) <= HiddenTolerance && Vector3.Dot(plane.Normal, facing) > 0f)
                return true;
        }
        return false;
    }
}
