/*
 * Compiles and links a vertex and a fragment shader, then sets uniforms by name. The constructor
 * throws with the driver's log when a step fails, so a constructed program is always a linked one.
 * Call Use before Set, as the uniform calls write to whichever program is current.
 */
using Silk.NET.OpenGL;

namespace Morvantic.Platform;

/// <summary>A linked pair of shaders with its uniform locations looked up once each.</summary>
sealed class GlProgram : IDisposable
{
    readonly GL gl;
    readonly Dictionary<string, int> locations = [];

    public uint Handle { get; }

    /// <summary>The renderer's pass whose shared values this program last received.</summary>
    public int pass = -1;

    public GlProgram(GL gl, string name, string vertex, string fragment)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, name, vertex);
        var fs = Compile(ShaderType.FragmentShader, name, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        // The linked program no longer needs the shader objects; as they are still attached, GL
        // only marks them and frees them along with the program.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (linked == 0) throw new InvalidOperationException($"The {name} shader does not link: {gl.GetProgramInfoLog(Handle)}");
    }

    uint Compile(ShaderType type, string name, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0) throw new InvalidOperationException($"The {name} shader does not compile: {gl.GetShaderInfoLog(shader)}");
        return shader;
    }

    public void Use() => gl.UseProgram(Handle);

    int Location(string uniform)
    {
        // A name the program lacks, or that the linker dropped as unused, gives -1. That is cached
        // too, and GL ignores writes to it.
        if (!locations.TryGetValue(uniform, out var at))
        {
            at = gl.GetUniformLocation(Handle, uniform);
            locations[uniform] = at;
        }
        return at;
    }

    public void Set(string uniform, int value) => gl.Uniform1(Location(uniform), value);
    public void Set(string uniform, bool value) => gl.Uniform1(Location(uniform), value ? 1 : 0);
    public void Set(string uniform, float value) => gl.Uniform1(Location(uniform), value);
    public void Set(string uniform, Vector2 v) => gl.Uniform2(Location(uniform), v.X, v.Y);
    public void Set(string uniform, Vector3 v) => gl.Uniform3(Location(uniform), v.X, v.Y, v.Z);
    public void Set(string uniform, Vector4 v) => gl.Uniform4(Location(uniform), v.X, v.Y, v.Z, v.W);
    /// <summary>
    /// Only three components are sent, without alpha, so the uniform must be a vec3.
    /// </summary>
    public void Set(string uniform, Color c) => gl.Uniform3(Location(uniform), c.r, c.g, c.b);

    public unsafe void Set(string uniform, in Matrix4x4 m)
    {
        // The sixteen floats go up in memory order from M11. GL reads each row as a column, so the
        // translation in M41 to M43 lands in the fourth column, ready for matrix times column
        // vector.
        fixed (float* p = &m.M11) gl.UniformMatrix4(Location(uniform), 1, false, p);
    }

    public unsafe void Set(string uniform, ReadOnlySpan<Vector4> values)
    {
        // The count is in vectors, not floats, and fills a vec4 array from the element that the
        // name locates.
        fixed (Vector4* p = values) gl.Uniform4(Location(uniform), (uint)values.Length, (float*)p);
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
