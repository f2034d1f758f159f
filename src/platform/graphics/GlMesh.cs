using Silk.NET.OpenGL;

namespace Morvantic.Platform;

/// <summary>A mesh on the GPU: interleaved vertices, one index buffer for all sub-meshes, and its vertex layout.</summary>
sealed class GlMesh : IDisposable
{
    /// <summary>Position, normal, texture coordinate, colour and atlas rectangle, as floats.</summary>
    public const int FloatsPerVertex = 3 + 3 + 2 + 4 + 4;

    readonly GL gl;

    public uint Vao { get; }
    public uint Vertices { get; }
    public uint Indices { get; }

    /// <summary>
    /// Each vertex's patch centre, whether the triangles it closes are flat, and the patch's half size, for
    /// meshes that have patches or flat triangles; 0 until one has.
    /// </summary>
    public uint marks;

    public const int FloatsPerMark = 3 + 1 + 3;
    public int[] subMeshStart = [];
    public int[] subMeshCount = [];
    public int version = -1;
    public int lastUsed;

    public GlMesh(GL gl)
    {
        this.gl = gl;
        Vao = gl.GenVertexArray();
        Vertices = gl.GenBuffer();
        Indices = gl.GenBuffer();
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(Vao);
        gl.DeleteBuffer(Vertices);
        gl.DeleteBuffer(Indices);
        if (marks != 0) gl.DeleteBuffer(marks);
    }
}
