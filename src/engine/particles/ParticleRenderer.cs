namespace Morvantic.Engine;

/// <summary>
/// Draws the particles of the system on its object as quads for each camera: squares facing it, or streaks
/// along each particle's velocity. The material's colour multiplies each particle's own.
/// </summary>
public sealed class ParticleRenderer : Renderer
{
    public ParticleRenderMode renderMode = ParticleRenderMode.Billboard;

    /// <summary>For streaks: the length as a multiple of the size, plus so many units per unit of speed.</summary>
    public float lengthScale = 2f;
    public float velocityScale;

    // Quads are laid for a few particles at first, and twice as many each time they run out.
    const int SmallestCapacity = 4;

    readonly Mesh quads = new() { name = "Particles" };
    ParticleSystem? system;
    int built = -1;

    ParticleSystem? System => system.Exists() ? system : system = GetComponent<ParticleSystem>();

    internal override Mesh? CurrentMesh => SharedMaterial is not null && System is { ParticleCount: > 0 } ? quads : null;

    internal override bool FacesCamera => true;

    internal override Matrix4x4 WorldMatrix => Matrix4x4.Identity;

    internal override void PrepareForView(in RenderView view, ref RenderObject o)
    {
        Build(view.position, view.rotation);
        o.localToWorld = Matrix4x4.Identity;
        o.worldBounds = quads.bounds;
    }

    /// <summary>Lays one quad per live particle in world space, as seen from a camera; unused quads collapse to nothing.</summary>
    internal void Build(Vector3 eye, Quaternion facing)
    {
        var ps = System;
        if (ps is null) return;
        var live = ps.Particles;
        Reserve(live.Length);
        var toWorld = ps.SimulationToWorld;
        var local = ps.simulationSpace == ParticleSimulationSpace.Local;
        var right = Vector3.Transform(Vector3.UnitX, facing);
        var up = Vector3.Transform(Vector3.UnitY, facing);
        var back = -Vector3.Transform(Vector3.UnitZ, facing);
        var (v, n, c) = (quads.vertices, quads.normals, quads.colors);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            var centre = Vector3.Transform(p.position, toWorld);
            var half = p.size * 0.5f;
            Vector3 r, u;
            if (renderMode == ParticleRenderMode.Stretched)
            {
                var velocity = local ? Vector3.TransformNormal(p.velocity, toWorld) : p.velocity;
                var along = velocity.Normalized();
                if (along == Vector3.Zero) along = up;
                u = along * (half * lengthScale + velocity.Length() * velocityScale * 0.5f);
                r = Vector3.Cross(along, centre - eye).Normalized() * half;
                if (r == Vector3.Zero) r = right * half;
            }
            else
            {
                var turn = p.rotation * MathX.Deg2Rad;
                var (sin, cos) = MathF.SinCos(turn);
                r = (right * cos + up * sin) * half;
                u = (up * cos - right * sin) * half;
            }
            var k = i * 4;
            v[k] = centre - r - u;
            v[k + 1] = centre - r + u;
            v[k + 2] = centre + r + u;
            v[k + 3] = centre + r - u;
            for (var j = 0; j < 4; j++)
            {
                n[k + j] = back;
                c[k + j] = p.color;
                min = Vector3.Min(min, v[k + j]);
                max = Vector3.Max(max, v[k + j]);
            }
        }
        for (var k = live.Length * 4; k < v.Length; k++) v[k] = live.Length > 0 ? v[0] : Vector3.Zero;
        quads.bounds = live.Length > 0 ? Bounds.FromMinMax(min, max) : default;
        quads.MarkChanged();
        built = live.Length;
    }

    /// <summary>The quads drawn at the last build.</summary>
    public int QuadCount => built < 0 ? 0 : built;

    void Reserve(int particles)
    {
        if (quads.vertices.Length >= particles * 4) return;
        var capacity = Math.Max(SmallestCapacity, Math.Max(particles, quads.vertices.Length / 2));
        quads.vertices = new Vector3[capacity * 4];
        quads.normals = new Vector3[capacity * 4];
        quads.colors = new Color[capacity * 4];
        quads.uv = new Vector2[capacity * 4];
        var triangles = new int[capacity * 6];
        for (var q = 0; q < capacity; q++)
        {
            var k = q * 4;
            quads.uv[k] = new Vector2(0, 0);
            quads.uv[k + 1] = new Vector2(0, 1);
            quads.uv[k + 2] = new Vector2(1, 1);
            quads.uv[k + 3] = new Vector2(1, 0);
            var t = q * 6;
            (triangles[t], triangles[t + 1], triangles[t + 2]) = (k + 1, k + 2, k + 3);
            (triangles[t + 3], triangles[t + 4], triangles[t + 5]) = (k + 1, k + 3, k);
        }
        quads.subMeshes = [triangles];
    }
}
